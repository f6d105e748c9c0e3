namespace Sizzleton.Sim;

public sealed record SimResult(IReadOnlyList<Milestone> Milestones, IReadOnlyList<SimSample> Samples, double GameSeconds, TimeSpan WallTime)
{
    /// <summary>Game seconds played per real second.</summary>
    public double Speed => WallTime.TotalSeconds > 0 ? GameSeconds / WallTime.TotalSeconds : double.PositiveInfinity;
}
