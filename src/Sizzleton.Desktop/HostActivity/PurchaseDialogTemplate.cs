/*
 * Lays out the confirmation as a shade root, a panel on it, and the labels and buttons on the
 * panel. It returns only the nodes PurchaseDialog needs later: the root to destroy, the text to
 * fill and the buttons to listen to. Labels carry terms here, so the caller has to localise the
 * tree after building.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>The test store's confirmation: what is bought for what price, and a buy and a cancel button.</summary>
internal static class PurchaseDialogTemplate
{
    public const string RootName = "HostPurchaseDialog";

    public static (Node Root, Label Text, Button Confirm, Button Cancel) Build(Stage stage)
    {
        var root = OverlayRoot.Add(stage, RootName);
        var panel = root.Shape("Panel", size: new(920f, 760f), color: OverlayPalette.Cream, cornerRadius: 48f);
        panel.Node.Label("Title", at: new(0f, 270f), size: new(840f, 110f), fontSize: 68f, color: OverlayPalette.Ink, term: HostTerms.PurchaseTitle, wrap: true);
        // Returned, unlike the title, because its Product and Price parameters are set by the
        // caller.
        var text = panel.Node.Label("Text", at: new(0f, 40f), size: new(820f, 300f), fontSize: 46f, color: OverlayPalette.Ink, term: HostTerms.PurchaseText, wrap: true);
        // Centred 210 either side of the middle and 360 wide, the buttons leave a gap of 420 - 360
        // = 60; radius 65 is half the height of 130, which rounds the ends fully.
        var confirm = panel.Node.Shape("Confirm", at: new(-210f, -260f), size: new(360f, 130f), color: OverlayPalette.Go, cornerRadius: 65f)
            .AsButton(OverlayPalette.Pressed)
            .Caption(HostTerms.PurchaseConfirm, fontSize: 52f, color: OverlayPalette.Cream, margin: OverlayPalette.CaptionMargin, wrap: true);
        var cancel = panel.Node.Shape("Cancel", at: new(210f, -260f), size: new(360f, 130f), color: OverlayPalette.Stop, cornerRadius: 65f)
            .AsButton(OverlayPalette.Pressed)
            .Caption(HostTerms.PurchaseCancel, fontSize: 52f, color: OverlayPalette.Cream, margin: OverlayPalette.CaptionMargin, wrap: true);
        return (root, text, confirm, cancel);
    }
}
