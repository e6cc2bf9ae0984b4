using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Marks at a scrolling grid's edges that show while there is more to scroll to that way.</summary>
public sealed class ScrollMarks : Component
{
    public UIScrollGrid grid;
    /// <summary>The grid's own rectangle: the part of its content in view.</summary>
    public UIRect view;
    public GameObject up;
    public GameObject down;

    /// <summary>
    /// Only the grid's padding past the view is no more to see: the focus scrolls a first or last
    /// row just into view and leaves the padding beyond it.
    /// </summary>
    protected override void OnFrame()
    {
        up.SetActive(grid.scroll > grid.padding + 1);
        down.SetActive(grid.scroll < grid.ContentHeight - grid.padding - view.size.Y - 1);
    }
}
