using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>One owned weapon; stored as JSON inside the owned-weapon list.</summary>
public sealed class WeaponData
{
    public int weapon_index;
    public int weapon_level;
    public bool is_equip;

    private readonly string[] t_name = { "忍者镖", "激光枪", "榴弹炮", "喷火器" };

    [JsonIgnore]
    public string weapon_name => weapon_index >= 0 && weapon_index < t_name.Length ? t_name[weapon_index] ?? "" : "";
}
