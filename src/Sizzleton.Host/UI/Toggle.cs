using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>An on/off control; in a <see cref="ToggleGroup"/> switching one on switches the others off.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Shown while on (a tick, a highlighted tab).</summary>
    public Node? Checkmark { get; set; }

    /// <summary>Shown while off, when given.</summary>
    public Node? OffMark { get; set; }

    /// <summary>Called with the new value whenever it changes, also when the group switches this toggle off.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }

            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnClick()
    {
        if (isOn && group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !isOn;
    }

    protected override void OnAttached() => ShowMarks();

    protected override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowMarks();
        if (value)
        {
            group?.SwitchOffOthers(this, notify);
        }

        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void ShowMarks()
    {
        Checkmark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}
