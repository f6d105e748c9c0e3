using Raylib_cs;
using Sizzleton.Host.Input;

namespace Sizzleton.Desktop.Input;

/// <summary>Reads the mouse as the finger, the wheel, and Escape as the back key, once per frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    public InputSnapshot Poll() => new(
        new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        Raylib.GetMousePosition(),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.GetMouseWheelMove(),
        BackWentDown());

    // The key state is sampled once a frame, so a tap shorter than a frame only shows in the queue of key presses.
    private static bool BackWentDown()
    {
        var back = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            back |= key == (int)KeyboardKey.Escape;
        }

        return back;
    }
}
