/*
 * Breaks text whose characters share one width, so expected lines can be counted by hand; Lines
 * turns the returned ranges back into strings to compare with a row's parts between bars.
 */
using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class LineBreakerTests
{
    // Every character is 10 wide, so a width of 45 holds four.
    private static string[] Lines(string text, float width)
    {
        var cps = text.Select(c => (int)c).ToArray();
        var lines = new List<(int Start, int End, float Width)>();
        LineBreaker.Break(cps, _ => 10f, width, lines);
        foreach (var l in lines) Assert.Equal((l.End - l.Start) * 10f, l.Width);
        return lines.Select(l => text[l.Start..l.End]).ToArray();
    }

    /// <summary>
    /// A full stop may overhang rather than start a line: 一路向西。 is 50 wide in 45.
    /// </summary>
    [Theory]
    [InlineData("一路向西降妖伏魔", 45, "一路向西|降妖伏魔")]
    [InlineData("一路向西\n降妖", 1000, "一路向西|降妖")]
    [InlineData("一路\n\n向西", 1000, "一路||向西")]
    [InlineData("一路向西。降妖", 45, "一路向西。|降妖")]
    [InlineData("ab cd ef", 45, "ab|cd|ef")]
    [InlineData("abcdefgh", 45, "abcd|efgh")]
    [InlineData("消耗 10 仙桃", 45, "消耗|10 仙|桃")]
    [InlineData("", 45, "")]
    public void Breaks_where_a_reader_expects(string text, float width, string expected) =>
        Assert.Equal(expected.Split('|'), Lines(text, width));
}
