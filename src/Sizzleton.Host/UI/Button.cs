namespace Sizzleton.Host.UI;

public sealed class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Acts as a click would, if the button is interactable (the tutorial presses buttons for the player).</summary>
    public void Click()
    {
        if (IsInteractable && IsActiveAndEnabled)
        {
            OnClick();
        }
    }

    protected override void OnClick() => Clicked?.Invoke();
}
