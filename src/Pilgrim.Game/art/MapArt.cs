/*
 * Paints the battle backdrops: one ground and two cliff strips for each of two stages. Grounds,
 * Tops and Bottoms return arrays indexed by stage and paint anew on each call, through Ground and
 * Strip. Both scatter details with a random generator seeded from the stage, so the scenery looks
 * random but repeats. The numbers are drawn from one stream in code order, so adding, removing or
 * moving a draw changes everything placed after it.
 */
using System.Numerics;
using Pilgrim.Engine;
using static Pilgrim.Game.Paint;

namespace Pilgrim.Game;

/// <summary>The arena grounds and cliff strips: stage 0 in ochre and golden rock, stage 1 in volcanic red and ember.</summary>
internal static class MapArt
{
    private const float Ppu = 20f;

    public static Picture[] Grounds() => new[] { Ground(0), Ground(1) };
    public static Picture[] Tops() => new[] { Strip(0, top: true), Strip(1, top: true) };
    public static Picture[] Bottoms() => new[] { Strip(0, top: false), Strip(1, top: false) };

    /// <summary>
    /// Stage 0 gets the ochre ground and any other value the volcanic one. Each layer is scattered
    /// over the one before: large stains, then cracks, then small details.
    /// </summary>
    private static Picture Ground(int stage)
    {
        // A fixed seed: the same ground on every run.
        var rng = new Random(17 + stage);
        var p = Pic($"ground{stage}", 640, 600, 0.5f, Ppu);
        if (stage == 0)
        {
            p.Add(new GradientShape(0, 0, 640, 600, C("#D8B36A"), C("#B98C45")));
            for (int i = 0; i < 26; i++)
            {
                float x = rng.Next(0, 640), y = rng.Next(0, 600);
                float r = rng.Next(18, 60);
                p.Add(new EllipseShape(V(x, y), r, r * 0.55f, new Rgba(226, 190, 110, 120)));
            }
            for (int i = 0; i < 14; i++)
            {
                float x = rng.Next(20, 620), y = rng.Next(20, 580);
                p.Add(new LineShape(V(x, y), V(x + rng.Next(-40, 40), y + rng.Next(10, 30)), 2, new Rgba(120, 84, 40, 150)));
            }
            for (int i = 0; i < 18; i++)
            {
                float x = rng.Next(10, 630), y = rng.Next(10, 590);
                float r = rng.Next(6, 14);
                p.Add(new EllipseShape(V(x, y), r, r * 0.7f, C("#A8803F"), new Rgba(110, 74, 30, 220), 2));
                // A pale spot shifted up and to the left by 0.3 of the radius makes the stone look
                // rounded and lit from that side.
                p.Add(new EllipseShape(V(x - r * 0.3f, y - r * 0.3f), r * 0.35f, r * 0.2f, new Rgba(230, 205, 150, 160)));
            }
        }
        else
        {
            p.Add(new GradientShape(0, 0, 640, 600, C("#5A1E14"), C("#3A120C")));
            for (int i = 0; i < 22; i++)
            {
                float x = rng.Next(0, 640), y = rng.Next(0, 600);
                float r = rng.Next(20, 64);
                p.Add(new EllipseShape(V(x, y), r, r * 0.5f, new Rgba(40, 14, 10, 140)));
            }
            for (int i = 0; i < 16; i++)
            {
                float x = rng.Next(20, 620), y = rng.Next(20, 580);
                var a = V(x, y);
                var b = V(x + rng.Next(-50, 50), y + rng.Next(10, 40));
                var c = V(b.X + rng.Next(-30, 30), b.Y + rng.Next(5, 30));
                // A wide, faint line under a thin bright one gives the crack its glow. The second
                // stretch starts at b, so the crack bends there without breaking, and it has no
                // glow of its own.
                p.Add(new LineShape(a, b, 6, new Rgba(255, 106, 26, 70)));
                p.Add(new LineShape(a, b, 2.5f, C("#FF8A2A")));
                p.Add(new LineShape(b, c, 2, C("#FFB347")));
            }
            for (int i = 0; i < 40; i++)
            {
                float x = rng.Next(0, 640), y = rng.Next(0, 600);
                // The upper bound of Next is exclusive, so sparks have a radius of 1, 2 or 3.
                p.Add(new CircleShape(V(x, y), rng.Next(1, 4), new Rgba(255, 160, 60, 200)));
            }
        }
        return p;
    }

    /// <summary>
    /// Builds a cliff with one jagged side; top chooses which side that is, and stage only changes
    /// the colours and the seed.
    /// </summary>
    private static Picture Strip(int stage, bool top)
    {
        // The seeds come out as 41 and 42 for the tops and 83 and 84 for the bottoms, so no two
        // strips share an outline.
        var rng = new Random(top ? 41 + stage : 83 + stage);
        var p = Pic($"strip{stage}{(top ? "u" : "d")}", 680, 200, 0.5f, Ppu);
        var rock = stage == 0 ? C("#8A6330") : C("#2A1410");
        var rim = stage == 0 ? Palette.Gold : C("#FF6A1A");
        var face = stage == 0 ? C("#A97C3F") : C("#44201A");
        // The rim faces the arena: the lower edge of the top strip, the upper edge of the bottom one.
        var pts = new List<Vector2>();
        float edge = top ? 150 : 50;
        float far = top ? 0 : 200;
        pts.Add(V(0, far));
        // Eighteen points from x 0 to 680 wander around the edge: for a top strip y runs from 134
        // to 165. With the two far corners they close the polygon.
        for (int x = 0; x <= 680; x += 40) pts.Add(V(x, edge + rng.Next(-16, 16)));
        pts.Add(V(680, far));
        p.Add(new PolygonShape(pts.ToArray(), rock, Palette.Ink, 5));
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Next(20, 660);
            // The range keeps the centres of the rock slabs on the solid side of the edge, y 30 to
            // 119 for a top strip and 80 to 179 for a bottom one.
            float y = top ? rng.Next(30, 120) : rng.Next(80, 180);
            float r = rng.Next(18, 40);
            p.Add(new PolygonShape(new[] { V(x - r, y + r * 0.5f), V(x - r * 0.4f, y - r * 0.6f), V(x + r * 0.5f, y - r * 0.5f), V(x + r, y + r * 0.5f) }, face, Palette.Ink, 3));
            // Retraces the slab's upper edge using the same two corner formulas; change them
            // together.
            p.Add(new LineShape(V(x - r * 0.4f, y - r * 0.6f), V(x + r * 0.5f, y - r * 0.5f), 3, rim));
        }
        for (int x = 0; x < 680; x += 40)
        {
            // Each stretch draws its own heights instead of reusing the outline's points, so the
            // glowing rim is a loose, broken stroke near the edge.
            float y = edge + rng.Next(-10, 10);
            p.Add(new LineShape(V(x, y), V(x + 40, y + rng.Next(-8, 8)), 3, rim));
        }
        return p;
    }
}
