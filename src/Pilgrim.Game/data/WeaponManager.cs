namespace Pilgrim.Game;

/// <summary>The owned weapons, stored as {"weapon_list":[...]}.</summary>
public sealed class WeaponManager
{
    public List<WeaponData> weapon_list = new();

    public void init() => weapon_list.Clear();
}
