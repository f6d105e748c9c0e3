/*
 * Saves the times of the last free draw and free diamonds, and daily counts of diamond claims and
 * coin-pack purchases. Each counter packs its count and a day stamp into one text. The two kinds
 * order these fields differently, so the field indexes given to the readers must match the format
 * that writes the text.
 */
using System.Globalization;

namespace Sizzleton;

// Shop timers and the daily purchase counters.
public sealed partial class PersistentDataComponent
{
    private const string LastFreeDrawTimeKey = "SZ_LastFreeDrawTime";
    private const string LastFreeDiamondsTimeKey = "SZ_LastFreeDiamondsTime";
    private const string FreeDiamondTimesKey = "GotFreeDiamondTimes";

    public DateTime GetLastFreeDrawTime() => ReadDate(LastFreeDrawTimeKey);

    public void SetLastFreeDrawTime(DateTime time) => WriteDate(LastFreeDrawTimeKey, time);

    public void SetLastFreeDrawTime() => SetLastFreeDrawTime(Now);

    public DateTime GetLastFreeDiamondsTime() => ReadDate(LastFreeDiamondsTimeKey);

    public void SetLastFreeDiamondsTime() => WriteDate(LastFreeDiamondsTimeKey, Now);

    /// <summary>Free diamonds claimed today; kept as "day,count".</summary>
    public int GotFreeDiamondTimes() => ReadDailyCount(FreeDiamondTimesKey, stampField: 0, countField: 1);

    public void SetGotFreeDiamondTimes(int times)
        => SetStringValue(FreeDiamondTimesKey, string.Format(CultureInfo.InvariantCulture, "{0},{1}", DailyStampFor(FreeDiamondTimesKey, stampField: 0, countField: 1), times));

    /// <summary>Coin packs of one size bought today; kept as "count,day".</summary>
    public int GetBuyCoinsTimes(int level) => ReadDailyCount(BuyCoinsTimesKey(level), stampField: 1, countField: 0);

    /// <summary>
    /// Adds one to the count read back, so 2 becomes 3 in the first field; the diamond setter
    /// instead stores the total it is given.
    /// </summary>
    public void BuyCoins(int level)
        => SetStringValue(BuyCoinsTimesKey(level), string.Format(CultureInfo.InvariantCulture, "{0},{1}", GetBuyCoinsTimes(level) + 1, DailyStampFor(BuyCoinsTimesKey(level), stampField: 1, countField: 0)));

    /// <summary>
    /// Every level except 1 and 2 shares the low pack's counter.
    /// </summary>
    private static string BuyCoinsTimesKey(int level) => level switch
    {
        1 => "BuyCoinsTimes_Middle",
        2 => "BuyCoinsTimes_High",
        _ => "BuyCoinsTimes_Low",
    };
}
