/*
 * Produces the sorted item list that drawing and hit testing read. Collect empties the buffers,
 * walks the world root and then the UI root depth first, and SortKeys packs each item's sort
 * fields into one number. Items stay in the order they were met; only the keys are sorted, and
 * ItemAt reads an item's index back from its key. Inherited state (alpha, clip, layer, order,
 * group) travels as Walk arguments, so siblings don't affect each other. Count, Clips and ItemAt
 * describe the last Collect, and the next one overwrites them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Sizzleton.Host.Input;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Host.Rendering;

/// <summary>
/// Walks both trees of a stage and lists, back to front, either what draws or what the pointer can hit. Drawing and
/// hit testing share it so a touch always lands on what the player sees on top. Buffers are reused between walks.
/// </summary>
internal sealed class SceneWalk
{
    private const float WorldPixelsPerUnit = 100f;

    // Sort keys pack space, layer, order, order inside a group and the item's index (which is its tree order) into
    // one long each, so a frame sorts plain numbers instead of large structs.
    private const int IndexBits = 20;
    /// <summary>
    /// The shifts come to 20, 36, 52 and 60. Space is 0 or 1, so the sign bit stays clear and keys
    /// compare as plain non-negative numbers.
    /// </summary>
    private const int GroupOrderShift = IndexBits;
    private const int OrderShift = GroupOrderShift + 16;
    private const int LayerShift = OrderShift + 16;
    private const int SpaceShift = LayerShift + 8;

    private readonly List<SceneItem> items = [];
    private long[] keys = new long[256];
    private readonly List<Rect> clips = [];
    private readonly Action<string>? onUnknownLayer;
    private readonly HashSet<string> reportedLayers = [];
    private Stage stage = null!;
    private bool forHits;

    public SceneWalk(Action<string>? onUnknownLayer = null)
    {
        this.onUnknownLayer = onUnknownLayer;
    }

    public int Count => items.Count;

    public List<Rect> Clips => clips;

    public void Collect(Stage target, bool pointerTargets)
    {
        // Layer reads this field, so it must be set before the root layers are looked up below.
        stage = target;
        forHits = pointerTargets;
        items.Clear();
        clips.Clear();
        var world = new Frame(0, target.Camera.WorldToCanvasMatrix, WorldPixelsPerUnit);
        Walk(target.WorldRoot, world, 1f, -1, Layer(target.WorldRoot.EffectiveSortingLayer), target.WorldRoot.EffectiveSortingOrder, null);
        var ui = new Frame(1, target.Canvas.DesignToCanvasMatrix, 1f);
        Walk(target.UiRoot, ui, 1f, -1, Layer(target.UiRoot.EffectiveSortingLayer), target.UiRoot.EffectiveSortingOrder, null);
        SortKeys();
    }

    /// <summary>The item at a place in drawing order, back to front.</summary>
    public ref readonly SceneItem ItemAt(int place) =>
        ref CollectionsMarshal.AsSpan(items)[(int)(keys[place] & ((1L << IndexBits) - 1))];

    private void Walk(Node node, Frame frame, float parentAlpha, int clip, int layer, int order, (int Layer, int Order)? group)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        // A hit walk drops the whole subtree here; a draw walk still lists it.
        if (forHits && node.GetComponent<ControlGroup>() is { IsActiveAndEnabled: true, BlocksPointer: false })
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        // Alpha multiplies downwards (0.5 under 0.5 gives 0.25), so a zero hides the entire
        // branch. Hit walks carry on, so a fully transparent target can still be hit.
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
                // Inside a group the item sorts by the group's layer and order, and its own order
                // counts only as GroupOrder.
                items.Add(new SceneItem
                {
                    Component = component,
                    ToCanvas = toCanvas,
                    Alpha = alpha,
                    SpacePixelsPerUnit = frame.PixelsPerUnit,
                    Clip = component is Renderable { IgnoresMasks: true } ? -1 : clip,
                    Space = frame.Space,
                    Layer = group?.Layer ?? layer,
                    Order = group?.Order ?? order,
                    GroupOrder = group.HasValue ? order : 0,
                });
            }
        }

        if (node.ChildCount == 0)
        {
            return;
        }

        // The mask reaches children only; this node's own components were added above with the
        // outer clip.
        var childClip = ClipFor(node, toCanvas, clip);
        // The outermost group wins and nested ones are ignored. Below a group of order 5 the order
        // restarts at 0, so a child with its own order 2 sorts as Order 5, GroupOrder 2.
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
            // Each stored rectangle is already cut by the masks above it, so one active clip at a
            // time is enough.
            area = area.Intersect(clips[clip]);
        }

        clips.Add(area);
        return clips.Count - 1;
    }

    private int Layer(string name)
    {
        var index = stage.SortingLayerIndex(name);
        // An index equal to the layer count marks an unknown name; Add returns false on repeats,
        // so a name is reported once, not every frame.
        if (index == stage.SortingLayers.Count && onUnknownLayer != null && reportedLayers.Add(name))
        {
            onUnknownLayer(name);
        }

        return index;
    }

    /// <summary>
    /// Moves a signed value into an unsigned field that keeps its order: with 16 bits, -1 becomes
    /// 32767 and 0 becomes 32768. Values out of range clamp (40000 becomes 65535) and then tie.
    /// </summary>
    private static long Field(int value, int bits) => Math.Clamp(value + (1L << (bits - 1)), 0L, (1L << bits) - 1);

    private void SortKeys()
    {
        // A larger index would spill into the GroupOrder bits, breaking both the order and the
        // lookup in ItemAt.
        if (items.Count >= 1 << IndexBits)
        {
            throw new InvalidOperationException($"A frame holds {items.Count} items; at most {(1 << IndexBits) - 1} can be sorted.");
        }

        if (keys.Length < items.Count)
        {
            Array.Resize(ref keys, Math.Max(items.Count, keys.Length * 2));
        }

        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var item = ref all[i];
            keys[i] = ((long)item.Space << SpaceShift)
                | (Math.Clamp((long)item.Layer, 0L, 255L) << LayerShift)
                | (Field(item.Order, 16) << OrderShift)
                | (Field(item.GroupOrder, 16) << GroupOrderShift)
                | (long)i;
        }

        // The array can be longer than the item list and hold keys of an earlier walk, so only the
        // filled part is sorted.
        keys.AsSpan(0, all.Length).Sort();
    }

    private readonly record struct Frame(int Space, Matrix3x2 RootToCanvas, float PixelsPerUnit);
}
