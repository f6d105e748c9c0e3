namespace Sizzleton;

/// <summary>
/// The wait between free senior manager packages, which a rewarded video can shorten: one video takes
/// "Manager_Pack_Senior_Cdtime_reduce" hours off, and ends a wait shorter than that at once.
/// </summary>
public static class SeniorPackageWait
{
    public static int TotalSeconds => (int)(DRParam.GetFloat("Manager_Pack_Senior_Cdtime", 2f) * 3600f);

    public static float ReduceSeconds => DRParam.GetFloat("Manager_Pack_Senior_Cdtime_reduce") * 3600f;

    public static int RemainingSeconds() => ShopWait.Remaining(GameEntry.Storage.GetLastFreeDrawTime(), TotalSeconds);

    public static bool IsRunning => RemainingSeconds() > 0;

    /// <summary>Starts the full wait now, after a free package was drawn.</summary>
    public static void Start() => GameEntry.Storage.SetLastFreeDrawTime();

    /// <summary>Takes one video's worth off the running wait; the seconds left afterwards, 0 when it ended.</summary>
    public static int Shorten()
    {
        var storage = GameEntry.Storage;
        var remaining = RemainingSeconds();
        var reduce = ReduceSeconds;
        if (remaining < reduce)
        {
            storage.SetLastFreeDrawTime(DateTime.MinValue);
            return 0;
        }

        var start = storage.GetLastFreeDrawTime();
        var now = GameEntry.Clock.Now;
        storage.SetLastFreeDrawTime((start > now ? now : start).AddSeconds(-reduce));
        return RemainingSeconds();
    }
}
