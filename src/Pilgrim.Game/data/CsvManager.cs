using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Reads the nine data tables once at start-up into tables of text cells.</summary>
public sealed class CsvManager : SceneSingleton<CsvManager>
{
    public App app = null!;

    public string team_csv = "";
    public CsvTable team_data = new();
    public string sign_csv = "";
    public CsvTable sign_data = new();
    public string equip_csv = "";
    public CsvTable equip_data = new();
    public string skill_base_csv = "";
    public CsvTable skill_base_data = new();
    public string skill_atk_csv = "";
    public CsvTable skill_atk_data = new();
    public string[] gk_csv = Array.Empty<string>();
    public CsvTable[] gk_data = { new(), new(), new() };
    public string enemy_csv = "";
    public CsvTable enemy_data = new();
    public string boss_csv = "";
    public CsvTable boss_data = new();
    /// <summary>Where a table that cannot be used is reported; start-up stops there.</summary>
    public StartupErrorPanel? errorPanel;

    public void init()
    {
        gk_data[0] = new CsvTable();
        gk_data[1] = new CsvTable();
        ReadData();
    }

    public void ReadData()
    {
        try
        {
            Read(team_csv, team_data);
            Read(equip_csv, equip_data);
            Read(sign_csv, sign_data);
            Read(skill_atk_csv, skill_atk_data);
            Read(skill_base_csv, skill_base_data);
            Read(gk_csv[0], gk_data[0]);
            Read(gk_csv[1], gk_data[1]);
            Read(enemy_csv, enemy_data);
            Read(boss_csv, boss_data);
            TableCheck.CheckLayouts(this);
        }
        catch (TableException e)
        {
            scene.Log.Write("data table error: " + e.Message);
            errorPanel?.Show(e.Message);
            return;
        }
        app.init();
    }

    private void Read(string asset, CsvTable table)
    {
        string text;
        try
        {
            text = scene.Assets.ReadText(asset) ?? throw new TableException($"{asset}：找不到这个文件");
        }
        catch (AssetTextException e)
        {
            throw new TableException($"{asset}：文件第 {e.Line} 行不是 UTF-8 文字（请以 UTF-8 编码保存）");
        }
        TableCheck.CheckLines(asset, text);
        ReadTable(text, table);
    }

    /// <summary>
    /// The lines of a table: they end at CR LF only. A CR LF after the last line, as most editors
    /// save a file, ends that line rather than starting an empty one.
    /// </summary>
    public static string[] SplitLines(string text)
    {
        var lines = text.Split("\r\n");
        return lines.Length > 1 && lines[^1].Length == 0 ? lines[..^1] : lines;
    }

    /// <summary>
    /// Parses <paramref name="text"/> into <paramref name="table"/>: lines end at CR LF only, line 0
    /// fixes the column count, lines 0 and 1 are headings, extra pieces are dropped.
    /// </summary>
    public static void ReadTable(string text, CsvTable table)
    {
        var lines = SplitLines(text);
        int columns = lines[0].Split(',').Length;
        table.Clear();
        var rows = new string[Math.Max(0, lines.Length - 2)][];
        for (int k = 2; k < lines.Length; k++) rows[k - 2] = lines[k].Split(',');
        for (int c = 0; c < columns; c++)
        {
            var column = new List<string>(rows.Length);
            foreach (var row in rows) column.Add(row[c]);
            table.Add(column);
        }
    }
}
