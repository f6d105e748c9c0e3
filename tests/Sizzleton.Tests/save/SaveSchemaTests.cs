/*
 * Pins the format of the save: which keys the setters of PersistentDataComponent write, how the
 * values are encoded, and what the getters return when an entry is absent, out of date or
 * unreadable. The Writes rows feed one theory that calls a setter and reads the raw entry from
 * save.Store; the other tests mostly go through setters and getters. Time comes from save.Clock,
 * which stands still until a test moves it, and table defaults come from SaveTables.
 */
namespace Sizzleton.Tests;

public class SaveSchemaTests
{
    private readonly SaveFixture save = new();

    public SaveSchemaTests() => SaveTables.Load();

    /// <summary>The keys and encodings are the save file's format: each writer must land on exactly this entry.</summary>
    public static TheoryData<string, Action<PersistentDataComponent>, string, object> Writes => new()
    {
        { "coins", data => data.SetCoinCount(new BigInteger(1234)), "SZ_CoinCount", "1234" },
        { "diamonds", data => data.SetDiamondCount(77), "SZ_DiamondCount", 77 },
        { "medals", data => data.SetMedalCount(5), "Medal_Count", 5 },
        { "contracts", data => data.SetContractCount(6), "ManagerContract", 6 },
        { "burger points", data => data.SetBurgerPoint(8), "Burger_Points", 8 },
        { "score", data => data.SetScore(new BigInteger(-3)), "SZ_TotalScore", "-3" },
        { "director", data => data.SetDirectorLevel(DirectorType.Offline, 2), "SZ_Director_Offline_Level", 2 },
        { "factory upgrade", data => data.SetFactoryUpgradeLevel(DROperation.OperationType.Waiter, 3), "FactoryUpgradeEffect_Waiter", 3 },
        { "manager slots", data => data.SetManagerMaxSlot(5, 0), "Scene2_MaxSlot", 5 },
        { "burger level", data => data.SetBurgerLevel(103, 7), "Burger103_Level", 7 },
        { "burger lock", data => data.SetBurgerStatus(103, false), "Burger_103_Locked", 0 },
        { "elevator level", data => data.SetElevetorLevel(1, 4), "1_Elevetor_Level", 4 },
        { "restaurant level", data => data.SetResturantLevel(9, 0), "ResturantLevel_Scene2", 9 },
        { "cabinet", data => data.SetWorkStationStorage(108, new BigInteger("123456789012345678901234567890")), "WorkStationStorage_108", "123456789012345678901234567890" },
        { "restaurant stock", data => data.SetStorePrice(new BigInteger(55), 0), "StoredPrice_S2", "55" },
        { "rebuild level", data => data.SetNewRebuildLevel(3), "NewRebuildLevel", 3 },
        { "boost time", data => data.SetManagerBoostTime("m1"), "BoostTime_m1", "2026-03-14 12:00:00" },
        { "cool-down time", data => data.SetManagerCDTime("m1"), "CDTime_m1", "2026-03-14 12:00:00" },
        { "free workstation manager", data => data.SetManagerByUnlockFree(113, true), "ManagerByUnlcokFree_113", 1 },
        { "free elevator manager", data => data.SetElevatorManagerByUnlockFree(0, true), "ElevatorManagerByUnlcokFree_2", 1 },
        { "free restaurant manager", data => data.SetStoreManagerByUnlockFree(0, true), "StoreManagerByUnlcokFree_2", 1 },
        { "workstation draw", data => data.SetWorkStationManagerDraw(118, true), "WorkStationDrawManager_118", 1 },
        { "elevator draw", data => data.SetElevatorManagerDraw(true), "ElevatorDrawManager", 1 },
        { "restaurant draw", data => data.SetResturantManagerDraw(true), "ResturantDrawManager", 1 },
        { "free draw time", data => data.SetLastFreeDrawTime(new DateTime(2025, 1, 2, 3, 4, 5)), "SZ_LastFreeDrawTime", "2025-01-02 03:04:05" },
        { "free diamonds time", data => data.SetLastFreeDiamondsTime(), "SZ_LastFreeDiamondsTime", "2026-03-14 12:00:00" },
        { "free diamonds today", data => data.SetGotFreeDiamondTimes(2), "GotFreeDiamondTimes", "2026-03-14,2" },
        { "low coin pack", data => data.BuyCoins(0), "BuyCoinsTimes_Low", "1,2026-03-14" },
        { "high coin pack", data => data.BuyCoins(2), "BuyCoinsTimes_High", "1,2026-03-14" },
        { "customer read", data => data.SetCustomerReaded(5), "Customer_5_Read", 1 },
        { "vip shown", data => data.SetVipShownTimes(501, 3), "VipShownTimes_501", 3 },
        { "review", data => data.SetReviewFlag(true), "GameReviewed", 1 },
        { "migrated", data => data.SetMigrateFlag(), "MigrateFlag", 1 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_value_lands_on_its_key_in_its_encoding(string value, Action<PersistentDataComponent> write, string key, object stored)
    {
        // Makes scene 2 the current one before anything is read. In the rows that pass scene 0 it
        // means the current scene, so SetManagerMaxSlot(5, 0) must land on Scene2_MaxSlot and
        // SetStorePrice on StoredPrice_S2.
        save.Store.SetInt("SZ_CurrentLevel", 2);
        write(save.Data);

        // The type of the expected value picks how the entry is read. A missing integer reads as
        // int.MinValue, which no row expects, so an absent entry cannot pass for the stored 0 of
        // the burger lock row.
        object? actual = stored is int ? save.Store.GetInt(key, int.MinValue) : save.Store.GetString(key);
        Assert.True(Equals(stored, actual), $"{value}: '{key}' holds '{actual}', expected '{stored}'");
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var data = save.Data;
        Assert.Equal(1, data.GetPlayerLevel());
        Assert.Equal(1, data.GetCurrentLevel());
        Assert.Equal(1, data.GetNewRebuildLevel());
        Assert.Equal(1, data.GetBurgerLevel(104));
        Assert.Equal(1, data.GetElevetorLevel(1));
        Assert.Equal(1, data.GetResturantLevel(0));
        // At player level 1 even the first workstation is locked; the next test shows what opens
        // it.
        Assert.True(data.BurgerLocked(101));
        Assert.True(data.BurgerLocked(102));
        Assert.Equal(BigInteger.Zero, data.GetWorkStationStorage(101));
        Assert.Equal(BigInteger.Zero, data.GetStorePrice(0));
        Assert.Equal(DateTime.MinValue, data.GetManagerBoostTime("m"));
        Assert.Equal(DateTime.MinValue, data.GetLastFreeDrawTime());
        Assert.Null(data.GetAdEarning());
        Assert.Null(data.GetShownCustomerList());
        Assert.Null(data.AllManagers(1));
        Assert.False(data.GetLevelLockState(1, true));
        Assert.True(data.GetLevelLockState(2, true));
    }

    [Fact]
    public void The_first_workstation_opens_once_past_level_one_without_its_flag_cleared()
    {
        // Only the player level is stored, with no Burger_101_Locked entry, so the opening of 101
        // comes from the level being above 1.
        save.Store.SetInt("Player_Level", 2);
        Assert.False(save.Data.BurgerLocked(101));
        Assert.True(save.Data.BurgerLocked(102));
    }

    [Fact]
    public void A_skill_time_removes_the_other_and_clear_removes_both()
    {
        var data = save.Data;
        data.SetManagerCDTime("m");
        // The cool-down has to be stored first, or the check that its key is gone would prove
        // nothing.
        data.SetManagerBoostTime("m");
        Assert.Equal(save.Clock.Now, data.GetManagerBoostTime("m"));
        Assert.False(data.HasKey("CDTime_m"));

        data.SetManagerCDTime("m");
        Assert.False(data.HasKey("BoostTime_m"));

        data.ClearSkillTime("m");
        Assert.False(data.HasKey("CDTime_m"));
    }

    [Fact]
    public void The_last_replacement_time_is_forgotten_on_restart()
    {
        save.Data.SetLastReplaceManagerTime();
        Assert.Equal(save.Clock.Now, save.Data.GetLastReplaceManagerTime());
        Assert.Equal(DateTime.MinValue, save.Restart().GetLastReplaceManagerTime());
    }

    [Fact]
    public void Daily_counters_count_only_today()
    {
        var data = save.Data;
        data.SetGotFreeDiamondTimes(3);
        data.BuyCoins(1);
        data.BuyCoins(1);
        Assert.Equal(3, data.GotFreeDiamondTimes());
        // Here the count comes before the date, while GotFreeDiamondTimes stores the date first.
        Assert.Equal("2,2026-03-14", save.Store.GetString("BuyCoinsTimes_Middle"));

        // The stored dates no longer match the clock, so both counts read as 0, and the next
        // purchase starts again at 1 under the new date instead of going on to 3.
        save.Clock.Now = save.Clock.Now.AddDays(1);
        Assert.Equal(0, data.GotFreeDiamondTimes());
        Assert.Equal(0, data.GetBuyCoinsTimes(1));
        data.BuyCoins(1);
        Assert.Equal("1,2026-03-15", save.Store.GetString("BuyCoinsTimes_Middle"));
    }

    /// <summary>
    /// The second boost adds its 600 seconds to what is left of the first. After 100 seconds 500
    /// remain, which gives 1100; after 600 or 5000 nothing remains, so it starts afresh at 600.
    /// With 0 there is no second call.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(100, 1100)]
    [InlineData(600, 600)]
    [InlineData(5000, 600)]
    public void An_ad_boost_starts_or_extends_up_to_the_cap(int secondsLater, int expectedDuration)
    {
        var data = save.Data;
        var first = save.Clock.Now;
        data.SetAdEarning(600, 3600);
        Assert.Equal(new ObjectPair(600, first), data.GetAdEarning());

        if (secondsLater > 0)
        {
            save.Clock.Now = first.AddSeconds(secondsLater);
            data.SetAdEarning(600, 3600);
        }

        // The start moves to the time of the second call, so the duration counts from there and
        // not from the first start.
        Assert.Equal(new ObjectPair(expectedDuration, save.Clock.Now), data.GetAdEarning());
        Assert.Equal(0, save.Store.GetInt("EarningId", -1));
    }

    [Fact]
    public void An_extension_is_capped_at_the_longest_boost()
    {
        save.Data.SetAdEarning(3000, 3600);
        save.Clock.Now = save.Clock.Now.AddSeconds(10);
        // 2990 seconds are left, and adding 3000 gives 5990, which is cut to the 3600 passed as
        // the limit.
        save.Data.SetAdEarning(3000, 3600);
        Assert.Equal(3600, save.Data.GetAdEarning()!.Value.First);
    }

    [Fact]
    public void Shown_lists_append_each_id_once()
    {
        var data = save.Data;
        data.SetCustomerShown(11);
        data.SetCustomerShown(1);
        data.SetCustomerShown(11);
        data.ShownUpAdvCustomer(301);
        data.ShownUpAdvCustomer(301);
        // Ids keep the order of their first showing; the repeated 11 neither adds an entry nor
        // moves.
        Assert.Equal("11,1", save.Store.GetString("CustomerShown"));
        Assert.Equal([11, 1], data.GetShownCustomerList());
        Assert.Equal([301u], data.GetShownUpAdvCustomers());
    }

    /// <summary>
    /// One entry is damaged in each case: digits with a letter, a word in place of a date, a date
    /// without its count, and a list with a bad item.
    /// </summary>
    [Theory]
    [InlineData("WorkStationStorage_101", "12x")]
    [InlineData("SZ_LastFreeDrawTime", "yesterday")]
    [InlineData("GotFreeDiamondTimes", "2026-03-14")]
    [InlineData("CustomerShown", "4,four,5")]
    public void A_damaged_entry_reads_as_absent_with_one_warning_naming_its_key(string key, string text)
    {
        save.Store.SetString(key, text);
        // The second round would log the warning again if it were given on each read. The other
        // three entries are absent and must stay silent.
        for (var read = 0; read < 2; read++)
        {
            Assert.Equal(BigInteger.Zero, save.Data.GetWorkStationStorage(101));
            Assert.Equal(DateTime.MinValue, save.Data.GetLastFreeDrawTime());
            Assert.Equal(0, save.Data.GotFreeDiamondTimes());
            save.Data.GetShownCustomerList();
        }

        var warning = Assert.Single(save.Warnings);
        Assert.Contains($"'{key}'", warning, StringComparison.Ordinal);
        // A list loses only its unreadable item, so 4 and 5 remain, unlike the single values,
        // which fall back to their defaults.
        if (key == "CustomerShown")
        {
            Assert.Equal([4, 5], save.Data.GetShownCustomerList());
        }
    }
}
