using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Fills one gear tile (grade frame, icon, star marks) for an item, the same way on every screen
/// that shows one. An item the tables do not know gets the unknown icon and frame, and no stars.
/// </summary>
public static class GearTile
{
    public static void showEquip(ResManager res, UIImage? frame, UIImage icon, GameObject[] stars, EquipData item)
    {
        if (frame != null) frame.picture = res.equipFrame(item);
        icon.picture = res.equipIcon(item);
        showStars(stars, item.star_num);
    }

    public static void showWeapon(ResManager res, UIImage? frame, UIImage icon, GameObject[] stars, WeaponData weapon)
    {
        if (frame != null) frame.picture = res.weaponFrame(weapon);
        icon.picture = res.weaponIcon(weapon);
        showStars(stars, weapon.is_known ? weapon.weapon_level + 1 : 0);
    }

    /// <summary>Shows the first <paramref name="count"/> star marks and hides the rest.</summary>
    public static void showStars(GameObject[] stars, int count)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < count);
    }
}
