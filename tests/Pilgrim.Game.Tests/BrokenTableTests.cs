using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class BrokenTableTests
{
    /// <summary>The shipped tables with one file's text changed.</summary>
    private sealed class PatchedAssets : IAssetSource
    {
        private readonly FileAssetSource files = new(AppContext.BaseDirectory);
        private readonly string file;
        private readonly Func<string, string> patch;

        public PatchedAssets(string file, Func<string, string> patch)
        {
            this.file = file;
            this.patch = patch;
        }

        public string? ReadText(string relativePath)
        {
            var text = files.ReadText(relativePath);
            return relativePath.EndsWith(file, StringComparison.Ordinal) && text != null ? patch(text) : text;
        }
    }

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
        { "gk1.csv", "数据第 4 行（文件第 7 行），第 2 列", "patch:4:2:fast" },
        { "enemy.csv", "数据第 3 行（文件第 6 行），第 3 列", "patch:3:3:快" },
        { "sign.csv", "数据第 1 行（文件第 4 行），第 3 列", "patch:1:3:7" },
        { "sign.csv", "数据第 3 行（文件第 6 行），第 5 列", "patch:3:5:4|9" },
        { "team.csv", "数据第 2 行（文件第 5 行），第 0 列", "cut:2" },
        { "team.csv", "数据第 2 行（文件第 5 行），第 1 列", "cutnl:2" },
        { "gk0.csv", "数据第 12 行（文件第 15 行），第 5 列", "patch:12:5:1|9" },
        { "gk0.csv", "数据第 28 行（文件第 31 行），第 1 列", "patch:28:1:0" },
        { "equip.csv", "数据第 5 行（文件第 8 行），第 6 列", "patch:5:6:范围 +{0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_table_stops_start_up_with_a_message_naming_file_line_and_column(string file, string where, string how)
    {
        var parts = how.Split(':', 4);
        Func<string, string> patch = parts[0] switch
        {
            "cut" => text => string.Join("\r\n", text.Split("\r\n").Take(int.Parse(parts[1]) + 2)),
            // A line break after the last data line leaves an empty line one cell wide.
            "cutnl" => text => string.Join("\r\n", text.Split("\r\n").Take(int.Parse(parts[1]) + 2)) + "\r\n",
            _ => text => ReplaceCell(text, int.Parse(parts[1]), int.Parse(parts[2]), parts[3]),
        };

        var game = TestGame.Launch(assets: new PatchedAssets(file, patch));

        var panel = game.Ctx.csv.errorPanel!;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Contains("assets/tables/" + file, panel.message.text);
        Assert.Contains(where, panel.message.text);
        Assert.True(game.Scene.Log.Contains(panel.message.text));
        // Start-up stopped before the profile was touched.
        Assert.False(game.Scene.Prefs.HasKey("WeaponManager"));
        Assert.Empty(game.App.team_list);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var game = TestGame.Launch(assets: new PatchedAssets("boss.csv", _ => null!));
        Assert.Contains("assets/tables/boss.csv", game.Ctx.csv.errorPanel!.message.text);
    }
}
