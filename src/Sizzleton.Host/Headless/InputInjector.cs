using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Headless;

/// <summary>
/// Plays the finger for tests: each press, move or release is delivered on its own frame, in order, so a tap queued
/// between two frames still reaches the game as a press and then a release. Points are window pixels, or nodes.
/// </summary>
public sealed class InputInjector : IInputSource
{
    private readonly Stage stage;
    private readonly Queue<InputSnapshot> pending = new();
    private InputSnapshot current;

    public InputInjector(Stage stage, Vector2? windowSize = null)
    {
        this.stage = stage;
        current = new InputSnapshot(windowSize ?? stage.Canvas.Size, stage.Canvas.Size / 2f, false);
    }

    public Vector2 WindowSize => current.WindowSize;

    /// <summary>Inputs still waiting for a frame.</summary>
    public int PendingCount => pending.Count;

    public InputSnapshot Poll()
    {
        if (pending.Count > 0)
        {
            current = pending.Dequeue();
        }

        var frame = current;
        current = current with { WheelDelta = 0f, BackPressed = false, KeysPressed = null };
        return frame;
    }

    public void Press(Vector2 screen) => Enqueue(Last with { PointerPosition = screen, PointerDown = true });

    public void MoveTo(Vector2 screen) => Enqueue(Last with { PointerPosition = screen });

    public void Release() => Enqueue(Last with { PointerDown = false });

    /// <summary>Press, then move to <paramref name="to"/> in <paramref name="steps"/> frames, then release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release();
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void Tap(Node node) => Tap(ScreenPointOf(node));

    public void Press(Node node) => Press(ScreenPointOf(node));

    public void Wheel(float notches) => Enqueue(Last with { WheelDelta = notches });

    public void PressBack() => Enqueue(Last with { BackPressed = true });

    public void PressKey(Key key) => Enqueue(Last with { KeysPressed = [key] });

    public void Resize(Vector2 windowSize) => Enqueue(Last with { WindowSize = windowSize });

    /// <summary>The window pixel over the middle of a node's pointer area (or drawable, or its origin).</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        var local = Vector2.Zero;
        var target = node.GetComponent<PointerTarget>();
        if (target != null && target.TryGetHitArea(out var area))
        {
            local = area.Center;
        }
        else if (node.GetComponent<Renderable>() is { } drawable)
        {
            local = drawable.LocalBounds.Center;
        }

        var point = node.TransformPoint(local);
        var design = node.Root == stage.UiRoot ? point : stage.Camera.WorldToDesign(point);
        return new ScreenFit(WindowSize.X, WindowSize.Y, stage.Canvas).DesignToScreen(design);
    }

    private InputSnapshot Last => (pending.Count > 0 ? pending.Last() : current) with { WheelDelta = 0f, BackPressed = false, KeysPressed = null };

    private void Enqueue(InputSnapshot snapshot) => pending.Enqueue(snapshot);
}
