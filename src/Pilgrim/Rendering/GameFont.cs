using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// The game's TrueType face, with an atlas of only the characters in use. A text with a character
/// the atlas lacks grows the set and rebuilds the atlas (rare: the first rebuild takes every text
/// the scene holds and the tables' characters).
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Glyph pixels in the atlas: mipmapped, it keeps 20–80 px text crisp.</summary>
    public const int BaseSize = 64;

    private readonly string path;
    private readonly HashSet<int> codepoints = new();
    private readonly Dictionary<int, int> glyphIndex = new();
    private Font font;
    private bool loaded;

    public GameFont(string path, IEnumerable<string> seedTexts)
    {
        this.path = path;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var c in "，。、！？；：“”‘’（）《》【】…—·～　") codepoints.Add(c);
        foreach (var t in seedTexts) Add(t);
        Rebuild();
    }

    public Texture2D Texture => font.Texture;
    public int Rebuilds { get; private set; }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas; true when it had to rebuild.</summary>
    public bool Ensure(string text, Scene? scene)
    {
        bool missing = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32 && !codepoints.Contains(cp))
            {
                missing = true;
                break;
            }
        }
        if (!missing) return false;
        Add(text);
        if (scene != null) AddSceneTexts(scene);
        Rebuild();
        return true;
    }

    /// <summary>Advance of one character at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!glyphIndex.TryGetValue(codepoint, out int gi)) gi = glyphIndex.GetValueOrDefault('?');
        var g = font.Glyphs[gi];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width;
        return adv * size / BaseSize;
    }

    /// <summary>Draws one character with its line's top-left at <paramref name="pos"/>.</summary>
    public void DrawGlyph(int codepoint, Vector2 pos, float size, Color tint)
    {
        if (codepoint == ' ' || codepoint == '\u3000') return;
        if (!glyphIndex.TryGetValue(codepoint, out int gi)) gi = glyphIndex.GetValueOrDefault('?');
        var g = font.Glyphs[gi];
        var rec = font.Recs[gi];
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

    private void Add(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodepointAt(text, ref i);
            if (cp >= 32) codepoints.Add(cp);
        }
    }

    private void AddSceneTexts(Scene scene)
    {
        var labels = new List<UIText>();
        scene.FindAll(labels);
        foreach (var l in labels) Add(l.text);
        var worldTexts = new List<WorldText>();
        scene.FindAll(worldTexts);
        foreach (var w in worldTexts) Add(w.text);
    }

    private void Rebuild()
    {
        if (loaded)
        {
            // Glyphs already queued still point at the old atlas.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(font);
        }
        var list = codepoints.ToArray();
        font = Raylib.LoadFontEx(path, BaseSize, list, list.Length);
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
        glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        loaded = true;
        Rebuilds++;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
    }
}
