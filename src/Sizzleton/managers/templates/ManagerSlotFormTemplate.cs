using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The slot dialog: a manager seat, and two offers side by side, slots for an advertisement and slots for diamonds.</summary>
internal static class ManagerSlotFormTemplate
{
    public const string AdSlotCntText = DialogShell.FrameName + "/Panel_Ad/Text_SlotCnt";
    public const string AdButton = DialogShell.FrameName + "/Panel_Ad/Button_Ad";
    public const string DiamondSlotCntText = DialogShell.FrameName + "/Panel_Diamond/Text_SlotCnt";
    public const string DiamondButton = DialogShell.FrameName + "/Panel_Diamond/Button_Diamond";
    public const string DiamondCostText = DiamondButton + "/Text_Cost";

    public const string SlotCountTerm = "Manager_SlotCount";

    private const float Width = 920f;
    private const float Height = 900f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerSlotForm), Width, Height, "Manager_SlotTitle");
        var frame = DialogShell.Frame(root);
        TemplateNodes.Sprite(frame, "Image_Slot", TexturePaths.ManagerBoard.Slot, 0f, 200f, 220f, 220f);
        var desc = UiNodes.Text(frame, "Text_Desc", 0f, 30f, 820f, 100f, 36f, UiNodes.Ink);
        desc.Term = "Manager_SlotDesc";
        desc.Wrap = true;

        var ad = TemplateNodes.Child(frame, "Panel_Ad", -210f, -200f);
        UiNodes.Text(ad, "Text_SlotCnt", 0f, 110f, 380f, 60f, 40f, UiNodes.Ink).Term = SlotCountTerm;
        var adButton = UiNodes.Button(ad, "Button_Ad", TexturePaths.Dialog.ButtonBlue, 0f, -20f, 360f, 140f);
        TemplateNodes.Sprite(adButton.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -110f, 4f, 80f, 64f);
        UiNodes.Text(adButton.Node, "Text", 40f, 4f, 220f, 90f, 40f, Color.White).Term = "Manager_SlotAd";

        var diamond = TemplateNodes.Child(frame, "Panel_Diamond", 210f, -200f);
        UiNodes.Text(diamond, "Text_SlotCnt", 0f, 110f, 380f, 60f, 40f, UiNodes.Ink).Term = SlotCountTerm;
        var diamondButton = UiNodes.Button(diamond, "Button_Diamond", TexturePaths.Dialog.ButtonGreen, 0f, -20f, 360f, 140f);
        diamondButton.DisabledLook = new Host.UI.ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        TemplateNodes.Sprite(diamondButton.Node, "Image_Diamond", TexturePaths.Hud.Diamond, -90f, 4f, 76f, 76f);
        UiNodes.Text(diamondButton.Node, "Text_Cost", 50f, 4f, 160f, 90f, 48f, Color.White, HorizontalAlignment.Left);
        return root;
    }
}
