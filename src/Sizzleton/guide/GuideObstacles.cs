using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// What a bubble must keep clear of, with how much hiding it costs and its area in design pixels. A text costs by the
/// share of its box hidden: its box is wider than a short line of words, which sits in the middle, so a bubble over the
/// box's edge hides less of what is read than one over its middle. A control costs in full however little is hidden,
/// as a press beside a half-hidden button goes astray.
/// </summary>
internal readonly record struct GuideObstacle(Rect Area, int Weight, bool ByShare = false)
{
    /// <summary>What a bubble lying over <paramref name="bubble"/> costs for this obstacle.</summary>
    public float Cost(Rect bubble)
    {
        var hidden = Area.Intersect(bubble);
        if (hidden.IsEmpty)
        {
            return 0f;
        }

        var whole = Area.Width * Area.Height;
        return ByShare && whole > 0f ? Weight * (hidden.Width * hidden.Height / whole) : Weight;
    }
}

/// <summary>
/// Everything on the screen a bubble could hide: each control a press would reach there, the pointed one above all,
/// and each text the player can read. Whole areas, not sample points: a button narrower than the gap between two
/// samples must not slip under a bubble unseen. Gathered once per placement, not every frame.
/// </summary>
internal static class GuideObstacles
{
    public const int PointedWeight = 100;
    public const int ControlWeight = 10;
    public const int TextWeight = 1;

    private const float BackdropShare = 0.6f;

    /// <param name="pressable">The control the hand points at.</param>
    /// <param name="overlay">The hands' own layer, which hides nothing of itself.</param>
    public static List<GuideObstacle> Collect(Stage stage, HitTester hitTester, Node pressable, Node overlay)
    {
        var candidates = new List<(Node Node, Rect Area, bool Pressable)>();
        Walk(stage, stage.UiRoot, overlay, candidates);
        Walk(stage, stage.WorldRoot, overlay, candidates);

        var centres = new Vector2[candidates.Count];
        for (var i = 0; i < candidates.Count; i++)
        {
            centres[i] = stage.Canvas.DesignToCanvas(candidates[i].Area.Center);
        }

        // A control counts where a press at its centre reaches it, a text where it is drawn on top: what a dialog
        // covers, or the status bar over the floor, is not there to be hidden.
        var hits = new Node?[centres.Length];
        var drawn = new Node?[centres.Length];
        hitTester.HitTestEach(stage, centres, hits);
        hitTester.DrawnAtEach(stage, centres, drawn, overlay);
        var obstacles = new List<GuideObstacle>();
        for (var i = 0; i < candidates.Count; i++)
        {
            var (node, area, isPressable) = candidates[i];
            if (isPressable && GuideHand.PressHandlerOf(hits[i]) == node && !IsBackdrop(stage, area))
            {
                obstacles.Add(new GuideObstacle(area, node == pressable ? PointedWeight : ControlWeight));
            }
            else if (!isPressable && drawn[i] == node)
            {
                obstacles.Add(new GuideObstacle(area, TextWeight, ByShare: true));
            }
        }

        return obstacles;
    }

    private static void Walk(Stage stage, Node node, Node overlay, List<(Node, Rect, bool)> found)
    {
        if (node == overlay || !node.ActiveSelf)
        {
            return;
        }

        if (node.GetComponent<PointerTarget>() is { IsActiveAndEnabled: true, ReceivesPointer: true } target
            && target is IPointerPressHandler
            && target.TryGetHitArea(out var hitArea))
        {
            found.Add((node, DesignArea(stage, node, hitArea), true));
        }

        if (node.GetComponent<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label)
        {
            found.Add((node, DesignArea(stage, node, label.LocalBounds), false));
        }

        foreach (var child in node.Children)
        {
            Walk(stage, child, overlay, found);
        }
    }

    private static Rect DesignArea(Stage stage, Node node, Rect local)
    {
        Span<Vector2> corners = [local.Min, local.Max, new(local.X, local.Max.Y), new(local.Max.X, local.Y)];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = node.TransformPoint(corners[i]);
            corners[i] = node.Root == stage.UiRoot ? point : stage.Camera.WorldToDesign(point);
        }

        return Rect.Bounds(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>A press area over most of the screen is a dialog's shade, which closes it: covering it hides nothing to press.</summary>
    public static bool IsBackdrop(Stage stage, Rect area) =>
        area.Width >= stage.Canvas.Width * BackdropShare && area.Height >= stage.Canvas.Height * BackdropShare;
}
