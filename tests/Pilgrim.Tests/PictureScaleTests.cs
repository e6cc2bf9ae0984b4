/*
 * Checks how PictureCache.Stepped rounds a window's scale up to a texture scale: never noticeably
 * below the window, steady under small changes, and held to a smallest and a largest size.
 */
using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class PictureScaleTests
{
    [Theory]
    [InlineData(0.64f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2.37f)]
    public void A_window_scale_gets_textures_at_least_as_big_and_at_most_a_step_bigger(float scale)
    {
        float stepped = PictureCache.Stepped(scale);
        // The 0.9999 allows for float rounding. For 0.64 the result must lie between about 0.6399
        // and 0.7616.
        Assert.InRange(stepped, scale * 0.9999f, scale * 1.19f);
        // Its own step again, so a texture made for it is never made anew for the same window.
        Assert.Equal(stepped, PictureCache.Stepped(stepped));
    }

    [Fact]
    public void Dragging_a_window_edge_a_little_keeps_the_textures()
    {
        Assert.Equal(PictureCache.Stepped(0.700f), PictureCache.Stepped(0.705f));
        // These two cannot share a step: 0.60 may reach at most 0.714, and 0.75 needs at least
        // 0.7499.
        Assert.NotEqual(PictureCache.Stepped(0.60f), PictureCache.Stepped(0.75f));
    }

    [Theory]
    [InlineData(0.001f, 0.125f)]
    [InlineData(50f, 4f)]
    public void Extreme_windows_are_held_to_sane_texture_sizes(float scale, float near)
    {
        Assert.InRange(PictureCache.Stepped(scale), near * 0.99f, near * 1.19f);
    }
}
