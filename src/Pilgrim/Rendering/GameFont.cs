using System.Diagnostics;
using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// The game's TrueType face, loaded only for the characters in use. The first atlas holds ASCII,
/// punctuation and the tables' characters; a text with characters not loaded yet adds a small
/// atlas page with just those (and any others the scene's labels hold), so nothing is re-rasterised.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Glyph pixels in the atlas: mipmapped, it keeps 20–80 px text crisp.</summary>
    public const int BaseSize = 64;
    private const int MaxPages = 24;

    private readonly string path;
    private readonly List<Font> pages = new();
    private readonly Dictionary<int, (int Page, int Index)> glyphs = new();
    private readonly HashSet<int> wanted = new();
    private (int Page, int Index) fallback;

    public GameFont(string path, IEnumerable<string> seedTexts)
    {
        this.path = path;
        for (int c = 32; c < 127; c++) wanted.Add(c);
        foreach (var c in "，。、！？；：“”‘’（）《》【】…—·～　") wanted.Add(c);
        foreach (var t in seedTexts) Want(t);
        AddPage();
        fallback = glyphs.GetValueOrDefault('?');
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
        var labels = new List<UIText>();
        scene.FindAll(labels);
        foreach (var l in labels) Want(l.text);
        var worldTexts = new List<WorldText>();
        scene.FindAll(worldTexts);
        foreach (var w in worldTexts) Want(w.text);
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

    private Font Load(int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) throw new IOException($"cannot load the font {path}");
        // The renderer blends premultiplied colours, so the atlas is premultiplied too.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Raylib.UnloadTexture(font.Texture);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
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
