using System.Globalization;
using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>One owned piece of equipment; its name and values come from the equipment table.</summary>
public sealed class EquipData
{
    public int equip_index;
    public int equip_level;

    [JsonIgnore]
    public string equip_name => CsvManager.Instance!.equip_data[0][equip_index];

    [JsonIgnore]
    public int equip_value => int.Parse(CsvManager.Instance!.equip_data[equip_level + 2][equip_index], CultureInfo.InvariantCulture);
}
