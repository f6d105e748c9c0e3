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
    public void ASalePaysTheAdEarningMultiple(int adEarning, string times)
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
    public void AbsencesEarnProRataUpToTheCap(string offlineRewardMinutes, int interval, long expected)
    {
        SaveTables.Load("1\tOffline_Reward\t" + offlineRewardMinutes);
        Assert.Equal(new BigInteger(expected), BurgerUtility.GetDeactiveRewardCoinCount(interval));
    }

    [Fact]
    public void AMissingCapParameterMeansAnHour()
    {
        SaveTables.Load("1\tOther\t5");
        Assert.Equal(new BigInteger(3600), BurgerUtility.GetDeactiveRewardCoinCount(7200));
    }

    [Theory]
    [InlineData(300, 2)]
    [InlineData(900, 1)]
    public void ABoostRunningWhenThePlayerLeftDoublesTheEarnings(int boostStartedBeforeLeaving, int multiple)
    {
        const int away = 10800;
        var now = save.Clock.Now;
        save.Clock.Now = now.AddSeconds(-away - boostStartedBeforeLeaving);
        save.Data.SetAdEarning(600, 3600);
        save.Clock.Now = now;

        Assert.Equal(new BigInteger(3600 * multiple), BurgerUtility.GetDeactiveRewardCoinCount(away));
    }

    [Fact]
    public void OnlyAbsencesLongerThanAMinuteAreReportedWithLevelAndTime()
    {
        save.Data.SetPlayerLevel(2);
        BurgerUtility.GetDeactiveRewardCoinCount(60);
        Assert.Equal(new BigInteger(7200), BurgerUtility.GetDeactiveRewardCoinCount(5000));
        Assert.Equal([(2, 5000)], bridge.OfflineRewards);
    }

    /// <summary>A stored level outside the table reads as the nearest one; level L of the small table earns L x 3600 coins for an hour away.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, SaveTables.PlayerLevels)]
    public void AStoredPlayerLevelOutsideTheTableEarnsWhatTheNearestLevelEarns(int stored, int nearest)
    {
        save.Store.SetInt("Player_Level", stored);

        Assert.Equal(new BigInteger(nearest * 3600L), BurgerUtility.GetDeactiveRewardCoinCount(5000));
        Assert.Equal([(nearest, 5000)], bridge.OfflineRewards);
    }
}
