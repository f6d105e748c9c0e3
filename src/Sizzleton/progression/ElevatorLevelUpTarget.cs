/*
 * Lets the level-up panel work on an elevator without knowing what it is upgrading: levels,
 * milestones, prices and notices are read from one elevator row. An instance stays on its row. A
 * purchase asks At for the row of the higher level, then calls StoreLevel, FireLevelUp and
 * SendAnalytics on that new target, so they save and report the level just bought.
 */
namespace Sizzleton;

/// <summary>The elevator at its current level.</summary>
public sealed class ElevatorLevelUpTarget(DRElevatorLevel level) : LevelUpTarget
{
    public DRElevatorLevel Elevator { get; } = level ?? throw new ArgumentNullException(nameof(level));

    public override object Row => Elevator;

    public override int Level => Elevator.Level;

    /// <summary>
    /// Without a top row the current level counts as the top.
    /// </summary>
    public override int MaxLevel => Elevator.MaxLevel()?.Level ?? Elevator.Level;

    public override int? NextBootsLevel => Elevator.NextBoots()?.Level;

    public override int? PreviousBootsLevel => Elevator.PreviousBoots()?.Level;

    public override bool IsBoots => Elevator.Boots > 0;

    public override SkillCategory CostCategory => SkillCategory.ELowerCost;

    public override string TitleTerm => "Upgrade_Elevator";

    public override string DiamondParamKey => "Boots_RL_Diamond";

    public override BackgroundEventType ClosedEventType => BackgroundEventType.ELevelupFormClosed;

    public override string StatBlockAsset => LevelUpTemplates.ElevatorBlockAsset;

    public override BigInteger UpgradeCost(int level) => DRElevatorLevel.GetUpgradeCost(level);

    public override IEnumerable<int> LevelsAbove() => Range(Level, MaxLevel);

    /// <summary>
    /// Levels are counted singly: from milestone 10 to 25 there are 15 steps, so PhaseProgress puts
    /// level 16 at 6/15 = 0.4.
    /// </summary>
    public override int PhaseLength(int min, int next) => next - min;

    public override int PointsBetween(int from, int to) => DRElevatorLevel.PointsByLevel(from, to);

    public override DRSkill? ActiveSkill(ProcedureMain? main) => main?.GetActivedElevatorSkill();

    /// <summary>
    /// A skill change redraws the panel only if this holds, so a skill that alters the price or a
    /// shown stat must be listed.
    /// </summary>
    public override bool Concerns(SkillCategory category) =>
        IsCostCategory(category) || category is SkillCategory.EMovingSpeedup or SkillCategory.ESuckSpeedup or SkillCategory.ELoadCapacity;

    public override bool Concerns(DRVip.VipSkillType type) => IsSharedVipSkill(type) || type == DRVip.VipSkillType.ElevatorSpeed;

    /// <summary>
    /// Null for a level without a row, which makes OnUpButton stop before it spends coins.
    /// </summary>
    public override LevelUpTarget? At(int level) => DRElevatorLevel.GetByLevel(level) is { } row ? new ElevatorLevelUpTarget(row) : null;

    public override void StoreLevel() => GameEntry.Storage.SetElevetorLevel(Elevator.SceneId, Level);

    public override void FireLevelUp(object sender)
    {
        var notice = GameEntry.Event.Acquire<ElevatorUpEvent>();
        notice.Elevator = Elevator;
        GameEntry.Event.Fire(sender, notice);
    }

    public override void SendAnalytics(VantuSDKManager bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        bridge.ElevatorLevelUpObj.GR_level = Level;
        bridge.SendEvent(SDKStatisticsEventType.ElevatorLevelUp);
    }
}
