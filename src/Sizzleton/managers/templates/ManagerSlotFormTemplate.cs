/*
 * Builds the node tree of the slot dialog and publishes the paths by which its changing parts are
 * found. Build takes the shell and frame from DialogShell, puts the seat picture and a wrapped
 * description on the frame, then adds two mirrored panels, each with a count label and a button.
 * The path constants repeat the node names typed in Build, so renaming a node means changing both.
 */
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
    /// <summary>
    /// Extends DiamondButton because the cost label is a child of the button, not of the panel.
    /// Build gives it neither term nor text, so the price has to be written later.
    /// </summary>
    public const string DiamondCostText = DiamondButton + "/Text_Cost";

    public const string SlotCountTerm = "Manager_SlotCount";

    private const float Width = 920f;
    private const float Height = 900f;

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.ManagerSlotForm), Width, Height, "Manager_SlotTitle");
        var frame = DialogShell.Frame(root);
        frame.Sprite("Image_Slot", TexturePaths.ManagerBoard.Slot, at: new(0f, 200f), size: new(220f, 220f));
        var desc = frame.Label("Text_Desc", at: new(0f, 30f), size: new(820f, 100f), fontSize: 36f, color: Palette.Ink);
        desc.Term = "Manager_SlotDesc";
        desc.Wrap = true;

        var ad = frame.Child("Panel_Ad", at: new(-210f, -200f));
        ad.Label("Text_SlotCnt", at: new(0f, 110f), size: new(380f, 60f), fontSize: 40f, color: Palette.Ink).Term = SlotCountTerm;
        var adButton = ad.Button("Button_Ad", TexturePaths.Dialog.ButtonBlue, at: new(0f, -20f), size: new(360f, 140f), pressed: Palette.Pressed);
        adButton.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-110f, 4f), size: new(80f, 64f));
        adButton.Node.Label("Text", at: new(40f, 4f), size: new(220f, 90f), fontSize: 40f, color: Color.White).Term = "Manager_SlotAd";

        // The panel origins lie 420 apart (-210 to 210) and the widest child is 380, which leaves
        // 40 between the two offers.
        var diamond = frame.Child("Panel_Diamond", at: new(210f, -200f));
        diamond.Label("Text_SlotCnt", at: new(0f, 110f), size: new(380f, 60f), fontSize: 40f, color: Palette.Ink).Term = SlotCountTerm;
        var diamondButton = diamond.Button("Button_Diamond", TexturePaths.Dialog.ButtonGreen, at: new(0f, -20f), size: new(360f, 140f), pressed: Palette.Pressed);
        // Disabling this button keeps the white tint and swaps the green texture for the gray one.
        diamondButton.DisabledLook = new Host.UI.ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        diamondButton.Node.Sprite("Image_Diamond", TexturePaths.Hud.Diamond, at: new(-90f, 4f), size: new(76f, 76f));
        diamondButton.Node.Label("Text_Cost", at: new(50f, 4f), size: new(160f, 90f), fontSize: 48f, color: Color.White, alignment: HorizontalAlignment.Left);
        return root;
    }
}
