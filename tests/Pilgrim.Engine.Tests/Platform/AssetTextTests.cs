/*
 * Checks that decoding an asset's bytes keeps valid UTF-8 text, minus a leading byte order mark,
 * and refuses other bytes.
 */
using System.Text;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class AssetTextTests
{
    [Theory]
    [InlineData("a,b\r\n值,c", "a,b\r\n值,c")]
    [InlineData("\uFEFFa,b\r\nc,d", "a,b\r\nc,d")]
    [InlineData("", "")]
    public void Utf8_with_or_without_its_mark_reads_as_written(string text, string read) =>
        Assert.Equal(read, FileAssetSource.Decode("t.csv", Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The line is one plus the 0x0A bytes before the first bad one: in the second row two come
    /// before 0xD1, giving 3. A character cut short at the end is refused too.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xD1, 0xFD, 0x2C, 0x61 }, 1)]
    [InlineData(new byte[] { 0x61, 0x0D, 0x0A, 0x62, 0x0D, 0x0A, 0xD1, 0xFD }, 3)]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x61, 0x0A, 0xFF }, 2)]
    [InlineData(new byte[] { 0x61, 0x0A, 0x62, 0x0A, 0xE5, 0x80 }, 3)]
    public void Bytes_that_are_not_utf8_are_refused_with_their_line(byte[] bytes, int line)
    {
        var e = Assert.Throws<AssetTextException>(() => FileAssetSource.Decode("t.csv", bytes));
        Assert.Equal(line, e.Line);
        Assert.Equal("t.csv", e.Name);
    }
}
