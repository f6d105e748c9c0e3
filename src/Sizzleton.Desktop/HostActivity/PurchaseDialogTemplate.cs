using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using N = Sizzleton.Desktop.HostActivity.OverlayNodes;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>The test store's confirmation: what is bought for what price, and a buy and a cancel button.</summary>
internal static class PurchaseDialogTemplate
{
    public const string RootName = "HostPurchaseDialog";

    public static (Node Root, Label Text, Button Confirm, Button Cancel) Build(Node canvas, IReadOnlyList<string> sortingLayers)
    {
        var root = N.Root(canvas, RootName, sortingLayers);
        var panel = N.Shape(root, "Panel", 0f, 0f, 920f, 760f, N.Cream, 48f);
        N.Text(panel.Node, "Title", 0f, 270f, 840f, 110f, 68f, N.Ink, HostTerms.PurchaseTitle);
        var text = N.Text(panel.Node, "Text", 0f, 40f, 820f, 300f, 46f, N.Ink, HostTerms.PurchaseText);
        var confirm = N.Button(panel.Node, "Confirm", -210f, -260f, 360f, 130f, N.Go, N.Cream, HostTerms.PurchaseConfirm);
        var cancel = N.Button(panel.Node, "Cancel", 210f, -260f, 360f, 130f, N.Stop, N.Cream, HostTerms.PurchaseCancel);
        return (root, text, confirm, cancel);
    }
}
