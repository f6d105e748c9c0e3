namespace Sizzleton.Host.Input;

/// <summary>Gets a drag once the finger has moved past the drag threshold from where it went down.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
