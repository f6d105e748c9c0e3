using Sizzleton.Host.Scene;

namespace Sizzleton.Host.UI;

/// <summary>
/// Switches a whole panel at once: its alpha (the node's inherited alpha), whether its controls can be used, and
/// whether it catches touches at all (a panel fading out lets them through to what lies below).
/// </summary>
public sealed class ControlGroup : Component
{
    private readonly List<Selectable> controls = [];
    private bool interactable = true;
    private bool blocksPointer = true;

    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    /// <summary>False greys out and disables every control below, whatever each one's own flag says.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshControls();
        }
    }

    /// <summary>False lets touches pass through everything below, as if the panel were not there.</summary>
    public bool BlocksPointer
    {
        get => blocksPointer;
        set
        {
            blocksPointer = value;
            RefreshControls();
        }
    }

    /// <summary>Whether no enabled group on this node or above it disables its controls.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            if (current.GetComponent<ControlGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnEnabled() => RefreshControls();

    protected override void OnDisabled() => RefreshControls();

    private void RefreshControls()
    {
        if (!IsAttached)
        {
            return;
        }

        controls.Clear();
        Node.GetComponentsInChildren(controls, includeInactive: true);
        foreach (var control in controls)
        {
            control.RefreshLook();
        }
    }
}
