/*
 * Checks that raising a saved currency through its setter plays that currency's gain sound once,
 * and that a fall, a repeat or a migration plays nothing. The constructor points the global sound
 * manager at a backend that records what it played, and the tests change the save and then read
 * the names of the recorded files.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Resources;

namespace Sizzleton.Tests;

public class SavedGainSoundsTests
{
    private readonly SaveFixture save = new();
    private readonly NullAudioBackend device = new();

    public SavedGainSoundsTests()
    {
        SaveTables.Load();
        var content = AppContext.BaseDirectory;
        GameEntry.DataTable.AddDataTable<DRSound>("Sound", "", "Sound", File.ReadAllText(Path.Combine(content, "Assets/Game/DataTables/Sound.txt")));
        GameEntry.Services.Sound = new SoundManager(device, new ContentRoot(content), NullLogger<SoundManager>.Instance);
        GameEntry.Sound.AddSoundGroup(SoundExtension.SoundGroup, 4);
    }

    /// <summary>Each setter starts from 10 saved; only a rise is a gain.</summary>
    public static TheoryData<string, Action<PersistentDataComponent, int>> Setters => new()
    {
        { "GotCoin", (data, count) => data.SetCoinCount(new BigInteger(count)) },
        { "GotDiamond", (data, count) => data.SetDiamondCount(count) },
        { "MedalGot", (data, count) => data.SetMedalCount(count) },
        { "ContactGot", (data, count) => data.SetContractCount(count) },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_rise_sounds_and_a_fall_or_the_same_count_does_not(string sound, Action<PersistentDataComponent, int> set)
    {
        set(save.Data, 10);
        device.Update();
        // The first write of 10 may sound by itself, so voices up to here are skipped in the
        // comparison.
        var before = device.Played.Count;

        set(save.Data, 10);
        set(save.Data, 3);
        set(save.Data, 11);

        // Going 10 to 10 and 10 to 3 stays silent; 3 to 11 gives the single expected voice.
        Assert.Equal([sound], device.Played.Skip(before).Select(voice => Path.GetFileNameWithoutExtension(voice.FilePath)));
    }

    [Fact]
    public void Carrying_an_earlier_save_over_is_silent()
    {
        save.Store.SetString("SZ_CoinCount", "100");
        save.Store.SetInt("Medal_Count", 5);
        save.Store.SetInt("ManagerContract", 5);
        save.Data.MigrateOldSave(() => { });
        // This total proves that the migration ran and paid out; without it, the check for silence
        // would also pass on a migration that did nothing.
        Assert.Equal(1020, save.Data.GetDiamondCount());
        Assert.Empty(device.Played);
    }
}
