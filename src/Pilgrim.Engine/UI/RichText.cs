/*
 * Turns tagged text into runs in one left-to-right scan, with a stack of open colours so that tags
 * can nest. At each valid tag, Flush emits the text waiting since the last one, and the scan
 * resumes after the tag.
 */
namespace Pilgrim.Engine;

/// <summary>One run of text with its colour, from <see cref="RichText.Parse"/>.</summary>
public readonly record struct TextRun(string Text, Rgba? Colour);

/// <summary>Splits text with &lt;color=#RRGGBB&gt; tags into coloured runs; a malformed tag stays as text.</summary>
public static class RichText
{
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        var stack = new Stack<Rgba>();
        int i = 0, start = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // A closing tag with no colour open stays as text.
                if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0 && stack.Count > 0)
                {
                    // Flushing comes before the pop, as the waiting text still has the inner
                    // colour.
                    Flush(text, start, i, stack, runs);
                    stack.Pop();
                    i += 8;
                    start = i;
                    continue;
                }
                if (string.CompareOrdinal(text, i, "<color=", 0, 7) == 0)
                {
                    int close = text.IndexOf('>', i);
                    // Without a closing bracket or a readable colour, start stays put and the tag
                    // joins the surrounding text.
                    if (close > 0 && Rgba.TryHex(text.Substring(i + 7, close - i - 7).Trim('"'), out var c))
                    {
                        Flush(text, start, i, stack, runs);
                        stack.Push(c);
                        i = close + 1;
                        start = i;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(text, start, text.Length, stack, runs);
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return string.Concat(runs.Select(r => r.Text));
    }

    private static void Flush(string text, int from, int to, Stack<Rgba> stack, List<TextRun> runs)
    {
        // Adjacent tags leave no empty run; text outside all tags gets a null colour.
        if (to > from) runs.Add(new TextRun(text[from..to], stack.Count > 0 ? stack.Peek() : null));
    }
}
