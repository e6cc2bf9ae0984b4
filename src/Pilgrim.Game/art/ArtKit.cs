using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Shared drawing pieces in the ink-wash style: paper panels, lacquer buttons, seals, mountains,
/// clouds, stars and outlined figures. Every screen builds its looks from these so they match.
/// </summary>
public static class ArtKit
{
    public const float InkLine = 4f;

    /// <summary>A paper panel with an ink rim and a gold inner line; nine-sliced when stretched.</summary>
    public static Picture Panel(string name, int w, int h, Rgba? fill = null, Rgba? rim = null)
    {
        var p = new Picture(name, w, h) { SliceBorder = 28 };
        var f = fill ?? Palette.Paper;
        p.Add(new RectShape(4, 8, w - 8, h - 8, Palette.Shadow, 0.12f));
        p.Add(new RectShape(2, 2, w - 8, h - 10, f, 0.12f, rim ?? Palette.Ink, InkLine));
        Frame(p, 16, 16, w - 36, h - 38, Palette.Gold, 2);
        return p;
    }

    /// <summary>A lacquered button: a rounded bar with a gold rim, a light band and a dark lower lip.</summary>
    public static Picture Button(string name, int w, int h, Rgba? fill = null)
    {
        var f = fill ?? Palette.Vermilion;
        var p = new Picture(name, w, h) { SliceBorder = 24 };
        p.Add(new RectShape(2, 8, w - 4, h - 8, f.Lerp(Palette.Ink, 0.55f), 0.5f));
        p.Add(new RectShape(2, 2, w - 4, h - 10, f, 0.5f, Palette.Gold, 3));
        p.Add(new RectShape(12, 8, w - 24, (h - 10) * 0.35f, f.Lerp(Palette.White, 0.3f).WithAlpha(0.45f), 0.5f));
        return p;
    }

    /// <summary>A thin rectangular rim of lines, with nothing filled inside (inner borders, seal frames).</summary>
    public static void Frame(Picture p, float x, float y, float w, float h, Rgba colour, float width)
    {
        p.Add(new LineShape(new Vector2(x, y), new Vector2(x + w, y), width, colour));
        p.Add(new LineShape(new Vector2(x + w, y), new Vector2(x + w, y + h), width, colour));
        p.Add(new LineShape(new Vector2(x + w, y + h), new Vector2(x, y + h), width, colour));
        p.Add(new LineShape(new Vector2(x, y + h), new Vector2(x, y), width, colour));
    }

    /// <summary>A round token with a glyph: icons, switches, placeholders for skill icons and portraits.</summary>
    public static Picture Token(string name, int size, Rgba fill, string glyph, Rgba? glyphColour = null)
    {
        var p = new Picture(name, size, size);
        float c = size / 2f;
        p.Add(new CircleShape(new Vector2(c, c + 3), c - 3, Palette.Shadow));
        p.Add(new CircleShape(new Vector2(c, c), c - 4, fill, Palette.Ink, InkLine));
        p.Add(new RingShape(new Vector2(c, c), c - 12, c - 9, 0, 360, Palette.Gold));
        if (glyph.Length > 0) p.Add(new TextShape(glyph, new Vector2(c, c), size * 0.46f, glyphColour ?? Palette.Paper, Palette.Ink, 3));
        return p;
    }

    /// <summary>A square vermilion seal with characters stacked in columns, read right to left.</summary>
    public static void Seal(Picture p, Vector2 centre, float size, string text, Rgba? colour = null)
    {
        var c = colour ?? Palette.Vermilion;
        float h = size / 2;
        p.Add(new RectShape(centre.X - h, centre.Y - h, size, size, c, 0.08f, c.Lerp(Palette.Ink, 0.4f), 3));
        Frame(p, centre.X - h + 8, centre.Y - h + 8, size - 16, size - 16, Palette.Paper, 3);
        int n = text.Length;
        if (n == 0) return;
        int cols = n <= 2 ? 1 : 2;
        int rows = (n + cols - 1) / cols;
        float cell = (size - 24) / Math.Max(rows, cols);
        for (int i = 0; i < n; i++)
        {
            int col = i / rows, row = i % rows;
            float x = cols == 1 ? centre.X : centre.X + (cols / 2f - col - 0.5f) * cell;
            float y = centre.Y + (row - (rows - 1) / 2f) * cell;
            p.Add(new TextShape(text[i].ToString(), new Vector2(x, y), cell * 0.9f, Palette.Paper));
        }
    }

    /// <summary>A ridge of ink-wash peaks from <paramref name="x0"/> to <paramref name="x1"/>, base at <paramref name="baseY"/>.</summary>
    public static void Mountains(Picture p, float x0, float x1, float baseY, float height, int peaks, int seed, Rgba ink, Rgba? mistColour = null)
    {
        var mist = mistColour ?? Palette.Paper;
        var rng = new Random(seed);
        var pts = new List<Vector2> { new(x0, baseY) };
        float step = (x1 - x0) / peaks;
        for (int i = 0; i < peaks; i++)
        {
            float left = x0 + i * step;
            float peakX = left + step * (0.35f + 0.3f * (float)rng.NextDouble());
            float peakH = height * (0.55f + 0.45f * (float)rng.NextDouble());
            pts.Add(new Vector2(left + step * 0.15f, baseY - peakH * 0.35f));
            pts.Add(new Vector2(peakX - step * 0.12f, baseY - peakH * 0.85f));
            pts.Add(new Vector2(peakX, baseY - peakH));
            pts.Add(new Vector2(peakX + step * 0.1f, baseY - peakH * 0.8f));
            pts.Add(new Vector2(left + step * 0.9f, baseY - peakH * 0.3f));
        }
        pts.Add(new Vector2(x1, baseY));
        p.Add(new PolygonShape(pts.ToArray(), ink));
        // Mist along the foot of the ridge, as wet ink fades into the paper below it.
        p.Add(new GradientShape(x0, baseY - height * 0.5f, x1 - x0, height * 0.5f + 1, mist.WithAlpha(0), mist));
    }

    /// <summary>An auspicious cloud: three overlapping puffs with a curl line.</summary>
    public static void Cloud(Picture p, Vector2 at, float scale, Rgba fill)
    {
        var rim = Palette.Ink.WithAlpha(0.55f);
        p.Add(new EllipseShape(at + new Vector2(-30, 6) * scale, 34 * scale, 20 * scale, fill, rim, 2));
        p.Add(new EllipseShape(at + new Vector2(28, 8) * scale, 30 * scale, 18 * scale, fill, rim, 2));
        p.Add(new EllipseShape(at, 36 * scale, 26 * scale, fill, rim, 2));
        p.Add(new RingShape(at + new Vector2(0, 2) * scale, 10 * scale, 13 * scale, 180, 450, rim));
    }

    /// <summary>A five-pointed star (grades, levels).</summary>
    public static Picture Star(string name, int size, Rgba fill)
    {
        var p = new Picture(name, size, size);
        p.Add(new PolygonShape(StarPoints(new Vector2(size / 2f, size / 2f + 1), size / 2f - 3, size / 4.6f), fill, Palette.Ink, 2.5f));
        return p;
    }

    public static Vector2[] StarPoints(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>A soft oval shadow under an actor's feet.</summary>
    public static void FootShadow(Picture p, Vector2 at, float width) =>
        p.Add(new EllipseShape(at, width / 2, width / 6, Palette.Shadow));

    /// <summary>An ink-outlined body part: the bold figure style every actor uses.</summary>
    public static void Blob(Picture p, Vector2 centre, float rx, float ry, Rgba fill) =>
        p.Add(new EllipseShape(centre, rx, ry, fill, Palette.Ink, InkLine));

    /// <summary>An ink-outlined polygon part (robes, blades, horns).</summary>
    public static void Part(Picture p, Rgba fill, params Vector2[] points) =>
        p.Add(new PolygonShape(points, fill, Palette.Ink, InkLine));

    /// <summary>A gourd on a 128-pixel icon: two bulbs, a stopper, a band round its waist and a glint.</summary>
    public static void Gourd(Picture p, Rgba body, Rgba stopper, Rgba band)
    {
        Blob(p, new Vector2(64, 84), 30, 26, body);
        Blob(p, new Vector2(64, 50), 20, 18, body);
        p.Add(new RectShape(58, 24, 12, 14, stopper, 0.3f, Palette.Ink, 3));
        p.Add(new LineShape(new Vector2(48, 66), new Vector2(80, 66), 5, band));
        p.Add(new CircleShape(new Vector2(54, 78), 7, Palette.White.WithAlpha(0.45f)));
    }

    /// <summary>A peach on a 128-pixel icon, its leaf on the right; the caller adds its own marks.</summary>
    public static void Peach(Picture p, Rgba skin)
    {
        Part(p, Palette.Jade, new Vector2(64, 30), new Vector2(92, 22), new Vector2(80, 40));
        Part(p, skin, new Vector2(64, 34), new Vector2(92, 52), new Vector2(96, 80), new Vector2(80, 104),
            new Vector2(64, 108), new Vector2(48, 104), new Vector2(32, 80), new Vector2(36, 52));
    }

    /// <summary>
    /// Draws <paramref name="from"/>'s shapes into <paramref name="into"/>, scaled by
    /// <paramref name="scale"/> with <paramref name="from"/>'s top-left at <paramref name="at"/>.
    /// </summary>
    public static void Place(Picture into, Picture from, Vector2 at, float scale)
    {
        Vector2 P(Vector2 v) => at + v * scale;
        foreach (var shape in from.Shapes)
        {
            into.Add(shape switch
            {
                CircleShape c => c with { Centre = P(c.Centre), Radius = c.Radius * scale, OutlineWidth = c.OutlineWidth * scale },
                EllipseShape e => e with { Centre = P(e.Centre), RadiusX = e.RadiusX * scale, RadiusY = e.RadiusY * scale, OutlineWidth = e.OutlineWidth * scale },
                RectShape r => r with { X = at.X + r.X * scale, Y = at.Y + r.Y * scale, W = r.W * scale, H = r.H * scale, OutlineWidth = r.OutlineWidth * scale },
                GradientShape g => g with { X = at.X + g.X * scale, Y = at.Y + g.Y * scale, W = g.W * scale, H = g.H * scale },
                PolygonShape poly => poly with { Points = Array.ConvertAll(poly.Points, P), OutlineWidth = poly.OutlineWidth * scale },
                LineShape l => l with { From = P(l.From), To = P(l.To), Width = l.Width * scale },
                RingShape ring => ring with { Centre = P(ring.Centre), InnerRadius = ring.InnerRadius * scale, OuterRadius = ring.OuterRadius * scale },
                TextShape t => t with { Centre = P(t.Centre), Size = t.Size * scale, OutlineWidth = t.OutlineWidth * scale },
                _ => shape,
            });
        }
    }

    /// <summary>A plain full-size colour card (fills and veils).</summary>
    public static Picture Flat(string name, Rgba colour)
    {
        var p = new Picture(name, 8, 8);
        p.Add(new RectShape(0, 0, 8, 8, colour));
        return p;
    }
}
