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
        Raylib.IsKeyPressed(KeyboardKey.Escape));
}
