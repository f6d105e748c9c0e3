using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Lines up the shown nodes of <see cref="Items"/> from left to right, centred on this node, each as wide as the
/// picture on its own node (or an even share of <see cref="EvenWidth"/>), so a bar closes ranks when one of its
/// panels or tabs is hidden.
/// </summary>
[Presentation]
public sealed class RowLayout : Component
{
    public IReadOnlyList<Node> Items { get; set; } = [];

    /// <summary>Space between two neighbours, in node units.</summary>
    public float Spacing { get; set; }

    /// <summary>When set, the shown items share this width evenly (up to <see cref="MaxItemWidth"/> each) instead of keeping their own.</summary>
    public float? EvenWidth { get; set; }

    public float MaxItemWidth { get; set; } = float.MaxValue;

    // Runs every frame, so it walks the items by index rather than building arrays or enumerators; the total is summed in double
    // as before, so the positions come out the same to the bit.
    public void Arrange()
    {
        var shownCount = 0;
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveSelf)
            {
                shownCount++;
            }
        }

        if (shownCount == 0)
        {
            return;
        }

        var total = 0d;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveSelf)
            {
                total += WidthOf(items[i], shownCount);
            }
        }

        var left = -((float)total + (Spacing * (shownCount - 1))) / 2f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.ActiveSelf)
            {
                var width = WidthOf(item, shownCount);
                item.LocalPosition = new Vector2(left + (width / 2f), item.LocalPosition.Y);
                left += width + Spacing;
            }
        }
    }

    protected override void OnUpdate(float elapsedSeconds) => Arrange();

    private float WidthOf(Node item, int shownCount) =>
        EvenWidth is { } even ? Math.Min(even / shownCount, MaxItemWidth) : item.GetComponent<Renderable>()?.Size.X ?? 0f;
}
