namespace Sizzleton;

/// <summary>
/// The free diamonds won by a rewarded video: a few claims per calendar day, each followed by a cool-down. A
/// claim time later than now (the clock was moved back) keeps the full cool-down until the clock passes it.
/// </summary>
public static class FreeDiamondOffer
{
    public static int LimitPerDay => DRParam.GetInt("Shop_FreeDiamonds_TimePerDay");

    public static int CoolDownSeconds => DRParam.GetInt("Shop_FreeDiamonds_ColdTime", 1) * 3600;

    public static int Quantity => DRParam.GetInt("Shop_FreeDiamonds_Quantity");

    public static bool ReachedDailyLimit => GameEntry.Storage.GotFreeDiamondTimes() >= LimitPerDay;

    /// <summary>Seconds until the next claim; 0 when none was made or its cool-down is over.</summary>
    public static int RemainingSeconds() => ShopWait.Remaining(GameEntry.Storage.GetLastFreeDiamondsTime(), CoolDownSeconds);

    /// <summary>Credits one claim: the diamonds, the claim time and today's count.</summary>
    public static int Claim()
    {
        var storage = GameEntry.Storage;
        var amount = Quantity;
        storage.SetDiamondCount(storage.GetDiamondCount() + amount);
        CurrencyNotices.Fire(CommonEventType.DiamondChanged);
        storage.SetLastFreeDiamondsTime();
        storage.SetGotFreeDiamondTimes(storage.GotFreeDiamondTimes() + 1);
        return amount;
    }
}
