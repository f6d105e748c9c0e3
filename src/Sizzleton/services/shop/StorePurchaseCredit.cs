using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// Turns a purchase the host delivered into goods: diamonds for a diamond pack, five more manager slots for the
/// epic package (whose draw the shop then opens). A text credits only while it waits in the save's list of
/// delivered purchases, and leaves it as it is credited, so no replay of it pays twice.
/// </summary>
public static class StorePurchaseCredit
{
    public const int EpicPackageSlots = 5;

    private const string DiamondProductPrefix = "grillmoor.diamond.";

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(StorePurchaseCredit));

    public static PurchaseCredit Credit(string purchaseText)
    {
        var storage = GameEntry.Storage;
        if (!storage.IsPurchaseDelivered(purchaseText))
        {
            Logger.LogError("The purchase text '{0}' credits nothing: it is not a delivered purchase waiting to be credited.", purchaseText);
            return PurchaseCredit.Nothing;
        }

        var bridge = Global.SDKManager;
        if (!PurchaseData.TryParse(purchaseText, out var purchase, out var error))
        {
            bridge.RefusePurchase(purchaseText, error);
            return PurchaseCredit.Nothing;
        }

        bridge.DiamondBuy.GR_type = purchase.productId;
        bridge.SendEvent(SDKStatisticsEventType.DiamondBuy);
        if (purchase.productId == Constant.ProductId.EpicManagerId)
        {
            bridge.ConsumePurchase(purchaseText);
            storage.SetManagerMaxSlot(storage.GetManagerMaxSlot(0) + EpicPackageSlots, 0);
            return new PurchaseCredit(PurchaseCreditKind.EpicPackage);
        }

        if (!IsDiamondProduct(purchase.productId, out var offerIndex))
        {
            bridge.RefusePurchase(purchaseText, $"the shop sells no product '{purchase.productId}'");
            return PurchaseCredit.Nothing;
        }

        if (DRDiamond.ForProduct(purchase.productId) is not { } offer)
        {
            // Neither credited nor consumed: the purchase stays delivered, and is credited once the rows are back.
            Logger.LogError("The purchase of '{0}' in order '{1}' waits: the store or diamond table has no row for it.", purchase.productId, purchase.orderId);
            return PurchaseCredit.Nothing;
        }

        storage.SetDiamondCount(storage.GetDiamondCount() + offer.Base);
        CurrencyNotices.Fire(CommonEventType.DiamondChanged);
        bridge.ConsumePurchase(purchaseText);
        return new PurchaseCredit(PurchaseCreditKind.Diamonds, offer.Base, offerIndex);
    }

    /// <summary>"grillmoor.diamond.1" to "grillmoor.diamond.5"; the number is the offer's place in the shop.</summary>
    private static bool IsDiamondProduct(string productId, out int offerIndex)
    {
        offerIndex = 0;
        return productId.StartsWith(DiamondProductPrefix, StringComparison.Ordinal)
            && int.TryParse(productId.AsSpan(DiamondProductPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out offerIndex)
            && offerIndex is >= 1 and <= 5;
    }
}
