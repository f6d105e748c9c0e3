using System.Numerics;

namespace Sizzleton.Host.Input;

/// <summary>
/// The devices' state at the start of a frame, as the backend reads them: the mouse stands for the finger.
/// </summary>
/// <param name="WindowSize">The window's drawable size in pixels.</param>
/// <param name="PointerPosition">The pointer in window pixels from the top-left.</param>
/// <param name="PointerDown">Whether the finger (left mouse button) is down.</param>
/// <param name="WheelDelta">Wheel notches this frame, positive away from the player.</param>
/// <param name="BackPressed">Whether the back key (Escape) went down this frame.</param>
/// <param name="KeysPressed">The other keys that went down this frame, or null for none.</param>
public readonly record struct InputSnapshot(
    Vector2 WindowSize,
    Vector2 PointerPosition,
    bool PointerDown,
    float WheelDelta = 0f,
    bool BackPressed = false,
    IReadOnlyCollection<Key>? KeysPressed = null);
