namespace Sizzleton.Sim;

/// <param name="Manned">The manned floor's income at the end of the run, or null when a station was still unmanned.</param>
public sealed record SimResult(IReadOnlyList<Milestone> Milestones, IReadOnlyList<SimSample> Samples, double GameSeconds, TimeSpan WallTime, MannedIncome? Manned = null)
{
    /// <summary>Game seconds played per real second.</summary>
    public double Speed => WallTime.TotalSeconds > 0 ? GameSeconds / WallTime.TotalSeconds : double.PositiveInfinity;
}
