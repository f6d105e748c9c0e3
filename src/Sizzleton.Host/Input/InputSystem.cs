using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Input;

/// <summary>
/// Reads the devices once per frame and delivers the pointer to the scene: presses and clicks to the nearest press
/// handler above the top-most target under the finger, drags to the nearest drag handler, the wheel to the nearest
/// scroll handler. Code that wants the raw finger (the scrolling camera) reads <see cref="Pointer"/> instead.
/// </summary>
public sealed class InputSystem
{
    private readonly Stage stage;
    private readonly IInputSource source;
    private readonly HitTester hitTester = new();
    private readonly PointerEvent pointer;
    private IPointerPressHandler? pressed;
    private IDragHandler? dragged;
    private IPointerHoverHandler? hovered;
    private bool clickEligible;
    private bool backPending;
    private IReadOnlyCollection<Key> keysPressed = [];

    public InputSystem(Stage stage, IInputSource source)
    {
        this.stage = stage;
        this.source = source;
        pointer = new PointerEvent(stage);
    }

    /// <summary>How far, in design pixels, the finger must move from where it went down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Whether the pointer is hit-tested on frames it neither moves a press nor changes it, to tell hover handlers
    /// when it enters and leaves them. A host without a pointer to watch turns it off and saves a scene walk a frame.
    /// </summary>
    public bool TracksHover { get; set; } = true;

    /// <summary>The window as of this frame's poll.</summary>
    public ScreenFit Fit { get; private set; }

    /// <summary>The pointer this frame, in every space, whatever it is over.</summary>
    public PointerEvent Pointer => pointer;

    public bool IsDown { get; private set; }

    /// <summary>The finger went down this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The finger came up this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>The finger has moved past the drag threshold since it went down (until it comes up).</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The finger went down over the interface canvas rather than the world.</summary>
    public bool PressedOverInterface { get; private set; }

    /// <summary>A scroll handler took this frame's wheel turn.</summary>
    public bool WheelConsumed { get; private set; }

    /// <summary>The back key went down this frame (still true after <see cref="ConsumeBack"/>).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Takes this frame's back press, so only one reader (the top dialog) acts on it.</summary>
    public bool ConsumeBack()
    {
        var pending = backPending;
        backPending = false;
        return pending;
    }

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool WasKeyPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Takes this frame's keys and back press, for something over the whole game that answers them itself.</summary>
    public void ConsumeKeys()
    {
        keysPressed = [];
        backPending = false;
    }

    public Vector2 ScreenToDesign(Vector2 screen) => Fit.ScreenToDesign(screen);

    public Vector2 ScreenToWorld(Vector2 screen) => stage.Camera.DesignToWorld(Fit.ScreenToDesign(screen));

    public Vector2 WorldToScreen(Vector2 world) => Fit.DesignToScreen(stage.Camera.WorldToDesign(world));

    public Vector2 DesignToWorld(Vector2 design) => stage.Camera.DesignToWorld(design);

    /// <summary>The node of the top-most target under a window point, or null.</summary>
    public Node? HitTest(Vector2 screen) => hitTester.HitTest(stage, Fit.ScreenToCanvas(screen));

    /// <summary>Every target node under a window point, top-most first.</summary>
    public void HitTestAll(Vector2 screen, List<Node> results) => hitTester.HitTestAll(stage, Fit.ScreenToCanvas(screen), results);

    public bool IsOverInterface(Vector2 screen) => hitTester.IsOverInterface(stage, Fit.ScreenToCanvas(screen));

    /// <summary>Polls the source and delivers this frame's pointer; run once at the start of every frame.</summary>
    public void Update()
    {
        var snapshot = source.Poll();
        Fit = new ScreenFit(snapshot.WindowSize.X, snapshot.WindowSize.Y, stage.Canvas);
        var previousScreen = pointer.ScreenPosition;
        var previousDesign = pointer.DesignPosition;
        pointer.ScreenPosition = snapshot.PointerPosition;
        pointer.DesignPosition = Fit.ScreenToDesign(snapshot.PointerPosition);
        pointer.WorldPosition = stage.Camera.DesignToWorld(pointer.DesignPosition);
        pointer.ScreenDelta = IsDown ? pointer.ScreenPosition - previousScreen : Vector2.Zero;
        pointer.DesignDelta = IsDown ? pointer.DesignPosition - previousDesign : Vector2.Zero;
        pointer.WheelDelta = snapshot.WheelDelta;

        WentDown = snapshot.PointerDown && !IsDown;
        WentUp = !snapshot.PointerDown && IsDown;
        IsDown = snapshot.PointerDown;
        BackPressed = snapshot.BackPressed;
        backPending = snapshot.BackPressed;
        keysPressed = snapshot.KeysPressed ?? [];
        WheelConsumed = false;

        var needsHit = TracksHover || IsDown || WentUp || snapshot.WheelDelta != 0f;
        var hit = needsHit ? HitTest(pointer.ScreenPosition) : null;
        pointer.HitNode = hit;
        if (TracksHover)
        {
            UpdateHover(hit);
        }
        if (WentDown)
        {
            Press(hit);
        }
        else if (IsDown)
        {
            Move();
        }
        else if (WentUp)
        {
            Release(hit);
        }

        if (snapshot.WheelDelta != 0f)
        {
            var handler = Find<IScrollHandler>(hit);
            handler?.OnScroll(pointer);
            WheelConsumed = handler != null;
        }
    }

    private void Press(Node? hit)
    {
        pointer.PressScreenPosition = pointer.ScreenPosition;
        pointer.PressDesignPosition = pointer.DesignPosition;
        pointer.PressWorldPosition = pointer.WorldPosition;
        PressedOverInterface = hit?.Root == stage.UiRoot;
        IsDragging = false;
        clickEligible = true;
        pressed = Find<IPointerPressHandler>(hit);
        dragged = Find<IDragHandler>(hit);
        pressed?.OnPointerDown(pointer);
    }

    private void Move()
    {
        if (pressed != null && !Alive(pressed))
        {
            pressed = null;
        }

        if (!IsDragging && Vector2.Distance(pointer.DesignPosition, pointer.PressDesignPosition) > DragThreshold)
        {
            IsDragging = true;
            clickEligible = false;

            // A drag ends the press of anything that does not take the drag itself: a button under a list lets go.
            if (pressed != null && !ReferenceEquals(pressed, dragged))
            {
                pressed.OnPointerUp(pointer);
                pressed = null;
            }

            if (dragged != null && Alive(dragged))
            {
                dragged.OnBeginDrag(pointer);
            }
        }

        if (IsDragging && pointer.DesignDelta != Vector2.Zero && dragged != null && Alive(dragged))
        {
            dragged.OnDrag(pointer);
        }
    }

    private void Release(Node? hit)
    {
        var press = pressed;
        var drag = dragged;
        pressed = null;
        dragged = null;
        if (press != null && Alive(press))
        {
            press.OnPointerUp(pointer);
            if (clickEligible && ReferenceEquals(Find<IPointerPressHandler>(hit), press))
            {
                press.OnPointerClick(pointer);
            }
        }

        if (IsDragging && drag != null && Alive(drag))
        {
            drag.OnEndDrag(pointer);
        }

        IsDragging = false;
    }

    private void UpdateHover(Node? hit)
    {
        var now = Find<IPointerHoverHandler>(hit);
        if (ReferenceEquals(now, hovered))
        {
            return;
        }

        if (hovered != null && Alive(hovered))
        {
            hovered.OnPointerExit(pointer);
        }

        hovered = now;
        now?.OnPointerEnter(pointer);
    }

    // The nearest live handler of the kind on the hit node or above it; a target that stopped receiving the pointer
    // in the meantime counts as gone.
    private static T? Find<T>(Node? hit)
        where T : class
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && Alive(components[i]))
                {
                    return handler;
                }
            }
        }

        return null;
    }

    private static bool Alive(object handler) =>
        handler is not Component component
        || (component.IsActiveAndEnabled && component is not PointerTarget { ReceivesPointer: false });
}
