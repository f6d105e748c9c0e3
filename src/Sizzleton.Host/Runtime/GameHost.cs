using Microsoft.Extensions.Logging;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Config;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Input;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Settings;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;

namespace Sizzleton.Host.Runtime;

/// <summary>
/// Every framework service wired to one frame loop over a set of backends. The desktop and the headless runs build
/// the same host; only the backends differ.
/// </summary>
public sealed class GameHost
{
    private readonly IRenderBackend renderBackend;
    private readonly ILogger logger;
    private bool shutDown;

    public GameHost(GameHostOptions options, GameHostBackends backends)
        : this(options, backends, new Stage(options.Canvas))
    {
    }

    /// <summary>A host over a stage made beforehand, for backends that need the stage themselves (an input injector).</summary>
    public GameHost(GameHostOptions options, GameHostBackends backends, Stage stage)
    {
        var logs = options.LoggerFactory;
        LoggerFactory = logs;
        logger = logs.CreateLogger<GameHost>();
        renderBackend = backends.Renderer;
        Time = new GameTime();
        Loop = new FrameLoop(backends.Clock, Time) { MaxStepSeconds = options.MaxStepSeconds };
        Routines = new RoutineScheduler(Time, logs.CreateLogger<RoutineScheduler>());
        Stage = stage;
        Input = new InputSystem(Stage, backends.Input);
        Renderer = new SceneRenderer(logs.CreateLogger<SceneRenderer>());
        Events = new EventBus(logs.CreateLogger<EventBus>());
        Storage = options.Storage;
        SaveKeeper = options.SaveKeeper;
        Content = new ContentRoot(options.ContentRoot);
        Templates = new TemplateRegistry();
        Resources = new ResourceManager(Content, Templates, logs.CreateLogger<ResourceManager>());
        Scenes = new SceneManager(Resources, Stage.WorldRoot, logs.CreateLogger<SceneManager>());
        DataTables = new DataTableManager(Resources, logs.CreateLogger<DataTableManager>());
        Config = new ConfigStore(Resources, logs.CreateLogger<ConfigStore>());
        Settings = new SettingStore(options.SettingsFilePath, logs.CreateLogger<SettingStore>());
        Settings.Load();
        Sound = new SoundManager(backends.Audio, Content, logs.CreateLogger<SoundManager>());
        foreach (var (name, agents) in options.SoundGroups)
        {
            Sound.AddSoundGroup(name, agents);
        }

        Localization = new LocalizationManager(options.DefaultLanguage, logs.CreateLogger<LocalizationManager>());
        Localization.Watch(Stage.WorldRoot);
        Localization.Watch(Stage.UiRoot);
        Templates.Built += Localization.LocalizeTree;
        Forms = new FormManager(Resources, Routines, Stage.UiRoot, logs.CreateLogger<FormManager>());
        Entities = new EntityManager(Resources, Routines, Stage.WorldRoot, logs.CreateLogger<EntityManager>());
        WireFrame();
    }

    public ILoggerFactory LoggerFactory { get; }

    /// <summary>
    /// Whether each frame is drawn; a host that nobody watches (a simulation playing hours of game time) turns it
    /// off, since the scene walk of drawing costs as much as the game's own logic.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    public GameTime Time { get; }

    public FrameLoop Loop { get; }

    public RoutineScheduler Routines { get; }

    public Stage Stage { get; }

    public InputSystem Input { get; }

    public SceneRenderer Renderer { get; }

    public EventBus Events { get; }

    public IKeyValueStore Storage { get; }

    public ISaveKeeper SaveKeeper { get; }

    public ContentRoot Content { get; }

    public TemplateRegistry Templates { get; }

    public ResourceManager Resources { get; }

    public SceneManager Scenes { get; }

    public DataTableManager DataTables { get; }

    public ConfigStore Config { get; }

    public SettingStore Settings { get; }

    public SoundManager Sound { get; }

    public LocalizationManager Localization { get; }

    public FormManager Forms { get; }

    public EntityManager Entities { get; }

    /// <summary>The flow of the game's states, once <see cref="StartFlow"/> made it.</summary>
    public FlowMachine? Flow { get; private set; }

    /// <summary>Makes the flow machine from the game's states and enters <paramref name="entryState"/>.</summary>
    public FlowMachine StartFlow(IEnumerable<FlowState> states, Type entryState)
    {
        if (Flow is not null)
        {
            throw new InvalidOperationException("The flow has already been started.");
        }

        Flow = new FlowMachine("Procedure", states, LoggerFactory.CreateLogger<FlowMachine>());
        Flow.Start(entryState);
        return Flow;
    }

    public void RunFrame()
    {
        if (shutDown)
        {
            throw new InvalidOperationException("The host has been shut down.");
        }

        Loop.RunFrame();
    }

    /// <summary>Leaves the flow, closes forms, hides entities and stops sounds, then commits the save one last time.</summary>
    public void Shutdown()
    {
        if (shutDown)
        {
            return;
        }

        shutDown = true;
        Flow?.Shutdown();
        Forms.Shutdown();
        Entities.Shutdown();
        Routines.StopAll();
        Sound.StopAllSounds();
        Storage.Flush();
        logger.LogInformation("Host shut down after {0} frames.", Time.FrameCount);
    }

    private void WireFrame()
    {
        Loop.Add(FramePhase.Input, _ => Input.Update());
        Loop.Add(FramePhase.Loads, _ => Resources.Update());
        Loop.Add(FramePhase.Flow, time => Flow?.Update(time));
        Loop.Add(FramePhase.Logic, Entities.Update);
        Loop.Add(FramePhase.Logic, Forms.Update);
        Loop.Add(FramePhase.Logic, time => Stage.Update(time.DeltaTime));
        Loop.Add(FramePhase.Logic, Sound.Update);
        Loop.Add(FramePhase.Events, _ => Events.Update());
        Loop.Add(FramePhase.Draw, _ =>
        {
            if (DrawsFrames)
            {
                renderBackend.Draw(Renderer.Render(Stage));
            }
        });

        // After the routines' end-of-frame resumptions, so what they write is committed with this frame.
        Routines.Attach(Loop);
        Loop.Add(FramePhase.EndOfFrame, _ => Storage.Flush());
    }
}
