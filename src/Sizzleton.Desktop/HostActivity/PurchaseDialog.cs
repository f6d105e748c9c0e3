/*
 * Runs one purchase question from display to answer. Show builds the nodes, fills in product and
 * price, localises the tree and wires the buttons; a click or an outside Decline then ends in
 * Answer, which removes the overlay and reports the choice. The root node's life is the only open
 * or closed state.
 */
using System.Globalization;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.Desktop.HostActivity.PurchaseDialogTemplate;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>The test store asks the player to confirm a purchase that charges nothing.</summary>
internal sealed class PurchaseDialog
{
    private readonly Node root;
    private readonly Action<bool> answered;

    private PurchaseDialog(Node root, Button confirm, Button cancel, Action<bool> answered)
    {
        this.root = root;
        this.answered = answered;
        Confirm = confirm;
        Cancel = cancel;
        confirm.Clicked += () => Answer(true);
        cancel.Clicked += Decline;
    }

    public Button Confirm { get; }

    public Button Cancel { get; }

    public bool IsOpen => !root.IsDestroyed;

    /// <param name="answered">Told once: true when the player confirmed, false when they cancelled.</param>
    public static PurchaseDialog Show(Stage stage, LocalizationManager localization, string product, float price, Action<bool> answered)
    {
        var (root, text, confirm, cancel) = T.Build(stage);
        text.SetParameter("Product", product);
        // The invariant culture keeps the decimal separator the same whatever the machine's
        // regional settings.
        text.SetParameter("Price", price.ToString(ShopForm.MoneyFormat, CultureInfo.InvariantCulture));
        localization.LocalizeTree(root);
        return new PurchaseDialog(root, confirm, cancel, answered);
    }

    public void Decline() => Answer(false);

    private void Answer(bool confirmed)
    {
        // A second answer, such as a click after Esc has declined, stops here, so the callback
        // runs once.
        if (!IsOpen)
        {
            return;
        }

        // Destroyed before the callback, so IsOpen no longer depends on what the callback does or
        // whether it throws.
        root.Destroy();
        answered(confirmed);
    }
}
