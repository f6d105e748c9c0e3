namespace Sizzleton;

/// <summary>A station's recruit flags in the save: whether its free recruit is taken, and whether its first one was ever drawn.</summary>
public static class ManagerStationRecruit
{
    /// <summary>Whether the station's free recruit has been taken in this scene.</summary>
    public static bool FreeRecruitTaken(this ManagerStation station, PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return station.Kind switch
        {
            SkillType.Workstation => save.GotManagerByUnlockFree(station.BurgerType),
            SkillType.Elevator => save.GotElevatorManagerByUnlockFree(0),
            _ => save.GotStoreManagerByUnlockFree(0),
        };
    }

    public static void MarkFreeRecruitTaken(this ManagerStation station, PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        switch (station.Kind)
        {
            case SkillType.Workstation:
                save.SetManagerByUnlockFree(station.BurgerType, true);
                break;
            case SkillType.Elevator:
                save.SetElevatorManagerByUnlockFree(0, true);
                break;
            default:
                save.SetStoreManagerByUnlockFree(0, true);
                break;
        }
    }

    /// <summary>Whether the station's first recruit was ever drawn; it stays drawn across rebuilds.</summary>
    public static bool FirstRecruitDrawn(this ManagerStation station, PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return station.Kind switch
        {
            SkillType.Workstation => save.GetWorkStationManagerDraw(station.BurgerType),
            SkillType.Elevator => save.GetElevatorManagerDraw(),
            _ => save.GetResturantManagerDraw(),
        };
    }

    public static void MarkFirstRecruitDrawn(this ManagerStation station, PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        switch (station.Kind)
        {
            case SkillType.Workstation:
                save.SetWorkStationManagerDraw(station.BurgerType, true);
                break;
            case SkillType.Elevator:
                save.SetElevatorManagerDraw(true);
                break;
            default:
                save.SetResturantManagerDraw(true);
                break;
        }
    }
}
