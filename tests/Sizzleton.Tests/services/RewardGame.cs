using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Services;

/// <summary>
/// The game headless with its HUD open over a save the test wrote, on a clock the test moves and a host that
/// writes down every call, so a test can watch videos and read what the analytics were told.
/// </summary>
internal sealed class RewardGame : IDisposable
{
    private readonly GameServices services;

    /// <param name="save">Writes the save the game finds, on the clock the test moves.</param>
    public RewardGame(Action<PersistentDataComponent, SettableLocalClock>? save = null)
    {
        Game = new HudGame(
            store =>
            {
                GameEntry.Services.Clock = Clock;
                save?.Invoke(new PersistentDataComponent(store, NullLogger.Instance), Clock);
            },
            services =>
            {
                services.Clock = Clock;
                Host.Serve(services);
            });
        services = GameServices.Current!;
    }

    public SettableLocalClock Clock { get; } = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public FakeHostActivity Host { get; } = new();

    public HudGame Game { get; }

    public PersistentDataComponent Save => GameEntry.Storage;

    public static BigInteger Coins => GameEntry.Storage.GetCoinCount();

    public static DRPlayerLevel Level(int level) => DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level)!;

    public void CompleteVideo() => Global.SDKManager.ReceiveCallback(HostMethods.OnRewardVideoCompleted, string.Empty);

    public void FailVideo() => Global.SDKManager.ReceiveCallback(HostMethods.OnVideoFailed, string.Empty);

    /// <summary>The payloads of one analytics event, in the order sent.</summary>
    public List<JsonElement> Events(string name) => Host.Events.Where(e => e.Name == name).Select(e => e.Payload).ToList();

    /// <summary>Moves the clock and the game on together, in frames of a quarter second.</summary>
    public void Wait(int seconds)
    {
        var frame = Game.Headless.FrameSeconds;
        Game.Headless.FrameSeconds = 0.25;
        for (var i = 0; i < seconds * 4; i++)
        {
            Clock.Now = Clock.Now.AddSeconds(0.25);
            Game.Headless.RunFrames(1);
        }

        Game.Headless.FrameSeconds = frame;
    }

    /// <summary>Ends the game in its own services, wherever the test ends it from.</summary>
    public void Dispose()
    {
        using (services.MakeCurrent())
        {
            Game.Dispose();
        }
    }
}
