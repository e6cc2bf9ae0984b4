using System.Globalization;

namespace Pilgrim.Game;

/// <summary>
/// Checks the data tables against the layouts the game reads, so a broken (modded) table stops
/// start-up with one message naming the file, the data line and the column.
/// </summary>
public static class TableCheck
{
    private static readonly string[] SignKinds = { "money", "equip" };

    /// <summary>Before reading: two heading lines, and every data line as wide as the heading.</summary>
    public static void CheckLines(string file, string text)
    {
        var lines = text.Split("\r\n");
        if (lines.Length < 2) throw new TableException($"{file}：缺少两行表头（行尾须为 CR LF）");
        int columns = lines[0].Split(',').Length;
        for (int k = 2; k < lines.Length; k++)
        {
            int pieces = lines[k].Split(',').Length;
            if (pieces < columns) throw Cell(file, k - 2, pieces, $"这一行只有 {pieces} 格，表头有 {columns} 列");
        }
    }

    /// <summary>After reading: every line, column and number that the game looks up is there.</summary>
    public static void CheckLayouts(CsvManager csv)
    {
        Size(csv.team_csv, csv.team_data, 7, 5);
        Ints(csv.team_csv, csv.team_data, 5, 3, 6);

        Size(csv.equip_csv, csv.equip_data, 8, 7);
        Ints(csv.equip_csv, csv.equip_data, 7, 1, 2, 3, 4, 5);
        Formats(csv.equip_csv, csv.equip_data, 7, 6);

        Size(csv.sign_csv, csv.sign_data, 6, 4);
        for (int day = 1; day <= 5; day++)
        {
            SignReward(csv.sign_csv, csv.sign_data, day, 0);
            SignReward(csv.sign_csv, csv.sign_data, day, 2);
        }

        Size(csv.skill_atk_csv, csv.skill_atk_data, 6, 66);
        Floats(csv.skill_atk_csv, csv.skill_atk_data, 66, 2, 3, 4, 5);

        Size(csv.enemy_csv, csv.enemy_data, 4, 6);
        Ints(csv.enemy_csv, csv.enemy_data, 6, 1, 2);
        Floats(csv.enemy_csv, csv.enemy_data, 6, 3);

        Size(csv.boss_csv, csv.boss_data, 4, 2);
        Ints(csv.boss_csv, csv.boss_data, 2, 1, 2);
        Floats(csv.boss_csv, csv.boss_data, 2, 3);

        for (int s = 0; s < 2; s++)
        {
            string file = csv.gk_csv[s];
            var table = csv.gk_data[s];
            Size(file, table, 6, App.GK_SMALL_MAX);
            Ints(file, table, App.GK_SMALL_MAX, 1);
            Floats(file, table, App.GK_SMALL_MAX, 2, 3, 4);
            for (int r = 0; r < App.GK_SMALL_MAX; r++) EnemyKinds(file, table[5][r], r, csv.enemy_data[0].Count);
            // A wave that plans no enemy could never be cleared; the boss row plans its own.
            for (int r = 0; r < App.GK_SMALL_MAX - 1; r++)
            {
                if (int.Parse(table[1][r], CultureInfo.InvariantCulture) < 1) throw Cell(file, r, 1, "每关至少要有 1 个妖怪");
            }
        }
    }

    private static void Size(string file, CsvTable table, int columns, int lines)
    {
        if (table.Count < columns) throw new TableException($"{file}：表头只有 {table.Count} 列，至少需要 {columns} 列");
        int have = table[0].Count;
        if (have < lines) throw Cell(file, have, 0, $"缺少这一行：只有 {have} 行数据，至少需要 {lines} 行");
    }

    private static void Ints(string file, CsvTable table, int lines, params int[] columns)
    {
        foreach (int c in columns)
        {
            for (int r = 0; r < lines; r++)
            {
                if (!int.TryParse(table[c][r], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    throw Cell(file, r, c, $"应为整数，实为“{table[c][r]}”");
            }
        }
    }

    private static void Floats(string file, CsvTable table, int lines, params int[] columns)
    {
        foreach (int c in columns)
        {
            for (int r = 0; r < lines; r++)
            {
                if (!float.TryParse(table[c][r], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    throw Cell(file, r, c, $"应为数字，实为“{table[c][r]}”");
            }
        }
    }

    private static void Formats(string file, CsvTable table, int lines, int column)
    {
        for (int r = 0; r < lines; r++)
        {
            try
            {
                _ = string.Format(CultureInfo.InvariantCulture, table[column][r], 0);
            }
            catch (FormatException)
            {
                throw Cell(file, r, column, $"显示格式有误（数值处写 {{0}}），实为“{table[column][r]}”");
            }
        }
    }

    private static void SignReward(string file, CsvTable table, int day, int kindLine)
    {
        string kind = table[day][kindLine];
        string value = table[day][kindLine + 1];
        if (Array.IndexOf(SignKinds, kind) < 0) throw Cell(file, kindLine, day, $"奖励种类应为 money 或 equip，实为“{kind}”");
        if (kind == "money")
        {
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                throw Cell(file, kindLine + 1, day, $"元宝数应为整数，实为“{value}”");
            return;
        }
        var parts = value.Split('|');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weapon) || weapon < 0 || weapon > 3
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stars) || stars < 1 || stars > 4)
            throw Cell(file, kindLine + 1, day, $"兵器奖励应为 W|S（W 为 0 到 3，S 为 1 到 4），实为“{value}”");
    }

    private static void EnemyKinds(string file, string cell, int line, int kinds)
    {
        foreach (var piece in cell.Split('|'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1 || n > kinds)
                throw Cell(file, line, 5, $"妖怪种类应为 1 到 {kinds} 的数字，以 | 分隔，实为“{cell}”");
        }
    }

    private static TableException Cell(string file, int line, int column, string problem) =>
        new($"{file}：数据第 {line} 行（文件第 {line + 3} 行），第 {column} 列：{problem}");
}
