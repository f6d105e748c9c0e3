/*
 * Follows a store purchase from its delivery through the bridge to the credit in the save. A
 * purchase text first has to be recorded as delivered; `StorePurchaseCredit.Credit` then pays it
 * out, drops it or leaves it waiting, and the tests tell these apart by the delivered list, the
 * consumed list and the log. The later tests replace the storage component over one key-value
 * store to see what survives a restart and how damaged data is read.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests.Services.Shop;

public sealed class StorePurchaseCreditTests
{
    private readonly ShopFixture shop = new();

    [Fact]
    public void A_diamond_pack_is_credited_and_consumed_once_and_its_replays_credit_nothing()
    {
        var text = shop.Deliver("T-1", "grillmoor.diamond.2");

        Assert.Equal(new PurchaseCredit(PurchaseCreditKind.Diamonds, 500, 2), StorePurchaseCredit.Credit(text));
        Assert.Equal(PurchaseCredit.Nothing, StorePurchaseCredit.Credit(text));
        // The product is requested anew before the old text arrives again, so it is the order id
        // 'T-1', named in the log below, that marks the replay as already paid.
        shop.Bridge.Bridge.BuyProduct("grillmoor.diamond.2");
        shop.Bridge.Bridge.OnProductBought(text);
        Assert.Equal(PurchaseCredit.Nothing, StorePurchaseCredit.Credit(text));

        Assert.Equal(500, shop.Storage.GetDiamondCount());
        // Consumed when credited, and again when the host repeated the credited order, so it stops repeating.
        Assert.Equal([text, text], shop.Consumed);
        Assert.Contains(shop.Bridge.Log.Messages(LogLevel.Error), m => m.Contains("order 'T-1' was already credited", StringComparison.Ordinal));
        // `Single` throws on a second match, so this also proves that the replays sent no further
        // purchase event.
        Assert.Equal("grillmoor.diamond.2", shop.Bridge.Host.Events.Single(e => e.Name == "GR_DiamondBuy").Payload.GetProperty("GR_type").GetString());
    }

    [Fact]
    public void The_epic_package_adds_five_manager_slots_once()
    {
        var text = shop.Deliver("T-2", Constant.ProductId.EpicManagerId);

        Assert.Equal(PurchaseCreditKind.EpicPackage, StorePurchaseCredit.Credit(text).Kind);
        Assert.Equal(PurchaseCreditKind.Nothing, StorePurchaseCredit.Credit(text).Kind);

        Assert.Equal(10 + 5, shop.Storage.GetManagerMaxSlot(0));
        // Crediting the same text again without a new delivery does not consume it a second time.
        Assert.Equal([text], shop.Consumed);
    }

    [Theory]
    [InlineData("grillmoor.diamond.9", "the shop sells no product 'grillmoor.diamond.9'")]
    [InlineData("grillmoor.coins.1", "the shop sells no product 'grillmoor.coins.1'")]
    public void A_delivered_product_the_shop_does_not_sell_is_dropped_unconsumed_and_logged(string product, string reason)
    {
        var text = shop.Deliver("T-3", product);

        Assert.Equal(PurchaseCredit.Nothing, StorePurchaseCredit.Credit(text));

        // The text leaves the delivered list although nothing was paid, so it is not tried again;
        // the log entry below keeps the whole text as the record of it.
        Assert.Empty(shop.Storage.GetDeliveredPurchases());
        Assert.Empty(shop.Consumed);
        Assert.Contains(shop.Bridge.Log.Messages(LogLevel.Error), m => m.Contains(reason, StringComparison.Ordinal) && m.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_never_delivered_credits_nothing()
    {
        // The text is only built, not passed through the bridge, so it is well formed but missing
        // from the delivered list.
        var forged = ShopFixture.Purchase("T-4", "grillmoor.diamond.1");

        Assert.Equal(PurchaseCredit.Nothing, StorePurchaseCredit.Credit(forged));

        Assert.Equal(0, shop.Storage.GetDiamondCount());
        Assert.Contains(shop.Bridge.Log.Messages(LogLevel.Error), m => m.Contains("not a delivered purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void A_diamond_pack_whose_rows_are_missing_waits_delivered_and_unconsumed()
    {
        // The fixture's store table prices packs 1 and 2 only.
        var text = shop.Deliver("T-5", "grillmoor.diamond.3");

        Assert.Equal(PurchaseCredit.Nothing, StorePurchaseCredit.Credit(text));

        // Unlike a product the shop does not sell, this purchase stays in the list, and since it
        // is not consumed either, it is not lost.
        Assert.Equal([text], shop.Storage.GetDeliveredPurchases());
        Assert.Empty(shop.Consumed);
    }

    [Fact]
    public void The_request_and_delivered_lists_outlive_a_restart_so_a_late_answer_is_credited_once()
    {
        var store = new InMemoryKeyValueStore();
        // A new component over the same store acts as a restart: only what was written to the
        // store carries over, here the request made next.
        GameEntry.Services.Storage = new PersistentDataComponent(store, NullLogger.Instance);
        shop.Bridge.Bridge.BuyProduct("grillmoor.diamond.1");

        // The game stops; in the next run the host answers the purchase it was asked for in the last.
        GameEntry.Services.Storage = new PersistentDataComponent(store, NullLogger.Instance);
        var text = ShopFixture.Purchase("T-6", "grillmoor.diamond.1");
        shop.Bridge.Bridge.OnProductBought(text);
        GameEntry.Services.Storage = new PersistentDataComponent(store, NullLogger.Instance);
        // The host repeats its answer after another restart; the list must still hold the text
        // once, or pack 1's 80 diamonds could be paid twice.
        shop.Bridge.Bridge.OnProductBought(text);

        Assert.Equal([text], GameEntry.Storage.GetDeliveredPurchases());
        Assert.Equal(80, StorePurchaseCredit.Credit(text).Diamonds);
        // Read through yet another component, so the removal is seen in the store and not just in
        // the memory of the one that credited.
        Assert.Empty(new PersistentDataComponent(store, NullLogger.Instance).GetDeliveredPurchases());
    }

    [Fact]
    public void A_damaged_purchase_list_reads_as_empty_with_a_warning_naming_its_key()
    {
        var log = new Host.Logging.MemoryLog();
        var store = new InMemoryKeyValueStore();
        // An opening bracket without a valid array behind it, so parsing the list fails.
        store.SetString("SZ_PurchasesDelivered", "[not json");
        GameEntry.Services.Storage = new PersistentDataComponent(store, log.CreateLogger("save"));

        Assert.Empty(GameEntry.Storage.GetDeliveredPurchases());
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("SZ_PurchasesDelivered", StringComparison.Ordinal));
    }
}
