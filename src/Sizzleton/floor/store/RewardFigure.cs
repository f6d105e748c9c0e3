using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// One pop-up over a customer: it shows its amount, pops in, shrinks away and waits, hidden, to be shown again. A
/// busy restaurant shows one for every sale, so the figures are kept rather than built anew each time.
/// </summary>
internal sealed class RewardFigure
{
    private readonly Node node;
    private readonly Label? label;
    private readonly ValueAnimator animator;
    private readonly Stack<RewardFigure> spares;
    private readonly Action zoomOut;
    private readonly Action gone;

    private RewardFigure(Node node, ValueAnimator animator, Stack<RewardFigure> spares)
    {
        this.node = node;
        this.animator = animator;
        this.spares = spares;
        label = node.Find(Store.RewardTextPath)?.GetComponent<Label>();
        zoomOut = ZoomOut;
        gone = Gone;
    }

    /// <summary>The figure for a built pop-up that goes back to <paramref name="spares"/> when done; null when it has no cues to play.</summary>
    public static RewardFigure? Of(Node node, Stack<RewardFigure> spares) =>
        node.GetComponent<ValueAnimator>() is { } animator ? new RewardFigure(node, animator, spares) : null;

    /// <summary>Pops in at <paramref name="worldPosition"/> with <paramref name="text"/>; a figure missing its cues goes at once.</summary>
    public void Show(Vector2 worldPosition, ReadOnlySpan<char> text)
    {
        node.SetActive(true);
        node.WorldPosition = worldPosition;
        label?.ShowChars(text);

        if (!animator.Restart(Store.PointInCue, zoomOut))
        {
            node.Destroy();
        }
    }

    private void ZoomOut()
    {
        if (!animator.Restart(Store.PointZoomOutCue, gone))
        {
            node.Destroy();
        }
    }

    private void Gone()
    {
        node.SetActive(false);
        spares.Push(this);
    }
}
