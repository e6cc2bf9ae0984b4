using System.Numerics;
using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// Lays out and draws text in a window rectangle: line breaks, wrapping at the width, alignment,
/// colour runs from the rich-text tag and an outline.
/// </summary>
public sealed class TextPainter
{
    private const int MaxParsed = 4096;
    private readonly GameFont font;
    private readonly Func<int, float> advance;
    private float layoutSize;
    private readonly List<TextRun> runs = new();
    private readonly Dictionary<string, Parsed> parsed = new();
    private readonly List<(int Start, int End, float Width)> lines = new();
    private Parsed current = null!;

    /// <summary>A text split into characters and colour runs once, reused every frame it is shown.</summary>
    private sealed record Parsed(int[] Codepoints, int[] RunOf, Rgba?[] Colours);

    public TextPainter(GameFont font)
    {
        this.font = font;
        advance = cp => font.Advance(cp, layoutSize);
    }

    public readonly record struct Style(float Size, Rgba Colour, TextAlign Align, bool Wrap, Rgba Outline, float OutlineWidth, float LineSpacing, float Alpha);

    /// <summary>Draws <paramref name="text"/> inside the window rectangle (x, y top-left).</summary>
    public void Draw(string text, RectF box, in Style style, Scene? scene)
    {
        if (text.Length == 0 || style.Size <= 0.5f || style.Alpha <= 0) return;
        font.Ensure(text, scene);
        Layout(text, style.Size, style.Wrap ? box.Width : float.MaxValue);
        float lineHeight = style.Size * style.LineSpacing;
        float total = (lines.Count - 1) * lineHeight + style.Size;
        float y0 = style.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y + box.Height - total,
            _ => box.Y + (box.Height - total) / 2,
        };
        if (style.OutlineWidth > 0 && style.Outline.A > 0)
        {
            var oc = Draw2D.Premul(style.Outline, style.Alpha);
            float w = style.OutlineWidth;
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4;
                Pass(box, style, y0, lineHeight, new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w), oc);
            }
        }
        Pass(box, style, y0, lineHeight, Vector2.Zero, null);
    }

    /// <summary>Width and height of <paramref name="text"/> on one line per '\n'.</summary>
    public Vector2 Measure(string text, float size, float lineSpacing = 1.2f)
    {
        font.Ensure(text, null);
        Layout(text, size, float.MaxValue);
        float w = 0;
        foreach (var l in lines) w = Math.Max(w, l.Width);
        return new Vector2(w, (lines.Count - 1) * size * lineSpacing + size);
    }

    /// <summary>
    /// The size, at most <paramref name="size"/> and at least <paramref name="floor"/>, at which every
    /// line of <paramref name="text"/> fits <paramref name="width"/> unwrapped; widths scale with the size.
    /// </summary>
    public float FitSize(string text, float size, float floor, float width)
    {
        return FitSize(Measure(text, size).X, size, floor, width);
    }

    /// <summary>As above, for a text <paramref name="natural"/> pixels wide at <paramref name="size"/>.</summary>
    public static float FitSize(float natural, float size, float floor, float width)
    {
        if (natural <= width) return size;
        return Math.Max(Math.Min(floor, size), size * width / natural);
    }

    private void Pass(RectF box, in Style style, float y0, float lineHeight, Vector2 shift, Color? fixedColour)
    {
        for (int li = 0; li < lines.Count; li++)
        {
            var (start, end, width) = lines[li];
            float x = style.Align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2,
            };
            float y = y0 + li * lineHeight;
            for (int i = start; i < end; i++)
            {
                int cp = current.Codepoints[i];
                var runColour = current.Colours[current.RunOf[i]];
                var colour = fixedColour ?? Draw2D.Premul(runColour ?? style.Colour, style.Alpha * (runColour != null ? style.Colour.Alpha : 1f));
                font.DrawGlyph(cp, new Vector2(x, y) + shift, style.Size, colour);
                x += font.Advance(cp, style.Size);
            }
        }
    }

    private Parsed Parse(string text)
    {
        if (parsed.TryGetValue(text, out var p)) return p;
        if (parsed.Count >= MaxParsed) parsed.Clear();
        RichText.Parse(text, runs);
        var cps = new List<int>(text.Length);
        var runOf = new List<int>(text.Length);
        var colours = new Rgba?[runs.Count];
        for (int r = 0; r < runs.Count; r++)
        {
            colours[r] = runs[r].Colour;
            string t = runs[r].Text;
            for (int i = 0; i < t.Length; i++)
            {
                int cp = GameFont.CodepointAt(t, ref i);
                if (cp == '\r') continue;
                cps.Add(cp);
                runOf.Add(r);
            }
        }
        p = new Parsed(cps.ToArray(), runOf.ToArray(), colours);
        parsed[text] = p;
        return p;
    }

    private void Layout(string text, float size, float maxWidth)
    {
        current = Parse(text);
        layoutSize = size;
        LineBreaker.Break(current.Codepoints, advance, maxWidth, lines);
    }
}
