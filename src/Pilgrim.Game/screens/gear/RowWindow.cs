using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The rows of a long scrolling list that can be seen, and a margin each way: a player owns
/// thousands of items, so rows are built only as the list scrolls to them, and a row that leaves
/// the margin shows an item that comes into it. A row keeps its item while it stays within reach,
/// so the focus ring and the selection frame stay on their item as the list scrolls.
/// </summary>
public sealed class RowWindow<T> where T : Component
{
    /// <summary>Rows built past the view each way, so a key step up or down always finds the next row built.</summary>
    public const int MARGIN_ROWS = 2;

    private readonly Scene scene;
    private readonly UIScrollGrid grid;
    private readonly Template template;
    private readonly string name;
    private readonly Action<T, int> bind;
    /// <summary>The built rows in list order: row k shows item <see cref="UIScrollGrid.firstCell"/> + k.</summary>
    private readonly List<T> rows = new();
    private readonly List<T> next = new();
    private readonly List<T> spare = new();

    /// <param name="bind">Fills a row for the item at a list index.</param>
    public RowWindow(Scene scene, UIScrollGrid grid, Template template, string name, Action<T, int> bind)
    {
        this.scene = scene;
        this.grid = grid;
        this.template = template;
        this.name = name;
        this.bind = bind;
    }

    public IReadOnlyList<T> Rows => rows;

    /// <summary>The list index of the item a built row shows, or -1.</summary>
    public int IndexOf(T row)
    {
        int k = rows.IndexOf(row);
        return k < 0 ? -1 : grid.firstCell + k;
    }

    /// <summary>Builds the rows in view of a list of <paramref name="count"/> items, dropping any built before.</summary>
    public void Open(int count)
    {
        Close();
        grid.cellCount = count;
        Follow();
    }

    /// <summary>Brings the built rows in line with the scroll: those that left reach show the items that came in.</summary>
    public void Follow()
    {
        grid.CellsInView(MARGIN_ROWS, out int first, out int end);
        int old = grid.firstCell;
        if (first == old && end - first == rows.Count) return;
        for (int k = 0; k < rows.Count; k++)
        {
            int item = old + k;
            if (item < first || item >= end) spare.Add(rows[k]);
        }
        next.Clear();
        for (int item = first; item < end; item++)
        {
            int k = item - old;
            if (k >= 0 && k < rows.Count)
            {
                next.Add(rows[k]);
                continue;
            }
            var row = spare.Count > 0 ? TakeSpare() : Build();
            row.gameObject.name = name + item;
            bind(row, item);
            next.Add(row);
        }
        // Only near the list's ends does the window hold fewer rows than before.
        for (int i = 0; i < spare.Count; i++) scene.Destroy(spare[i].gameObject);
        spare.Clear();
        rows.Clear();
        rows.AddRange(next);
        grid.firstCell = first;
        var children = grid.transform.Children;
        for (int k = 0; k < rows.Count; k++)
        {
            if (children[k] != rows[k].transform) rows[k].transform.SetSiblingIndex(k);
        }
        grid.Arrange();
    }

    public void Close()
    {
        for (int i = 0; i < rows.Count; i++) scene.Destroy(rows[i].gameObject);
        rows.Clear();
        grid.cellCount = 0;
        grid.firstCell = 0;
    }

    private T TakeSpare()
    {
        var row = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return row;
    }

    private T Build()
    {
        var obj = scene.Instantiate(template, grid.gameObject);
        obj.SetActive(true);
        return obj.GetComponent<T>()!;
    }
}
