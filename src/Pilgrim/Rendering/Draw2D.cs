/*
 * Breaks 2D shapes into triangles and sends them to raylib through Rlgl; every shape here ends in
 * Triangle. Curves take their number of pieces from Segments, and the two stroke methods build an
 * outer and an inner outline with equal point counts for Band to join. Colours pass through
 * unchanged, so the caller runs them through Premul first. The triangles wind both ways on screen,
 * Gradient's counter-clockwise and Ellipse's clockwise, so drawing needs face culling off.
 */
using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// Filled primitives in window (or render-texture) pixels, y down. Everything is drawn with
/// premultiplied alpha, so colours go through <see cref="Premul"/>.
/// </summary>
public static class Draw2D
{
    /// <summary>
    /// Scratch indices that Polygon has filled and reads back at once. All calls share the list, so
    /// Polygon must not run on two threads together.
    /// </summary>
    private static readonly List<int> Triangles = new();

    /// <summary>
    /// Scales each channel by the combined alpha, clamped so the byte casts stay in range. For
    /// example (200, 100, 0) with A 128 and alpha 0.5 gives a of about 0.251 and the result (50,
    /// 25, 0, 64).
    /// </summary>
    public static Color Premul(Rgba c, float alpha = 1f)
    {
        float a = c.A / 255f * Math.Clamp(alpha, 0f, 1f);
        return new Color((byte)MathF.Round(c.R * a), (byte)MathF.Round(c.G * a), (byte)MathF.Round(c.B * a), (byte)MathF.Round(a * 255f));
    }

    /// <summary>Segments that keep a curve of this radius within a quarter pixel of round.</summary>
    public static int Segments(float radius, float sweepDegrees = 360f)
    {
        if (radius <= 0.5f) return 8;
        // A chord strays from its arc by r(1 - cos h), where h is half the angle it spans; this
        // solves for h at a quarter pixel. Each piece then spans only h, so the real error is
        // smaller still. Radius 100 gives about 0.0707 radians and 89 pieces for a full turn, or
        // 23 for 90 degrees.
        float step = MathF.Acos(Math.Clamp(1f - 0.25f / radius, -1f, 1f));
        // For a huge radius the step rounds to zero, and the floor of 1e-3 avoids dividing by it.
        int full = (int)MathF.Ceiling(2 * MathF.PI / Math.Max(step, 1e-3f));
        return Math.Clamp((int)MathF.Ceiling(full * sweepDegrees / 360f), 4, 720);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        // Rlgl gives a vertex the colour that is current when it is sent, so each colour must come
        // before its vertex.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color col) => Triangle(a, b, c, col, col, col);

    public static void Ellipse(Vector2 centre, float rx, float ry, Color col)
    {
        if (rx <= 0 || ry <= 0 || col.A == 0) return;
        // The larger radius sets the count, so the flatter axis gets more pieces than it needs.
        int n = Segments(Math.Max(rx, ry));
        var prev = centre + new Vector2(rx, 0);
        for (int i = 1; i <= n; i++)
        {
            float t = i * 2 * MathF.PI / n;
            var p = centre + new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry);
            Triangle(centre, prev, p, col);
            prev = p;
        }
    }

    /// <summary>A ring sector; angles in degrees, clockwise from +x on screen.</summary>
    public static void Ring(Vector2 centre, float inner, float outer, float startDeg, float endDeg, Color col)
    {
        // An end angle below the start still draws, since the count uses the absolute sweep; equal
        // angles draw nothing.
        if (outer <= 0 || col.A == 0 || endDeg == startDeg) return;
        inner = Math.Max(0, inner);
        int n = Segments(outer, Math.Abs(endDeg - startDeg));
        for (int i = 0; i < n; i++)
        {
            // Angles come from the index rather than a running sum, so one piece's end is exactly
            // the next one's start and no gap opens between them.
            float a0 = (startDeg + (endDeg - startDeg) * i / n) * MathF.PI / 180f;
            float a1 = (startDeg + (endDeg - startDeg) * (i + 1) / n) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            var o0 = centre + d0 * outer;
            var o1 = centre + d1 * outer;
            // With no hole both inner points would be the centre and the second triangle would be
            // empty, so one slice is enough.
            if (inner <= 0)
            {
                Triangle(centre, o0, o1, col);
                continue;
            }
            var i0 = centre + d0 * inner;
            var i1 = centre + d1 * inner;
            Triangle(i0, o0, o1, col);
            Triangle(i0, o1, i1, col);
        }
    }

    public static void Rect(float x, float y, float w, float h, Color col) => Gradient(x, y, w, h, col, col);

    public static void Gradient(float x, float y, float w, float h, Color top, Color bottom)
    {
        if (w <= 0 || h <= 0) return;
        var tl = new Vector2(x, y);
        var tr = new Vector2(x + w, y);
        var bl = new Vector2(x, y + h);
        var br = new Vector2(x + w, y + h);
        // The two halves share the diagonal from top left to bottom right. Colour depends only on
        // height in both, so no seam shows.
        Triangle(tl, bl, br, top, bottom, bottom);
        Triangle(tl, br, tr, top, bottom, top);
    }

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> pixels.</summary>
    public static void RoundedRect(float x, float y, float w, float h, float radius, Color col)
    {
        if (w <= 0 || h <= 0 || col.A == 0) return;
        // Half the shorter side is the most that fits: a 40 by 20 box asked for radius 50 gets 10
        // and becomes a pill, whose side strips have no height and are skipped by Gradient.
        radius = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        if (radius < 0.5f)
        {
            Rect(x, y, w, h, col);
            return;
        }
        // One full-height strip, two side strips and four quarter discs meet without overlapping,
        // so a translucent colour is not blended twice.
        Rect(x + radius, y, w - 2 * radius, h, col);
        Rect(x, y + radius, radius, h - 2 * radius, col);
        Rect(x + w - radius, y + radius, radius, h - 2 * radius, col);
        Ring(new Vector2(x + radius, y + radius), 0, radius, 180, 270, col);
        Ring(new Vector2(x + w - radius, y + radius), 0, radius, 270, 360, col);
        Ring(new Vector2(x + w - radius, y + h - radius), 0, radius, 0, 90, col);
        Ring(new Vector2(x + radius, y + h - radius), 0, radius, 90, 180, col);
    }

    /// <summary>The outline of an ellipse, <paramref name="width"/> wide and centred on its edge.</summary>
    public static void EllipseStroke(Vector2 centre, float rx, float ry, float width, Color col)
    {
        if (width <= 0 || col.A == 0) return;
        int n = Segments(Math.Max(rx, ry) + width / 2);
        var outer = new Vector2[n];
        var inner = new Vector2[n];
        float h = width / 2;
        for (int i = 0; i < n; i++)
        {
            float t = i * 2 * MathF.PI / n;
            var d = new Vector2(MathF.Cos(t), MathF.Sin(t));
            outer[i] = centre + d * new Vector2(rx + h, ry + h);
            // Where the stroke is wider than the shape the inner radius stops at zero, which fills
            // the middle instead of turning the outline inside out.
            inner[i] = centre + d * new Vector2(Math.Max(0, rx - h), Math.Max(0, ry - h));
        }
        Band(outer, inner, col);
    }

    /// <summary>The outline of a rounded rectangle, <paramref name="width"/> wide and centred on its edge.</summary>
    public static void RoundedRectStroke(float x, float y, float w, float h, float radius, float width, Color col)
    {
        if (width <= 0 || col.A == 0 || w <= 0 || h <= 0) return;
        float half = width / 2;
        radius = Math.Clamp(radius, 0, Math.Min(w, h) / 2);
        int perCorner = Math.Max(1, Segments(radius + half, 90));
        // Growing the box and the radius by the same half keeps the corner centres in place:
        // radius 10 and width 4 give arcs of 12 and 8, both centred 10 in from the edges. Both
        // paths need the same perCorner, as Band pairs points by index.
        var outer = RoundedPath(x - half, y - half, w + width, h + width, radius + half, perCorner);
        var inner = RoundedPath(x + half, y + half, Math.Max(0, w - width), Math.Max(0, h - width), Math.Max(0, radius - half), perCorner);
        Band(outer, inner, col);
    }

    /// <summary>A closed strip between two outlines with matching points.</summary>
    private static void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color col)
    {
        for (int i = 0; i < outer.Length; i++)
        {
            // Wraps to 0 after the last point, which closes the strip.
            int j = (i + 1) % outer.Length;
            Triangle(outer[i], outer[j], inner[j], col);
            Triangle(outer[i], inner[j], inner[i], col);
        }
    }

    /// <summary>
    /// Lists the outline clockwise on screen from the top of the top-right corner. Each corner
    /// yields perCorner + 1 points even at radius 0, where they coincide, so the count depends on
    /// perCorner alone; it must be at least 1, as it divides the angle.
    /// </summary>
    private static Vector2[] RoundedPath(float x, float y, float w, float h, float r, int perCorner)
    {
        r = Math.Clamp(r, 0, Math.Min(w, h) / 2);
        var points = new Vector2[4 * (perCorner + 1)];
        Span<Vector2> centres = [new(x + w - r, y + r), new(x + w - r, y + h - r), new(x + r, y + h - r), new(x + r, y + r)];
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            float start = -90 + 90 * c;
            for (int i = 0; i <= perCorner; i++)
            {
                float a = (start + 90f * i / perCorner) * MathF.PI / 180f;
                points[k++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return points;
    }

    public static void Polygon(ReadOnlySpan<Vector2> points, Color col)
    {
        if (col.A == 0) return;
        EarClipping.Triangulate(points, Triangles);
        // Each three indices make one triangle; an incomplete trio at the end would be ignored.
        for (int i = 0; i + 2 < Triangles.Count; i += 3) Triangle(points[Triangles[i]], points[Triangles[i + 1]], points[Triangles[i + 2]], col);
    }

    /// <summary>A thick segment with round ends.</summary>
    public static void Line(Vector2 from, Vector2 to, float width, Color col)
    {
        if (width <= 0 || col.A == 0) return;
        var d = to - from;
        float len = d.Length();
        // A shorter segment has no usable direction to divide by, so only the round ends are
        // drawn, as a dot.
        if (len > 1e-4f)
        {
            // The perpendicular, scaled to half the width: d of (10, 0) and width 4 give (0, 2).
            var n = new Vector2(-d.Y, d.X) / len * (width / 2);
            Triangle(from + n, from - n, to - n, col);
            Triangle(from + n, to - n, to + n, col);
        }
        Ellipse(from, width / 2, width / 2, col);
        Ellipse(to, width / 2, width / 2, col);
    }
}
