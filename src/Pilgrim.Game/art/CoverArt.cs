/*
 * Draws the pictures of the title screen from vector shapes: backdrop, title board, drifting cloud
 * and start button. Shapes are added from far to near, because later ones cover earlier ones. The
 * backdrop is built once, on first request, and then shared, while the other methods build a new
 * picture on each call. Pagoda and Pine are drawing helpers that take a foot point and a scale.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The title screen's looks: an ink-wash landscape at dawn, the seal title, the pilgrim on the road.</summary>
public static class CoverArt
{
    public const string Title = "西行伏魔";

    // The title and the start-up error screen share it, so it is one texture, not two of the screen's size.
    private static readonly Lazy<Picture> backdrop = new(MakeBackdrop);

    /// <summary>
    /// The first call runs MakeBackdrop and later calls return that same Picture, so a change made
    /// to it would show wherever it is used.
    /// </summary>
    public static Picture Backdrop() => backdrop.Value;

    private static Picture MakeBackdrop()
    {
        var p = new Picture("cover_backdrop", 720, 1280);
        var paper = Palette.Paper;
        p.Add(new GradientShape(0, 0, 720, 760, Rgba.Hex("#EBD2A4"), paper));
        // Both gradients have the paper colour at y 760, which hides the seam, and 760 + 520 fills
        // the 1280 height.
        p.Add(new GradientShape(0, 760, 720, 520, paper, Palette.PaperDeep));
        // Morning sun behind the peaks.
        p.Add(new CircleShape(new Vector2(510, 560), 150, Palette.Vermilion.Lerp(paper, 0.85f)));
        p.Add(new CircleShape(new Vector2(510, 560), 118, Palette.Vermilion.Lerp(paper, 0.15f)));
        // Distance is shown by paleness: this far range is mixed 0.55 towards paper, the next one
        // only 0.15.
        ArtKit.Mountains(p, -40, 760, 800, 330, 4, 7, Palette.InkWash.Lerp(paper, 0.55f));
        ArtKit.Cloud(p, new Vector2(620, 690), 1.0f, paper);
        ArtKit.Mountains(p, -60, 780, 900, 330, 3, 11, Palette.InkWash.Lerp(paper, 0.15f));
        // Must come before the front range, which then overlaps it and sets it back among the
        // hills.
        Pagoda(p, new Vector2(590, 830), 0.85f);
        ArtKit.Mountains(p, -80, 800, 1040, 320, 3, 23, Palette.InkSoft, Palette.PaperDeep);
        ArtKit.Cloud(p, new Vector2(80, 860), 1.6f, paper);
        // The road winds from the foreground up into the hills, towards the west.
        p.Add(new PolygonShape(new[]
        {
            new Vector2(230, 1280), new Vector2(500, 1280), new Vector2(430, 1150), new Vector2(360, 1080),
            new Vector2(385, 1010), new Vector2(360, 1005), new Vector2(320, 1075), new Vector2(340, 1160),
        }, Palette.PaperShade));
        Pine(p, new Vector2(70, 1120), 1.25f);
        // Goes on late so that it also tints the foot of the road, from clear at y 1200 to 0.7 at
        // the bottom edge.
        p.Add(new GradientShape(0, 1200, 720, 80, Palette.PaperDeep.WithAlpha(0), Palette.PaperShade.WithAlpha(0.7f)));
        return p;
    }

    /// <summary>The title: four brush characters on a gold-edged strip, with the vermilion seal.</summary>
    public static Picture TitleBoard()
    {
        var p = new Picture("cover_title", 560, 300);
        p.Add(new TextShape(Title, new Vector2(262, 120), 120, Palette.Ink, Palette.Gold, 5));
        p.Add(new LineShape(new Vector2(40, 210), new Vector2(480, 210), 6, Palette.Vermilion));
        p.Add(new LineShape(new Vector2(80, 226), new Vector2(440, 226), 2, Palette.Gold));
        p.Add(new TextShape("一 路 向 西 · 降 妖 伏 魔", new Vector2(262, 262), 30, Palette.InkSoft));
        ArtKit.Seal(p, new Vector2(505, 150), 80, "取经");
        return p;
    }

    /// <summary>A loose cloud that drifts over the landscape.</summary>
    public static Picture DriftCloud(string name, float scale)
    {
        // Canvas and cloud centre scale together, so the cloud keeps its place: scale 1.5 gives
        // 270 by 135 with the centre at (135, 72).
        var p = new Picture(name, (int)(180 * scale), (int)(90 * scale));
        ArtKit.Cloud(p, new Vector2(90, 48) * scale, scale, Palette.Paper.WithAlpha(0.92f));
        return p;
    }

    public static Picture StartButton() => ArtKit.Button("cover_start", 360, 110);

    private static void Pagoda(Picture p, Vector2 foot, float s)
    {
        var ink = Palette.Ink.WithAlpha(0.85f);
        for (int i = 0; i < 5; i++)
        {
            float y = foot.Y - i * 34 * s;
            // Each tier is 8 narrower before scaling: 60, 52, 44, 36, 28. A ninth tier would have
            // a negative width.
            float w = (60 - i * 8) * s;
            p.Add(new RectShape(foot.X - w * 0.35f, y - 26 * s, w * 0.7f, 26 * s, ink));
            // The roof starts 2 units below the top of the wall, so no gap shows, and ends at 34,
            // where the next tier begins.
            p.Add(new PolygonShape(new[]
            {
                new Vector2(foot.X - w * 0.75f, y - 24 * s), new Vector2(foot.X + w * 0.75f, y - 24 * s),
                new Vector2(foot.X + w * 0.45f, y - 34 * s), new Vector2(foot.X - w * 0.45f, y - 34 * s),
            }, ink));
        }
        // The mast starts at 170, which is five tiers of 34; change it together with the tier
        // count or it floats or sinks.
        p.Add(new LineShape(new Vector2(foot.X, foot.Y - 170 * s), new Vector2(foot.X, foot.Y - 200 * s), 4 * s, ink));
    }

    private static void Pine(Picture p, Vector2 foot, float s)
    {
        p.Add(new LineShape(foot, foot + new Vector2(20, -170) * s, 12 * s, Palette.Ink));
        p.Add(new LineShape(foot + new Vector2(14, -110) * s, foot + new Vector2(70, -130) * s, 6 * s, Palette.Ink));
        var green = Palette.Jade.Lerp(Palette.Ink, 0.45f);
        // Foliage follows trunk and branch so that it hides their bare ends.
        p.Add(new EllipseShape(foot + new Vector2(24, -180) * s, 60 * s, 18 * s, green, Palette.Ink, 3));
        p.Add(new EllipseShape(foot + new Vector2(80, -138) * s, 44 * s, 14 * s, green, Palette.Ink, 3));
        p.Add(new EllipseShape(foot + new Vector2(0, -140) * s, 40 * s, 13 * s, green, Palette.Ink, 3));
    }
}
