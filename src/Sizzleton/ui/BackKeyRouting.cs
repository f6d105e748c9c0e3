using Sizzleton.Host.Forms;

namespace Sizzleton;

/// <summary>
/// Which form the back key belongs to: the top form of the highest display group that holds one, tips aside, since
/// a toast is not something the player closes.
/// </summary>
public static class BackKeyRouting
{
    public const string TipGroup = "Tip";

    public static bool IsTopDialog(UIFormLogic form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return TopForm() == form;
    }

    /// <summary>The top form the player could close, or null when only the HUD and its pages are open.</summary>
    public static UIFormLogic? TopDialog()
    {
        var top = TopForm();
        return top is null || top.Group.Name is "HUD" or "Page" ? null : top;
    }

    private static UIFormLogic? TopForm()
    {
        UIFormLogic? top = null;
        var groups = GameEntry.Form.UIGroups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (group.Name != TipGroup && group.CurrentForm is { } current)
            {
                top = current;
            }
        }

        return top;
    }
}
