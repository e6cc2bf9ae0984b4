/*
 * Checks how UI rectangles, row layouts and scroll grids turn anchors, sizes and offsets into
 * positions, against numbers worked out by hand. The canvas measures 720 by 1280 with y pointing
 * up, which the expected rectangles rely on. Rect() builds one placed rectangle under a parent,
 * and RowWithHiddenMiddle() builds the row that two of the tests share. CanvasRect is read
 * straight after set-up, while row positions are read only after scene.Frame() has let the layout
 * arrange its children.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class UiLayoutTests
{
    private readonly Scene scene = new();
    private readonly GameObject canvas;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own scene and canvas
    /// and no layout carries over.
    /// </summary>
    public UiLayoutTests()
    {
        canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
    }

    // A row spaced 10 apart: a (100 wide), a hidden 500-wide child, then b (60 wide).
    private (GameObject Row, UIRowLayout Layout, UIRect A, UIRect Hidden, UIRect B) RowWithHiddenMiddle()
    {
        var row = new GameObject(scene, "row", canvas);
        row.AddComponent<UIRect>();
        var layout = row.AddComponent<UIRowLayout>();
        layout.spacing = 10;
        var a = Rect(row, "a", Vector2.Zero, Vector2.Zero, new Vector2(100, 50), Vector2.Zero);
        var hidden = Rect(row, "hidden", Vector2.Zero, Vector2.Zero, new Vector2(500, 50), Vector2.Zero);
        // Switched off before the first frame, so the layout has to leave out both its 500 width
        // and its share of the spacing.
        hidden.gameObject.SetActive(false);
        var b = Rect(row, "b", Vector2.Zero, Vector2.Zero, new Vector2(60, 50), Vector2.Zero);
        return (row, layout, a, hidden, b);
    }

    /// <summary>
    /// The offset is stored as the object's localPosition, the same value a layout overwrites, so
    /// under a row or grid the offset given here lasts only until the next arrangement.
    /// </summary>
    private UIRect Rect(GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        var obj = new GameObject(scene, name, parent);
        var r = obj.AddComponent<UIRect>();
        r.anchor = anchor;
        r.pivot = pivot;
        r.size = size;
        obj.transform.localPosition = offset;
        return r;
    }

    /// <summary>
    /// The lower-left corner is anchor times canvas size, plus offset, minus pivot times size.
    /// Centred: 0.5 * 720 - 50 = 310 and 0.5 * 1280 - 50 = 590. Top-left: 0 + 20 = 20 and 1280 - 30
    /// - 100 = 1150.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 310f, 590f)]      // centred
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 20f, 1150f)]          // top-left corner, inset
    [InlineData(1f, 0f, 1f, 0f, 0f, 0f, 620f, 0f)]               // bottom-right corner
    public void A_rect_sits_at_its_anchor_by_its_pivot_plus_its_offset(float ax, float ay, float px, float py, float ox, float oy, float x, float y)
    {
        var r = Rect(canvas, "panel", new Vector2(ax, ay), new Vector2(px, py), new Vector2(100, 100), new Vector2(ox, oy));

        Assert.Equal(new RectF(x, y, 100, 100), r.CanvasRect);
    }

    [Fact]
    public void Children_place_inside_their_parent_and_a_stretched_rect_fills_it_with_insets_and_scale()
    {
        var panel = Rect(canvas, "panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200, 100), Vector2.Zero);
        // Scaling works about the centred pivot: 200 by 100 becomes 400 by 200 around (360, 640),
        // so the corner lands at (160, 540).
        panel.transform.localScale = new Vector2(2, 2);
        var corner = Rect(panel.gameObject, "corner", new Vector2(1, 1), new Vector2(1, 1), new Vector2(10, 10), Vector2.Zero);
        // With stretch on, size is added to the parent's size instead of standing alone: 200 - 20
        // by 100 - 20 gives 180 by 80, a margin of 10 on each side. The parent's scale doubles
        // that to 360 by 160 with margins of 20.
        var fill = Rect(panel.gameObject, "fill", Vector2.Zero, Vector2.Zero, new Vector2(-20, -20), Vector2.Zero);
        fill.stretch = true;

        Assert.Equal(new RectF(160, 540, 400, 200), panel.CanvasRect);
        // The parent's upper-right corner is (560, 740), and the 10 by 10 child is drawn at 20 by
        // 20 inside it.
        Assert.Equal(new RectF(540, 720, 20, 20), corner.CanvasRect);
        Assert.Equal(new RectF(180, 560, 360, 160), fill.CanvasRect);
    }

    [Fact]
    public void A_row_layout_centres_its_shown_children_with_spacing_and_leaves_their_scale_unless_it_shrinks()
    {
        var (_, _, a, _, b) = RowWithHiddenMiddle();
        b.transform.localScale = new Vector2(2, 2);
        scene.Frame(0.02f);

        // The shown children take 100 + 10 + 60 = 170, so the row runs from -85 to 85 and the
        // centres fall at -85 + 50 = -35 and 85 - 30 = 55. The doubled scale of b does not widen
        // its slot, because the slot comes from size.
        Assert.Equal(new Vector2(-35, 0), a.transform.localPosition);
        Assert.Equal(new Vector2(55, 0), b.transform.localPosition);
        Assert.Equal(new Vector2(2, 2), b.transform.localScale);
    }

    /// <summary>
    /// Each case starts from the arranged row with a at -35 and b at 55, makes one change and gives
    /// both positions after the next frame.
    /// </summary>
    [Theory]
    [InlineData("resize", -85, 0, 55, 0)]
    [InlineData("spacing", -45, 0, 65, 0)]
    [InlineData("vertical", 0, 30, 0, -30)]
    [InlineData("show", -290, 0, 310, 0)]
    [InlineData("add", -60, 0, 30, 0)]
    [InlineData("hide", -35, 0, 0, 0)]
    [InlineData("take out", 0, 0, 0, 0)]
    [InlineData("move by hand", -35, 0, 55, 0)]
    public void A_row_layout_arranges_again_after_a_change_and_moves_nothing_without_one(string change, float ax, float ay, float bx, float by)
    {
        var (row, layout, a, hidden, b) = RowWithHiddenMiddle();
        scene.Frame(0.02f);
        // Stamps are compared as well as positions, because a layout that rewrote the same values
        // each frame would leave the positions equal.
        long aStamp = a.transform.ChangeStamp(), bStamp = b.transform.ChangeStamp();

        scene.Frame(0.02f);
        Assert.Equal(aStamp, a.transform.ChangeStamp());
        Assert.Equal(bStamp, b.transform.ChangeStamp());

        switch (change)
        {
            // The row becomes 100 + 10 + 160 = 270 long: a moves to -135 + 50 = -85, and b stays
            // at 135 - 80 = 55.
            case "resize": b.size = new Vector2(160, 50); break;
            case "spacing": layout.spacing = 30; break;
            // Heights count now: 50 + 10 + 50 = 110, with the first child on top at 55 - 25 = 30.
            case "vertical": layout.vertical = true; break;
            // The row grows to 100 + 10 + 500 + 10 + 60 = 680, which puts a at -290 and b at 310.
            case "show": hidden.gameObject.SetActive(true); break;
            case "add": Rect(row, "c", Vector2.Zero, Vector2.Zero, new Vector2(40, 50), Vector2.Zero); break;
            // A hidden child keeps its last position, -35, while b is centred alone at 0.
            case "hide": a.gameObject.SetActive(false); break;
            // Once outside the row, a keeps the zero position set here, and b closes up to 0.
            case "take out": a.transform.SetParent(canvas.transform, worldPositionStays: false); a.transform.localPosition = Vector2.Zero; break;
            case "move by hand": a.transform.localPosition = new Vector2(7, 7); break;
        }
        scene.Frame(0.02f);

        Assert.Equal(new Vector2(ax, ay), a.transform.localPosition);
        Assert.Equal(new Vector2(bx, by), b.transform.localPosition);
    }

    /// <summary>
    /// Two children of 100 with a gap of 10 need 210. A width of 300 leaves the scale at 1 instead
    /// of enlarging them; a width of 105 gives 105 / 210 = 0.5, which shrinks the centre distances
    /// from 55 to 27.5 too.
    /// </summary>
    [Theory]
    [InlineData(300, 1f)]
    [InlineData(105, 0.5f)]
    public void A_row_that_shrinks_to_fit_scales_down_only_when_too_long(float width, float scale)
    {
        var row = Rect(canvas, "row", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(width, 50), Vector2.Zero);
        var layout = row.gameObject.AddComponent<UIRowLayout>();
        layout.spacing = 10;
        layout.shrinkToFit = true;
        var a = Rect(row.gameObject, "a", Vector2.Zero, Vector2.Zero, new Vector2(100, 50), Vector2.Zero);
        var b = Rect(row.gameObject, "b", Vector2.Zero, Vector2.Zero, new Vector2(100, 50), Vector2.Zero);
        scene.Frame(0.02f);

        Assert.Equal(new Vector2(scale, scale), a.transform.localScale);
        Assert.Equal(new Vector2(-55 * scale, 0), a.transform.localPosition);
        Assert.Equal(new Vector2(55 * scale, 0), b.transform.localPosition);
        Assert.True(b.CanvasRect.Max.X - a.CanvasRect.Min.X <= Math.Max(width, 210) + 1e-3f);
    }

    [Fact]
    public void A_scroll_grid_fills_rows_from_the_top_and_keeps_the_scroll_within_its_content()
    {
        // Three columns fill the width exactly: 3 * 200 + 2 * 10 + 2 * 10 of padding = 640.
        var view = Rect(canvas, "grid", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 300), Vector2.Zero);
        var grid = view.gameObject.AddComponent<UIScrollGrid>();
        grid.columns = 3;
        grid.cellSize = new Vector2(200, 100);
        grid.spacing = new Vector2(10, 10);
        grid.padding = 10;
        var cells = new List<UIRect>();
        for (int i = 0; i < 7; i++) cells.Add(Rect(view.gameObject, "c" + i, Vector2.Zero, Vector2.Zero, new Vector2(200, 100), Vector2.Zero));

        // Asks for far more than the content allows, so the scroll has to stop at its upper limit
        // of 340 - 300 = 40.
        grid.ScrollBy(1000);
        scene.Frame(0.02f);

        // Seven cells in three columns need three rows: padding, three heights and two gaps make
        // 340.
        Assert.Equal(2 * 10 + 3 * 100 + 2 * 10, grid.ContentHeight);
        Assert.Equal(grid.ContentHeight - 300, grid.scroll);
        // The x counts from the middle, -320 + 10 + 100 = -210, and the y downwards from the top,
        // 10 + 50 = 60. The seventh cell opens the third row, two steps of 110 lower at 280.
        // Scrolling adds to y, which moves the cells up.
        Assert.Equal(new Vector2(-210, -60 + grid.scroll), cells[0].transform.localPosition);
        Assert.Equal(new Vector2(-210, -280 + grid.scroll), cells[6].transform.localPosition);
        grid.ScrollBy(-5000);
        grid.Arrange();
        Assert.Equal(0, grid.scroll);
    }
}
