using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>The owned equipment, stored as {"equip_list":[...]}.</summary>
public sealed class EquipManager
{
    /// <summary>Required in the stored text: a text without it is not this list, and is kept aside rather than read as empty.</summary>
    [JsonRequired]
    public List<EquipData> equip_list = new();

    public void init() => equip_list.Clear();

    /// <summary>Sum of the values of the owned items that add to attribute <paramref name="kind"/>; unknown items add nothing.</summary>
    public int getEquipValue(int kind)
    {
        int sum = 0;
        foreach (var item in equip_list)
        {
            if (item.is_known && item.equip_kind == kind) sum += item.equip_value;
        }
        return sum;
    }
}
