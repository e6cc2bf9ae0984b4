/*
 * Checks that RememberingAssetSource keeps the texts read through it and hands them over once, in
 * reading order, without going back to the source beneath.
 */
using Pilgrim.Engine;

namespace Pilgrim.Tests;

public class RememberingAssetSourceTests
{
    private sealed class Files(Dictionary<string, string> texts) : IAssetSource
    {
        public int Reads { get; private set; }

        public string? ReadText(string relativePath)
        {
            // Misses are counted too, so the 3 expected at the end are two texts and one missing
            // file.
            Reads++;
            return texts.GetValueOrDefault(relativePath);
        }
    }

    [Fact]
    public void The_texts_read_are_handed_over_once_without_reading_them_again()
    {
        var files = new Files(new() { ["a.csv"] = "甲", ["b.csv"] = "乙" });
        var source = new RememberingAssetSource(files);

        Assert.Equal("甲", source.ReadText("a.csv"));
        Assert.Null(source.ReadText("missing.csv"));
        Assert.Equal("乙", source.ReadText("b.csv"));

        // The missing file leaves no entry, not even a null.
        Assert.Equal(["甲", "乙"], source.TakeTexts());
        Assert.Empty(source.TakeTexts());
        Assert.Equal(3, files.Reads);
    }
}
