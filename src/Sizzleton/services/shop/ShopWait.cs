namespace Sizzleton;

/// <summary>How long a shop wait that started at a saved time has left.</summary>
public static class ShopWait
{
    /// <summary>
    /// 0 when no wait is recorded (the earliest date) or it is over. A start later than now counts as now, so
    /// a clock moved back never shortens a wait.
    /// </summary>
    public static int Remaining(DateTime start, int totalSeconds)
    {
        if (start == DateTime.MinValue)
        {
            return 0;
        }

        var elapsed = Math.Max(0d, (GameEntry.Clock.Now - start).TotalSeconds);
        return elapsed >= totalSeconds ? 0 : (int)Math.Ceiling(totalSeconds - elapsed);
    }
}
