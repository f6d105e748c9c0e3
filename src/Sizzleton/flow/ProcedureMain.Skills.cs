/*
 * Keeps the running manager skill of each station in one dictionary, filled by boost notices and
 * emptied by assignment and stop notices. The floor reads it through the getters, where null means
 * that no skill runs. Whoever changes an entry must call RebaseWalks afterwards, as the two
 * methods that edit entries do. Leaving the state clears the dictionary, so no skill carries over
 * into the next visit.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

// The manager skills that run now, by station, for the floor to apply.
public sealed partial class ProcedureMain
{
    public const string kWorkStationFormat = "WorkStation_{0}";
    public const string kElevator = "Elevator";
    public const string kLobby = "Lobby";

    private readonly Dictionary<string, DRSkill> managerSkills = new(StringComparer.Ordinal);

    /// <summary>
    /// Burger type 101 gives "WorkStation_101"; writers and readers must build the key alike, since
    /// the dictionary compares it ordinally.
    /// </summary>
    public static string WorkStationKey(int burgerType) => CachedKey.Of(kWorkStationFormat, burgerType);

    public DRSkill? GetActivedWorkStationSkill(int burgerType) => managerSkills.GetValueOrDefault(WorkStationKey(burgerType));

    public DRSkill? GetActivedElevatorSkill() => managerSkills.GetValueOrDefault(kElevator);

    public DRSkill? GetActivedLobbySkill() => managerSkills.GetValueOrDefault(kLobby);

    /// <summary>The station's key, or null for a kind of skill that belongs to no station.</summary>
    private static string? StationKey(SkillType type, int burgerType) => type switch
    {
        SkillType.Workstation => WorkStationKey(burgerType),
        SkillType.Elevator => kElevator,
        SkillType.Store => kLobby,
        _ => null,
    };

    /// <summary>
    /// A missing table and a missing row both give null, which ActiveManagerSkill takes as an order
    /// to clear the station.
    /// </summary>
    private static DRSkill? FindSkill(int skillId) => GameEntry.DataTable.GetDataTable<DRSkill>()?.GetDataRow(skillId);

    /// <summary>A later start replaces the station's running skill; a skill that has no row leaves the station with none.</summary>
    private void ActiveManagerSkill(string key, DRSkill? skill, bool byAllBoost)
    {
        if (skill is null)
        {
            managerSkills.Remove(key);
            GameScene?.RebaseWalks();
            return;
        }

        var bridge = Global.SDKManager;
        // SendEvent is passed only the event type, so the skill's id and source have to be set on
        // the bridge first.
        bridge.ManagerSkill.GR_type = skill.Id;
        bridge.ManagerSkill.GR_from = byAllBoost ? "All" : "Each";
        bridge.SendEvent(SDKStatisticsEventType.ManagerSkill);
        managerSkills[key] = skill;
        GameScene?.RebaseWalks();
    }

    private void RemoveManagerSkill(SkillType type, int burgerType)
    {
        // Walks are rebased only when an entry was really removed; a station without a running
        // skill is left alone.
        if (StationKey(type, burgerType) is { } key && managerSkills.Remove(key))
        {
            GameScene?.RebaseWalks();
        }
    }

    private void OnManagerBoost(object? sender, GameEventArgs e)
    {
        var boost = (ManagerBoostEvent)e;
        if (StationKey(boost.SkillType, boost.BurgerType) is { } key)
        {
            ActiveManagerSkill(key, FindSkill(boost.ManagerData.SkillId), false);
        }
    }

    private void OnManagerBoostAll(object? sender, GameEventArgs e)
    {
        foreach (var (key, manager) in ((ManagerBoostAllEvent)e).Managers)
        {
            // The event's own keys are used unconverted, so they must match the ones the getters
            // look up. Statistics and rebasing run once per manager, not once for the whole boost.
            ActiveManagerSkill(key, FindSkill(manager.SkillId), true);
        }
    }

    private void OnManagerAssign(object? sender, GameEventArgs e)
    {
        var assign = (ManagerAssignEvent)e;
        // A newly assigned manager brings no running skill: the station stays without one until a
        // boost notice arrives.
        RemoveManagerSkill(assign.SkillType, assign.BurgerType);
    }

    private void OnSkillStatusChange(object? sender, GameEventArgs e)
    {
        var change = (SkillStatusChangeEvent)e;
        // Other statuses change nothing here, as skills enter the dictionary only through the
        // boost handlers.
        if (change.Status == SkillStatusChangeEvent.SkillStatus.Stop)
        {
            RemoveManagerSkill(change.Skill.Type, change.BurgerType);
        }
    }
}
