using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Rendering;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Managers;

/// <summary>
/// The game run headless on a save a test lays out, its frames drawn into the real window on demand: a screen the
/// clicks of a player would take long to reach is set up directly and then looked at as the player would see it.
/// </summary>
internal sealed class HeadlessScreen : IDisposable
{
    // Beside the test binaries, as the other window tests keep theirs: a test run never changes the source tree.
    public static readonly string ScreenshotDir = Path.Combine(AppContext.BaseDirectory, "Screenshots");

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-screen-").FullName;
    private readonly FlowMachine flow;

    public HeadlessScreen(string language, Action<PersistentDataComponent> save, Action<GameServices>? services = null)
    {
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), $$"""{ "Setting.Language": "{{language}}" }""");
        save(new PersistentDataComponent(Store, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance));
        Headless = new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = Path.Combine(dataDir, "settings.json"),
            Storage = Store,
            LoggerFactory = Log,
        });
        // A fixed draw and clock keep the screenshots the same from run to run.
        flow = GameRoot.Start(Headless.Host, game =>
        {
            game.Random = new SeededRandomSource(7);
            game.Clock = new HostActivity.SettableClock(new DateTime(2026, 3, 14, 12, 0, 0));
            services?.Invoke(game);
        });
        Assert.True(
            Headless.RunUntil(() => flow.CurrentState is ProcedureMain { GameScene: { } scene, GameForm: not null } && scene.Ready(), 1200),
            "the floor never got ready: " + string.Join(" | ", Log.Messages(Microsoft.Extensions.Logging.LogLevel.Error).Take(5)));
    }

    public InMemoryKeyValueStore Store { get; } = new();

    public MemoryLog Log { get; } = new();

    public HeadlessHost Headless { get; }

    public ProcedureMain Main => (ProcedureMain)flow.CurrentState!;

    public void Run(double seconds) => Headless.RunFrames((int)Math.Ceiling(seconds / Headless.FrameSeconds));

    /// <summary>Draws the current frame into the window at the default size and keeps it under the screenshots.</summary>
    public PixelGrid Shoot(string fileName)
    {
        return TestWindow.Run(() =>
        {
            var window = TestWindow.Show(new WindowSize(540, 960), fileName);
            var backend = new RaylibRenderBackend(TestWindow.Textures, TestWindow.Fonts) { Fit = new Host.Rendering.ScreenFit(window.Width, window.Height, Headless.Host.Stage.Canvas) };
            var list = Headless.Host.Renderer.Render(Headless.Host.Stage);

            Raylib.BeginDrawing();
            backend.Draw(list);
            Rlgl.DrawRenderBatchActive();
            var pixels = PixelGrid.FromScreen();
            var image = Raylib.LoadImageFromScreen();
            Directory.CreateDirectory(ScreenshotDir);
            Raylib.ExportImage(image, Path.Combine(ScreenshotDir, fileName));
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
            return pixels;
        });
    }

    /// <summary>The texts of the current frame that run out of their boxes in the window at the default size.</summary>
    public List<string> TextOverflows() => TestWindow.Run(() =>
    {
        var window = TestWindow.Show(new WindowSize(540, 960), "text fit");
        var canvas = Headless.Host.Stage.Canvas;
        return TextFit.Overflows(Headless.Host.Renderer.Render(Headless.Host.Stage), canvas.Size, window.Width / canvas.Width);
    });

    public void Dispose()
    {
        Headless.Host.Shutdown();
        Directory.Delete(dataDir, recursive: true);
    }
}
