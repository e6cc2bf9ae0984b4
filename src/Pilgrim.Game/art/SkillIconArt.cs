/*
 * Builds two sets of square pictures in code, skill icons and member portraits, as shapes added
 * back to front, so the order of calls decides what covers what. An icon starts as a tile in the
 * colour of its catalogue entry, and the entry's symbol callback then draws on that tile. A
 * portrait is a stack of discs with one of the face methods drawn on top. Nothing is cached here:
 * each call returns new pictures. Y grows downwards and angles run clockwise from the right, so 90
 * degrees points down and 270 up.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The skill icons (by skill number) and the five member portraits: lacquer tiles in the
/// owner's colour with a bold symbol in paper and gold, outlined in ink so they read at a glance.
/// </summary>
public static class SkillIconArt
{
    /// <summary>
    /// Side of each picture in pixels. The symbols and faces use literal coordinates laid out for
    /// 128, so a change here would resize the tile and move the centre but leave most of the
    /// drawing where it is.
    /// </summary>
    public const int Size = 128;

    private static readonly Vector2 C = new(Size / 2f, Size / 2f);

    /// <summary>One icon per entry of the skill catalogue, by skill number, for <see cref="ResManager.res_team_skill"/>.</summary>
    public static Picture[] SkillIcons()
    {
        // The array length follows the catalogue, so a new entry gets its icon without a change
        // here, and the array index equals the skill number.
        var icons = new Picture[SkillCatalogue.All.Count];
        for (int i = 0; i < icons.Length; i++) icons[i] = SkillIcon(i);
        return icons;
    }

    /// <summary>Portraits 0..4 for <see cref="ResManager.res_team_icon"/>.</summary>
    public static Picture[] Portraits()
    {
        // Indexes 0 to 3 have a face of their own; 4 takes the default branch in Portrait, the
        // crowned monk.
        var icons = new Picture[5];
        for (int i = 0; i < icons.Length; i++) icons[i] = Portrait(i);
        return icons;
    }

    public static Picture SkillIcon(int sk_index)
    {
        var skill = SkillCatalogue.Of(sk_index);
        var p = Tile("skill_icon_" + sk_index, skill.colour);
        // Runs last, because the symbol must lie over the tile's fill, gloss and frame.
        skill.symbol(p);
        return p;
    }

    /// <summary>
    /// The body is 120 by 117 from (4, 4), so it ends at y 121. The shadow has the same size but
    /// starts 5 pixels lower and ends at 126, showing as a lip below the body while staying inside
    /// the 128-pixel picture.
    /// </summary>
    private static Picture Tile(string name, Rgba fill)
    {
        var p = new Picture(name, Size, Size);
        p.Add(new RectShape(4, 9, Size - 8, Size - 11, Palette.Shadow, 0.3f));
        p.Add(new RectShape(4, 4, Size - 8, Size - 11, fill, 0.3f, Palette.Ink, ArtKit.InkLine));
        // Gloss on the upper part: the fill moved 30 percent towards white and half transparent,
        // so it suits any tile colour.
        p.Add(new RectShape(8, 8, Size - 16, 40, fill.Lerp(Palette.White, 0.3f).WithAlpha(0.55f), 0.5f));
        ArtKit.Frame(p, 14, 14, Size - 28, Size - 31, Palette.GoldLight.WithAlpha(0.85f), 2);
        return p;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Draws an arrow whose tip is exactly at the end point. The two points must differ, since a
    /// zero-length direction can't be normalised. For (64, 104) to (64, 24) the direction is (0,
    /// -1): the shaft stops at y 34 and the head spans x 54 to 74 at y 42, so the head hides the
    /// blunt shaft end.
    /// </summary>
    private static void Arrow(Picture p, Vector2 from, Vector2 to, Rgba colour)
    {
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        // The 9-wide ink line under the 5-wide coloured one leaves a 2-pixel outline on each side.
        p.Add(new LineShape(from, to - d * 10, 9, Palette.Ink));
        p.Add(new LineShape(from, to - d * 10, 5, colour));
        ArtKit.Part(p, colour, to, to - d * 18 + n * 10, to - d * 18 - n * 10);
    }

    internal static void Volley(Picture p)
    {
        // The tails are 8 pixels apart but the ink is 9 wide, so the side arrows, added later,
        // overlap the middle one near the bottom.
        Arrow(p, V(64, 104), V(64, 24), Palette.Paper);
        Arrow(p, V(56, 104), V(28, 36), Palette.GoldLight);
        Arrow(p, V(72, 104), V(100, 36), Palette.GoldLight);
    }

    internal static void Orb(Picture p)
    {
        p.Add(new CircleShape(C, 40, SkillColours.Glow.WithAlpha(0.35f)));
        p.Add(new CircleShape(C, 28, Palette.GoldLight, Palette.Ink, ArtKit.InkLine));
        p.Add(new RingShape(C, 14, 20, 200, 340, Palette.Saffron));
        p.Add(new CircleShape(C + V(-9, -9), 7, Palette.White));
        p.Add(new RingShape(C, 36, 40, 20, 120, Palette.Paper));
        p.Add(new RingShape(C, 36, 40, 200, 300, Palette.Paper));
    }

    internal static void Bomb(Picture p)
    {
        p.Add(new PolygonShape(ArtKit.StarPoints(C + V(6, 6), 50, 28), Palette.Ember.WithAlpha(0.8f)));
        ArtKit.Blob(p, C + V(-4, 8), 32, 32, Palette.Ink.Lerp(Palette.IndigoLight, 0.4f));
        p.Add(new CircleShape(C + V(-14, -4), 8, Palette.White.WithAlpha(0.5f)));
        p.Add(new LineShape(V(82, 36), V(96, 22), 6, Palette.Ochre));
        // Added last so the spark covers the end of the fuse.
        p.Add(new PolygonShape(ArtKit.StarPoints(V(100, 20), 14, 6), Palette.GoldLight, Palette.Ink, 2));
    }

    internal static void Aura(Picture p)
    {
        p.Add(new CircleShape(C, 46, Palette.JadeLight.WithAlpha(0.45f)));
        p.Add(new RingShape(C, 40, 46, 0, 360, Palette.Paper));
        p.Add(new RingShape(C, 26, 31, 0, 300, Palette.GoldLight));
        // The end angle passes 360 to carry the arc across the right-hand side: 90 to 390 is a
        // 300-degree sweep with its gap between 30 and 90, away from the gap of the ring around
        // it.
        p.Add(new RingShape(C, 12, 16, 90, 390, Palette.Paper));
        p.Add(new CircleShape(C, 6, Palette.GoldLight, Palette.Ink, 2));
    }

    internal static void Fan(Picture p)
    {
        var from = V(64, 108);
        for (int i = -2; i <= 2; i++)
        {
            // Radians from straight up, hence sine for x and minus cosine for y. The middle arrow
            // ends at (64, 24); for i = -2 the angle is -0.64 and the tip lands near (14, 41).
            float a = i * 0.32f;
            var to = from + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 84;
            Arrow(p, from, to, i == 0 ? Palette.Paper : Palette.GoldLight);
        }
    }

    internal static void Lightning(Picture p)
    {
        ArtKit.Cloud(p, V(64, 30), 0.7f, Palette.Paper);
        ArtKit.Part(p, Palette.GoldLight, V(62, 40), V(44, 74), V(60, 74), V(48, 110), V(84, 64), V(66, 64), V(78, 40));
    }

    internal static void Chain(Picture p)
    {
        var a = V(28, 90);
        var b = V(62, 40);
        var c = V(100, 86);
        ArtKit.Part(p, SkillColours.Frost, a + V(-3, 0), V(44, 58), V(50, 66), b + V(3, 0), V(56, 72), V(48, 64));
        ArtKit.Part(p, SkillColours.Frost, b + V(-3, 2), V(80, 58), V(76, 68), c + V(3, 0), V(70, 74), V(74, 64));
        // The discs come last to hide the bolt ends, which lie within 4 pixels of the points while
        // the discs have radius 11.
        foreach (var at in new[] { a, b, c }) ArtKit.Blob(p, at, 11, 11, Palette.DemonPurple);
    }

    /// <summary>
    /// Adds one triangular blade: its base is 14 wide and 14 from the centre, and its tip is at the
    /// given reach. The angle is in radians.
    /// </summary>
    private static void Blade(Picture p, float angle, float reach)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var n = new Vector2(-d.Y, d.X);
        var tip = C + d * reach;
        ArtKit.Part(p, Palette.Paper, C + d * 14 + n * 7, tip, C + d * 14 - n * 7);
    }

    internal static void Blades(Picture p)
    {
        // Six blades, 60 degrees apart; the 0.2 radian offset keeps them off the horizontal. The
        // hub of radius 14 then fills the space inside their bases.
        for (int i = 0; i < 6; i++) Blade(p, i * MathF.PI / 3 + 0.2f, 50);
        ArtKit.Blob(p, C, 14, 14, Palette.GoldLight);
    }

    internal static void Lotus(Picture p)
    {
        var c = C + V(0, 10);
        for (int i = -2; i <= 2; i++)
        {
            // Petals fan out from -154 to -26 degrees, with -90 pointing straight up. The middle
            // one is longer, 58 against 50, so its tip reaches y 16.
            float a = (-90 + i * 32) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X) * 13;
            ArtKit.Part(p, i == 0 ? SkillColours.LotusLight : SkillColours.Lotus, c, c + d * 26 + side, c + d * (i == 0 ? 58 : 50), c + d * 26 - side);
        }
        ArtKit.Part(p, Palette.Jade, V(22, 84), V(64, 96), V(106, 84), V(92, 104), V(36, 104));
        // Covers the point where the five petals meet.
        p.Add(new EllipseShape(c + V(0, 4), 12, 6, Palette.GoldLight, Palette.Ink, 2));
    }

    internal static void Bell(Picture p)
    {
        p.Add(new CircleShape(C + V(0, 4), 48, SkillColours.Glow.WithAlpha(0.3f)));
        ArtKit.Part(p, Palette.GoldLight, V(64, 22), V(84, 34), V(90, 84), V(100, 96), V(28, 96), V(38, 84), V(44, 34));
        p.Add(new LineShape(V(40, 80), V(88, 80), 4, Palette.Ochre));
        ArtKit.Blob(p, V(64, 102), 8, 8, Palette.Ochre);
        ArtKit.Blob(p, V(64, 20), 7, 6, Palette.Ochre);
    }

    internal static void Sword(Picture p)
    {
        ArtKit.Part(p, Palette.Paper, V(92, 20), V(104, 24), V(52, 82), V(44, 76));
        p.Add(new LineShape(V(34, 66), V(62, 94), 9, Palette.Ink));
        p.Add(new LineShape(V(34, 66), V(62, 94), 5, Palette.GoldLight));
        p.Add(new LineShape(V(46, 82), V(24, 104), 10, Palette.Ink));
        p.Add(new LineShape(V(46, 82), V(24, 104), 5, Palette.Ochre));
    }

    internal static void Wind(Picture p)
    {
        for (int i = 0; i < 3; i++)
        {
            // Chevrons start at x 30, 52 and 74. Each arm is 12 wide, which leaves gaps of 10, and
            // the gold one leads on the right with its point at x 110.
            float x = 30 + i * 22;
            ArtKit.Part(p, i == 2 ? Palette.GoldLight : Palette.Paper, V(x, 30), V(x + 12, 30), V(x + 36, 64), V(x + 12, 98), V(x, 98), V(x + 24, 64));
        }
    }

    internal static void Gourd(Picture p) => ArtKit.Gourd(p, Palette.Vermilion, Palette.Ochre, Palette.GoldLight);

    internal static void Peach(Picture p)
    {
        // The leaf goes in before the fruit, so the fruit overlaps it.
        ArtKit.Part(p, Palette.JadeLight, V(64, 30), V(38, 20), V(46, 40));
        ArtKit.Peach(p, Rgba.Hex("#F7A3A8"));
        p.Add(new EllipseShape(V(54, 70), 12, 18, Rgba.Hex("#FFD3D0").WithAlpha(0.8f)));
        p.Add(new LineShape(V(66, 42), V(70, 100), 3, Rgba.Hex("#D9707A")));
    }

    /// <summary>A round portrait of member <paramref name="team_index"/> on a ring of its colour.</summary>
    public static Picture Portrait(int team_index)
    {
        var colour = SkillColours.OfMember(team_index);
        var p = new Picture("portrait_" + team_index, Size, Size);
        p.Add(new CircleShape(C + V(0, 3), 60, Palette.Shadow));
        p.Add(new CircleShape(C, 59, colour, Palette.Ink, ArtKit.InkLine));
        p.Add(new CircleShape(C, 50, Palette.Paper.Lerp(colour, 0.2f)));
        // Covers the edge of the inner disc and leaves the member's colour as a rim outside radius
        // 54.
        p.Add(new RingShape(C, 50, 54, 0, 360, Palette.Gold));
        switch (team_index)
        {
            case 0: MonkFace(p, false); break;
            case 1: MonkeyFace(p); break;
            case 2: PigFace(p); break;
            case 3: SandyFace(p); break;
            // Any index outside 0 to 3 gets the crowned face, matching the fallback colour in
            // SkillColours.OfMember.
            default: MonkFace(p, true); break;
        }
        return p;
    }

    /// <summary>
    /// The gap is measured from the centre line x 64, so 10 puts the eyes 20 apart. Both glints
    /// shift up and to the right, as if lit from one side.
    /// </summary>
    private static void Eyes(Picture p, float y, float gap, float r = 4.5f)
    {
        p.Add(new CircleShape(V(64 - gap, y), r, Palette.Ink));
        p.Add(new CircleShape(V(64 + gap, y), r, Palette.Ink));
        p.Add(new CircleShape(V(64 - gap + 1.5f, y - 1.5f), r * 0.35f, Palette.White));
        p.Add(new CircleShape(V(64 + gap + 1.5f, y - 1.5f), r * 0.35f, Palette.White));
    }

    /// <summary>
    /// Serves both monk portraits; the flag adds a halo behind everything, a crown over the head
    /// and a different robe colour.
    /// </summary>
    private static void MonkFace(Picture p, bool crowned)
    {
        var skin = Rgba.Hex("#F6D7B0");
        if (crowned) p.Add(new CircleShape(V(64, 58), 42, SkillColours.Glow.WithAlpha(0.45f)));
        ArtKit.Part(p, crowned ? SkillColours.SecondForm : Palette.Saffron, V(26, 112), V(40, 88), V(88, 88), V(102, 112));
        p.Add(new LineShape(V(52, 90), V(70, 112), 6, Palette.Vermilion));
        ArtKit.Blob(p, V(64, 62), 27, 29, skin);
        if (crowned) ArtKit.Part(p, Palette.GoldLight, V(40, 44), V(46, 24), V(56, 36), V(64, 18), V(72, 36), V(82, 24), V(88, 44));
        // Added after the crown, whose lower edge is at y 44, so the dots at y 42 stay visible on
        // it.
        for (int i = 0; i < 3; i++) p.Add(new CircleShape(V(54 + i * 10, 42), 2.2f, Palette.Vermilion));
        Eyes(p, 64, 10, 3.6f);
        // An arc from 20 to 160 degrees is the lower part of the ring, which reads as a smile.
        p.Add(new RingShape(V(64, 74), 6, 8, 20, 160, Palette.InkSoft));
        p.Add(new CircleShape(V(50, 74), 4, Rgba.Hex("#F2A0A0").WithAlpha(0.6f)));
        p.Add(new CircleShape(V(78, 74), 4, Rgba.Hex("#F2A0A0").WithAlpha(0.6f)));
    }

    private static void MonkeyFace(Picture p)
    {
        ArtKit.Part(p, SkillColours.Monkey, V(26, 112), V(42, 90), V(86, 90), V(102, 112));
        // Ears go in before the head, which overlaps their inner halves.
        ArtKit.Blob(p, V(36, 62), 10, 12, SkillColours.MonkeyFur);
        ArtKit.Blob(p, V(92, 62), 10, 12, SkillColours.MonkeyFur);
        ArtKit.Blob(p, V(64, 60), 30, 30, SkillColours.MonkeyFur);
        ArtKit.Blob(p, V(64, 70), 20, 18, Rgba.Hex("#F4D2A8"));
        p.Add(new RectShape(34, 34, 60, 9, Palette.GoldLight, 0.4f, Palette.Ink, 3));
        Eyes(p, 60, 10);
        p.Add(new RingShape(V(64, 76), 5, 7, 20, 160, Palette.Ink));
        p.Add(new CircleShape(V(64, 68), 2.5f, Palette.Ink));
    }

    private static void PigFace(Picture p)
    {
        ArtKit.Part(p, Palette.Ink.Lerp(Palette.IndigoLight, 0.3f), V(24, 112), V(40, 90), V(88, 90), V(104, 112));
        // The head, added next, covers the ears' lower corners.
        ArtKit.Part(p, SkillColours.Pig, V(32, 50), V(24, 22), V(52, 36));
        ArtKit.Part(p, SkillColours.Pig, V(96, 50), V(104, 22), V(76, 36));
        ArtKit.Blob(p, V(64, 64), 32, 28, SkillColours.PigSkin);
        Eyes(p, 56, 13, 4f);
        ArtKit.Blob(p, V(64, 74), 13, 9, SkillColours.Pig);
        p.Add(new EllipseShape(V(59, 74), 2.5f, 3.5f, Palette.Ink));
        p.Add(new EllipseShape(V(69, 74), 2.5f, 3.5f, Palette.Ink));
    }

    private static void SandyFace(Picture p)
    {
        ArtKit.Part(p, Palette.Jade, V(26, 112), V(40, 90), V(88, 90), V(102, 112));
        // Beads sit at x 42 to 86 in steps of 11. The beard, added later and reaching y 100 in the
        // middle, nearly hides the centre bead and leaves the outer ones showing.
        for (int i = 0; i < 5; i++) ArtKit.Blob(p, V(42 + i * 11, 96), 5, 5, Palette.Paper);
        ArtKit.Blob(p, V(64, 60), 28, 30, SkillColours.SandySkin);
        ArtKit.Part(p, Palette.Vermilion, V(40, 70), V(88, 70), V(80, 94), V(64, 100), V(48, 94));
        Eyes(p, 56, 10, 4f);
        // The brows' inner ends are 4 pixels lower than the outer ones, giving a frown.
        p.Add(new LineShape(V(48, 46), V(58, 50), 4, Palette.Ink));
        p.Add(new LineShape(V(80, 46), V(70, 50), 4, Palette.Ink));
    }
}
