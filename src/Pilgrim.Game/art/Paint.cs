using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Small drawing helpers shared by the battle's pictures: colours, ink outlines, common parts.</summary>
internal static class Paint
{
    public static readonly Rgba Shadow = new(20, 12, 8, 90);
    public const float Line = 5f;

    public static Rgba C(string hex) => Rgba.Hex(hex);

    public static Vector2 V(float x, float y) => new(x, y);

    public static Picture Pic(string name, int w, int h, float pivotY = 0.5f, float ppu = 100f) =>
        new(name, w, h) { Pivot = new Vector2(0.5f, pivotY), PixelsPerUnit = ppu };

    public static Picture Circle(this Picture p, float x, float y, float r, Rgba fill, float outline = Line) =>
        p.Add(new CircleShape(V(x, y), r, fill, Palette.Ink, outline));

    public static Picture Ellipse(this Picture p, float x, float y, float rx, float ry, Rgba fill, float outline = Line) =>
        p.Add(new EllipseShape(V(x, y), rx, ry, fill, Palette.Ink, outline));

    public static Picture Poly(this Picture p, Rgba fill, float outline, params Vector2[] pts) =>
        p.Add(new PolygonShape(pts, fill, Palette.Ink, outline));

    public static Picture Stroke(this Picture p, float x1, float y1, float x2, float y2, float w, Rgba c) =>
        p.Add(new LineShape(V(x1, y1), V(x2, y2), w, c));

    /// <summary>A stroke with an ink rim: the ink line first, the colour on top.</summary>
    public static Picture InkStroke(this Picture p, float x1, float y1, float x2, float y2, float w, Rgba c) =>
        p.Stroke(x1, y1, x2, y2, w + Line * 2, Palette.Ink).Stroke(x1, y1, x2, y2, w, c);

    /// <summary>Two eyes with pupils looking toward the picture's left (the way enemies face unflipped).</summary>
    public static Picture Eyes(this Picture p, float x, float y, float gap, float r, Rgba white, Rgba pupil)
    {
        p.Circle(x - gap / 2, y, r, white, 3f).Circle(x + gap / 2, y, r, white, 3f);
        p.Add(new CircleShape(V(x - gap / 2 - r * 0.35f, y), r * 0.5f, pupil));
        return p.Add(new CircleShape(V(x + gap / 2 - r * 0.35f, y), r * 0.5f, pupil));
    }

    /// <summary>Angry brows over a pair of eyes.</summary>
    public static Picture Brows(this Picture p, float x, float y, float gap, float w) =>
        p.Stroke(x - gap / 2 - w / 2, y - 6, x - gap / 2 + w / 2, y + 2, 5, Palette.Ink)
         .Stroke(x + gap / 2 - w / 2, y + 2, x + gap / 2 + w / 2, y - 6, 5, Palette.Ink);

    /// <summary>A star-burst polygon (flashes, sparks, explosions).</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points, float turn = 0)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = turn + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = V(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>The soft ground shadow every actor stands on.</summary>
    public static Picture GroundShadow(string name, int w, int h) =>
        Pic(name, w, h).Add(new EllipseShape(V(w / 2f, h / 2f), w / 2f - 1, h / 2f - 1, Shadow));
}
