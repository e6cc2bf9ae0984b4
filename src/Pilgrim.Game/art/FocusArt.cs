/*
 * Builds one shared focus rim at class initialisation, meant to be stretched by nine-slicing:
 * corners keep their size while the edges and the clear middle grow with the button.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The keyboard focus: an ink-and-gold rim with gold corner brackets, nine-sliced round any button; it reads on red, jade and ink alike.</summary>
public static class FocusArt
{
    private const int Size = 96;
    /// <summary>
    /// Each bracket starts at 6 and is 28 long, so it ends at 34, exactly this border; a longer arm
    /// would be stretched. The middle keeps 96 - 68 = 28 pixels.
    /// </summary>
    private const int Border = 34;

    public static readonly Picture Ring = MakeRing();

    private static Picture MakeRing()
    {
        var p = new Picture("focus_ring", Size, Size) { SliceBorder = Border };
        p.Add(new RectShape(3, 3, Size - 6, Size - 6, Rgba.Clear, 0.3f, Palette.Ink.WithAlpha(0.85f), 8));
        p.Add(new RectShape(4, 4, Size - 8, Size - 8, Rgba.Clear, 0.3f, Palette.Paper, 3));
        const float a = 6, len = 28;
        foreach (var (x, y, dx, dy) in new[] { (a, a, 1f, 1f), (Size - a, a, -1f, 1f), (a, Size - a, 1f, -1f), (Size - a, Size - a, -1f, -1f) })
        {
            // Both ink arms go before the gold, leaving a 2.5-pixel dark edge around it.
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x + dx * len, y), 12, Palette.Ink));
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x, y + dy * len), 12, Palette.Ink));
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x + dx * len, y), 7, Palette.GoldLight));
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x, y + dy * len), 7, Palette.GoldLight));
        }
        return p;
    }
}
