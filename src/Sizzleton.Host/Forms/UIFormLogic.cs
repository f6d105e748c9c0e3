using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Forms;

/// <summary>
/// The behaviour of a form; the game derives one class per form. Its node tree comes from the form's template and
/// lives until the form closes. The manager calls the hooks; a form never calls them on itself.
/// </summary>
public abstract class UIFormLogic : TreeLogic
{
    private FormManager? manager;
    private UIGroup? group;

    public int SerialId { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public UIGroup Group => group ?? throw new InvalidOperationException($"{GetType().Name} is not open.");

    public bool PauseCoveredUIForm { get; private set; }

    public bool IsPaused { get; internal set; }

    public bool IsCovered { get; internal set; }

    /// <summary>1 for the bottom form of its group, counting up to the top one.</summary>
    public int DepthInGroup { get; internal set; }

    /// <summary>Closes this form through its manager.</summary>
    public void Close(object? userData = null) => Manager.CloseUIForm(this, userData);

    /// <summary>Once, after the tree is built and before <see cref="OnOpen"/>: the place to find nodes and bind controls.</summary>
    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnOpen(object? userData)
    {
    }

    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    /// <summary>A form above with <see cref="PauseCoveredUIForm"/> opened, or the group was paused; hides the form by default.</summary>
    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    /// <summary>Another form is now above this one.</summary>
    protected internal virtual void OnCover()
    {
    }

    /// <summary>This form is the top of its group again.</summary>
    protected internal virtual void OnReveal()
    {
    }

    /// <summary>The form was brought back to the top of its group.</summary>
    protected internal virtual void OnRefocus(object? userData)
    {
    }

    /// <summary>Every frame while not paused.</summary>
    protected internal virtual void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
    }

    protected internal virtual void OnDepthChanged(int groupDepth, int depthInGroup)
    {
    }

    private FormManager Manager => manager ?? throw new InvalidOperationException($"{GetType().Name} is not open.");

    internal void Bind(FormManager owner, int serialId, string assetName, UIGroup uiGroup, bool pauseCovered, Node tree)
    {
        manager = owner;
        SerialId = serialId;
        AssetName = assetName;
        group = uiGroup;
        PauseCoveredUIForm = pauseCovered;
        BindTree(owner.Routines, tree);
    }
}
