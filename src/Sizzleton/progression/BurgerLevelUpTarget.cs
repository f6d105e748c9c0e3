/*
 * Adapts one burger line's level row to the general level-up contract: what a level costs, where
 * the milestones lie and which skills matter. Each instance is fixed to one row; At yields a new
 * target for another level, and StoreLevel, FireLevelUp and SendAnalytics report the level of the
 * target they are called on. Costs and points come from DRBurgerLevel, while the steps between
 * levels come from the DRBurgerPara table.
 */
namespace Sizzleton;

/// <summary>A burger line at its current level.</summary>
public sealed class BurgerLevelUpTarget(DRBurgerLevel level) : LevelUpTarget
{
    public DRBurgerLevel BurgerLevel { get; } = level ?? throw new ArgumentNullException(nameof(level));

    public override object Row => BurgerLevel;

    public override int Level => BurgerLevel.Level;

    /// <summary>
    /// A line with no top row counts its present level as the maximum.
    /// </summary>
    public override int MaxLevel => BurgerLevel.MaxLevel()?.Level ?? BurgerLevel.Level;

    public override int? NextBootsLevel => BurgerLevel.NextBoots()?.Level;

    public override int? PreviousBootsLevel => BurgerLevel.PreviousBoots()?.Level;

    public override bool IsBoots => BurgerLevel.Boots == 1;

    public override SkillCategory CostCategory => SkillCategory.LowerCost;

    public override string TitleTerm =>
        DataTableExtension.Table<DRBurger>().GetDataRow(row => row.BurgerType == BurgerLevel.BurgerType)?.Name ?? string.Empty;

    public override string DiamondParamKey => "Boots_Line_Diamond";

    public override BackgroundEventType ClosedEventType => BackgroundEventType.BLevelupFormClosed;

    public override string StatBlockAsset => LevelUpTemplates.BurgerBlockAsset;

    public override BigInteger UpgradeCost(int level) => DRBurgerLevel.GetUpgradeCost(BurgerLevel.BurgerType, level);

    // The line's curve may skip level numbers, so it walks the level table's rows rather than counting.
    public override IEnumerable<int> LevelsAbove() =>
        DataTableExtension.Table<DRBurgerPara>().GetDataRows(row => row.Level > Level).Select(row => row.Level);

    /// <summary>
    /// Counts the rows above min up to and including next, so skipped level numbers add nothing:
    /// with rows 10, 11, 15 and 20, the phase from 10 to 20 is 3 long, not 10.
    /// </summary>
    public override int PhaseLength(int min, int next) =>
        DataTableExtension.Table<DRBurgerPara>().GetDataRows(row => row.Level > min && row.Level <= next).Length;

    public override int PointsBetween(int from, int to) => DRBurgerLevel.PointsByLevel(from, to, BurgerLevel.BurgerType);

    public override DRSkill? ActiveSkill(ProcedureMain? main) => main?.GetActivedWorkStationSkill(BurgerLevel.BurgerType);

    public override bool Concerns(SkillCategory category) =>
        IsCostCategory(category) || category is SkillCategory.MakingSpeedup or SkillCategory.TransSpeedup or SkillCategory.PriceUp;

    public override bool Concerns(DRVip.VipSkillType type) => IsSharedVipSkill(type) || type == DRVip.VipSkillType.WorkstationSpeed;

    /// <summary>
    /// Null means this burger type has no row at that level, so a caller must check before using
    /// the target.
    /// </summary>
    public override LevelUpTarget? At(int level) => DRBurgerLevel.GetByLevel(level, BurgerLevel.BurgerType) is { } row ? new BurgerLevelUpTarget(row) : null;

    /// <summary>
    /// Writes this target's own level, so it belongs on the target reached by the purchase, not on
    /// the one left behind.
    /// </summary>
    public override void StoreLevel() => GameEntry.Storage.SetBurgerLevel(BurgerLevel.BurgerType, Level);

    public override void FireLevelUp(object sender)
    {
        var notice = GameEntry.Event.Acquire<BurgerLevelUpEvent>();
        notice.BurgerLevel = BurgerLevel;
        GameEntry.Event.Fire(sender, notice);
    }

    public override void SendAnalytics(VantuSDKManager bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        bridge.BurgerLevelupObj.GR_level = Level;
        bridge.BurgerLevelupObj.GR_playerlevel = GameEntry.Storage.GetPlayerLevel();
        bridge.BurgerLevelupObj.GR_type = BurgerLevel.BurgerType;
        bridge.SendEvent(SDKStatisticsEventType.BurgerLevelUp);
    }
}
