using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Arranges the active children in a grid of <see cref="columns"/>, top row first, scrolled
/// vertically by <see cref="scroll"/> pixels; the program clips drawing and presses to the rectangle.
/// </summary>
public sealed class UIScrollGrid : Component, IFrameLate
{
    public int columns = 3;
    public Vector2 cellSize = new(200, 200);
    public Vector2 spacing = new(10, 10);
    public float padding = 10f;
    /// <summary>Pixels scrolled down from the top, kept within the content.</summary>
    public float scroll;

    public float ContentHeight { get; private set; }

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt) => Arrange();

    public void ScrollBy(float pixels) => scroll += pixels;

    public void Arrange()
    {
        var rect = gameObject.GetComponent<UIRect>();
        float viewHeight = rect?.size.Y ?? 0;
        int count = 0;
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (IsCell(children[i])) count++;
        }
        int rows = (count + columns - 1) / Math.Max(1, columns);
        ContentHeight = rows == 0 ? 0 : 2 * padding + rows * cellSize.Y + (rows - 1) * spacing.Y;
        // Clamped before placing, so cells never show a scroll past the content.
        scroll = Math.Clamp(scroll, 0, Math.Max(0, ContentHeight - viewHeight));
        int index = 0;
        float rowWidth = columns * cellSize.X + (columns - 1) * spacing.X;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!IsCell(c)) continue;
            var r = c.gameObject.GetComponent<UIRect>()!;
            int row = index / columns, col = index % columns;
            r.anchor = new Vector2(0.5f, 1f);
            r.pivot = new Vector2(0.5f, 0.5f);
            float x = -rowWidth / 2 + col * (cellSize.X + spacing.X) + cellSize.X / 2;
            float y = -(padding + row * (cellSize.Y + spacing.Y) + cellSize.Y / 2) + scroll;
            c.localPosition = new Vector2(x, y);
            index++;
        }
    }

    private static bool IsCell(Transform c) =>
        c.gameObject.activeSelf && !c.gameObject.IsDestroyed && c.gameObject.GetComponent<UIRect>() != null;
}
