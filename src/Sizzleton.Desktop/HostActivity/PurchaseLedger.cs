using System.Text.Json;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The test store's book of orders, kept in the data folder across runs: every purchase it issues, and whether the
/// game has consumed it. A purchase text it never issued, or one already consumed, is refused; one issued and not
/// consumed is delivered again when the game next starts, as a real store does.
/// </summary>
internal sealed class PurchaseLedger
{
    public const string FileName = "purchases.json";
    public const string PackageName = "sizzleton.desktop";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string path;
    private readonly ILocalClock clock;
    private readonly ILogger logger;
    private readonly Dictionary<string, Order> orders = new(StringComparer.Ordinal);

    public PurchaseLedger(string path, ILocalClock clock, ILogger logger)
    {
        this.path = path;
        this.clock = clock;
        this.logger = logger;
        Load();
    }

    /// <summary>A new order for the product, written down before its purchase text leaves the store.</summary>
    public PurchaseData Issue(string productId)
    {
        var purchase = new PurchaseData
        {
            orderId = "TEST." + Guid.NewGuid().ToString("N"),
            packageName = PackageName,
            productId = productId,
            purchaseTime = new DateTimeOffset(clock.Now).ToUnixTimeMilliseconds(),
            purchaseState = 0,
            developerPayload = string.Empty,
            purchaseToken = Guid.NewGuid().ToString("N"),
        };
        orders[purchase.orderId] = new Order(purchase.productId, purchase.purchaseToken, Consumed: false, purchase.ToJson());
        Save();
        return purchase;
    }

    /// <returns>Whether the purchase was one this store issued and had not been consumed yet.</returns>
    public bool Consume(string? purchaseText)
    {
        if (!PurchaseData.TryParse(purchaseText, out var purchase, out var error))
        {
            logger.LogError("The purchase '{0}' was not consumed: {1}.", purchaseText ?? "null", error);
            return false;
        }

        if (!orders.TryGetValue(purchase.orderId, out var order)
            || order.ProductId != purchase.productId
            || order.PurchaseToken != purchase.purchaseToken)
        {
            logger.LogError("The purchase '{0}' was not consumed: this store never issued it.", purchaseText);
            return false;
        }

        if (order.Consumed)
        {
            logger.LogError("The purchase '{0}' was not consumed: order '{1}' was consumed before.", purchaseText, purchase.orderId);
            return false;
        }

        orders[purchase.orderId] = order with { Consumed = true };
        Save();
        logger.LogInformation("The purchase of '{0}' in order '{1}' was consumed.", purchase.productId, purchase.orderId);
        return true;
    }

    public bool IsConsumed(string orderId) => orders.TryGetValue(orderId, out var order) && order.Consumed;

    /// <summary>The purchase texts issued and not consumed yet, in the order they were issued.</summary>
    public IReadOnlyList<string> Unconsumed()
    {
        foreach (var (orderId, _) in orders.Where(entry => !entry.Value.Consumed && entry.Value.Text is null))
        {
            logger.LogWarning("Order '{0}' was never consumed, but the book does not hold its purchase text; it cannot be delivered again.", orderId);
        }

        return [.. orders.Values.Where(order => !order.Consumed && order.Text is not null).Select(order => order.Text!)];
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, Order>>(File.ReadAllText(path), Json)
                ?? throw new JsonException("the book is null");
            foreach (var (orderId, order) in read)
            {
                orders[orderId] = order;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // Keep the damaged book for whoever looks into it; a new one starts beside it.
            var aside = path + ".damaged";
            logger.LogError("The purchase book '{0}' could not be read ({1}); it is kept as '{2}' and a new one is started.", path, exception.Message, aside);
            TryMove(path, aside);
        }
    }

    private void Save()
    {
        try
        {
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(orders, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError("The purchase book '{0}' could not be written: {1}", path, exception.Message);
        }
    }

    private void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.LogError("The purchase book '{0}' could not be moved aside: {1}", from, exception.Message);
        }
    }

    /// <param name="Text">The purchase text as it was delivered; books written before it was kept hold none.</param>
    private sealed record Order(string ProductId, string PurchaseToken, bool Consumed, string? Text = null);
}
