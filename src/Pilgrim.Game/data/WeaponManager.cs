using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>The owned weapons, stored as {"weapon_list":[...]}.</summary>
public sealed class WeaponManager
{
    /// <summary>Required in the stored text: a text without it is not this list, and is kept aside rather than read as empty.</summary>
    [JsonRequired]
    public List<WeaponData> weapon_list = new();

    public void init() => weapon_list.Clear();
}
