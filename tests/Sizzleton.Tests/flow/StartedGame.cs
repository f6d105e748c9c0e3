using Microsoft.Extensions.Logging;
using Sizzleton.Host.Config;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Flow;

/// <summary>The whole game started on a headless host over the shipped content, with its log kept in memory.</summary>
internal sealed class StartedGame : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("sizzleton-flow-").FullName;

    /// <param name="settingsJson">Settings the player left from an earlier run, or null for a fresh install.</param>
    /// <param name="tableSource">Answers the config and table loads in place of the content, when a test drives them.</param>
    /// <param name="storage">The save the game finds, or null for an empty one.</param>
    /// <param name="services">Replaces the game's services before it starts.</param>
    /// <param name="keeper">What the save's keeper reports, or none for a save in memory only.</param>
    public StartedGame(
        string? settingsJson = null, ScriptedTextSource? tableSource = null, IKeyValueStore? storage = null, Action<GameServices>? services = null, ISaveKeeper? keeper = null)
    {
        if (settingsJson is not null)
        {
            File.WriteAllText(Path.Combine(dataDirectory, "settings.json"), settingsJson);
        }

        Headless = new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = Path.Combine(dataDirectory, "settings.json"),
            Storage = storage ?? new InMemoryKeyValueStore(),
            SaveKeeper = keeper ?? NoSaveKeeper.Instance,
            LoggerFactory = Log,
        });
        Flow = GameRoot.Start(Headless.Host, game =>
        {
            if (tableSource is not null)
            {
                game.DataTable = new DataTableManager(tableSource, Log.CreateLogger<DataTableManager>());
                game.Config = new ConfigStore(tableSource, Log.CreateLogger<ConfigStore>());
            }

            services?.Invoke(game);
        });
    }

    public MemoryLog Log { get; } = new();

    public HeadlessHost Headless { get; }

    public FlowMachine Flow { get; }

    public FlowState? State => Flow.CurrentState;

    public static string SplashScene => AssetUtility.GetSceneAsset("Splash");

    public static string MainScene => AssetUtility.GetSceneAsset("Main");

    /// <summary>A game in the preload with every config and table load asked for and none answered.</summary>
    public static StartedGame WaitingForLoads(out ScriptedTextSource source)
    {
        source = new ScriptedTextSource();
        var game = new StartedGame(tableSource: source);
        game.RunUntilState<ProcedurePreload>();
        game.Headless.RunFrames(3);
        return game;
    }

    public void RunUntilState<TState>(int maxFrames = 300)
        where TState : FlowState =>
        Assert.True(Headless.RunUntil(() => State is TState, maxFrames), $"the flow stayed in {State?.GetType().Name}");

    /// <summary>The label at a path under the splash scene's root.</summary>
    public Label SplashLabel(string path) =>
        GameEntry.Scene.GetSceneRoot(SplashScene)?.Find(path)?.GetComponent<Label>()
            ?? throw new InvalidOperationException($"The splash has no label at '{path}'.");

    public IEnumerable<string> Messages(LogLevel level) => Log.Messages(level);

    public void Dispose()
    {
        Headless.Host.Shutdown();
        Directory.Delete(dataDirectory, recursive: true);
    }
}
