using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Input;

/// <summary>
/// The pointer as a handler sees it, in every space at once. One instance is reused for every call, so read it during
/// the call and keep values, not the object.
/// </summary>
public sealed class PointerEvent
{
    private readonly Stage stage;

    internal PointerEvent(Stage stage)
    {
        this.stage = stage;
    }

    /// <summary>Window pixels from the top-left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Design pixels of the interface canvas (y up, origin at the centre).</summary>
    public Vector2 DesignPosition { get; internal set; }

    /// <summary>World units under the pointer, through the camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Where the finger went down, in window pixels.</summary>
    public Vector2 PressScreenPosition { get; internal set; }

    public Vector2 PressDesignPosition { get; internal set; }

    public Vector2 PressWorldPosition { get; internal set; }

    /// <summary>Movement since the last frame, in window pixels (y down).</summary>
    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Movement since the last frame, in design pixels (y up).</summary>
    public Vector2 DesignDelta { get; internal set; }

    public float WheelDelta { get; internal set; }

    /// <summary>The top-most node under the pointer when the event was sent, or null.</summary>
    public Node? HitNode { get; internal set; }

    /// <summary>The pointer in a node's local units, whichever tree the node is in.</summary>
    public Vector2 PositionIn(Node node) =>
        node.InverseTransformPoint(node.Root == stage.UiRoot ? DesignPosition : WorldPosition);

    /// <summary>Where the finger went down, in a node's local units.</summary>
    public Vector2 PressPositionIn(Node node) =>
        node.InverseTransformPoint(node.Root == stage.UiRoot ? PressDesignPosition : PressWorldPosition);
}
