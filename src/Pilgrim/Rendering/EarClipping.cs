/*
 * Triangulates by ear clipping: corners are cut off one at a time from a shrinking list of indices
 * until three remain. The sign of SignedArea tells which turns are convex, and AnyInside rejects a
 * corner whose triangle holds another remaining point. Every triple indexes the caller's points,
 * which stay unchanged.
 */
using System.Numerics;

namespace Pilgrim.Rendering;

/// <summary>Splits a simple polygon (convex or not, either winding) into triangles.</summary>
public static class EarClipping
{
    /// <summary>Fills <paramref name="triangles"/> with index triples into <paramref name="points"/>.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        triangles.Clear();
        int n = points.Length;
        if (n < 3) return;
        var left = new List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        float winding = MathF.Sign(SignedArea(points));
        // Zero area, as with collinear points, gives no direction to test against, so the result
        // stays empty.
        if (winding == 0) return;
        int guard = 0;
        while (left.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int ia = left[(i + left.Count - 1) % left.Count], ib = left[i], ic = left[(i + 1) % left.Count];
                var a = points[ia];
                var b = points[ib];
                var c = points[ic];
                // Multiplying by the winding makes convex corners positive in either direction;
                // reflex and straight ones are skipped.
                if (Cross(a, b, c) * winding <= 0) continue;
                if (AnyInside(points, left, ia, ib, ic)) continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline has no ear left: fan the rest rather than drop it.
            if (!clipped) break;
        }
        // With three corners left this adds exactly one triangle.
        for (int i = 1; i + 1 < left.Count; i++)
        {
            triangles.Add(left[0]);
            triangles.Add(left[i]);
            triangles.Add(left[i + 1]);
        }
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float area = 0;
        // j trails i, starting at the last point to include the closing edge: (0,0), (1,0), (1,1),
        // (0,1) sums to 2, area 1.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return area / 2;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool AnyInside(ReadOnlySpan<Vector2> points, List<int> left, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        foreach (int k in left)
        {
            if (k == ia || k == ib || k == ic) continue;
            var p = points[k];
            // A duplicate of a corner at another index would otherwise count as inside and block
            // the ear.
            if (p == a || p == b || p == c) continue;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            bool hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
            bool hasPos = d1 > 0 || d2 > 0 || d3 > 0;
            // Mixed signs mean outside; a point on an edge gives a zero and counts as inside.
            if (!(hasNeg && hasPos)) return true;
        }
        return false;
    }
}
