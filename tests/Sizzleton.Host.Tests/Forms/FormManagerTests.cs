/*
 * Runs FormManager through opening, covering, pausing, closing and failing, using forms that write
 * their callbacks to one shared list. The constructor ties resource loading, the manager and the
 * routine scheduler to a hand-stepped loop, then registers a template and a logic class under
 * three asset paths. A test opens forms, calls Frame so the loads can finish, and compares the
 * list and the node tree. Opening needs that frame, while closing, refocusing and pausing a group
 * are checked straight after the call.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Tests.Resources;
using Sizzleton.Host.Tests.Runtime;

namespace Sizzleton.Host.Tests.Forms;

public sealed class FormManagerTests : IDisposable
{
    private const string Hud = "Assets/Game/UI/UIForms/GameForm.template";
    private const string Dialog = "Assets/Game/UI/UIForms/SettingForm.template";
    private const string Tip = "Assets/Game/UI/UIForms/TipMessageForm.template";

    private readonly ContentFixture content = new();
    private readonly SteppedLoop frames = new();
    private readonly RoutineScheduler routines;
    private readonly Node ui = new("UI");
    private readonly FormManager forms;
    /// <summary>
    /// Shared by the forms of a test, so it records the order of callbacks across forms as well as
    /// within one.
    /// </summary>
    private readonly List<string> trace = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so serial ids start again at 1 and the trace
    /// starts empty.
    /// </summary>
    public FormManagerTests()
    {
        routines = new RoutineScheduler(frames.Loop.Time, content.Log.CreateLogger<RoutineScheduler>());
        forms = new FormManager(content.Resources, routines, ui, content.Log.CreateLogger<FormManager>());
        frames.Loop.Add(FramePhase.Loads, _ => content.Resources.Update());
        frames.Loop.Add(FramePhase.Logic, forms.Update);
        routines.Attach(frames.Loop);
        foreach (var path in new[] { Hud, Dialog, Tip })
        {
            var name = Path.GetFileNameWithoutExtension(path);
            content.Templates.Register(path, () =>
            {
                // The child gives OnInit something to find: "init Frame" in the trace shows that
                // the node tree was already attached to the logic when OnInit ran.
                var root = new Node(name);
                root.AddChild(new Node("Frame"));
                return root;
            });
            forms.RegisterLogic(path, () => new TracedForm(trace, name));
        }

        // Added out of depth order on purpose of the layer check: depths 100, 0, 200 must still
        // give the child order Background, Default, Tips.
        forms.AddUIGroup("Default", 100);
        forms.AddUIGroup("Background", 0);
        forms.AddUIGroup("Tips", 200);
    }

    public void Dispose() => content.Dispose();

    private void Frame() => frames.Step(0.02);

    private sealed class TracedForm(List<string> trace, string name) : UIFormLogic
    {
        /// <summary>
        /// Counts OnUpdate calls, which lets a test see that a paused form gets none.
        /// </summary>
        public int Updates { get; private set; }

        /// <summary>
        /// Handle of the routine started in OnOpen, kept so that a test can ask after the close
        /// whether it still runs.
        /// </summary>
        public Routine? Ticker { get; private set; }

        protected internal override void OnInit(object? userData) => trace.Add($"{name} init {Root.Find("Frame")?.Name}");

        protected internal override void OnOpen(object? userData)
        {
            // Null user data formats as nothing, so a form opened without any leaves "open " with
            // a trailing space.
            trace.Add($"{name} open {userData}");
            Ticker = StartRoutine(Tick());
        }

        /// <summary>
        /// With null user data a shutdown reads "close  shutdown" with two spaces, one from each
        /// part of the text.
        /// </summary>
        protected internal override void OnClose(bool isShutdown, object? userData) => trace.Add($"{name} close {userData}{(isShutdown ? " shutdown" : string.Empty)}");

        protected internal override void OnPause()
        {
            base.OnPause();
            trace.Add($"{name} pause");
        }

        protected internal override void OnResume()
        {
            base.OnResume();
            trace.Add($"{name} resume");
        }

        protected internal override void OnCover() => trace.Add($"{name} cover");

        protected internal override void OnReveal() => trace.Add($"{name} reveal");

        protected internal override void OnRefocus(object? userData) => trace.Add($"{name} refocus");

        protected internal override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => Updates++;

        /// <summary>
        /// Has no end of its own, so the routine can stop running only when something outside stops
        /// it.
        /// </summary>
        private static IEnumerable<Wait?> Tick()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void A_form_opens_on_a_later_frame_in_its_group_layer_with_a_fresh_serial_id()
    {
        var first = forms.OpenUIForm(Hud, "Background", 50, false, "hello");
        var second = forms.OpenUIForm(Dialog, "Default");

        // Ids are handed out at the call, before anything has loaded; until the load finishes the
        // form counts as loading and a lookup gives null.
        Assert.Equal((1, 2), (first, second));
        Assert.True(forms.IsLoadingUIForm(first));
        Assert.True(forms.IsLoadingUIForm(Dialog));
        Assert.Null(forms.GetUIForm(first));

        Frame();

        Assert.Equal(["GameForm init Frame", "GameForm open hello", "SettingForm init Frame", "SettingForm open "], trace);
        Assert.Equal(["Background", "Default", "Tips"], ui.Children.Select(c => c.Name));
        Assert.NotNull(ui.Find("Background/GameForm/Frame"));
        Assert.Same(forms.GetUIForm(first), forms.GetUIForm(Hud));
        Assert.Equal(Hud, forms.GetUIForm(first)!.AssetName);
        Assert.False(forms.IsLoadingUIForm(first));
        // The asset is already open, yet a second open is accepted and takes the next id, 3,
        // instead of returning the existing form's id.
        Assert.Equal(3, forms.OpenUIForm(Hud, "Background"));
    }

    [Fact]
    public void A_form_that_pauses_covered_forms_pauses_and_hides_those_below_until_it_closes()
    {
        forms.OpenUIForm(Hud, "Default");
        Frame();
        var hud = (TracedForm)forms.GetUIForm(Hud)!;
        var dialogId = forms.OpenUIForm(Dialog, "Default", pauseCoveredUIForm: true);
        Frame();
        // Drops the events of the setup, so the next comparison covers just what opening the third
        // form causes.
        trace.Clear();
        var updatesWhileCovered = hud.Updates;

        forms.OpenUIForm(Tip, "Default");
        Frame();
        Frame();

        // The HUD form was already covered and paused by the dialog, so the new top form triggers
        // a cover on the dialog alone.
        Assert.Equal(["TipMessageForm init Frame", "TipMessageForm open ", "SettingForm cover"], trace);
        Assert.True(hud.IsPaused);
        Assert.False(hud.Visible);
        Assert.Equal(updatesWhileCovered, hud.Updates);
        Assert.Equal(3, forms.GetUIForm(Tip)!.DepthInGroup);

        trace.Clear();
        // Closes the middle form of three. The HUD form loses the form that paused it and resumes,
        // but the tip form is still above it, so it stays covered and gets no reveal.
        forms.CloseUIForm(dialogId, "done");

        Assert.Equal(["SettingForm close done", "GameForm resume"], trace);
        Assert.True(hud.Visible);
        Assert.True(hud.IsCovered);
        Frame();
        Assert.Equal(updatesWhileCovered + 1, hud.Updates);
    }

    [Fact]
    public void Covering_without_pause_keeps_the_form_below_running_and_refocus_reveals_it()
    {
        forms.OpenUIForm(Hud, "Default");
        Frame();
        forms.OpenUIForm(Dialog, "Default");
        Frame();
        var hud = forms.GetUIForm(Hud)!;
        Assert.True(hud.IsCovered);
        Assert.False(hud.IsPaused);
        trace.Clear();

        forms.RefocusUIForm(hud);

        // Refocusing moves the form to the top of its group: it hears of the refocus first, then
        // of its reveal, and the form it passed is covered last.
        Assert.Equal(["GameForm refocus", "GameForm reveal", "SettingForm cover"], trace);
        Assert.Same(hud, hud.Group.CurrentForm);
        // The node order follows the group order, so the refocused form becomes the last child of
        // its layer.
        Assert.Equal("GameForm", ui.Find("Default")!.Children[^1].Name);
    }

    [Fact]
    public void Pausing_a_group_pauses_every_form_in_it()
    {
        forms.OpenUIForm(Hud, "Default");
        Frame();
        var group = forms.GetUIGroup("Default")!;

        group.Pause = true;
        Assert.True(forms.GetUIForm(Hud)!.IsPaused);
        group.Pause = false;

        // Pausing covers before it pauses, and lifting the pause undoes the two in reverse:
        // resume, then reveal.
        Assert.Equal(["GameForm init Frame", "GameForm open ", "GameForm cover", "GameForm pause", "GameForm resume", "GameForm reveal"], trace);
    }

    [Fact]
    public void Closing_stops_the_forms_routines_destroys_its_tree_and_reports_completion()
    {
        var closed = new List<int>();
        forms.CloseUIFormComplete += (_, e) => closed.Add(e.SerialId);
        var id = forms.OpenUIForm(Hud, "Default");
        Frame();
        var form = (TracedForm)forms.GetUIForm(id)!;
        // Taken before the close so that the later check does not depend on what Root returns
        // afterwards.
        var tree = form.Root;

        form.Close();

        Assert.False(form.Ticker!.Value.IsRunning);
        Assert.True(tree.IsDestroyed);
        Assert.False(form.Available);
        Assert.Equal([id], closed);
        Assert.Null(forms.GetUIForm(id));
    }

    [Fact]
    public void Close_all_closes_open_forms_and_abandons_the_loading_ones()
    {
        forms.OpenUIForm(Hud, "Background");
        forms.OpenUIForm(Dialog, "Default");
        Frame();
        // No frame follows this open, so it is still loading when the two close calls run.
        var loadingId = forms.OpenUIForm(Tip, "Tips");

        forms.CloseAllLoadedUIForms();
        forms.CloseAllLoadingUIForms();
        // Gives the abandoned load a chance to finish; even then its form must not open.
        Frame();

        Assert.Empty(forms.AllLoadedUIForms);
        Assert.False(forms.IsLoadingUIForm(loadingId));
        Assert.DoesNotContain("TipMessageForm open ", trace);
        Assert.Contains("GameForm close ", trace);
        Assert.Contains("SettingForm close ", trace);
    }

    [Fact]
    public void A_form_closed_while_loading_never_opens()
    {
        var id = forms.OpenUIForm(Dialog, "Default");
        forms.CloseUIForm(id);
        Frame();

        // An empty trace means that not even OnInit ran for the cancelled load.
        Assert.Empty(trace);
        Assert.False(forms.HasUIForm(id));
    }

    /// <summary>
    /// The cases leave out one thing each: the group, the template, then the form logic.
    /// </summary>
    [Theory]
    [InlineData(Hud, "Nowhere", "UI group 'Nowhere' does not exist.")]
    [InlineData("Assets/Game/UI/UIForms/Nope.template", "Default", "No template is registered under 'Assets/Game/UI/UIForms/Nope.template'.")]
    [InlineData("Assets/Game/UI/UIForms/Bare.template", "Default", "No form logic is registered for 'Assets/Game/UI/UIForms/Bare.template'.")]
    public void An_open_that_cannot_succeed_reports_failure_naming_what_is_missing(string asset, string group, string error)
    {
        content.Templates.Register("Assets/Game/UI/UIForms/Bare.template", () => new Node("Bare"));
        var failures = new List<(int, string)>();
        // Subscribed before the open, so a failure raised during the call is caught as well as one
        // raised by the later frame.
        forms.OpenUIFormFailure += (_, e) => failures.Add((e.SerialId, e.ErrorMessage));

        var id = forms.OpenUIForm(asset, group);
        Frame();

        // The caller still gets an id for a doomed open, and the failure event carries the same
        // id, so the two can be matched.
        Assert.Equal([(id, error)], failures);
        Assert.Contains($"Open UI form '{asset}' failure: {error}", content.Log.Messages(LogLevel.Error));
        Assert.Empty(forms.AllLoadedUIForms);
    }

    [Fact]
    public void Shutdown_closes_every_form_as_a_shutdown()
    {
        forms.OpenUIForm(Hud, "Default");
        Frame();

        forms.Shutdown();

        Assert.Contains("GameForm close  shutdown", trace);
    }
}
