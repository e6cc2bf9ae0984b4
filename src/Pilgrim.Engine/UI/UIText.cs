namespace Pilgrim.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A label over the object's <see cref="UIRect"/>. Supports the rich-text colour tag
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt;; long lines wrap at the rectangle's width.
/// </summary>
public sealed class UIText : Component, IHasAlpha
{
    public string text = "";
    public float fontSize = 32f;
    public Rgba color = Rgba.Black;
    public TextAlign alignment = TextAlign.Center;
    public bool wrap = true;
    public Rgba outline = Rgba.Clear;
    public float outlineWidth;
    public float lineSpacing = 1.2f;

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }
}
