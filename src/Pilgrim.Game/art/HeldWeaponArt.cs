using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The weapon the monk carries in his free hand, drawn from its icon so the player knows it again
/// in the fight. Each picture's pivot is the monk's feet, so it flips and turns with his body.
/// </summary>
internal static class HeldWeaponArt
{
    private const int Box = 140;
    private const float Ppu = 80f;
    private const float Scale = 0.72f;
    // Held out from his free hand, clear of the robe (the monk's picture is 200 × 240, feet at 0.93 of its height).
    private static readonly Vector2 Hand = new(44, 168);
    private static readonly Vector2 Feet = new(100, 240 * 0.93f);
    private static readonly Rgba Skin = Rgba.Hex("#F2C9A0");

    /// <summary>By res_weapon's rule: weapon_index × 4 + weapon_level.</summary>
    public static Picture[] All() => all.Value;
    private static readonly Lazy<Picture[]> all = new(() => Build());

    private static Picture[] Build()
    {
        var icons = GearArt.Weapons();
        var corner = Hand - new Vector2(Box / 2f, Box / 2f);
        var pivot = (Feet - corner) / Box;
        var pictures = new Picture[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var p = new Picture("held_" + icons[i].Name, Box, Box) { Pivot = pivot, PixelsPerUnit = Ppu };
            // A glow in the grade's colour keeps it clear of the saffron robe and shows its grade.
            var glow = GearArt.GradeColours[i % 4].Lerp(Palette.White, 0.35f);
            p.Add(new CircleShape(new Vector2(Box / 2f, Box / 2f - 4), 40, glow.WithAlpha(0.65f), Palette.Ink.WithAlpha(0.6f), 2));
            float size = GearArt.Size * Scale;
            ArtKit.Place(p, icons[i], new Vector2((Box - size) / 2, (Box - size) / 2 - 6), Scale);
            // His fingers close over the grip.
            p.Add(new CircleShape(new Vector2(Box / 2f, Box / 2f + 4), 9, Skin, Palette.Ink, 3));
            pictures[i] = p;
        }
        return pictures;
    }
}
