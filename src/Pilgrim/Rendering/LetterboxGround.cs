using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;
using Raylib_cs;

namespace Pilgrim.Rendering;

/// <summary>
/// The window round the canvas, where its shape differs from the canvas's: an ink ground with a
/// faint lozenge lattice, like the brocade a scroll is mounted on, and a gold line along the
/// canvas's edge, so a wide or tall window looks finished rather than cut off.
/// </summary>
public static class LetterboxGround
{
    /// <summary>The lattice's spacing in canvas pixels, so it keeps its look at any window size.</summary>
    private const float Spacing = 36;

    private static readonly Color Ground = Draw2D.Premul(Palette.Ink);
    private static readonly Color Lattice = Draw2D.Premul(Palette.PaperShade, 0.08f);
    private static readonly Color Edge = Draw2D.Premul(Palette.Gold, 0.7f);
    private static readonly Color EdgeShade = Draw2D.Premul(Palette.Ink, 0.6f);

    /// <summary>Clears the window to the ground and draws the bars beside <paramref name="box"/>.</summary>
    public static void Draw(Letterbox box)
    {
        Raylib.ClearBackground(Ground);
        float windowWidth = box.X * 2 + box.Width, windowHeight = box.Y * 2 + box.Height;
        // Anchored on the canvas's centre, so both bars are mirror images.
        var anchor = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        float step = Spacing * box.Scale;
        float line = MathF.Max(1f, 1.5f * box.Scale);
        float edge = MathF.Max(1f, 3f * box.Scale);
        if (box.X >= 1)
        {
            Bar(0, 0, box.X, windowHeight, anchor, step, line);
            Bar(box.X + box.Width, 0, box.X, windowHeight, anchor, step, line);
            Draw2D.Rect(box.X - edge * 3, box.Y, edge * 3, box.Height, EdgeShade);
            Draw2D.Rect(box.X + box.Width, box.Y, edge * 3, box.Height, EdgeShade);
            Draw2D.Rect(box.X - edge, box.Y, edge, box.Height, Edge);
            Draw2D.Rect(box.X + box.Width, box.Y, edge, box.Height, Edge);
        }
        if (box.Y >= 1)
        {
            Bar(0, 0, windowWidth, box.Y, anchor, step, line);
            Bar(0, box.Y + box.Height, windowWidth, box.Y, anchor, step, line);
            Draw2D.Rect(box.X, box.Y - edge * 3, box.Width, edge * 3, EdgeShade);
            Draw2D.Rect(box.X, box.Y + box.Height, box.Width, edge * 3, EdgeShade);
            Draw2D.Rect(box.X, box.Y - edge, box.Width, edge, Edge);
            Draw2D.Rect(box.X, box.Y + box.Height, box.Width, edge, Edge);
        }
    }

    /// <summary>The lattice over one bar: two sets of diagonals through the anchor's grid.</summary>
    private static void Bar(float x, float y, float w, float h, Vector2 anchor, float step, float width)
    {
        if (w < 1 || h < 1 || step < 2) return;
        Raylib.BeginScissorMode((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        // Lines x - y = k and x + y = k, k on the anchor's grid, over the bar's range of k.
        float down = anchor.X - anchor.Y, up = anchor.X + anchor.Y;
        for (float k = First(x - (y + h), down, step); k <= x + w - y; k += step)
            Draw2D.Line(new Vector2(k + y, y), new Vector2(k + y + h, y + h), width, Lattice);
        for (float k = First(x + y, up, step); k <= x + w + y + h; k += step)
            Draw2D.Line(new Vector2(k - y, y), new Vector2(k - y - h, y + h), width, Lattice);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    /// <summary>The first value at or below <paramref name="from"/> on the grid through <paramref name="origin"/>.</summary>
    private static float First(float from, float origin, float step) => origin + MathF.Floor((from - origin) / step) * step;
}
