namespace Sizzleton;

/// <summary>
/// A seat a manager can fill: one line (by its burger type), the elevator or the restaurant. It names the save key
/// of its manager and the key its running skill is registered under.
/// </summary>
public readonly record struct ManagerStation(SkillType Kind, int BurgerType)
{
    public static ManagerStation Elevator => new(SkillType.Elevator, 0);

    public static ManagerStation Lobby => new(SkillType.Store, 0);

    public static ManagerStation Line(int burgerType) => new(SkillType.Workstation, burgerType);

    /// <summary>The burger type the skill notices carry: the line's for a line, -1 for the other two.</summary>
    public int EventBurgerType => Kind == SkillType.Workstation ? BurgerType : -1;

    /// <summary>The key of the running-skill registry: "WorkStation_{0}", "Elevator" or "Lobby".</summary>
    public string RegistryKey => Kind switch
    {
        SkillType.Workstation => ProcedureMain.WorkStationKey(BurgerType),
        SkillType.Elevator => ProcedureMain.kElevator,
        _ => ProcedureMain.kLobby,
    };

    /// <summary>The station's manager in the save, or none.</summary>
    public ManagerData? ReadManager(PersistentDataComponent storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        return Kind switch
        {
            SkillType.Workstation => storage.GetBurgerManager(BurgerType),
            SkillType.Elevator => storage.GetElevatorManager(0),
            _ => storage.GetStoreManager(0),
        };
    }

    public void WriteManager(PersistentDataComponent storage, ManagerData? manager)
    {
        ArgumentNullException.ThrowIfNull(storage);
        switch (Kind)
        {
            case SkillType.Workstation:
                storage.SetBurgerManager(BurgerType, manager);
                break;
            case SkillType.Elevator:
                storage.SetElevatorManager(manager, 0);
                break;
            default:
                storage.SetStoreManager(manager, 0);
                break;
        }
    }

    /// <summary>The place a recruit came from, as the hire analytics name it: "line", "elevator" or "lobby".</summary>
    public string HireSource => Kind switch
    {
        SkillType.Workstation => "line",
        SkillType.Elevator => "elevator",
        _ => "lobby",
    };

    /// <summary>Whether the station's free recruit has been taken; its recruit buttons show only until it is.</summary>
    public bool FreeRecruitTaken(PersistentDataComponent storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        return Kind switch
        {
            SkillType.Workstation => storage.GotManagerByUnlockFree(BurgerType),
            SkillType.Elevator => storage.GotElevatorManagerByUnlockFree(0),
            _ => storage.GotStoreManagerByUnlockFree(0),
        };
    }

    public void MarkFreeRecruitTaken(PersistentDataComponent storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        switch (Kind)
        {
            case SkillType.Workstation:
                storage.SetManagerByUnlockFree(BurgerType, true);
                break;
            case SkillType.Elevator:
                storage.SetElevatorManagerByUnlockFree(0, true);
                break;
            default:
                storage.SetStoreManagerByUnlockFree(0, true);
                break;
        }
    }

    /// <summary>Whether the station's first recruit was ever drawn, before a rebuild as well.</summary>
    public bool DrawnBefore(PersistentDataComponent storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        return Kind switch
        {
            SkillType.Workstation => storage.GetWorkStationManagerDraw(BurgerType),
            SkillType.Elevator => storage.GetElevatorManagerDraw(),
            _ => storage.GetResturantManagerDraw(),
        };
    }

    public void MarkDrawnBefore(PersistentDataComponent storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        switch (Kind)
        {
            case SkillType.Workstation:
                storage.SetWorkStationManagerDraw(BurgerType, true);
                break;
            case SkillType.Elevator:
                storage.SetElevatorManagerDraw(true);
                break;
            default:
                storage.SetResturantManagerDraw(true);
                break;
        }
    }
}
