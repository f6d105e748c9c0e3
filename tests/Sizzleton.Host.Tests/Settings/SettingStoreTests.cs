/*
 * Exercises a settings store that keeps typed values in a JSON file, from round trip to damaged
 * input. Each test gets its own temporary directory, a log kept in memory and one shared path.
 * Stores are built over that path again and again, so what a later store reads must have come from
 * disk. Some tests write the file by hand first, to control what the load meets.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Settings;
using Sizzleton.Host.Tests.Storage;

namespace Sizzleton.Host.Tests.Settings;

public sealed class SettingStoreTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    private readonly MemoryLog log = new();
    private readonly string path;

    public SettingStoreTests()
    {
        path = Path.Combine(directory.Path, "data", "settings.json");
    }

    public void Dispose() => directory.Dispose();

    /// <summary>
    /// Makes a new store and loads it at once, so calling it a second time in a test stands for a
    /// restart of the program.
    /// </summary>
    private SettingStore Store()
    {
        var store = new SettingStore(path, log.CreateLogger<SettingStore>());
        store.Load();
        return store;
    }

    [Fact]
    public void Typed_values_survive_a_save_and_a_fresh_load()
    {
        var store = Store();
        // Neither the file nor its "data" folder exists yet, so loading must accept that and
        // saving must create both.
        Assert.Equal(0, store.Count);
        store.SetString("Setting.Language", "ChineseTraditional");
        store.SetBool("Setting.MusicMuted", true);
        store.SetFloat("Setting.MusicVolume", 0.3f);
        store.SetInt("Setting.QualityLevel", 2);
        store.Save();

        var reloaded = Store();

        Assert.Equal("ChineseTraditional", reloaded.GetString("Setting.Language"));
        Assert.True(reloaded.GetBool("Setting.MusicMuted"));
        Assert.Equal(0.3f, reloaded.GetFloat("Setting.MusicVolume"));
        Assert.Equal(2, reloaded.GetInt("Setting.QualityLevel"));
        Assert.Equal(1f, reloaded.GetFloat("Setting.SoundVolume", 1f));
        // The number must be written as the short 0.3, not widened to a double such as
        // 0.30000001192092896. The comma is there because another entry follows.
        Assert.Contains("\"Setting.MusicVolume\": 0.3,", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_previous_file_whole()
    {
        var store = Store();
        store.SetString("Setting.Language", "English");
        Assert.True(store.Save());
        var before = File.ReadAllText(path);
        // A folder standing where the temporary file would go makes the save fail before it can
        // replace the real file.
        Directory.CreateDirectory(path + ".tmp");

        store.SetString("Setting.Language", "ChineseSimplified");
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllText(path));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Settings could not be saved to '{path}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The three cases are JSON cut off inside a string, valid JSON whose root is not an object,
    /// and a file with no content.
    /// </summary>
    [Theory]
    [InlineData("{ \"Setting.Language\": \"Eng")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_logged_moved_aside_and_read_as_empty(string damaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, damaged);

        var store = Store();

        Assert.Equal(0, store.Count);
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Settings file '{path}' is damaged", StringComparison.Ordinal));
        // The store must stay usable after the damage: a new value is saved to the original path
        // and read by another store.
        store.SetBool("Setting.SoundMuted", true);
        store.Save();
        Assert.True(Store().GetBool("Setting.SoundMuted"));
    }

    [Fact]
    public void An_entry_of_the_wrong_kind_is_logged_and_read_as_the_default_while_the_others_load()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, """{ "Setting.MusicVolume": "loud", "Setting.SoundMuted": true, "Setting.Nested": { "a": 1 } }""");

        var store = Store();

        Assert.Equal(0.3f, store.GetFloat("Setting.MusicVolume", 0.3f));
        Assert.True(store.GetBool("Setting.SoundMuted"));
        // A nested object is dropped at load, so the key is absent, while the neighbouring entries
        // are kept.
        Assert.False(store.HasSetting("Setting.Nested"));
        Assert.Contains("Setting 'Setting.MusicVolume' holds \"loud\", which is not a number; 0.3 is used.", log.Messages(LogLevel.Warning));
        Assert.Contains($"Setting 'Setting.Nested' in '{path}' is not a text, number or true/false value and is ignored.", log.Messages(LogLevel.Warning));
    }
}
