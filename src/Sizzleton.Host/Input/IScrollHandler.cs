namespace Sizzleton.Host.Input;

public interface IScrollHandler
{
    /// <summary>The wheel turned over this handler; <see cref="PointerEvent.WheelDelta"/> is positive away from the player.</summary>
    void OnScroll(PointerEvent pointer);
}
