/*
 * Draws the pictures and two animations of the party screens out of vector shapes. Pictures are
 * reached through properties or indexed methods that call Get, which keeps them in Cache under a
 * string key; Figure wraps a cached picture in a new ClipSet, and Burst has its own Lazy. Scaled
 * enlarges the battle art for the figures, and Item paints a card and then calls one emblem
 * method. Shapes are painted in the order they are added, so shadows and ink come before the
 * colours laid over them. Cached pictures are shared and must not be added to later.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The party screens' looks: the members' standing figures (their battle looks, drawn large), the
/// heads' frames, the treasures that carry the team skills, the partners' homes behind the unlock
/// screen, the talisman points and their burst.
/// </summary>
public static class TeamArt
{
    /// <summary>
    /// Sizes the card, its shadow and its frame in Item. The emblem methods use fixed coordinates
    /// around (64, 60), so a change here moves the card but not the drawing on it.
    /// </summary>
    public const int ItemSize = 128;
    public const int BgWidth = 600;
    public const int BgHeight = 460;

    // Scenes on several threads (tests) may ask for the same picture at once.
    private static readonly ConcurrentDictionary<string, Picture> Cache = new();

    /// <summary>
    /// Two threads that miss the same key may both run make, but one result is stored and both get
    /// that one, so make should do nothing except build. The key alone identifies a picture:
    /// reusing one for another picture would return whichever was stored first.
    /// </summary>
    private static Picture Get(string key, Func<Picture> make) => Cache.GetOrAdd(key, _ => make());

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Member <paramref name="team_index"/> standing, with an idle bob ("dj"); every member faces right.</summary>
    public static ClipSet Figure(int team_index)
    {
        // The picture comes from the cache while the ClipSet is new on each call. It is not
        // mirrored here; FacesLeft tells which members point left.
        var stand = FigurePicture(team_index);
        // First and last key hold the same pose, so the 1.6 s loop closes without a jump; the
        // middle one shifts by 6 and stretches by 1.5% one way while it shrinks by 1.5% the other.
        return new ClipSet("team_figure" + team_index,
            new AnimationClip("dj", 1.6f, true,
                new PoseKey(0f, stand),
                new PoseKey(0.8f, stand, new Vector2(0, 6), 0, 1.015f, 0.985f),
                new PoseKey(1.6f, stand)));
    }

    /// <summary>The battle look scaled up so it stays sharp at menu size; partners face left unflipped.</summary>
    public static Picture FigurePicture(int team_index) => Get("figure" + team_index, () => team_index switch
    {
        0 => Scaled(ActorArt.Monk(0, false), "team_figure0", 1.6f),
        4 => Scaled(ActorArt.Monk(0, true), "team_figure4", 1.6f),
        _ => Scaled(PartnerArt.Figure(team_index, 0), "team_figure" + team_index, 2.1f),
    });

    /// <summary>Whether the figure faces left unflipped (the partners), unlike the hero.</summary>
    public static bool FacesLeft(int team_index) => team_index is >= 1 and <= 3;

    /// <summary>The width-to-height ratio of the figure's picture.</summary>
    public static float Aspect(int team_index)
    {
        var p = FigurePicture(team_index);
        return p.Width / (float)p.Height;
    }

    /// <summary>A copy of <paramref name="source"/> with every shape scaled by <paramref name="k"/>.</summary>
    public static Picture Scaled(Picture source, string name, float k)
    {
        // Rounding up keeps shapes at the far edges inside the picture: 101 * 1.6 = 161.6 becomes
        // 162. Pivot is copied without scaling, unlike the coordinates.
        var p = new Picture(name, (int)MathF.Ceiling(source.Width * k), (int)MathF.Ceiling(source.Height * k)) { Pivot = source.Pivot };
        foreach (var shape in source.Shapes) p.Add(ScaleShape(shape, k));
        return p;
    }

    /// <summary>
    /// The with expressions and ConvertAll make new shapes and points, so the source, which may be
    /// shared, stays as it was. Lengths are multiplied, while angles and colours carry over. A
    /// shape type missing from this list falls to the last arm and keeps its old size and place, so
    /// a new type with coordinates needs its own arm.
    /// </summary>
    private static Shape ScaleShape(Shape shape, float k) => shape switch
    {
        CircleShape c => c with { Centre = c.Centre * k, Radius = c.Radius * k, OutlineWidth = c.OutlineWidth * k },
        EllipseShape e => e with { Centre = e.Centre * k, RadiusX = e.RadiusX * k, RadiusY = e.RadiusY * k, OutlineWidth = e.OutlineWidth * k },
        RectShape r => r with { X = r.X * k, Y = r.Y * k, W = r.W * k, H = r.H * k, OutlineWidth = r.OutlineWidth * k },
        GradientShape g => g with { X = g.X * k, Y = g.Y * k, W = g.W * k, H = g.H * k },
        PolygonShape p => p with { Points = Array.ConvertAll(p.Points, v => v * k), OutlineWidth = p.OutlineWidth * k },
        LineShape l => l with { From = l.From * k, To = l.To * k, Width = l.Width * k },
        RingShape g => g with { Centre = g.Centre * k, InnerRadius = g.InnerRadius * k, OuterRadius = g.OuterRadius * k },
        TextShape t => t with { Centre = t.Centre * k, Size = t.Size * k, OutlineWidth = t.OutlineWidth * k },
        _ => shape,
    };

    /// <summary>The paper behind a party tab, between the top bar and the tab bar: ink hills and clouds.</summary>
    public static Picture Backdrop => Get("backdrop", () =>
    {
        var p = new Picture("team_backdrop", 720, 1280);
        p.Add(new GradientShape(0, 0, 720, 1280, Palette.PaperDeep, Palette.Paper));
        p.Add(new CircleShape(V(560, 300), 90, Palette.GoldLight.WithAlpha(0.35f)));
        ArtKit.Mountains(p, 0, 720, 760, 260, 4, 7, Palette.InkWash.WithAlpha(0.28f), Palette.Paper.WithAlpha(0.0f));
        ArtKit.Mountains(p, 0, 720, 1140, 200, 5, 8, Palette.InkWash.WithAlpha(0.22f), Palette.Paper.WithAlpha(0.0f));
        // Clear of the sign-in button's caption in the top left corner.
        ArtKit.Cloud(p, V(110, 610), 1.1f, Palette.Paper.WithAlpha(0.8f));
        ArtKit.Cloud(p, V(610, 560), 0.9f, Palette.Paper.WithAlpha(0.8f));
        return p;
    });

    /// <summary>A cloud the figure stands on.</summary>
    public static Picture Pedestal => Get("pedestal", () =>
    {
        var p = new Picture("team_pedestal", 420, 120);
        // The shadow goes under all three clouds, and the larger middle cloud is last so that it
        // overlaps its neighbours and hides the seam.
        p.Add(new EllipseShape(V(210, 70), 190, 34, Palette.Shadow));
        ArtKit.Cloud(p, V(120, 66), 1.1f, Palette.Paper);
        ArtKit.Cloud(p, V(300, 66), 1.1f, Palette.Paper);
        ArtKit.Cloud(p, V(210, 56), 1.4f, Palette.Paper);
        return p;
    });

    /// <summary>The selection frame around a head: a gold ring with a soft glow.</summary>
    public static Picture HeadSelect => Get("head_select", () => new Picture("team_head_select", 150, 150)
        .Add(new CircleShape(V(75, 75), 74, Palette.GoldLight.WithAlpha(0.35f)))
        .Add(new RingShape(V(75, 75), 62, 70, 0, 360, Palette.GoldLight))
        .Add(new RingShape(V(75, 75), 70, 73, 0, 360, Palette.Ink))
        .Add(new PolygonShape(new[] { V(62, 2), V(88, 2), V(75, 18) }, Palette.Vermilion, Palette.Ink, 2)));

    /// <summary>A bronze padlock over a locked head.</summary>
    public static Picture Lock => Get("lock", () =>
    {
        var p = new Picture("team_lock", 56, 64);
        // Two half rings make the shackle: ink from 11 to 18 and a lighter one from 13 to 16,
        // which leaves an ink edge of 2 on each side. The body is added afterwards and starts at y
        // 26, the rings' centre, so it covers their open ends.
        p.Add(new RingShape(V(28, 26), 11, 18, 180, 360, Palette.Ink));
        p.Add(new RingShape(V(28, 26), 13, 16, 180, 360, Palette.PaperShade));
        p.Add(new RectShape(6, 26, 44, 34, Palette.Gold, 0.3f, Palette.Ink, 3));
        p.Add(new CircleShape(V(28, 40), 5, Palette.Ink));
        p.Add(new LineShape(V(28, 42), V(28, 52), 4, Palette.Ink));
        return p;
    });

    /// <summary>
    /// The treasures that carry the skills, by picture number: one per skill number, so any picture
    /// number the team table may hold has one (0..9 the members' own, 10..13 the passive skills').
    /// </summary>
    public static Picture[] Items()
    {
        // The array is new on each call, but the pictures in it are the cached ones. Its length
        // must grow with the highest picture number in use.
        var items = new Picture[14];
        for (int i = 0; i < items.Length; i++) items[i] = Item(i);
        return items;
    }

    /// <summary>
    /// 13 has no case of its own and takes the default arm, as would a number outside 0..13,
    /// provided SkillCatalogue.Of accepts it. A new emblem needs a case here and a longer array in
    /// Items.
    /// </summary>
    public static Picture Item(int k) => Get("item" + k, () =>
    {
        var p = new Picture("team_item_" + k, ItemSize, ItemSize);
        var colour = SkillCatalogue.Of(k).colour;
        // The shadow has the card's size but sits 5 lower, from y 9 to 126 against 4 to 121, so
        // only its lower edge shows.
        p.Add(new RectShape(4, 9, ItemSize - 8, ItemSize - 11, Palette.Shadow, 0.3f));
        p.Add(new RectShape(4, 4, ItemSize - 8, ItemSize - 11, Palette.Paper, 0.3f, colour.Lerp(Palette.Ink, 0.3f), 5));
        p.Add(new CircleShape(V(64, 60), 44, colour.WithAlpha(0.18f)));
        // The frame spans x 13 to 115 and y 13 to 112. Nothing here clips the emblem that follows,
        // so a larger one paints over the gold.
        ArtKit.Frame(p, 13, 13, ItemSize - 26, ItemSize - 29, Palette.Gold, 2);
        switch (k)
        {
            case 0: AlmsBowl(p); break;
            case 1: Pearl(p); break;
            case 2: Staff(p); break;
            case 3: SomersaultCloud(p); break;
            case 4: Rake(p); break;
            case 5: MarshalSeal(p); break;
            case 6: DemonStaff(p); break;
            case 7: Spade(p); break;
            case 8: Censer(p); break;
            case 9: Relic(p); break;
            case 10: DemonSword(p); break;
            case 11: WindFireWheel(p); break;
            case 12: ElixirGourd(p); break;
            default: ImmortalPeach(p); break;
        }
        return p;
    });

    private static void AlmsBowl(Picture p)
    {
        p.Add(new EllipseShape(V(64, 92), 34, 7, Palette.Shadow));
        // The top corners at x 24 and 104 meet the ends of the rim added next, centre 64 and
        // radius 40, so bowl and rim must be widened together.
        ArtKit.Part(p, SkillColours.SecondForm, V(24, 54), V(104, 54), V(92, 84), V(74, 92), V(54, 92), V(36, 84));
        p.Add(new EllipseShape(V(64, 54), 40, 10, Palette.GoldLight, Palette.Ink, ArtKit.InkLine));
        p.Add(new EllipseShape(V(64, 54), 30, 6, SkillColours.SecondForm.Lerp(Palette.Ink, 0.4f)));
        p.Add(new LineShape(V(34, 70), V(94, 70), 4, Palette.Gold));
        for (int i = 0; i < 3; i++) p.Add(new LineShape(V(56 + i * 8, 40), V(52 + i * 8, 22), 3, Palette.GoldLight.WithAlpha(0.8f)));
    }

    private static void Pearl(Picture p)
    {
        // Each arc is 9 further out and turned 40 degrees on: 200 to 320, 240 to 360, 280 to 400.
        // The end angle runs past 360 instead of wrapping, which keeps it above the start.
        for (int i = 0; i < 3; i++) p.Add(new RingShape(V(64, 60), 26 + i * 9, 29 + i * 9, 200 + i * 40, 320 + i * 40, Palette.JadeLight));
        ArtKit.Blob(p, V(64, 60), 24, 24, SkillColours.Glow);
        p.Add(new CircleShape(V(64, 60), 16, Palette.JadeLight.WithAlpha(0.45f)));
        p.Add(new CircleShape(V(56, 52), 7, Palette.White));
        p.Add(new RectShape(48, 88, 32, 12, Palette.Ochre, 0.4f, Palette.Ink, 3));
    }

    private static void Staff(Picture p)
    {
        // The same line is laid twice, ink 14 wide and colour 8, which leaves 3 of ink on each
        // side; the handles of Rake, DemonStaff and Spade are built the same way. The gold bands
        // follow points on this line, so they must move with it.
        p.Add(new LineShape(V(26, 102), V(102, 22), 14, Palette.Ink));
        p.Add(new LineShape(V(26, 102), V(102, 22), 8, Palette.Vermilion));
        p.Add(new LineShape(V(26, 102), V(38, 90), 12, Palette.GoldLight));
        p.Add(new LineShape(V(90, 34), V(102, 22), 12, Palette.GoldLight));
        p.Add(new LineShape(V(60, 66), V(68, 58), 10, Palette.GoldLight));
    }

    private static void SomersaultCloud(Picture p)
    {
        // Small enough that its puffs stay inside the gold frame.
        ArtKit.Cloud(p, V(60, 66), 0.8f, Palette.Paper);
        for (int i = 0; i < 3; i++) p.Add(new LineShape(V(90 + i * 4, 52 + i * 12), V(112, 48 + i * 12), 4, Palette.GoldLight));
        p.Add(new RingShape(V(44, 64), 8, 11, 180, 450, Palette.Gold));
    }

    private static void Rake(Picture p)
    {
        p.Add(new LineShape(V(40, 38), V(100, 108), 10, Palette.Ink));
        p.Add(new LineShape(V(40, 38), V(100, 108), 5, Palette.Ochre));
        ArtKit.Part(p, Rgba.Hex("#B8C2CC"), V(14, 42), V(56, 18), V(64, 30), V(22, 54));
        // The step of 9 across and 5 up follows the slanted lower edge of the head, from (22, 54)
        // to (64, 30).
        for (int i = 0; i < 5; i++) p.Add(new LineShape(V(20 + i * 9, 52 - i * 5), V(12 + i * 9, 66 - i * 5), 5, Palette.Ink));
    }

    private static void MarshalSeal(Picture p)
    {
        ArtKit.Part(p, Palette.GoldLight, V(50, 22), V(78, 22), V(84, 46), V(44, 46));
        ArtKit.Blob(p, V(64, 26), 10, 8, Palette.Gold);
        // Added after the handle so that it covers the handle's base at y 46. Frame and character
        // share the centre (64, 70).
        p.Add(new RectShape(30, 46, 68, 48, SkillColours.Pig, 0.15f, Palette.Ink, ArtKit.InkLine));
        ArtKit.Frame(p, 38, 54, 52, 32, Palette.Paper, 3);
        p.Add(new TextShape("帅", V(64, 70), 26, Palette.Paper));
    }

    private static void DemonStaff(Picture p)
    {
        p.Add(new LineShape(V(64, 30), V(64, 110), 10, Palette.Ink));
        p.Add(new LineShape(V(64, 30), V(64, 110), 5, Palette.Ochre));
        ArtKit.Blob(p, V(64, 28), 16, 16, Palette.Jade);
        p.Add(new RingShape(V(64, 28), 20, 24, 0, 360, Palette.GoldLight));
        for (int i = 0; i < 3; i++) p.Add(new CircleShape(V(50 + i * 14, 12), 4, Palette.GoldLight, Palette.Ink, 2));
    }

    private static void Spade(Picture p)
    {
        p.Add(new LineShape(V(30, 104), V(94, 40), 9, Palette.Ink));
        p.Add(new LineShape(V(30, 104), V(94, 40), 4, Palette.Ochre));
        p.Add(new RingShape(V(96, 38), 12, 26, 150, 300, Palette.Ink));
        // Smaller than the ink crescent by 3 on each radius and 5 degrees at each end, so an ink
        // edge shows all round.
        p.Add(new RingShape(V(96, 38), 15, 23, 155, 295, Rgba.Hex("#DDE4EA")));
        ArtKit.Part(p, Rgba.Hex("#DDE4EA"), V(18, 100), V(34, 92), V(38, 112), V(24, 116));
    }

    private static void Censer(Picture p)
    {
        // Each wisp is a half circle, 10 to the right of the last and turned 30 degrees more: 180
        // to 360, 210 to 390, 240 to 420.
        for (int i = 0; i < 3; i++) p.Add(new RingShape(V(54 + i * 10, 30), 6, 9, 180 + i * 30, 360 + i * 30, Palette.InkWash));
        ArtKit.Part(p, Rgba.Hex("#B87333"), V(30, 56), V(98, 56), V(90, 88), V(38, 88));
        p.Add(new RectShape(26, 50, 76, 10, Palette.Gold, 0.4f, Palette.Ink, 3));
        p.Add(new LineShape(V(42, 88), V(36, 104), 6, Palette.Ink));
        p.Add(new LineShape(V(86, 88), V(92, 104), 6, Palette.Ink));
        p.Add(new LineShape(V(64, 88), V(64, 104), 6, Palette.Ink));
        p.Add(new CircleShape(V(64, 72), 7, Palette.GoldLight, Palette.Ink, 2));
    }

    private static void Relic(Picture p)
    {
        p.Add(new CircleShape(V(64, 60), 40, SkillColours.Glow.WithAlpha(0.5f)));
        p.Add(new PolygonShape(Paint.Star(64, 60, 44, 30, 8), Palette.GoldLight.WithAlpha(0.6f)));
        ArtKit.Part(p, Palette.Gold, V(64, 28), V(88, 60), V(64, 92), V(40, 60));
        // Shares the top and bottom points with the gold diamond but is 20 wide instead of 48,
        // which reads as a lit facet.
        ArtKit.Part(p, Palette.GoldLight, V(64, 28), V(74, 60), V(64, 92), V(54, 60));
        p.Add(new CircleShape(V(58, 48), 4, Palette.White));
    }

    private static void DemonSword(Picture p)
    {
        ArtKit.Part(p, Rgba.Hex("#DDE4EA"), V(90, 20), V(102, 26), V(54, 80), V(46, 72));
        p.Add(new LineShape(V(36, 62), V(62, 90), 10, Palette.Ink));
        p.Add(new LineShape(V(36, 62), V(62, 90), 6, Palette.Gold));
        p.Add(new LineShape(V(48, 78), V(26, 102), 10, Palette.Ink));
        p.Add(new LineShape(V(48, 78), V(26, 102), 5, Palette.VermilionDark));
    }

    private static void WindFireWheel(Picture p)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // d points outwards and (-d.Y, d.X) is d turned a quarter, which pushes the tip 8
            // sideways so the flames seem to spin. For i = 0: (94, 60), (114, 68), (104, 60). The
            // roots at radius 30 lie under the rim added after the loop, which covers 22 to 32.
            p.Add(new PolygonShape(new[] { V(64, 60) + d * 30, V(64, 60) + d * 50 + new Vector2(-d.Y, d.X) * 8, V(64, 60) + d * 40 }, Palette.Ember, Palette.Ink, 2));
        }
        p.Add(new RingShape(V(64, 60), 22, 32, 0, 360, Palette.Ink));
        p.Add(new RingShape(V(64, 60), 24, 30, 0, 360, Palette.GoldLight));
        p.Add(new CircleShape(V(64, 60), 7, Palette.Vermilion, Palette.Ink, 2));
    }

    private static void ElixirGourd(Picture p) => ArtKit.Gourd(p, Palette.Gold, Palette.VermilionDark, Palette.Vermilion);

    private static void ImmortalPeach(Picture p)
    {
        ArtKit.Peach(p, Palette.PeachPink);
        p.Add(new EllipseShape(V(74, 74), 14, 18, Palette.PeachBlush));
        p.Add(new EllipseShape(V(50, 58), 6, 5, Palette.White.WithAlpha(0.7f)));
    }

    /// <summary>Icons of the six attributes in index order: 佛法, 肉身, 定力, 移动, 暴击, 闪避.</summary>
    public static Picture AttributeIcon(int index) => Get("attribute" + index, () =>
    {
        var p = new Picture("team_attribute_" + index, 56, 56);
        var c = V(28, 28);
        p.Add(new CircleShape(c + V(0, 2), 26, Palette.Shadow));
        p.Add(new CircleShape(c, 25, AttributeColour(index), Palette.Ink, 3));
        // The order of the cases has to match AttributeColour, which picks the disc's colour by
        // the same index; 5 and any other number take the default arm in both.
        switch (index)
        {
            case 0:
                // A wheel of the law.
                p.Add(new RingShape(c, 9, 14, 0, 360, Palette.GoldLight));
                // Eight spokes 45 degrees apart reach 18, past the ring's outer radius of 14; the
                // hub is added last to cover the point where they meet.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    p.Add(new LineShape(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 18, 3, Palette.GoldLight));
                }
                p.Add(new CircleShape(c, 4, Palette.Paper));
                break;
            case 1:
                // A heart of life.
                p.Add(new PolygonShape(new[] { V(28, 42), V(14, 28), V(14, 20), V(20, 15), V(28, 20), V(36, 15), V(42, 20), V(42, 28) }, Palette.Paper, Palette.Ink, 2));
                break;
            case 2:
                // A shield.
                p.Add(new PolygonShape(new[] { V(28, 12), V(42, 17), V(40, 32), V(28, 44), V(16, 32), V(14, 17) }, Palette.Paper, Palette.Ink, 2));
                p.Add(new LineShape(V(28, 18), V(28, 38), 3, Palette.Jade));
                break;
            case 3:
                // Speed lines behind a cloud.
                ArtKit.Cloud(p, V(32, 30), 0.32f, Palette.Paper);
                for (int i = 0; i < 3; i++) p.Add(new LineShape(V(8, 22 + i * 7), V(18, 22 + i * 7), 3, Palette.Paper));
                break;
            case 4:
                // A strike that bursts.
                p.Add(new PolygonShape(Paint.Star(28, 28, 18, 8, 6), Palette.GoldLight, Palette.Ink, 2));
                break;
            default:
                // A swerve of wind.
                p.Add(new RingShape(c, 8, 12, 160, 450, Palette.Paper));
                p.Add(new RingShape(c + V(4, 2), 15, 18, 200, 380, Palette.Paper));
                break;
        }
        return p;
    });

    private static Rgba AttributeColour(int index) => index switch
    {
        0 => SkillColours.Attack,
        1 => Palette.Vermilion,
        2 => Palette.Jade,
        3 => SkillColours.Health,
        4 => Palette.Ember,
        _ => Palette.IndigoLight,
    };

    /// <summary>A talisman point (符咒): yellow paper with a vermilion charm.</summary>
    public static Picture Talisman => Get("talisman", () =>
    {
        var p = new Picture("team_talisman", 44, 68);
        p.Add(new RectShape(5, 6, 36, 60, Palette.Shadow, 0.1f));
        p.Add(new RectShape(3, 3, 36, 60, Palette.GoldLight, 0.1f, Palette.Ink, 2.5f));
        p.Add(new TextShape("符", V(21, 22), 22, Palette.Vermilion));
        // Each line starts where the last one ended, (30, 44) then (14, 52), so the three read as
        // one brush stroke.
        p.Add(new LineShape(V(12, 38), V(30, 44), 3, Palette.Vermilion));
        p.Add(new LineShape(V(30, 44), V(14, 52), 3, Palette.Vermilion));
        p.Add(new LineShape(V(14, 52), V(28, 58), 3, Palette.Vermilion));
        return p;
    });

    /// <summary>The progress bar's trough: an ink groove with a gold rim; nine-sliced.</summary>
    public static Picture BarFrame => Get("bar_frame", () => new Picture("team_bar_frame", 200, 48) { SliceBorder = 22 }
        .Add(new RectShape(2, 4, 196, 42, Palette.Shadow, 1f))
        .Add(new RectShape(2, 2, 196, 40, Palette.Ink.WithAlpha(0.85f), 1f, Palette.Gold, 3)));

    /// <summary>The progress bar's fill: vermilion lacquer with a light band.</summary>
    public static Picture BarFill => Get("bar_fill", () => new Picture("team_bar_fill", 512, 28)
        .Add(new RectShape(0, 0, 512, 28, Palette.Vermilion, 0.9f))
        .Add(new RectShape(6, 3, 500, 8, Palette.White.WithAlpha(0.35f), 0.9f)));

    /// <summary>Talismans fly out in a ring of gold when points are added ("efx_add", once).</summary>
    public static ClipSet Burst => burst.Value;
    /// <summary>
    /// Cache holds pictures only, so this ClipSet has its own Lazy, which builds it on first use
    /// and gives the same object to all callers.
    /// </summary>
    private static readonly Lazy<ClipSet> burst = new(() => BuildBurst());

    private static ClipSet BuildBurst()
    {
        var p = new Picture("team_burst", 300, 300);
        p.Add(new PolygonShape(Paint.Star(150, 150, 146, 60, 12), Palette.GoldLight.WithAlpha(0.55f)));
        p.Add(new PolygonShape(Paint.Star(150, 150, 100, 44, 12, 0.26f), SkillColours.Glow.WithAlpha(0.8f)));
        for (int i = 0; i < 8; i++)
        {
            // Cards stand 45 degrees apart on a circle of radius 112, the first at (262, 150).
            // They stay upright; only their position follows the angle.
            float a = i * MathF.PI / 4;
            var at = V(150 + MathF.Cos(a) * 112, 150 + MathF.Sin(a) * 112);
            p.Add(new RectShape(at.X - 9, at.Y - 14, 18, 28, Palette.GoldLight, 0.1f, Palette.Ink, 2));
            p.Add(new LineShape(at + V(-4, -6), at + V(4, 6), 2.5f, Palette.Vermilion));
        }
        // The burst opens fast, from 0.3 to 1.05 in the first 0.25 s, then drifts to 1.25 while
        // turning on and fading from 1 to 0, so nothing is left to vanish abruptly when the clip
        // ends.
        return new ClipSet("team_burst",
            new AnimationClip("efx_add", 0.6f, false,
                new PoseKey(0f, p, Vector2.Zero, 0, 0.3f, 0.3f, 1f),
                new PoseKey(0.25f, p, Vector2.Zero, 20, 1.05f, 1.05f, 1f),
                new PoseKey(0.6f, p, Vector2.Zero, 40, 1.25f, 1.25f, 0f)));
    }
}
