/*
 * Answers the level-up panel from one level record and its kind. The level, the top level and the
 * neighbouring milestones are read from the record, while prices, points, saving and notices go to
 * the kind with that record passed along. Both are null-checked at construction and never
 * replaced, so a purchase asks At for another target and stores and announces that one.
 */
namespace Sizzleton;

/// <summary>A station at its current level, answered from what its kind says of its level record.</summary>
public sealed class LevelUpTarget<TRow>(StationKind<TRow> kind, TRow row) : LevelUpTarget
    where TRow : class, IStationLevel<TRow>
{
    private readonly StationKind<TRow> kind = kind ?? throw new ArgumentNullException(nameof(kind));

    public override StationKind Kind => kind;

    public TRow LevelRow { get; } = row ?? throw new ArgumentNullException(nameof(row));

    public override object Row => LevelRow;

    public override int Level => LevelRow.Level;

    /// <summary>
    /// Without a top record the current level counts as the top, which makes RemainingLevels 0.
    /// </summary>
    public override int MaxLevel => LevelRow.MaxLevel()?.Level ?? Level;

    public override int? NextBootsLevel => LevelRow.NextBoots()?.Level;

    public override int? PreviousBootsLevel => LevelRow.PreviousBoots()?.Level;

    public override bool IsBoots => kind.IsBoots(LevelRow);

    public override string TitleTerm => kind.TitleTerm(LevelRow);

    public override BigInteger UpgradeCost(int level) => kind.UpgradeCost(LevelRow, level);

    /// <summary>
    /// The kind's own walk wins if it has one; otherwise level 3 of 5 yields 4 and 5, and the top
    /// level yields nothing.
    /// </summary>
    public override IEnumerable<int> LevelsAbove() => kind.LevelsAbove?.Invoke(LevelRow) ?? Enumerable.Range(Level + 1, Math.Max(0, MaxLevel - Level));

    public override int PhaseLength(int min, int next) => kind.PhaseLength(min, next);

    public override int PointsBetween(int from, int to) => kind.PointsBetween(LevelRow, from, to);

    public override DRSkill? ActiveSkill(ProcedureMain? main) => kind.ActiveSkill(LevelRow, main);

    public override LevelUpTarget? At(int level) => kind.At(LevelRow, level) is { } next ? kind.Target(next) : null;

    public override void StoreLevel() => kind.StoreLevel(LevelRow);

    public override void FireLevelUp(object sender) => kind.FireLevelUp(LevelRow, sender);

    public override void SendAnalytics(VantuSDKManager bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        kind.SendAnalytics(LevelRow, bridge);
    }
}
