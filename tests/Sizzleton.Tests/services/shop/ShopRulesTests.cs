/*
 * Exercises the shop's pricing, waiting and limit rules through static calls, with no page opened.
 * The rules read their balances and clock from the state that the fixture sets up, so a test
 * arranges diamonds or moves `shop.Now`, calls a rule, then checks both the returned value and
 * what storage holds. xUnit builds a new instance of the class for each test case, so purchases
 * and claims made in one case do not count in the next.
 */
namespace Sizzleton.Tests.Services.Shop;

public sealed class ShopRulesTests
{
    private readonly ShopFixture shop = new();

    [Fact]
    public void The_low_coin_pack_costs_its_first_price_twice_then_the_second_then_the_third_and_the_first_again_next_day()
    {
        // "Shop_BuyCoins_Less" lists 10, 20, 30: purchases 1 and 2 of a day cost 10, the third 20, later ones 30.
        shop.Storage.SetDiamondCount(1000);
        // Prices are taken as the drop in the balance around a purchase, so the list shows what
        // was really charged rather than what `Price` quotes.
        var paid = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            var before = shop.Storage.GetDiamondCount();
            Assert.True(CoinPacks.TryBuy(0, out var coins));
            Assert.Equal(new BigInteger(300), coins);
            paid.Add(before - shop.Storage.GetDiamondCount());
        }

        Assert.Equal([10, 10, 20], paid);
        Assert.Equal(30, CoinPacks.Price(0));
        Assert.Equal(30, CoinPacks.Price(1));
        Assert.Equal(new BigInteger(3 * 300), shop.Storage.GetCoinCount());

        // `Date` drops the time of day, so this is 00:01 on the following day whatever hour the
        // fixture starts at; the change of date alone brings the price back to 10.
        shop.Now = shop.Now.Date.AddDays(1).AddMinutes(1);
        Assert.Equal(10, CoinPacks.Price(0));
    }

    [Fact]
    public void A_coin_pack_pays_the_coins_of_the_players_level()
    {
        shop.Storage.SetDiamondCount(1000);
        shop.Storage.SetPlayerLevel(2);

        Assert.True(CoinPacks.TryBuy(2, out var coins));

        Assert.Equal(new BigInteger(7560), coins);
        Assert.Equal(1000 - 80, shop.Storage.GetDiamondCount());
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("medals")]
    public void Buying_with_too_few_diamonds_changes_nothing(string pack)
    {
        // One diamond short of the coin pack's first price of 10.
        shop.Storage.SetDiamondCount(9);
        shop.Storage.SetCoinCount(new BigInteger(5));
        shop.Storage.SetMedalCount(1);

        var bought = pack == "coins" ? CoinPacks.TryBuy(0, out _) : MedalPacks.TryBuy(MedalPacks.Read()[0]);

        Assert.False(bought);
        // The purchase count is compared too, because a refused purchase that raised it would push
        // the next price up the list.
        Assert.Equal((9, new BigInteger(5), 1, 0), (shop.Storage.GetDiamondCount(), shop.Storage.GetCoinCount(), shop.Storage.GetMedalCount(), shop.Storage.GetBuyCoinsTimes(0)));
    }

    [Fact]
    public void A_medal_pack_trades_its_price_for_its_medals()
    {
        shop.Storage.SetDiamondCount(300);

        Assert.True(MedalPacks.TryBuy(MedalPacks.Read()[1]));

        Assert.Equal((50, 150), (shop.Storage.GetDiamondCount(), shop.Storage.GetMedalCount()));
    }

    [Fact]
    public void Free_diamonds_cool_down_an_hour_each_stop_at_the_daily_limit_and_start_again_after_midnight()
    {
        // Starting at 21:30 puts the third claim at 23:30, still on the 14th, while the last
        // hour's wait ends on the 15th.
        shop.Now = new DateTime(2026, 3, 14, 21, 30, 0);
        for (var claim = 0; claim < 3; claim++)
        {
            Assert.False(FreeDiamondOffer.ReachedDailyLimit);
            Assert.Equal(10, FreeDiamondOffer.Claim());
            Assert.Equal(3600, FreeDiamondOffer.RemainingSeconds());
            shop.Now = shop.Now.AddMinutes(20);
            Assert.Equal(2400, FreeDiamondOffer.RemainingSeconds());
            shop.Now = shop.Now.AddMinutes(40);
            Assert.Equal(0, FreeDiamondOffer.RemainingSeconds());
        }

        // 21:30, 22:30 and 23:30 were the three claims of the 14th; the limit holds until midnight.
        Assert.Equal(new DateTime(2026, 3, 15, 0, 30, 0), shop.Now);
        Assert.Equal(30, shop.Storage.GetDiamondCount());
        Assert.False(FreeDiamondOffer.ReachedDailyLimit);
        // The loop left the clock past midnight, where the limit is already lifted, so it is set
        // back to see the 14th with its three claims.
        shop.Now = new DateTime(2026, 3, 14, 23, 59, 0);
        Assert.True(FreeDiamondOffer.ReachedDailyLimit);
    }

    [Fact]
    public void A_clock_moved_back_a_day_neither_hands_out_a_second_days_claims_nor_shortens_the_wait()
    {
        shop.Now = new DateTime(2026, 3, 15, 9, 0, 0);
        for (var claim = 0; claim < 3; claim++)
        {
            // The clock stands still here, yet all three claims count towards the day's limit.
            FreeDiamondOffer.Claim();
        }

        shop.Now = new DateTime(2026, 3, 14, 9, 0, 0);
        Assert.True(FreeDiamondOffer.ReachedDailyLimit);
        // The last claim now lies 24 hours ahead, but the wait reads as one full hour, not 25.
        Assert.Equal(3600, FreeDiamondOffer.RemainingSeconds());

        // Back on the real day, the claims of that day are still counted.
        shop.Now = new DateTime(2026, 3, 15, 12, 0, 0);
        Assert.True(FreeDiamondOffer.ReachedDailyLimit);
        shop.Now = new DateTime(2026, 3, 16, 0, 1, 0);
        Assert.False(FreeDiamondOffer.ReachedDailyLimit);
    }

    [Theory]
    [InlineData(90, 0)]
    [InlineData(30, 30)]
    public void An_advertisement_takes_an_hour_off_the_two_hour_senior_package_wait_or_ends_a_shorter_one(int elapsedMinutes, int leftMinutes)
    {
        // The wait is "Manager_Pack_Senior_Cdtime" = 2 h; one video removes "Manager_Pack_Senior_Cdtime_reduce" = 1 h.
        SeniorPackageWait.Start();
        shop.Now = shop.Now.AddMinutes(elapsedMinutes);

        // After 30 minutes, 90 are left and the video leaves 30, so 1800 seconds; after 90 minutes
        // only 30 are left, less than the hour removed, so the result is 0.
        Assert.Equal(leftMinutes * 60, SeniorPackageWait.Shorten());
        Assert.Equal(leftMinutes > 0, SeniorPackageWait.IsRunning);
        // Shortening moves the stored start an hour into the past; a wait that ends stores
        // `DateTime.MinValue` instead.
        Assert.Equal(leftMinutes == 0 ? DateTime.MinValue : shop.Now.AddMinutes(-elapsedMinutes - 60), shop.Storage.GetLastFreeDrawTime());
    }
}
