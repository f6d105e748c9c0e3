/*
 * Adapts one restaurant table row to the questions and actions of a level-up target. The row is
 * fixed at construction, so reaching another level means asking At for a new target instead of
 * changing this one. StoreLevel, FireLevelUp and SendAnalytics all report the level of the
 * instance they are called on, so they belong on the target of the level reached.
 */
namespace Sizzleton;

/// <summary>The restaurant at its current level.</summary>
public sealed class ResturantLevelUpTarget(DRResturantLevel level) : LevelUpTarget
{
    public DRResturantLevel ResturantLevel { get; } = level ?? throw new ArgumentNullException(nameof(level));

    public override object Row => ResturantLevel;

    public override int Level => ResturantLevel.Level;

    /// <summary>
    /// With no top row found, the row's own level stands in, and LevelsAbove then gets equal
    /// bounds.
    /// </summary>
    public override int MaxLevel => ResturantLevel.MaxLevel()?.Level ?? ResturantLevel.Level;

    public override int? NextBootsLevel => ResturantLevel.NextBoots()?.Level;

    public override int? PreviousBootsLevel => ResturantLevel.PreviousBoots()?.Level;

    public override bool IsBoots => ResturantLevel.Boots > 0;

    public override SkillCategory CostCategory => SkillCategory.SLowerCost;

    public override string TitleTerm => "Upgrade_Resturant";

    public override string DiamondParamKey => "Boots_RL_Diamond";

    public override BackgroundEventType ClosedEventType => BackgroundEventType.RLevelupFormClosed;

    public override string StatBlockAsset => LevelUpTemplates.ResturantBlockAsset;

    public override BigInteger UpgradeCost(int level) => DRResturantLevel.GetUpgradeCost(level);

    public override IEnumerable<int> LevelsAbove() => Range(Level, MaxLevel);

    /// <summary>
    /// A plain difference: a phase from 10 to 25 is 15 levels long.
    /// </summary>
    public override int PhaseLength(int min, int next) => next - min;

    public override int PointsBetween(int from, int to) => DRResturantLevel.PointsByLevel(from, to);

    public override DRSkill? ActiveSkill(ProcedureMain? main) => main?.GetActivedLobbySkill();

    /// <summary>
    /// Cost categories are decided by the shared check; beyond those, just the three listed here
    /// count.
    /// </summary>
    public override bool Concerns(SkillCategory category) =>
        IsCostCategory(category) || category is SkillCategory.SEfficiency or SkillCategory.SLoadCapacity or SkillCategory.SMovingSpeedup;

    public override bool Concerns(DRVip.VipSkillType type) => IsSharedVipSkill(type) || type == DRVip.VipSkillType.CustomerSpeed;

    /// <summary>
    /// Null when the table has no row for the level, so callers must check before using the target.
    /// </summary>
    public override LevelUpTarget? At(int level) => DRResturantLevel.GetByLevel(level) is { } row ? new ResturantLevelUpTarget(row) : null;

    public override void StoreLevel() => GameEntry.Storage.SetResturantLevel(Level, 0);

    public override void FireLevelUp(object sender)
    {
        var notice = GameEntry.Event.Acquire<StoreEventArgs>();
        notice.Store = ResturantLevel;
        GameEntry.Event.Fire(sender, notice);
    }

    public override void SendAnalytics(VantuSDKManager bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        // The level goes into the bridge's record first, because SendEvent is given only the event
        // type.
        bridge.ResturantLevelUp.GR_level = Level;
        bridge.SendEvent(SDKStatisticsEventType.ResturantLevelUp);
    }
}
