namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The sales a floor run in closed form pays, behind the flows by the time a change takes to come down the floor:
/// the stepped floor still sells what it made before a level was bought, and a new trip's load only once it unloads.
/// A rise comes down at the pace of the floor it makes, a fall at the pace of the floor it ends: a line's skill over
/// leaves its last quick burgers on their way down, a restaurant's storage run dry sells nothing more at once.
/// </summary>
public sealed class SalesLag
{
    // The sales a second, and the game time from which they are paid; the first is paid from the start.
    private readonly List<(double From, double Sold)> steps = [];

    // The lag of the flows noted last: the pace of the floor that a fall ends.
    private double lastLag;

    /// <summary>Forgets the flows noted: the floor was stepped meanwhile, so it sells what it makes now.</summary>
    public void Reset() => steps.Clear();

    /// <summary>Notes the sales a second the floor's flows give at <paramref name="now"/>; a rise is paid <paramref name="lag"/> seconds later, a fall the lag noted before it.</summary>
    public void Note(double now, double sold, double lag)
    {
        var fallsFrom = lastLag;
        lastLag = lag;
        if (steps.Count == 0)
        {
            steps.Add((now, sold));
            return;
        }

        // A later change that comes down sooner than an earlier one overtakes it.
        var from = now + Math.Max(0, sold < steps[^1].Sold ? fallsFrom : lag);
        steps.RemoveAll(step => step.From >= from);
        if (steps.Count == 0 || steps[^1].Sold != sold)
        {
            steps.Add((from, sold));
        }
    }

    /// <summary>The sales paid at <paramref name="now"/>.</summary>
    public double SoldAt(double now)
    {
        while (steps.Count > 1 && steps[1].From <= now)
        {
            steps.RemoveAt(0);
        }

        return steps.Count > 0 ? steps[0].Sold : 0;
    }

    /// <summary>Seconds from <paramref name="now"/> until the sales paid change; infinity when none waits.</summary>
    public double UntilNextChange(double now) => steps.Count > 1 ? Math.Max(0, steps[1].From - now) : double.PositiveInfinity;
}
