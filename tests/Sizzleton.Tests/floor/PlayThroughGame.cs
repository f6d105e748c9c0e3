using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;
using Sizzleton.Tests.Guide;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// The whole game started headless and played into the main state until its floor is ready, over a save that
/// outlives the game for restarts, with chances that never come true unless a test asks.
/// </summary>
internal sealed class PlayThroughGame : IDisposable
{
    private readonly Action<GameServices>? services;
    private StartedGame game;

    /// <param name="save">Writes the save the game finds.</param>
    /// <param name="services">Replaces the game's services before it starts, and again at each restart.</param>
    /// <param name="tutorialPlayed">Whether the save is past the tutorial's chain, as for most of what a test plays.</param>
    public PlayThroughGame(Action<PersistentDataComponent>? save = null, Action<GameServices>? services = null, bool tutorialPlayed = true)
    {
        this.services = services;
        if (tutorialPlayed)
        {
            TutorialSave.Played(Store);
        }

        using (var written = new TestServices())
        {
            written.Services.DataTable = ShippedTables.Loaded;
            save?.Invoke(new PersistentDataComponent(Store, NullLogger.Instance));
        }

        game = Start(Store, services);
    }

    public InMemoryKeyValueStore Store { get; } = new();

    public StartedGame Game => game;

    public HeadlessHost Headless => game.Headless;

    public ProcedureMain Main => (ProcedureMain)game.State!;

    public GameScene Scene => Main.GameScene!;

    public Store Restaurant => Scene.Store!;

    public Elevator Elevator => Scene.Elevator!;

    public GameForm Hud => Main.GameForm!;

    public static BigInteger Coins => GameEntry.Storage.GetCoinCount();

    public WorkStation Line(int index) => Scene.WorkStations[index];

    /// <summary>Presses and lets go of a node the player can see, and runs the frames it takes.</summary>
    public void Tap(Node node)
    {
        Headless.Injector.Tap(node);
        Headless.RunFrames(3);
    }

    public void Tap(Host.UI.Button? button) => Tap(button?.Node ?? throw new InvalidOperationException("no such button"));

    public void Run(double seconds) => Headless.RunFrames((int)Math.Ceiling(seconds / Headless.FrameSeconds));

    public void RunUntil(Func<bool> condition, double maxSeconds, string what) =>
        Assert.True(Headless.RunUntil(condition, (int)Math.Ceiling(maxSeconds / Headless.FrameSeconds)), what);

    /// <summary>The game closed and started again on the same save.</summary>
    public void Restart()
    {
        Headless.RunFrames(1);
        game.Dispose();
        game = Start(Store, services);
    }

    public void Fire(Host.Events.GameEventArgs payload)
    {
        GameEntry.Event.Fire(null, payload);
        Headless.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    private static StartedGame Start(InMemoryKeyValueStore store, Action<GameServices>? services)
    {
        var started = new StartedGame(storage: store, services: game =>
        {
            game.Random = new ScriptedRandom();
            services?.Invoke(game);
        });
        started.RunUntilState<ProcedureMain>(600);
        Assert.True(
            started.Headless.RunUntil(() => started.State is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready(), 600),
            "the floor never got ready: " + string.Join(" | ", started.Messages(LogLevel.Error).Take(5)));
        return started;
    }
}
