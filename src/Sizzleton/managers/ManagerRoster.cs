using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// The managers of the current scene as the save keeps them: each one is either in the scene's unassigned list or
/// the manager of exactly one station. Every change goes through here and is announced with the notices the floor,
/// the skill registry and the manager screens listen to.
/// </summary>
public static class ManagerRoster
{
    /// <summary>Assigning again this soon after the last assignment is a double tap and does nothing.</summary>
    public const double ReplaceGuardSeconds = 1d;

    private static PersistentDataComponent Storage => GameEntry.Storage;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ManagerRoster));

    /// <summary>The scene's unassigned managers, newest first.</summary>
    public static List<ManagerData> Unassigned() => Storage.AllManagers(Storage.GetCurrentLevel()) ?? [];

    /// <summary>The unassigned managers of one station kind, newest first.</summary>
    public static List<ManagerData> Unassigned(SkillType kind) => Unassigned().FindAll(manager => manager.SkillType == kind);

    public static ManagerData? At(ManagerStation station) => station.ReadManager(Storage);

    /// <summary>The scene's stations in floor order: its lines in table order, then the elevator and the restaurant.</summary>
    public static List<ManagerStation> Stations()
    {
        var scene = Storage.GetCurrentLevel();
        var stations = GameEntry.DataTable.GetDataTable<DRBurger>()?.GetDataRows(row => row.SceneId == scene)
            .Select(row => ManagerStation.Line(row.BurgerType)).ToList() ?? [];
        stations.Add(ManagerStation.Elevator);
        stations.Add(ManagerStation.Lobby);
        return stations;
    }

    /// <summary>Every manager of the scene, assigned or not: what the slot count is held against.</summary>
    public static int OwnedCount() => Unassigned().Count + Stations().Count(station => At(station) is not null);

    /// <summary>Takes a new manager into the scene's unassigned list, first in its order.</summary>
    public static void Recruit(ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Storage.AddManager(manager, 0);
    }

    /// <summary>
    /// Puts an unassigned manager at the station; a manager already there goes back to the unassigned list, its
    /// run or finished run turned into a cool-down from now. False (and nothing changes) for a double tap, a
    /// manager of another kind, or one that is not unassigned (a manager stands at one station at most).
    /// </summary>
    public static bool Assign(ManagerStation station, ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.SkillType != station.Kind)
        {
            Logger.LogWarning("Manager '{0}' manages a {1} and cannot be put at a {2}.", manager.Id, manager.SkillType, station.Kind);
            return false;
        }

        if (!Unassigned().Exists(each => each.Id == manager.Id))
        {
            Logger.LogWarning("Manager '{0}' is not among the scene's unassigned managers and cannot be put at a station.", manager.Id);
            return false;
        }

        var lastReplace = Storage.GetLastReplaceManagerTime();
        if (lastReplace != DateTime.MinValue && (GameEntry.Clock.Now - lastReplace).TotalSeconds < ReplaceGuardSeconds)
        {
            return false;
        }

        Storage.SetLastReplaceManagerTime();
        if (At(station) is { } previous && previous.Id != manager.Id)
        {
            ReturnToList(previous);
        }

        Storage.DeleteManager(manager, 0);
        station.WriteManager(Storage, manager);
        FireAssign(station, manager, assign: true);
        return true;
    }

    /// <summary>Takes the station's manager back into the unassigned list; none when the station had none.</summary>
    public static ManagerData? Unassign(ManagerStation station)
    {
        if (At(station) is not { } manager)
        {
            return null;
        }

        ReturnToList(manager);
        station.WriteManager(Storage, null);
        FireAssign(station, manager, assign: false);
        return manager;
    }

    /// <summary>The station manager's skill, when it has one in the data.</summary>
    public static DRSkill? SkillOf(ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return GameEntry.DataTable.GetDataTable<DRSkill>()?.GetDataRow(manager.SkillId);
    }

    /// <summary>Starts the skill of the station's manager when it is ready; false otherwise.</summary>
    public static bool StartSkill(ManagerStation station)
    {
        if (!CanStart(station, out var manager, out var skill))
        {
            return false;
        }

        Storage.SetManagerBoostTime(manager.Id);
        GameEntry.Event.Fire(null, ManagerBoostEvent.Fill(skill.Type, manager, skill.GetRealDuration(), station.EventBurgerType));
        return true;
    }

    /// <summary>
    /// Starts every assigned manager's skill that is ready, in floor order, and announces them in one notice;
    /// the started managers by registry key (empty, and nothing announced, when none was ready).
    /// </summary>
    public static Dictionary<string, ManagerData> StartAllReady()
    {
        var started = new Dictionary<string, ManagerData>(StringComparer.Ordinal);
        foreach (var station in Stations())
        {
            if (CanStart(station, out var manager, out _))
            {
                Storage.SetManagerBoostTime(manager.Id);
                started[station.RegistryKey] = manager;
            }
        }

        if (started.Count > 0)
        {
            GameEntry.Event.Fire(null, ManagerBoostAllEvent.Fill(started));
        }

        return started;
    }

    /// <summary>The skill state of a manager from its saved times.</summary>
    public static SkillReading ReadSkill(ManagerData manager) =>
        SkillOf(manager) is { } skill ? SkillClock.Read(manager, skill) : SkillReading.Ready;

    private static bool CanStart(ManagerStation station, out ManagerData manager, out DRSkill skill)
    {
        manager = null!;
        skill = null!;
        if (At(station) is not { } found || SkillOf(found) is not { } row)
        {
            return false;
        }

        manager = found;
        skill = row;
        return SkillClock.Read(found, row).State == SkillState.Ready;
    }

    private static void ReturnToList(ManagerData manager)
    {
        Storage.AddManager(manager, 0);
        if (Storage.GetManagerBoostTime(manager.Id) != DateTime.MinValue)
        {
            Storage.SetManagerCDTime(manager.Id);
        }
    }

    private static void FireAssign(ManagerStation station, ManagerData manager, bool assign)
    {
        var notice = GameEntry.Event.Acquire<ManagerAssignEvent>();
        notice.Assign = assign;
        notice.SkillType = station.Kind;
        notice.ManagerData = manager;
        notice.BurgerType = station.BurgerType;
        GameEntry.Event.Fire(null, notice);
    }
}
