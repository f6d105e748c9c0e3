using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// A scroll view over <see cref="Count"/> equal cells, in lines of <see cref="CellsPerLine"/> (a list or a grid), that
/// only keeps the cells in sight: cells leaving the viewport are parked and handed to the indexes coming in, and
/// <see cref="BindCell"/> fills a cell for its index each time.
/// </summary>
public sealed class ScrollList : ScrollView
{
    private readonly Dictionary<int, Node> visible = [];
    private readonly Stack<Node> parked = new();
    private readonly List<int> leaving = [];
    private int count;
    private int cellsPerLine = 1;
    private bool layingOut;

    /// <summary>Length of one cell along the scroll direction, in node units.</summary>
    public float CellLength { get; set; } = 100f;

    /// <summary>Cells side by side in a line (columns of a vertical grid, rows of a horizontal one).</summary>
    public int CellsPerLine
    {
        get => cellsPerLine;
        set
        {
            cellsPerLine = Math.Max(1, value);
            Count = count;
        }
    }

    /// <summary>Width of a cell across the scroll direction; 0 shares the viewport evenly among the line's cells.</summary>
    public float CellBreadth { get; set; }

    /// <summary>Gap between lines.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first cell and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Builds a fresh cell (from the cell template); called only when no parked cell is left.</summary>
    public Func<Node>? CreateCell { get; set; }

    /// <summary>Fills a cell with the data of an index; called whenever a cell comes into sight or is refreshed.</summary>
    public Action<int, Node>? BindCell { get; set; }

    /// <summary>The number of cells ever built, so recycling can be seen.</summary>
    public int CellsCreated { get; private set; }

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            var lines = (count + cellsPerLine - 1) / cellsPerLine;
            ContentLength = lines == 0 ? 0f : (Padding * 2f) + (lines * CellLength) + ((lines - 1) * Spacing);
            Refresh();
        }
    }

    /// <summary>The cells in sight by index.</summary>
    public IReadOnlyDictionary<int, Node> VisibleCells => visible;

    public Node? GetCell(int index) => visible.GetValueOrDefault(index);

    /// <summary>Binds every cell in sight again, after the data behind them changed.</summary>
    public void Refresh()
    {
        foreach (var index in visible.Keys.ToArray())
        {
            Park(index);
        }

        Place();
    }

    /// <summary>Scrolls so the line of an index starts at the viewport's start (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        StopMovement();
        Position = Padding + (Math.Clamp(index, 0, Math.Max(0, count - 1)) / cellsPerLine * (CellLength + Spacing));
    }

    protected override void OnScrolled() => Place();

    private void Place()
    {
        if (layingOut || Content == null || !IsAttached)
        {
            return;
        }

        layingOut = true;
        var stride = CellLength + Spacing;
        var firstLine = stride <= 0f ? 0 : Math.Max(0, (int)MathF.Floor((Position - Padding) / stride));
        // A line that starts exactly at the viewport's far edge is not yet in sight.
        var lastLine = stride <= 0f ? -1 : (int)MathF.Ceiling((Position + ViewportLength - Padding) / stride) - 1;
        var first = firstLine * cellsPerLine;
        var last = Math.Min(count - 1, ((lastLine + 1) * cellsPerLine) - 1);

        leaving.Clear();
        foreach (var index in visible.Keys)
        {
            if (index < first || index > last)
            {
                leaving.Add(index);
            }
        }

        foreach (var index in leaving)
        {
            Park(index);
        }

        for (var index = first; index <= last; index++)
        {
            if (!visible.ContainsKey(index))
            {
                Show(index);
            }
        }

        layingOut = false;
    }

    private void Show(int index)
    {
        Node cell;
        if (parked.Count > 0)
        {
            cell = parked.Pop();
        }
        else
        {
            cell = CreateCell?.Invoke() ?? new Node();
            CellsCreated++;
            Content!.AddChild(cell);
        }

        var acrossLength = Direction == ScrollDirection.Vertical ? ViewportSize.X : ViewportSize.Y;
        var breadth = CellBreadth > 0f ? CellBreadth : acrossLength / cellsPerLine;
        var across = ((index % cellsPerLine) + 0.5f) * breadth;
        var along = Padding + (index / cellsPerLine * (CellLength + Spacing)) + (CellLength / 2f);
        cell.LocalPosition = Direction == ScrollDirection.Vertical
            ? new Vector2(across, -along)
            : new Vector2(along, -across);
        cell.SetActive(true);
        visible[index] = cell;
        BindCell?.Invoke(index, cell);
    }

    private void Park(int index)
    {
        var cell = visible[index];
        visible.Remove(index);
        cell.SetActive(false);
        parked.Push(cell);
    }
}
