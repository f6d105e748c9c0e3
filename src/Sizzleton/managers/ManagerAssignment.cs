namespace Sizzleton;

/// <summary>
/// Moves managers between the scene's unassigned list and the stations in the save, in one step each, so a
/// manager is always in exactly one of them: assigning (swapping out the one there before), taking one off, and
/// dismissing one for good.
/// </summary>
public static class ManagerAssignment
{
    /// <summary>Puts <paramref name="manager"/> on the station; the manager it replaces, if any, goes back to the list and is returned.</summary>
    public static ManagerData? Assign(ManagerStation station, ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var save = GameEntry.Storage;
        var previous = station.GetManager(save);
        save.DeleteManager(manager, 0);
        if (previous is not null && previous.Id != manager.Id)
        {
            ReturnToList(previous);
        }
        else
        {
            previous = null;
        }

        station.SetManager(save, manager);
        return previous;
    }

    /// <summary>Takes the station's manager off and back into the list; false when <paramref name="manager"/> is not the station's.</summary>
    public static bool Unassign(ManagerStation station, ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var save = GameEntry.Storage;
        if (station.GetManager(save)?.Id != manager.Id)
        {
            return false;
        }

        ReturnToList(manager);
        station.SetManager(save, null);
        return true;
    }

    /// <summary>
    /// Removes the manager from the save, from its station or from the list; the station it worked at, or null
    /// when it was unassigned or not owned at all.
    /// </summary>
    public static ManagerStation? Dismiss(ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var save = GameEntry.Storage;
        var station = StationOf(manager.Id);
        if (station is { } place)
        {
            place.SetManager(save, null);
        }
        else
        {
            save.DeleteManager(manager, 0);
        }

        save.ClearSkillTime(manager.Id);
        return station;
    }

    /// <summary>Whether the manager works at a station of the current scene or waits in its list.</summary>
    public static bool IsOwned(string managerId) =>
        StationOf(managerId) is not null || Unassigned().Exists(manager => manager.Id == managerId);

    /// <summary>The station of the current scene the manager works at, or null.</summary>
    public static ManagerStation? StationOf(string managerId)
    {
        var save = GameEntry.Storage;
        foreach (var station in Stations())
        {
            if (station.GetManager(save)?.Id == managerId)
            {
                return station;
            }
        }

        return null;
    }

    /// <summary>The current scene's stations: its lines in table order, then the elevator and the restaurant.</summary>
    public static IEnumerable<ManagerStation> Stations()
    {
        var scene = GameEntry.Storage.GetCurrentLevel();
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetDataRows(row => row.SceneId == scene))
        {
            yield return ManagerStation.Line(burger.BurgerType);
        }

        yield return ManagerStation.Elevator;
        yield return ManagerStation.Lobby;
    }

    /// <summary>The scene's unassigned managers, newest first.</summary>
    public static List<ManagerData> Unassigned() => GameEntry.Storage.AllManagers(GameEntry.Storage.GetCurrentLevel()) ?? [];

    /// <summary>A manager leaving a station with a run saved starts a full cool-down now.</summary>
    private static void ReturnToList(ManagerData manager)
    {
        var save = GameEntry.Storage;
        save.AddManager(manager, 0);
        if (save.GetManagerBoostTime(manager.Id) != DateTime.MinValue)
        {
            save.SetManagerCDTime(manager.Id);
        }
    }
}
