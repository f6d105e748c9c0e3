/*
 * Checks what the save returns when the stored entries are out of range. Bad values are put
 * straight into the store and read through save.Data, which corrects the result, logs a warning
 * naming the key and leaves the entry alone. Times too far ahead count as absent, and a save
 * without its flag must not be migrated by mistake. The last test starts a whole game on many such
 * values at once.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests;

/// <summary>Values outside their range, as a damaged or hand-edited save holds them: each reads as its nearest valid value.</summary>
public class StoredValueRangeTests
{
    private readonly SaveFixture save = new();

    public StoredValueRangeTests() => SaveTables.Load();

    /// <summary>
    /// Each row holds a key, the raw stored value, the getter to call and its expected result.
    /// Lower bounds differ: counts stop at 0, the player level at 1 and the manager slots at 4. A
    /// coin text of 10,000 digits reads as 500, not as a huge number.
    /// </summary>
    public static TheoryData<string, object, Func<PersistentDataComponent, object>, object> OutOfRange => new()
    {
        { "SZ_CoinCount", "-40", data => data.GetCoinCount(), BigInteger.Zero },
        { "SZ_CoinCount", new string('9', 10_000), data => data.GetCoinCount(), new BigInteger(500) },
        { "WorkStationStorage_101", "-1", data => data.GetWorkStationStorage(101), BigInteger.Zero },
        { "StoredPrice_S1", "-7", data => data.GetStorePrice(1), BigInteger.Zero },
        { "Medal_Count", -2, data => data.GetMedalCount(), 0 },
        { "ManagerContract", -1, data => data.GetContractCount(), 0 },
        { "Burger_Points", int.MinValue, data => data.GetBurgerPoint(), 0 },
        { "Player_Level", 0, data => data.GetPlayerLevel(), 1 },
        { "Player_Level", -3, data => data.GetPlayerLevel(), 1 },
        { "Player_Level", int.MaxValue, data => data.GetPlayerLevel(), SaveTables.PlayerLevels },
        { "SZ_Director_Production_Level", 11, data => data.GetDirectorLevel(DirectorType.Production), DRDirector.MaxLevel },
        { "SZ_Director_Offline_Level", -1, data => data.GetDirectorLevel(DirectorType.Offline), 0 },
        { "Scene1_MaxSlot", -4, data => data.GetManagerMaxSlot(1), 4 },
        { "VipShownTimes_501", -9, data => data.GetVipShownTimes(501), 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_outside_its_range_reads_as_the_nearest_valid_one_with_one_warning_naming_the_key(string key, object stored, Func<PersistentDataComponent, object> read, object expected)
    {
        // The store takes whole numbers and texts through different setters, so the type of the
        // boxed value picks the one to use.
        if (stored is int number)
        {
            save.Store.SetInt(key, number);
        }
        else
        {
            save.Store.SetString(key, (string)stored);
        }

        Assert.Equal(expected, read(save.Data));
        // The second read must give the same result without a second warning, or a value read
        // often would flood the log.
        Assert.Equal(expected, read(save.Data));
        var warning = Assert.Single(save.Warnings);
        Assert.Contains($"'{key}'", warning, StringComparison.Ordinal);
        Assert.True(save.Store.HasKey(key), "the stored entry is kept for the player to recover by hand");
    }

    /// <summary>The fixture's clock reads 2026-03-14 12:00:00: a stored time up to a day ahead stands, a later one reads as absent.</summary>
    [Theory]
    [InlineData("2026-03-15 11:59:59", true)]
    [InlineData("2026-03-15 12:00:01", false)]
    [InlineData("2099-01-01 00:00:00", false)]
    [InlineData("9999-12-31 23:59:59", false)]
    public void A_stored_time_more_than_a_day_ahead_reads_as_absent(string stored, bool kept)
    {
        save.Store.SetString("SZ_LastFreeDrawTime", stored);

        // With the clock at noon on the 14th the limit is noon on the 15th, so 11:59:59 that day
        // is kept and 12:00:01 is not. An absent time reads as DateTime.MinValue.
        var expected = kept ? DateTime.ParseExact(stored, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) : DateTime.MinValue;
        Assert.Equal(expected, save.Data.GetLastFreeDrawTime());
        Assert.Equal(kept ? 0 : 1, save.Warnings.Count(w => w.Contains("'SZ_LastFreeDrawTime'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second start lies one second before the end of DateTime's range, so adding the 600
    /// seconds to it would throw; the getter has to give null instead.
    /// </summary>
    [Theory]
    [InlineData("2099-01-01 00:00:00")]
    [InlineData("9999-12-31 23:59:59")]
    public void An_ad_earning_start_far_ahead_is_no_boost(string start)
    {
        save.Store.SetString("AdEarningSetTime", start);
        save.Store.SetInt("AdEarningDuration", 600);

        Assert.Null(save.Data.GetAdEarning());
    }

    [Fact]
    public void Values_the_game_writes_are_not_checked()
    {
        save.Data.SetPlayerLevel(7);
        Assert.Equal(7, save.Data.GetPlayerLevel());
        Assert.Empty(save.Warnings);
    }

    [Fact]
    public void A_current_save_with_a_missing_or_damaged_flag_is_not_migrated()
    {
        RecordingSdkBridge.Install();
        // Counts runs of the migration's callback; it must stay at zero, with the burger level and
        // the diamonds left as they were.
        var passed = 0;
        save.Store.SetString("SZ_CoinCount", "900");
        save.Store.SetInt("Burger101_Level", 40);
        save.Store.SetInt("SeqGuideNumber", 3);

        save.Data.MigrateOldSave(() => passed++);

        Assert.Equal(0, passed);
        Assert.Equal(40, save.Restart().GetBurgerLevel(101));
        Assert.Equal(20, save.Data.GetDiamondCount());
    }

    [Fact]
    public void A_game_starts_on_a_save_full_of_out_of_range_values()
    {
        // The store is filled before the game is built, so that start-up itself reads these
        // values.
        var store = new InMemoryKeyValueStore();
        store.SetString("SZ_CoinCount", new string('7', 10_000));
        store.SetInt("Burger101_Level", 1_000_000);
        store.SetInt("Burger_101_Locked", 0);
        store.SetInt("1_Elevetor_Level", -5);
        store.SetInt("ResturantLevel_Scene1", int.MaxValue);
        store.SetInt("Player_Level", 2_147_483_647);
        store.SetString("AdEarningSetTime", "9999-01-01 00:00:00");
        store.SetInt("AdEarningDuration", 600);
        store.SetInt("MigrateFlag", 1);
        // 1e39 is above the largest finite float, about 3.4e38, while -5 and 1000 are ordinary
        // floats outside the volume range.
        using var game = new StartedGame(settingsJson: """{ "Setting.MusicVolume": 1e39, "Setting.SoundVolume": -5, "Setting.UISoundVolume": 1000 }""", storage: store);

        game.RunUntilState<ProcedureMain>(maxFrames: 600);
        // Reaching ProcedureMain is not enough: its scene and form may still be null, so the wait
        // goes on until both exist and the scene reports ready.
        Assert.True(game.Headless.RunUntil(() => game.State is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready(), 600), "the floor never got ready");

        Assert.Empty(game.Messages(LogLevel.Error));
        var warnings = game.Messages(LogLevel.Warning).ToList();
        // Lists just the keys with bad values; the lock, the ad duration and the migration flag
        // stored above are not expected to give warnings.
        foreach (var key in new[] { "SZ_CoinCount", "Burger101_Level", "1_Elevetor_Level", "ResturantLevel_Scene1", "Player_Level", "AdEarningSetTime", "Setting.MusicVolume", "Setting.SoundVolume", "Setting.UISoundVolume" })
        {
            Assert.True(warnings.Any(w => w.Contains($"'{key}'", StringComparison.Ordinal)), $"no warning names '{key}': {string.Join(" | ", warnings)}");
        }

        // Volumes are held between 0 and 1, so 1000 reads as 1 and -5 as 0.
        Assert.Equal(1f, GameEntry.Setting.GetFloat(Constant.Setting.UISoundVolume));
        Assert.Equal(0f, GameEntry.Setting.GetFloat(Constant.Setting.SoundVolume));
    }
}
