/*
 * Checks how ConfigStore loads a text of tab-separated names and values and hands them out as
 * typed values. A load is only requested by LoadConfig; its result arrives through the success or
 * failure event when NextFrame runs, and the values can be read from then on. The constructor
 * writes both events to one trace, so a test can check which came and with what data.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Config;
using Sizzleton.Host.Tests.Resources;

namespace Sizzleton.Host.Tests.Config;

public sealed class ConfigStoreTests : IDisposable
{
    private const string DefaultConfig = "Assets/Game/Configs/DefaultConfig.txt";

    private readonly ContentFixture content = new();
    private readonly ConfigStore config;
    private readonly List<string> trace = [];

    public ConfigStoreTests()
    {
        config = new ConfigStore(content.Resources, content.Log.CreateLogger<ConfigStore>());
        config.LoadConfigSuccess += (_, e) => trace.Add($"ok {e.ConfigName} {e.UserData}");
        config.LoadConfigFailure += (_, e) => trace.Add($"failed {e.ConfigName} from {e.AssetName}: {e.ErrorMessage}");
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_config_is_read_as_typed_values_after_its_success_event()
    {
        // Comments, an empty line, a third column and both kinds of line ending are mixed here.
        // Four values remain, which the count below confirms.
        content.Write(DefaultConfig, "# start-up\r\nScene.Main\t1\tthe playing scene\r\n\r\nGame.Speed\t1.5\nDebug.Enabled\tTrue\nGame.Name\tSizzleton\n");

        config.LoadConfig("DefaultConfig", DefaultConfig, 0, "preload");
        // Nothing can be read before the frame that completes the load.
        Assert.False(config.HasConfig("Scene.Main"));
        content.NextFrame();

        Assert.Equal(["ok DefaultConfig preload"], trace);
        Assert.Equal(1, config.GetInt("Scene.Main"));
        Assert.Equal(1.5f, config.GetFloat("Game.Speed"));
        Assert.True(config.GetBool("Debug.Enabled"));
        Assert.Equal("Sizzleton", config.GetString("Game.Name"));
        Assert.Equal(4, config.Count);
        // A name that is not set gives the default passed in.
        Assert.Equal(-1, config.GetInt("Scene.Menu", -1));
    }

    [Fact]
    public void Unreadable_lines_and_values_are_logged_with_their_place_and_the_rest_is_kept()
    {
        content.Write(DefaultConfig, "Scene.Main\t2\nno tab here\nScene.Main\t3\nGame.Speed\tfast\n");

        config.LoadConfig("DefaultConfig", DefaultConfig, 0, null);
        content.NextFrame();

        Assert.Equal(2, config.GetInt("Scene.Main"));
        // The text "fast" is stored as it stands and fails only when read as a number. This call
        // therefore has to come before the warnings are collected.
        Assert.Equal(1f, config.GetFloat("Game.Speed", 1f));
        var warnings = content.Log.Messages(LogLevel.Warning).ToList();
        // Line numbers in the warnings count from 1.
        Assert.Contains($"Config '{DefaultConfig}', line 2: expected a name, a tab and a value, found 'no tab here'.", warnings);
        Assert.Contains($"Config '{DefaultConfig}', line 3: 'Scene.Main' is set a second time; the first value is kept.", warnings);
        Assert.Contains("Config 'Game.Speed' holds 'fast', which is not a number; 1 is used.", warnings);
    }

    [Fact]
    public void A_missing_config_reports_failure_with_name_and_path()
    {
        // The file was never written. The call does not throw; the failure arrives as an event.
        config.LoadConfig("DefaultConfig", DefaultConfig, 0, null);
        content.NextFrame();

        Assert.StartsWith($"failed DefaultConfig from {DefaultConfig}: Asset '{DefaultConfig}' was not found", Assert.Single(trace), StringComparison.Ordinal);
    }
}
