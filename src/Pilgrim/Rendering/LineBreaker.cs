namespace Pilgrim.Rendering;

/// <summary>
/// Splits characters into lines: at '\n', and where a line would pass the width. Chinese breaks
/// between any two characters, but closing punctuation never starts a line; a Latin word moves
/// whole to the next line when a space came before it.
/// </summary>
public static class LineBreaker
{
    private const string NoLineStart = "，。、！？；：）》」』”’…,.!?;:)";

    /// <summary>Fills <paramref name="lines"/> with (start, end, width); '\n' and the space a line breaks at belong to no line.</summary>
    public static void Break(ReadOnlySpan<int> text, Func<int, float> advance, float maxWidth, List<(int Start, int End, float Width)> lines)
    {
        lines.Clear();
        int lineStart = 0;
        float width = 0;
        int lastSpace = -1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (cp == '\n')
            {
                lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            float adv = advance(cp);
            bool overflow = width + adv > maxWidth + 0.5f && i > lineStart && cp != ' ' && NoLineStart.IndexOf((char)cp) < 0;
            if (overflow)
            {
                bool wordBreak = cp < 0x2E80 && lastSpace > lineStart;
                int end = wordBreak ? lastSpace : i;
                lines.Add((lineStart, end, WidthOf(text, lineStart, end, advance)));
                lineStart = wordBreak ? lastSpace + 1 : i;
                width = WidthOf(text, lineStart, i, advance);
                lastSpace = -1;
            }
            if (cp == ' ') lastSpace = i;
            width += adv;
        }
        lines.Add((lineStart, text.Length, width));
    }

    private static float WidthOf(ReadOnlySpan<int> text, int from, int to, Func<int, float> advance)
    {
        float w = 0;
        for (int i = from; i < to; i++) w += advance(text[i]);
        return w;
    }
}
