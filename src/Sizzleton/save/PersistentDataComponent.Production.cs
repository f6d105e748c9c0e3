/*
 * Holds the progress of the scenes and their stations: levels, locks, and the amounts waiting at
 * workstations and in the store. Setters write what they are given; most level getters go through
 * ReadIntInRange, which pulls a stored value into the range the loaded tables allow, and amounts
 * below zero read as 0. Many methods take scene id 0 for the current scene through SceneOrCurrent,
 * but the elevator level methods use the id as given.
 */
namespace Sizzleton;

// Scenes, workstations, the elevator and the restaurant.
public sealed partial class PersistentDataComponent
{
    /// <summary>The first workstation, open from the start for any player past level 1.</summary>
    private const int FirstBurgerType = 101;

    /// <summary>
    /// The value is a scene id, at most the highest in the scene table. SceneOrCurrent depends on
    /// it, so a change here moves every lookup made with scene 0.
    /// </summary>
    public int GetCurrentLevel() => ReadIntInRange("SZ_CurrentLevel", 1, 1, static () => TableMax<DRScene>(row => row.Id));

    /// <summary>
    /// True means locked. Scene 1 is open whatever the save holds.
    /// </summary>
    public bool GetLevelLockState(int levelId, bool defaultValue)
        => levelId != 1 && GetBoolValue(Format("SZ_Level_{0}", levelId), defaultValue);

    /// <summary>
    /// The stage id as saved: a stage the table lacks is not clamped to a neighbour here but played as the first
    /// stage by <see cref="DRRebuild.GetCurrentRebuild"/>, which says so.
    /// </summary>
    public int GetNewRebuildLevel() => GetIntValue("NewRebuildLevel", 1);

    public void SetNewRebuildLevel(int level) => SetIntValue("NewRebuildLevel", level);

    /// <summary>
    /// Level 0 means no level is saved; the migration carries over only directors above it.
    /// </summary>
    public int GetDirectorLevel(DirectorType type) => ReadIntInRange(Format("SZ_Director_{0}_Level", type), 0, 0, static () => DRDirector.MaxLevel);

    public void SetDirectorLevel(DirectorType type, int level) => SetIntValue(Format("SZ_Director_{0}_Level", type), level);

    /// <summary>
    /// Rows of other types count as 0, so the limit is the highest level of this type alone: levels
    /// 1 to 5 give 5. The type is passed as state to avoid a closure.
    /// </summary>
    public int GetFactoryUpgradeLevel(DROperation.OperationType type, int defaultLevel)
        => ReadIntInRange(Format("FactoryUpgradeEffect_{0}", type), defaultLevel, 0, type, static type => TableMax<DROperation>(row => row.Type == type ? row.Level : 0));

    public void SetFactoryUpgradeLevel(DROperation.OperationType type, int level) => SetIntValue(Format("FactoryUpgradeEffect_{0}", type), level);

    /// <summary>
    /// The limit is the highest level in the whole table, the same for all burgers.
    /// </summary>
    public int GetBurgerLevel(int burgerId) => ReadIntInRange(Format("Burger{0}_Level", burgerId), 1, 1, static () => TableMax<DRBurgerPara>(row => row.Level));

    public void SetBurgerLevel(int burgerId, int level) => SetIntValue(Format("Burger{0}_Level", burgerId), level);

    public bool BurgerLocked(int type)
    {
        var locked = GetBoolValue(Format("Burger_{0}_Locked", type), true);
        // With nothing saved, type 101 is locked at player level 1 and open at level 2, while type
        // 102 stays locked at both until SetBurgerStatus opens it.
        return locked && (type != FirstBurgerType || GetPlayerLevel() == 1);
    }

    public void SetBurgerStatus(int type, bool locked) => SetBoolValue(Format("Burger_{0}_Locked", type), locked);

    public int GetElevetorLevel(int sceneId) => ReadIntInRange(Format("{0}_Elevetor_Level", sceneId), 1, 1, LevelCurveMax<DRElevator>);

    public void SetElevetorLevel(int sceneId, int level) => SetIntValue(Format("{0}_Elevetor_Level", sceneId), level);

    public int GetResturantLevel(int sceneId) => ReadIntInRange(Format("ResturantLevel_Scene{0}", SceneOrCurrent(sceneId)), 1, 1, LevelCurveMax<DRResturant>);

    /// <summary>
    /// The level comes before the scene here, the reverse of SetElevetorLevel; both are ints, so
    /// swapped arguments still compile.
    /// </summary>
    public void SetResturantLevel(int level, int sceneId) => SetIntValue(Format("ResturantLevel_Scene{0}", SceneOrCurrent(sceneId)), level);

    public BigInteger GetWorkStationStorage(int type) => ReadNonNegativeAmount(Format("WorkStationStorage_{0}", type), BigInteger.Zero);

    public void SetWorkStationStorage(int type, BigInteger storage) => WriteAmount(Format("WorkStationStorage_{0}", type), storage);

    /// <summary>
    /// Writes the same entry as the BigInteger form, so GetWorkStationStorage reads either.
    /// </summary>
    public void SetWorkStationStorage(int type, AmountCell storage) => WriteAmount(Format("WorkStationStorage_{0}", type), storage);

    public BigInteger GetStorePrice(int sceneId) => ReadNonNegativeAmount(Format("StoredPrice_S{0}", SceneOrCurrent(sceneId)), BigInteger.Zero);

    public void SetStorePrice(BigInteger n, int sceneId) => WriteAmount(Format("StoredPrice_S{0}", SceneOrCurrent(sceneId)), n);

    public void SetStorePrice(AmountCell n, int sceneId) => WriteAmount(Format("StoredPrice_S{0}", SceneOrCurrent(sceneId)), n);

    /// <summary>Scene id 0 stands for the scene being played.</summary>
    private int SceneOrCurrent(int sceneId) => sceneId == 0 ? GetCurrentLevel() : sceneId;
}
