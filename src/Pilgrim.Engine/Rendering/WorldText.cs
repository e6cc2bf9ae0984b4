namespace Pilgrim.Engine;

/// <summary>Text drawn in the arena at the object's position (floating numbers, labels).</summary>
public sealed class WorldText : Component, IHasAlpha
{
    public string text = "";
    /// <summary>Glyph height in world units.</summary>
    public float size = 0.5f;
    public Rgba color = Rgba.White;
    public Rgba outline = Rgba.Black;
    public float outlineWidth = 0.04f;
    public int sortingOrder = 1000;

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }
}
