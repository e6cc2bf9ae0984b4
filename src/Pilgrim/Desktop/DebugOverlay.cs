using Pilgrim.Engine;
using Pilgrim.Rendering;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>F3: frame time, frames per second, objects and physics bodies, top left of the window.</summary>
public sealed class DebugOverlay
{
    private float smoothedMs;
    private int objects;
    private float sinceCount = float.MaxValue;
    private string line = "";

    public bool Visible { get; set; }

    public void Draw(Scene scene, TextPainter text, float frameSeconds)
    {
        if (!Visible) return;
        smoothedMs += (frameSeconds * 1000f - smoothedMs) * 0.1f;
        sinceCount += frameSeconds;
        if (sinceCount >= 0.25f)
        {
            sinceCount = 0;
            objects = 0;
            foreach (var r in scene.Roots) objects += Count(r);
            line = $"{smoothedMs:0.0} ms  {Raylib.GetFPS()} fps\nobjects {objects}  bodies {scene.Physics.BodyCount}";
        }
        var size = text.Measure(line, 18);
        Draw2D.Rect(4, 4, size.X + 16, size.Y + 12, Draw2D.Premul(Rgba.Hex("#2B2118"), 0.75f));
        text.Draw(line, new RectF(12, 10, size.X + 4, size.Y), new TextPainter.Style(18, Rgba.Hex("#F3E9D2"), TextAlign.TopLeft, false, Rgba.Clear, 0, 1.2f, 1f), null);
    }

    private static int Count(GameObject obj)
    {
        int n = 1;
        foreach (var c in obj.transform.Children) n += Count(c.gameObject);
        return n;
    }
}
