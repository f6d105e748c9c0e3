using Sizzleton.Host.Forms;

namespace Sizzleton;

/// <summary>
/// A control on the floor or the HUD that a dialog may cover, as the level-up panel covers the line's manager seat
/// once the level that opens it is bought there: while the dialog is open the hand points at its close button, the
/// way back to the control, with no text of its own.
/// </summary>
public sealed class BehindFormTarget(UIFormId form, GuideTarget beyond) : GuideTarget
{
    // Kept while the dialog stays open, so the form manager is asked again only once it has closed.
    private UIFormLogic? open;

    public override string Describe => beyond.Describe;

    public override GuideLookup Find()
    {
        if (open is not { Available: true })
        {
            open = UIExtension.GetUIForm((int)form);
        }

        if (open is not AnimateCloseFormBase { Available: true } dialog)
        {
            return beyond.Find();
        }

        return dialog.CloseButton is { } close ? GuideLookup.Found(close.Node) with { Term = string.Empty } : GuideLookup.Waiting;
    }
}
