using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// A look drawn from code: shapes in picture pixels (origin top-left, y down) on a canvas of
/// <see cref="Width"/> × <see cref="Height"/>. The program rasterises each picture once into a texture.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The point that sits on the object's position, as a fraction of the size (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Picture pixels per world unit, for sprites in the arena.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Nine-slice border in pixels for stretched UI panels; 0 stretches the whole picture.</summary>
    public float SliceBorder { get; init; }

    public List<Shape> Shapes { get; } = new();

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public Picture Add(Shape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public override string ToString() => Name;
}
