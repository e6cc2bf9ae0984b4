/*
 * Holds the pictures laid over a fight: HUD buttons, bars and frames, the boss's warning and card,
 * and the art of the pause, revive and result screens. Each property returns the value of a
 * private Lazy, which draws the picture at first use and then keeps handing out that same one.
 * Short drawings are chains of Add calls inside the Lazy, while Ribbon, Arrow, BuildLotus and
 * BuildFallenStaff hold those that share a shape or need calculation. Shapes are painted in the
 * order they are added, with y growing downwards, so shadows come first. No picture here contains
 * text.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The battle HUD and the screens over a fight: pause, revive, result.</summary>
public static class HudArt
{
    /// <summary>A round lacquer pause button.</summary>
    public static Picture PauseButton => pause.Value;
    /// <summary>
    /// The two bars span x 30 to 58 and y 28 to 60, which centres them on the disc at (44, 44). The
    /// shadow is the same disc moved down by 4.
    /// </summary>
    private static readonly Lazy<Picture> pause = new(() => new Picture("hud_pause", 88, 88)
        .Add(new CircleShape(new Vector2(44, 48), 38, Palette.Shadow))
        .Add(new CircleShape(new Vector2(44, 44), 38, Palette.Ink.WithAlpha(0.85f), Palette.Gold, 4))
        .Add(new RectShape(30, 28, 10, 32, Palette.Paper, 0.4f))
        .Add(new RectShape(48, 28, 10, 32, Palette.Paper, 0.4f)));

    /// <summary>A gold arrow, pointing right, that shows the way to an open door out of view.</summary>
    public static Picture DoorArrow => doorArrow.Value;
    /// <summary>
    /// The outline is used twice, first moved by (2, 4) as the shadow. The pale triangle lies
    /// inside the upper half of the head as a sheen, so the arrow is not the same above and below
    /// its axis.
    /// </summary>
    private static readonly Lazy<Picture> doorArrow = new(() => new Picture("hud_door_arrow", 96, 72)
        .Add(new PolygonShape(Arrow(new Vector2(2, 4)), Palette.Shadow))
        .Add(new PolygonShape(Arrow(Vector2.Zero), Palette.GoldLight, Palette.Ink, 4))
        .Add(new PolygonShape(new[] { new Vector2(56, 14), new Vector2(80, 36), new Vector2(56, 36) }, Rgba.White.WithAlpha(0.45f))));

    /// <summary>
    /// Seven corners, from the tail's upper left round the head and back, mirrored about y 36, half
    /// the picture's height. The offset must stay small: the head ends at x 88 of 96 and y 64 of
    /// 72.
    /// </summary>
    private static Vector2[] Arrow(Vector2 at) => new[]
    {
        at + new Vector2(8, 24), at + new Vector2(50, 24), at + new Vector2(50, 8), at + new Vector2(88, 36),
        at + new Vector2(50, 64), at + new Vector2(50, 48), at + new Vector2(8, 48),
    };

    public static Picture BossFrame => bossFrame.Value;
    /// <summary>
    /// The slice border of 20 keeps the round ends whole while the length stretches. It leaves only
    /// 4 of the 44 units of height between the borders.
    /// </summary>
    private static readonly Lazy<Picture> bossFrame = new(() => new Picture("hud_boss_frame", 520, 44) { SliceBorder = 20 }
        .Add(new RectShape(2, 4, 516, 38, Palette.Ink, 0.5f, Palette.Gold, 3)));

    public static Picture BossFill => bossFill.Value;
    /// <summary>
    /// 24 narrower and 20 lower than the frame at their drawn sizes, so when centred in it the fill
    /// leaves 12 at each end and 10 above and below. It has no slice border of its own.
    /// </summary>
    private static readonly Lazy<Picture> bossFill = new(() => new Picture("hud_boss_fill", 496, 24)
        .Add(new GradientShape(0, 0, 496, 24, Rgba.Hex("#FF5A4A"), Palette.VermilionDark))
        .Add(new RectShape(0, 2, 496, 6, Rgba.White.WithAlpha(0.3f))));

    /// <summary>The frame of one owned skill on the strip.</summary>
    public static Picture SkillFrame => skillFrame.Value;
    /// <summary>
    /// The inner gold line has a clear fill, so the paper shows through as the ground for the
    /// skill.
    /// </summary>
    private static readonly Lazy<Picture> skillFrame = new(() => new Picture("hud_skill_frame", 84, 84)
        .Add(new RectShape(2, 4, 80, 78, Palette.Shadow, 0.3f))
        .Add(new RectShape(2, 2, 80, 78, Palette.Paper, 0.3f, Palette.Ink, 3))
        .Add(new RectShape(7, 7, 70, 68, Rgba.Clear, 0.25f, Palette.Gold, 2)));

    /// <summary>The boss's warning: a night-red band with gold rules and a warning mark at each end.</summary>
    public static Picture BossWarning => bossWarning.Value;
    /// <summary>
    /// Both halves mirror each other about x 320: the discs stand 56 from either end, with a bar
    /// and a dot on each forming the exclamation mark. Bar and dot together run from y 30 to 66,
    /// centred on the band's middle at 48.
    /// </summary>
    private static readonly Lazy<Picture> bossWarning = new(() => new Picture("hud_boss_warning", 640, 96)
        .Add(new RectShape(0, 8, 640, 80, Palette.VermilionDark, 0f))
        .Add(new RectShape(0, 12, 640, 4, Palette.Gold, 0f))
        .Add(new RectShape(0, 80, 640, 4, Palette.Gold, 0f))
        .Add(new EllipseShape(new Vector2(56, 48), 26, 26, Palette.GoldLight, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(584, 48), 26, 26, Palette.GoldLight, Palette.Ink, 3))
        .Add(new RectShape(52, 30, 8, 24, Palette.VermilionDark, 0.5f))
        .Add(new RectShape(52, 58, 8, 8, Palette.VermilionDark, 0.5f))
        .Add(new RectShape(580, 30, 8, 24, Palette.VermilionDark, 0.5f))
        .Add(new RectShape(580, 58, 8, 8, Palette.VermilionDark, 0.5f)));

    /// <summary>A red glow along the screen's top and bottom edges, pulsing while the boss is near.</summary>
    public static Picture BossGlowTop => bossGlowTop.Value;
    /// <summary>
    /// Both ends of the gradient are the same red and differ only in alpha, so the glow fades out
    /// without changing hue. Nothing varies across the width, so it can be stretched sideways
    /// without showing it.
    /// </summary>
    private static readonly Lazy<Picture> bossGlowTop = new(() => new Picture("hud_boss_glow_top", 72, 180)
        .Add(new GradientShape(0, 0, 72, 180, Palette.Vermilion.WithAlpha(0.75f), Palette.Vermilion.WithAlpha(0f))));
    public static Picture BossGlowBottom => bossGlowBottom.Value;
    /// <summary>
    /// The top glow with its two colours swapped, to be strongest at the lower edge; a change to
    /// one alpha belongs in both.
    /// </summary>
    private static readonly Lazy<Picture> bossGlowBottom = new(() => new Picture("hud_boss_glow_bottom", 72, 180)
        .Add(new GradientShape(0, 0, 72, 180, Palette.Vermilion.WithAlpha(0f), Palette.Vermilion.WithAlpha(0.75f))));

    /// <summary>The boss's name card: an ink plaque with a gold rim and a vermilion seal line.</summary>
    public static Picture BossCard => bossCard.Value;
    /// <summary>
    /// The red line runs from x 160 to 360, centred on the card's 520. The plaque ends at y 158 and
    /// the shadow at 166, so the visible card's middle is a little above the picture's.
    /// </summary>
    private static readonly Lazy<Picture> bossCard = new(() => new Picture("hud_boss_card", 520, 170)
        .Add(new RectShape(6, 12, 508, 154, Palette.Shadow, 0.2f))
        .Add(new RectShape(4, 4, 512, 154, Palette.Ink, 0.2f, Palette.Gold, 4))
        .Add(new RectShape(20, 20, 480, 122, Rgba.Clear, 0.15f, Palette.Gold.WithAlpha(0.6f), 2))
        .Add(new RectShape(160, 60, 200, 3, Palette.Vermilion, 0f)));

    /// <summary>The stage-start banner: a vermilion ribbon with folded ends and gold hems.</summary>
    public static Picture Banner => banner.Value;
    /// <summary>
    /// Ribbon takes the face first, then the folded ends, then the hems. The fold is darker than
    /// the face so that the ends seem to lie behind it.
    /// </summary>
    private static readonly Lazy<Picture> banner = new(() => Ribbon("hud_banner", Palette.Vermilion, Palette.VermilionDark, Palette.Gold));

    public static Picture RibbonWin => ribbonWin.Value;
    private static readonly Lazy<Picture> ribbonWin = new(() => Ribbon("end_ribbon_win", Palette.Gold, Rgba.Hex("#9A7410"), Palette.Vermilion));
    public static Picture RibbonLose => ribbonLose.Value;
    private static readonly Lazy<Picture> ribbonLose = new(() => Ribbon("end_ribbon_lose", Palette.InkSoft, Palette.Ink, Palette.InkWash));

    /// <summary>A steaming tea bowl over the pause screen: a moment's rest on the road.</summary>
    public static Picture TeaBowl => teaBowl.Value;
    /// <summary>
    /// Each wisp of steam is two half rings that bulge to opposite sides and meet in an S. The left
    /// pair has a middle radius of 14, so the lower arc's top, 58 - 14, and the upper arc's bottom,
    /// 30 + 14, meet at y 44; the right pair meets at 48. The upper arcs are fainter, as if
    /// thinning out. Moving one arc alone breaks its wisp.
    /// </summary>
    private static readonly Lazy<Picture> teaBowl = new(() => new Picture("pause_tea", 220, 170)
        .Add(new CircleShape(new Vector2(110, 92), 78, Palette.GoldLight.WithAlpha(0.22f)))
        .Add(new EllipseShape(new Vector2(110, 150), 84, 12, Palette.Shadow))
        .Add(new EllipseShape(new Vector2(110, 144), 70, 10, Palette.InkSoft, Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(46, 92), new Vector2(174, 92), new Vector2(160, 126), new Vector2(136, 140), new Vector2(84, 140), new Vector2(60, 126) }, Palette.Jade, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(110, 92), 64, 12, Palette.JadeLight, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(110, 93), 54, 8, Rgba.Hex("#C9A25E")))
        .Add(new LineShape(new Vector2(70, 112), new Vector2(150, 112), 3, Palette.GoldLight))
        .Add(new RingShape(new Vector2(96, 58), 12, 16, 90, 270, Palette.Paper.WithAlpha(0.9f)))
        .Add(new RingShape(new Vector2(96, 30), 12, 16, -90, 90, Palette.Paper.WithAlpha(0.7f)))
        .Add(new RingShape(new Vector2(126, 60), 10, 14, -90, 90, Palette.Paper.WithAlpha(0.8f)))
        .Add(new RingShape(new Vector2(126, 36), 10, 14, 90, 270, Palette.Paper.WithAlpha(0.6f))));

    /// <summary>A lotus in bloom over the revive offer.</summary>
    public static Picture Lotus => lotus.Value;
    private static readonly Lazy<Picture> lotus = new(() => BuildLotus());

    /// <summary>The alms bowl heaped with coins on the win screen.</summary>
    public static Picture Bowl => bowl.Value;
    /// <summary>
    /// The coins come before the bowl, which hides their lower parts and makes them look heaped
    /// inside it. The dark square is the hole of the middle coin and shares its centre at (104,
    /// 50).
    /// </summary>
    private static readonly Lazy<Picture> bowl = new(() => new Picture("end_bowl", 200, 150)
        .Add(new EllipseShape(new Vector2(100, 138), 80, 10, Palette.Shadow))
        .Add(new CircleShape(new Vector2(70, 62), 22, Palette.GoldLight, Palette.Ink, 3))
        .Add(new CircleShape(new Vector2(104, 50), 26, Palette.Gold, Palette.Ink, 3))
        .Add(new CircleShape(new Vector2(136, 64), 22, Palette.GoldLight, Palette.Ink, 3))
        .Add(new RectShape(96, 42, 16, 16, Palette.Ink.WithAlpha(0.6f), 0.2f))
        .Add(new PolygonShape(new[] { new Vector2(20, 70), new Vector2(180, 70), new Vector2(160, 124), new Vector2(40, 124) }, Palette.VermilionDark, Palette.Ink, 4))
        .Add(new RectShape(16, 64, 168, 14, Palette.Vermilion, 0.5f, Palette.Ink, 3))
        .Add(new LineShape(new Vector2(50, 96), new Vector2(150, 96), 3, Palette.Gold)));

    /// <summary>The monk's staff fallen across a dark cloud on the defeat screen.</summary>
    public static Picture FallenStaff => fallenStaff.Value;
    private static readonly Lazy<Picture> fallenStaff = new(() => BuildFallenStaff());

    /// <summary>
    /// The ends go in first and reach to x 80, while the face starts at 56 and hides the inner 24
    /// of each. Their notch at y 82 is halfway between 40 and 124. Horizontal positions on the
    /// right follow from w, but the heights are plain numbers, so changing h would resize the
    /// canvas and move nothing.
    /// </summary>
    private static Picture Ribbon(string name, Rgba face, Rgba fold, Rgba hem)
    {
        const int w = 600, h = 140;
        return new Picture(name, w, h)
            .Add(new PolygonShape(new[] { new Vector2(0, 40), new Vector2(80, 40), new Vector2(80, 124), new Vector2(0, 124), new Vector2(30, 82) }, fold, Palette.Ink, 3))
            .Add(new PolygonShape(new[] { new Vector2(w, 40), new Vector2(w - 80, 40), new Vector2(w - 80, 124), new Vector2(w, 124), new Vector2(w - 30, 82) }, fold, Palette.Ink, 3))
            .Add(new RectShape(56, 16, w - 112, 96, face, 0.1f, Palette.Ink, 4))
            .Add(new RectShape(56, 24, w - 112, 6, hem))
            .Add(new RectShape(56, 98, w - 112, 6, hem))
            .Add(new RectShape(70, 34, w - 140, 20, Rgba.White.WithAlpha(0.12f), 0.5f));
    }

    private static Picture BuildFallenStaff()
    {
        var p = new Picture("end_fallen_staff", 200, 150);
        p.Add(new EllipseShape(new Vector2(100, 138), 84, 10, Palette.Shadow));
        ArtKit.Cloud(p, new Vector2(100, 96), 1.5f, Palette.InkWash);
        // The staff is one line drawn twice: the ink line is 7 wide and the ochre one over it 4,
        // which leaves an outline of 1.5 on each side. Both need the same end points.
        p.Add(new LineShape(new Vector2(30, 124), new Vector2(172, 84), 7, Palette.Ink));
        p.Add(new LineShape(new Vector2(30, 124), new Vector2(172, 84), 4, Palette.Ochre));
        p.Add(new RingShape(new Vector2(176, 80), 8, 13, 0, 360, Palette.Gold));
        // Begins at radius 13, where the gold ring ends, and so outlines its outer edge.
        p.Add(new RingShape(new Vector2(176, 80), 13, 15, 0, 360, Palette.Ink));
        p.Add(new RingShape(new Vector2(184, 96), 4, 7, 0, 360, Palette.Gold));
        return p;
    }

    private static Picture BuildLotus()
    {
        var p = new Picture("relive_lotus", 220, 170);
        p.Add(new CircleShape(new Vector2(110, 90), 80, Palette.GoldLight.WithAlpha(0.25f)));
        p.Add(new EllipseShape(new Vector2(110, 150), 90, 14, Palette.Jade, Palette.Ink, 3));
        // Degrees from upright, negative to the left. The petals are painted from left to right,
        // so each later one overlaps its neighbour.
        float[] angles = { -70, -40, -12, 12, 40, 70 };
        foreach (var a in angles)
        {
            float r = a * MathF.PI / 180f;
            // Sine for x and minus cosine for y make 0 degrees point up, as y grows downwards. At
            // 40 degrees the direction is about (0.64, -0.77), which puts the tip near (169, 69).
            var dir = new Vector2(MathF.Sin(r), -MathF.Cos(r));
            // The direction turned by a right angle, 16 long, so each petal is 32 wide at half its
            // length of 92.
            var side = new Vector2(-dir.Y, dir.X) * 16;
            var root = new Vector2(110, 140);
            var tip = root + dir * 92;
            p.Add(new PolygonShape(new[] { root, root + dir * 46 + side, tip, root + dir * 46 - side }, Rgba.Hex("#F6B6C4"), Palette.Ink, 2.5f));
        }
        // The front petal stands upright over the gap between those at -12 and 12 degrees. It
        // comes after the loop, and the golden heart after it, so that both lie on top.
        p.Add(new PolygonShape(new[] { new Vector2(110, 142), new Vector2(92, 96), new Vector2(110, 40), new Vector2(128, 96) }, Rgba.Hex("#FBD3DC"), Palette.Ink, 2.5f));
        p.Add(new CircleShape(new Vector2(110, 118), 10, Palette.GoldLight, Palette.Ink, 2));
        return p;
    }
}
