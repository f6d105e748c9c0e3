namespace Sizzleton.Host.UI;

/// <summary>Keeps at most one of its toggles on (a tab bar).</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether pressing the toggle that is on switches it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle => toggles.Find(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffOthers(toggle, notify: false);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle keep, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != keep && toggle.IsOn)
            {
                if (notify)
                {
                    toggle.IsOn = false;
                }
                else
                {
                    toggle.SetIsOnWithoutNotify(false);
                }
            }
        }
    }
}
