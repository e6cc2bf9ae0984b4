using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The level-up panel's own pieces: the title ribbon, the card, the icon frame and the rule under a name.</summary>
public static class LevelUpArt
{
    public static Picture Banner()
    {
        var p = new Picture("levelup_banner", 520, 110);
        p.Add(new PolygonShape(new[] { new Vector2(0, 30), new Vector2(60, 30), new Vector2(60, 96), new Vector2(0, 96), new Vector2(24, 63) },
            Palette.VermilionDark, Palette.Ink, 3));
        p.Add(new PolygonShape(new[] { new Vector2(520, 30), new Vector2(460, 30), new Vector2(460, 96), new Vector2(520, 96), new Vector2(496, 63) },
            Palette.VermilionDark, Palette.Ink, 3));
        p.Add(new RectShape(40, 12, 440, 86, Palette.Vermilion, 0.2f, Palette.Ink, 4));
        ArtKit.Frame(p, 50, 20, 420, 70, Palette.Gold, 3);
        ArtKit.Cloud(p, new Vector2(86, 55), 0.35f, Palette.GoldLight.WithAlpha(0.5f));
        ArtKit.Cloud(p, new Vector2(434, 55), 0.35f, Palette.GoldLight.WithAlpha(0.5f));
        return p;
    }

    /// <summary>A paper card with an ink rim, a gold inner line and a deeper panel behind the icon and its stars, centred on them.</summary>
    public static Picture Card(int w, int h)
    {
        var p = new Picture("levelup_card", w, h);
        p.Add(new RectShape(4, 9, w - 8, h - 10, Palette.Shadow, 0.12f));
        p.Add(new RectShape(2, 2, w - 8, h - 10, Palette.Paper, 0.12f, Palette.Ink, ArtKit.InkLine));
        ArtKit.Frame(p, 16, 16, w - 36, h - 38, Palette.Gold, 2);
        p.Add(new RectShape(24, 24, 156, h - 48, Palette.PaperDeep, 0.12f));
        ArtKit.Cloud(p, new Vector2(w - 80, h - 52), 0.45f, Palette.PaperDeep);
        return p;
    }

    public static Picture IconFrame()
    {
        var p = new Picture("levelup_icon_frame", 150, 150);
        p.Add(new RectShape(3, 3, 144, 144, Palette.Gold.WithAlpha(0.35f), 0.3f));
        ArtKit.Frame(p, 5, 5, 140, 140, Palette.Gold, 3);
        return p;
    }

    public static Picture Rule(int w)
    {
        var p = new Picture("levelup_rule", w, 8);
        p.Add(new LineShape(new Vector2(4, 4), new Vector2(w - 4, 4), 3, Palette.Gold.WithAlpha(0.8f)));
        p.Add(new CircleShape(new Vector2(w - 6, 4), 4, Palette.Vermilion));
        return p;
    }
}
