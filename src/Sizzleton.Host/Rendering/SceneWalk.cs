using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// Walks both trees of a stage and lists, back to front, either what draws or what the pointer can hit. Drawing and
/// hit testing share it so a touch always lands on what the player sees on top. Buffers are reused between walks.
/// </summary>
internal sealed class SceneWalk
{
    private const float WorldPixelsPerUnit = 100f;

    private static readonly Comparison<SceneItem> Order = Compare;

    private readonly List<SceneItem> items = [];
    private readonly List<Rect> clips = [];
    private readonly Action<string>? onUnknownLayer;
    private readonly HashSet<string> reportedLayers = [];
    private Stage stage = null!;
    private bool forHits;
    private int sequence;

    public SceneWalk(Action<string>? onUnknownLayer = null)
    {
        this.onUnknownLayer = onUnknownLayer;
    }

    public List<SceneItem> Items => items;

    public List<Rect> Clips => clips;

    public void Collect(Stage target, bool pointerTargets)
    {
        stage = target;
        forHits = pointerTargets;
        items.Clear();
        clips.Clear();
        sequence = 0;
        var world = new Frame(0, target.Camera.WorldToCanvasMatrix, WorldPixelsPerUnit);
        Walk(target.WorldRoot, world, 1f, -1, Layer(target.WorldRoot.EffectiveSortingLayer), target.WorldRoot.EffectiveSortingOrder, null);
        var ui = new Frame(1, DesignCanvas.DesignToCanvasMatrix, 1f);
        Walk(target.UiRoot, ui, 1f, -1, Layer(target.UiRoot.EffectiveSortingLayer), target.UiRoot.EffectiveSortingOrder, null);
        items.Sort(Order);
    }

    private void Walk(Node node, Frame frame, float parentAlpha, int clip, int layer, int order, (int Layer, int Order)? group)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (!forHits && alpha <= 0f)
        {
            return;
        }

        if (node.SortingLayer != null)
        {
            layer = Layer(node.SortingLayer);
        }

        if (node.SortingOrder is { } ownOrder)
        {
            order = ownOrder;
        }

        var toCanvas = node.WorldMatrix * frame.RootToCanvas;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled && Wanted(component))
            {
                items.Add(new SceneItem
                {
                    Component = component,
                    ToCanvas = toCanvas,
                    Alpha = alpha,
                    SpacePixelsPerUnit = frame.PixelsPerUnit,
                    Clip = clip,
                    Space = frame.Space,
                    Layer = group?.Layer ?? layer,
                    Order = group?.Order ?? order,
                    GroupOrder = group.HasValue ? order : 0,
                    Sequence = sequence++,
                });
            }
        }

        if (node.ChildCount == 0)
        {
            return;
        }

        var childClip = ClipFor(node, toCanvas, clip);
        var childGroup = group ?? (node.IsSortingGroup ? (layer, order) : null);
        var childOrder = node.IsSortingGroup && group == null ? 0 : order;
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), frame, alpha, childClip, layer, childOrder, childGroup);
        }
    }

    private bool Wanted(Component component) => forHits
        ? component is PointerTarget { ReceivesPointer: true } or Renderable { RaycastTarget: true }
        : component is Renderable;

    private int ClipFor(Node node, Matrix3x2 toCanvas, int clip)
    {
        var mask = node.GetComponent<Mask>();
        if (mask is not { IsActiveAndEnabled: true })
        {
            return clip;
        }

        var area = new DrawContext(toCanvas, 1f, 1f).ToCanvasBounds(mask.LocalBounds);
        if (clip >= 0)
        {
            area = area.Intersect(clips[clip]);
        }

        clips.Add(area);
        return clips.Count - 1;
    }

    private int Layer(string name)
    {
        var index = stage.SortingLayerIndex(name);
        if (index == stage.SortingLayers.Count && onUnknownLayer != null && reportedLayers.Add(name))
        {
            onUnknownLayer(name);
        }

        return index;
    }

    private static int Compare(SceneItem a, SceneItem b)
    {
        var result = a.Space.CompareTo(b.Space);
        if (result == 0)
        {
            result = a.Layer.CompareTo(b.Layer);
        }

        if (result == 0)
        {
            result = a.Order.CompareTo(b.Order);
        }

        if (result == 0)
        {
            result = a.GroupOrder.CompareTo(b.GroupOrder);
        }

        return result == 0 ? a.Sequence.CompareTo(b.Sequence) : result;
    }

    private readonly record struct Frame(int Space, Matrix3x2 RootToCanvas, float PixelsPerUnit);
}
