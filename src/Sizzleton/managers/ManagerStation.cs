namespace Sizzleton;

/// <summary>
/// One place a manager can work: a line (by its burger type), the elevator or the restaurant, with the saved
/// manager seat and free-recruit flag of that place.
/// </summary>
public readonly record struct ManagerStation(SkillType Kind, int BurgerType)
{
    public static ManagerStation Line(int burgerType) => new(SkillType.Workstation, burgerType);

    public static ManagerStation Elevator => new(SkillType.Elevator, 0);

    public static ManagerStation Lobby => new(SkillType.Store, 0);

    /// <summary>The key under which the main procedure registers the station's running skill.</summary>
    public string RegistryKey => Kind switch
    {
        SkillType.Workstation => ProcedureMain.WorkStationKey(BurgerType),
        SkillType.Elevator => ProcedureMain.kElevator,
        _ => ProcedureMain.kLobby,
    };

    /// <summary>The kind label of the station's managers.</summary>
    public string TitleTerm => KindTerm(Kind);

    public static string KindTerm(SkillType kind) => kind switch
    {
        SkillType.Workstation => "Product_Manager",
        SkillType.Elevator => "Elevator_Manager",
        _ => "Lobby_Manager",
    };

    public ManagerData? GetManager(PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return Kind switch
        {
            SkillType.Workstation => save.GetBurgerManager(BurgerType),
            SkillType.Elevator => save.GetElevatorManager(0),
            _ => save.GetStoreManager(0),
        };
    }

    public void SetManager(PersistentDataComponent save, ManagerData? manager)
    {
        ArgumentNullException.ThrowIfNull(save);
        switch (Kind)
        {
            case SkillType.Workstation:
                save.SetBurgerManager(BurgerType, manager);
                break;
            case SkillType.Elevator:
                save.SetElevatorManager(manager, 0);
                break;
            default:
                save.SetStoreManager(manager, 0);
                break;
        }
    }

    /// <summary>Whether the station's free recruit has been taken.</summary>
    public bool FreeRecruitTaken(PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return Kind switch
        {
            SkillType.Workstation => save.GotManagerByUnlockFree(BurgerType),
            SkillType.Elevator => save.GotElevatorManagerByUnlockFree(0),
            _ => save.GotStoreManagerByUnlockFree(0),
        };
    }

    public void MarkFreeRecruitTaken(PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        switch (Kind)
        {
            case SkillType.Workstation:
                save.SetManagerByUnlockFree(BurgerType, true);
                break;
            case SkillType.Elevator:
                save.SetElevatorManagerByUnlockFree(0, true);
                break;
            default:
                save.SetStoreManagerByUnlockFree(0, true);
                break;
        }
    }

    /// <summary>Whether the station's first recruit was drawn before (it stays drawn across rebuilds).</summary>
    public bool FirstRecruitDrawn(PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return Kind switch
        {
            SkillType.Workstation => save.GetWorkStationManagerDraw(BurgerType),
            SkillType.Elevator => save.GetElevatorManagerDraw(),
            _ => save.GetResturantManagerDraw(),
        };
    }

    public void MarkFirstRecruitDrawn(PersistentDataComponent save)
    {
        ArgumentNullException.ThrowIfNull(save);
        switch (Kind)
        {
            case SkillType.Workstation:
                save.SetWorkStationManagerDraw(BurgerType, true);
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
