using System.Globalization;

namespace Pilgrim.Game;

/// <summary>The owned equipment, stored as {"equip_list":[...]}.</summary>
public sealed class EquipManager
{
    public List<EquipData> equip_list = new();

    public void init() => equip_list.Clear();

    /// <summary>Sum of the values of the owned items that add to attribute <paramref name="kind"/>.</summary>
    public int getEquipValue(int kind)
    {
        if (equip_list.Count == 0) return 0;
        var kinds = CsvManager.Instance!.equip_data[1];
        int sum = 0;
        foreach (var item in equip_list)
        {
            if (int.Parse(kinds[item.equip_index], CultureInfo.InvariantCulture) == kind) sum += item.equip_value;
        }
        return sum;
    }
}
