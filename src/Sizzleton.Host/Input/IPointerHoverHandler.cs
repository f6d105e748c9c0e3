/*
 * Receives pointer enter and exit as separate calls, independent of the drag calls in
 * IDragHandler.
 */
namespace Sizzleton.Host.Input;

public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
