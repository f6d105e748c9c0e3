namespace Sizzleton.Sim;

/// <summary>
/// The coins earned over a trailing window of game time, so the income at a moment is what the floor made just
/// before it, not the average of a report row that may straddle a level-up or a rebuild.
/// </summary>
public sealed class TrailingIncome(double windowSeconds)
{
    private readonly Queue<(double Seconds, double Coins)> earnings = new();

    public void Add(double seconds, double coins)
    {
        earnings.Enqueue((seconds, coins));
        while (earnings.Peek().Seconds < seconds - windowSeconds)
        {
            earnings.Dequeue();
        }
    }

    /// <summary>Coins a minute over the window ending at <paramref name="seconds"/>, or over the run so far when that is shorter.</summary>
    /// <remarks>Summed afresh each time: a running sum would keep the rounding of a stage's large amounts after a rebuild's small ones.</remarks>
    public double PerMinute(double seconds)
    {
        var span = Math.Min(windowSeconds, seconds);
        if (span <= 0)
        {
            return 0;
        }

        var coins = earnings.Where(e => e.Seconds >= seconds - windowSeconds).Sum(e => e.Coins);
        return coins / span * 60;
    }
}
