namespace Sizzleton;

/// <summary>Letting a manager go for good: off its station or out of the unassigned list, with its skill times.</summary>
public static class ManagerDismissal
{
    /// <summary>Whether the manager works at a station of the current scene or waits in its list.</summary>
    public static bool IsOwned(string managerId) =>
        StationOf(managerId) is not null || ManagerRoster.Unassigned().Exists(manager => manager.Id == managerId);

    /// <summary>The station of the current scene the manager works at, or null.</summary>
    public static ManagerStation? StationOf(string managerId)
    {
        foreach (var station in ManagerRoster.Stations())
        {
            if (ManagerRoster.At(station)?.Id == managerId)
            {
                return station;
            }
        }

        return null;
    }

    /// <summary>
    /// Removes the manager from the save; a manager that worked at a station leaves it with the notice the floor
    /// and the skill registry act on. The station it left, or null when it was unassigned.
    /// </summary>
    public static ManagerStation? Dismiss(ManagerData manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var save = GameEntry.Storage;
        var station = StationOf(manager.Id);
        if (station is { } place)
        {
            place.WriteManager(save, null);
            var notice = GameEntry.Event.Acquire<ManagerAssignEvent>();
            notice.Assign = false;
            notice.SkillType = place.Kind;
            notice.ManagerData = manager;
            notice.BurgerType = place.BurgerType;
            GameEntry.Event.Fire(null, notice);
        }
        else
        {
            save.DeleteManager(manager, 0);
        }

        save.ClearSkillTime(manager.Id);
        return station;
    }
}
