/*
 * Checks the coins BurgerUtility pays for a sale and for time spent away. xUnit builds the class
 * anew for each case, so each starts from a fresh save, a recording SDK bridge and the default
 * tables. A test then changes one input, such as a table row, the clock or the stored level, and
 * compares the returned coins. The bridge shows which absences were reported.
 */
namespace Sizzleton.Tests;

public sealed class BurgerUtilityTests
{
    private readonly SaveFixture save = new();
    private readonly RecordingSdkBridge bridge = RecordingSdkBridge.Install();

    public BurgerUtilityTests()
    {
        SaveTables.Load();
        save.Services.Storage = save.Data;
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(2, "2")]
    public void A_sale_pays_the_ad_earning_multiple(int adEarning, string times)
    {
        BurgerUtility.AdEarning = adEarning;
        var sale = new BigInteger("500000000000000000000");
        Assert.Equal(sale * new BigInteger(times), BurgerUtility.BurgerCoin(sale, false));
    }

    /// <summary>Level 1 earns 3600 coins for a full cap of absence.</summary>
    [Theory]
    [InlineData("60", 60, 0)]
    [InlineData("60", 61, 61)]
    [InlineData("60", 1800, 1800)]
    [InlineData("60", 86400, 3600)]
    [InlineData("120", 10800, 3600)]
    [InlineData("120", 3600, 1800)]
    [InlineData("0", 3600, 0)]
    public void Absences_earn_pro_rata_up_to_the_cap(string offlineRewardMinutes, int interval, long expected)
    {
        // The table value is in minutes: "120" caps at 7200 seconds, so 3600 seconds away earn
        // 3600 * 3600 / 7200 = 1800 coins.
        SaveTables.Load("1\tOffline_Reward\t" + offlineRewardMinutes);
        Assert.Equal(new BigInteger(expected), BurgerUtility.GetDeactiveRewardCoinCount(interval));
    }

    [Fact]
    public void A_missing_cap_parameter_means_an_hour()
    {
        SaveTables.Load("1\tOther\t5");
        Assert.Equal(new BigInteger(3600), BurgerUtility.GetDeactiveRewardCoinCount(7200));
    }

    [Theory]
    [InlineData(300, 2)]
    [InlineData(900, 1)]
    public void A_boost_running_when_the_player_left_doubles_the_earnings(int boostStartedBeforeLeaving, int multiple)
    {
        const int away = 10800;
        var now = save.Clock.Now;
        // The clock goes back so that the boost starts before the absence. Begun 300 seconds
        // before leaving, a 600-second boost still runs and doubles the whole reward; begun 900
        // seconds before, it is over.
        save.Clock.Now = now.AddSeconds(-away - boostStartedBeforeLeaving);
        save.Data.SetAdEarning(600, 3600);
        save.Clock.Now = now;

        Assert.Equal(new BigInteger(3600 * multiple), BurgerUtility.GetDeactiveRewardCoinCount(away));
    }

    [Fact]
    public void Only_absences_longer_than_a_minute_are_reported_with_level_and_time()
    {
        save.Data.SetPlayerLevel(2);
        BurgerUtility.GetDeactiveRewardCoinCount(60);
        Assert.Equal(new BigInteger(7200), BurgerUtility.GetDeactiveRewardCoinCount(5000));
        // The 60-second call leaves no entry, and the time reported is the full 5000 seconds, not
        // the 3600 paid for.
        Assert.Equal([(2, 5000)], bridge.OfflineRewards);
    }

    /// <summary>A stored level outside the table reads as the nearest one; level L of the small table earns L x 3600 coins for an hour away.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, SaveTables.PlayerLevels)]
    public void A_stored_player_level_outside_the_table_earns_what_the_nearest_level_earns(int stored, int nearest)
    {
        save.Store.SetInt("Player_Level", stored);

        Assert.Equal(new BigInteger(nearest * 3600L), BurgerUtility.GetDeactiveRewardCoinCount(5000));
        Assert.Equal([(nearest, 5000)], bridge.OfflineRewards);
    }
}
