/*
 * Draws the dialogs without opening a game window: Start brings up a headless host per language on
 * an in-memory save, and the test opens one dialog after another on it and renders the stage with
 * WindowFrame. Every dialog is closed before the next one opens, so each frame shows one dialog
 * over the same floor. The order within a round is open, run frames, draw, close, run frames.
 */
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// The reward dialogs as the player sees them in the window, in each language, over the floor of a player well
/// into the game. The frames are kept in the folder SIZZLETON_SCREENSHOTS names, when it is set.
/// </summary>
public sealed class RewardFormScreenshotTests : IDisposable
{
    private static readonly WindowSize Size = new(540, 960);

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-rewards-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void Every_reward_dialog_draws_over_the_floor_in_every_language()
    {
        var keep = Environment.GetEnvironmentVariable("SIZZLETON_SCREENSHOTS");
        EveryLanguage.SideBySide(language =>
        {
            var host = Start(language);
            try
            {
                // Each entry holds the form, the data it is opened with and the name used in the
                // file. Only the offline dialog is given data, the amount 1234567.
                foreach (var (id, data, name) in new (UIFormId, object?, string)[]
                {
                    (UIFormId.OfflineEarning, new BigInteger(1234567), "offline"),
                    (UIFormId.LevelUpForm, null, "level"),
                    (UIFormId.AdEarningForm, null, "ad-earning"),
                    (UIFormId.BonusForm, null, "bonus"),
                })
                {
                    var serial = id.Open(data);
                    Assert.NotNull(serial);
                    // The dialog gets 90 frames to build up before it is drawn, and 30 more after
                    // closing to go away before the next one opens.
                    host.RunFrames(90);
                    // With no folder set the path is null and the frame is only checked; otherwise
                    // the English ad dialog goes to rewards-ad-earning-english.png.
                    var path = keep is null ? null : Path.Combine(keep, $"rewards-{name}-{language.ToLowerInvariant()}.png");
                    var frame = WindowFrame.Draw(GameEntry.Stage, Size, savePath: path);
                    Assert.True(frame.DistinctColors() > 200, $"the {name} dialog in {language} has only {frame.DistinctColors()} colours");
                    GameEntry.Form.CloseUIForm(serial.Value);
                    host.RunFrames(30);
                }
            }
            finally
            {
                // Runs after a failed assertion too, so a host that started is shut down.
                host.Host.Shutdown();
            }
        });
    }

    private HeadlessHost Start(string language)
    {
        var settings = Path.Combine(dataDir, language + "-settings.json");
        // The file has to exist before the host is built with its path. In this raw string single
        // braces are literal JSON and the doubled ones insert the language.
        File.WriteAllText(settings, $$"""{ "Setting.Language": "{{language}}" }""");
        var store = new InMemoryKeyValueStore();
        store.SetInt("MigrateFlag", 1);
        store.SetInt("Player_Level", 12);
        store.SetString("SZ_CoinCount", "987654321");
        store.SetInt("SZ_Director_Offline_Level", 3);
        // Counted back from the current clock, so the saved time is 100 seconds old whenever the
        // test runs.
        store.SetString("AdEarningSetTime", DateTime.Now.AddSeconds(-100).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        store.SetInt("AdEarningDuration", 3000);
        var host = new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = settings,
            Storage = store,
            LoggerFactory = NullLoggerFactory.Instance,
        });
        GameRoot.Start(host.Host);
        Assert.True(host.RunUntil(() => UIFormId.GameForm.GetOpen<GameForm>() is not null, 600), "the HUD never opened");
        host.RunFrames(120);
        return host;
    }
}
