using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The desktop intermission that stands in for a video advert: a night landscape with a crane.</summary>
public static class AdArt
{
    private static Picture? backdrop, card;

    public static Picture Backdrop => backdrop ??= BuildBackdrop();

    /// <summary>The brief card that stands in for an interstitial advert.</summary>
    public static Picture Card => card ??= new Picture("ad_card", 560, 360) { SliceBorder = 60 }
        .Add(new RectShape(8, 14, 544, 340, Palette.Shadow, 0.15f))
        .Add(new GradientShape(4, 4, 552, 344, Palette.Indigo, Palette.IndigoLight))
        .Add(new RectShape(4, 4, 552, 344, Rgba.Clear, 0.12f, Palette.Gold, 5))
        .Add(new RectShape(18, 18, 524, 316, Rgba.Clear, 0.1f, Palette.GoldLight.WithAlpha(0.5f), 2));

    private static Picture BuildBackdrop()
    {
        const int w = 720, h = 1280;
        var p = new Picture("ad_backdrop", w, h)
            .Add(new GradientShape(0, 0, w, h, Rgba.Hex("#101828"), Palette.IndigoLight))
            .Add(new CircleShape(new Vector2(520, 300), 110, Rgba.Hex("#FFF1C8")))
            .Add(new CircleShape(new Vector2(520, 300), 150, Rgba.Hex("#FFF1C8").WithAlpha(0.15f)))
            .Add(new EllipseShape(new Vector2(220, 420), 170, 20, Rgba.White.WithAlpha(0.12f)))
            .Add(new EllipseShape(new Vector2(560, 520), 140, 16, Rgba.White.WithAlpha(0.1f)))
            .Add(new PolygonShape(new[] { new Vector2(0, 900), new Vector2(140, 700), new Vector2(260, 820), new Vector2(400, 640), new Vector2(560, 800), new Vector2(720, 690), new Vector2(720, 1280), new Vector2(0, 1280) }, Rgba.Hex("#2A3658")))
            .Add(new PolygonShape(new[] { new Vector2(0, 1000), new Vector2(180, 860), new Vector2(330, 960), new Vector2(500, 840), new Vector2(720, 980), new Vector2(720, 1280), new Vector2(0, 1280) }, Rgba.Hex("#1A2440")))
            .Add(new EllipseShape(new Vector2(360, 1010), 360, 30, Rgba.White.WithAlpha(0.08f)));
        // A crane in flight across the moon.
        var body = new Vector2(470, 330);
        p.Add(new PolygonShape(new[] { body + new Vector2(-60, -10), body + new Vector2(10, -70), body + new Vector2(20, -4) }, Rgba.Hex("#F3E9D2"), Palette.Ink, 3));
        p.Add(new PolygonShape(new[] { body + new Vector2(-40, 8), body + new Vector2(60, -40), body + new Vector2(30, 10) }, Rgba.Hex("#E6D5B0"), Palette.Ink, 3));
        p.Add(new EllipseShape(body, 34, 12, Rgba.White, Palette.Ink, 3));
        p.Add(new LineShape(body + new Vector2(-30, 0), body + new Vector2(-90, 14), 4, Palette.Ink));
        p.Add(new CircleShape(body + new Vector2(-92, 14), 6, Palette.Vermilion));
        p.Add(new LineShape(body + new Vector2(30, 4), body + new Vector2(90, 20), 3, Palette.Ink));
        return p;
    }
}
