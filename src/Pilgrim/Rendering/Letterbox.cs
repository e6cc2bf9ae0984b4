using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Rendering;

/// <summary>
/// Where the 720 × 1280 reference canvas sits in the window: scaled to fit, centred, bars around it.
/// Canvas coordinates have their origin at the lower left, y up; window pixels at the top left, y down.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float s = Math.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        if (s <= 0) s = 1e-3f;
        return new Letterbox((windowWidth - Canvas.ReferenceWidth * s) / 2, (windowHeight - Canvas.ReferenceHeight * s) / 2, s);
    }

    public float Width => Canvas.ReferenceWidth * Scale;
    public float Height => Canvas.ReferenceHeight * Scale;

    public Vector2 ToWindow(Vector2 canvas) => new(X + canvas.X * Scale, Y + (Canvas.ReferenceHeight - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - X) / Scale, Canvas.ReferenceHeight - (window.Y - Y) / Scale);

    /// <summary>A canvas rectangle as a window rectangle (x, y of its top-left corner, width, height).</summary>
    public RectF ToWindow(RectF canvas) =>
        new(X + canvas.X * Scale, Y + (Canvas.ReferenceHeight - canvas.Y - canvas.Height) * Scale, canvas.Width * Scale, canvas.Height * Scale);
}
