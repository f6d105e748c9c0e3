using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// A viewport (this node, <see cref="ViewportSize"/> around the hit pivot) over a longer <see cref="Content"/> node
/// that the finger drags and the wheel turns, gliding on after a flick. The content's origin is the viewport's
/// top-left corner at scroll position 0; items go downward (negative y) or rightward from there. Put a
/// <see cref="Rendering.Mask"/> on the node to hide what lies outside.
/// </summary>
public class ScrollView : PointerTarget, IDragHandler, IScrollHandler
{
    private Vector2 viewportSize;
    private float position;
    private float contentLength;
    private float lastDragLocal;
    private float dragFrameDistance;

    /// <summary>The node that moves; made as a child named "Content" when none is given before attaching.</summary>
    public Node? Content { get; set; }

    public ScrollDirection Direction { get; set; } = ScrollDirection.Vertical;

    public Vector2 ViewportSize
    {
        get => viewportSize;
        set
        {
            viewportSize = value;
            HitSize = value;
            Clamp();
        }
    }

    /// <summary>Length of the content along the scroll direction, in node units.</summary>
    public float ContentLength
    {
        get => contentLength;
        set
        {
            contentLength = Math.Max(0f, value);
            Clamp();
        }
    }

    public float ViewportLength => Direction == ScrollDirection.Vertical ? viewportSize.Y : viewportSize.X;

    public float MaxPosition => Math.Max(0f, contentLength - ViewportLength);

    /// <summary>How far the content is scrolled from its start, in node units (0..<see cref="MaxPosition"/>).</summary>
    public float Position
    {
        get => position;
        set => SetPosition(value);
    }

    /// <summary>0 at the start (top or left), 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => MaxPosition <= 0f ? 0f : position / MaxPosition;
        set => SetPosition(Math.Clamp(value, 0f, 1f) * MaxPosition);
    }

    /// <summary>Gliding speed in node units per second (positive toward the end).</summary>
    public float Velocity { get; set; }

    /// <summary>Share of the gliding speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Distance one wheel notch glides, in node units.</summary>
    public float WheelStep { get; set; } = 120f;

    public bool IsDragging { get; private set; }

    /// <summary>The scroll position changed; the normalized position is passed.</summary>
    public event Action<float>? ValueChanged;

    public event Action? DragStarted;

    public event Action? DragEnded;

    public void StopMovement() => Velocity = 0f;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        Velocity = 0f;
        dragFrameDistance = 0f;
        // From where the finger went down, so the content stays under the finger despite the drag threshold.
        lastDragLocal = Along(pointer.PressPositionIn(Node));
        DragStarted?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var local = Along(pointer.PositionIn(Node));
        var moved = local - lastDragLocal;
        lastDragLocal = local;
        var step = Direction == ScrollDirection.Vertical ? moved : -moved;
        dragFrameDistance += step;
        SetPosition(position + step);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        // A glide of v loses speed as rate^t, so it covers v / -ln(rate): this speed covers one step per notch.
        Velocity -= pointer.WheelDelta * WheelStep * -MathF.Log(Math.Clamp(DecelerationRate, 0.001f, 0.999f));
    }

    protected override void OnAttached()
    {
        Content ??= Node.AddChild(new Node("Content"));
        Layout();
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (IsDragging)
        {
            if (elapsedSeconds > 0f)
            {
                // Smoothed so one uneven frame at release does not decide the flick.
                Velocity += ((dragFrameDistance / elapsedSeconds) - Velocity) * 0.5f;
            }

            dragFrameDistance = 0f;
            return;
        }

        if (Velocity == 0f || elapsedSeconds <= 0f)
        {
            return;
        }

        SetPosition(position + (Velocity * elapsedSeconds));
        Velocity *= MathF.Pow(DecelerationRate, elapsedSeconds);
        if (MathF.Abs(Velocity) < 1f || position <= 0f || position >= MaxPosition)
        {
            Velocity = 0f;
        }
    }

    /// <summary>Called after the position or the viewport changed, with the content already placed.</summary>
    protected virtual void OnScrolled()
    {
    }

    private void SetPosition(float value)
    {
        var clamped = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, MaxPosition);
        if (clamped == position)
        {
            return;
        }

        position = clamped;
        Layout();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void Clamp()
    {
        position = Math.Clamp(position, 0f, MaxPosition);
        Layout();
    }

    private void Layout()
    {
        if (Content == null)
        {
            return;
        }

        var left = -HitPivot.X * viewportSize.X;
        var top = (1f - HitPivot.Y) * viewportSize.Y;
        Content.LocalPosition = Direction == ScrollDirection.Vertical
            ? new Vector2(left, top + position)
            : new Vector2(left - position, top);
        OnScrolled();
    }

    private float Along(Vector2 local) => Direction == ScrollDirection.Vertical ? local.Y : local.X;
}
