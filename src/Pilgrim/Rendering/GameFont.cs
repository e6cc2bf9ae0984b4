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
    /// <summary>The first page's characters: ASCII and the CJK punctuation.</summary>
    public static readonly int[] BaseCodepoints = [.. Enumerable.Range(32, 127 - 32), .. "，。、！？；：“”‘’（）《》【】…—·～　".Select(c => (int)c)];

    private readonly string path;
    private readonly byte[] fontData;
    private readonly List<Font> pages = new();
    private readonly Dictionary<int, (int Page, int Index)> glyphs = new();
    private readonly HashSet<int> wanted = new();
    private (int Page, int Index) fallback;
    private bool preloaded;

    public GameFont(string path) : this(GlyphSheet.Rasterise(path, BaseCodepoints))
    {
    }

    /// <param name="first">The first page, of <see cref="BaseCodepoints"/>, rasterised beforehand (on a worker while the window opens).</param>
    public GameFont(GlyphSheet first)
    {
        path = first.Path;
        fontData = first.FontData;
        foreach (var c in BaseCodepoints) wanted.Add(c);
        Adopt(first);
        fallback = glyphs.GetValueOrDefault('?');
    }

    /// <summary>
    /// The characters <paramref name="scene"/> shows now beyond <see cref="BaseCodepoints"/>: its
    /// shown labels and world texts, and the texts drawn into its shown pictures. A worker reads
    /// them after the first frame's start-up, to rasterise them in one sheet before it is drawn.
    /// </summary>
    public static int[] ShownCodepoints(Scene scene)
    {
        var shown = new HashSet<int>();
        void Add(string text)
        {
            for (int i = 0; i < text.Length; i++)
            {
                int cp = CodepointAt(text, ref i);
                if (cp >= 32) shown.Add(cp);
            }
        }
        var components = new List<Component>();
        scene.FindAll(components);
        foreach (var c in components)
        {
            if (!c.gameObject.activeInHierarchy) continue;
            switch (c)
            {
                case UIText label:
                    Add(label.text);
                    break;
                case WorldText world:
                    Add(world.text);
                    break;
                case UIImage { picture: { } picture }:
                    AddDrawn(picture);
                    break;
                case SpriteRenderer { picture: { } picture }:
                    AddDrawn(picture);
                    break;
            }
        }
        shown.ExceptWith(BaseCodepoints);
        return [.. shown];

        void AddDrawn(Picture picture)
        {
            foreach (var shape in picture.Shapes)
            {
                if (shape is TextShape t) Add(t.Text);
            }
        }
    }

    /// <summary>Adds a page rasterised beforehand; its characters need no page of their own.</summary>
    public void Adopt(GlyphSheet sheet)
    {
        for (int i = 0; i < sheet.Count; i++) wanted.Add(sheet.Codepoint(i));
        if (pages.Count >= MaxPages)
        {
            sheet.Dispose();
            Reload();
            return;
        }
        long start = Stopwatch.GetTimestamp();
        AddFont(sheet.Upload());
        LastPageMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
        AddFont(GlyphSheet.Rasterise(path, fontData, fresh).Upload());
        LastPageMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void AddFont(Font font)
    {
        int page = pages.Count;
        pages.Add(font);
        for (int i = 0; i < font.GlyphCount; i++) glyphs.TryAdd(font.Glyphs[i].Value, (page, i));
    }

    /// <summary>Too many pages: one atlas of everything again.</summary>
    private void Reload()
    {
        Release();
        glyphs.Clear();
        AddPage();
        fallback = glyphs.GetValueOrDefault('?');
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
