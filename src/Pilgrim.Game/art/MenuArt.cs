/*
 * Holds the main menu's pictures, each painted from vector shapes. A public property reads a
 * private Lazy field, so a picture is painted on its first read and the same object is handed out
 * afterwards; a change made to it would show wherever it is used. Small helpers give related
 * pictures a common base: TabSeal for the tabs, Sound and Arrow for the buttons, Foreground, Flame
 * and Frame for the chapter paintings. Coordinates run down from the top left, and later shapes
 * cover earlier ones. Chapters wraps the two paintings in looping clips.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The main menu's looks: the top and bottom bars, the stage tab, the chapter paintings.</summary>
public static class MenuArt
{
    /// <summary>An indigo lacquer strip with a gold hem.</summary>
    public static Picture TopBar => topBar.Value;
    /// <summary>
    /// The gold hem starts at y 134 and overlaps the gradient, which ends at 138, so no seam shows
    /// between them; the ink line follows right below, at 142.
    /// </summary>
    private static readonly Lazy<Picture> topBar = new(() => new Picture("menu_top_bar", 720, 150)
        .Add(new GradientShape(0, 0, 720, 138, Palette.Indigo.WithAlpha(0.92f), Palette.IndigoLight.WithAlpha(0.88f)))
        .Add(new RectShape(0, 134, 720, 8, Palette.Gold))
        .Add(new RectShape(0, 142, 720, 4, Palette.Ink.WithAlpha(0.5f))));

    /// <summary>The bottom bar: dark wood with a vermilion rail.</summary>
    public static Picture TabBar => tabBar.Value;
    /// <summary>
    /// Gold, vermilion and wood meet at y 20 and 28 without gaps, and the top 14 stay empty. The
    /// two thin lines mirror each other about x 360 and leave the middle, 250 to 470, free.
    /// </summary>
    private static readonly Lazy<Picture> tabBar = new(() => new Picture("menu_tab_bar", 720, 160)
        .Add(new RectShape(0, 14, 720, 6, Palette.Gold))
        .Add(new RectShape(0, 20, 720, 8, Palette.VermilionDark))
        .Add(new GradientShape(0, 28, 720, 132, Rgba.Hex("#3A2A1E"), Palette.Ink))
        .Add(new LineShape(new Vector2(40, 96), new Vector2(250, 96), 2, Palette.Gold.WithAlpha(0.4f)))
        .Add(new LineShape(new Vector2(470, 96), new Vector2(680, 96), 2, Palette.Gold.WithAlpha(0.4f))));

    /// <summary>The stages tab: a round seal with a mountain mark.</summary>
    public static Picture TabStage => tabStage.Value;
    /// <summary>
    /// The gold cap shares the summit (80, 34) with the mountain and is drawn over it, so both must
    /// move together.
    /// </summary>
    private static readonly Lazy<Picture> tabStage = new(() => TabSeal("menu_tab_stage", Palette.Vermilion)
        .Add(new PolygonShape(new[] { new Vector2(28, 86), new Vector2(54, 40), new Vector2(66, 58), new Vector2(80, 34), new Vector2(104, 86) }, Palette.Paper, Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(74, 44), new Vector2(80, 34), new Vector2(87, 46) }, Palette.Gold)));

    /// <summary>The shop tab: a small treasure box on gold lacquer.</summary>
    public static Picture TabShop => tabShop.Value;
    /// <summary>
    /// The lid overlaps the box by 4, from y 62 to 66, which hides the joint. The lock comes after
    /// both because it spans them, and the light line runs across everything.
    /// </summary>
    private static readonly Lazy<Picture> tabShop = new(() => TabSeal("menu_tab_shop", Palette.Ochre)
        .Add(new RectShape(36, 62, 60, 32, Palette.VermilionDark, 0.1f, Palette.Ink, 3))
        .Add(new RectShape(32, 44, 68, 22, Palette.Vermilion, 0.5f, Palette.Ink, 3))
        .Add(new RectShape(60, 56, 12, 18, Palette.GoldLight, 0.3f, Palette.Ink, 2))
        .Add(new LineShape(new Vector2(32, 64), new Vector2(100, 64), 3, Palette.GoldLight)));

    /// <summary>The team tab: the three disciples' heads side by side.</summary>
    public static Picture TabTeam => tabTeam.Value;
    /// <summary>
    /// The middle head is added after the side ones because it overlaps them and should stand in
    /// front. Its band sits at the top of the circle, 58 - 18 = 40, and the pale strip comes last
    /// to cover the lower edges of the side heads.
    /// </summary>
    private static readonly Lazy<Picture> tabTeam = new(() => TabSeal("menu_tab_team", Palette.Jade)
        .Add(new CircleShape(new Vector2(42, 72), 15, Rgba.Hex("#C9A25E"), Palette.Ink, 3))
        .Add(new CircleShape(new Vector2(90, 72), 15, Palette.PeachPink, Palette.Ink, 3))
        .Add(new CircleShape(new Vector2(66, 58), 18, Palette.Saffron, Palette.Ink, 3))
        .Add(new RectShape(52, 40, 28, 7, Palette.GoldLight, 0.5f, Palette.Ink, 2))
        .Add(new PolygonShape(new[] { new Vector2(30, 96), new Vector2(102, 96), new Vector2(94, 84), new Vector2(38, 84) }, Palette.Paper, Palette.Ink, 3)));

    /// <summary>The attributes tab: a lotus, the seat of the Buddha's power.</summary>
    public static Picture TabValue => tabValue.Value;
    /// <summary>
    /// The side petals are mirror images about x 66, for example 30 and 102, and they overlap the
    /// centre petal drawn before them. The jade base goes last to hide where the petals end.
    /// </summary>
    private static readonly Lazy<Picture> tabValue = new(() => TabSeal("menu_tab_value", Palette.IndigoLight)
        .Add(new PolygonShape(new[] { new Vector2(66, 32), new Vector2(80, 60), new Vector2(66, 88), new Vector2(52, 60) }, Rgba.Hex("#F7B6C2"), Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(30, 56), new Vector2(60, 70), new Vector2(64, 90), new Vector2(40, 84) }, Palette.PeachPink, Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(102, 56), new Vector2(72, 70), new Vector2(68, 90), new Vector2(92, 84) }, Palette.PeachPink, Palette.Ink, 3))
        .Add(new EllipseShape(new Vector2(66, 92), 30, 6, Palette.Jade, Palette.Ink, 2)));

    /// <summary>The equipment tab: the monk's ringed staff.</summary>
    public static Picture TabEquip => tabEquip.Value;
    /// <summary>
    /// The same line is drawn twice, 7 wide in ink and then 4 wide in gold, which leaves an ink rim
    /// of 1.5 on each side of the staff.
    /// </summary>
    private static readonly Lazy<Picture> tabEquip = new(() => TabSeal("menu_tab_equip", Palette.InkSoft)
        .Add(new LineShape(new Vector2(48, 100), new Vector2(80, 40), 7, Palette.Ink))
        .Add(new LineShape(new Vector2(48, 100), new Vector2(80, 40), 4, Palette.GoldLight))
        .Add(new RingShape(new Vector2(84, 34), 8, 12, 0, 360, Palette.Gold))
        .Add(new RingShape(new Vector2(72, 36), 5, 8, 0, 360, Palette.GoldLight))
        .Add(new RingShape(new Vector2(96, 40), 5, 8, 0, 360, Palette.GoldLight)));

    /// <summary>
    /// The common base of the tabs: a shadow 6 lower than the disc, the coloured disc, and a gold
    /// ring inside its rim. The callers add their mark afterwards in the same 132 by 132
    /// coordinates, around the disc's centre (66, 64).
    /// </summary>
    private static Picture TabSeal(string name, Rgba fill) => new Picture(name, 132, 132)
        .Add(new CircleShape(new Vector2(66, 70), 58, Palette.Shadow))
        .Add(new CircleShape(new Vector2(66, 64), 58, fill, Palette.Ink, 4))
        .Add(new RingShape(new Vector2(66, 64), 48, 51, 0, 360, Palette.GoldLight));

    /// <summary>The highlight behind the selected tab.</summary>
    public static Picture TabGlow => tabGlow.Value;
    /// <summary>
    /// The two faint discs add up where they overlap: with ordinary alpha blending the inner one
    /// reaches about 0.39 while the outer rim stays at 0.18, so the glow fades outwards. The ring
    /// spans the inner disc's edge at 70 and hides the step.
    /// </summary>
    private static readonly Lazy<Picture> tabGlow = new(() => new Picture("menu_tab_glow", 160, 160)
        .Add(new CircleShape(new Vector2(80, 80), 78, Palette.GoldLight.WithAlpha(0.18f)))
        .Add(new CircleShape(new Vector2(80, 80), 70, Palette.GoldLight.WithAlpha(0.25f)))
        .Add(new RingShape(new Vector2(80, 80), 66, 72, 0, 360, Palette.GoldLight)));

    public static Picture SoundOn => soundOn.Value;
    private static readonly Lazy<Picture> soundOn = new(() => Sound("menu_sound_on", true));
    public static Picture SoundOff => soundOff.Value;
    private static readonly Lazy<Picture> soundOff = new(() => Sound("menu_sound_off", false));

    /// <summary>The settings button: a jade token with its character.</summary>
    public static Picture Settings => settings.Value;
    private static readonly Lazy<Picture> settings = new(() => ArtKit.Token("menu_settings", 96, Palette.Jade, "设"));

    public static Picture ArrowLeft => arrowLeft.Value;
    private static readonly Lazy<Picture> arrowLeft = new(() => Arrow("menu_arrow_left", -1));
    public static Picture ArrowRight => arrowRight.Value;
    private static readonly Lazy<Picture> arrowRight = new(() => Arrow("menu_arrow_right", 1));

    /// <summary>The chapter name board: a lacquer plaque with gold corners.</summary>
    public static Picture Plaque => plaque.Value;
    /// <summary>
    /// The last rectangle has a clear fill, so it adds only a thin inner outline and leaves the
    /// dark board visible.
    /// </summary>
    private static readonly Lazy<Picture> plaque = new(() => new Picture("menu_plaque", 360, 96) { SliceBorder = 36 }
        .Add(new RectShape(6, 10, 348, 84, Palette.Shadow, 0.3f))
        .Add(new RectShape(4, 4, 352, 84, Palette.Ink, 0.3f, Palette.Gold, 4))
        .Add(new RectShape(14, 14, 332, 64, Rgba.Clear, 0.25f, Palette.Gold.WithAlpha(0.6f), 2)));

    /// <summary>A paper scroll behind the best result.</summary>
    public static Picture Scroll => scroll.Value;
    /// <summary>
    /// The rods are drawn after the paper and cover its ends by 6 on each side: the paper spans 18
    /// to 422, the rods 2 to 24 and 416 to 438.
    /// </summary>
    private static readonly Lazy<Picture> scroll = new(() => new Picture("menu_scroll", 440, 70) { SliceBorder = 34 }
        .Add(new RectShape(18, 8, 404, 54, Palette.Paper, 0.2f, Palette.InkSoft, 2))
        .Add(new RectShape(2, 2, 22, 66, Palette.VermilionDark, 0.5f, Palette.Ink, 2))
        .Add(new RectShape(416, 2, 22, 66, Palette.VermilionDark, 0.5f, Palette.Ink, 2)));

    /// <summary>金兜山: golden rock rising over ochre ridges, the demon's cave at its foot.</summary>
    public static Picture Chapter0 => chapter0.Value;
    private static readonly Lazy<Picture> chapter0 = new(() => BuildChapter0());

    /// <summary>火云洞: a smoking volcano under burning clouds, flames round the cave mouth.</summary>
    public static Picture Chapter1 => chapter1.Value;
    private static readonly Lazy<Picture> chapter1 = new(() => BuildChapter1());

    /// <summary>The chapter paintings as clips "gk0" and "gk1": each breathes slowly in a loop.</summary>
    public static ClipSet Chapters => chapters.Value;
    /// <summary>
    /// The first read also paints both chapters, since it goes through their properties; the clips
    /// then share those pictures rather than holding their own.
    /// </summary>
    private static readonly Lazy<ClipSet> chapters = new(() => new ClipSet("menu_chapters", Breathing("gk0", Chapter0), Breathing("gk1", Chapter1)));

    /// <summary>
    /// The first and last keys show the same pose, so the loop closes without a jump. Halfway, at 2
    /// of 4, the picture is shifted by -6 in y and enlarged by 1.5 percent.
    /// </summary>
    private static AnimationClip Breathing(string name, Picture picture) => new(name, 4f, true,
        new PoseKey(0, picture),
        new PoseKey(2, picture, new Vector2(0, -6), 0, 1.015f, 1.015f),
        new PoseKey(4, picture));

    /// <summary>
    /// Draws the speaker button for both states, so the two pictures match in everything but the
    /// disc colour and the mark at the right of the speaker.
    /// </summary>
    private static Picture Sound(string name, bool on)
    {
        var p = new Picture(name, 84, 84)
            .Add(new CircleShape(new Vector2(42, 44), 38, Palette.Shadow))
            .Add(new CircleShape(new Vector2(42, 40), 38, on ? Palette.Jade : Palette.InkSoft, Palette.Gold, 3))
            .Add(new PolygonShape(new[] { new Vector2(22, 32), new Vector2(32, 32), new Vector2(44, 22), new Vector2(44, 58), new Vector2(32, 48), new Vector2(22, 48) }, Palette.Paper, Palette.Ink, 2));
        if (on)
        {
            // Two arcs of 100 degrees, centred on the speaker's mouth at x 44, spread out as sound
            // waves.
            p.Add(new RingShape(new Vector2(44, 40), 8, 12, -50, 50, Palette.Paper));
            p.Add(new RingShape(new Vector2(44, 40), 16, 20, -50, 50, Palette.Paper));
        }
        else
        {
            // The two strokes cross at (59, 40), level with the disc's centre, in the place where
            // the waves would be.
            p.Add(new LineShape(new Vector2(52, 30), new Vector2(66, 50), 5, Palette.Vermilion));
            p.Add(new LineShape(new Vector2(66, 30), new Vector2(52, 50), 5, Palette.Vermilion));
        }
        return p;
    }

    /// <summary>
    /// Paints one arrow button for either side; dir must be 1 or -1, because it multiplies the x
    /// offsets and another value would stretch or flatten the arrow.
    /// </summary>
    private static Picture Arrow(string name, int dir)
    {
        float c = 48;
        // Mirrors a point about the centre line: the tip P(16, 48) lands at x 64 for dir 1 and at
        // x 32 for dir -1. The height is left as it is.
        Vector2 P(float x, float y) => new(c + dir * x, y);
        return new Picture(name, 96, 96)
            .Add(new CircleShape(new Vector2(c, 52), 40, Palette.Shadow))
            .Add(new CircleShape(new Vector2(c, 48), 40, Palette.Ink.WithAlpha(0.85f), Palette.Gold, 4))
            .Add(new PolygonShape(new[] { P(-10, 26), P(16, 48), P(-10, 70), P(-2, 48) }, Palette.GoldLight, Palette.Ink, 2));
    }

    /// <summary>
    /// The backing, sky and frame follow these sizes, but the scenery uses fixed coordinates, such
    /// as 554 for the right edge (560 - 6). A new size means redrawing the scenery too.
    /// </summary>
    private const int ChapterW = 560, ChapterH = 400;

    /// <summary>
    /// Painted from back to front: sky, sun, far ridges, peak and cave, ground, then the near
    /// cloud, pine and seal. Moving a step changes what hides what.
    /// </summary>
    private static Picture BuildChapter0()
    {
        var p = new Picture("menu_gk0", ChapterW, ChapterH);
        // The colour at the foot of the sky is also passed to both mountain ranges, so a change
        // here reaches all three.
        var sky = Palette.Paper;
        p.Add(new RectShape(0, 0, ChapterW, ChapterH, Palette.Ink, 0.06f));
        p.Add(new GradientShape(6, 6, ChapterW - 12, ChapterH - 12, Rgba.Hex("#F8E3A6"), sky));
        // A wider, transparent disc under the solid one gives the sun its halo.
        p.Add(new CircleShape(new Vector2(430, 92), 64, Rgba.Hex("#FFF4C8").WithAlpha(0.35f)));
        p.Add(new CircleShape(new Vector2(430, 92), 44, Rgba.Hex("#FFF1B8")));
        ArtKit.Mountains(p, 6, 554, 250, 120, 5, 3, Rgba.Hex("#DCC28C"), sky);
        ArtKit.Cloud(p, new Vector2(130, 92), 1.1f, Palette.Paper);
        ArtKit.Mountains(p, 6, 554, 318, 150, 4, 11, Rgba.Hex("#C9A25E"), sky);
        // The golden peak and its cave.
        p.Add(new PolygonShape(new[] { new Vector2(150, 350), new Vector2(210, 210), new Vector2(250, 150), new Vector2(282, 118), new Vector2(316, 150), new Vector2(350, 200), new Vector2(420, 350) },
            Palette.Ochre, Palette.Ink, 3));
        // The lit side reuses three outline points of the peak, (282, 118), (316, 150) and (350,
        // 200), so that it ends exactly at the edge. Reshape both together.
        p.Add(new PolygonShape(new[] { new Vector2(282, 118), new Vector2(316, 150), new Vector2(350, 200), new Vector2(300, 190), new Vector2(288, 150) }, Palette.Gold));
        p.Add(new LineShape(new Vector2(250, 160), new Vector2(226, 240), 4, Palette.GoldLight));
        p.Add(new LineShape(new Vector2(300, 200), new Vector2(332, 270), 4, Palette.GoldLight));
        p.Add(new LineShape(new Vector2(212, 250), new Vector2(200, 300), 3, Rgba.Hex("#8A5A22")));
        p.Add(new EllipseShape(new Vector2(284, 322), 46, 38, Rgba.Hex("#3A2414"), Palette.Ink, 3));
        // Two gold dots inside the dark cave look like eyes, so they have to follow the ellipse
        // that forms it.
        p.Add(new CircleShape(new Vector2(272, 320), 4, Palette.GoldLight));
        p.Add(new CircleShape(new Vector2(294, 320), 4, Palette.GoldLight));
        // The ground comes after the peak and the cave to hide their lower edges: the cave reaches
        // y 360, while the ground there starts near y 350.
        Foreground(p, Rgba.Hex("#8A5A22"), Rgba.Hex("#6E4518"));
        ArtKit.Cloud(p, new Vector2(470, 250), 0.9f, Palette.Paper);
        // The pine's foot at y 350 lies slightly below the ground line, so it must come after the
        // ground or its base would be cut off.
        Pine(p, new Vector2(74, 350));
        ArtKit.Seal(p, new Vector2(506, 346), 52, "金兜");
        Frame(p);
        return p;
    }

    /// <summary>
    /// Follows the same plan as the first chapter, with the same canvas, ground shape, seal
    /// position and frame, so the two paintings sit alike in the menu.
    /// </summary>
    private static Picture BuildChapter1()
    {
        var p = new Picture("menu_gk1", ChapterW, ChapterH);
        var haze = Palette.Ember;
        p.Add(new RectShape(0, 0, ChapterW, ChapterH, Palette.Ink, 0.06f));
        p.Add(new GradientShape(6, 6, ChapterW - 12, ChapterH - 12, Rgba.Hex("#4A0E10"), haze));
        p.Add(new CircleShape(new Vector2(120, 96), 58, Rgba.Hex("#FF8A3A").WithAlpha(0.3f)));
        p.Add(new CircleShape(new Vector2(120, 96), 40, Rgba.Hex("#FFB45A")));
        ArtKit.Mountains(p, 6, 554, 250, 120, 5, 5, Rgba.Hex("#7A2A1A"), haze);
        ArtKit.Cloud(p, new Vector2(420, 80), 1.1f, Rgba.Hex("#F08A4A"));
        ArtKit.Mountains(p, 6, 554, 320, 140, 4, 17, Rgba.Hex("#5A1E14"), haze);
        // The volcano: a broken cone with lava running down and a plume of smoke.
        p.Add(new PolygonShape(new[] { new Vector2(140, 352), new Vector2(236, 160), new Vector2(262, 150), new Vector2(300, 158), new Vector2(326, 150), new Vector2(430, 352) },
            Rgba.Hex("#3A1410"), Palette.Ink, 3));
        // The glowing crater covers the cone's broken top, and the two lava streams start at its
        // lower side.
        p.Add(new EllipseShape(new Vector2(281, 152), 44, 10, Rgba.Hex("#FF7A2A")));
        p.Add(new LineShape(new Vector2(262, 160), new Vector2(238, 250), 6, Rgba.Hex("#FF7A2A")));
        p.Add(new LineShape(new Vector2(300, 162), new Vector2(330, 240), 5, Rgba.Hex("#FFB050")));
        // The puffs get fainter as they climb, from 0.7 at y 110 through 0.6 at y 80 to 0.5 at y
        // 58, so the smoke thins out.
        p.Add(new CircleShape(new Vector2(270, 110), 26, Rgba.Hex("#5A3A3A").WithAlpha(0.7f)));
        p.Add(new CircleShape(new Vector2(300, 80), 32, Rgba.Hex("#6A4A48").WithAlpha(0.6f)));
        p.Add(new CircleShape(new Vector2(250, 58), 22, Rgba.Hex("#7A5A56").WithAlpha(0.5f)));
        p.Add(new EllipseShape(new Vector2(284, 326), 46, 36, Rgba.Hex("#1A0806"), Palette.Ink, 3));
        // The glow is smaller than the cave and set 10 lower, which leaves a dark arch above the
        // fire.
        p.Add(new EllipseShape(new Vector2(284, 336), 30, 20, Rgba.Hex("#FF5A1A").WithAlpha(0.55f)));
        // These two flames are added before the ground, which covers their feet, so they rise from
        // behind it. The two added after the ground stand in front.
        Flame(p, new Vector2(226, 350), 1f);
        Flame(p, new Vector2(344, 350), 1.2f);
        Foreground(p, Rgba.Hex("#2A0E0A"), Rgba.Hex("#1A0806"));
        Flame(p, new Vector2(60, 380), 0.8f);
        Flame(p, new Vector2(470, 384), 0.9f);
        ArtKit.Cloud(p, new Vector2(130, 250), 0.8f, Rgba.Hex("#F08A4A"));
        ArtKit.Seal(p, new Vector2(506, 346), 52, "火云");
        Frame(p);
        return p;
    }

    /// <summary>
    /// Lays the uneven ground strip and two boulders over what has been painted so far. It keeps 6
    /// away from the picture's edge, like the sky, to leave room for the frame.
    /// </summary>
    private static void Foreground(Picture p, Rgba ground, Rgba deep)
    {
        p.Add(new PolygonShape(new[] { new Vector2(6, 394), new Vector2(6, 352), new Vector2(120, 340), new Vector2(260, 352), new Vector2(400, 342), new Vector2(554, 350), new Vector2(554, 394) }, ground));
        p.Add(new EllipseShape(new Vector2(150, 360), 26, 12, deep, Palette.Ink, 2));
        p.Add(new EllipseShape(new Vector2(420, 364), 34, 14, deep, Palette.Ink, 2));
    }

    /// <summary>An ink pine leaning out from the left.</summary>
    private static void Pine(Picture p, Vector2 foot)
    {
        // The whole tree is placed relative to foot, so moving that point moves it in one piece.
        // The foliage follows the trunk and branch so that it covers their ends.
        p.Add(new LineShape(foot, foot + new Vector2(10, -80), 7, Palette.Ink));
        p.Add(new LineShape(foot + new Vector2(8, -56), foot + new Vector2(40, -70), 4, Palette.Ink));
        p.Add(new EllipseShape(foot + new Vector2(-6, -84), 34, 11, Palette.Jade, Palette.Ink, 2));
        p.Add(new EllipseShape(foot + new Vector2(42, -74), 26, 9, Palette.Jade, Palette.Ink, 2));
        p.Add(new EllipseShape(foot + new Vector2(12, -104), 24, 9, Palette.JadeLight, Palette.Ink, 2));
    }

    /// <summary>A tongue of fire: orange outside, gold within.</summary>
    private static void Flame(Picture p, Vector2 foot, float s)
    {
        // Scales offsets from the foot, so a flame of any size stands on the same spot. With foot
        // (344, 350) and s 1.2, the tip P(4, -58) lands at (348.8, 280.4).
        Vector2 P(float x, float y) => foot + new Vector2(x, y) * s;
        p.Add(new PolygonShape(new[] { P(-18, 0), P(-20, -24), P(-8, -40), P(-4, -26), P(4, -58), P(14, -30), P(20, -18), P(18, 0) }, Palette.Ember, Palette.Ink.WithAlpha(0.7f), 2));
        p.Add(new PolygonShape(new[] { P(-9, 0), P(-8, -16), P(2, -34), P(9, -14), P(9, 0) }, Palette.GoldLight));
    }

    /// <summary>
    /// Draws only outlines, as both fills are clear. It has to come last in a painting so that no
    /// scenery crosses the gold and ink lines.
    /// </summary>
    private static void Frame(Picture p)
    {
        p.Add(new RectShape(5, 5, ChapterW - 10, ChapterH - 10, Rgba.Clear, 0.04f, Palette.Gold, 4));
        p.Add(new RectShape(1, 1, ChapterW - 2, ChapterH - 2, Rgba.Clear, 0.06f, Palette.Ink, 3));
    }
}
