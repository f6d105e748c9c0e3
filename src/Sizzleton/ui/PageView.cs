using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// A horizontal pager over the scroll view on its node: pages sit side by side along the content, changed by code
/// (gliding or at once) or by a drag that settles on the nearest page. Positions are the scroll view's normalized
/// position, so page i of 0..<see cref="MaxPageIndex"/> lies at i / <see cref="MaxPageIndex"/>.
/// </summary>
public sealed class PageView : Component
{
    private const float SettledDistance = 1e-4f;

    private ScrollView? scroll;
    private int maxPageIndex;
    private float pageAreaSize = 1f;
    private float targetPos;
    private bool pageChanging;
    private bool pageChanged = true;

    /// <summary>Told the new page once per change, when a glide gets within half a page of it or a jump lands.</summary>
    public event Action<int>? OnPageChanged;

    public int PageIndex { get; private set; }

    /// <summary>Width of one page, in node units; the viewport is one page wide.</summary>
    public float PageWidth { get; set; }

    /// <summary>How fast a glide closes in, as a share of the distance per second.</summary>
    public float MoveSpeed { get; set; } = 5f;

    public bool IsChanging => pageChanging;

    public Node? Content => ScrollView?.Content;

    /// <summary>The last page's index; a single page has 0.</summary>
    public int MaxPageIndex
    {
        get => maxPageIndex;
        set
        {
            maxPageIndex = Math.Max(0, value);

            // A lone page has nowhere to go; any size puts it at 0.
            pageAreaSize = maxPageIndex > 0 ? 1f / maxPageIndex : 1f;
            if (ScrollView is { } view)
            {
                view.ContentLength = PageWidth * (maxPageIndex + 1);
            }
        }
    }

    /// <summary>The scroll position, 0 on the first page and 1 on the last.</summary>
    public float Position
    {
        get => ScrollView?.NormalizedPosition ?? 0f;
        private set
        {
            if (ScrollView is { } view)
            {
                view.NormalizedPosition = value;
            }
        }
    }

    private ScrollView? ScrollView
    {
        get
        {
            if (scroll is null && IsAttached && Node.GetComponent<ScrollView>() is { } found)
            {
                scroll = found;
                scroll.DragStarted += OnDragStarted;
                scroll.DragEnded += OnDragEnded;
            }

            return scroll;
        }
    }

    public void ChangePage(int index, bool animation)
    {
        index = Math.Clamp(index, 0, maxPageIndex);
        if (index == PageIndex)
        {
            return;
        }

        pageChanged = false;
        PageIndex = index;
        if (animation)
        {
            pageChanging = true;
            targetPos = index * pageAreaSize;
            return;
        }

        pageChanging = false;
        targetPos = index * pageAreaSize;
        Position = targetPos;
        ReportChanged();
    }

    public void Previous() => ChangePage(PageIndex - 1, true);

    public void Next() => ChangePage(PageIndex + 1, true);

    /// <summary>Back on the first page at once, reporting nothing.</summary>
    public void Restore()
    {
        PageIndex = 0;
        targetPos = 0f;
        pageChanging = false;
        Position = 0f;
    }

    protected override void OnAttached() => _ = ScrollView;

    protected override void OnDisabled() => Restore();

    protected override void OnDestroyed()
    {
        if (scroll is not null)
        {
            scroll.DragStarted -= OnDragStarted;
            scroll.DragEnded -= OnDragEnded;
        }
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (!pageChanging)
        {
            return;
        }

        Position += (targetPos - Position) * Math.Min(1f, MoveSpeed * elapsedSeconds);
        var distance = MathF.Abs(targetPos - Position);
        if (distance >= pageAreaSize / 2f)
        {
            return;
        }

        if (distance < SettledDistance)
        {
            Position = targetPos;
            pageChanging = false;
        }

        ReportChanged();
    }

    private void ReportChanged()
    {
        if (pageChanged)
        {
            return;
        }

        pageChanged = true;
        OnPageChanged?.Invoke(PageIndex);
    }

    private void OnDragStarted() => pageChanging = false;

    // A drag that ends nearer another page turns to it; one that ends near its own page glides back in place.
    private void OnDragEnded()
    {
        var nearest = (int)MathF.Round(Position / pageAreaSize);
        if (Math.Clamp(nearest, 0, maxPageIndex) != PageIndex)
        {
            ChangePage(nearest, true);
            return;
        }

        targetPos = PageIndex * pageAreaSize;
        pageChanging = true;
    }
}
