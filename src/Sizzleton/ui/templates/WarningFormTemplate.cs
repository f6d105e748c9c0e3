/*
 * Builds the node tree of the rebuild question on the shared dialog shell: a framed message panel
 * above one green confirm button, with text and captions given as localization terms.
 */
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The question before a rebuild: what it costs and what stays, and the button that does it.</summary>
internal static class WarningFormTemplate
{
    public const string ConfirmButton = DialogShell.FrameName + "/Button_Confirm";

    private const float Width = 860f;
    private const float Height = 700f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.WarningForm), Width, Height, "Warning_Title");
        var frame = DialogShell.Frame(root);
        // The panel covers y from -120 to 200 (centre 40, height 320), which keeps it above the
        // confirm button, whose top edge is at -175.
        var inner = frame.Panel("Image_Inner", TexturePaths.Dialog.Inner, at: new(0f, 40f), size: new(Width - 120f, 320f), border: 36f);
        var text = inner.Node.Label("Text", size: new(Width - 180f, 280f), fontSize: 40f, color: Palette.Ink);
        text.Wrap = true;
        text.Term = "Warning_Text";
        // Sits 110 above the frame's bottom edge: with a height of 700 its centre is at -350 + 110
        // = -240.
        frame.Button("Button_Confirm", TexturePaths.Dialog.ButtonGreen, at: new(0f, -(Height / 2f) + 110f), size: new(380f, 130f), pressed: Palette.Pressed).Caption("Warning_Confirm", 48f, Color.White, margin: new(24f, 16f), lift: 4f)
            .DisabledLook = new Host.UI.ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        return root;
    }
}
