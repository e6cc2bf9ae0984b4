namespace Pilgrim.Rendering;

/// <summary>
/// The mipmap levels of a grey-and-alpha image made on the processor, each texel the average of
/// the 2 × 2 block above it, as the GPU would make them. A software GL driver compiles a shader
/// for its own mipmaps, which the first frame would wait for.
/// </summary>
public static class MipChain
{
    private const int BytesPerPixel = 2;

    /// <summary>Levels down to 1 × 1, as GL counts them: each side halved and rounded down, at least 1.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of every level together.</summary>
    public static int Bytes(int width, int height)
    {
        int total = 0;
        for (int level = 0, w = width, h = height; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * BytesPerPixel;
        }
        return total;
    }

    /// <summary>
    /// Fills the levels after the first in <paramref name="chain"/>, which holds level 0 at its start
    /// and is <see cref="Bytes"/> long. An odd side leaves its last row or column out, as halving
    /// rounds down.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int from = 0, w = width, h = height;
        for (int level = 1; level < Levels(width, height); level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int to = from + w * h * BytesPerPixel;
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (int c = 0; c < BytesPerPixel; c++)
                    {
                        int sum = chain[from + (y0 * w + x0) * BytesPerPixel + c] + chain[from + (y0 * w + x1) * BytesPerPixel + c]
                                + chain[from + (y1 * w + x0) * BytesPerPixel + c] + chain[from + (y1 * w + x1) * BytesPerPixel + c];
                        chain[to + (y * nw + x) * BytesPerPixel + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }
            from = to;
            w = nw;
            h = nh;
        }
    }
}
