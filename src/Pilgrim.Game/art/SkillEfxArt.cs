using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The looks and clips of the skills in the arena: orb, bomb, aura, strike, blades, slowing area,
/// invincibility marker and heal. Sizes are in world units at scale 1 (the skills scale them).
/// </summary>
public static class SkillEfxArt
{
    /// <summary>World radius of the orb at scale 1.</summary>
    public const float OrbRadius = 0.7f;
    /// <summary>World radius of the bomb's blast at scale 1.</summary>
    public const float BombRadius = 1.0f;
    /// <summary>World radius of the aura at scale 1 (value 100 percent).</summary>
    public const float AuraRadius = 1.5f;
    /// <summary>World radius of the slowing area at scale 1.</summary>
    public const float SlowRadius = 1.2f;
    /// <summary>Distance from the blades' centre to each blade.</summary>
    public const float BladeReach = 1.7f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Skill 1's wind-fixing pearl, drawn large enough to stay crisp at its biggest size.</summary>
    public static ClipSet Orb()
    {
        int s = 240;
        float k = s / 120f;
        var c = V(s / 2f, s / 2f);
        var p = new Picture("atk1_orb", s, s) { PixelsPerUnit = s / (OrbRadius * 2) };
        p.Add(new CircleShape(c, 58 * k, SkillColours.Glow.WithAlpha(0.25f)));
        p.Add(new CircleShape(c, 46 * k, Palette.GoldLight.WithAlpha(0.45f)));
        p.Add(new CircleShape(c, 34 * k, Palette.GoldLight, Palette.Ink, 4 * k));
        p.Add(new RingShape(c, 18 * k, 25 * k, 200, 330, Palette.Saffron));
        p.Add(new RingShape(c, 18 * k, 25 * k, 20, 150, Palette.Ember));
        p.Add(new CircleShape(c + V(-11, -11) * k, 8 * k, Palette.White));
        p.Add(new RingShape(c, 48 * k, 53 * k, 30, 110, Palette.White.WithAlpha(0.8f)));
        p.Add(new RingShape(c, 48 * k, 53 * k, 210, 290, Palette.White.WithAlpha(0.8f)));
        return new ClipSet("atk1_orb", new AnimationClip("fly", 0.8f, true,
            new PoseKey(0f, p, Vector2.Zero, 0f),
            new PoseKey(0.4f, p, Vector2.Zero, -180f, 1.08f, 1.08f),
            new PoseKey(0.8f, p, Vector2.Zero, -360f)));
    }

    public static ClipSet Bomb()
    {
        int s = 220;
        var c = V(s / 2f, s / 2f);
        float ppu = s / (BombRadius * 2);
        var burst = new Picture("atk2_burst", s, s) { PixelsPerUnit = ppu };
        burst.Add(new PolygonShape(ArtKit.StarPoints(c, 108, 62), Palette.Ember.WithAlpha(0.85f), Palette.Ink, 4));
        burst.Add(new PolygonShape(ArtKit.StarPoints(c, 80, 50), Palette.Saffron));
        burst.Add(new CircleShape(c, 44, Palette.GoldLight));
        burst.Add(new CircleShape(c, 24, SkillColours.Glow));
        var smoke = new Picture("atk2_smoke", s, s) { PixelsPerUnit = ppu };
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2 / 7;
            smoke.Add(new CircleShape(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62, 36, Palette.InkWash.WithAlpha(0.7f)));
        }
        smoke.Add(new RingShape(c, 84, 100, 0, 360, Palette.Ember.WithAlpha(0.6f)));
        return new ClipSet("atk2_bomb", new AnimationClip("efx_bomb", 0.5f, false,
            new PoseKey(0f, burst, Vector2.Zero, 0, 0.3f, 0.3f),
            new PoseKey(0.12f, burst, Vector2.Zero, 8, 1f, 1f),
            new PoseKey(0.24f, smoke, Vector2.Zero, 10, 1f, 1f, 0.9f),
            new PoseKey(0.5f, smoke, Vector2.Zero, 20, 1.2f, 1.2f, 0f)));
    }

    /// <summary>Skill 3's gale: a pale jade whirl with sweeping wind strokes, turning slowly.</summary>
    public static ClipSet Aura()
    {
        int s = 400;
        var c = V(s / 2f, s / 2f);
        var p = new Picture("atk3_aura", s, s) { PixelsPerUnit = s / (AuraRadius * 2) };
        p.Add(new CircleShape(c, 198, Palette.JadeLight.WithAlpha(0.16f)));
        p.Add(new CircleShape(c, 120, Palette.JadeLight.WithAlpha(0.10f)));
        p.Add(new RingShape(c, 190, 198, 0, 360, Palette.Jade.WithAlpha(0.6f)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f;
            p.Add(new RingShape(c, 150, 168, a, a + 38, Palette.Paper.WithAlpha(0.75f)));
            p.Add(new RingShape(c, 104, 116, a + 30, a + 62, Palette.JadeLight.WithAlpha(0.8f)));
            p.Add(new RingShape(c, 60, 68, a + 10, a + 34, Palette.Paper.WithAlpha(0.55f)));
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + 0.2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Add(new CircleShape(c + d * 182, 6, Palette.GoldLight, Palette.Jade, 2));
        }
        return new ClipSet("atk3_aura", new AnimationClip("loop", 3f, true,
            new PoseKey(0f, p, Vector2.Zero, 0f, 0.97f, 0.97f, 0.85f),
            new PoseKey(1.5f, p, Vector2.Zero, -180f, 1.03f, 1.03f, 1f),
            new PoseKey(3f, p, Vector2.Zero, -360f, 0.97f, 0.97f, 0.85f)));
    }

    /// <summary>Skill 5's thunderbolt: a cloud, a broad zigzag of gold with a glow, then a flash on the ground.</summary>
    public static ClipSet Strike()
    {
        var bolt = new Picture("atk5_bolt", 220, 560) { Pivot = new Vector2(0.5f, 0.97f), PixelsPerUnit = 80f };
        var zig = new[] { V(104, 70), V(58, 230), V(102, 230), V(66, 400), V(110, 400), V(96, 545), V(160, 360), V(118, 360), V(156, 200), V(114, 200), V(150, 70) };
        var glow = new Vector2[zig.Length];
        for (int i = 0; i < zig.Length; i++) glow[i] = V(110, 300) + (zig[i] - V(110, 300)) * new Vector2(1.6f, 1.04f);
        bolt.Add(new PolygonShape(glow, Palette.GoldLight.WithAlpha(0.35f)));
        bolt.Add(new PolygonShape(zig, Palette.GoldLight, Palette.Ink, 5));
        bolt.Add(new LineShape(V(120, 90), V(92, 220), 7, SkillColours.Glow));
        bolt.Add(new LineShape(V(96, 245), V(84, 390), 7, SkillColours.Glow));
        ArtKit.Cloud(bolt, V(110, 56), 1.1f, Palette.PaperDeep);
        ArtKit.Cloud(bolt, V(120, 48), 0.8f, Palette.Paper);
        var impact = new Picture("atk5_impact", 260, 150) { PixelsPerUnit = 80f };
        var c = V(130, 75);
        impact.Add(new EllipseShape(c, 126, 60, Palette.GoldLight.WithAlpha(0.5f)));
        impact.Add(new EllipseShape(c, 84, 38, SkillColours.Glow.WithAlpha(0.85f)));
        for (int i = 0; i < 8; i++)
        {
            float ang = i * MathF.PI / 4 + 0.3f;
            var d = new Vector2(MathF.Cos(ang) * 120, MathF.Sin(ang) * 58);
            impact.Add(new LineShape(c + d * 0.55f, c + d, 7, Palette.Gold));
        }
        return new ClipSet("atk5_strike", new AnimationClip("efx_atk5", 0.55f, false,
            new PoseKey(0f, bolt, Vector2.Zero, 0, 1f, 0.15f, 0.7f),
            new PoseKey(0.07f, bolt, Vector2.Zero, 0, 1.1f, 1f, 1f),
            new PoseKey(0.2f, bolt, Vector2.Zero, 0, 0.85f, 1f, 0.85f),
            new PoseKey(0.24f, impact, Vector2.Zero, 0, 0.6f, 0.6f, 1f),
            new PoseKey(0.55f, impact, Vector2.Zero, 0, 1.35f, 1.35f, 0f)));
    }

    /// <summary>
    /// One bar of the blades: a shaft with a crescent blade at each end and a trail of light behind
    /// each blade, since they turn clockwise.
    /// </summary>
    public static Picture BladeBar()
    {
        int s = 420;
        float ppu = 100f;
        var c = V(s / 2f, s / 2f);
        float reach = BladeReach * ppu;
        var p = new Picture("atk7_bar", s, s) { PixelsPerUnit = ppu };
        // Clockwise on screen is towards larger angles, so the trail lies at smaller ones.
        p.Add(new RingShape(c, reach - 34, reach + 30, -58, -4, SkillColours.Frost.WithAlpha(0.22f)));
        p.Add(new RingShape(c, reach - 20, reach + 16, -34, -4, Palette.White.WithAlpha(0.35f)));
        p.Add(new RingShape(c, reach - 34, reach + 30, 122, 176, SkillColours.Frost.WithAlpha(0.22f)));
        p.Add(new RingShape(c, reach - 20, reach + 16, 146, 176, Palette.White.WithAlpha(0.35f)));
        p.Add(new LineShape(c - V(reach - 20, 0), c + V(reach - 20, 0), 11, Palette.Ink.WithAlpha(0.85f)));
        p.Add(new LineShape(c - V(reach - 20, 0), c + V(reach - 20, 0), 5, Palette.GoldLight));
        foreach (int side in new[] { -1, 1 })
        {
            var at = c + V(side * reach, 0);
            // Points forward (the way it turns): down for the right blade, up for the left.
            p.Add(new PolygonShape(Crescent(at, 40, side), Palette.Paper, Palette.Ink, 4));
            p.Add(new PolygonShape(Crescent(at + V(side * 6, 0), 26, side), SkillColours.Frost.WithAlpha(0.85f)));
        }
        p.Add(new CircleShape(c, 16, Palette.GoldLight, Palette.Ink, 3));
        return p;
    }

    /// <summary>A crescent moon of radius <paramref name="r"/> around <paramref name="at"/>, its horns towards the bar's centre.</summary>
    private static Vector2[] Crescent(Vector2 at, float r, int side)
    {
        const int n = 12;
        var pts = new Vector2[n * 2];
        float facing = side > 0 ? 0f : MathF.PI;
        for (int i = 0; i < n; i++)
        {
            float t = -1.9f + 3.8f * i / (n - 1);
            pts[i] = at + new Vector2(MathF.Cos(facing + t), MathF.Sin(facing + t)) * r;
            float u = 1.9f - 3.8f * i / (n - 1);
            pts[n + i] = at - new Vector2(MathF.Cos(facing), MathF.Sin(facing)) * (r * 0.45f) + new Vector2(MathF.Cos(facing + u), MathF.Sin(facing + u)) * (r * 0.9f);
        }
        return pts;
    }

    /// <summary>Skill 8's lotus seat: a ring of translucent petals that holds demons back.</summary>
    public static ClipSet SlowArea()
    {
        int s = 240;
        var c = V(s / 2f, s / 2f);
        var p = new Picture("atk8_area", s, s) { PixelsPerUnit = s / (SlowRadius * 2) };
        p.Add(new CircleShape(c, 118, SkillColours.Lotus.WithAlpha(0.22f)));
        Petals(p, c, 12, 112, 34, SkillColours.Lotus.WithAlpha(0.55f), 0f);
        Petals(p, c, 8, 78, 30, SkillColours.LotusLight.WithAlpha(0.7f), 22.5f);
        p.Add(new CircleShape(c, 34, Palette.GoldLight, Palette.Gold, 3));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5;
            p.Add(new CircleShape(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22, 3.5f, Palette.Ochre));
        }
        p.Add(new RingShape(c, 112, 118, 0, 360, SkillColours.Lotus.WithAlpha(0.8f)));
        return new ClipSet("atk8_area", new AnimationClip("atk8", SpAtk8.LIFE_TIME, false,
            new PoseKey(0f, p, Vector2.Zero, 0, 0.4f, 0.4f, 0f),
            new PoseKey(0.15f, p, Vector2.Zero, -6, 1f, 1f, 0.95f),
            new PoseKey(1.6f, p, Vector2.Zero, -40, 1f, 1f, 0.9f),
            new PoseKey(SpAtk8.LIFE_TIME, p, Vector2.Zero, -50, 1.08f, 1.08f, 0f)));
    }

    /// <summary>A ring of <paramref name="n"/> pointed petals reaching <paramref name="reach"/> from the centre.</summary>
    private static void Petals(Picture p, Vector2 c, int n, float reach, float width, Rgba fill, float turn)
    {
        for (int i = 0; i < n; i++)
        {
            float a = (turn + i * 360f / n) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X) * (width / 2);
            var baseAt = c + d * (reach * 0.3f);
            p.Add(new PolygonShape(new[] { baseAt, baseAt + d * reach * 0.4f + side, c + d * reach, baseAt + d * reach * 0.4f - side },
                fill, Palette.Ink.WithAlpha(0.45f), 2));
        }
    }

    /// <summary>The golden bell of protection over the hero while invincible, rimmed in ink so it reads on the golden form.</summary>
    public static ClipSet Invincible()
    {
        var p = new Picture("wudi_bell", 260, 300) { Pivot = new Vector2(0.5f, 0.88f), PixelsPerUnit = 72f };
        var bell = new[] { V(130, 22), V(170, 40), V(188, 190), V(236, 250), V(24, 250), V(72, 190), V(90, 40) };
        p.Add(new EllipseShape(V(130, 150), 126, 140, Palette.GoldLight.WithAlpha(0.18f)));
        p.Add(new PolygonShape(bell, Palette.GoldLight.WithAlpha(0.3f), Palette.Ink.WithAlpha(0.75f), 9));
        p.Add(new PolygonShape(bell, Rgba.Clear, Palette.GoldLight, 4));
        p.Add(new LineShape(V(66, 200), V(194, 200), 6, Palette.Gold.WithAlpha(0.85f)));
        p.Add(new LineShape(V(84, 70), V(176, 70), 4, Palette.Gold.WithAlpha(0.6f)));
        p.Add(new CircleShape(V(130, 20), 13, Palette.Gold, Palette.Ink, 3));
        for (int i = 0; i < 7; i++)
        {
            float a = (200 + i * 23.3f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Add(new LineShape(V(130, 120) + d * 132, V(130, 120) + d * 148, 5, Palette.GoldLight));
        }
        return new ClipSet("wudi", new AnimationClip("loop", 1.2f, true,
            new PoseKey(0f, p, Vector2.Zero, 0, 1f, 1f, 0.8f),
            new PoseKey(0.6f, p, Vector2.Zero, 0, 1.04f, 1.04f, 1f),
            new PoseKey(1.2f, p, Vector2.Zero, 0, 1f, 1f, 0.8f)));
    }

    /// <summary>The heal: a pool of jade light at the hero's feet, a rising glow and crosses drifting up.</summary>
    public static ClipSet Heal()
    {
        var p = new Picture("jiaxue", 260, 320) { Pivot = new Vector2(0.5f, 0.86f), PixelsPerUnit = 72f };
        p.Add(new GradientShape(40, 40, 180, 236, SkillColours.Heal.WithAlpha(0), Palette.JadeLight.WithAlpha(0.45f)));
        p.Add(new EllipseShape(V(130, 276), 118, 36, Palette.JadeLight.WithAlpha(0.6f)));
        p.Add(new EllipseShape(V(130, 276), 92, 26, SkillColours.Glow.WithAlpha(0.55f)));
        var crosses = new[] { V(56, 170), V(130, 84), V(204, 150), V(92, 236), V(176, 226), V(130, 176) };
        for (int i = 0; i < crosses.Length; i++)
        {
            var at = crosses[i];
            float r = i % 2 == 0 ? 24 : 17;
            p.Add(new RectShape(at.X - r / 3, at.Y - r, r * 2 / 3, r * 2, Palette.JadeLight, 0.3f, Palette.Ink, 3));
            p.Add(new RectShape(at.X - r, at.Y - r / 3, r * 2, r * 2 / 3, Palette.JadeLight, 0.3f, Palette.Ink, 3));
            p.Add(new RectShape(at.X - r / 3 + 2, at.Y - r / 3 + 2, r * 2 / 3 - 4, r * 2 / 3 - 4, Palette.White.WithAlpha(0.9f), 0.3f));
        }
        return new ClipSet("jiaxue", new AnimationClip("jiaxue", 1.0f, false,
            new PoseKey(0f, p, Vector2.Zero, 0, 0.7f, 0.5f, 0f),
            new PoseKey(0.15f, p, new Vector2(0, 0.1f), 0, 1f, 1f, 1f),
            new PoseKey(0.7f, p, new Vector2(0, 0.5f), 0, 1.05f, 1.05f, 0.9f),
            new PoseKey(1.0f, p, new Vector2(0, 0.7f), 0, 1.1f, 1.1f, 0f)));
    }
}
