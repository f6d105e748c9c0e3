namespace Sizzleton.Host.Input;

/// <summary>The keyboard keys the game reads besides the back key: shortcuts for dialog buttons and the floor.</summary>
public enum Key
{
    Enter,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Space,
    E,
    L,
    Up,
    Down,
}
