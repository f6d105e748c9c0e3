/*
 * Names the states Selectable chooses between, testing disabled first, then pressed, then hover.
 */
namespace Sizzleton.Host.UI;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
