using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Lines up the shown nodes of <see cref="Items"/> from left to right, centred on this node, each as wide as the
/// picture on its own node (or an even share of <see cref="EvenWidth"/>), so a bar closes ranks when one of its
/// panels or tabs is hidden.
/// </summary>
public sealed class RowLayout : Component
{
    public IReadOnlyList<Node> Items { get; set; } = [];

    /// <summary>Space between two neighbours, in node units.</summary>
    public float Spacing { get; set; }

    /// <summary>When set, the shown items share this width evenly (up to <see cref="MaxItemWidth"/> each) instead of keeping their own.</summary>
    public float? EvenWidth { get; set; }

    public float MaxItemWidth { get; set; } = float.MaxValue;

    public void Arrange()
    {
        var shown = Items.Where(item => item.ActiveSelf).ToArray();
        if (shown.Length == 0)
        {
            return;
        }

        var widths = shown.Select(item => EvenWidth is { } even ? Math.Min(even / shown.Length, MaxItemWidth) : WidthOf(item)).ToArray();
        var left = -(widths.Sum() + (Spacing * (shown.Length - 1))) / 2f;
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i].LocalPosition = new Vector2(left + (widths[i] / 2f), shown[i].LocalPosition.Y);
            left += widths[i] + Spacing;
        }
    }

    protected override void OnUpdate(float elapsedSeconds) => Arrange();

    private static float WidthOf(Node item) => item.GetComponent<Renderable>()?.Size.X ?? 0f;
}
