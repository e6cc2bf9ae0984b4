/*
 * Launches the game with damaged or edited tables and checks that start-up either stops with a
 * message naming the place or carries on normally. PatchedAssets alters a table's text on its way
 * from disk to the loader, which covers most cases; TableCopy makes real files for the case where
 * the bytes themselves are wrong. A failed launch still returns a game, whose error panel holds
 * the message. The expected messages count lines and columns from 1, while the patches count data
 * lines and columns from 0.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class BrokenTableTests
{
    /// <summary>The shipped tables with some files' text changed.</summary>
    private sealed class PatchedAssets : IAssetSource
    {
        private readonly FileAssetSource files = new(AppContext.BaseDirectory);
        private readonly Dictionary<string, Func<string, string>> patches;

        public PatchedAssets(string file, Func<string, string> patch) => patches = new() { [file] = patch };

        public PatchedAssets(Dictionary<string, Func<string, string>> patches) => this.patches = patches;

        /// <summary>
        /// Patches are found by file name alone, whatever the folder. A file that is really absent
        /// stays null, and a patch may itself return null to make a file seem absent.
        /// </summary>
        public string? ReadText(string relativePath)
        {
            var text = files.ReadText(relativePath);
            return text != null && patches.TryGetValue(Path.GetFileName(relativePath), out var patch) ? patch(text) : text;
        }
    }

    /// <summary>
    /// These are the tables that get copied or patched as a set, so a new table has to be added
    /// here to be covered by those tests.
    /// </summary>
    private static readonly string[] TableNames = ["team.csv", "sign.csv", "equip.csv", "skill_base.csv", "skill_atk.csv", "gk0.csv", "gk1.csv", "enemy.csv", "boss.csv"];

    private static string ReplaceCell(string text, int dataLine, int column, string value)
    {
        var lines = text.Split("\r\n");
        var cells = lines[dataLine + 2].Split(',');
        cells[column] = value;
        lines[dataLine + 2] = string.Join(",", cells);
        return string.Join("\r\n", lines);
    }

    public static TheoryData<string, string, string> Cases => new()
    {
        { "gk1.csv", "文件第 7 行，第 3 列", "patch:4:2:fast" },
        { "enemy.csv", "文件第 6 行，第 4 列", "patch:3:3:快" },
        { "sign.csv", "文件第 4 行，第 4 列", "patch:1:3:7" },
        { "sign.csv", "文件第 6 行，第 6 列", "patch:3:5:4|9" },
        { "team.csv", "文件第 5 行，第 1 列", "cut:2" },
        { "team.csv", "文件第 5 行，第 2 列", "cutnl:2" },
        { "gk0.csv", "文件第 15 行，第 6 列", "patch:12:5:1|9" },
        { "gk0.csv", "文件第 31 行，第 2 列", "patch:28:1:0" },
        { "equip.csv", "文件第 8 行，第 7 列", "patch:5:6:范围 +{0" },
        { "equip.csv", "文件第 5 行，第 4 列", "patch:2:3:12a" },
        // Values that parse but break the game.
        { "enemy.csv", "文件第 5 行，第 2 列", "patch:2:1:0" },
        { "enemy.csv", "文件第 3 行，第 2 列", "patch:0:1:-20" },
        { "boss.csv", "文件第 4 行，第 2 列", "patch:1:1:1000001" },
        { "enemy.csv", "文件第 7 行，第 3 列", "patch:4:2:-3" },
        { "enemy.csv", "文件第 8 行，第 4 列", "patch:5:3:NaN" },
        { "gk0.csv", "文件第 6 行，第 4 列", "patch:3:3:NaN" },
        { "gk0.csv", "文件第 6 行，第 4 列", "patch:3:3:0.5" },
        { "gk1.csv", "文件第 10 行，第 3 列", "patch:7:2:1e39" },
        { "gk0.csv", "文件第 12 行，第 5 列", "patch:9:4:Infinity" },
        { "gk0.csv", "文件第 12 行，第 5 列", "patch:9:4:-1" },
        { "gk1.csv", "文件第 8 行，第 2 列", "patch:5:1:2147483647" },
        { "gk1.csv", "文件第 32 行，第 2 列", "patch:29:1:2001" },
        { "skill_atk.csv", "文件第 13 行，第 4 列", "patch:10:3:NaN" },
        { "skill_atk.csv", "文件第 43 行，第 6 列", "patch:40:5:1e9" },
        { "sign.csv", "文件第 4 行，第 3 列", "patch:1:2:-300" },
        { "team.csv", "文件第 6 行，第 7 列", "patch:3:6:14" },
        // The base skill table lists skills 0 to 13 in order.
        { "skill_base.csv", "文件第 12 行，第 1 列", "cut:9" },
        { "skill_base.csv", "文件第 7 行，第 1 列", "patch:4:0:5" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_table_stops_start_up_with_a_message_naming_file_line_and_column(string file, string where, string how)
    {
        // The limit of 4 keeps any further colons inside the replacement value.
        var parts = how.Split(':', 4);
        // The + 2 keeps the two heading lines, which the count in the case leaves out.
        Func<string, string> patch = parts[0] switch
        {
            "cut" => text => string.Join("\r\n", text.Split("\r\n").Take(int.Parse(parts[1]) + 2)),
            // An empty line after the last data line is one cell wide.
            "cutnl" => text => string.Join("\r\n", text.Split("\r\n").Take(int.Parse(parts[1]) + 2)) + "\r\n\r\n",
            _ => text => ReplaceCell(text, int.Parse(parts[1]), int.Parse(parts[2]), parts[3]),
        };

        var game = TestGame.Launch(assets: new PatchedAssets(file, patch));

        var panel = game.Ctx.csv.errorPanel!;
        // The panel object exists after a good launch too, so what matters is whether it is
        // visible.
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Contains("assets/tables/" + file, panel.message.text);
        Assert.Contains(where, panel.message.text);
        Assert.True(game.Scene.Log.Contains(panel.message.text));
        // Start-up stopped before the profile was touched.
        Assert.False(game.Scene.Prefs.HasKey("WeaponManager"));
        // An empty team list shows that the launch did not go on to build the game from the bad
        // tables.
        Assert.Empty(game.App.team_list);
    }

    [Fact]
    public void A_wave_may_only_name_kinds_that_have_a_behaviour_however_long_the_enemy_table()
    {
        // The added row gives the enemy table a seventh kind, so a check against the table's
        // length would accept 7. The message must still name the range 1 to 6. Appending like this
        // works because the shipped text has no line break at its end.
        var game = TestGame.Launch(assets: new PatchedAssets(new()
        {
            ["enemy.csv"] = text => text + "\r\n新妖,30,9,11",
            ["gk0.csv"] = text => ReplaceCell(text, 6, 5, "1|7"),
        }));

        var message = game.Ctx.csv.errorPanel!.message.text;
        Assert.Contains("assets/tables/gk0.csv：文件第 9 行，第 6 列", message);
        Assert.Contains("1 到 6", message);
    }

    [Theory]
    [InlineData("gk0.csv", 29, 1, "0")] // the boss row plans its own demons
    [InlineData("gk0.csv", 3, 1, "1")]
    [InlineData("gk1.csv", 5, 1, "2000")]
    [InlineData("boss.csv", 1, 1, "1000000")]
    [InlineData("gk0.csv", 3, 2, "1000")]
    [InlineData("gk0.csv", 9, 4, "600")]
    [InlineData("sign.csv", 1, 1, "0")]
    [InlineData("sign.csv", 1, 1, "1000000")]
    [InlineData("sign.csv", 1, 3, "0|1")]
    public void A_value_at_the_edge_of_its_range_loads(string file, int line, int column, string value)
    {
        var game = TestGame.Launch(assets: new PatchedAssets(file, text => ReplaceCell(text, line, column, value)));

        Assert.False(game.Ctx.csv.errorPanel!.gameObject.activeInHierarchy, game.Ctx.csv.errorPanel.message.text);
        // Five team members show that start-up ran to its end, as a hidden panel alone would not.
        Assert.Equal(5, game.App.team_list.Count);
    }

    [Fact]
    public void An_item_kind_a_modded_table_adds_has_its_name_and_grade_with_the_unknown_icon()
    {
        // The shipped table has seven items, 0 to 6, so the added row becomes index 7, which the
        // saved profile already refers to.
        var game = TestGame.Launch(
            assets: new PatchedAssets("equip.csv", text => text + "\r\n金甲,0,1,2,3,4,闪避 +{0}%,一件新甲。"),
            prefs: p => p.SetString("EquipManager", "{\"equip_list\":[{\"equip_index\":7,\"equip_level\":1}]}"));

        var item = Assert.Single(game.App.equipManager.equip_list);
        Assert.Equal(("金甲", 2), (item.equip_name, item.equip_value));
        Assert.Same(game.Ctx.res.res_unknown, game.Ctx.res.equipIcon(item));
        // Grades count from 1 and frames from 0, so grade 2 takes frame 1.
        Assert.Same(game.Ctx.res.res_grade_frame[1], game.Ctx.res.equipFrame(item));
    }

    [Fact]
    public void Every_table_saved_with_a_line_break_after_its_last_line_loads()
    {
        var game = TestGame.Launch(assets: new PatchedAssets(TableNames.ToDictionary(f => f, _ => (Func<string, string>)(text => text + "\r\n"))));

        Assert.False(game.Ctx.csv.errorPanel!.gameObject.activeInHierarchy, game.Ctx.csv.errorPanel.message.text);
        // Still six enemies: the final line break must not add an empty seventh row.
        Assert.Equal(6, game.Ctx.csv.enemy_data[0].Count);
        Assert.Equal(30, game.Ctx.csv.gk_data[1][5].Count);
    }

    [Theory]
    [InlineData("team.csv", 4)]
    [InlineData("gk1.csv", 20)]
    [InlineData("boss.csv", 1)]
    public void A_table_that_is_not_utf8_is_named_with_its_line(string file, int line)
    {
        using var root = new TableCopy();
        var path = Path.Combine(root.Path, "assets", "tables", file);
        // The file is edited as bytes, because decoding it to text and saving it again could not
        // keep an invalid sequence.
        var lines = File.ReadAllBytes(path).ToList();
        int at = 0;
        for (int n = 1; n < line; n++) at = lines.IndexOf((byte)'\n', at) + 1;
        // 妖 as GBK saves it.
        lines.InsertRange(at, new byte[] { 0xD1, 0xFD });
        File.WriteAllBytes(path, lines.ToArray());

        var game = TestGame.Launch(assets: new FileAssetSource(root.Path));

        Assert.Equal($"assets/tables/{file}：文件第 {line} 行不是 UTF-8 文字（请以 UTF-8 编码保存）", game.Ctx.csv.errorPanel!.message.text);
    }

    /// <summary>The shipped tables copied under a fresh folder, so a test can change their bytes.</summary>
    private sealed class TableCopy : IDisposable
    {
        /// <summary>
        /// This property hides the Path class inside TableCopy, so the code below writes
        /// System.IO.Path in full.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("pilgrim-tables-").FullName;

        public TableCopy()
        {
            var to = Directory.CreateDirectory(System.IO.Path.Combine(Path, "assets", "tables")).FullName;
            foreach (var f in TableNames) File.Copy(System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "tables", f), System.IO.Path.Combine(to, f));
        }

        /// <summary>
        /// The using statement in the test calls this even when an assertion fails, so no copied
        /// folder stays behind.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // A patch that returns null looks to the loader just like a file that is not there.
        var game = TestGame.Launch(assets: new PatchedAssets("boss.csv", _ => null!));
        Assert.Contains("assets/tables/boss.csv", game.Ctx.csv.errorPanel!.message.text);
    }
}
