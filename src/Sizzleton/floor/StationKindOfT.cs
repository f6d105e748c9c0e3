namespace Sizzleton;

/// <summary>
/// A kind of station together with the level record it is upgraded by: how its curve is walked and priced, and what
/// buying a level stores, tells the floor and reports.
/// </summary>
public sealed class StationKind<TRow> : StationKind
    where TRow : class, IStationLevel<TRow>
{
    public required Func<TRow, string> TitleTerm { get; init; }

    /// <summary>The station's running manager skill, or none.</summary>
    public required Func<TRow, ProcedureMain?, DRSkill?> ActiveSkill { get; init; }

    /// <summary>The same station at a level, or none when the curve has no such level.</summary>
    public required Func<TRow, int, TRow?> At { get; init; }

    /// <summary>Whether the level is a milestone itself.</summary>
    public Func<TRow, bool> IsBoots { get; init; } = row => row.Boots > 0;

    /// <summary>The coins it takes to reach a level from the one below, before any discount.</summary>
    public required Func<TRow, int, BigInteger> UpgradeCost { get; init; }

    /// <summary>The rebuild points earned by going from one level up to another.</summary>
    public required Func<TRow, int, int, int> PointsBetween { get; init; }

    /// <summary>Every level above the row's, in the order the affordable count walks them; none: each level up to the top.</summary>
    public Func<TRow, IEnumerable<int>>? LevelsAbove { get; init; }

    /// <summary>The steps of the phase from a level up to the milestone that ends it; by default the difference of the two.</summary>
    public Func<int, int, int> PhaseLength { get; init; } = (min, next) => next - min;

    /// <summary>Saves the row's level as the station's.</summary>
    public required Action<TRow> StoreLevel { get; init; }

    /// <summary>Tells the floor the station now stands at the row's level.</summary>
    public required Action<TRow, object> FireLevelUp { get; init; }

    /// <summary>Reports the row's level as bought.</summary>
    public required Action<TRow, VantuSDKManager> SendAnalytics { get; init; }

    public LevelUpTarget<TRow> Target(TRow row) => new(this, row);

    internal override LevelUpTarget? TargetFor(object? row) => row is TRow level ? Target(level) : null;
}
