using System.Text.Json;

namespace Sizzleton;

// The store purchases in flight: asked for, delivered and waiting to be credited, and credited. They live in the
// save so that a purchase the host delivered just before the game stopped is credited at the next chance, once.
public sealed partial class PersistentDataComponent
{
    private const string PurchaseRequestsKey = "SZ_PurchaseRequests";
    private const string DeliveredPurchasesKey = "SZ_PurchasesDelivered";
    private const string CreditedOrdersKey = "SZ_PurchasesCredited";

    /// <summary>Remembers that the game asked the store for one of <paramref name="productId"/>.</summary>
    public void AddPurchaseRequest(string productId) => WriteTexts(PurchaseRequestsKey, [.. ReadTexts(PurchaseRequestsKey), productId]);

    /// <summary>Takes one request for the product; false when none is open.</summary>
    public bool TakePurchaseRequest(string productId)
    {
        var requests = ReadTexts(PurchaseRequestsKey);
        if (!requests.Remove(productId))
        {
            return false;
        }

        WriteTexts(PurchaseRequestsKey, requests);
        return true;
    }

    /// <summary>The purchase texts the host delivered that wait to be credited, oldest first.</summary>
    public IReadOnlyList<string> GetDeliveredPurchases() => ReadTexts(DeliveredPurchasesKey);

    public bool IsPurchaseDelivered(string purchaseText) => ReadTexts(DeliveredPurchasesKey).Contains(purchaseText);

    public void AddDeliveredPurchase(string purchaseText) => WriteTexts(DeliveredPurchasesKey, [.. ReadTexts(DeliveredPurchasesKey), purchaseText]);

    /// <summary>Forgets a delivered purchase without crediting it.</summary>
    public void RemoveDeliveredPurchase(string purchaseText)
    {
        var delivered = ReadTexts(DeliveredPurchasesKey);
        if (delivered.Remove(purchaseText))
        {
            WriteTexts(DeliveredPurchasesKey, delivered);
        }
    }

    public bool IsOrderCredited(string orderId) => ReadTexts(CreditedOrdersKey).Contains(orderId);

    /// <summary>Marks the order credited and stops waiting for it, in the same frame's write as the goods it paid.</summary>
    public void SetOrderCredited(string orderId, string purchaseText)
    {
        var credited = ReadTexts(CreditedOrdersKey);
        if (!credited.Contains(orderId))
        {
            WriteTexts(CreditedOrdersKey, [.. credited, orderId]);
        }

        RemoveDeliveredPurchase(purchaseText);
    }

    private List<string> ReadTexts(string key)
    {
        var text = GetStringValue(key);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }

        if (ParseTexts(text) is { } texts)
        {
            return texts;
        }

        ReportDamaged(key, text, "a list of texts");
        return [];
    }

    private static List<string>? ParseTexts(string text)
    {
        try
        {
            var texts = JsonSerializer.Deserialize<List<string?>>(text);
            return texts is not null && texts.TrueForAll(entry => entry is not null) ? texts.ConvertAll(entry => entry!) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void WriteTexts(string key, List<string> texts) => SetStringValue(key, JsonSerializer.Serialize(texts));
}
