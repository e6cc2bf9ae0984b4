using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 2)]
    [InlineData(512, 448, 10, 0)]
    [InlineData(7, 3, 3, (21 + 3 + 1) * 2)]
    public void Levels_go_down_to_one_texel_with_sides_halved_and_rounded_down(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        if (bytes > 0) Assert.Equal(bytes, MipChain.Bytes(width, height));
    }

    [Fact]
    public void Each_texel_is_the_rounded_average_of_the_block_above_it_in_both_channels()
    {
        // 4 × 2: grey and alpha per texel; the left block averages 10, 20, 30, 41 (25.25), the right 255 and 0 twice (127.5).
        byte[] level0 =
        [
            10, 1, 20, 3, 255, 255, 0, 0,
            30, 5, 41, 7, 255, 255, 0, 0,
        ];
        var chain = new byte[MipChain.Bytes(4, 2)];
        level0.CopyTo(chain, 0);
        MipChain.Fill(chain, 4, 2);
        Assert.Equal(level0, chain[..16]);
        Assert.Equal(new byte[] { 25, 4, 128, 128 }, chain[16..20]);
        // 2 × 1 to 1 × 1: the lone row stands for both.
        Assert.Equal(new byte[] { 77, 66 }, chain[20..22]);
    }

    [Theory]
    // 4 × 4 to 2 × 2 to 1 × 1: every row of a level from its own two rows above.
    [InlineData(4, 4, new byte[] { 0, 4, 8, 12, 16, 20, 24, 28, 32, 36, 40, 44, 48, 52, 56, 60 }, new byte[] { 10, 18, 42, 50, 30 })]
    // A page taller than wide: 2 × 4 to 1 × 2 to 1 × 1, the lone column standing for both.
    [InlineData(2, 4, new byte[] { 0, 8, 16, 24, 40, 48, 56, 64 }, new byte[] { 12, 52, 32 })]
    public void Each_level_is_made_of_the_blocks_at_its_own_place_above(int width, int height, byte[] grey, byte[] below)
    {
        // Opaque texels: the grey alone carries the picture.
        var chain = new byte[MipChain.Bytes(width, height)];
        for (int i = 0; i < grey.Length; i++) (chain[2 * i], chain[2 * i + 1]) = (grey[i], 255);
        MipChain.Fill(chain, width, height);
        var after = chain[(2 * grey.Length)..];
        Assert.Equal(below, after.Where((_, i) => i % 2 == 0));
        Assert.All(after.Where((_, i) => i % 2 == 1), alpha => Assert.Equal(255, alpha));
    }
}
