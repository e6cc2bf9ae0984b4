using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Outlines drawn as strokes, for frames around see-through or already painted areas.</summary>
public static class Strokes
{
    /// <summary>The border of a rectangle, without filling it.</summary>
    public static void RectFrame(Picture p, float x, float y, float w, float h, float width, Rgba colour)
    {
        p.Add(new LineShape(new Vector2(x, y), new Vector2(x + w, y), width, colour));
        p.Add(new LineShape(new Vector2(x + w, y), new Vector2(x + w, y + h), width, colour));
        p.Add(new LineShape(new Vector2(x + w, y + h), new Vector2(x, y + h), width, colour));
        p.Add(new LineShape(new Vector2(x, y + h), new Vector2(x, y), width, colour));
    }

    /// <summary>The rim of a circle, without filling it.</summary>
    public static void CircleRim(Picture p, Vector2 centre, float radius, float width, Rgba colour) =>
        p.Add(new RingShape(centre, radius - width / 2, radius + width / 2, 0, 360, colour));
}
