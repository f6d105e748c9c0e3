namespace Sizzleton.Host.Input;

/// <summary>
/// Tap and drag callbacks for any node, such as the floor's objects in the world. A drag that begins cancels the tap.
/// </summary>
public sealed class PointerHandler : PointerTarget, IPointerPressHandler, IDragHandler
{
    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Tapped;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    void IPointerPressHandler.OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    void IPointerPressHandler.OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    void IPointerPressHandler.OnPointerClick(PointerEvent pointer) => Tapped?.Invoke(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
