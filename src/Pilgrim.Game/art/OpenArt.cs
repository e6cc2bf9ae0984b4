/*
 * Builds four landscape pictures out of simple shapes, one per partner, on a canvas sized by
 * TeamArt. Each scene method runs the same three stages: Canvas lays the ground and sky, the scene
 * adds its own shapes from far to near, and Finish stamps the place name and the borders. Later
 * shapes cover earlier ones, so the order of the calls is the depth order. Nothing is cached: a
 * call to Backgrounds paints four new pictures. Coordinates start at the top left, with y growing
 * downwards.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Where each partner waits to be won over, painted behind the unlock screen: 花果山 for the
/// monkey, 高老庄 for the pig, 流沙河 for the sand monk, 灵山 for the golden cicada.
/// </summary>
public static class OpenArt
{
    private const int W = TeamArt.BgWidth;
    private const int H = TeamArt.BgHeight;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Backgrounds of partners 1..4 (index = partner − 1).</summary>
    public static Picture[] Backgrounds() => new[] { FlowerFruit(), GaoVillage(), SandRiver(), SpiritMountain() };

    private static Picture Canvas(string name, Rgba top, Rgba bottom)
    {
        var p = new Picture(name, W, H);
        p.Add(new RectShape(0, 0, W, H, bottom, 0.04f));
        // The gradient covers only the top 70% and ends in the colour already laid beneath it, so
        // no seam shows where it stops.
        p.Add(new GradientShape(4, 4, W - 8, H * 0.7f, top, bottom));
        return p;
    }

    private static Picture Finish(Picture p, string seal)
    {
        // The seal and borders go on last, so scenery that runs to the edges, such as mountains
        // from 0 to W, ends up under the rim.
        ArtKit.Seal(p, V(W - 52, H - 52), 60, seal);
        p.Add(new RectShape(2, 2, W - 4, H - 4, Rgba.Clear, 0.04f, Palette.Ink, 4));
        ArtKit.Frame(p, 12, 12, W - 24, H - 24, Palette.Gold, 2);
        return p;
    }

    private static Picture FlowerFruit()
    {
        var p = Canvas("open_bg_1", Rgba.Hex("#F7D9A8"), Palette.Paper);
        p.Add(new CircleShape(V(470, 110), 50, Rgba.Hex("#FFE9B0")));
        ArtKit.Mountains(p, 0, W, 300, 180, 4, 11, Palette.JadeLight.Lerp(Palette.Paper, 0.35f));
        ArtKit.Mountains(p, 0, W, 400, 230, 3, 12, Palette.Jade);
        // The water-curtain falls from the cliff into a pool.
        p.Add(new RectShape(440, 170, 56, 230, Rgba.Hex("#CFE8F0"), 0.2f, Palette.Ink.WithAlpha(0.5f), 2));
        for (int i = 0; i < 4; i++) p.Add(new LineShape(V(451 + i * 11, 180), V(451 + i * 11, 390), 2, Palette.White));
        // The pool's top edge is at 388, above the ends of the fall (400) and its streaks (390),
        // so it must come after them to hide where they stop.
        p.Add(new EllipseShape(V(468, 410), 100, 22, Rgba.Hex("#9CCFE0"), Palette.Ink.WithAlpha(0.5f), 2));
        // A peach tree on the left.
        p.Add(new LineShape(V(90, 430), V(110, 300), 12, Palette.InkSoft));
        ArtKit.Blob(p, V(110, 280), 70, 46, Palette.JadeLight);
        foreach (var at in new[] { V(80, 270), V(124, 262), V(142, 296), V(96, 304) })
            p.Add(new CircleShape(at, 9, Palette.PeachPink, Palette.Ink, 2));
        ArtKit.Cloud(p, V(160, 90), 0.8f, Palette.Paper);
        return Finish(p, "花果山");
    }

    private static Picture GaoVillage()
    {
        var p = Canvas("open_bg_2", Palette.Indigo, Palette.IndigoLight.Lerp(Palette.Paper, 0.3f));
        p.Add(new CircleShape(V(140, 110), 48, Rgba.Hex("#FFF4C8")));
        // A sky-coloured disc set up and to the right bites into the moon and leaves a crescent.
        // Its colour must match the gradient's top colour, or the disc itself would show.
        p.Add(new CircleShape(V(160, 98), 42, Palette.Indigo));
        // The remainders scatter the stars without random numbers, so the sky is the same on every
        // call. For i = 5, y is 40 + 145 % 120 = 65, while x is 40 + 235 = 275.
        for (int i = 0; i < 12; i++) p.Add(new CircleShape(V(40 + i * 47 % 560, 40 + i * 29 % 120), 2, Palette.GoldLight));
        ArtKit.Mountains(p, 0, W, 320, 120, 5, 21, Palette.Indigo.Lerp(Palette.InkWash, 0.4f), Palette.IndigoLight.Lerp(Palette.Paper, 0.3f));
        // Fields in rows, and the Gao family's farmhouse with a lantern.
        p.Add(new RectShape(4, 330, W - 8, H - 334, Rgba.Hex("#8FA35A"), 0.02f));
        // The furrows fan out towards the viewer: the first runs from y 350 to 340, the last from
        // 438 to 444.
        for (int i = 0; i < 5; i++) p.Add(new LineShape(V(4, 350 + i * 22), V(W - 4, 340 + i * 26), 3, Rgba.Hex("#6F8A3A")));
        p.Add(new RectShape(330, 250, 180, 100, Palette.PaperDeep, 0.05f, Palette.Ink, 4));
        ArtKit.Part(p, Palette.InkSoft, V(310, 256), V(420, 196), V(530, 256));
        p.Add(new RectShape(400, 290, 40, 60, Palette.Ink));
        p.Add(new RectShape(350, 272, 34, 30, Palette.GoldLight, 0, Palette.Ink, 3));
        ArtKit.Blob(p, V(470, 292), 12, 16, Palette.Vermilion);
        return Finish(p, "高老庄");
    }

    private static Picture SandRiver()
    {
        var p = Canvas("open_bg_3", Rgba.Hex("#E8C98A"), Rgba.Hex("#F3E2B8"));
        ArtKit.Mountains(p, 0, W, 230, 110, 5, 31, Palette.Ochre.Lerp(Palette.Paper, 0.4f));
        // The river of flowing sand, in bands of waves.
        p.Add(new RectShape(4, 240, W - 8, H - 244, Rgba.Hex("#D9B36A"), 0.02f));
        for (int row = 0; row < 6; row++)
        {
            float y = 262 + row * 32;
            // Odd rows shift by 45, half the 90 pixel spacing, so the half-ring waves interlock
            // like scales.
            for (int i = 0; i < 7; i++) p.Add(new RingShape(V(40 + i * 90 + row % 2 * 45, y), 14, 18, 180, 360, Rgba.Hex("#B8893A")));
        }
        // Reeds at the near bank.
        for (int i = 0; i < 7; i++)
        {
            float x = 30 + i * 16;
            // The remainder gives stems 100, 120 and 140 pixels tall in turn, and the seed head
            // below repeats the same term to stay on its tip.
            p.Add(new LineShape(V(x, H - 10), V(x + 8, H - 110 - i % 3 * 20), 4, Palette.Jade));
            ArtKit.Blob(p, V(x + 8, H - 112 - i % 3 * 20), 4, 12, Palette.Ochre);
        }
        ArtKit.Cloud(p, V(420, 90), 0.9f, Palette.Paper);
        return Finish(p, "流沙河");
    }

    private static Picture SpiritMountain()
    {
        var p = Canvas("open_bg_4", Rgba.Hex("#FFF0C0"), Rgba.Hex("#F6E1A8"));
        p.Add(new CircleShape(V(300, 200), 170, SkillColours.Glow.WithAlpha(0.7f)));
        // The inner radius of 170 equals the disc's radius, so the rays seem to grow from the rim
        // of the halo.
        p.Add(new PolygonShape(Paint.Star(300, 200, 220, 170, 24), Palette.GoldLight.WithAlpha(0.35f)));
        ArtKit.Mountains(p, 0, W, 340, 150, 3, 41, SkillColours.SecondForm.Lerp(Palette.Paper, 0.45f));
        // A golden pagoda on the far peak.
        const float px = 470;
        for (int i = 0; i < 4; i++)
        {
            // Tiers shrink and climb from the ground up: w goes 96, 76, 56, 36 and y goes 300,
            // 264, 228, 192. A roof peaks at y - 46 but the next tier stands at y - 36, so drawing
            // upwards hides the lower peak behind the next wall.
            float w = 96 - i * 20, y = 300 - i * 36;
            p.Add(new RectShape(px - w / 2 + 8, y - 28, w - 16, 28, Palette.Vermilion, 0.05f, Palette.Ink, 3));
            ArtKit.Part(p, Palette.Gold, V(px - w / 2 - 12, y - 24), V(px, y - 46), V(px + w / 2 + 12, y - 24));
        }
        // The top roof peaks at 192 - 46 = 146, so the spire starts 10 pixels inside it and rises
        // 12 above.
        p.Add(new LineShape(V(px, 156), V(px, 134), 5, Palette.Gold));
        ArtKit.Cloud(p, V(110, 330), 1.2f, Palette.Paper);
        ArtKit.Cloud(p, V(490, 350), 1.1f, Palette.Paper);
        ArtKit.Cloud(p, V(300, 400), 1.5f, Palette.Paper);
        return Finish(p, "灵山");
    }
}
