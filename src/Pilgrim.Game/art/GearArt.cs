/*
 * Draws the gear's pictures from shapes in code: weapon and equipment icons, the tiles behind
 * them, and the rims, wells, cards and marks around them. The public properties and methods hand
 * out the value of a private Lazy, which runs its builder at first use and keeps the result, so
 * callers share one Picture or one array and must not write into it. The drawing methods append
 * shapes to the Picture they are given, with y growing downwards. Later shapes lie over earlier
 * ones, so the order of the Add calls is part of the drawing. HeldWeaponArt builds on Weapons,
 * GradeColours and Size.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The gear's looks: an icon for every equipment kind and for every weapon at each of its four
/// grades, drawn on a clear ground so they sit on a grade frame; the frames, the unknown item, the
/// selection rim and the equipped seal. Grades read as green, blue, purple and gold, as the stars do.
/// </summary>
public static class GearArt
{
    /// <summary>
    /// The frames and the select rim are worked out from this, but the icons use plain coordinates
    /// laid out for 120, with their middle near (60, 58). Changing it alone would resize the canvas
    /// and leave the icons where they are.
    /// </summary>
    public const int Size = 120;

    /// <summary>Colours of grades 0 to 3 (one to four stars).</summary>
    public static readonly Rgba[] GradeColours = { Rgba.Hex("#5E9A5A"), Rgba.Hex("#3F7FB8"), Rgba.Hex("#8A4FC0"), Palette.Gold };

    private static readonly Rgba Steel = Rgba.Hex("#B8C2CC");
    private static readonly Rgba SteelDark = Rgba.Hex("#6E7A86");
    /// <summary>
    /// Serves both as grade 1's trim and as a plain material, for the cannon's barrel below grade 3
    /// and for parts of the two mirrors, so a change of shade shows in all of them.
    /// </summary>
    private static readonly Rgba Bronze = Rgba.Hex("#B87333");
    /// <summary>
    /// Stands in for a grade colour when Frame gets a negative grade.
    /// </summary>
    private static readonly Rgba Unknown = Palette.InkWash;

    /// <summary>res_weapon: weapon_index × 4 + weapon_level.</summary>
    public static Picture[] Weapons() => weapons.Value;
    /// <summary>
    /// HeldWeaponArt walks this array by its length and takes the grade as i % 4, so the order and
    /// the four grades per weapon must hold there too.
    /// </summary>
    private static readonly Lazy<Picture[]> weapons = new(() => BuildWeapons());

    /// <summary>res_equip: by equip_index, kinds 0 to 6 as the equipment table has them.</summary>
    public static Picture[] Equipment() => equipment.Value;
    /// <summary>
    /// One picture for each kind and none for each grade: unlike the weapons, these icons carry no
    /// trim, aura or sparks.
    /// </summary>
    private static readonly Lazy<Picture[]> equipment = new(() => BuildEquipment());

    /// <summary>The tile behind an item, by grade 0 to 3: its colour, and more gold the higher it is.</summary>
    public static Picture[] Frames() => frames.Value;
    /// <summary>
    /// The position in the array is the grade, so the four calls must stay in rising order.
    /// </summary>
    private static readonly Lazy<Picture[]> frames = new(() => new[] { Frame("gear_frame_0", 0), Frame("gear_frame_1", 1), Frame("gear_frame_2", 2), Frame("gear_frame_3", 3) });

    /// <summary>The grey tile of an item the tables do not know.</summary>
    public static Picture UnknownFrame => unknownFrame.Value;
    /// <summary>
    /// The -1 picks the grey in Frame and also fails its tests for studs and gold rims, so this
    /// tile comes out plain.
    /// </summary>
    private static readonly Lazy<Picture> unknownFrame = new(() => Frame("gear_frame_unknown", -1));

    /// <summary>An item the tables do not know: a sealed bundle with a question mark.</summary>
    public static Picture UnknownIcon => unknownIcon.Value;
    private static readonly Lazy<Picture> unknownIcon = new(() => BuildUnknown());

    /// <summary>
    /// The glowing rim over the pressed item. The glow's stroke stays inside the picture: one that
    /// overhung its edge was cut there and filled the corners, a square halo round a rounded rim.
    /// </summary>
    public static Picture SelectRim => selectRim.Value;
    /// <summary>
    /// The glow is inset by 6, half its stroke of 12, so a stroke centred on that edge runs from 0
    /// to 12 and just fits the picture. Widen the stroke and the inset must grow by half as much.
    /// The fills are clear so that the item under the rim stays visible.
    /// </summary>
    private static readonly Lazy<Picture> selectRim = new(() => new Picture("gear_select", Size, Size) { SliceBorder = 32 }
        .Add(new RectShape(6, 6, Size - 12, Size - 12, Rgba.Clear, 0.2f, Palette.GoldLight.WithAlpha(0.45f), 12))
        .Add(new RectShape(3, 3, Size - 6, Size - 6, Rgba.Clear, 0.22f, Palette.GoldLight, 4))
        .Add(new RectShape(7, 7, Size - 14, Size - 14, Rgba.Clear, 0.2f, Palette.Vermilion, 5))
        .Add(new RectShape(12, 12, Size - 24, Size - 24, Rgba.Clear, 0.18f, Palette.GoldLight.WithAlpha(0.8f), 1.5f)));

    /// <summary>
    /// A dark lacquer well that a list or grid sits in; nine-sliced. Opaque, since the arena lies
    /// under the menu and its hero would show through in the middle of the list.
    /// </summary>
    public static Picture Well => well.Value;
    /// <summary>
    /// With a slice border of 36 the middle 48 of 120 units stretch, while both gold lines keep
    /// their corners inside the fixed part. The second line has a clear fill, or it would paint
    /// over the lacquer.
    /// </summary>
    private static readonly Lazy<Picture> well = new(() => new Picture("gear_well", 120, 120) { SliceBorder = 36 }
        .Add(new RectShape(2, 2, 116, 116, Rgba.Hex("#2A2018"), 0.2f, Palette.Gold, 3))
        .Add(new RectShape(10, 10, 100, 100, Rgba.Clear, 0.16f, Palette.Gold.WithAlpha(0.35f), 1.5f)));

    /// <summary>A paper card for one row of a list; nine-sliced.</summary>
    public static Picture RowCard => row.Value;
    /// <summary>
    /// The shadow ends at y 117 and the card at 112, which leaves a strip of 5 showing below. The
    /// slice border of 40 keeps the rounded corners out of the part that stretches, the middle 40
    /// units.
    /// </summary>
    private static readonly Lazy<Picture> row = new(() => new Picture("gear_row", 120, 120) { SliceBorder = 40 }
        .Add(new RectShape(3, 7, 114, 110, Palette.Shadow, 0.3f))
        .Add(new RectShape(2, 2, 116, 110, Palette.Paper, 0.3f, Palette.InkSoft, 3))
        .Add(new RectShape(10, 10, 100, 94, Rgba.Clear, 0.22f, Palette.Gold.WithAlpha(0.7f), 1.5f)));

    /// <summary>Gold chevrons on a dark tab at a list's edge: there is more that way.</summary>
    public static Picture MoreUp => moreUp.Value;
    /// <summary>
    /// The second argument is the direction along y: -1 points up, 1 points down.
    /// </summary>
    private static readonly Lazy<Picture> moreUp = new(() => More("gear_more_up", -1));
    public static Picture MoreDown => moreDown.Value;
    private static readonly Lazy<Picture> moreDown = new(() => More("gear_more_down", 1));

    /// <summary>The vermilion seal on the equipped weapon.</summary>
    public static Picture EquippedSeal => equippedSeal.Value;
    private static readonly Lazy<Picture> equippedSeal = new(() => BuildSeal());

    /// <summary>
    /// Fills the sixteen slots by weapon, then grade: weapon 2 at grade 3 lands in slot 2 × 4 + 3 =
    /// 11 under the name weapon_2_3. HeldWeaponArt puts "held_" before that name for its own
    /// picture.
    /// </summary>
    private static Picture[] BuildWeapons()
    {
        var pictures = new Picture[16];
        for (int w = 0; w < 4; w++)
        {
            for (int g = 0; g < 4; g++)
            {
                var p = new Picture($"weapon_{w}_{g}", Size, Size);
                // Has to come before the weapon, since the glow would otherwise cover it.
                Aura(p, g);
                // The default arm draws weapon 3. A further weapon needs its own case as well as a
                // longer array and loop, or it would come out as another gourd.
                switch (w)
                {
                    case 0: Shuriken(p, g); break;
                    case 1: RayGun(p, g); break;
                    case 2: Cannon(p, g); break;
                    default: FireGourd(p, g); break;
                }
                // Comes last so that the sparks lie on top of the weapon.
                Glints(p, g);
                pictures[w * 4 + g] = p;
            }
        }
        return pictures;
    }

    /// <summary>
    /// Slot, name and switch case all follow the same number, and the default arm draws kind 6. A
    /// new kind must be added to the array's length, the loop's bound and the switch together.
    /// </summary>
    private static Picture[] BuildEquipment()
    {
        var pictures = new Picture[7];
        for (int e = 0; e < 7; e++)
        {
            var p = new Picture($"equip_{e}", Size, Size);
            switch (e)
            {
                case 0: CloudBoot(p); break;
                case 1: FireShoe(p); break;
                case 2: DemonMirror(p); break;
                case 3: HeartMirror(p); break;
                case 4: PrayerBeads(p); break;
                case 5: TreasureBowl(p); break;
                default: TravelPass(p); break;
            }
            pictures[e] = p;
        }
        return pictures;
    }

    /// <summary>A rounded tile in the grade's colour, lighter in the middle, with a rim; gold studs from grade 2, a double gold rim at grade 3.</summary>
    private static Picture Frame(string name, int grade)
    {
        // A negative grade means an unknown item. A grade above 3 has no colour and throws here.
        var c = grade < 0 ? Unknown : GradeColours[grade];
        var p = new Picture(name, Size, Size) { SliceBorder = 30 };
        // The shadow has the body's size but sits 4 lower, so it shows as a strip along the bottom
        // edge. This is why the shapes above it are a little less tall than wide.
        p.Add(new RectShape(3, 7, Size - 6, Size - 8, Palette.Shadow, 0.22f));
        p.Add(new RectShape(3, 3, Size - 6, Size - 8, c.Lerp(Palette.Ink, 0.35f), 0.22f, Palette.Ink, 3));
        p.Add(new RectShape(8, 8, Size - 16, Size - 18, c.Lerp(Palette.Paper, 0.45f), 0.18f));
        // Centred at y 56 and not 60, to follow the tile, whose body is lifted to make room for
        // the shadow.
        p.Add(new CircleShape(new Vector2(Size / 2f, Size / 2f - 4), 40, c.Lerp(Palette.White, 0.7f).WithAlpha(0.75f)));
        p.Add(new RectShape(8, 8, Size - 16, Size - 18, Rgba.Clear, 0.18f, c.Lerp(Palette.White, 0.25f), 3));
        if (grade >= 2)
        {
            // The lower studs sit 17 from the picture's bottom and the upper ones 13 from its top,
            // again because of the shadow. With their radius of 5 they all stay inside the slice
            // border of 30, so stretching the tile does not distort them.
            foreach (var at in new[] { new Vector2(13, 13), new Vector2(Size - 13, 13), new Vector2(13, Size - 17), new Vector2(Size - 13, Size - 17) })
            {
                p.Add(new CircleShape(at, 5, Palette.GoldLight, Palette.Ink, 1.5f));
            }
        }
        if (grade == 3)
        {
            // One rim runs just outside the tile's body and the other inside its inner rim. Both
            // have clear fills, so they can be added last without hiding the studs or the colour.
            p.Add(new RectShape(1, 1, Size - 2, Size - 4, Rgba.Clear, 0.22f, Palette.GoldLight, 3));
            p.Add(new RectShape(12, 12, Size - 24, Size - 26, Rgba.Clear, 0.16f, Palette.GoldLight.WithAlpha(0.8f), 1.5f));
        }
        return p;
    }

    /// <summary>Higher grades burn brighter behind the weapon.</summary>
    private static void Aura(Picture p, int grade)
    {
        // Grade 0 has no glow. Grades 1 to 3 get a radius of 36, 42 and 48 and an alpha of 0.33,
        // 0.41 and 0.49; the largest still fits, reaching from y 10 to 106.
        if (grade == 0) return;
        var c = GradeColours[grade].Lerp(Palette.White, 0.4f);
        p.Add(new CircleShape(new Vector2(60, 58), 30 + grade * 6, c.WithAlpha(0.25f + grade * 0.08f)));
    }

    /// <summary>One gold spark per grade above the first, in the upper left.</summary>
    private static void Glints(Picture p, int grade)
    {
        for (int i = 0; i < grade; i++)
        {
            // Every second spark drops by 8 so that the row zigzags: at grade 3 they stand at (20,
            // 20), (33, 28) and (46, 20). Grade 0 never enters the loop.
            var c = new Vector2(20 + i * 13, 20 + (i % 2) * 8);
            p.Add(new PolygonShape(ArtKit.StarPoints(c, 8, 2.6f), Palette.GoldLight, Palette.Ink.WithAlpha(0.5f), 1));
        }
    }

    /// <summary>Trim by grade: iron, bronze, jade, gold.</summary>
    private static Rgba Trim(int grade) => grade switch
    {
        0 => SteelDark,
        1 => Bronze,
        2 => Palette.JadeLight,
        _ => Palette.Gold,
    };

    private static void Shuriken(Picture p, int grade)
    {
        var c = new Vector2(60, 58);
        // Four blades up to grade 1, six from grade 2, so the outline itself tells the better
        // grades apart.
        int points = grade >= 2 ? 6 : 4;
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Corners alternate between blade tips at radius 42 and notches at 13, half a blade's
            // turn apart. With four blades there are 8 corners 45 degrees apart, and the extra
            // 22.5 degrees tilts the star: the first tip is near (99, 74), not straight to the
            // right.
            float a = i * MathF.PI / points + MathF.PI / 8;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 42 : 13);
        }
        p.Add(new PolygonShape(pts, grade == 3 ? Palette.GoldLight : Steel, Palette.Ink, 3));
        // The ring starts at radius 13, where the notches are, so it covers the place where the
        // blades meet.
        p.Add(new RingShape(c, 13, 18, 0, 360, Trim(grade)));
        p.Add(new CircleShape(c, 8, Palette.InkSoft, Palette.Ink, 2));
        // The ribbon is added after the star and the ring and so hangs over them; grade 0 has
        // none.
        if (grade >= 1) p.Add(new LineShape(c + new Vector2(4, 10), c + new Vector2(10, 40), 4, Palette.Vermilion));
    }

    /// <summary>
    /// Body, lens and beam share the axis y = 57. The beam starts at x 98, just past the lens's
    /// edge at 97, and ends at 106 for grade 0 and 115 for grade 3, so there is little room left
    /// for a longer one.
    /// </summary>
    private static void RayGun(Picture p, int grade)
    {
        var body = grade == 3 ? Palette.Gold : Palette.Jade;
        p.Add(new RectShape(22, 44, 62, 26, body, 0.5f, Palette.Ink, 3));
        ArtKit.Part(p, Palette.InkSoft, new Vector2(32, 66), new Vector2(50, 66), new Vector2(44, 96), new Vector2(26, 96));
        p.Add(new CircleShape(new Vector2(86, 57), 11, Palette.JadeLight, Palette.Ink, 3));
        p.Add(new RectShape(30, 49, 34, 6, Palette.White.WithAlpha(0.45f), 0.5f));
        p.Add(new LineShape(new Vector2(40, 72), new Vector2(62, 72), 4, Trim(grade)));
        // The beam grows with the grade.
        p.Add(new LineShape(new Vector2(98, 57), new Vector2(106 + grade * 3, 57), 5 + grade, Palette.GoldLight));
        if (grade >= 2) p.Add(new CircleShape(new Vector2(86, 57), 4, Palette.White));
    }

    private static void Cannon(Picture p, int grade)
    {
        var barrel = grade == 3 ? Palette.Gold : Bronze;
        ArtKit.Part(p, barrel, new Vector2(22, 66), new Vector2(86, 32), new Vector2(96, 50), new Vector2(34, 84));
        p.Add(new LineShape(new Vector2(46, 58), new Vector2(56, 74), 4, Trim(grade)));
        p.Add(new LineShape(new Vector2(66, 46), new Vector2(76, 62), 4, Trim(grade)));
        // The muzzle's centre is the midpoint of the barrel's front edge, from (86, 32) to (96,
        // 50). Move that edge and this has to move with it.
        p.Add(new EllipseShape(new Vector2(91, 41), 6, 10, Palette.Ink));
        p.Add(new CircleShape(new Vector2(42, 86), 17, Palette.InkSoft, Palette.Ink, 3));
        // The hub brightens from grade 2, while the barrel turns gold at grade 3.
        p.Add(new CircleShape(new Vector2(42, 86), 6, grade >= 2 ? Palette.GoldLight : Palette.Gold));
        p.Add(new CircleShape(new Vector2(102, 24), 8, Palette.Ink));
        p.Add(new LineShape(new Vector2(104, 16), new Vector2(110, 8), 3, Palette.Saffron));
    }

    private static void FireGourd(Picture p, int grade)
    {
        var gourd = grade == 3 ? Palette.Gold : Palette.Vermilion;
        ArtKit.Blob(p, new Vector2(46, 80), 25, 23, gourd);
        ArtKit.Blob(p, new Vector2(46, 46), 15, 14, gourd);
        p.Add(new RectShape(40, 23, 12, 11, Palette.Ochre, 0.3f, Palette.Ink, 2));
        p.Add(new LineShape(new Vector2(32, 63), new Vector2(60, 63), 4, Trim(grade)));
        // The flame grows with the grade.
        float s = 0.8f + grade * 0.12f;
        // Scales an offset about the flame's root at (70, 72), which stays at the gourd's side
        // while the tips move out. The scale runs from 0.8 to 1.16, so the farthest tip, F(40,
        // 18), goes from x 102 at grade 0 to about 116 at grade 3, close to the edge at 120.
        Vector2 F(float x, float y) => new(70 + x * s, 72 + y * s);
        ArtKit.Part(p, Palette.Saffron, F(0, 0), F(36, -22), F(26, 0), F(40, 18), F(0, 12));
        p.Add(new PolygonShape(new[] { F(6, 3), F(26, -6), F(22, 6) }, Palette.GoldLight));
    }

    private static void CloudBoot(Picture p)
    {
        ArtKit.Part(p, Rgba.Hex("#6A7FA8"), new Vector2(40, 20), new Vector2(66, 20), new Vector2(66, 68),
            new Vector2(98, 76), new Vector2(98, 92), new Vector2(36, 92));
        p.Add(new LineShape(new Vector2(40, 32), new Vector2(66, 32), 5, Palette.Gold));
        p.Add(new LineShape(new Vector2(44, 46), new Vector2(62, 46), 3, Palette.Paper.WithAlpha(0.7f)));
        // Added after the boot so that the cloud covers the lower edge of the sole.
        ArtKit.Cloud(p, new Vector2(64, 98), 0.5f, Palette.Paper);
    }

    /// <summary>A red shoe in profile with wind-and-fire flames streaming back from the heel.</summary>
    private static void FireShoe(Picture p)
    {
        // The flames go in before the shoe and reach to x 48, past the heel at x 40, so the shoe
        // hides their roots.
        ArtKit.Part(p, Palette.Saffron, new Vector2(46, 64), new Vector2(8, 50), new Vector2(26, 64), new Vector2(4, 74),
            new Vector2(28, 80), new Vector2(10, 94), new Vector2(48, 88));
        p.Add(new PolygonShape(new[] { new Vector2(44, 70), new Vector2(22, 66), new Vector2(30, 74), new Vector2(20, 84), new Vector2(44, 82) }, Palette.GoldLight));
        ArtKit.Part(p, Palette.Vermilion, new Vector2(40, 90), new Vector2(42, 52), new Vector2(66, 48), new Vector2(74, 64),
            new Vector2(104, 74), new Vector2(112, 88), new Vector2(108, 96), new Vector2(40, 96));
        p.Add(new LineShape(new Vector2(44, 60), new Vector2(70, 56), 4, Palette.Gold));
        p.Add(new RingShape(new Vector2(86, 82), 5, 9, 0, 360, Palette.Gold));
        p.Add(new LineShape(new Vector2(38, 98), new Vector2(110, 98), 5, Palette.Ink));
    }

    private static void DemonMirror(Picture p)
    {
        // The handle starts at y 78 and the disc reaches down to 82, so the disc, added next,
        // hides the joint.
        p.Add(new RectShape(54, 78, 12, 32, Bronze, 0.3f, Palette.Ink, 3));
        p.Add(new CircleShape(new Vector2(60, 50), 32, Palette.Gold, Palette.Ink, 3));
        p.Add(new CircleShape(new Vector2(60, 50), 23, Rgba.Hex("#DCEAF2"), Palette.Ink, 2));
        // A demon's face caught in the glass.
        p.Add(new CircleShape(new Vector2(60, 54), 10, Palette.DemonGreen.WithAlpha(0.8f)));
        // The ears' bases lie on or just inside the face's circle, which joins the three shapes
        // into one head.
        p.Add(new PolygonShape(new[] { new Vector2(52, 48), new Vector2(50, 38), new Vector2(56, 46) }, Palette.DemonGreen));
        p.Add(new PolygonShape(new[] { new Vector2(68, 48), new Vector2(70, 38), new Vector2(64, 46) }, Palette.DemonGreen));
        p.Add(new CircleShape(new Vector2(57, 52), 2, Palette.Vermilion));
        p.Add(new CircleShape(new Vector2(63, 52), 2, Palette.Vermilion));
        p.Add(new LineShape(new Vector2(44, 40), new Vector2(52, 32), 4, Palette.White.WithAlpha(0.9f)));
    }

    private static void HeartMirror(Picture p)
    {
        // The cords meet at y 32, just under the disc's top at y 30, so the disc covers their ends
        // and seems to hang from them.
        p.Add(new LineShape(new Vector2(40, 22), new Vector2(60, 32), 3, Palette.Vermilion));
        p.Add(new LineShape(new Vector2(80, 22), new Vector2(60, 32), 3, Palette.Vermilion));
        p.Add(new CircleShape(new Vector2(60, 66), 36, Bronze, Palette.Ink, 3));
        p.Add(new RingShape(new Vector2(60, 66), 25, 29, 0, 360, Palette.Gold));
        p.Add(new PolygonShape(new[] { new Vector2(60, 80), new Vector2(46, 64), new Vector2(50, 54), new Vector2(60, 58), new Vector2(70, 54), new Vector2(74, 64) },
            Palette.Vermilion, Palette.Ink, 2));
    }

    private static void PrayerBeads(Picture p)
    {
        var c = new Vector2(60, 56);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen beads on a circle of radius 32 have their centres about 14.2 apart, and
            // each is 14 across, so they nearly touch. Another count needs another radius or bead
            // size.
            float a = i * MathF.PI * 2 / 14;
            p.Add(new CircleShape(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 32, 7, Rgba.Hex("#7A3B1E"), Palette.Ink, 2));
        }
        // Sits straight below the middle, at 90 degrees, which falls between beads 3 and 4, and
        // covers part of both. The tassels start at its lower edge, 42 below the middle.
        p.Add(new CircleShape(c + new Vector2(0, 32), 10, Palette.Gold, Palette.Ink, 2));
        p.Add(new LineShape(c + new Vector2(-4, 42), c + new Vector2(-8, 58), 4, Palette.Vermilion));
        p.Add(new LineShape(c + new Vector2(4, 42), c + new Vector2(8, 58), 4, Palette.Vermilion));
        p.Add(new TextShape("佛", c, 26, Palette.Gold));
    }

    private static void TreasureBowl(Picture p)
    {
        // Gold ingots heaped above the bowl's rim.
        foreach (var at in new[] { new Vector2(42, 50), new Vector2(78, 50), new Vector2(60, 38) })
        {
            // The two lower ingots end at y 58, exactly where the bowl begins, and the third comes
            // last so that it rests on top of them.
            ArtKit.Part(p, Palette.Gold, at + new Vector2(-16, 0), at + new Vector2(-10, -10), at + new Vector2(10, -10), at + new Vector2(16, 0), at + new Vector2(8, 8), at + new Vector2(-8, 8));
        }
        ArtKit.Part(p, Palette.Jade, new Vector2(20, 58), new Vector2(100, 58), new Vector2(86, 94), new Vector2(34, 94));
        p.Add(new LineShape(new Vector2(22, 60), new Vector2(98, 60), 5, Palette.GoldLight));
        p.Add(new TextShape("聚", new Vector2(60, 77), 22, Palette.GoldLight));
    }

    private static void TravelPass(Picture p)
    {
        // The sheet runs from x 22 to 98, and each roller overlaps it by 4 to hide its ends, so
        // the rollers must follow the paper.
        p.Add(new RectShape(22, 28, 76, 64, Palette.Paper, 0.05f, Palette.Ink, 3));
        p.Add(new RectShape(14, 22, 12, 76, Palette.VermilionDark, 0.4f, Palette.Ink, 2));
        p.Add(new RectShape(94, 22, 12, 76, Palette.VermilionDark, 0.4f, Palette.Ink, 2));
        for (int i = 0; i < 3; i++) p.Add(new LineShape(new Vector2(34 + i * 11, 38), new Vector2(34 + i * 11, 80), 3, Palette.InkSoft));
        ArtKit.Seal(p, new Vector2(78, 64), 28, "");
    }

    private static Picture BuildUnknown()
    {
        var p = new Picture("gear_unknown", Size, Size);
        ArtKit.Part(p, Palette.PaperShade, new Vector2(30, 44), new Vector2(90, 44), new Vector2(98, 96), new Vector2(22, 96));
        ArtKit.Part(p, Palette.PaperDeep, new Vector2(40, 44), new Vector2(48, 26), new Vector2(72, 26), new Vector2(80, 44));
        // The tie lies over the seam at y 44, where the neck meets the sack.
        p.Add(new LineShape(new Vector2(36, 46), new Vector2(84, 46), 5, Palette.InkSoft));
        p.Add(new TextShape("?", new Vector2(60, 72), 44, Palette.Ink));
        return p;
    }

    /// <summary>
    /// Draws both tabs; dir must be 1 or -1, as 0 would flatten the chevrons into lines.
    /// </summary>
    private static Picture More(string name, int dir)
    {
        var p = new Picture(name, 96, 40);
        p.Add(new RectShape(4, 4, 88, 32, Palette.Ink.WithAlpha(0.85f), 1f, Palette.Gold, 2));
        // Two chevrons pointing the way there is more.
        for (int i = 0; i < 2; i++)
        {
            // For dir 1 the tips are at y 26 and 17, for dir -1 at 14 and 23. Each back lies 7
            // behind its tip, so the two tabs mirror each other about y 20, half the picture's
            // height.
            float tip = 20 + dir * (6 - i * 9);
            float back = tip - dir * 7;
            p.Add(new LineShape(new Vector2(36, back), new Vector2(48, tip), 4, Palette.GoldLight));
            p.Add(new LineShape(new Vector2(48, tip), new Vector2(60, back), 4, Palette.GoldLight));
        }
        return p;
    }

    private static Picture BuildSeal()
    {
        var p = new Picture("gear_equipped", 96, 56);
        p.Add(new RectShape(4, 6, 88, 48, Palette.Shadow, 0.3f));
        p.Add(new RectShape(2, 2, 88, 48, Palette.Vermilion, 0.3f, Palette.VermilionDark, 3));
        p.Add(new RectShape(8, 8, 76, 36, Rgba.Clear, 0.25f, Palette.Paper.WithAlpha(0.85f), 2));
        // Centred on the red face, whose middle is (46, 26), and not on the picture, whose middle
        // is (48, 28) because of the shadow.
        p.Add(new TextShape("已装备", new Vector2(46, 26), 24, Palette.Paper));
        return p;
    }
}
