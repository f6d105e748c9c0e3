/*
 * Feeds generated input to PurchaseData.TryParse to hold it to two rules. A purchase written by
 * ToJson has to come back with the same members and an empty error, and damaged or arbitrary text
 * has to be either refused with a reason or accepted only if it really is a usable purchase.
 * FsCheck counts an exception as a failure, so both properties also show that parsing does not
 * throw.
 */
using System.Text.Json;
using FsCheck.Xunit;

namespace Sizzleton.Tests.Services;

/// <summary>The purchase text the store sends: a whole one reads back exactly, anything else is refused with a reason, never thrown.</summary>
public class PurchaseTextProperties
{
    [Property(MaxTest = 500)]
    public bool A_whole_purchase_reads_back_member_for_member(string? order, string? product, long time, int state, string? payload, string? token)
    {
        // The leading letters keep both ids non-empty when the generator gives null or an empty
        // text, and null payloads and tokens become empty texts so that they compare equal after
        // reading.
        var written = new PurchaseData
        {
            orderId = "o" + order,
            packageName = "com.example.game",
            productId = "p" + product,
            purchaseTime = time,
            purchaseState = state,
            developerPayload = payload ?? "",
            purchaseToken = token ?? "",
        };

        return PurchaseData.TryParse(written.ToJson(), out var read, out var error)
            && error.Length == 0
            && (read.orderId, read.packageName, read.productId, read.purchaseTime, read.purchaseState, read.developerPayload, read.purchaseToken)
                == (written.orderId, written.packageName, written.productId, written.purchaseTime, written.purchaseState, written.developerPayload, written.purchaseToken);
    }

    [Property(MaxTest = 2000)]
    public bool A_damaged_or_foreign_text_is_refused_with_a_reason(string? text, int seed, bool mutateAPurchase)
    {
        // The seed picks the damage, which may leave the purchase valid; that is why acceptance is
        // allowed below as long as both ids are filled and the text is a JSON object.
        var input = mutateAPurchase
            ? TextMutation.Mutate("""{"orderId":"GPA.1","packageName":"p","productId":"grillmoor.diamond.1","purchaseTime":1,"purchaseState":0,"developerPayload":"","purchaseToken":"t"}""", seed)
            : text;
        var accepted = PurchaseData.TryParse(input, out var read, out var error);
        return accepted
            ? error.Length == 0 && read.orderId.Length > 0 && read.productId.Length > 0 && IsJsonObject(input!)
            : error.Length > 0;
    }

    private static bool IsJsonObject(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.ValueKind == JsonValueKind.Object;
    }
}
