/*
 * Decodes a PNG held in memory into plain pixel bytes, so a test can look at what was drawn. Read
 * walks the chunks, takes the size and format from IHDR, joins the IDAT bodies and inflates them,
 * then passes the rows to Unfilter. Unfilter rebuilds each byte from neighbours it has already
 * rebuilt, with Paeth as one of its predictors. DistinctColours works on the finished Pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pilgrim.Tests;

/// <summary>Just enough of PNG to check a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngReader
{
    private PngReader(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public byte[] Pixels { get; }

    public static PngReader Read(byte[] file)
    {
        // The length is tested first, so a file too short for the signature is refused with the
        // same error instead of failing inside the read.
        if (file.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(file) != 0x89504E470D0A1A0A) throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        // One zlib stream may be cut across several IDAT chunks at any byte, so the bodies are
        // joined before inflating.
        var idat = new MemoryStream();
        while (pos + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var body = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the IHDR body, byte 8 is the bit depth, byte 9 the colour type and byte 12
                // the interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]} not read") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // A chunk is 4 bytes of length, 4 of type, the body and a 4-byte checksum. The 13-byte
            // IHDR body moves pos from 8 to 33.
            pos += 12 + length;
        }
        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngReader(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>Colours that differ once each channel is cut to <paramref name="levels"/> steps.</summary>
    public int DistinctColours(int levels)
    {
        var seen = new HashSet<int>();
        // With levels 4 the step is 64, so the pixel (200, 100, 10) becomes 3, 1, 0 and is packed
        // as 3*16 + 1*4 + 0 = 52. Levels that divide 256 evenly keep each quotient below levels,
        // so different colours get different numbers. Alpha is left out.
        int step = 256 / levels;
        for (int i = 0; i + 2 < Pixels.Length; i += Channels)
            seen.Add(Pixels[i] / step * levels * levels + Pixels[i + 1] / step * levels + Pixels[i + 2] / step);
        return seen.Count;
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = data[y * (stride + 1)];
            // Each row in data has a filter byte ahead of it, and output has none. For two RGB
            // pixels a row the stride is 6: row 1 has its filter at 7 and its bytes from 8, which
            // go to output from 6.
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the one above, c the one above
                // left. They come from output, so rows must be rebuilt top to bottom and left to
                // right; neighbours outside the picture count as 0.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[dst - stride + x] : 0;
                int c = x >= bpp && y > 0 ? output[dst - stride + x - bpp] : 0;
                int v = data[src + x];
                // The cast keeps the low 8 bits, as the filters add modulo 256: 250 + 10 gives 4.
                output[dst + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the tests settles ties: a before b before c. For a=10, b=20, c=12, p is 18,
        // the distances are 8, 2 and 6, and b is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
