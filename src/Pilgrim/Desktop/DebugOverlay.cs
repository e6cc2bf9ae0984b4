using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;

namespace Pilgrim.Desktop;

/// <summary>
/// F3: frame time, frames per second, objects and physics bodies, at the canvas's lower left, where
/// the battle HUD leaves the world bare (the counter, the money and the boss bar are on top).
/// </summary>
public sealed class DebugOverlay
{
    private const float FontSize = 18f;
    /// <summary>Canvas pixels from the canvas's bottom: above the battle's skill strip.</summary>
    private const float CanvasBottom = 124f;

    private bool visible;
    private float smoothedMs = -1;
    private int objects;
    private float sinceCount = float.MaxValue;

    public bool Visible
    {
        get => visible;
        set
        {
            // Shown afresh, the figures start from the frame at hand rather than from old or no samples.
            if (value && !visible)
            {
                smoothedMs = -1;
                sinceCount = float.MaxValue;
            }
            visible = value;
        }
    }

    /// <summary>The figures as last shown.</summary>
    public string Line { get; private set; } = "";

    /// <summary>Takes this frame's time into the average; the figures are rewritten four times a second.</summary>
    public void Update(Scene scene, float frameSeconds)
    {
        float ms = frameSeconds * 1000f;
        smoothedMs = smoothedMs < 0 ? ms : smoothedMs + (ms - smoothedMs) * 0.1f;
        sinceCount += frameSeconds;
        if (sinceCount < 0.25f) return;
        sinceCount = 0;
        objects = 0;
        foreach (var r in scene.Roots) objects += Count(r);
        int fps = smoothedMs > 0 ? (int)MathF.Round(1000f / smoothedMs) : 0;
        Line = $"{smoothedMs:0.0} ms  {fps} fps\nobjects {objects}  bodies {scene.Physics.BodyCount}";
    }

    /// <summary>The panel for text of <paramref name="textSize"/>, in window pixels: at the canvas's left, above its bottom strip.</summary>
    public static RectF Place(Letterbox box, Vector2 textSize)
    {
        var size = textSize + new Vector2(16, 12);
        float bottom = box.Y + box.Height - CanvasBottom * box.Scale;
        return new RectF(box.X + 4, bottom - size.Y, size.X, size.Y);
    }

    public void Draw(Scene scene, TextPainter text, Letterbox box, float frameSeconds)
    {
        if (!Visible) return;
        Update(scene, frameSeconds);
        var panel = Place(box, text.Measure(Line, FontSize));
        Draw2D.Rect(panel.X, panel.Y, panel.Width, panel.Height, Draw2D.Premul(Rgba.Hex("#2B2118"), 0.75f));
        text.Draw(Line, new RectF(panel.X + 8, panel.Y + 6, panel.Width - 12, panel.Height - 12),
            new TextPainter.Style(FontSize, Rgba.Hex("#F3E9D2"), TextAlign.TopLeft, false, Rgba.Clear, 0, 1.2f, 1f), null);
    }

    private static int Count(GameObject obj)
    {
        int n = 1;
        foreach (var c in obj.transform.Children) n += Count(c.gameObject);
        return n;
    }
}
