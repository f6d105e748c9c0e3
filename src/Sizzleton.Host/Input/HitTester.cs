using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Input;

/// <summary>
/// Finds what lies under a canvas point, top-most first, in drawing order: the interface before the world, masks
/// clipping what they hide. Inactive nodes, disabled components and targets that do not receive the pointer are
/// passed over.
/// </summary>
public sealed class HitTester
{
    private readonly SceneWalk walk = new();
    private readonly SceneWalk drawnWalk = new();

    /// <summary>The node of the top-most target under the point, or null.</summary>
    public Node? HitTest(Stage stage, Vector2 canvasPoint)
    {
        walk.Collect(stage, pointerTargets: true);
        for (var place = walk.Count - 1; place >= 0; place--)
        {
            ref readonly var item = ref walk.ItemAt(place);
            if (Contains(item, canvasPoint))
            {
                return item.Component.Node;
            }
        }

        return null;
    }

    /// <summary>The top-most target under each of several points, from one walk of the scene.</summary>
    public void HitTestEach(Stage stage, ReadOnlySpan<Vector2> canvasPoints, Span<Node?> hits)
    {
        if (hits.Length < canvasPoints.Length)
        {
            throw new ArgumentException("There must be room for a hit per point.", nameof(hits));
        }

        walk.Collect(stage, pointerTargets: true);
        for (var point = 0; point < canvasPoints.Length; point++)
        {
            hits[point] = null;
            for (var place = walk.Count - 1; place >= 0; place--)
            {
                ref readonly var item = ref walk.ItemAt(place);
                if (Contains(item, canvasPoints[point]))
                {
                    hits[point] = item.Component.Node;
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The top-most drawing under each of several points, passing over whatever lies under <paramref name="skip"/>: an
    /// overlay asks what it would hide.
    /// </summary>
    public void DrawnAtEach(Stage stage, ReadOnlySpan<Vector2> canvasPoints, Span<Node?> drawn, Node? skip)
    {
        if (drawn.Length < canvasPoints.Length)
        {
            throw new ArgumentException("There must be room for a drawing per point.", nameof(drawn));
        }

        drawnWalk.Collect(stage, pointerTargets: false);
        for (var point = 0; point < canvasPoints.Length; point++)
        {
            drawn[point] = null;
            for (var place = drawnWalk.Count - 1; place >= 0; place--)
            {
                ref readonly var item = ref drawnWalk.ItemAt(place);
                var node = item.Component.Node;
                if ((skip is null || !IsUnder(node, skip)) && Contains(drawnWalk, item, canvasPoints[point]))
                {
                    drawn[point] = node;
                    break;
                }
            }
        }
    }

    /// <summary>Appends the nodes of every target under the point, top-most first (a node once).</summary>
    public void HitTestAll(Stage stage, Vector2 canvasPoint, List<Node> results)
    {
        walk.Collect(stage, pointerTargets: true);
        for (var place = walk.Count - 1; place >= 0; place--)
        {
            ref readonly var item = ref walk.ItemAt(place);
            var node = item.Component.Node;
            if (Contains(item, canvasPoint) && !results.Contains(node))
            {
                results.Add(node);
            }
        }
    }

    /// <summary>True when the top-most target under the point belongs to the interface canvas.</summary>
    public bool IsOverInterface(Stage stage, Vector2 canvasPoint) => HitTest(stage, canvasPoint)?.Root == stage.UiRoot;

    private static bool IsUnder(Node node, Node root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

    private bool Contains(in SceneItem item, Vector2 canvasPoint) => Contains(walk, item, canvasPoint);

    private static bool Contains(SceneWalk walk, in SceneItem item, Vector2 canvasPoint)
    {
        if (item.Clip >= 0 && !walk.Clips[item.Clip].Contains(canvasPoint))
        {
            return false;
        }

        Rect area;
        if (item.Component is PointerTarget target)
        {
            if (!target.TryGetHitArea(out area))
            {
                return false;
            }
        }
        else
        {
            area = ((Renderable)item.Component).LocalBounds;
        }

        return !area.IsEmpty
            && Matrix3x2.Invert(item.ToCanvas, out var toLocal)
            && area.Contains(Vector2.Transform(canvasPoint, toLocal));
    }
}
