/*
 * Holds dictionary keys, not the wording the player sees: an overlay's builder gives them to its
 * labels as terms, and localising the tree, as PurchaseDialog.Show does, puts in the text.
 */
namespace Sizzleton.Desktop.HostActivity;

/// <summary>The dictionary terms the host activity's overlays show.</summary>
internal static class HostTerms
{
    public const string AdTitle = "Host_Ad_Title";
    public const string AdCountdown = "Host_Ad_Countdown";
    public const string InterstitialTitle = "Host_Interstitial_Title";
    public const string Close = "Host_Close";
    public const string PurchaseTitle = "Host_Purchase_Title";
    public const string PurchaseText = "Host_Purchase_Text";
    public const string PurchaseConfirm = "Host_Purchase_Confirm";
    public const string PurchaseCancel = "Host_Purchase_Cancel";
}
