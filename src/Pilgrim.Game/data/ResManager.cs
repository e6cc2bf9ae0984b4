using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The game's picture tables; each index rule is noted on its field.</summary>
public sealed class ResManager : SceneSingleton<ResManager>
{
    /// <summary>weapon_index × 4 + weapon_level.</summary>
    public Picture[] res_weapon = Array.Empty<Picture>();
    public Picture[] res_skill_atk = Array.Empty<Picture>();
    public Picture[] res_skill_base = Array.Empty<Picture>();
    public Picture[] res_skill_atk_advance = Array.Empty<Picture>();
    /// <summary>By selected stage.</summary>
    public Picture[] res_map_bg = Array.Empty<Picture>();
    public Picture[] res_map_up = Array.Empty<Picture>();
    public Picture[] res_map_down = Array.Empty<Picture>();
    /// <summary>By the picture number in the team table.</summary>
    public Picture[] res_team_wp = Array.Empty<Picture>();
    /// <summary>By skill index 0..13.</summary>
    public Picture[] res_team_skill = Array.Empty<Picture>();
    /// <summary>By owning member (skill index ÷ 2), 0..4.</summary>
    public Picture[] res_team_icon = Array.Empty<Picture>();
    /// <summary>By equip_index.</summary>
    public Picture[] res_equip = Array.Empty<Picture>();
    /// <summary>The tile behind an item, by grade 0..3.</summary>
    public Picture[] res_grade_frame = Array.Empty<Picture>();
    /// <summary>Icon and tile of an item the tables do not know.</summary>
    public Picture? res_unknown;
    public Picture? res_unknown_frame;

    /// <summary>The icon of an owned item, or the unknown icon for a kind or grade the tables lack.</summary>
    public Picture? equipIcon(EquipData item) => item.is_known ? At(res_equip, item.equip_index) : res_unknown;

    /// <summary>The tile of an owned item: its grade's, or the unknown one.</summary>
    public Picture? equipFrame(EquipData item) => item.is_known ? gradeFrame(item.equip_level) : res_unknown_frame;

    public Picture? weaponIcon(WeaponData weapon) => weapon.is_known ? At(res_weapon, weapon.res_index) : res_unknown;

    public Picture? weaponFrame(WeaponData weapon) => weapon.is_known ? gradeFrame(weapon.weapon_level) : res_unknown_frame;

    /// <summary>The tile of grade 0..3; the unknown tile for any other.</summary>
    public Picture? gradeFrame(int grade) => grade >= 0 && grade < res_grade_frame.Length ? res_grade_frame[grade] : res_unknown_frame;

    // A modded table may list more kinds than there are pictures.
    private Picture? At(Picture[] pictures, int index) => index >= 0 && index < pictures.Length ? pictures[index] : res_unknown;
}
