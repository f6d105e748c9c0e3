using Sizzleton.Host.Rendering;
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
        var inner = UiNodes.Panel(frame, "Image_Inner", TexturePaths.Dialog.Inner, 0f, 40f, Width - 120f, 320f, 36f);
        var text = UiNodes.Text(inner.Node, "Text", 0f, 0f, Width - 180f, 280f, 40f, UiNodes.Ink);
        text.Wrap = true;
        text.Term = "Warning_Text";
        UiNodes.CaptionButton(frame, "Button_Confirm", TexturePaths.Dialog.ButtonGreen, 0f, -(Height / 2f) + 110f, 380f, 130f, "Warning_Confirm", 48f)
            .DisabledLook = new Host.UI.ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        return root;
    }
}
