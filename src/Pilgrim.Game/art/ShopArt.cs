/*
 * Paints the artwork of the shop and the reward screen, each picture built on first use and then
 * shared through its property. The Lazy fields call the builder methods below, and those compose a
 * new Picture from back to front. Both boxes come from Chest, which takes the colours and a flag
 * for the key version. Ingot and Peach are stamps: they add one item at a given place to a picture
 * the caller owns, so a heap or a plate is a matter of calling them in the right order.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The shop and the reward screen: the two reward boxes, the offer pictures and the reward glow.</summary>
public static class ShopArt
{
    /// <summary>The ordinary reward box (法宝箱子): vermilion lacquer with gold bands.</summary>
    public static Picture Box => box.Value;
    /// <summary>
    /// The false flag gives this box a round knob with a character on it in place of the keyhole,
    /// and no halo or sparkles.
    /// </summary>
    private static readonly Lazy<Picture> box = new(() => Chest("shop_box", Palette.Vermilion, Palette.VermilionDark, Palette.Gold, false));

    /// <summary>The key box: night-indigo lacquer, heavier gold, a keyhole and a glow of its own.</summary>
    public static Picture KeyBox => keyBox.Value;
    private static readonly Lazy<Picture> keyBox = new(() => Chest("shop_key_box", Palette.IndigoLight, Palette.Indigo, Palette.GoldLight, true));

    /// <summary>The shop's ground: a wide paper sheet with a faint mountain wash at its foot.</summary>
    public static Picture Backdrop => backdrop.Value;
    private static readonly Lazy<Picture> backdrop = new(() => BuildBackdrop());

    /// <summary>A heap of gold ingots: the 500 money offer.</summary>
    public static Picture IngotHeap => ingotHeap.Value;
    private static readonly Lazy<Picture> ingotHeap = new(() => BuildIngotHeap());

    /// <summary>Immortal peaches on a jade plate: the stamina refill offer.</summary>
    public static Picture PeachPlate => peachPlate.Value;
    private static readonly Lazy<Picture> peachPlate = new(() => BuildPeachPlate());

    /// <summary>Gold rays behind a reward, so the moment of getting it shines.</summary>
    public static Picture Rays => rays.Value;
    private static readonly Lazy<Picture> rays = new(() => BuildRays());

    /// <summary>A slim paper strip with vermilion ends, under the pity line.</summary>
    public static Picture PityScroll => pityScroll.Value;
    /// <summary>
    /// The red ends lie in the outer 22 pixels, inside the border of 30, so they keep their shape
    /// while the paper between them stretches. The paper runs 6 pixels under both ends to avoid a
    /// gap.
    /// </summary>
    private static readonly Lazy<Picture> pityScroll = new(() => new Picture("shop_pity_scroll", 520, 64) { SliceBorder = 30 }
        .Add(new RectShape(16, 6, 488, 52, Palette.Paper, 0.3f, Palette.Gold, 2))
        .Add(new RectShape(2, 2, 20, 60, Palette.Vermilion, 0.5f, Palette.Ink, 2))
        .Add(new RectShape(498, 2, 20, 60, Palette.Vermilion, 0.5f, Palette.Ink, 2)));

    /// <summary>
    /// Body, lid, bands and clasp are the same for both boxes; locked only decides the glow behind
    /// them and the detail on top. That is why the flag is tested twice, once before anything else
    /// is drawn and once at the end.
    /// </summary>
    private static Picture Chest(string name, Rgba lacquer, Rgba deep, Rgba metal, bool locked)
    {
        var p = new Picture(name, 220, 200);
        if (locked)
        {
            // The discs are translucent and overlap, so the halo brightens inwards: 0.16 at the
            // outer ring, and about 0.33 where both lie.
            p.Add(new CircleShape(new Vector2(110, 104), 98, Palette.GoldLight.WithAlpha(0.16f)));
            p.Add(new CircleShape(new Vector2(110, 104), 78, Palette.GoldLight.WithAlpha(0.2f)));
        }
        p.Add(new EllipseShape(new Vector2(110, 184), 94, 12, Palette.Shadow));
        // Body, then the lid's rounded top.
        p.Add(new RectShape(22, 96, 176, 84, deep, 0.1f, Palette.Ink, 4));
        p.Add(new RectShape(30, 104, 160, 14, lacquer.WithAlpha(0.55f), 0.4f));
        // The lid reaches down to 102 and the body begins at 96, so the lid overlaps it by 6
        // pixels.
        p.Add(new RectShape(16, 50, 188, 52, lacquer, 0.45f, Palette.Ink, 4));
        p.Add(new RectShape(30, 56, 160, 12, Rgba.White.WithAlpha(0.22f), 0.6f));
        // Gold bands over lid and body.
        foreach (float x in new[] { 44f, 164f })
        {
            // A band runs from the lid's top at 50 to the body's foot at 180, so it crosses both
            // as one piece. Changing either height means changing the 130.
            p.Add(new RectShape(x - 8, 50, 16, 130, metal, 0.1f, Palette.Ink, 2));
        }
        // This strip spans 94 to 104 and covers the seam between lid and body, as well as the
        // bands where they cross it.
        p.Add(new RectShape(16, 94, 188, 10, metal, 0.2f, Palette.Ink, 2));
        // The clasp.
        p.Add(new RectShape(90, 82, 40, 46, metal, 0.3f, Palette.Ink, 3));
        if (locked)
        {
            // The keyhole is a disc with a flared slot beneath it. Together they span y 93 to 118,
            // inside the clasp's 82 to 128.
            p.Add(new CircleShape(new Vector2(110, 100), 7, Palette.Ink));
            p.Add(new PolygonShape(new[] { new Vector2(106, 102), new Vector2(114, 102), new Vector2(117, 118), new Vector2(103, 118) }, Palette.Ink));
            foreach (var at in new[] { new Vector2(28, 30), new Vector2(196, 40), new Vector2(184, 150) })
            {
                p.Add(new PolygonShape(ArtKit.StarPoints(at, 12, 4), Palette.GoldLight, Palette.Ink, 1.5f));
            }
        }
        else
        {
            p.Add(new CircleShape(new Vector2(110, 104), 10, Palette.VermilionDark, Palette.Ink, 2));
            p.Add(new TextShape("宝", new Vector2(110, 105), 14, Palette.GoldLight));
        }
        return p;
    }

    private static Picture BuildBackdrop()
    {
        var p = new Picture("shop_backdrop", 720, 980);
        p.Add(new GradientShape(0, 0, 720, 980, Palette.Paper, Palette.PaperDeep));
        // The last colour passed is the one the gradient ends in, so the hills blend into the foot
        // of the sheet.
        ArtKit.Mountains(p, 0, 720, 980, 220, 5, 29, Palette.PaperShade.WithAlpha(0.7f), Palette.PaperDeep);
        ArtKit.Cloud(p, new Vector2(610, 560), 1f, Palette.Paper.WithAlpha(0.9f));
        return p;
    }

    private static Picture BuildIngotHeap()
    {
        var p = new Picture("shop_ingot_heap", 200, 150);
        p.Add(new EllipseShape(new Vector2(100, 136), 84, 12, Palette.Shadow));
        // The order builds the heap upwards: three at the bottom with the middle one in front,
        // then two, then one. Every new ingot overlaps those below it, so sorting the list
        // differently would break the pile.
        foreach (var at in new[] { new Vector2(58, 108), new Vector2(142, 108), new Vector2(100, 112), new Vector2(78, 72), new Vector2(122, 72), new Vector2(100, 38) })
        {
            Ingot(p, at);
        }
        p.Add(new PolygonShape(ArtKit.StarPoints(new Vector2(160, 30), 11, 4), Palette.White.WithAlpha(0.9f)));
        return p;
    }

    private static void Ingot(Picture p, Vector2 at)
    {
        // Offsets are measured from a point near the ingot's middle. It reaches 37 pixels to both
        // sides and 20 up and down, before the outline, which limits how near the picture's edge
        // it can go.
        p.Add(new PolygonShape(new[] { at + new Vector2(-34, -4), at + new Vector2(34, -4), at + new Vector2(22, 20), at + new Vector2(-22, 20) }, Palette.Gold, Palette.Ink, 3));
        p.Add(new EllipseShape(at + new Vector2(0, -8), 16, 12, Palette.GoldLight, Palette.Ink, 3));
        p.Add(new EllipseShape(at + new Vector2(-28, -6), 9, 5, Palette.GoldLight, Palette.Ink, 2));
        p.Add(new EllipseShape(at + new Vector2(28, -6), 9, 5, Palette.GoldLight, Palette.Ink, 2));
        p.Add(new EllipseShape(at + new Vector2(-4, -12), 5, 3, Rgba.White.WithAlpha(0.8f)));
    }

    private static Picture BuildPeachPlate()
    {
        var p = new Picture("shop_peach_plate", 200, 150);
        p.Add(new EllipseShape(new Vector2(100, 136), 84, 12, Palette.Shadow));
        p.Add(new EllipseShape(new Vector2(100, 120), 88, 20, Palette.Jade, Palette.Ink, 3));
        p.Add(new EllipseShape(new Vector2(100, 116), 72, 12, Palette.JadeLight));
        Peach(p, new Vector2(62, 96), 1f);
        Peach(p, new Vector2(138, 96), 1f);
        // The larger peach is drawn last so that it sits in front of the two beside it. Its foot
        // is at 70 + 26 * 1.15, about 100, below their tops at 66.
        Peach(p, new Vector2(100, 70), 1.15f);
        return p;
    }

    private static void Peach(Picture p, Vector2 c, float s)
    {
        // Scales an offset and moves it to the peach's centre. For the large peach, P(0, -30) is
        // (100, 70 - 34.5) = (100, 35.5). Line widths are not scaled, so peaches of different
        // sizes keep the same outline.
        Vector2 P(float x, float y) => c + new Vector2(x, y) * s;
        p.Add(new PolygonShape(new[] { P(0, -30), P(22, -20), P(30, 0), P(20, 20), P(0, 26), P(-20, 20), P(-30, 0), P(-22, -20) }, Palette.PeachPink, Palette.Ink, 3));
        p.Add(new EllipseShape(P(10, 4), 14 * s, 16 * s, Palette.PeachBlush));
        p.Add(new LineShape(P(0, -26), P(2, 22), 2, Rgba.Hex("#C23A5A")));
        p.Add(new EllipseShape(P(-12, -8), 6 * s, 5 * s, Rgba.White.WithAlpha(0.7f)));
        p.Add(new PolygonShape(new[] { P(0, -30), P(-16, -42), P(-26, -34), P(-10, -28) }, Palette.Jade, Palette.Ink, 2));
    }

    private static Picture BuildRays()
    {
        var p = new Picture("get_rays", 420, 420);
        var c = new Vector2(210, 210);
        p.Add(new CircleShape(c, 200, Palette.GoldLight.WithAlpha(0.12f)));
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees make the full turn. A ray is about 8.2 degrees wide,
            // which leaves gaps of about 14.3. The tips lie 205 from the centre, just past the 200
            // disc and still inside the 210 available.
            float a = i * MathF.PI / 8;
            float b = a + MathF.PI / 22;
            p.Add(new PolygonShape(new[] { c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 205, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 205 },
                Palette.GoldLight.WithAlpha(0.35f)));
        }
        // Drawn over the rays, this disc softens the point where they meet and brightens the area
        // behind the reward.
        p.Add(new CircleShape(c, 120, Palette.GoldLight.WithAlpha(0.3f)));
        return p;
    }
}
