/*
 * Runs MigrateOldSave over entries laid out as an earlier save and checks what survives, what is
 * dropped and what is reported. The store is filled directly before the migration reads it; the
 * callback counts passed guides, and the bridge records the player level sent to the host.
 */
namespace Sizzleton.Tests;

public class SaveMigrationTests
{
    private readonly SaveFixture save = new();
    private readonly RecordingSdkBridge bridge = RecordingSdkBridge.Install();
    private int guidesPassed;

    /// <summary>
    /// Runs after the field initializers, which matters because the tables go into the services
    /// that the fixture makes current.
    /// </summary>
    public SaveMigrationTests() => SaveTables.Load();

    /// <summary>
    /// Gender, employer and avatar are left blank for the migration to fill in. The text is not
    /// escaped, so pass ids and names without quotes or backslashes.
    /// </summary>
    private static string OldRecord(string id, int skillId, string name) =>
        $"{{\"Id\":\"{id}\",\"SkillId\":{skillId},\"Name\":\"{name}\",\"Gender\":0,\"EmployerId\":0,\"SkillType\":0,\"AvatarName\":\"\"}}";

    [Fact]
    public void An_earlier_player_keeps_currencies_directors_level_and_managers_and_loses_the_rest()
    {
        var store = save.Store;
        store.SetString("SZ_CoinCount", "123456789012345678901234567890");
        store.SetInt("SZ_DiamondCount", 30);
        store.SetInt("Medal_Count", 4);
        store.SetInt("ManagerContract", 2);
        store.SetInt("Burger_Points", 9);
        store.SetInt("SZ_Director_Production_Level", 3);
        store.SetInt("SZ_Director_Offline_Level", 0);
        store.SetInt("Player_Level", 12);
        store.SetString("ManagerKeys_1", "a,b");
        store.SetString("a", OldRecord("a", 20, "Ada Stone"));
        store.SetString("b", OldRecord("b", 3, ""));
        store.SetString("BurgerManager_102", OldRecord("c", 3, "Kim Park"));
        store.SetString("ElevatorManager_1", OldRecord("d", 15, "Kim Park"));
        // The same record is also listed under ManagerKeys_1, yet it must come out once among the
        // four managers.
        store.SetString("StoreManager_1", OldRecord("a", 20, "Ada Stone"));
        store.SetInt("Burger101_Level", 50);
        store.SetString("WorkStationStorage_101", "999");
        store.SetString("BoostTime_a", "2026-03-14 11:00:00");

        save.Data.MigrateOldSave(() => guidesPassed++);

        var data = save.Restart();
        Assert.Equal(new BigInteger("123456789012345678901234567890"), data.GetCoinCount());
        // The old 30 plus 1000 added by the migration.
        Assert.Equal(1030, data.GetDiamondCount());
        Assert.Equal((4, 2, 9), (data.GetMedalCount(), data.GetContractCount(), data.GetBurgerPoint()));
        Assert.Equal(3, data.GetDirectorLevel(DirectorType.Production));
        Assert.False(store.HasKey("SZ_Director_Offline_Level"));
        Assert.Equal(12, data.GetPlayerLevel());
        Assert.Equal(["12"], bridge.PlayerLevels);
        Assert.Equal(1, guidesPassed);
        Assert.True(data.GetBoolValue("MigrateFlag", false));

        Assert.Equal(1, data.GetBurgerLevel(101));
        Assert.Equal(BigInteger.Zero, data.GetWorkStationStorage(101));
        Assert.False(store.HasKey("BoostTime_a"));
        Assert.Null(data.GetBurgerManager(102));
        Assert.Null(data.GetElevatorManager(1));

        var managers = data.AllManagers(1)!;
        Assert.Equal(["d", "c", "b", "a"], managers.Select(manager => manager.Id));
        var upgraded = managers.Single(manager => manager.Id == "a");
        // Skill 20 is not in the loaded Skill rows, and the manager comes out with 15. Ada is a
        // Famle name, and of the two Famle employers 9 is the one whose row carries the same 3 as
        // skill 15.
        Assert.Equal((15, SkillType.Elevator, Gender.Famle, 9, "Head_9"), (upgraded.SkillId, upgraded.SkillType, upgraded.Gender, upgraded.EmployerId, upgraded.AvatarName));
        var unnamed = managers.Single(manager => manager.Id == "b");
        Assert.Equal(("Kim", Gender.Male, 7), (unnamed.Name, unnamed.Gender, unnamed.EmployerId));
    }

    [Fact]
    public void A_new_player_only_gains_the_flag_and_the_flag_stops_a_second_run()
    {
        // A burger level without a coin entry does not count as an earlier save, so it stays.
        save.Store.SetInt("Burger101_Level", 3);
        save.Data.MigrateOldSave(() => guidesPassed++);
        Assert.Equal(3, save.Data.GetBurgerLevel(101));
        Assert.Equal(1, save.Store.GetInt("MigrateFlag", 0));

        // With coins stored the save now looks like an earlier one, so the flag has to hold back
        // the next run, which would otherwise add diamonds to the 20.
        save.Data.SetCoinCount(new BigInteger(50));
        save.Restart().MigrateOldSave(() => guidesPassed++);
        Assert.Equal(3, save.Data.GetBurgerLevel(101));
        Assert.Equal(20, save.Data.GetDiamondCount());
        Assert.Equal(0, guidesPassed);
        Assert.Empty(bridge.PlayerLevels);
    }
}
