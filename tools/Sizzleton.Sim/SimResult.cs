namespace Sizzleton.Sim;

/// <param name="Rebuilds">Every rebuild of the run, in order.</param>
/// <param name="MedalsEarned">The medals the rebuilds paid, together.</param>
/// <param name="Stage">The rebuild stage at the end of the run.</param>
/// <param name="Directors">Each director's level at the end of the run.</param>
/// <param name="LevelIncomes">Every player level reached after the start, in order, with the income as it was reached.</param>
/// <param name="Manned">The manned floor's income at the end of the run, or null when a station was still unmanned.</param>
/// <param name="ClosedFormSeconds">Game seconds the floor ran in closed form, not stepped.</param>
/// <param name="ClosedFormDecisions">The bot's decisions after which the floor ran in closed form.</param>
public sealed record SimResult(
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyList<SimSample> Samples,
    double GameSeconds,
    TimeSpan WallTime,
    IReadOnlyList<RebuildStep> Rebuilds,
    int MedalsEarned,
    int Stage,
    IReadOnlyDictionary<DirectorType, int> Directors,
    IReadOnlyList<LevelIncome> LevelIncomes,
    MannedIncome? Manned = null,
    double ClosedFormSeconds = 0,
    int ClosedFormDecisions = 0)
{
    /// <summary>Game seconds played per real second.</summary>
    public double Speed => WallTime.TotalSeconds > 0 ? GameSeconds / WallTime.TotalSeconds : double.PositiveInfinity;

    /// <summary>Medals the rebuilds paid per game hour.</summary>
    public double MedalsPerHour => GameSeconds > 0 ? MedalsEarned / (GameSeconds / 3600) : 0;
}
