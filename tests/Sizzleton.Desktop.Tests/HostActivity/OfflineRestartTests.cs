using Sizzleton.Desktop.HostActivity;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.HostActivity;

/// <summary>
/// The headless game on a real save in a data folder, quit and started again later with the desktop host
/// activity behind it: the offline earnings it offers count from the moment the save was last made durable.
/// </summary>
public sealed class OfflineRestartTests : IDisposable
{
    private const int PlayerLevel = 10;

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-offline-").FullName;
    private readonly SettableClock clock = new(new DateTime(2026, 3, 14, 12, 0, 0));
    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The level's offline reward pays in full for the longest rewarded absence and pro rata below it.</summary>
    [Theory]
    [InlineData(3600, false, 1, 2)]
    [InlineData(3600, true, 2, 2)]
    [InlineData(5400, false, 3, 4)]
    [InlineData(86400, false, 1, 1)]
    [InlineData(86400, true, 2, 1)]
    [InlineData(5 * 365 * 86400, false, 1, 1)]
    public void A_restart_later_offers_the_time_since_the_last_save_up_to_the_cap(int awaySeconds, bool boostRunning, int numerator, int denominator)
    {
        PlayAndQuit(boostRunning);

        clock.Now = clock.Now.AddSeconds(awaySeconds);
        using var run = Session.Start(dataDir, clock);
        var offline = run.WaitForOffline();

        // The shipped tables: "Offline_Reward" is 120 minutes, so 3600 s earn half the level's offline reward.
        Assert.Equal(7200, DRParam.GetInt("Offline_Reward") * 60);
        var reward = GameEntry.DataTable.GetDataTable<DRPlayerLevel>()!.GetDataRow(PlayerLevel)!.OfflineReward;
        Assert.NotNull(offline);
        Assert.Equal(reward * numerator / denominator, offline.Coins);

        var before = GameEntry.Storage.GetCoinCount();
        offline.CloseButton!.Click();
        run.Host.RunFrames(60);
        Assert.Equal(before + offline.Coins, GameEntry.Storage.GetCoinCount());
        Assert.Null(UIFormId.OfflineEarning.GetOpen<OfflineForm>());
    }

    [Fact]
    public void A_clock_set_back_since_the_last_save_offers_nothing()
    {
        PlayAndQuit(boostRunning: false);

        clock.Now = clock.Now.AddHours(-3);
        using var run = Session.Start(dataDir, clock);

        Assert.Null(run.WaitForOffline());
    }

    private void PlayAndQuit(bool boostRunning)
    {
        using var first = Session.Start(dataDir, clock);
        GameEntry.Storage.SetPlayerLevel(PlayerLevel);
        if (boostRunning)
        {
            GameEntry.Storage.SetAdEarning(600, 3600);
        }

        first.Host.RunFrames(30);
        Assert.Null(UIFormId.OfflineEarning.GetOpen<OfflineForm>());
    }

    /// <summary>One run of the game: its save opened from the data folder, played headless until the HUD is up.</summary>
    private sealed class Session : IDisposable
    {
        private readonly SqliteKeyValueStore database;

        private Session(string dataDir, SettableClock clock)
        {
            database = new SqliteKeyValueStore(dataDir, Log.CreateLogger("save"));
            var save = new SavedTimeStore(database, clock, Log.CreateLogger("save"));
            Host = new HeadlessHost(new GameHostOptions
            {
                Canvas = GameRoot.Canvas,
                ContentRoot = AppContext.BaseDirectory,
                SettingsFilePath = Path.Combine(dataDir, "settings.json"),
                Storage = save,
                LoggerFactory = Log,
            });
            var activity = HostActivityWiring.Attach(Host.Host, () => (false, true), dataDir, save, clock);
            GameRoot.Start(Host.Host, HostActivityWiring.Serve(activity, clock));
            Assert.True(Host.RunUntil(() => UIFormId.GameForm.GetOpen<GameForm>() is not null, 600), "the HUD never opened");
        }

        public MemoryLog Log { get; } = new();

        public HeadlessHost Host { get; }

        public static Session Start(string dataDir, SettableClock clock) => new(dataDir, clock);

        /// <summary>The offline earnings once they are offered, or null when nothing is offered for a while.</summary>
        public OfflineForm? WaitForOffline()
        {
            Host.RunUntil(() => UIFormId.OfflineEarning.GetOpen<OfflineForm>() is not null, 120);
            return UIFormId.OfflineEarning.GetOpen<OfflineForm>();
        }

        public void Dispose()
        {
            Host.Host.Shutdown();
            database.Dispose();
        }
    }
}
