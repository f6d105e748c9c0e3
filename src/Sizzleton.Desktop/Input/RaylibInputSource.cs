using Raylib_cs;
using Sizzleton.Host.Input;

namespace Sizzleton.Desktop.Input;

/// <summary>Reads the mouse as the finger, the wheel, Escape as the back key and the shortcut keys, once per frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly Dictionary<int, Key> Shortcuts = new()
    {
        [(int)KeyboardKey.Enter] = Key.Enter,
        [(int)KeyboardKey.KpEnter] = Key.Enter,
        [(int)KeyboardKey.One] = Key.Digit1,
        [(int)KeyboardKey.Kp1] = Key.Digit1,
        [(int)KeyboardKey.Two] = Key.Digit2,
        [(int)KeyboardKey.Kp2] = Key.Digit2,
        [(int)KeyboardKey.Three] = Key.Digit3,
        [(int)KeyboardKey.Kp3] = Key.Digit3,
        [(int)KeyboardKey.Four] = Key.Digit4,
        [(int)KeyboardKey.Kp4] = Key.Digit4,
        [(int)KeyboardKey.Five] = Key.Digit5,
        [(int)KeyboardKey.Kp5] = Key.Digit5,
        [(int)KeyboardKey.Six] = Key.Digit6,
        [(int)KeyboardKey.Kp6] = Key.Digit6,
        [(int)KeyboardKey.Space] = Key.Space,
        [(int)KeyboardKey.E] = Key.E,
        [(int)KeyboardKey.L] = Key.L,
        [(int)KeyboardKey.Up] = Key.Up,
        [(int)KeyboardKey.W] = Key.Up,
        [(int)KeyboardKey.Down] = Key.Down,
        [(int)KeyboardKey.S] = Key.Down,
    };

    private readonly List<Key> keys = [];

    public InputSnapshot Poll()
    {
        var back = ReadKeyQueue();
        return new(
            new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.GetMouseWheelMove(),
            back,
            keys.Count == 0 ? null : keys.ToArray());
    }

    // The key state is sampled once a frame, so a tap shorter than a frame only shows in the queue of key presses.
    private bool ReadKeyQueue()
    {
        keys.Clear();
        var back = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            back |= key == (int)KeyboardKey.Escape;
            if (Shortcuts.TryGetValue(key, out var shortcut))
            {
                keys.Add(shortcut);
            }
        }

        return back;
    }
}
