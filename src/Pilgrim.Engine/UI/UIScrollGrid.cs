using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// Arranges the active children in a grid of <see cref="columns"/>, top row first, scrolled
/// vertically by <see cref="scroll"/> pixels; the program clips drawing and presses to the rectangle.
/// A long list sets <see cref="cellCount"/> and builds only the cells near the view as children,
/// the first of them standing at <see cref="firstCell"/>.
/// </summary>
public sealed class UIScrollGrid : Component, IFrameLate
{
    public int columns = 3;
    public Vector2 cellSize = new(200, 200);
    public Vector2 spacing = new(10, 10);
    public float padding = 10f;
    /// <summary>Pixels scrolled down from the top, kept within the content.</summary>
    public float scroll;
    /// <summary>How many cells the grid stands for; below 0, one per shown child.</summary>
    public int cellCount = -1;
    /// <summary>With <see cref="cellCount"/> set, the place in the grid of the first shown child.</summary>
    public int firstCell;

    public float ContentHeight { get; private set; }

    void IFrameLate.LateFrame(float unscaledDt, float scaledDt) => Arrange();

    public void ScrollBy(float pixels) => scroll += pixels;

    /// <summary>
    /// The cells [first, end) that can be seen at the current scroll, widened by
    /// <paramref name="marginRows"/> rows each way; clamps the scroll to the content first.
    /// </summary>
    public void CellsInView(int marginRows, out int first, out int end)
    {
        int count = Math.Max(0, cellCount);
        float viewHeight = ClampScroll(count);
        int perRow = Math.Max(1, columns);
        float pitch = cellSize.Y + spacing.Y;
        int rows = (count + perRow - 1) / perRow;
        int top = (int)MathF.Floor((scroll - padding) / pitch) - marginRows;
        int bottom = (int)MathF.Ceiling((scroll + viewHeight - padding) / pitch) + marginRows;
        first = Math.Clamp(top, 0, rows) * perRow;
        end = Math.Min(count, Math.Clamp(bottom, 0, rows) * perRow);
    }

    public void Arrange()
    {
        int count = 0;
        var children = transform.Children;
        if (cellCount >= 0) count = cellCount;
        else
        {
            for (int i = 0; i < children.Count; i++)
            {
                if (IsCell(children[i])) count++;
            }
        }
        ClampScroll(count);
        int index = cellCount >= 0 ? firstCell : 0;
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

    /// <summary>Sets the content height for <paramref name="count"/> cells and keeps the scroll within it; returns the view's height.</summary>
    private float ClampScroll(int count)
    {
        float viewHeight = gameObject.GetComponent<UIRect>()?.size.Y ?? 0;
        int rows = (count + columns - 1) / Math.Max(1, columns);
        ContentHeight = rows == 0 ? 0 : 2 * padding + rows * cellSize.Y + (rows - 1) * spacing.Y;
        // Clamped before placing, so cells never show a scroll past the content.
        scroll = Math.Clamp(scroll, 0, Math.Max(0, ContentHeight - viewHeight));
        return viewHeight;
    }

    private static bool IsCell(Transform c) =>
        c.gameObject.activeSelf && !c.gameObject.IsDestroyed && c.gameObject.GetComponent<UIRect>() != null;
}
