using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Forms;

/// <summary>
/// A display layer of forms. Groups draw in order of depth; inside a group the form opened (or refocused) last is
/// on top, covers the others, and pauses those below it when it asks to.
/// </summary>
public sealed class UIGroup
{
    // Top form first.
    private readonly List<UIFormLogic> forms = [];

    // The forms one update pass walks, taken before it starts (an update may open or close forms); kept between frames
    // so a frame copies into it rather than allocating.
    private readonly List<UIFormLogic> updatePass = [];
    private bool pause;

    internal UIGroup(string name, int depth, Node root)
    {
        Name = name;
        Depth = depth;
        Root = root;
    }

    public string Name { get; }

    public int Depth { get; }

    /// <summary>The node the group's form trees hang under.</summary>
    public Node Root { get; }

    /// <summary>Pausing a group pauses and covers all of its forms.</summary>
    public bool Pause
    {
        get => pause;
        set
        {
            if (pause != value)
            {
                pause = value;
                Refresh();
            }
        }
    }

    public int FormCount => forms.Count;

    /// <summary>The top form, or null when the group is empty.</summary>
    public UIFormLogic? CurrentForm => forms.Count > 0 ? forms[0] : null;

    /// <summary>The forms from top to bottom.</summary>
    public IReadOnlyList<UIFormLogic> Forms => forms;

    public bool HasForm(int serialId) => GetForm(serialId) is not null;

    public bool HasForm(string assetName) => GetForm(assetName) is not null;

    // Loops rather than predicates: the HUD and the bots look forms up every frame.
    public UIFormLogic? GetForm(int serialId)
    {
        foreach (var form in forms)
        {
            if (form.SerialId == serialId)
            {
                return form;
            }
        }

        return null;
    }

    public UIFormLogic? GetForm(string assetName)
    {
        foreach (var form in forms)
        {
            if (form.AssetName == assetName)
            {
                return form;
            }
        }

        return null;
    }

    internal void AddOnTop(UIFormLogic form)
    {
        forms.Insert(0, form);
        // The last child draws on top.
        Root.AddChild(form.Root);
    }

    internal void Remove(UIFormLogic form) => forms.Remove(form);

    internal void MoveToTop(UIFormLogic form)
    {
        forms.Remove(form);
        AddOnTop(form);
    }

    internal void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        updatePass.AddRange(forms);
        try
        {
            foreach (var form in updatePass)
            {
                // Everything under a paused form is paused as well.
                if (form.IsPaused)
                {
                    break;
                }

                if (form.Available)
                {
                    form.OnUpdate(elapsedSeconds, realElapsedSeconds);
                }
            }
        }
        finally
        {
            updatePass.Clear();
        }
    }

    /// <summary>Reapplies depth, cover and pause to every form after the stack changed.</summary>
    internal void Refresh()
    {
        var pausing = pause;
        var coveredBelow = false;
        var depth = forms.Count;
        foreach (var form in forms.ToArray())
        {
            if (!form.Available)
            {
                continue;
            }

            form.DepthInGroup = depth;
            form.OnDepthChanged(Depth, depth--);
            if (pausing)
            {
                SetCovered(form, true);
                SetPaused(form, true);
                continue;
            }

            SetPaused(form, false);
            pausing = form.PauseCoveredUIForm;
            SetCovered(form, coveredBelow);
            coveredBelow = true;
        }
    }

    private static void SetPaused(UIFormLogic form, bool paused)
    {
        if (form.IsPaused == paused)
        {
            return;
        }

        form.IsPaused = paused;
        if (paused)
        {
            form.OnPause();
        }
        else
        {
            form.OnResume();
        }
    }

    private static void SetCovered(UIFormLogic form, bool covered)
    {
        if (form.IsCovered == covered)
        {
            return;
        }

        form.IsCovered = covered;
        if (covered)
        {
            form.OnCover();
        }
        else
        {
            form.OnReveal();
        }
    }
}
