using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// A scroll view over <see cref="Count"/> equal cells that only keeps the cells in sight: cells leaving the viewport
/// are parked and handed to the indexes coming in, and <see cref="BindCell"/> fills a cell for its index each time.
/// </summary>
public sealed class ScrollList : ScrollView
{
    private readonly Dictionary<int, Node> visible = [];
    private readonly Stack<Node> parked = new();
    private readonly List<int> leaving = [];
    private int count;
    private bool layingOut;

    /// <summary>Length of one cell along the scroll direction, in node units.</summary>
    public float CellLength { get; set; } = 100f;

    /// <summary>Gap between cells.</summary>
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
            ContentLength = count == 0 ? 0f : (Padding * 2f) + (count * CellLength) + ((count - 1) * Spacing);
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

    /// <summary>Scrolls so the cell of an index starts at the viewport's start (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        StopMovement();
        Position = Padding + (Math.Clamp(index, 0, Math.Max(0, count - 1)) * (CellLength + Spacing));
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
        var first = stride <= 0f ? 0 : Math.Max(0, (int)MathF.Floor((Position - Padding) / stride));
        var last = stride <= 0f ? -1 : Math.Min(count - 1, (int)MathF.Floor((Position + ViewportLength - Padding) / stride));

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

        var across = Direction == ScrollDirection.Vertical ? ViewportSize.X : ViewportSize.Y;
        var along = Padding + (index * (CellLength + Spacing)) + (CellLength / 2f);
        cell.LocalPosition = Direction == ScrollDirection.Vertical
            ? new Vector2(across / 2f, -along)
            : new Vector2(along, -across / 2f);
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
