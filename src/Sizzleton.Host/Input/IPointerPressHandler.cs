namespace Sizzleton.Host.Input;

/// <summary>
/// Gets the finger going down on it, coming up, and a click when it comes up over the same handler without a drag
/// having begun in between.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);

    void OnPointerClick(PointerEvent pointer);
}
