namespace Pilgrim.Engine;

/// <summary>
/// The root of the UI: a 720 × 1280 portrait reference canvas, letterboxed into the window.
/// Canvas coordinates have their origin at the lower-left corner, y up.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>Higher canvases draw later.</summary>
    public int sortingOrder;

    public static RectF ReferenceRect => new(0, 0, ReferenceWidth, ReferenceHeight);
}
