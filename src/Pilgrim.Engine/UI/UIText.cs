namespace Pilgrim.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// A label over the object's <see cref="UIRect"/>. Supports the rich-text colour tag
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt;; long lines wrap at the rectangle's width, unless
/// <see cref="minFontSize"/> asks for the text to be drawn smaller instead.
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

    /// <summary>
    /// Above zero, text too wide for the rectangle is drawn smaller on its own lines, down to this
    /// size, instead of wrapping; what is still too wide at this size is cut at the rectangle's edges.
    /// For figures that grow with play (totals, money), where a second line would leave the box.
    /// </summary>
    public float minFontSize;

    public float Alpha
    {
        get => color.Alpha;
        set => color = color.WithAlpha(value);
    }
}
