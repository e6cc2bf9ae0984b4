using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class CsvReaderTests
{
    public static TheoryData<string, string[][]> Cases => new()
    {
        // A 4-cell heading fixes 4 columns; cells 4 and 5 of the data lines are dropped.
        { "a,b,c,d\r\nh,h,h,h\r\n1,2,3,4,5,6\r\n7,8,9,10,11,12", new[] { new[] { "1", "7" }, new[] { "2", "8" }, new[] { "3", "9" }, new[] { "4", "10" } } },
        // Headings only: every column exists with no cells.
        { "a,b,c\r\nx,y,z", new[] { new string[0], new string[0], new string[0] } },
        // A trailing comma makes an empty last cell that counts as a column.
        { "a,b,\r\nh,h,\r\n1,2,\r\n3,4,", new[] { new[] { "1", "3" }, new[] { "2", "4" }, new[] { "", "" } } },
        // A lone line feed is not a line break: the whole text is the heading line ("a", "b\nh", "h\n1", "2").
        { "a,b\nh,h\n1,2", new[] { new string[0], new string[0], new string[0], new string[0] } },
        // A CR LF after the last line ends it; only a second one makes an empty line.
        { "a,b\r\nh,h\r\n1,2\r\n", new[] { new[] { "1" }, new[] { "2" } } },
        { "a\r\nh\r\n1\r\n\r\n", new[] { new[] { "1", "" } } },
        // Lone CR and LF stay inside cells; spaces are not trimmed.
        { "a,b\r\nh,h\r\n x,y\nz", new[] { new[] { " x" }, new[] { "y\nz" } } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_columns_of_data_lines(string text, string[][] expected)
    {
        var table = new CsvTable();
        CsvManager.ReadTable(text, table);
        Assert.Equal(expected, table.Select(c => c.ToArray()).ToArray());
    }

    [Fact]
    public void A_second_read_replaces_the_contents()
    {
        var table = new CsvTable();
        CsvManager.ReadTable("a,b\r\nh,h\r\n1,2\r\n3,4", table);
        CsvManager.ReadTable("a\r\nh\r\n9", table);
        Assert.Equal(new[] { new[] { "9" } }, table.Select(c => c.ToArray()).ToArray());
    }

    [Fact]
    public void Shipped_tables_load_in_their_layouts()
    {
        var game = TestGame.Launch();
        var csv = game.Ctx.csv;
        Assert.Equal("流沙电", csv.team_data[2][3]);
        Assert.Equal(5, csv.team_data[0].Count);
        Assert.Equal("money", csv.sign_data[1][0]);
        Assert.Equal(66, csv.skill_atk_data[0].Count);
        Assert.Equal(30, csv.gk_data[0][0].Count);
        Assert.Equal(30, csv.gk_data[1][0].Count);
        Assert.Empty(csv.gk_data[2]);
        Assert.Equal(6, csv.enemy_data[0].Count);
        Assert.Equal(2, csv.boss_data[0].Count);
        Assert.Equal(7, csv.equip_data[0].Count);
    }
}
