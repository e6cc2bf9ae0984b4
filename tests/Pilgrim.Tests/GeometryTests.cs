/*
 * Tests two pieces of drawing arithmetic: the letterbox that fits the 720 × 1280 canvas into a
 * window, and the ear clipping that cuts a polygon into triangles. The first is checked at corners
 * and by a round trip, the second by triangle count and total area over the shapes in Polygons.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class GeometryTests
{
    [Theory]
    [InlineData(720, 1280, 0, 0, 1)]
    [InlineData(1440, 1280, 360, 0, 1)]
    [InlineData(360, 1280, 0, 320, 0.5)]
    [InlineData(540, 960, 0, 0, 0.75)]
    public void The_canvas_is_letterboxed_and_maps_both_ways(int w, int h, float x, float y, float scale)
    {
        // The smaller side ratio is the scale and the spare room is halved: 360 × 1280 gives 0.5,
        // a picture 640 high and bars of 320.
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, scale), (box.X, box.Y, box.Scale));
        // Canvas origin is the lower-left corner, y up; the window's is the top-left, y down.
        Assert.Equal(new Vector2(x, y + 1280 * scale), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(x + 720 * scale, y), box.ToWindow(new Vector2(720, 1280)));
        var back = box.ToCanvas(box.ToWindow(new Vector2(100, 200)));
        Assert.True(Vector2.Distance(new Vector2(100, 200), back) < 1e-3f);
        // The anchor moves from the lower-left to the upper-left corner, hence 1280 − 100 = 1180.
        Assert.Equal(new RectF(x, y + 1180 * scale, 50 * scale, 100 * scale), box.ToWindow(new RectF(0, 0, 50, 100)));
    }

    public static TheoryData<Vector2[]> Polygons => new()
    {
        // A convex square, either winding.
        new Vector2[] { new(0, 0), new(10, 0), new(10, 10), new(0, 10) },
        new Vector2[] { new(0, 10), new(10, 10), new(10, 0), new(0, 0) },
        // Concave: an arrow head and a star.
        new Vector2[] { new(0, 0), new(10, 5), new(0, 10), new(3, 5) },
        Star(5, 10, 4),
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Ear_clipping_covers_the_polygon_exactly(Vector2[] points)
    {
        var triangles = new List<int>();
        EarClipping.Triangulate(points, triangles);
        // A polygon of n corners makes n − 2 triangles: the ten-point star needs 24 indices.
        Assert.Equal((points.Length - 2) * 3, triangles.Count);
        float area = 0;
        // Absolute areas make the winding irrelevant; an overlap adds to the sum and a gap takes
        // from it.
        for (int i = 0; i < triangles.Count; i += 3)
            area += Math.Abs(EarClipping.SignedArea([points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]]));
        Assert.Equal(Math.Abs(EarClipping.SignedArea(points)), area, 3);
    }

    private static Vector2[] Star(int tips, float outer, float inner)
    {
        var p = new Vector2[tips * 2];
        for (int i = 0; i < p.Length; i++)
        {
            // Radii alternate; five tips give steps of 36 degrees.
            float a = i * MathF.PI / tips, r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return p;
    }
}
