using Microsoft.Extensions.Logging;

namespace Sizzleton;

// The one-time move of a save written by an earlier version of the game.
public sealed partial class PersistentDataComponent
{
    private const int MigrationDiamondGift = 1000;

    /// <summary>
    /// Runs once per save, after the tables are loaded. An earlier player keeps the currencies, directors, player level
    /// and managers (all unassigned), gains diamonds and skips the tutorial; everything else starts afresh.
    /// </summary>
    public void MigrateOldSave(Action passAllGuides)
    {
        ArgumentNullException.ThrowIfNull(passAllGuides);
        if (!HoldsCurrentSave() && GetRealCoin() > BigInteger.Zero)
        {
            Keeper.TakeBackup(MigrationBackup);
            CarryOverEarlierSave(passAllGuides);
        }

        SetMigrateFlag();
    }

    /// <summary>
    /// Whether the save was written by this version: its migration flag, even a damaged one, or any tutorial progress,
    /// which earlier versions never kept. Migrating such a save would wipe the player's levels and unlocks.
    /// </summary>
    private bool HoldsCurrentSave()
    {
        if (HasKey(MigrateFlagKey) || HasKey(GuideHelper.SeqGuideKey))
        {
            return true;
        }

        var guideStep = Enum.GetNames<CCGuideStep>().FirstOrDefault(step => HasKey(Format(GuideHelper.CCGuideKey, step)));
        if (guideStep is not null)
        {
            logger.LogWarning("Save has no '{0}' but holds tutorial progress ('{1}'); it is kept as it is and not migrated", MigrateFlagKey, Format(GuideHelper.CCGuideKey, guideStep));
            return true;
        }

        return false;
    }

    private void CarryOverEarlierSave(Action passAllGuides)
    {
        var coins = GetRealCoin();
        var diamonds = GetDiamondCount();
        var managers = ManagersOfCurrentScene();
        var medals = GetMedalCount();
        var contracts = GetContractCount();
        var burgerPoints = GetBurgerPoint();
        var directorLevels = DataTableExtension.Table<DRDirector>().GetAllDataRows()
            .Select(row => row.Type)
            .Distinct()
            .Select(type => (Type: type, Level: GetDirectorLevel(type)))
            .Where(director => director.Level > 0)
            .ToList();
        var playerLevel = GetPlayerLevel();

        // Written past the setters: carrying a balance over is no gain to sound or announce.
        Clear();
        WriteAmount(CoinCountKey, coins);
        SetIntValue(DiamondCountKey, diamonds + MigrationDiamondGift);
        SetIntValue(MedalCountKey, medals);
        SetIntValue(ContractCountKey, contracts);
        SetIntValue(BurgerPointKey, burgerPoints);
        foreach (var (type, level) in directorLevels)
        {
            SetDirectorLevel(type, level);
        }

        foreach (var manager in managers)
        {
            manager.DataCompatibility();
            AddManager(manager, 0);
        }

        passAllGuides();
        SetPlayerLevel(playerLevel);
    }

    /// <summary>The owned managers, then those of the workstations in table order, the elevator and the restaurant.</summary>
    private List<ManagerData> ManagersOfCurrentScene()
    {
        var scene = GetCurrentLevel();
        var managers = new List<ManagerData>(AllManagers(scene) ?? []);
        var stationManagers = DataTableExtension.Table<DRBurger>().GetDataRows(row => row.SceneId == scene)
            .Select(burger => GetBurgerManager(burger.BurgerType))
            .Append(GetElevatorManager(scene))
            .Append(GetStoreManager(scene));
        managers.AddRange(stationManagers.OfType<ManagerData>());

        // A manager saved in two places must not come back twice.
        return managers.DistinctBy(manager => manager.Id, StringComparer.Ordinal).ToList();
    }
}
