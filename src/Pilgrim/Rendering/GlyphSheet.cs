using System.Numerics;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// One atlas page of the game's face before it is a texture: some characters' glyphs rasterised,
/// packed in rows and mipmapped in memory. It needs no window, so a worker can make it while the
/// window opens; <see cref="Upload"/> then turns it into the page on the drawing thread.
/// </summary>
public sealed unsafe class GlyphSheet : IDisposable
{
    /// <summary>Empty pixels round each glyph in the atlas, so mipmaps do not bleed between them.</summary>
    public const int Padding = 4;

    private GlyphInfo* info;
    private Rectangle* recs;
    private byte* pixels;
    private readonly int width;
    private readonly int height;

    private GlyphSheet(string path, byte[] fontData, GlyphInfo* info, Rectangle* recs, byte* pixels, int count, int width, int height)
    {
        Path = path;
        FontData = fontData;
        this.info = info;
        this.recs = recs;
        this.pixels = pixels;
        Count = count;
        this.width = width;
        this.height = height;
    }

    public string Path { get; }
    /// <summary>The face's file, read once for every later page.</summary>
    public byte[] FontData { get; }
    public int Count { get; }

    public int Codepoint(int index) => info[index].Value;

    /// <summary>Reads the face at <paramref name="path"/> and rasterises <paramref name="codepoints"/> (at least one).</summary>
    public static GlyphSheet Rasterise(string path, int[] codepoints) => Rasterise(path, File.ReadAllBytes(path), codepoints);

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> (at least one) at <see cref="GameFont.BaseSize"/> and
    /// packs them in rows on an atlas sized to hold them all. Raylib's own atlas is sized from the
    /// glyphs' area, which leaves a page of a few glyphs lower than one row (its glyph written past
    /// the end and lost) or a row short.
    /// </summary>
    public static GlyphSheet Rasterise(string path, byte[] fontData, int[] codepoints)
    {
        GlyphInfo* info;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
        {
            info = Raylib.LoadFontData(data, fontData.Length, GameFont.BaseSize, cps, codepoints.Length, FontType.Default);
        }
        if (info == null) throw new IOException($"cannot load the font {path}");
        int count = codepoints.Length;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int width = AtlasWidth(info, count);
        int x = Padding, y = Padding, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            var image = info[i].Image;
            if (x + image.Width + Padding > width)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            x += image.Width + 2 * Padding;
            rowHeight = Math.Max(rowHeight, image.Height);
        }
        // Only as high as the rows need (a power of two could double the memory of a page).
        int height = (y + rowHeight + Padding + 63) / 64 * 64;

        // White glyphs whose coverage is their alpha, premultiplied as the renderer blends: in grey
        // and alpha that is the coverage twice, at half the memory of four channels.
        // The mipmaps follow in the same block, so the upload carries them all.
        int chainBytes = MipChain.Bytes(width, height);
        var pixels = (byte*)Raylib.MemAlloc((uint)chainBytes);
        for (int i = 0; i < count; i++)
        {
            var image = info[i].Image;
            var from = (byte*)image.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int row = 0; row < image.Height; row++)
            {
                for (int col = 0; col < image.Width; col++)
                {
                    byte v = from[row * image.Width + col];
                    byte* to = pixels + ((top + row) * width + left + col) * 2;
                    to[0] = to[1] = v;
                }
            }
            // The atlas holds it now; nothing draws text into images.
            Raylib.UnloadImage(image);
            info[i].Image = default;
        }
        MipChain.Fill(new Span<byte>(pixels, chainBytes), width, height);
        return new GlyphSheet(path, fontData, info, recs, pixels, count, width, height);
    }

    /// <summary>The page as a texture with its glyphs; the sheet is spent. Call on the drawing thread.</summary>
    public Font Upload()
    {
        if (info == null) throw new InvalidOperationException("the glyph sheet was uploaded or dropped already");
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = MipChain.Levels(width, height), Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        pixels = null;
        var font = new Font { BaseSize = GameFont.BaseSize, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = info };
        info = null;
        recs = null;
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new IOException($"cannot load the font {Path}");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>A power of two near the square root of the glyphs' padded area, at least one glyph wide.</summary>
    private static int AtlasWidth(GlyphInfo* info, int count)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            var image = info[i].Image;
            area += (long)(image.Width + 2 * Padding) * (GameFont.BaseSize + 2 * Padding);
            widest = Math.Max(widest, image.Width + 2 * Padding);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area));
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(Math.Max(side, widest), 64, 4096));
    }

    /// <summary>Frees what was not uploaded.</summary>
    public void Dispose()
    {
        if (info == null) return;
        Raylib.UnloadFontData(info, Count);
        Raylib.MemFree(recs);
        Raylib.MemFree(pixels);
        info = null;
        recs = null;
        pixels = null;
    }
}
