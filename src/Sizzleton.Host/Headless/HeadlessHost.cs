using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;

namespace Sizzleton.Host.Headless;

/// <summary>
/// The game's host with no window, GPU or sound device: time moves only when the caller steps frames, and the finger
/// is an injector that presses nodes by path or screen points.
/// </summary>
public sealed class HeadlessHost
{
    // A stuck input queue would otherwise spin a test forever.
    private const int MaxFramesForInput = 1000;

    private readonly ManualClock clock = new();

    public HeadlessHost(GameHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var stage = new Stage(options.Canvas);
        Injector = new InputInjector(stage);
        Host = new GameHost(options, new GameHostBackends(clock, Renderer, Injector, Audio), stage);

        // A manual clock never stalls: every frame lasts exactly what the caller steps, however long.
        Host.Time.MaxFrameDelta = float.MaxValue;
    }

    /// <summary>A host over <paramref name="contentRoot"/> with an in-memory save and settings in <paramref name="dataDirectory"/>.</summary>
    public HeadlessHost(DesignCanvas canvas, string contentRoot, string dataDirectory, ILoggerFactory? loggerFactory = null)
        : this(new GameHostOptions
        {
            Canvas = canvas,
            ContentRoot = contentRoot,
            SettingsFilePath = Path.Combine(dataDirectory, "settings.json"),
            Storage = new InMemoryKeyValueStore(),
            LoggerFactory = loggerFactory ?? NullLoggerFactory.Instance,
        })
    {
    }

    public GameHost Host { get; }

    public HeadlessRenderer Renderer { get; } = new();

    public InputInjector Injector { get; }

    public NullAudioBackend Audio { get; } = new();

    /// <summary>
    /// Whether the presentational components run: animation sampling, particles, layout, the camera's glide and the
    /// tweens' way (see <see cref="PresentationAttribute"/>). Off, a frame runs only the components with logic, as one
    /// flat list, and the game's economy plays out the same. A window always shows everything.
    /// </summary>
    public bool PresentationEnabled
    {
        get => Host.Stage.PresentationEnabled;
        set => Host.Stage.PresentationEnabled = value;
    }

    /// <summary>Real seconds of one stepped frame.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> until <paramref name="seconds"/> have passed (the last may be shorter).</summary>
    public void Step(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var left = seconds;
        while (left > 1e-9)
        {
            var frame = Math.Min(FrameSeconds, left);
            RunFrame(frame);
            left -= frame;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame(FrameSeconds);
        }

        return condition();
    }

    /// <summary>Taps the node at a path of the interface tree, or else of the world tree, and runs the frames it takes.</summary>
    public void Tap(string path) => Deliver(() => Injector.Tap(NodeAt(path)));

    public void Tap(Vector2 screen) => Deliver(() => Injector.Tap(screen));

    /// <summary>Puts the finger down on the node at a path and keeps it there until <see cref="Release"/>.</summary>
    public void Press(string path) => Deliver(() => Injector.Press(NodeAt(path)));

    public void Press(Vector2 screen) => Deliver(() => Injector.Press(screen));

    public void Release() => Deliver(Injector.Release);

    /// <summary>Drags from the node at <paramref name="path"/> by <paramref name="screenOffset"/> window pixels.</summary>
    public void Drag(string path, Vector2 screenOffset, int steps = 4) =>
        Deliver(() =>
        {
            var from = Injector.ScreenPointOf(NodeAt(path));
            Injector.Drag(from, from + screenOffset, steps);
        });

    public void Drag(Vector2 from, Vector2 to, int steps = 4) => Deliver(() => Injector.Drag(from, to, steps));

    /// <summary>The node at a path of the interface tree, or else of the world tree; throws naming the path when neither has it.</summary>
    public Node NodeAt(string path) =>
        Host.Stage.UiRoot.Find(path) ?? Host.Stage.WorldRoot.Find(path)
            ?? throw new InvalidOperationException($"No node at '{path}' in the interface or the world.");

    private void RunFrame(double seconds)
    {
        clock.Advance(seconds);
        Host.RunFrame();
    }

    private void Deliver(Action enqueue)
    {
        enqueue();
        for (var i = 0; Injector.PendingCount > 0; i++)
        {
            if (i == MaxFramesForInput)
            {
                throw new InvalidOperationException("The injected input was not consumed.");
            }

            RunFrame(FrameSeconds);
        }
    }
}
