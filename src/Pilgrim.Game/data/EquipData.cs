using System.Globalization;
using System.Text.Json.Serialization;

namespace Pilgrim.Game;

/// <summary>One owned piece of equipment; its name and values come from the equipment table.</summary>
public sealed class EquipData
{
    /// <summary>Shown for an item whose kind or grade the tables do not have (an old or modded profile).</summary>
    public const string UNKNOWN_NAME = "未知装备";
    public const string UNKNOWN_INFO = "这件装备来历不明，不计入属性。";
    /// <summary>The travel pass has one grade only, so it shows no stars.</summary>
    public const int PASS_KIND = 6;
    public const int GRADE_MAX = 3;

    public int equip_index;
    public int equip_level;

    /// <summary>The tables the item's name and values come from; not stored.</summary>
    private readonly CsvManager tables;

    public EquipData(CsvManager tables, int equip_index, int equip_level)
    {
        this.tables = tables;
        this.equip_index = equip_index;
        this.equip_level = equip_level;
    }

    /// <summary>Only for the owned list's reader, which trades each parsed record for a whole item at once.</summary>
    [JsonConstructor]
    private EquipData() => tables = null!;

    /// <summary>The equipment table has this kind's line and the grade is one of its four.</summary>
    [JsonIgnore]
    public bool is_known =>
        equip_index >= 0 && equip_index < tables.equip_data[0].Count && equip_level >= 0 && equip_level <= GRADE_MAX;

    [JsonIgnore]
    public string equip_name => is_known ? tables.equip_data[0][equip_index] : UNKNOWN_NAME;

    [JsonIgnore]
    public string equip_info => is_known ? tables.equip_data[7][equip_index] : UNKNOWN_INFO;

    /// <summary>The attribute this item adds to (column 1), or -1 for an unknown item.</summary>
    [JsonIgnore]
    public int equip_kind => is_known ? Cell(1, equip_index) : -1;

    /// <summary>What the item adds at its grade; an unknown item adds nothing.</summary>
    [JsonIgnore]
    public int equip_value => is_known ? Cell(equip_level + 2, equip_index) : 0;

    /// <summary>Grade + 1, none for the pass and for an unknown item.</summary>
    [JsonIgnore]
    public int star_num => is_known && equip_index != PASS_KIND ? equip_level + 1 : 0;

    private int Cell(int column, int line) =>
        int.TryParse(tables.equip_data[column][line], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
}
