namespace Pilgrim.Engine;

/// <summary>Draws a <see cref="Picture"/> at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Component, IHasAlpha
{
    public Picture? picture;
    /// <summary>Tint, multiplied into the picture ("material colour").</summary>
    public Rgba color = Rgba.White;
    public bool flipX;
    public bool flipY;
    /// <summary>Higher is drawn later (on top); equal orders draw lower objects on top when <see cref="ySort"/>.</summary>
    public int sortingOrder;
    /// <summary>Among equal sorting orders, objects lower on screen are drawn in front.</summary>
    public bool ySort;
    /// <summary>Horizontal fill from the left, 0..1 (health bars).</summary>
    public float fillAmount = 1f;
    /// <summary>Drawn size in world units; zero uses the picture's own size.</summary>
    public System.Numerics.Vector2 size;

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }
}
