using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Sim;

/// <summary>
/// The real game started headless on a fresh save, played into its main state until the floor is ready; from then on
/// time moves only in the frames the caller steps.
/// </summary>
public sealed class SimGame : IDisposable
{
    // Start-up runs at a display's frame rate: the splash and loads count frames, not game time.
    private const double StartupFrameSeconds = 1.0 / 60;
    private const int StartupFrameBudget = 3000;

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("sizzleton-sim-").FullName;

    /// <param name="presentation">Whether the presentational components run once the floor is ready; nobody watches them.</param>
    public SimGame(double frameSeconds, int seed, ILoggerFactory? loggerFactory = null, bool presentation = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameSeconds);
        Headless = new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = Path.Combine(dataDirectory, "settings.json"),
            Storage = new InMemoryKeyValueStore(),
            LoggerFactory = loggerFactory ?? NullLoggerFactory.Instance,
        })
        {
            FrameSeconds = StartupFrameSeconds,
        };

        GameRoot.Start(Headless.Host, services => services.Clock = Clock);
        GameEntry.Services.Random = new SeededRandomSource(seed);

        // The bot plays the economy, not the tutorial: it seats and boosts managers through the roster, past the
        // manager form whose presses the tutorial waits for, and the score only counts once that form's boost was pressed.
        GuideHelper.Instance.PassAll();
        if (!Headless.RunUntil(IsReady, StartupFrameBudget))
        {
            Dispose();
            throw new InvalidOperationException(
                $"The game did not reach a ready floor within {StartupFrameBudget} start-up frames (flow state: {GameEntry.Procedure?.CurrentState?.GetType().Name ?? "none"}).");
        }

        // Nobody watches the frames or points at them, and the bot presses buttons directly.
        Headless.Host.DrawsFrames = false;
        Headless.PresentationEnabled = presentation;
        Headless.Host.Input.TracksHover = false;
        Headless.FrameSeconds = frameSeconds;
    }

    public HeadlessHost Headless { get; }

    /// <summary>The player's wall clock, which the simulated time moves.</summary>
    public SimClock Clock { get; } = new(new DateTime(2026, 1, 5, 9, 0, 0));

    public ProcedureMain Main => (ProcedureMain)GameEntry.Procedure!.CurrentState!;

    public GameScene Scene => Main.GameScene!;

    public GameForm Hud => Main.GameForm!;

    /// <summary>Whether the main state is current with its floor ready (not between the doors of a rebuild).</summary>
    public bool IsPlaying => IsReady();

    /// <summary>Game seconds played since the floor became ready.</summary>
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        Clock.Advance(seconds);
        Headless.Step(seconds);
        Seconds += seconds;
    }

    /// <summary>Moves the clocks on without a frame: the floor stands still while the caller plays its time in closed form.</summary>
    public void Skip(double seconds)
    {
        Clock.Advance(seconds);
        Seconds += seconds;
    }

    public void Dispose()
    {
        Headless.Host.Shutdown();
        Directory.Delete(dataDirectory, recursive: true);
    }

    private static bool IsReady() =>
        GameEntry.Procedure?.CurrentState is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready();
}
