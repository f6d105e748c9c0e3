using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Config;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Input;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Settings;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// Where the game reaches the framework's services. The composition root fills every property at start; tests fill
/// what they use. The defaults keep a lone piece of the game usable without a running framework.
/// </summary>
public static class GameEntry
{
    public static EventBus Event { get; set; } = new(NullLogger<EventBus>.Instance);

    public static DataTableManager DataTable { get; set; } = new(NullLogger<DataTableManager>.Instance);

    public static ResourceManager Resource { get; set; } =
        new(new ContentRoot(AppContext.BaseDirectory), new TemplateRegistry(), NullLogger<ResourceManager>.Instance);

    /// <summary>The world and interface trees the frame draws, and the camera on the world.</summary>
    public static Stage Stage { get; set; } = new();

    public static GameTime Time { get; set; } = new();

    /// <summary>The finger and the wheel as this frame reads them; null where nothing reads the devices.</summary>
    public static InputSystem? Input { get; set; }

    public static RoutineScheduler Routine { get; set; } = new(Time, NullLogger<RoutineScheduler>.Instance);

    public static SceneManager Scene { get; set; } = new(Resource, Stage.WorldRoot, NullLogger<SceneManager>.Instance);

    public static FormManager Form { get; set; } = new(Resource, Routine, Stage.UiRoot, NullLogger<FormManager>.Instance);

    public static EntityManager Entity { get; set; } = new(Resource, Routine, Stage.WorldRoot, NullLogger<EntityManager>.Instance);

    public static ConfigStore Config { get; set; } = new(Resource, NullLogger<ConfigStore>.Instance);

    public static SettingStore Setting { get; set; } =
        new(Path.Combine(Path.GetTempPath(), "sizzleton", "settings.json"), NullLogger<SettingStore>.Instance);

    public static LocalizationManager Localization { get; set; } = new("English", NullLogger<LocalizationManager>.Instance);

    public static SoundManager Sound { get; set; } =
        new(new NullAudioBackend(), new ContentRoot(AppContext.BaseDirectory), NullLogger<SoundManager>.Instance);

    /// <summary>The build's own description and the texts read before anything loads.</summary>
    public static BuildDataComponent BuildData { get; set; } =
        new(new DeviceModelConfig(), null, new Dictionary<string, string>(), NullLogger.Instance);

    /// <summary>The graphics quality the player chose, or the device's default.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>The game's flow machine; its current state is the procedure being played.</summary>
    public static FlowMachine? Procedure { get; set; }

    public static ILoggerFactory Logger { get; set; } = NullLoggerFactory.Instance;

    public static IRandomSource Random { get; set; } = new SeededRandomSource();

    public static ILocalClock Clock { get; set; } = new SystemLocalClock();

    /// <summary>The save: every piece of progress is read and written through its typed accessors.</summary>
    public static PersistentDataComponent Storage { get; set; } = new(new InMemoryKeyValueStore(), NullLogger.Instance);
}
