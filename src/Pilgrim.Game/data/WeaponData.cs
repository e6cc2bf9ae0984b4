using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>One owned weapon; stored as JSON inside the owned-weapon list.</summary>
public sealed class WeaponData
{
    /// <summary>Shown for a weapon whose kind or grade the game does not have (an old or modded profile).</summary>
    public const string UNKNOWN_NAME = "未知武器";
    public const int KIND_NUM = 4;
    public const int GRADE_MAX = 3;

    public int weapon_index;
    public int weapon_level;
    public bool is_equip;

    private readonly string[] t_name = { "忍者镖", "激光枪", "榴弹炮", "喷火器" };

    [JsonIgnore]
    public string weapon_name => weapon_index >= 0 && weapon_index < t_name.Length ? t_name[weapon_index] ?? "" : "";

    [JsonIgnore]
    public bool is_known => weapon_index >= 0 && weapon_index < KIND_NUM && weapon_level >= 0 && weapon_level <= GRADE_MAX;

    /// <summary>The name a list shows: the weapon's, or the unknown mark.</summary>
    [JsonIgnore]
    public string show_name => is_known ? weapon_name : UNKNOWN_NAME;

    /// <summary>Picture number in res_weapon: four grades per kind.</summary>
    [JsonIgnore]
    public int res_index => weapon_level + weapon_index * 4;
}
