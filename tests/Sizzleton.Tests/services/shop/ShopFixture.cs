namespace Sizzleton.Tests.Services.Shop;

/// <summary>
/// The bridge on a fake host with the shop's tables: coin packs for levels 1 and 2, the free claim and two
/// diamond packs, their store rows and the epic package, and the shop's parameters.
/// </summary>
internal sealed class ShopFixture
{
    public ShopFixture()
    {
        Bridge = new BridgeFixture(
            "1\tShop_BuyCoins_Less\t10,20,30",
            "2\tShop_BuyCoins_Middle\t30,60,120",
            "3\tShop_BuyCoins_More\t80,160,320",
            "4\tShop_BuyMedal\t50,100;150,250;500,700",
            "5\tShop_FreeDiamonds_Quantity\t10",
            "6\tShop_FreeDiamonds_TimePerDay\t3",
            "7\tShop_FreeDiamonds_ColdTime\t1",
            "8\tManager_Pack_Senior_Cdtime\t2",
            "9\tManager_Pack_Senior_Cdtime_reduce\t1",
            "10\tManager_Slot_Default\t10");
        Bridge.Tables
            .Add<DRCoin>("Coin", "1\t300\t1200\t3600", "2\t630\t2520\t7560")
            .Add<DRDiamond>("Diamond", "1\tU_Icon_Diamond_Free\t10\t1", "2\tU_Icon_Diamond_1\t80\t1", "3\tU_Icon_Diamond_2\t500\t1")
            .Add<DRIAP>("IAP", "2\tgrillmoor.diamond.1\t0.99", "3\tgrillmoor.diamond.2\t4.99", "7\tgrillmoor.manager.epic\t9.99");
    }

    public BridgeFixture Bridge { get; }

    public PersistentDataComponent Storage => GameEntry.Storage;

    public DateTime Now
    {
        get => Bridge.Clock.Now;
        set => Bridge.Clock.Now = value;
    }

    /// <summary>A purchase text as a store writes it.</summary>
    public static string Purchase(string orderId, string productId) =>
        $$"""{"orderId":"{{orderId}}","packageName":"pkg","productId":"{{productId}}","purchaseTime":1773489600000,"purchaseState":0,"developerPayload":"","purchaseToken":"tok-{{orderId}}"}""";

    /// <summary>The game asks for the product and the host answers with the purchase.</summary>
    public string Deliver(string orderId, string productId)
    {
        var text = Purchase(orderId, productId);
        Bridge.Bridge.BuyProduct(productId);
        Bridge.Bridge.OnProductBought(text);
        return text;
    }

    public IEnumerable<string?> Consumed => Bridge.Host.ArgumentsOf(HostMethods.ConsumePurchase).Select(arguments => arguments[0]);
}
