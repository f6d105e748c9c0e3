using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sizzleton;

/// <summary>
/// The store's record of one purchase, as the host delivers it in JSON. The members keep the host's spelling
/// because they are the JSON's member names.
/// </summary>
public sealed class PurchaseData
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    [JsonRequired]
    public string orderId = string.Empty;

    [JsonRequired]
    public string packageName = string.Empty;

    [JsonRequired]
    public string productId = string.Empty;

    [JsonRequired]
    public long purchaseTime;

    [JsonRequired]
    public int purchaseState;

    [JsonRequired]
    public string developerPayload = string.Empty;

    [JsonRequired]
    public string purchaseToken = string.Empty;

    /// <summary>
    /// Reads a purchase text strictly: every member present with its own type, nothing else, and an order id and
    /// product id that are not empty. A purchase credits real goods, so anything looser is refused.
    /// </summary>
    public static bool TryParse(string? text, out PurchaseData purchase, out string error)
    {
        purchase = new PurchaseData();
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the purchase text is empty";
            return false;
        }

        try
        {
            var read = JsonSerializer.Deserialize<PurchaseData>(text, Json);
            if (read is null)
            {
                error = "the purchase text is null";
                return false;
            }

            if (string.IsNullOrEmpty(read.orderId) || string.IsNullOrEmpty(read.productId))
            {
                error = "the purchase has no order id or no product id";
                return false;
            }

            purchase = read;
            error = string.Empty;
            return true;
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
