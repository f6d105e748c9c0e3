/*
 * Runs a whole GameHost without a window and checks its frame order, clock, forms, pointer input
 * and shutdown. The constructor registers one form and one entity template and gives the host a
 * store that notes its commits. The flow state, form, entity, routine, event handler and store all
 * write to one trace list, so its order shows the order of work within a frame. Tests ask for
 * forms or entities first and then run frames through HeadlessHost, which also plays the pointer.
 */
using System.Numerics;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tests.Storage;

namespace Sizzleton.Host.Tests.Runtime;

public sealed class HeadlessHostTests : IDisposable
{
    private const string FormAsset = "Assets/Game/UI/UIForms/GameForm.template";
    private const string EntityAsset = "Assets/Game/Entities/GameScene/GameScene.template";

    private readonly TemporaryDirectory directory = new();
    private readonly List<string> trace = [];
    private readonly HeadlessHost headless;

    public HeadlessHostTests()
    {
        headless = new HeadlessHost(new GameHostOptions
        {
            Canvas = TestCanvas.Portrait,
            ContentRoot = directory.Path,
            SettingsFilePath = Path.Combine(directory.Path, "settings.json"),
            Storage = new FlushRecordingStore(trace),
        });
        Host.Templates.Register(FormAsset, () =>
        {
            var root = new Node("GameForm");
            // AddComponent returns the new component, so title is the Label and not its node.
            var title = root.AddChild(new Node("Title")).AddComponent<Label>();
            title.Term = "Game_Title";
            title.Size = new Vector2(400, 80);
            var button = root.AddChild(new Node("Button_Shop"));
            button.LocalPosition = new Vector2(0, -600);
            // The pointer needs an area to hit; this node has no sprite or label that could show
            // its size.
            button.AddComponent<PointerHandler>().HitSize = new Vector2(200, 100);
            return root;
        });
        Host.Templates.Register(EntityAsset, () => new Node("GameScene"));
        Host.Forms.RegisterLogic(FormAsset, () => new TracedForm(trace));
        Host.Forms.AddUIGroup("Default", 0);
        Host.Entities.AddEntityGroup("BackgroundGroup");
    }

    private GameHost Host => headless.Host;

    public void Dispose() => directory.Dispose();

    private sealed class Notice : GameEventArgs<Notice>
    {
        /// <summary>
        /// The event carries no data, so there is nothing to reset.
        /// </summary>
        public override void Clear()
        {
        }
    }

    private sealed class TracedState(List<string> trace) : FlowState
    {
        protected internal override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
        {
            trace.Add("flow");
            var events = Host!.Events;
            // Fire queues the event instead of calling the handler here, which is why "event"
            // shows up in the trace only after the routines.
            events.Fire(this, events.Acquire<Notice>());
        }

        public GameHost? Host { get; init; }
    }

    private sealed class TracedForm(List<string> trace) : UIFormLogic
    {
        protected internal override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => trace.Add("form");
    }

    /// <summary>
    /// ShowEntity is given only the type, so the trace can't come through a constructor; it travels
    /// as user data and is picked up in OnShow, before the first update.
    /// </summary>
    private sealed class TracedEntity : EntityLogic
    {
        public List<string>? Trace { get; set; }

        protected internal override void OnShow(object? userData) => Trace = (List<string>)userData!;

        protected internal override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => Trace!.Add("entity");
    }

    /// <summary>A save that notes each commit in the trace, to place the commit in the frame.</summary>
    private sealed class FlushRecordingStore(List<string> trace) : IKeyValueStore
    {
        /// <summary>
        /// Values are kept in memory, so reads and writes behave as in a real store while nothing
        /// reaches the disk.
        /// </summary>
        private readonly InMemoryKeyValueStore inner = new();

        public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public string? GetString(string key) => inner.GetString(key);

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void SetText(string key, IStoredText value) => inner.SetText(key, value);

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        /// <summary>
        /// Only notes the commit; the inner store already holds the values.
        /// </summary>
        public void Flush() => trace.Add("flush");
    }

    /// <summary>
    /// Yielding null waits for the next frame, so the endless loop adds one entry per frame.
    /// </summary>
    private IEnumerable<Wait?> TracedRoutine()
    {
        while (true)
        {
            trace.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void One_frame_runs_flow_entities_forms_routines_events_drawing_and_the_commit_in_that_order()
    {
        Host.Events.Subscribe(Notice.EventId, (_, _) => trace.Add("event"));
        Host.Forms.OpenUIForm(FormAsset, "Default");
        Host.Entities.ShowEntity<TracedEntity>(-1, EntityAsset, "BackgroundGroup", 90, trace);
        Host.StartFlow([new TracedState(trace) { Host = Host }], typeof(TracedState));
        Host.Routines.Start(this, TracedRoutine());
        // Drops whatever the setup wrote, so that the list covers exactly one frame.
        trace.Clear();

        headless.RunFrames(1);

        // The form and entity asked for just before already update in this frame, and the single
        // "flush" at the end places the commit after everything else.
        Assert.Equal(["flow", "entity", "form", "routine", "event", "flush"], trace);
        Assert.Equal(1, headless.Renderer.FramesDrawn);
    }

    /// <summary>
    /// One second makes 60 frames and, at 0.02 seconds each, 50 fixed steps. The 2-second frame
    /// then counts in full: real time reaches 3 seconds and 100 more steps make 150.
    /// </summary>
    [Fact]
    public void Stepping_advances_game_time_by_frames_of_the_set_length()
    {
        headless.Step(1.0);

        Assert.Equal(60, Host.Time.FrameCount);
        Assert.Equal(1.0, Host.Time.Time, 4);
        Assert.Equal(50, Host.Time.FixedStepCount);

        headless.FrameSeconds = 2;
        headless.RunFrames(1);
        Assert.Equal(3.0, Host.Time.RealTime, 4);
        Assert.Equal(150, Host.Time.FixedStepCount);
    }

    [Fact]
    public void A_form_from_a_template_shows_its_texts_in_the_current_language_and_answers_a_tap_by_path()
    {
        Host.Localization.AddRawString("Game_Title", "Sizzleton");
        var presses = new List<string>();
        Host.Forms.OpenUIForm(FormAsset, "Default");
        // The form has to be open before its nodes can be found. Paths start with the UI group,
        // then the form's root node.
        headless.RunFrames(1);
        var button = headless.NodeAt("Default/GameForm/Button_Shop").GetComponent<PointerHandler>()!;
        button.Down += _ => presses.Add("down");
        button.Tapped += _ => presses.Add("tap");
        button.DragStarted += _ => presses.Add("drag start");
        button.DragEnded += _ => presses.Add("drag end");

        headless.Tap("Default/GameForm/Button_Shop");
        // Holding for five frames without moving still ends as a tap.
        headless.Press("Default/GameForm/Button_Shop");
        headless.RunFrames(5);
        headless.Release();
        // Moving the pointer by 200 turns the press into a drag, so it ends with "drag end" and
        // gives no tap.
        headless.Drag("Default/GameForm/Button_Shop", new Vector2(0, 200));

        Assert.Equal(["down", "tap", "down", "tap", "down", "drag start", "drag end"], presses);
        // The title was built with only a term; its text is the string stored under that term for
        // the current language.
        Assert.Equal("Sizzleton", Host.Stage.UiRoot.TextAt("Default/GameForm/Title"));
        Assert.Contains("Sizzleton", headless.Renderer.Texts);
        // A path that matches no node throws, so a mistyped path can't pass as a tap that did
        // nothing.
        Assert.Throws<InvalidOperationException>(() => headless.Tap("Default/GameForm/Nope"));
    }

    [Fact]
    public void Shutdown_closes_forms_hides_entities_and_commits_the_save()
    {
        Host.Forms.OpenUIForm(FormAsset, "Default");
        Host.Entities.ShowEntity<TracedEntity>(-1, EntityAsset, "BackgroundGroup", 90, trace);
        headless.RunFrames(1);
        // After this, the trace shows shutdown alone: one commit, and no further update of the
        // form or entity.
        trace.Clear();

        Host.Shutdown();

        Assert.Empty(Host.Forms.AllLoadedUIForms);
        Assert.Empty(Host.Entities.AllLoadedEntities);
        Assert.Equal(["flush"], trace);
        // A host that has been shut down refuses further frames.
        Assert.Throws<InvalidOperationException>(Host.RunFrame);
    }
}
