/*
 * Builds four catalogue tables that tie a numeric id to an asset name. Each builder names its
 * columns once and then adds rows, so the values of a Row call must keep the order of those column
 * names. Forms, floor entities and sounds come from the arrays here, music is a single fixed row,
 * and Entity also takes the customers and VIPs from VisitorTables. No state is kept between calls.
 */
namespace Sizzleton.DataGen;

/// <summary>The forms, entity templates, sounds and music the game opens by id.</summary>
public static class CatalogTables
{
    // Form groups, back to front: full-screen pages, the HUD over them, dialogs, then tips.
    private static readonly (int Id, string Name, string Group)[] Forms =
    [
        (1, "GameForm", "HUD"), (2, "BurgerForm", "Dialog"), (3, "LevelUpForm", "Dialog"), (4, "TipMessageForm", "Tip"),
        (5, "OfflineEarning", "Dialog"), (6, "SwitchScene", "Dialog"), (7, "ShopForm", "Page"), (8, "SettingForm", "Dialog"),
        (9, "ReviewForm", "Dialog"), (10, "TaskForm", "Dialog"), (11, "AdEarningForm", "Dialog"), (12, "LoadingForm", "Tip"),
        (13, "BonusForm", "Dialog"), (14, "RebuildForm", "Page"), (15, "DirectorForm", "Page"), (16, "ManagerChooseForm", "Dialog"),
        (17, "DrawForm", "Dialog"), (18, "ManagerCollectionForm", "Page"), (19, "ManagerSlotForm", "Dialog"),
        (20, "ManagerFireForm", "Dialog"), (21, "WarningForm", "Dialog"), (22, "VipInviteForm", "Dialog"),
        (23, "FactoryUpgradeForm", "Page"), (24, "CustomerCollection", "Dialog"), (25, "NormalCustomerDetail", "Dialog"),
        (26, "VipDetail", "Dialog"),
    ];

    /// <summary>
    /// These ids share one Id column with the figures that VisitorTables.FigureOf numbers, so a new
    /// floor id must not match any of those.
    /// </summary>
    private static readonly (int Id, string Name, string Asset)[] FloorEntities =
    [
        (12, "Game scene", "Floor/GameScene"), (13, "Workstation line", "Floor/WorkStation"), (100, "Burger resource", "Floor/BurgerRes"),
        (101, "Manager figure", "Floor/Manager"), (102, "Line worker", "Floor/Worker"), (103, "Waiter", "Floor/Waiter"),
    ];

    // Sound ids are fixed by the code that plays them; volumes keep taps quiet and rewards bright.
    private static readonly (int Id, string Name, string Asset, float Volume)[] Sounds =
    [
        (1, "Got diamonds", "GotDiamond", 0.9f), (2, "Got coins", "GotCoin", 0.7f), (3, "Briefcase opens", "DrawCard", 1f),
        (4, "Upgrade bought", "FunctionLevelup", 0.9f), (5, "Button tap", "ButtonTap", 0.6f), (6, "Dialog opens", "FormOpen", 0.6f),
        (7, "Dialog closes", "FormClose", 0.6f), (8, "Player level up", "LevelUp", 1f), (9, "Line unlocked", "WorkStationUnlock", 1f),
        (10, "Card revealed", "CommonUnlock", 0.9f), (11, "Got contracts", "ContactGot", 0.9f), (12, "Got medals", "MedalGot", 0.9f),
        (13, "Doors", "DoorSound", 1f), (14, "Rebuild", "Rebuild", 1f), (15, "VIP arrives", "VipShown", 1f),
    ];

    /// <summary>
    /// The four builders run at once, in this order, whenever this is called, so each call returns
    /// newly built tables.
    /// </summary>
    public static IEnumerable<TableFile> All() => [UIForm(), Entity(), Sound(), Music()];

    public static TableFile UIForm()
    {
        var table = new TableFile("UIForm", "Forms by id", "Id", "Description", "AssetName", "UIGroupName", "PauseCoveredUIForm");
        foreach (var (id, name, group) in Forms)
        {
            // The name fills both Description and AssetName, so renaming a form here also changes
            // the asset it points to. PauseCoveredUIForm is false for each form.
            table.Row(id, name, name, group, false);
        }

        return table;
    }

    public static TableFile Entity()
    {
        var table = new TableFile("Entity", "Entity templates by kind id", "Id", "Description", "AssetName");
        foreach (var (id, name, asset) in FloorEntities)
        {
            table.Row(id, name, asset);
        }

        foreach (var customer in VisitorTables.Customers)
        {
            // The path is built from the customer's Key and the description from its DisplayName,
            // so a new display name leaves the asset path as it was.
            table.Row(VisitorTables.FigureOf(customer), customer.DisplayName, $"Customers/Customer_{customer.Key}");
        }

        foreach (var vip in VisitorTables.Vips)
        {
            // VIP figures land in the same Id column as the customers' figures, so the two sets of
            // numbers must not overlap.
            table.Row(VisitorTables.FigureOf(vip), vip.DisplayName, $"Customers/Vip_{vip.Key}");
        }

        return table;
    }

    public static TableFile Sound()
    {
        var table = new TableFile("Sound", "Sounds by id", "Id", "Description", "AssetName", "Priority", "Loop", "Volume", "SpatialBlend", "MaxDistance");
        foreach (var (id, name, asset, volume) in Sounds)
        {
            // Only the volume differs between sounds; priority 0, no loop, spatial blend 0 and
            // distance 100 are the same in each row.
            table.Row(id, name, asset, 0, false, volume, 0f, 100f);
        }

        return table;
    }

    public static TableFile Music()
    {
        var table = new TableFile("Music", "Music by id", "Id", "Description", "AssetName");
        table.Row(1, "Restaurant theme", "Theme");
        return table;
    }
}
