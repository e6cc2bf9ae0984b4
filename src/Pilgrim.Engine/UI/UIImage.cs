namespace Pilgrim.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A picture (or a plain colour when none) stretched over the object's <see cref="UIRect"/>.</summary>
public sealed class UIImage : Component, IHasAlpha
{
    public Picture? picture;
    public Rgba color = Rgba.White;
    public FillMethod fillMethod;
    /// <summary>0..1; with a fill method, the part of the picture shown.</summary>
    public float fillAmount = 1f;
    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect;
    /// <summary>Takes pointer presses, so buttons under it are not pressed.</summary>
    public bool raycastTarget = true;

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }
}
