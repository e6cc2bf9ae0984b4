using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class TextFitTests
{
    // As in the game's face: a Chinese character is one em wide, a digit or sign about half.
    private static float Width(string text, float size) => text.Sum(c => c > 0x7F ? size : size * 0.55f);

    [Theory]
    [InlineData("拾取范围 +116560", 28, 196)]
    [InlineData("拾取范围 +999999999", 28, 196)]
    [InlineData("肉身: 2147483647", 34, 220)]
    [InlineData("2147483647", 32, 160)]
    public void A_long_figure_is_drawn_smaller_to_fit_its_box(string text, float size, float box)
    {
        float fitted = TextPainter.FitSize(Width(text, size), size, 12, box);
        Assert.True(Width(text, fitted) <= box + 0.01f, $"{Width(text, fitted)} wide in {box}");
        Assert.True(fitted < size);
    }

    [Fact]
    public void A_short_figure_keeps_its_size() =>
        Assert.Equal(28f, TextPainter.FitSize(Width("移动 +0", 28), 28, 16, 196));

    [Fact]
    public void No_figure_is_drawn_below_the_floor()
    {
        // Left wider than its box: the renderer cuts it at the box's edges.
        Assert.Equal(16f, TextPainter.FitSize(Width("拾取范围 +2147483647", 28), 28, 16, 100));
        // A floor above the label's own size never enlarges it.
        Assert.Equal(14f, TextPainter.FitSize(Width("拾取范围 +2147483647", 14), 14, 16, 100));
    }
}
