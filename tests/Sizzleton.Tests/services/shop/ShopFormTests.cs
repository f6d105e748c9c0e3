/*
 * Plays the shop form in a headless game: a save is written, the shop opened, its buttons tapped
 * and the host's callbacks sent by hand. Results are read from the stored balances, the last tip,
 * the draws opened and the calls the host recorded. Store purchases take two steps, the game
 * asking for a product and the host delivering it, and the shop credits the delivery while it is
 * open or on its next opening. The amounts come from the shipped tables and not from the rows in
 * ShopFixture.
 */
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests.Services.Shop;

public sealed class ShopFormTests
{
    /// <summary>
    /// One text with one order id, so delivering it twice is a repeat of the same order.
    /// </summary>
    private static readonly string Pack1 = ShopFixture.Purchase("T-1", "grillmoor.diamond.1");

    /// <summary>
    /// Gives back a writer that ShopGame applies to the store the game loads. With slots at 0 the
    /// key is not written, which leaves the slot count to the game's default.
    /// </summary>
    private static Action<IKeyValueStore> Save(int diamonds = 0, int contracts = 0, int slots = 0) => store =>
    {
        store.SetInt("SZ_DiamondCount", diamonds);
        store.SetInt("ManagerContract", contracts);
        if (slots > 0)
        {
            store.SetInt("Scene1_MaxSlot", slots);
        }
    };

    [Fact]
    public void The_shop_offers_every_pack_at_its_table_price()
    {
        using var game = new ShopGame(Save());
        var shop = game.OpenShop();

        // Shipped tables: the low, middle and high coin packs of level 1 and their first prices; the free claim
        // and the five store packs; the medal packs of "Shop_BuyMedal".
        Assert.Equal(["300|10", "1.20k|30", "3.60k|80"], shop.ItemCoins.Select(i => i.TxtCount.Text + "|" + i.TxtPrice.Text));
        Assert.Equal(["50|100", "150|250", "500|700"], shop.ItemMedals.Select(i => i.TxtCount.Text + "|" + i.TxtPrice.Text));
        // A price whose node is hidden is written as nothing, which is how the free claim shows
        // "10|"; it carries the advertisement picture instead.
        Assert.Equal(
            ["10|", "80|$0.99", "500|$4.99", "1.20k|$9.99", "2.50k|$19.99", "6.50k|$49.99"],
            shop.ItemDiamonds.Select(i => i.TxtCount.Text + "|" + (i.TxtPrice.Node.ActiveSelf ? i.TxtPrice.Text : string.Empty)));
        Assert.True(shop.ItemDiamonds[0].ImgAd.ActiveSelf);
        // First is the price in contracts, Second the price in diamonds.
        Assert.Equal(("20", "150"), (shop.SuperPrice.First.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.SuperPrice.Second.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_coin_pack_bought_through_its_button_pays_its_coins_and_shows_the_risen_price()
    {
        using var game = new ShopGame(Save(diamonds: 100));
        var shop = game.OpenShop();
        var coins = ShopGame.Storage.GetCoinCount();

        // "Shop_BuyCoins_Less" is 10,20,40: the first two of a day cost 10, the third 20.
        game.Tap(shop.ItemCoins[0].BtnBuy);
        game.Tap(shop.ItemCoins[0].BtnBuy);

        // Two packs of 300 coins for 10 diamonds each: 600 coins more, and 100 - 20 = 80 diamonds
        // left.
        Assert.Equal(coins + new BigInteger(600), ShopGame.Storage.GetCoinCount());
        Assert.Equal(80, ShopGame.Storage.GetDiamondCount());
        Assert.Equal("20", shop.ItemCoins[0].TxtPrice.Text);
        Assert.Equal("+300", ShopGame.Tip);
    }

    [Fact]
    public void Buying_with_too_few_diamonds_shows_the_shortage_and_changes_nothing()
    {
        // 5 diamonds are below each price tapped here (80, 100 and 150), and 3 contracts are below
        // the 20 of the super package.
        using var game = new ShopGame(Save(diamonds: 5, contracts: 3));
        var shop = game.OpenShop();
        var coins = ShopGame.Storage.GetCoinCount();

        foreach (var button in new[] { shop.ItemCoins[2].BtnBuy, shop.ItemMedals[0].BtnBuy, shop.BtnIntermediatePackage2 })
        {
            game.Tap(button);
            Assert.Equal(ShopForm.NotEnoughDiamondsTerm, ShopGame.Tip);
        }

        // Paying in contracts has its own shortage tip, which must replace the diamond one still
        // showing from the loop.
        game.Tap(shop.BtnIntermediatePackage1);

        Assert.Equal(ShopForm.NotEnoughAppointTerm, ShopGame.Tip);
        // Checks the four balances together, so a refused tap that still took or gave something
        // would be seen.
        Assert.Equal((coins, 5, 0, 3), (ShopGame.Storage.GetCoinCount(), ShopGame.Storage.GetDiamondCount(), ShopGame.Storage.GetMedalCount(), ShopGame.Storage.GetContractCount()));
        Assert.Empty(game.DrawsOpened);
    }

    [Fact]
    public void Free_diamonds_come_from_a_watched_video_then_cool_down_on_the_offer()
    {
        using var game = new ShopGame(Save());
        var shop = game.OpenShop();

        // The tap only asks for the video; the diamonds come with the completion callback.
        game.Tap(shop.ItemDiamonds[0].BtnBuy);
        Assert.Contains("ShowRewardVideo()", game.Host.Written);
        game.Callback(HostMethods.OnRewardVideoCompleted);

        // "Shop_FreeDiamonds_Quantity" 10, "Shop_FreeDiamonds_ColdTime" 1 hour.
        Assert.Equal(10, ShopGame.Storage.GetDiamondCount());
        Assert.Equal(1, ShopGame.Storage.GotFreeDiamondTimes());
        Assert.True(shop.ItemDiamonds[0].IsCountingDown);
        Assert.False(shop.ItemDiamonds[0].BtnBuy.IsInteractable);
        Assert.Equal("01:00:00", shop.ItemDiamonds[0].TxtCountDown!.Text);
        // A little over two seconds, so two whole ones have surely passed: 3600 - 2 = 3598
        // seconds, or 59:58. Below one hour the text drops its hours.
        game.Game.RunSeconds(2.1);
        Assert.Equal("59:58", shop.ItemDiamonds[0].TxtCountDown!.Text);
        Assert.Equal("Diamond", game.Host.Events.Last(e => e.Name == "GR_IAPSuccess").Payload.GetProperty("GR_goods").GetString());
    }

    [Fact]
    public void Past_the_days_free_diamonds_the_offer_says_tomorrow_and_asks_for_no_video()
    {
        using var game = new ShopGame(store =>
        {
            // Save() builds the writer and the second pair of parentheses runs it on this store.
            Save()(store);
            // The value is a day and a count, here five claims made today by the game's own clock,
            // which uses up the day's allowance.
            store.SetString("GotFreeDiamondTimes", GameEntry.Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + ",5");
        });
        var shop = game.OpenShop();
        // Forgets the calls made while starting, so the check below sees only what the tap caused.
        game.Host.Calls.Clear();

        game.Tap(shop.ItemDiamonds[0].BtnBuy);

        Assert.Equal(ShopForm.FreeGemsTomorrowTerm, ShopGame.Tip);
        Assert.DoesNotContain("ShowRewardVideo()", game.Host.Written);
    }

    [Fact]
    public void A_purchase_delivered_while_the_shop_is_closed_is_credited_once_when_it_opens()
    {
        using var game = new ShopGame(Save());
        // Without this request the bridge would refuse the delivery as not asked for.
        Global.SDKManager.BuyProduct("grillmoor.diamond.1");
        game.Callback(HostMethods.OnProductBought, Pack1);
        // The delivery is kept but not credited, because crediting is done by the shop form.
        Assert.Equal(0, ShopGame.Storage.GetDiamondCount());

        game.OpenShop();
        game.CloseShop();
        // The same order again, now already credited. The second opening must leave the balance at
        // 80, not 160.
        game.Callback(HostMethods.OnProductBought, Pack1);
        game.OpenShop();

        Assert.Equal(80, ShopGame.Storage.GetDiamondCount());

        // Consumed when credited, and again in answer to the host repeating the credited order.
        Assert.Equal(2, game.Host.ArgumentsOf(HostMethods.ConsumePurchase).Count(arguments => arguments[0] == Pack1));
    }

    [Fact]
    public void A_diamond_pack_bought_while_the_shop_is_open_is_credited_with_its_tip()
    {
        using var game = new ShopGame(Save());
        var shop = game.OpenShop();

        // Index 0 is the free claim, so index 1 is the first pack sold through the store.
        game.Tap(shop.ItemDiamonds[1].BtnBuy);
        Assert.Contains("BuyProduct(grillmoor.diamond.1)", game.Host.Written);
        game.Callback(HostMethods.OnProductBought, Pack1);

        Assert.Equal(80, ShopGame.Storage.GetDiamondCount());
        Assert.Equal("+80", ShopGame.Tip);
    }

    [Theory]
    [InlineData(true, 30, 0, 10, 0)]
    [InlineData(false, 50, 150, 50, 0)]
    public void The_super_package_opens_its_draw_for_contracts_or_for_diamonds(bool forContracts, int contracts, int diamonds, int contractsLeft, int diamondsLeft)
    {
        // "Pack_Super_Price" is 20 contracts or 150 diamonds.
        using var game = new ShopGame(Save(diamonds: diamonds, contracts: contracts));
        var shop = game.OpenShop();

        game.Tap(forContracts ? shop.BtnIntermediatePackage1 : shop.BtnIntermediatePackage2);

        // The first case pays 30 - 20 contracts and leaves 10. The second pays exactly its 150
        // diamonds and keeps all 50 contracts, though they would have been enough: the button
        // decides the currency.
        Assert.Equal((contractsLeft, diamondsLeft), (ShopGame.Storage.GetContractCount(), ShopGame.Storage.GetDiamondCount()));
        var draw = Assert.Single(game.DrawsOpened);
        Assert.Equal((forContracts ? DrawFormData.FromType.Contract : DrawFormData.FromType.Diamond, ShopForm.SuperKey), (draw.From, draw.ParamKey));
    }

    [Fact]
    public void The_super_package_needs_free_slots_for_all_it_draws_and_spends_nothing_without_them()
    {
        // "Manager_Pack_Super" draws 2 + 1 managers; two slots are too few.
        using var game = new ShopGame(Save(contracts: 30, slots: 2));
        var shop = game.OpenShop();

        // 30 contracts cover the price of 20, so only the slots can refuse. The check has to come
        // before the payment, as the untouched balance shows.
        game.Tap(shop.BtnIntermediatePackage1);

        Assert.Equal(ShopForm.NotEnoughSlotTerm, ShopGame.Tip);
        Assert.Equal(30, ShopGame.Storage.GetContractCount());
        Assert.Empty(game.DrawsOpened);
    }

    [Fact]
    public void The_epic_package_bought_in_the_store_adds_five_slots_and_opens_its_draw_without_a_slot_check()
    {
        // A single slot would be too few for the super package above, yet this draw must open
        // because it has already been paid for.
        using var game = new ShopGame(Save(slots: 1));
        var shop = game.OpenShop();
        var epic = ShopFixture.Purchase("T-9", Constant.ProductId.EpicManagerId);

        game.Tap(shop.BtnPremiumPackage);
        game.Callback(HostMethods.OnProductBought, epic);

        // 1 saved slot + 5 from the package.
        Assert.Equal(6, ShopGame.Storage.GetManagerMaxSlot(0));
        var draw = Assert.Single(game.DrawsOpened);
        Assert.Equal((DrawFormData.FromType.Buy, ShopForm.EpicKey), (draw.From, draw.ParamKey));
    }

    [Fact]
    public void The_free_senior_package_opens_its_draw_and_starts_the_wait_that_an_advertisement_shortens()
    {
        using var game = new ShopGame(Save());
        var shop = game.OpenShop();

        game.Tap(shop.BtnPrimaryPackageFree);
        Assert.Equal(DrawFormData.FromType.Free, Assert.Single(game.DrawsOpened).From);
        // The free button is locked as soon as it is used, until the wait is over.
        Assert.False(shop.BtnPrimaryPackageFree.IsInteractable);
        game.CloseDraw();

        // "Manager_Pack_Senior_Cdtime" 4 hours, "Manager_Pack_Senior_Cdtime_reduce" 1 hour.
        Assert.Equal(4 * 3600, shop.FreePackageSecondsLeft);
        // The reduction of one hour, written in minutes.
        Assert.Equal("-60 min", shop.TxtPrimaryPackageADMinus.Text);
        game.Tap(shop.BtnPrimaryPackageAd);
        game.Callback(HostMethods.OnRewardVideoCompleted);

        // 4 - 1 = 3 hours; the two seconds of slack allow for the game time that the taps and the
        // callback use up.
        Assert.InRange(shop.FreePackageSecondsLeft, (3 * 3600) - 2, 3 * 3600);
        // Still the one draw from the free package: the video shortens the wait and opens nothing.
        Assert.Single(game.DrawsOpened);
        Assert.Equal("Manager", game.Host.Events.Last(e => e.Name == "GR_IAPSuccess").Payload.GetProperty("GR_goods").GetString());
    }
}
