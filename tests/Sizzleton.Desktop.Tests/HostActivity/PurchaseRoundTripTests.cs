using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;
using Sizzleton.Tests;

namespace Sizzleton.Desktop.Tests.HostActivity;

/// <summary>
/// A diamond pack bought through the desktop host activity's test store, with the game killed between the store
/// delivering the purchase and the game consuming it, on the shipped store and diamond tables.
/// </summary>
public sealed class PurchaseRoundTripTests : IDisposable
{
    private const string Product = "grillmoor.diamond.1";

    private readonly TestServices services = new();
    private readonly HostActivityFixture fixture = new();
    private readonly InMemoryKeyValueStore save = new();
    private readonly List<string> handedToShop = [];

    public PurchaseRoundTripTests()
    {
        services.Services.DataTable = new DataTableManager(NullLogger.Instance);
        foreach (var name in new[] { "IAP", "Diamond", "Param" })
        {
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "DataTables", name + ".txt"));
            switch (name)
            {
                case "IAP":
                    GameEntry.DataTable.AddDataTable<DRIAP>(name, string.Empty, name, text);
                    break;
                case "Diamond":
                    GameEntry.DataTable.AddDataTable<DRDiamond>(name, string.Empty, name, text);
                    break;
                default:
                    GameEntry.DataTable.AddDataTable<DRParam>(name, string.Empty, name, text);
                    break;
            }
        }

        GameEntry.Event.Subscribe(ProductBoughtArgs.EventId, (_, e) => handedToShop.Add(((ProductBoughtArgs)e).EventData));
        StartGame();
    }

    /// <summary>Diamonds one pack of the shipped tables pays: the "Diamond" row that "IAP" prices as the product.</summary>
    private static int PackDiamonds
    {
        get
        {
            var product = GameEntry.DataTable.GetDataTable<DRIAP>()!.GetDataRow(row => row.ProductId == Product)!;
            return GameEntry.DataTable.GetDataTable<DRDiamond>()!.GetDataRow(product.Id)!.Base;
        }
    }

    public void Dispose()
    {
        fixture.Dispose();
        services.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_killed_before_its_consumption_is_delivered_again_at_the_next_start_and_credited_once(bool gameHeardTheDelivery)
    {
        var diamondsBefore = GameEntry.Storage.GetDiamondCount();
        Global.SDKManager.BuyProduct(Product);
        fixture.Forward = gameHeardTheDelivery ? Global.SDKManager.ReceiveCallback : null;
        fixture.Activity.Purchase!.Confirm.Click();
        GameEntry.Event.Update();

        // Killed here: nothing was consumed. The store and the game start again on their saved state.
        fixture.Restart();
        StartGame();
        fixture.Activity.Update(minimised: false, focused: true, gameReady: true);
        GameEntry.Event.Update();
        CreditAsTheShopDoes();
        fixture.Restart();
        StartGame();
        fixture.Activity.Update(minimised: false, focused: true, gameReady: true);
        GameEntry.Event.Update();
        CreditAsTheShopDoes();

        Assert.Equal(diamondsBefore + PackDiamonds, GameEntry.Storage.GetDiamondCount());
        var order = System.Text.Json.JsonDocument.Parse(fixture.TextsOf(HostMethods.OnProductBought).First()!).RootElement.GetProperty("orderId").GetString()!;
        Assert.True(fixture.Activity.Ledger.IsConsumed(order));
        Assert.Single(handedToShop);
    }

    [Fact]
    public void A_consumed_purchase_is_not_delivered_again()
    {
        Global.SDKManager.BuyProduct(Product);
        fixture.Forward = Global.SDKManager.ReceiveCallback;
        fixture.Activity.Purchase!.Confirm.Click();
        CreditAsTheShopDoes();
        var delivered = fixture.TextsOf(HostMethods.OnProductBought).Count();

        fixture.Restart();
        fixture.Activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Equal(delivered, fixture.TextsOf(HostMethods.OnProductBought).Count());
    }

    /// <summary>A run of the game: its save read afresh from the store, a new bridge behind the current host.</summary>
    private void StartGame()
    {
        services.Services.Storage = new PersistentDataComponent(save, NullLogger.Instance);
        var bridge = new VantuSDKManager(() => fixture.Activity);
        Global.SdkBridgeFactory = () => bridge;
        Global.SDKOfflineNotified = true;
        fixture.Forward = bridge.ReceiveCallback;
    }

    private static void CreditAsTheShopDoes()
    {
        foreach (var text in GameEntry.Storage.GetDeliveredPurchases())
        {
            StorePurchaseCredit.Credit(text);
        }
    }
}
