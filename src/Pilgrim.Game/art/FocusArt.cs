using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The keyboard focus: a gold rim with vermilion corner brackets, nine-sliced round any button.</summary>
public static class FocusArt
{
    private const int Size = 96;
    private const int Border = 34;

    public static readonly Picture Ring = MakeRing();

    private static Picture MakeRing()
    {
        var p = new Picture("focus_ring", Size, Size) { SliceBorder = Border };
        p.Add(new RectShape(3, 3, Size - 6, Size - 6, Rgba.Clear, 0.3f, Palette.Ink.WithAlpha(0.7f), 9));
        p.Add(new RectShape(4, 4, Size - 8, Size - 8, Rgba.Clear, 0.3f, Palette.GoldLight, 5));
        const float a = 6, len = 26, w = 7;
        foreach (var (x, y, dx, dy) in new[] { (a, a, 1f, 1f), (Size - a, a, -1f, 1f), (a, Size - a, 1f, -1f), (Size - a, Size - a, -1f, -1f) })
        {
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x + dx * len, y), w, Palette.Vermilion));
            p.Add(new LineShape(new Vector2(x, y), new Vector2(x, y + dy * len), w, Palette.Vermilion));
        }
        return p;
    }
}
