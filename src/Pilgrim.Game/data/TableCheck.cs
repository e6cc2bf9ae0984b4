using System.Globalization;

namespace Pilgrim.Game;

/// <summary>
/// Checks the data tables against the layouts the game reads, so a broken (modded) table stops
/// start-up with one message naming the file, the data line and the column.
/// </summary>
public static class TableCheck
{
    private static readonly string[] SignKinds = { "money", "equip" };

    /// <summary>Skills 0 to 13, as the level table's blocks of five lines.</summary>
    private const int SkillCount = 14;

    /// <summary>Kinds 0 to 5 have a behaviour; the boss is the next number.</summary>
    private const int EnemyKinds = (int)EnemyGame.EnemyType.Boss;

    public const int MaxWaveDemons = 2000;
    public const int MaxCreatureValue = 1_000_000;
    public const float MaxFactor = 1000;
    public const float SkillValueLimit = 10_000;

    /// <summary>A day's money: past a million, a week of sign-ins would overflow the purse.</summary>
    public const int MaxSignMoney = 1_000_000;

    /// <summary>Before reading: two heading lines, and every data line as wide as the heading.</summary>
    public static void CheckLines(string file, string text)
    {
        var lines = CsvManager.SplitLines(text);
        if (lines.Length < 2) throw new TableException($"{file}：缺少两行表头（行尾须为 CR LF）");
        int columns = lines[0].Split(',').Length;
        for (int k = 2; k < lines.Length; k++)
        {
            int pieces = lines[k].Split(',').Length;
            if (pieces < columns) throw Cell(file, k - 2, pieces, $"这一行只有 {pieces} 格，表头有 {columns} 列");
        }
    }

    /// <summary>After reading: every line, column and number that the game looks up is there, and in a range it can play.</summary>
    public static void CheckLayouts(CsvManager csv)
    {
        Size(csv.team_csv, csv.team_data, 7, 5);
        // Picture numbers index the skill icons.
        IntsIn(csv.team_csv, csv.team_data, 5, 0, SkillCount - 1, 3, 6);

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
        // Parameters are seconds, percentages, radii and counts, the largest a few hundred; past
        // ten thousand a count floods the arena and a cooldown never ends.
        FloatsIn(csv.skill_atk_csv, csv.skill_atk_data, 66, -SkillValueLimit, SkillValueLimit, 2, 3, 4, 5);

        // Nothing reads the base skill table's cells, but it lists the skills 0 to 13 in order,
        // so a modded catalogue that skips or repeats one is caught here.
        Size(csv.skill_base_csv, csv.skill_base_data, 4, SkillCount);
        for (int r = 0; r < SkillCount; r++)
        {
            if (csv.skill_base_data[0][r] != r.ToString(CultureInfo.InvariantCulture))
                throw Cell(csv.skill_base_csv, r, 0, $"技能编号应为 {r}，实为“{csv.skill_base_data[0][r]}”");
        }

        CreatureTable(csv.enemy_csv, csv.enemy_data, EnemyKinds);
        CreatureTable(csv.boss_csv, csv.boss_data, 2);

        for (int s = 0; s < 2; s++)
        {
            string file = csv.gk_csv[s];
            var table = csv.gk_data[s];
            Size(file, table, 6, App.GK_SMALL_MAX);
            // The plan holds every demon of the wave from the start; the arena is built for
            // crowds of up to two thousand, and more would only run out of memory.
            IntsIn(file, table, App.GK_SMALL_MAX, 0, MaxWaveDemons, 1);
            // Factors are truncated to whole numbers (1.5 acts as 1); health × factor must stay
            // an int, and a factor below 1 gives demons no health at all.
            FloatsIn(file, table, App.GK_SMALL_MAX, 0, MaxFactor, 2);
            FloatsIn(file, table, App.GK_SMALL_MAX, 1, MaxFactor, 3);
            // Seconds between two arrivals: 0 brings the next demon at once; ten minutes is
            // already a wave nobody would wait for.
            FloatsIn(file, table, App.GK_SMALL_MAX, 0, 600, 4);
            // Only kinds that have a behaviour may spawn, however many rows the enemy table has.
            int kinds = Math.Min(csv.enemy_data[0].Count, EnemyKinds);
            for (int r = 0; r < App.GK_SMALL_MAX; r++) WaveKinds(file, table[5][r], r, kinds);
            // A wave that plans no enemy could never be cleared; the boss row plans its own.
            for (int r = 0; r < App.GK_SMALL_MAX - 1; r++)
            {
                if (int.Parse(table[1][r], CultureInfo.InvariantCulture) < 1) throw Cell(file, r, 1, "每关至少要有 1 个妖怪");
            }
        }
    }

    /// <summary>Demons and bosses: health, attack and speed × 10.</summary>
    private static void CreatureTable(string file, CsvTable table, int lines)
    {
        Size(file, table, 4, lines);
        // Health of 0 or less dies on arrival and the wave never clears; a million times the
        // largest factor still fits an int.
        IntsIn(file, table, lines, 1, MaxCreatureValue, 1);
        // A negative attack would heal the hero.
        IntsIn(file, table, lines, 0, MaxCreatureValue, 2);
        // Speed × 10: 0 stands still (the flower demon); a thousand crosses the arena in a frame.
        FloatsIn(file, table, lines, 0, 1000, 3);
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

    private static void IntsIn(string file, CsvTable table, int lines, int min, int max, params int[] columns)
    {
        Ints(file, table, lines, columns);
        foreach (int c in columns)
        {
            for (int r = 0; r < lines; r++)
            {
                int v = int.Parse(table[c][r], CultureInfo.InvariantCulture);
                if (v < min || v > max) throw Cell(file, r, c, $"应在 {min} 到 {max} 之间，实为“{table[c][r]}”");
            }
        }
    }

    /// <summary>Finite numbers from <paramref name="min"/> to <paramref name="max"/> ("NaN" and "Infinity" parse, but break the game).</summary>
    private static void FloatsIn(string file, CsvTable table, int lines, float min, float max, params int[] columns)
    {
        foreach (int c in columns)
        {
            for (int r = 0; r < lines; r++)
            {
                if (!float.TryParse(table[c][r], NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
                    throw Cell(file, r, c, $"应为数字，实为“{table[c][r]}”");
                if (!float.IsFinite(v) || v < min || v > max)
                    throw Cell(file, r, c, $"应为 {min.ToString(CultureInfo.InvariantCulture)} 到 {max.ToString(CultureInfo.InvariantCulture)} 之间的数字，实为“{table[c][r]}”");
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
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int money) || money < 0 || money > MaxSignMoney)
                throw Cell(file, kindLine + 1, day, $"元宝数应为 0 到 {MaxSignMoney} 的整数，实为“{value}”");
            return;
        }
        var parts = value.Split('|');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weapon) || weapon < 0 || weapon > 3
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stars) || stars < 1 || stars > 4)
            throw Cell(file, kindLine + 1, day, $"兵器奖励应为 W|S（W 为 0 到 3，S 为 1 到 4），实为“{value}”");
    }

    private static void WaveKinds(string file, string cell, int line, int kinds)
    {
        foreach (var piece in cell.Split('|'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1 || n > kinds)
                throw Cell(file, line, 5, $"妖怪种类应为 1 到 {kinds} 的数字，以 | 分隔，实为“{cell}”");
        }
    }

    /// <summary>The cell as a player finds it in an editor or a spreadsheet: the file's line and the column, both from 1.</summary>
    private static TableException Cell(string file, int line, int column, string problem) =>
        new($"{file}：文件第 {line + 3} 行，第 {column + 1} 列：{problem}");
}
