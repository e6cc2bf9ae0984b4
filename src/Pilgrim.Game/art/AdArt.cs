/*
 * Draws the two pictures of the intermission, a full backdrop and a small card. Each is built on
 * first read and then kept, so callers share one instance and must not add shapes to it.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The desktop intermission that stands in for a video advert: a night landscape with a crane.</summary>
public static class AdArt
{
    public static Picture Backdrop => backdrop.Value;
    /// <summary>
    /// Lazy in its default mode builds the picture once, even when several threads read it
    /// together.
    /// </summary>
    private static readonly Lazy<Picture> backdrop = new(() => BuildBackdrop());

    /// <summary>The brief card that stands in for an interstitial advert.</summary>
    public static Picture Card => card.Value;
    /// <summary>
    /// The slice border of 60 takes in both gold rims, the inner one starting at 18, so they keep
    /// their width when the card is stretched.
    /// </summary>
    private static readonly Lazy<Picture> card = new(() => new Picture("ad_card", 560, 360) { SliceBorder = 60 }
        .Add(new RectShape(8, 14, 544, 340, Palette.Shadow, 0.15f))
        .Add(new GradientShape(4, 4, 552, 344, Palette.Indigo, Palette.IndigoLight))
        .Add(new RectShape(4, 4, 552, 344, Rgba.Clear, 0.12f, Palette.Gold, 5))
        .Add(new RectShape(18, 18, 524, 316, Rgba.Clear, 0.1f, Palette.GoldLight.WithAlpha(0.5f), 2)));

    /// <summary>
    /// Paints from far to near: sky, moon, ridges, then the crane.
    /// </summary>
    private static Picture BuildBackdrop()
    {
        const int w = 720, h = 1280;
        var night = Rgba.Hex("#101828");
        var p = new Picture("ad_backdrop", w, h)
            .Add(new GradientShape(0, 0, w, h, night, Palette.IndigoLight))
            .Add(new CircleShape(new Vector2(470, 600), 150, Rgba.Hex("#FFF1C8").WithAlpha(0.08f)))
            .Add(new CircleShape(new Vector2(470, 600), 118, Rgba.Hex("#FFF1C8").WithAlpha(0.14f)))
            .Add(new CircleShape(new Vector2(470, 600), 100, Rgba.Hex("#FFF1C8")));
        ArtKit.Cloud(p, new Vector2(170, 520), 1.6f, Palette.IndigoLight);
        // The fixed seeds give the same ridges on each build.
        ArtKit.Mountains(p, 0, w, 940, 260, 4, 21, Rgba.Hex("#2A3658"), Palette.IndigoLight);
        // The mist takes the far ridge's colour, so the near ridge seems to rise out of it.
        ArtKit.Mountains(p, 0, w, 1080, 240, 3, 8, Rgba.Hex("#1A2440"), Rgba.Hex("#2A3658"));
        // Continues the near ridge's ink from its base at 1080 to the bottom edge.
        p.Add(new RectShape(0, 1080, w, h - 1080, Rgba.Hex("#1A2440")));
        Crane(p, new Vector2(420, 640));
        ArtKit.Cloud(p, new Vector2(600, 720), 1.2f, Palette.IndigoLight);
        return p;
    }

    /// <summary>A red-crowned crane gliding to the left across the moon.</summary>
    private static void Crane(Picture p, Vector2 at)
    {
        var white = Rgba.Hex("#F6F0E2");
        // Points are offsets from the body's centre. This far wing precedes the body and the near
        // wing follows it, which gives depth.
        p.Add(new PolygonShape(new[] { at + new Vector2(-10, -6), at + new Vector2(40, -86), at + new Vector2(76, -92), at + new Vector2(30, -4) }, white, Palette.Ink, 3));
        p.Add(new PolygonShape(new[] { at + new Vector2(40, -86), at + new Vector2(76, -92), at + new Vector2(66, -70) }, Palette.Ink));
        p.Add(new EllipseShape(at, 46, 14, white, Palette.Ink, 3));
        p.Add(new PolygonShape(new[] { at + new Vector2(-6, 6), at + new Vector2(60, 40), at + new Vector2(90, 36), at + new Vector2(26, 4) }, Rgba.Hex("#E6DCC8"), Palette.Ink, 3));
        p.Add(new LineShape(at + new Vector2(-40, -2), at + new Vector2(-110, -14), 5, white));
        // A thinner ink line over the white one leaves 1.5 pixels of white on either side.
        p.Add(new LineShape(at + new Vector2(-40, -2), at + new Vector2(-110, -14), 2, Palette.Ink));
        p.Add(new CircleShape(at + new Vector2(-114, -15), 8, white, Palette.Ink, 2));
        p.Add(new CircleShape(at + new Vector2(-114, -21), 4, Palette.Vermilion));
        p.Add(new LineShape(at + new Vector2(-121, -14), at + new Vector2(-140, -10), 3, Palette.Ochre));
        p.Add(new LineShape(at + new Vector2(40, 4), at + new Vector2(110, 16), 2.5f, Palette.Ink));
    }
}
