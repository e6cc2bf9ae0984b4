using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The main menu's looks: the top and bottom bars, the stage tab, the chapter paintings.</summary>
public static class MenuArt
{
    private static Picture? topBar, tabBar, tabStage, tabGlow, soundOn, soundOff, arrowLeft, arrowRight, plaque, chapter0, chapter1, scroll;
    private static ClipSet? chapters;

    /// <summary>An indigo lacquer strip with cloud scrolls and a gold hem.</summary>
    public static Picture TopBar => topBar ??= new Picture("menu_top_bar", 720, 150)
        .Add(new GradientShape(0, 0, 720, 138, Palette.Indigo.WithAlpha(0.92f), Palette.IndigoLight.WithAlpha(0.88f)))
        .Add(new RectShape(0, 134, 720, 8, Palette.Gold))
        .Add(new RectShape(0, 142, 720, 4, Palette.Ink.WithAlpha(0.5f)))
        .Add(new RingShape(new Vector2(60, 118), 10, 16, 180, 360, Palette.Gold.WithAlpha(0.35f)))
        .Add(new RingShape(new Vector2(92, 118), 10, 16, 180, 360, Palette.Gold.WithAlpha(0.35f)))
        .Add(new RingShape(new Vector2(628, 118), 10, 16, 180, 360, Palette.Gold.WithAlpha(0.35f)))
        .Add(new RingShape(new Vector2(660, 118), 10, 16, 180, 360, Palette.Gold.WithAlpha(0.35f)));

    /// <summary>The bottom bar: dark wood with a vermilion rail.</summary>
    public static Picture TabBar => tabBar ??= new Picture("menu_tab_bar", 720, 160)
        .Add(new RectShape(0, 14, 720, 6, Palette.Gold))
        .Add(new RectShape(0, 20, 720, 8, Palette.VermilionDark))
        .Add(new GradientShape(0, 28, 720, 132, Rgba.Hex("#3A2A1E"), Palette.Ink))
        .Add(new LineShape(new Vector2(40, 96), new Vector2(250, 96), 2, Palette.Gold.WithAlpha(0.4f)))
        .Add(new LineShape(new Vector2(470, 96), new Vector2(680, 96), 2, Palette.Gold.WithAlpha(0.4f)));

    /// <summary>The stages tab: a round seal with a mountain mark.</summary>
    public static Picture TabStage => tabStage ??= new Picture("menu_tab_stage", 132, 132)
        .Add(new CircleShape(new Vector2(66, 70), 58, Palette.Shadow))
        .Add(new CircleShape(new Vector2(66, 64), 58, Palette.Vermilion, Palette.Ink, 4))
        .Add(new RingShape(new Vector2(66, 64), 48, 51, 0, 360, Palette.GoldLight))
        .Add(new PolygonShape(new[] { new Vector2(28, 86), new Vector2(54, 40), new Vector2(66, 58), new Vector2(80, 34), new Vector2(104, 86) }, Palette.Paper, Palette.Ink, 3))
        .Add(new PolygonShape(new[] { new Vector2(74, 44), new Vector2(80, 34), new Vector2(87, 46) }, Palette.Gold));

    /// <summary>The highlight behind the selected tab.</summary>
    public static Picture TabGlow => tabGlow ??= new Picture("menu_tab_glow", 160, 160)
        .Add(new CircleShape(new Vector2(80, 80), 78, Palette.GoldLight.WithAlpha(0.18f)))
        .Add(new CircleShape(new Vector2(80, 80), 70, Palette.GoldLight.WithAlpha(0.25f)))
        .Add(new RingShape(new Vector2(80, 80), 66, 72, 0, 360, Palette.GoldLight));

    public static Picture SoundOn => soundOn ??= Sound("menu_sound_on", true);
    public static Picture SoundOff => soundOff ??= Sound("menu_sound_off", false);

    public static Picture ArrowLeft => arrowLeft ??= Arrow("menu_arrow_left", -1);
    public static Picture ArrowRight => arrowRight ??= Arrow("menu_arrow_right", 1);

    /// <summary>The chapter name board: a lacquer plaque with gold corners.</summary>
    public static Picture Plaque => plaque ??= new Picture("menu_plaque", 360, 96) { SliceBorder = 36 }
        .Add(new RectShape(6, 10, 348, 84, Palette.Shadow, 0.3f))
        .Add(new RectShape(4, 4, 352, 84, Palette.Ink, 0.3f, Palette.Gold, 4))
        .Add(new RectShape(14, 14, 332, 64, Rgba.Clear, 0.25f, Palette.Gold.WithAlpha(0.6f), 2));

    /// <summary>A paper scroll behind the best result.</summary>
    public static Picture Scroll => scroll ??= new Picture("menu_scroll", 440, 70) { SliceBorder = 34 }
        .Add(new RectShape(18, 8, 404, 54, Palette.Paper, 0.2f, Palette.InkSoft, 2))
        .Add(new RectShape(2, 2, 22, 66, Palette.VermilionDark, 0.5f, Palette.Ink, 2))
        .Add(new RectShape(416, 2, 22, 66, Palette.VermilionDark, 0.5f, Palette.Ink, 2));

    /// <summary>金兜山: ochre cliffs and golden rock under a pale sun.</summary>
    public static Picture Chapter0 => chapter0 ??= Chapter("menu_gk0",
        Rgba.Hex("#F6E3A8"), Rgba.Hex("#F3E9D2"), Rgba.Hex("#FFF4C8"),
        Rgba.Hex("#D9B872"), Rgba.Hex("#C58A3A"), Rgba.Hex("#8A5A22"), Rgba.Hex("#2B2118"), Rgba.White.WithAlpha(0.85f));

    /// <summary>火云洞: volcanic peaks under burning clouds.</summary>
    public static Picture Chapter1 => chapter1 ??= Chapter("menu_gk1",
        Rgba.Hex("#5A1414"), Rgba.Hex("#E0552A"), Rgba.Hex("#FFD27A"),
        Rgba.Hex("#7A2A1A"), Rgba.Hex("#4A1A12"), Rgba.Hex("#2A0E0A"), Rgba.Hex("#FF7A2A"), Rgba.Hex("#FFB050").WithAlpha(0.85f));

    /// <summary>The chapter paintings as clips "gk0" and "gk1": each breathes slowly in a loop.</summary>
    public static ClipSet Chapters => chapters ??= new ClipSet("menu_chapters", Breathing("gk0", Chapter0), Breathing("gk1", Chapter1));

    private static AnimationClip Breathing(string name, Picture picture) => new(name, 4f, true,
        new PoseKey(0, picture),
        new PoseKey(2, picture, new Vector2(0, -6), 0, 1.015f, 1.015f),
        new PoseKey(4, picture));

    private static Picture Sound(string name, bool on)
    {
        var p = new Picture(name, 84, 84)
            .Add(new CircleShape(new Vector2(42, 44), 38, Palette.Shadow))
            .Add(new CircleShape(new Vector2(42, 40), 38, on ? Palette.Jade : Palette.InkSoft, Palette.Gold, 3))
            .Add(new PolygonShape(new[] { new Vector2(22, 32), new Vector2(32, 32), new Vector2(44, 22), new Vector2(44, 58), new Vector2(32, 48), new Vector2(22, 48) }, Palette.Paper, Palette.Ink, 2));
        if (on)
        {
            p.Add(new RingShape(new Vector2(44, 40), 8, 12, -50, 50, Palette.Paper));
            p.Add(new RingShape(new Vector2(44, 40), 16, 20, -50, 50, Palette.Paper));
        }
        else
        {
            p.Add(new LineShape(new Vector2(52, 30), new Vector2(66, 50), 5, Palette.Vermilion));
            p.Add(new LineShape(new Vector2(66, 30), new Vector2(52, 50), 5, Palette.Vermilion));
        }
        return p;
    }

    private static Picture Arrow(string name, int dir)
    {
        float c = 48;
        Vector2 P(float x, float y) => new(c + dir * x, y);
        return new Picture(name, 96, 96)
            .Add(new CircleShape(new Vector2(c, 52), 40, Palette.Shadow))
            .Add(new CircleShape(new Vector2(c, 48), 40, Palette.Ink.WithAlpha(0.85f), Palette.Gold, 4))
            .Add(new PolygonShape(new[] { P(-10, 26), P(16, 48), P(-10, 70), P(-2, 48) }, Palette.GoldLight, Palette.Ink, 2));
    }

    private static Picture Chapter(string name, Rgba skyTop, Rgba skyBottom, Rgba sun, Rgba far, Rgba near, Rgba deep, Rgba accent, Rgba cloud)
    {
        const int w = 560, h = 400;
        var p = new Picture(name, w, h)
            .Add(new RectShape(0, 0, w, h, Palette.Ink, 0.08f))
            .Add(new GradientShape(8, 8, w - 16, h - 16, skyTop, skyBottom))
            .Add(new CircleShape(new Vector2(410, 96), 46, sun))
            .Add(new CircleShape(new Vector2(410, 96), 62, sun.WithAlpha(0.25f)))
            .Add(new EllipseShape(new Vector2(140, 90), 80, 16, cloud))
            .Add(new EllipseShape(new Vector2(190, 78), 50, 14, cloud))
            .Add(new EllipseShape(new Vector2(470, 150), 70, 12, cloud.WithAlpha(0.7f)))
            .Add(new PolygonShape(new[] { new Vector2(8, 300), new Vector2(90, 190), new Vector2(150, 240), new Vector2(230, 150), new Vector2(320, 250), new Vector2(400, 170), new Vector2(480, 230), new Vector2(552, 180), new Vector2(552, 392), new Vector2(8, 392) }, far))
            .Add(new PolygonShape(new[] { new Vector2(8, 392), new Vector2(8, 320), new Vector2(110, 230), new Vector2(170, 270), new Vector2(260, 170), new Vector2(330, 220), new Vector2(390, 200), new Vector2(470, 290), new Vector2(552, 260), new Vector2(552, 392) }, near, Palette.Ink.WithAlpha(0.6f), 3))
            .Add(new LineShape(new Vector2(260, 176), new Vector2(232, 250), 4, deep.WithAlpha(0.7f)))
            .Add(new LineShape(new Vector2(262, 180), new Vector2(300, 240), 3, deep.WithAlpha(0.6f)))
            .Add(new LineShape(new Vector2(112, 236), new Vector2(90, 300), 3, deep.WithAlpha(0.6f)))
            .Add(new EllipseShape(new Vector2(280, 330), 54, 44, deep, Palette.Ink, 3))
            .Add(new EllipseShape(new Vector2(280, 344), 34, 28, accent.WithAlpha(0.35f)))
            .Add(new PolygonShape(new[] { new Vector2(8, 392), new Vector2(8, 360), new Vector2(180, 350), new Vector2(380, 356), new Vector2(552, 340), new Vector2(552, 392) }, deep))
            .Add(new EllipseShape(new Vector2(90, 370), 90, 10, cloud.WithAlpha(0.6f)))
            .Add(new EllipseShape(new Vector2(470, 376), 100, 10, cloud.WithAlpha(0.6f)));
        // A lone pine on the left ridge.
        p.Add(new LineShape(new Vector2(70, 330), new Vector2(78, 270), 5, Palette.Ink));
        p.Add(new EllipseShape(new Vector2(62, 280), 24, 9, Palette.Jade, Palette.Ink, 2));
        p.Add(new EllipseShape(new Vector2(90, 296), 20, 8, Palette.Jade, Palette.Ink, 2));
        p.Add(new EllipseShape(new Vector2(78, 264), 16, 7, Palette.JadeLight, Palette.Ink, 2));
        p.Add(new RectShape(4, 4, w - 8, h - 8, Rgba.Clear, 0.06f, Palette.Gold, 4));
        p.Add(new RectShape(0, 0, w, h, Rgba.Clear, 0.08f, Palette.Ink, 4));
        return p;
    }
}
