using System.Diagnostics;
using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// The game's TrueType face, loaded only for the characters in use. The first atlas holds ASCII and
/// punctuation; a text with characters not loaded yet adds an atlas page with just those (and any
/// others the scene's labels hold), so nothing is re-rasterised; <see cref="Preload"/> adds a page
/// of characters expected later (the tables', hidden screens') while nothing waits for it.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Glyph pixels in the atlas: mipmapped, it keeps 20–80 px text crisp.</summary>
    public const int BaseSize = 64;
    private const int MaxPages = 24;
    /// <summary>Empty pixels round each glyph in the atlas, so mipmaps do not bleed between them.</summary>
    private const int Padding = 4;

    private readonly string path;
    private byte[]? fontData;
    private readonly List<Font> pages = new();
    private readonly Dictionary<int, (int Page, int Index)> glyphs = new();
    private readonly HashSet<int> wanted = new();
    private (int Page, int Index) fallback;
    private bool preloaded;

    public GameFont(string path)
    {
        this.path = path;
        for (int c = 32; c < 127; c++) wanted.Add(c);
        foreach (var c in "，。、！？；：“”‘’（）《》【】…—·～　") wanted.Add(c);
        AddPage();
        fallback = glyphs.GetValueOrDefault('?');
    }

    /// <summary>Loads the characters of <paramref name="texts"/> and of every label in the scene not loaded yet, in one page.</summary>
    public void Preload(IEnumerable<string> texts, Scene scene)
    {
        preloaded = true;
        foreach (var t in texts) Want(t);
        WantSceneTexts(scene);
        if (pages.Count >= MaxPages) Reload();
        else AddPage();
    }

    public int Pages => pages.Count;
    public int GlyphCount => glyphs.Count;
    public double LastPageMs { get; private set; }

    /// <summary>Makes sure every character of <paramref name="text"/> is loaded, adding a page when some are not.</summary>
    public void Ensure(string text, Scene? scene)
    {
        bool missing = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32 && !glyphs.ContainsKey(cp) && !wanted.Contains(cp))
            {
                missing = true;
                break;
            }
        }
        if (!missing) return;
        Want(text);
        if (scene != null) WantSceneTexts(scene);
        if (pages.Count >= MaxPages) Reload();
        else AddPage();
    }

    /// <summary>Advance of one character at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        var (page, index) = glyphs.TryGetValue(codepoint, out var at) ? at : fallback;
        var font = pages[page];
        var g = font.Glyphs[index];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
        return adv * size / BaseSize;
    }

    /// <summary>Draws one character with its line's top-left at <paramref name="pos"/>.</summary>
    public void DrawGlyph(int codepoint, Vector2 pos, float size, Color tint)
    {
        if (codepoint == ' ' || codepoint == '\u3000') return;
        var (page, index) = glyphs.TryGetValue(codepoint, out var at) ? at : fallback;
        var font = pages[page];
        var g = font.Glyphs[index];
        var rec = font.Recs[index];
        float scale = size / BaseSize;
        float pad = font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(pos.X + (g.OffsetX - pad) * scale, pos.Y + (g.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0, tint);
    }

    public static int CodepointAt(string s, ref int i)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, s[i]);
        }
        return c;
    }

    private void Want(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32) wanted.Add(cp);
        }
    }

    private void WantSceneTexts(Scene scene)
    {
        // Before the preload (the first frame) only what is shown: that frame waits for nothing else.
        var labels = new List<UIText>();
        scene.FindAll(labels);
        foreach (var l in labels)
        {
            if (preloaded || l.gameObject.activeInHierarchy) Want(l.text);
        }
        var worldTexts = new List<WorldText>();
        scene.FindAll(worldTexts);
        foreach (var w in worldTexts)
        {
            if (preloaded || w.gameObject.activeInHierarchy) Want(w.text);
        }
    }

    /// <summary>Loads every wanted character not loaded yet into a new atlas page.</summary>
    private void AddPage()
    {
        var fresh = wanted.Where(cp => !glyphs.ContainsKey(cp)).ToArray();
        if (fresh.Length == 0) return;
        long start = Stopwatch.GetTimestamp();
        var font = Load(fresh);
        int page = pages.Count;
        pages.Add(font);
        for (int i = 0; i < font.GlyphCount; i++) glyphs.TryAdd(font.Glyphs[i].Value, (page, i));
        LastPageMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Too many pages: one atlas of everything again.</summary>
    private void Reload()
    {
        Release();
        glyphs.Clear();
        AddPage();
        fallback = glyphs.GetValueOrDefault('?');
    }

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> and packs them in rows on an atlas sized to hold
    /// them all. Raylib's own atlas is sized from the glyphs' area, which leaves a page of a few
    /// glyphs lower than one row (its glyph written past the end and lost) or a row short.
    /// </summary>
    private Font Load(int[] codepoints)
    {
        fontData ??= File.ReadAllBytes(path);
        GlyphInfo* info;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
        {
            info = Raylib.LoadFontData(data, fontData.Length, BaseSize, cps, codepoints.Length, FontType.Default);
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
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = MipChain.Levels(width, height), Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0) throw new IOException($"cannot load the font {path}");
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = BaseSize, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = info };
    }

    /// <summary>A power of two near the square root of the glyphs' padded area, at least one glyph wide.</summary>
    private static int AtlasWidth(GlyphInfo* info, int count)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            var image = info[i].Image;
            area += (long)(image.Width + 2 * Padding) * (BaseSize + 2 * Padding);
            widest = Math.Max(widest, image.Width + 2 * Padding);
        }
        int side = (int)Math.Ceiling(Math.Sqrt(area));
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(Math.Max(side, widest), 64, 4096));
    }

    private void Release()
    {
        // Glyphs already queued still point at the old pages.
        Rlgl.DrawRenderBatchActive();
        foreach (var f in pages) Raylib.UnloadFont(f);
        pages.Clear();
    }

    public void Dispose() => Release();
}
