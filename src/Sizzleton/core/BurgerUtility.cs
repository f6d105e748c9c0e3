using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>The coin formulas shared by the restaurant's sales and the offline earnings.</summary>
public static class BurgerUtility
{
    /// <summary>Away times up to this many seconds earn nothing.</summary>
    private const int ShortestRewardedAbsence = 60;

    private const int DefaultOfflineRewardMinutes = 60;

    /// <summary>Coin multiplier of the advertisement earning boost: 2 while a boost runs, else 1.</summary>
    public static int AdEarning
    {
        get => GameServices.Require("BurgerUtility.AdEarning").Globals.AdEarning;
        set => GameServices.Require("BurgerUtility.AdEarning").Globals.AdEarning = value;
    }

    public static int CoinTimes
    {
        get => GameServices.Require("BurgerUtility.CoinTimes").Globals.CoinTimes;
        set => GameServices.Require("BurgerUtility.CoinTimes").Globals.CoinTimes = value;
    }

    /// <summary>Coins paid for a sale worth <paramref name="orgCoin"/>; golden burgers pay as ordinary ones do.</summary>
    public static BigInteger BurgerCoin(BigInteger orgCoin, bool isGolden) => orgCoin * CoinTimes * AdEarning;

    /// <summary>
    /// Coins earned during <paramref name="interval"/> seconds in the background: the player level's offline reward
    /// pro rata over the longest rewarded absence, doubled when an ad boost was running as the player left.
    /// </summary>
    public static BigInteger GetDeactiveRewardCoinCount(int interval)
    {
        var save = GameEntry.Storage;
        var multiplier = BoostRanWhenLeaving(save, interval) ? 2 : 1;
        if (interval <= ShortestRewardedAbsence)
        {
            return BigInteger.Zero;
        }

        var playerLevel = save.GetPlayerLevel();
        Global.SDKManager.SendOfflineRewardEvent(playerLevel, interval);
        var cap = DRParam.GetInt("Offline_Reward", DefaultOfflineRewardMinutes) * 60;
        if (playerLevel <= 0 || cap <= 0)
        {
            return BigInteger.Zero;
        }

        var level = DataTableExtension.Table<DRPlayerLevel>().GetDataRow(playerLevel);
        if (level is null)
        {
            GameEntry.Logger.CreateLogger(nameof(BurgerUtility)).LogWarning("No offline reward for player level {0}: data table 'PlayerLevel' has no such row.", playerLevel);
            return BigInteger.Zero;
        }

        return new BigInteger(Math.Min(cap, interval)) * level.OfflineReward * multiplier / cap;
    }

    private static bool BoostRanWhenLeaving(PersistentDataComponent save, int interval)
    {
        if (save.GetAdEarning() is not { First: int duration, Second: DateTime start })
        {
            return false;
        }

        var left = GameEntry.Clock.Now.AddSeconds(-interval);
        return left < start.AddSeconds(duration);
    }
}
