using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// Turns the scroll view on its node into pages one viewport long: after a drag it settles on the nearest page (or
/// the next one in the direction of a flick), and pages can be changed by code with or without the glide.
/// </summary>
public sealed class Pager : Component
{
    private ScrollView? scroll;
    private float? target;
    private int pageIndex;

    public int PageCount { get; set; } = 1;

    public int PageIndex => pageIndex;

    /// <summary>How fast a settling glide closes in (share of the distance per second, as a lerp factor).</summary>
    public float SnapSpeed { get; set; } = 10f;

    /// <summary>A release faster than this (node units per second) turns the page in the flick's direction.</summary>
    public float FlickSpeed { get; set; } = 500f;

    /// <summary>The page changed; the new index is passed. Fires once per change.</summary>
    public event Action<int>? PageChanged;

    public bool IsSettling => target.HasValue;

    public float PageLength => Scroll.ViewportLength;

    private ScrollView Scroll => Hook() ?? throw new InvalidOperationException($"Pager on '{Node.Path}' needs a scroll view on the same node.");

    public void ChangePage(int index, bool animate = true)
    {
        index = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        Scroll.StopMovement();
        if (animate)
        {
            target = index * PageLength;
        }
        else
        {
            target = null;
            Scroll.Position = index * PageLength;
        }

        SetPage(index);
    }

    public void Next() => ChangePage(pageIndex + 1);

    public void Previous() => ChangePage(pageIndex - 1);

    /// <summary>Back to the first page at once, with no glide and no change reported.</summary>
    public void Restore()
    {
        target = null;
        pageIndex = 0;
        Scroll.StopMovement();
        Scroll.Position = 0f;
    }

    protected override void OnAttached() => Hook();

    protected override void OnDestroyed()
    {
        if (scroll != null)
        {
            scroll.DragStarted -= OnDragStarted;
            scroll.DragEnded -= OnDragEnded;
        }
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (Hook() is not { } view || target is not { } goal)
        {
            return;
        }

        var next = view.Position + ((goal - view.Position) * Math.Min(1f, SnapSpeed * elapsedSeconds));
        if (MathF.Abs(goal - next) < 0.5f)
        {
            next = goal;
            target = null;
        }

        view.Position = next;
    }

    // The scroll view may be added after the pager; it is looked for until found.
    private ScrollView? Hook()
    {
        if (scroll == null && IsAttached && Node.GetComponent<ScrollView>() is { } found)
        {
            scroll = found;
            scroll.DragStarted += OnDragStarted;
            scroll.DragEnded += OnDragEnded;
        }

        return scroll;
    }

    private void OnDragStarted() => target = null;

    private void OnDragEnded()
    {
        var length = PageLength;
        if (length <= 0f)
        {
            return;
        }

        var velocity = Scroll.Velocity;
        var page = (int)MathF.Round(Scroll.Position / length);
        if (MathF.Abs(velocity) > FlickSpeed)
        {
            page = velocity > 0f ? (int)MathF.Floor(Scroll.Position / length) + 1 : (int)MathF.Ceiling(Scroll.Position / length) - 1;
        }

        ChangePage(page);
    }

    private void SetPage(int index)
    {
        if (index == pageIndex)
        {
            return;
        }

        pageIndex = index;
        PageChanged?.Invoke(index);
    }
}
