/*
 * Supplies the panels, buttons and icons that screens share, each painted on first use and then
 * kept. A public property reads a private Lazy field, so callers all receive the same Picture
 * object, and a change made to it would show wherever it is used. Add returns the picture, which
 * lets a whole drawing be one chained expression. Shapes are listed from back to front, so
 * reordering a chain changes what covers what. Pictures with a SliceBorder are meant to stretch,
 * so their corner detail has to stay inside that border.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Shared pieces of the menu and battle screens: paper panels, lacquer buttons, currency icons.</summary>
public static class ScreenArt
{
    /// <summary>Rice paper with an ink rim and a thin gold rule; nine-sliced.</summary>
    public static Picture Panel => panel.Value;
    /// <summary>
    /// A border of 44 on a 120 pixel tile leaves a 32 pixel middle to stretch. The gold rule starts
    /// 12 pixels in, so its corners fall within the fixed part.
    /// </summary>
    private static readonly Lazy<Picture> panel = new(() => new Picture("ui_panel", 120, 120) { SliceBorder = 44 }
        .Add(new RectShape(4, 8, 112, 110, Palette.Shadow, 0.3f))
        .Add(new RectShape(2, 2, 116, 112, Palette.Paper, 0.3f, Palette.Ink, 4))
        .Add(new RectShape(12, 12, 96, 92, Rgba.Clear, 0.2f, Palette.Gold, 2)));

    /// <summary>A dark lacquer capsule with a gold rim, for values on the top bar.</summary>
    public static Picture Chip => chip.Value;
    /// <summary>
    /// The border takes 60 of the 64 pixels of height, leaving a 4 pixel band between the round
    /// ends to stretch vertically.
    /// </summary>
    private static readonly Lazy<Picture> chip = new(() => new Picture("ui_chip", 120, 64) { SliceBorder = 30 }
        .Add(new RectShape(2, 4, 116, 56, Palette.Ink, 1f, Palette.Gold, 3)));

    /// <summary>
    /// The button variants differ only in name and two colours; their shape comes from Button, so a
    /// change there reaches them all.
    /// </summary>
    public static Picture ButtonRed => buttonRed.Value;
    private static readonly Lazy<Picture> buttonRed = new(() => Button("ui_button_red", Palette.Vermilion, Palette.VermilionDark));
    public static Picture ButtonJade => buttonJade.Value;
    /// <summary>
    /// The edge colour is written out here because the palette holds no darker jade.
    /// </summary>
    private static readonly Lazy<Picture> buttonJade = new(() => Button("ui_button_jade", Palette.Jade, Rgba.Hex("#23543C")));
    public static Picture ButtonInk => buttonInk.Value;
    private static readonly Lazy<Picture> buttonInk = new(() => Button("ui_button_ink", Palette.InkSoft, Palette.Ink));

    /// <summary>A gold ingot (元宝).</summary>
    public static Picture Ingot => ingot.Value;
    /// <summary>
    /// The dome and the two raised ends follow the body so that they hide its straight top edge at
    /// y 30. The ends span x 2 to 62 of the 64, so there is hardly room to widen them.
    /// </summary>
    private static readonly Lazy<Picture> ingot = new(() => new Picture("icon_ingot", 64, 64)
        .Add(new EllipseShape(new Vector2(32, 52), 26, 6, Palette.Shadow))
        .Add(new PolygonShape(new[] { new Vector2(4, 30), new Vector2(60, 30), new Vector2(50, 50), new Vector2(14, 50) }, Palette.Gold, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(32, 28), 14, 11, Palette.GoldLight, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(10, 28), 8, 5, Palette.GoldLight, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(54, 28), 8, 5, Palette.GoldLight, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(28, 24), 4, 3, Rgba.White.WithAlpha(0.8f))));

    /// <summary>The immortal peach that stands for stamina (仙桃).</summary>
    public static Picture Peach => peach.Value;
    /// <summary>
    /// Blush, crease and shine lie over the outlined skin. The leaves come last because they meet
    /// at the stem, around (32, 13), and must cover the top of the fruit.
    /// </summary>
    private static readonly Lazy<Picture> peach = new(() => new Picture("icon_peach", 64, 64)
        .Add(new EllipseShape(new Vector2(32, 58), 20, 4, Palette.Shadow))
        .Add(new PolygonShape(new[] { new Vector2(32, 12), new Vector2(50, 20), new Vector2(56, 36), new Vector2(46, 52), new Vector2(32, 57), new Vector2(18, 52), new Vector2(8, 36), new Vector2(14, 20) },
            Palette.PeachPink, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(40, 38), 12, 14, Palette.PeachBlush))
        .Add(new LineShape(new Vector2(32, 16), new Vector2(34, 50), 2, Rgba.Hex("#C23A5A")))
        .Add(new EllipseShape(new Vector2(22, 28), 5, 4, Rgba.White.WithAlpha(0.7f)))
        .Add(new PolygonShape(new[] { new Vector2(32, 13), new Vector2(20, 2), new Vector2(10, 8), new Vector2(22, 14) }, Palette.Jade, Palette.Ink, 2))
        .Add(new PolygonShape(new[] { new Vector2(33, 13), new Vector2(46, 4), new Vector2(54, 10), new Vector2(42, 16) }, Palette.JadeLight, Palette.Ink, 2)));

    /// <summary>A bronze key (钥匙), the price of a reward box.</summary>
    public static Picture Key => key.Value;
    /// <summary>
    /// The shaft starts about 15.6 from the ring's centre, within the ink rim of 15 to 17, so it
    /// joins the bow without a gap. Gold 4 wide over ink 7 wide leaves a 1.5 pixel outline, and the
    /// two teeth branch off points on the shaft.
    /// </summary>
    private static readonly Lazy<Picture> key = new(() => new Picture("icon_key", 64, 64)
        .Add(new RingShape(new Vector2(20, 22), 7, 15, 0, 360, Palette.Gold))
        .Add(new RingShape(new Vector2(20, 22), 15, 17, 0, 360, Palette.Ink))
        .Add(new LineShape(new Vector2(32, 32), new Vector2(56, 56), 7, Palette.Ink))
        .Add(new LineShape(new Vector2(32, 32), new Vector2(56, 56), 4, Palette.Gold))
        .Add(new LineShape(new Vector2(48, 48), new Vector2(42, 56), 5, Palette.Gold))
        .Add(new LineShape(new Vector2(54, 54), new Vector2(49, 60), 5, Palette.Gold)));

    /// <summary>A play mark for offers that are paid by a video.</summary>
    public static Picture Video => video.Value;
    /// <summary>
    /// The triangle's corners average to about (28.7, 28), so it looks centred in the disc.
    /// </summary>
    private static readonly Lazy<Picture> video = new(() => new Picture("icon_video", 56, 56)
        .Add(new CircleShape(new Vector2(28, 28), 25, Palette.Paper, Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(22, 16), new Vector2(42, 28), new Vector2(22, 40) }, Palette.Vermilion)));

    /// <summary>One star of a skill's level.</summary>
    public static Picture Star => star.Value;
    private static readonly Lazy<Picture> star = new(() => new Picture("icon_star", 24, 24)
        .Add(new PolygonShape(ArtKit.StarPoints(new Vector2(12, 12.5f), 11, 4.6f), Palette.GoldLight, Palette.Ink, 1.5f)));

    /// <summary>A round close mark.</summary>
    public static Picture Close => closeX.Value;
    /// <summary>
    /// The two strokes cross at the disc's centre, (36, 36), and reach about 17 from it, well
    /// within the radius of 32.
    /// </summary>
    private static readonly Lazy<Picture> closeX = new(() => new Picture("icon_close", 72, 72)
        .Add(new CircleShape(new Vector2(36, 36), 32, Palette.VermilionDark, Palette.Gold, 3))
        .Add(new LineShape(new Vector2(24, 24), new Vector2(48, 48), 6, Palette.Paper))
        .Add(new LineShape(new Vector2(48, 24), new Vector2(24, 48), 6, Palette.Paper)));

    /// <summary>
    /// The raised look comes from overlap: the edge reaches down to y 88 but the face stops at 78,
    /// leaving a 10 pixel lip with the shadow showing below it. The pale strip near the top is the
    /// gloss. A border of 40 leaves a middle of 60 by 16 to stretch, so corner changes must stay
    /// within 40 pixels.
    /// </summary>
    private static Picture Button(string name, Rgba face, Rgba edge) => new Picture(name, 140, 96) { SliceBorder = 40 }
        .Add(new RectShape(4, 10, 132, 84, Palette.Shadow, 0.45f))
        .Add(new RectShape(2, 4, 136, 84, edge, 0.45f, Palette.Ink, 3))
        .Add(new RectShape(2, 2, 136, 76, face, 0.45f, Palette.Ink, 3))
        .Add(new RectShape(10, 8, 120, 22, Rgba.White.WithAlpha(0.18f), 0.6f))
        .Add(new RectShape(8, 8, 124, 64, Rgba.Clear, 0.4f, Palette.GoldLight.WithAlpha(0.8f), 2));
}
