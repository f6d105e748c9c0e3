using Sizzleton.Host.Forms;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// A control inside an open form. While the form is closed the hand waits, or points at <paramref name="whileClosed"/>,
/// the control that opens it, so a player who closed the form (or came back to the game) finds the way in again.
/// </summary>
public sealed class FormGuideTarget(UIFormId form, string describe, Func<UIFormLogic, GuideLookup> find, GuideTarget? whileClosed = null) : GuideTarget
{
    // Asking the form manager for a form walks every open one; a closed form is asked about a few times a second.
    private const int FramesBetweenLookups = 10;

    // Kept while the form stays open, so a hand that waits on it for minutes asks the form manager only when it changes.
    private UIFormLogic? open;
    private int framesUntilLookup;

    public override string Describe => $"{describe} of {form}";

    /// <summary>A control at a fixed path of the form's layout.</summary>
    public static FormGuideTarget AtPath(UIFormId form, string path, GuideTarget? whileClosed = null) =>
        new(form, "'" + path + "'", logic => GuideLookup.Found(logic.Root.Find(path)), whileClosed);

    /// <summary>A control the form makes as it fills (a list cell, a board): until it is made, the hand waits.</summary>
    public static FormGuideTarget Made<TForm>(UIFormId form, string describe, Func<TForm, Node?> find, GuideTarget? whileClosed = null)
        where TForm : UIFormLogic =>
        new(form, describe, logic => logic is TForm typed && find(typed) is { } node ? GuideLookup.Found(node) : GuideLookup.Waiting, whileClosed);

    public override GuideLookup Find()
    {
        if (open is not { Available: true } && --framesUntilLookup <= 0)
        {
            framesUntilLookup = FramesBetweenLookups;
            open = UIExtension.GetUIForm((int)form);
        }

        if (open is not { Available: true } logic)
        {
            return whileClosed?.Find() ?? GuideLookup.Waiting;
        }

        return find(logic);
    }
}
