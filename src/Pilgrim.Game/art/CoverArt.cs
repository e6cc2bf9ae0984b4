using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The title screen's looks: an ink-wash landscape at dawn, the seal title, the pilgrim on the road.</summary>
public static class CoverArt
{
    public const string Title = "西行伏魔";

    public static Picture Backdrop()
    {
        var p = new Picture("cover_backdrop", 720, 1280);
        p.Add(new GradientShape(0, 0, 720, 700, Rgba.Hex("#EFD9B0"), Palette.Paper));
        p.Add(new GradientShape(0, 700, 720, 580, Palette.Paper, Palette.PaperDeep));
        // Morning sun behind the peaks.
        p.Add(new CircleShape(new Vector2(520, 520), 120, Palette.Vermilion.WithAlpha(0.85f)));
        p.Add(new CircleShape(new Vector2(520, 520), 150, Palette.Vermilion.WithAlpha(0.12f)));
        ArtKit.Cloud(p, new Vector2(150, 420), 1.3f, Palette.Paper.WithAlpha(0.9f));
        ArtKit.Cloud(p, new Vector2(610, 650), 1.0f, Palette.Paper.WithAlpha(0.9f));
        ArtKit.Mountains(p, -40, 760, 760, 300, 4, 7, Palette.InkWash.WithAlpha(0.45f));
        ArtKit.Mountains(p, -60, 780, 880, 340, 3, 11, Palette.InkSoft.WithAlpha(0.7f));
        ArtKit.Cloud(p, new Vector2(90, 820), 1.6f, Palette.Paper.WithAlpha(0.95f));
        ArtKit.Cloud(p, new Vector2(660, 880), 1.4f, Palette.Paper.WithAlpha(0.95f));
        ArtKit.Mountains(p, -80, 800, 1080, 300, 3, 23, Palette.Ink.WithAlpha(0.9f));
        Pagoda(p, new Vector2(600, 795), 0.9f);
        // The winding road towards the west.
        p.Add(new PolygonShape(new[]
        {
            new Vector2(250, 1280), new Vector2(470, 1280), new Vector2(420, 1180), new Vector2(330, 1120),
            new Vector2(360, 1080), new Vector2(330, 1075), new Vector2(290, 1120), new Vector2(330, 1190),
        }, Palette.PaperShade));
        Pilgrim(p, new Vector2(372, 1150), 1.1f);
        Pine(p, new Vector2(70, 1080), 1.2f);
        // Corner flourish of paper grain.
        p.Add(new GradientShape(0, 1180, 720, 100, Palette.PaperDeep.WithAlpha(0), Palette.PaperShade.WithAlpha(0.8f)));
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
        ArtKit.Seal(p, new Vector2(510, 60), 84, "取经");
        return p;
    }

    public static Picture StartButton() => ArtKit.Button("cover_start", 360, 110);

    public static Picture SoundOn() => ArtKit.Token("sound_on", 96, Palette.Jade, "音");

    public static Picture SoundOff()
    {
        var p = ArtKit.Token("sound_off", 96, Palette.InkWash, "音");
        p.Add(new LineShape(new Vector2(22, 22), new Vector2(74, 74), 8, Palette.Vermilion));
        return p;
    }

    private static void Pagoda(Picture p, Vector2 foot, float s)
    {
        var ink = Palette.Ink.WithAlpha(0.85f);
        for (int i = 0; i < 5; i++)
        {
            float y = foot.Y - i * 34 * s;
            float w = (60 - i * 8) * s;
            p.Add(new RectShape(foot.X - w * 0.35f, y - 26 * s, w * 0.7f, 26 * s, ink));
            p.Add(new PolygonShape(new[]
            {
                new Vector2(foot.X - w * 0.75f, y - 24 * s), new Vector2(foot.X + w * 0.75f, y - 24 * s),
                new Vector2(foot.X + w * 0.45f, y - 34 * s), new Vector2(foot.X - w * 0.45f, y - 34 * s),
            }, ink));
        }
        p.Add(new LineShape(new Vector2(foot.X, foot.Y - 170 * s), new Vector2(foot.X, foot.Y - 200 * s), 4 * s, ink));
    }

    /// <summary>The monk seen from behind, staff in hand, walking west.</summary>
    private static void Pilgrim(Picture p, Vector2 foot, float s)
    {
        ArtKit.FootShadow(p, foot, 60 * s);
        p.Add(new LineShape(foot + new Vector2(24, -4) * s, foot + new Vector2(34, -118) * s, 5 * s, Palette.Ink));
        p.Add(new CircleShape(foot + new Vector2(34, -124) * s, 8 * s, Palette.Gold, Palette.Ink, 3));
        ArtKit.Part(p, Palette.Saffron,
            foot + new Vector2(-24, 0) * s, foot + new Vector2(24, 0) * s, foot + new Vector2(16, -62) * s,
            foot + new Vector2(-16, -62) * s);
        ArtKit.Part(p, Palette.Vermilion,
            foot + new Vector2(-16, -62) * s, foot + new Vector2(16, -62) * s, foot + new Vector2(4, -8) * s);
        ArtKit.Blob(p, foot + new Vector2(0, -76) * s, 13 * s, 14 * s, Rgba.Hex("#E9C9A0"));
        p.Add(new EllipseShape(foot + new Vector2(0, -90) * s, 26 * s, 7 * s, Palette.Ochre, Palette.Ink, 3));
    }

    private static void Pine(Picture p, Vector2 foot, float s)
    {
        p.Add(new LineShape(foot, foot + new Vector2(20, -170) * s, 12 * s, Palette.Ink));
        p.Add(new LineShape(foot + new Vector2(14, -110) * s, foot + new Vector2(70, -130) * s, 6 * s, Palette.Ink));
        var green = Palette.Jade.Lerp(Palette.Ink, 0.45f);
        p.Add(new EllipseShape(foot + new Vector2(24, -180) * s, 60 * s, 18 * s, green, Palette.Ink, 3));
        p.Add(new EllipseShape(foot + new Vector2(80, -138) * s, 44 * s, 14 * s, green, Palette.Ink, 3));
        p.Add(new EllipseShape(foot + new Vector2(0, -140) * s, 40 * s, 13 * s, green, Palette.Ink, 3));
    }
}
