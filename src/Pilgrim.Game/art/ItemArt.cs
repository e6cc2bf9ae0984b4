/*
 * Paints the weapon and equipment icons as stacks of vector shapes on 120 by 120 tiles. Weapons
 * and Equipment are the entry points: both loop over an index, have Tile make a picture with its
 * ground, then hand it to one drawing method that adds the object in fixed tile coordinates.
 * Shapes added later lie over earlier ones, so the order of the Add calls is part of each drawing.
 * Both arrays are looked up by position, so the case order in the switches decides which icon an
 * index gets. Each call paints a fresh set.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Icons of the weapons (four grades each) and of the equipment, on grade-coloured tiles.</summary>
public static class ItemArt
{
    /// <summary>
    /// Tile scales with this number, but the icons use fixed coordinates laid out for 120, so
    /// changing it alone would leave them off centre.
    /// </summary>
    public const int Size = 120;

    /// <summary>Tile colours for grades 0 to 3 (one to four stars).</summary>
    public static readonly Rgba[] GradeColours = { Rgba.Hex("#6F9A6A"), Rgba.Hex("#4F7FA8"), Rgba.Hex("#8A5CB0"), Palette.Gold };

    private static readonly Rgba Steel = Rgba.Hex("#B8C2CC");
    private static readonly Rgba Bronze = Rgba.Hex("#B87333");
    private static readonly Rgba Skin = Rgba.Hex("#E9C9A0");

    /// <summary>res_weapon: weapon_index × 4 + weapon_level.</summary>
    public static Picture[] Weapons()
    {
        // Four weapons times four grades; the loop bounds, the factor 4 in the index and the
        // length of GradeColours must change together.
        var pictures = new Picture[16];
        for (int w = 0; w < 4; w++)
        {
            for (int g = 0; g < 4; g++)
            {
                // The tile comes first as the ground, the weapon goes over it, and the sparks come
                // last so that no weapon part hides them.
                var p = Tile($"weapon_{w}_{g}", GradeColours[g]);
                switch (w)
                {
                    case 0: Shuriken(p); break;
                    case 1: RayGun(p); break;
                    case 2: Cannon(p); break;
                    default: FireGourd(p); break;
                }
                Shine(p, g);
                // Grades of one weapon lie side by side: weapon 2 at grade 3 lands at 2 * 4 + 3 =
                // 11, the last cannon.
                pictures[w * 4 + g] = p;
            }
        }
        return pictures;
    }

    /// <summary>res_equip: by equip_index, kinds 0 to 6.</summary>
    public static Picture[] Equipment()
    {
        var pictures = new Picture[7];
        for (int e = 0; e < 7; e++)
        {
            // Equipment has no grades, so the tile colour only sets the last kind, the travel
            // pass, apart from the other six.
            var p = Tile($"equip_{e}", e == 6 ? Palette.VermilionDark : Palette.IndigoLight);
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

    /// <summary>
    /// Starts a picture with the ground shared by the icons; the caller draws on the returned
    /// picture.
    /// </summary>
    private static Picture Tile(string name, Rgba colour)
    {
        var p = new Picture(name, Size, Size);
        // The shadow has the size of the tile face but sits 4 lower, so only a thin lip shows
        // below it.
        p.Add(new RectShape(4, 8, Size - 8, Size - 10, Palette.Shadow, 0.25f));
        p.Add(new RectShape(4, 4, Size - 8, Size - 10, colour.Lerp(Palette.Paper, 0.25f), 0.25f, Palette.Ink, 3));
        // A pale disc centred on (60, 58), the middle of the face rather than of the picture,
        // lifts the icon off the tile colour.
        p.Add(new CircleShape(new Vector2(Size / 2f, Size / 2f - 2), 40, colour.Lerp(Palette.White, 0.45f).WithAlpha(0.6f)));
        return p;
    }

    /// <summary>Higher grades glint: one more gold spark per grade.</summary>
    private static void Shine(Picture p, int grade)
    {
        // Grade 0 adds nothing. Grade 3 puts sparks at x 24, 38 and 52, with y going 22, 30, 22 so
        // the row zigzags.
        for (int i = 0; i < grade; i++)
        {
            var c = new Vector2(24 + i * 14, 22 + (i % 2) * 8);
            p.Add(new PolygonShape(ArtKit.StarPoints(c, 7, 2.5f), Palette.GoldLight));
        }
    }

    private static void Shuriken(Picture p)
    {
        var c = new Vector2(60, 58);
        var pts = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + MathF.PI / 8;
            // Eight points 45 degrees apart take radius 40 and 12 in turn, which gives four blades
            // with notches between them. The eighth-turn offset tilts the star, with its first tip
            // at 22.5 degrees.
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 40 : 12);
        }
        p.Add(new PolygonShape(pts, Steel, Palette.Ink, 3));
        p.Add(new CircleShape(c, 8, Palette.InkSoft, Palette.Ink, 2));
    }

    private static void RayGun(Picture p)
    {
        p.Add(new RectShape(28, 44, 56, 24, Palette.Jade, 0.5f, Palette.Ink, 3));
        // The grip starts at y 64, inside the barrel that ends at y 68, so the two join without a
        // gap.
        ArtKit.Part(p, Palette.InkSoft, new Vector2(36, 64), new Vector2(52, 64), new Vector2(46, 92), new Vector2(32, 92));
        p.Add(new CircleShape(new Vector2(86, 56), 10, Palette.JadeLight, Palette.Ink, 3));
        // The beam starts at x 96, the right edge of the muzzle ball (86 + 10).
        p.Add(new LineShape(new Vector2(96, 56), new Vector2(112, 56), 5, Palette.GoldLight));
        p.Add(new RectShape(34, 48, 30, 6, Palette.JadeLight.WithAlpha(0.8f), 0.5f));
    }

    private static void Cannon(Picture p)
    {
        ArtKit.Part(p, Bronze, new Vector2(26, 64), new Vector2(86, 34), new Vector2(94, 50), new Vector2(36, 80));
        // The dark mouth is centred on the midpoint of the barrel's front edge, (86, 34) to (94,
        // 50); move it along with that edge.
        p.Add(new EllipseShape(new Vector2(90, 42), 6, 10, Palette.Ink));
        p.Add(new CircleShape(new Vector2(44, 84), 16, Palette.InkSoft, Palette.Ink, 3));
        p.Add(new CircleShape(new Vector2(44, 84), 5, Palette.Gold));
        p.Add(new CircleShape(new Vector2(100, 26), 7, Palette.Ink));
    }

    private static void FireGourd(Picture p)
    {
        ArtKit.Blob(p, new Vector2(50, 78), 24, 22, Palette.Vermilion);
        ArtKit.Blob(p, new Vector2(50, 46), 15, 14, Palette.Vermilion);
        p.Add(new RectShape(44, 24, 12, 10, Palette.Ochre, 0.3f, Palette.Ink, 2));
        // The sash is drawn after both bulbs so that it covers the waist where they meet.
        p.Add(new LineShape(new Vector2(36, 62), new Vector2(64, 62), 4, Palette.Gold));
        ArtKit.Part(p, Palette.Saffron, new Vector2(74, 70), new Vector2(108, 52), new Vector2(96, 72), new Vector2(110, 88), new Vector2(74, 82));
        p.Add(new PolygonShape(new[] { new Vector2(80, 74), new Vector2(100, 66), new Vector2(96, 78) }, Palette.GoldLight));
    }

    private static void CloudBoot(Picture p)
    {
        ArtKit.Part(p, Palette.Ink.Lerp(Palette.IndigoLight, 0.4f), new Vector2(44, 24), new Vector2(68, 24), new Vector2(68, 72),
            new Vector2(96, 78), new Vector2(96, 92), new Vector2(40, 92));
        p.Add(new LineShape(new Vector2(44, 34), new Vector2(68, 34), 4, Palette.Gold));
        // The cloud is added last so that it lies over the sole, which ends at y 92.
        ArtKit.Cloud(p, new Vector2(64, 98), 0.45f, Palette.Paper);
    }

    private static void FireShoe(Picture p)
    {
        ArtKit.Part(p, Palette.Vermilion, new Vector2(24, 80), new Vector2(40, 58), new Vector2(70, 58), new Vector2(100, 76), new Vector2(96, 88), new Vector2(26, 88));
        p.Add(new LineShape(new Vector2(42, 66), new Vector2(78, 66), 4, Palette.Gold));
        // The flames stand on y 56, just above the shoe's top at y 58; the points at y 30, 22 and
        // 34 are the three tips.
        ArtKit.Part(p, Palette.Saffron, new Vector2(30, 56), new Vector2(38, 30), new Vector2(46, 46), new Vector2(54, 22), new Vector2(62, 46), new Vector2(70, 34), new Vector2(72, 56));
    }

    private static void DemonMirror(Picture p)
    {
        // The handle goes first: it starts at y 76, and the disc, reaching down to y 80, covers
        // its upper end.
        p.Add(new RectShape(54, 76, 12, 30, Bronze, 0.3f, Palette.Ink, 3));
        p.Add(new CircleShape(new Vector2(60, 50), 30, Palette.Gold, Palette.Ink, 3));
        p.Add(new CircleShape(new Vector2(60, 50), 22, Rgba.Hex("#DCEAF2"), Palette.Ink, 2));
        p.Add(new LineShape(new Vector2(50, 40), new Vector2(58, 34), 4, Palette.White));
        p.Add(new CircleShape(new Vector2(62, 54), 6, Palette.DemonGreen.WithAlpha(0.7f)));
    }

    private static void HeartMirror(Picture p)
    {
        p.Add(new LineShape(new Vector2(36, 26), new Vector2(84, 26), 3, Palette.Vermilion));
        // Disc, ring and jade boss share the centre (60, 62), and the cord at y 26 touches the
        // disc's top, 62 - 36.
        p.Add(new CircleShape(new Vector2(60, 62), 36, Bronze, Palette.Ink, 3));
        p.Add(new RingShape(new Vector2(60, 62), 24, 28, 0, 360, Palette.Gold));
        p.Add(new CircleShape(new Vector2(60, 62), 10, Palette.Jade, Palette.Ink, 2));
    }

    private static void PrayerBeads(Picture p)
    {
        var c = new Vector2(60, 58);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI * 2 / 14;
            // At radius 32, neighbouring centres are about 14.2 apart and a bead is 14 wide, so
            // the string looks closed. Another count or bead size needs a new radius.
            p.Add(new CircleShape(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 32, 7, Rgba.Hex("#7A3B1E"), Palette.Ink, 2));
        }
        // The large bead hangs straight down, between beads 3 and 4, and covers the gap there; the
        // tassel starts at its lower edge, 32 + 10.
        p.Add(new CircleShape(c + new Vector2(0, 32), 10, Palette.Gold, Palette.Ink, 2));
        p.Add(new LineShape(c + new Vector2(0, 42), c + new Vector2(0, 54), 4, Palette.Vermilion));
    }

    private static void TreasureBowl(Picture p)
    {
        // Gold ingots heaped above the bowl's rim.
        foreach (var at in new[] { new Vector2(44, 50), new Vector2(76, 50), new Vector2(60, 40) })
        {
            ArtKit.Part(p, Palette.Gold, at + new Vector2(-16, 0), at + new Vector2(-10, -10), at + new Vector2(10, -10), at + new Vector2(16, 0), at + new Vector2(8, 8), at + new Vector2(-8, 8));
        }
        ArtKit.Part(p, Palette.Jade, new Vector2(22, 58), new Vector2(98, 58), new Vector2(84, 92), new Vector2(36, 92));
        p.Add(new LineShape(new Vector2(24, 60), new Vector2(96, 60), 5, Palette.GoldLight));
        p.Add(new TextShape("聚", new Vector2(60, 76), 22, Palette.GoldLight));
    }

    private static void TravelPass(Picture p)
    {
        p.Add(new RectShape(22, 30, 76, 60, Palette.Paper, 0.05f, Palette.Ink, 3));
        // The rods are drawn over the paper and overlap its side edges by 4, so the sheet seems
        // rolled onto them.
        p.Add(new RectShape(16, 26, 10, 68, Palette.Ochre, 0.4f, Palette.Ink, 2));
        p.Add(new RectShape(94, 26, 10, 68, Palette.Ochre, 0.4f, Palette.Ink, 2));
        // Three strokes at x 34, 46 and 58 stand for columns of writing and leave the right side
        // free for the seal.
        for (int i = 0; i < 3; i++) p.Add(new LineShape(new Vector2(34 + i * 12, 40), new Vector2(34 + i * 12, 78), 3, Palette.InkSoft));
        ArtKit.Seal(p, new Vector2(78, 62), 26, "");
    }
}
