using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Marks at a scrolling grid's edges that show while there is more to scroll to that way.</summary>
public sealed class ScrollMarks : Component
{
    public UIScrollGrid grid;
    public GameObject up;
    public GameObject down;

    protected override void OnFrame()
    {
        float view = grid.gameObject.GetComponent<UIRect>()?.size.Y ?? 0;
        up.SetActive(grid.scroll > 1);
        down.SetActive(grid.scroll < grid.ContentHeight - view - 1);
    }
}
