/*
 * Builds one descriptor each for the line, the elevator and the restaurant, so that shared
 * level-up code can work through StationKind without branching on the station. The descriptors are
 * created once, when the type is initialised, but their delegates run at each call and so read the
 * current tables, storage, skills and VIP speeds. TargetFor picks a kind by the type of the level
 * record and pairs the two in a LevelUpTarget. Storing a level, telling the floor and reporting it
 * are separate delegates, and none of them calls another.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The three kinds of station, each with the differences the rest of the game reads.</summary>
public abstract partial class StationKind
{
    /// <summary>
    /// There are several lines, so the delegates pass the row's BurgerType on to tell which one is
    /// meant. Only a Boots of exactly 1 is a milestone here, where the other kinds accept anything
    /// above 0. PhaseLength counts table rows above min up to and including next: with rows at 10,
    /// 20 and 30, the phase from 10 to 30 has 2 steps, not 20.
    /// </summary>
    public static StationKind<DRBurgerLevel> Line { get; } = new()
    {
        Name = "line",
        Bonus = new(SkillCategory.LowerCost, SkillCategory.PriceUp, SkillCategory.MakingSpeedup, SkillCategory.TransSpeedup, 0.5f, DirectorType.Production, () => Global.VipWorkStationSpeed),
        VipKind = DRVip.VipSkillType.WorkstationSpeed,
        Operation = DROperation.OperationType.Worker,
        ClosedEventType = BackgroundEventType.BLevelupFormClosed,
        DiamondParamKey = "Boots_Line_Diamond",
        StatBlockAsset = LevelUpTemplates.BurgerBlockAsset,
        TitleTerm = row => DataTableExtension.Table<DRBurger>().GetDataRow(burger => burger.BurgerType == row.BurgerType)?.Name ?? string.Empty,
        ActiveSkill = (row, main) => main?.GetActivedWorkStationSkill(row.BurgerType),
        At = (row, level) => DRBurgerLevel.GetByLevel(level, row.BurgerType),
        IsBoots = row => row.Boots == 1,
        UpgradeCost = (row, level) => DRBurgerLevel.GetUpgradeCost(row.BurgerType, level),
        PointsBetween = (row, from, to) => DRBurgerLevel.PointsByLevel(from, to, row.BurgerType),

        // The line's curve may skip level numbers, so it walks the level table's rows rather than counting.
        LevelsAbove = row => DataTableExtension.Table<DRBurgerPara>().GetDataRows(para => para.Level > row.Level).Select(para => para.Level),
        PhaseLength = (min, next) => DataTableExtension.Table<DRBurgerPara>().GetDataRows(para => para.Level > min && para.Level <= next).Length,
        StoreLevel = row => GameEntry.Storage.SetBurgerLevel(row.BurgerType, row.Level),
        FireLevelUp = (row, sender) => Notify<BurgerLevelUpEvent>(sender, notice => notice.BurgerLevel = row),
        SendAnalytics = (row, bridge) =>
        {
            // SendEvent is handed only the event type, so the values have to be in the bridge's
            // object before it is called.
            bridge.BurgerLevelupObj.GR_level = row.Level;
            bridge.BurgerLevelupObj.GR_playerlevel = GameEntry.Storage.GetPlayerLevel();
            bridge.BurgerLevelupObj.GR_type = row.BurgerType;
            bridge.SendEvent(SDKStatisticsEventType.BurgerLevelUp);
        },
    };

    /// <summary>
    /// Most delegates ignore the row, as a level alone finds the elevator's record; only storing
    /// also needs its SceneId. LevelsAbove and PhaseLength keep their defaults, which count every
    /// level number: from 10 to 25 is 15 steps.
    /// </summary>
    public static StationKind<DRElevatorLevel> Elevator { get; } = new()
    {
        Name = "elevator",
        Bonus = new(SkillCategory.ELowerCost, SkillCategory.ELoadCapacity, SkillCategory.ESuckSpeedup, SkillCategory.EMovingSpeedup, 2f, DirectorType.Transportation, () => Global.VipElevatorSpeed),
        VipKind = DRVip.VipSkillType.ElevatorSpeed,
        Operation = DROperation.OperationType.Elevator,
        ClosedEventType = BackgroundEventType.ELevelupFormClosed,
        DiamondParamKey = "Boots_RL_Diamond",
        StatBlockAsset = LevelUpTemplates.ElevatorBlockAsset,
        OperationIcons = LevelUpBase.ElevatorImageNames,
        TitleTerm = _ => "Upgrade_Elevator",
        ActiveSkill = (_, main) => main?.GetActivedElevatorSkill(),
        At = (_, level) => DRElevatorLevel.GetByLevel(level),
        UpgradeCost = (_, level) => DRElevatorLevel.GetUpgradeCost(level),
        PointsBetween = (_, from, to) => DRElevatorLevel.PointsByLevel(from, to),
        StoreLevel = row => GameEntry.Storage.SetElevetorLevel(row.SceneId, row.Level),
        FireLevelUp = (row, sender) => Notify<ElevatorUpEvent>(sender, notice => notice.Elevator = row),
        SendAnalytics = (row, bridge) =>
        {
            bridge.ElevatorLevelUpObj.GR_level = row.Level;
            bridge.SendEvent(SDKStatisticsEventType.ElevatorLevelUp);
        },
    };

    /// <summary>
    /// VipKind and the speed read in Bonus must name the same boost: Store.ApplyVipCustomerSkill
    /// writes a CustomerSpeed skill to Global.VipWaiterSpeed. The diamond parameter row is shared
    /// with the elevator, so changing it changes both.
    /// </summary>
    public static StationKind<DRResturantLevel> Restaurant { get; } = new()
    {
        Name = "restaurant",
        Bonus = new(SkillCategory.SLowerCost, SkillCategory.SLoadCapacity, SkillCategory.SEfficiency, SkillCategory.SMovingSpeedup, 0.25f, DirectorType.Lobby, () => Global.VipWaiterSpeed),
        VipKind = DRVip.VipSkillType.CustomerSpeed,
        Operation = DROperation.OperationType.Waiter,
        ClosedEventType = BackgroundEventType.RLevelupFormClosed,
        DiamondParamKey = "Boots_RL_Diamond",
        StatBlockAsset = LevelUpTemplates.ResturantBlockAsset,
        OperationIcons = LevelUpBase.WaiterImageNames,
        TitleTerm = _ => "Upgrade_Resturant",
        ActiveSkill = (_, main) => main?.GetActivedLobbySkill(),
        At = (_, level) => DRResturantLevel.GetByLevel(level),
        UpgradeCost = (_, level) => DRResturantLevel.GetUpgradeCost(level),
        PointsBetween = (_, from, to) => DRResturantLevel.PointsByLevel(from, to),
        StoreLevel = row => GameEntry.Storage.SetResturantLevel(row.Level, 0),
        FireLevelUp = (row, sender) => Notify<StoreEventArgs>(sender, notice => notice.Store = row),
        SendAnalytics = (row, bridge) =>
        {
            bridge.ResturantLevelUp.GR_level = row.Level;
            bridge.SendEvent(SDKStatisticsEventType.ResturantLevelUp);
        },
    };

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the three properties
    /// or it would hold nulls. Concerns searches it for cost categories: LowerCost, the line's,
    /// therefore also concerns an elevator panel.
    /// </summary>
    public static IReadOnlyList<StationKind> All { get; } = [Line, Elevator, Restaurant];

    private static void Notify<T>(object sender, Action<T> fill)
        where T : GameEventArgs, new()
    {
        var notice = GameEntry.Event.Acquire<T>();
        // The row goes in before the notice is fired, so handlers find it already set.
        fill(notice);
        GameEntry.Event.Fire(sender, notice);
    }
}
