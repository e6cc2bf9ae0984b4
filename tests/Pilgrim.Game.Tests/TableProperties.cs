/*
 * Damages the shipped tables in random ways and checks that they are either refused with a
 * TableException or still fit to play. A Mutation rewrites the text of one table, and Load applies
 * the mutations to a copy of the shipped texts and runs the checks and the reader over them. When
 * Load returns null, AssertPlayable goes through the numbers the fight would use. A separate
 * theory replays recorded single-cell changes and demands a refusal.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Pilgrim.Game;
using Pilgrim.Tests;

namespace Pilgrim.Game.Tests;

/// <summary>A modded table, however broken, either loads or stops start-up with our message; never any other exception.</summary>
public class TableProperties
{
    /// <summary>
    /// Load pairs these names with its array of tables by position, so a change of order or a new
    /// file has to be made in both places.
    /// </summary>
    private static readonly string[] Files = ["team.csv", "sign.csv", "equip.csv", "skill_base.csv", "skill_atk.csv", "gk0.csv", "gk1.csv", "enemy.csv", "boss.csv"];
    private static readonly Dictionary<string, string> Shipped =
        Files.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", f)));

    /// <summary>
    /// Numbers at and beyond the limits, lists split by '|', braces, line breaks and look-alike
    /// digits. 1e39 is too big for a float but parses to infinity instead of failing, which is why
    /// AssertPlayable tests IsFinite.
    /// </summary>
    private static readonly string[] Values =
        ["", " ", "0", "-0", "1", "-1", "1.5", "0.5", "-1.5", "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "2147483647", "-2147483648", "99999999999", "2001", "1000001",
         "7", "13", "14", "99", "1|7", "0|9", "|", "1||2", "3|2", "4|1", "0|0", "money", "equip", "{0}", "{0", "{1}", "}", "１", " 1", "1 ", "\n", "\r", "\"", "值"];

    /// <summary>One change a modder (or an editor) might make to one table.</summary>
    public sealed record Mutation(string File, int Kind, int Line, int Column, string Value)
    {
        public string Apply(string text)
        {
            var lines = text.Split("\r\n").ToList();
            // Line and column are spread over the file's own, so most changes hit a cell the game reads.
            int at = Line * lines.Count / 1000;
            switch (Kind)
            {
                // Replaces one cell. An arbitrary Value may itself contain a comma or a line
                // break, which shifts the cells after it or splits the row.
                case 0:
                    var cells = lines[at].Split(',');
                    cells[Column * cells.Length / 1000] = Value;
                    lines[at] = string.Join(",", cells);
                    break;
                case 1:
                    lines.RemoveAt(at);
                    break;
                case 2:
                    lines.Insert(at, lines[at]);
                    break;
                case 3:
                    lines.Insert(at, Value);
                    break;
                case 4:
                    return text[..(int)((long)text.Length * (Line * 1000 + Column) / 1_000_000)];
                // Replaces the row separators throughout the table; an empty Value stands for a
                // bare line feed, so the rows are not simply run together.
                case 5:
                    return text.Replace("\r\n", Value.Length > 0 ? Value : "\n");
                default:
                    return text + "\r\n" + Value;
            }
            return string.Join("\r\n", lines);
        }
    }

    /// <summary>
    /// Twelve mutations in thirteen change a cell; the other six kinds share the rest, since they
    /// damage the structure and are likely to be refused early.
    /// </summary>
    private static Gen<Mutation> OneMutation =>
        from file in Gen.Elements(Files)
        from kind in Gen.Frequency((12, Gen.Constant(0)), (1, Gen.Choose(1, 6)))
        from line in Gen.Choose(0, 999)
        from column in Gen.Choose(0, 999)
        from value in Gen.Frequency((6, Gen.Elements(Values)), (1, ArbMap.Default.GeneratorFor<string>().Where(s => s != null)))
        select new Mutation(file, kind, line, column, value);

    /// <summary>
    /// Two mutations may pick the same file, and then the second works on the result of the first.
    /// </summary>
    private static Gen<Mutation[]> Mutations =>
        from count in Gen.Choose(1, 3)
        from list in Gen.ListOf(OneMutation, count)
        select list.ToArray();

    [Property(MaxTest = 10_000)]
    public Property Any_modded_table_loads_playably_or_gives_our_message() =>
        Prop.ForAll(Mutations.ToArbitrary(), mutations =>
        {
            var csv = new CsvManager();
            // A TableException is an accepted outcome and ends the case. Another type of exception
            // is not caught by Load and fails the property.
            if (Load(mutations, csv) == null) AssertPlayable(csv);
        });

    /// <summary>What the fight needs of a table that loaded: every demon alive and hurting within an int, of a kind it knows, arriving in finite time.</summary>
    private static void AssertPlayable(CsvManager csv)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        for (int s = 0; s < 2; s++)
        {
            // Tables are indexed by column first and then by row, so gk[3][r] is column 3 of row
            // r.
            var gk = csv.gk_data[s];
            for (int r = 0; r < App.GK_SMALL_MAX; r++)
            {
                Assert.InRange(int.Parse(gk[1][r], inv), 0, 100_000);
                float hpFactor = float.Parse(gk[3][r], inv);
                float atkFactor = float.Parse(gk[2][r], inv);
                Assert.True(float.IsFinite(float.Parse(gk[4][r], inv)) && float.Parse(gk[4][r], inv) >= 0);
                foreach (var piece in gk[5][r].Split('|'))
                {
                    // The cell counts kinds from 1 and the enemy table from 0, so "1|7" stands for
                    // rows 0 and 6.
                    int kind = int.Parse(piece, inv) - 1;
                    Assert.InRange(kind, 0, (int)EnemyGame.EnemyType.Boss - 1);
                    // The factor is cut to a whole number before it multiplies: 0.5 becomes 0, the
                    // health becomes 0 and the check fails. checked makes an overflowing product,
                    // or a factor too big for an int, throw instead of wrapping to a number that
                    // might pass.
                    Assert.InRange(checked(int.Parse(csv.enemy_data[1][kind], inv) * (int)hpFactor), 1, int.MaxValue);
                    // Attack may be 0, unlike health, so a factor of 0.5 passes here.
                    Assert.InRange(checked(int.Parse(csv.enemy_data[2][kind], inv) * (int)atkFactor), 0, int.MaxValue);
                    Assert.True(float.IsFinite(float.Parse(csv.enemy_data[3][kind], inv)));
                }
            }
            // The boss takes its health factor from the last row of the small waves, so that row
            // has to suit the boss as well as its own enemies.
            Assert.InRange(checked(int.Parse(csv.boss_data[1][s], inv) * (int)float.Parse(gk[3][App.GK_SMALL_MAX - 1], inv)), 1, int.MaxValue);
        }
        for (int r = 0; r < 66; r++)
        {
            for (int c = 2; c < 6; c++) Assert.True(float.IsFinite(float.Parse(csv.skill_atk_data[c][r], inv)));
        }
    }

    public static TheoryData<string, int, int, string> CorpusCells()
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var line in RepoFiles.CorpusLines("table_cells.txt"))
        {
            if (line.StartsWith('#') || line.Length == 0) continue;
            // A corpus line is file, line, column and value with single spaces between them, so a
            // value cannot contain a space.
            var p = line.Split(' ');
            data.Add(p[0], int.Parse(p[1]), int.Parse(p[2]), p[3]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CorpusCells))]
    public void Cells_that_once_broke_the_game_are_refused(string file, int line, int column, string value)
    {
        var texts = new Dictionary<string, string>(Shipped);
        var lines = texts[file].Split("\r\n");
        var cells = lines[line + 2].Split(',');
        cells[column] = value;
        lines[line + 2] = string.Join(",", cells);
        texts[file] = string.Join("\r\n", lines);
        // The property accepts a table that loads and is playable; these cells must be refused.
        Assert.NotNull(Load(texts, new CsvManager()));
    }

    private static TableException? Load(IEnumerable<Mutation> mutations, CsvManager csv)
    {
        // Works on a copy, because Shipped is shared by all cases and has to keep the undamaged
        // texts.
        var texts = new Dictionary<string, string>(Shipped);
        foreach (var m in mutations) texts[m.File] = m.Apply(texts[m.File]);
        return Load(texts, csv);
    }

    /// <summary>Reads every table as start-up does; the table error, or null when all load.</summary>
    private static TableException? Load(Dictionary<string, string> texts, CsvManager csv)
    {
        TableFiles.Assign(csv);
        var tables = new[] { csv.team_data, csv.sign_data, csv.equip_data, csv.skill_base_data, csv.skill_atk_data, csv.gk_data[0], csv.gk_data[1], csv.enemy_data, csv.boss_data };
        try
        {
            // CheckLines sees the raw text before ReadTable splits it into the table. CheckLayouts
            // takes the whole CsvManager, so it has to wait until the last table is read. The
            // first table refused ends the loop.
            for (int i = 0; i < Files.Length; i++)
            {
                TableCheck.CheckLines(Files[i], texts[Files[i]]);
                CsvManager.ReadTable(texts[Files[i]], tables[i]);
            }
            TableCheck.CheckLayouts(csv);
            return null;
        }
        catch (TableException e)
        {
            return e;
        }
    }
}
