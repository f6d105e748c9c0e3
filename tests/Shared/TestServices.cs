/*
 * Puts together a full GameServices for a test and keeps it current while the object lives. The
 * constructor calls Create, makes the result current and holds on to the scope that Dispose ends.
 * Create can also be called alone, for services that are built but not made current.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Config;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Settings;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests;

/// <summary>
/// A test's own game services, current from construction to disposal: quiet stand-ins that touch nothing outside the
/// test (an in-memory save, no audio device, no log), for the test to replace what it looks at.
/// </summary>
public sealed class TestServices : IDisposable
{
    /// <summary>
    /// Ends the services' time as the current ones; held from construction until Dispose.
    /// </summary>
    private readonly IDisposable scope;

    /// <summary>
    /// Without a logger the log goes nowhere; pass a factory to look at what the services write.
    /// </summary>
    public TestServices(ILoggerFactory? logger = null)
    {
        Services = Create(logger ?? NullLoggerFactory.Instance);
        scope = Services.MakeCurrent();
    }

    public GameServices Services { get; }

    /// <summary>
    /// Each call builds new managers, and the settings path contains a new GUID, so tests running
    /// side by side do not share a settings file.
    /// </summary>
    public static GameServices Create(ILoggerFactory logger)
    {
        // These objects are made ahead of the initializer because several services must share
        // them: scenes, forms, entities and config load through one ResourceManager, and the
        // scheduler runs on the same GameTime that is exposed as Time. A second instance would
        // split that state.
        var content = new ContentRoot(AppContext.BaseDirectory);
        var resources = new ResourceManager(content, new TemplateRegistry(), logger.CreateLogger<ResourceManager>());
        var stage = new Stage(GameRoot.Canvas);
        var time = new GameTime();
        var routines = new RoutineScheduler(time, logger.CreateLogger<RoutineScheduler>());
        return new GameServices
        {
            Logger = logger,
            Event = new EventBus(logger.CreateLogger<EventBus>()),
            DataTable = new DataTableManager(logger.CreateLogger<DataTableManager>()),
            Resource = resources,
            Stage = stage,
            Time = time,
            Routine = routines,
            Scene = new SceneManager(resources, stage.WorldRoot, logger.CreateLogger<SceneManager>()),
            Form = new FormManager(resources, routines, stage.UiRoot, logger.CreateLogger<FormManager>()),
            Entity = new EntityManager(resources, routines, stage.WorldRoot, logger.CreateLogger<EntityManager>()),
            Config = new ConfigStore(resources, logger.CreateLogger<ConfigStore>()),
            Setting = new SettingStore(
                Path.Combine(Path.GetTempPath(), "sizzleton-tests", Guid.NewGuid().ToString("N"), "settings.json"),
                logger.CreateLogger<SettingStore>()),
            Localization = new LocalizationManager("English", logger.CreateLogger<LocalizationManager>()),
            Sound = new SoundManager(new NullAudioBackend(), content, logger.CreateLogger<SoundManager>()),
            BuildData = new BuildDataComponent(new DeviceModelConfig(), null, new Dictionary<string, string>(), logger.CreateLogger<BuildDataComponent>()),
            Random = new SeededRandomSource(),
            Clock = new SystemLocalClock(),
            Storage = new PersistentDataComponent(new InMemoryKeyValueStore(), logger.CreateLogger<PersistentDataComponent>()),
        };
    }

    public void Dispose() => scope.Dispose();
}
