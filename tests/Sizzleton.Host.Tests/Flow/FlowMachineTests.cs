/*
 * Checks FlowMachine, which runs one state at a time, chosen by type, and carries named values
 * between states. The small states below write each callback to a trace list, and the tests
 * compare that list with the expected order. Launch, Splash and Main form a chain driven by a
 * stepped frame loop, while Recorder covers the plain life cycle from init to destroy. The
 * remaining tests deal with the named values and with calls the machine refuses.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Tests.Runtime;

namespace Sizzleton.Host.Tests.Flow;

public class FlowMachineTests
{
    /// <summary>
    /// Given to recorders whose trace is not asserted. It is shared by tests and may gather
    /// entries, so do not assert on its content.
    /// </summary>
    private static readonly List<string> NoTrace = [];

    /// <summary>
    /// Logs the callbacks with the type's name in front, and marks a leave caused by shutdown,
    /// which tells it apart from an ordinary change of state.
    /// </summary>
    private sealed class Recorder(List<string> trace) : FlowState
    {
        public List<string> Trace { get; } = trace;

        private string Name => GetType().Name;

        protected internal override void OnInit(FlowMachine machine) => Trace.Add($"{Name} init");

        protected internal override void OnEnter(FlowMachine machine) => Trace.Add($"{Name} enter");

        protected internal override void OnLeave(FlowMachine machine, bool isShutdown) => Trace.Add($"{Name} leave{(isShutdown ? " shutdown" : string.Empty)}");

        protected internal override void OnDestroy(FlowMachine machine) => Trace.Add($"{Name} destroy");
    }

    private sealed class Launch(List<string> trace) : FlowState
    {
        protected internal override void OnEnter(FlowMachine machine) => trace.Add("Launch enter");

        protected internal override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
        {
            // The state time already includes the current frame: with steps of 0.1 the first
            // update reports 0.10 and the second 0.20, which meets the limit and triggers the
            // change.
            trace.Add($"Launch update {elapsedSeconds:0.00}/{realElapsedSeconds:0.00} after {machine.CurrentStateTime:0.00}");
            if (machine.CurrentStateTime >= 0.2f)
            {
                // Set before the change, because Splash reads the value as soon as it is entered.
                machine.SetInt("NextSceneId", 1);
                ChangeState<Splash>(machine);
            }
        }

        protected internal override void OnLeave(FlowMachine machine, bool isShutdown) => trace.Add("Launch leave");
    }

    // Changes on enter, as a state does that has nothing to wait for.
    private sealed class Splash(List<string> trace) : FlowState
    {
        protected internal override void OnEnter(FlowMachine machine)
        {
            trace.Add($"Splash enter with {machine.GetInt("NextSceneId")}");
            // Changing state from within OnEnter must still leave Splash properly, so the trace
            // expects "Splash leave" before Main is entered.
            ChangeState<Main>(machine);
        }

        protected internal override void OnLeave(FlowMachine machine, bool isShutdown) => trace.Add("Splash leave");
    }

    private sealed class Main(List<string> trace) : FlowState
    {
        /// <summary>
        /// Prints 0 because the state time restarts before OnEnter is called.
        /// </summary>
        protected internal override void OnEnter(FlowMachine machine) => trace.Add($"Main enter after {machine.CurrentStateTime}");
    }

    private static FlowMachine Machine(params FlowState[] states) =>
        new("Procedure", states, NullLogger<FlowMachine>.Instance);

    [Fact]
    public void States_are_entered_updated_and_left_in_order_with_state_time_restarting()
    {
        var trace = new List<string>();
        var machine = Machine(new Launch(trace), new Splash(trace), new Main(trace));
        var frames = new SteppedLoop();
        frames.Loop.Add(FramePhase.Flow, machine.Update);
        machine.Start<Launch>();

        // Two steps bring Launch to its limit; after the third, Main is current, and having no
        // OnUpdate it adds nothing to the trace.
        for (var i = 0; i < 3; i++)
        {
            frames.Step(0.1);
        }

        Assert.Equal(
            [
                "Launch enter",
                "Launch update 0.10/0.10 after 0.10",
                "Launch update 0.10/0.10 after 0.20",
                "Launch leave",
                "Splash enter with 1",
                "Splash leave",
                "Main enter after 0",
            ],
            trace);
        Assert.IsType<Main>(machine.CurrentState);
    }

    /// <summary>
    /// Shutdown leaves the current state with the shutdown flag set and then destroys it, so a
    /// state can still rely on its resources in OnLeave.
    /// </summary>
    [Fact]
    public void Init_runs_once_per_state_and_shutdown_leaves_then_destroys()
    {
        var trace = new List<string>();
        var machine = Machine(new Recorder(trace));
        machine.Start<Recorder>();
        machine.Shutdown();

        Assert.Equal(["Recorder init", "Recorder enter", "Recorder leave shutdown", "Recorder destroy"], trace);
        Assert.False(machine.IsRunning);
    }

    [Fact]
    public void Named_values_keep_their_type_and_default_when_absent()
    {
        var machine = Machine(new Recorder(NoTrace));
        var payload = new List<int> { 3 };

        // Nothing is stored yet: the caller's default of 7 comes back, and without one the results
        // are false or null.
        Assert.Equal(7, machine.GetInt("NextSceneId", 7));
        Assert.False(machine.GetBool("kReborn"));
        Assert.Null(machine.GetString("CurrentSceneName"));
        Assert.Null(machine.GetObject<List<int>>("Payload"));

        machine.SetInt("NextSceneId", 0);
        machine.SetBool("kReborn", true);
        machine.SetString("CurrentSceneName", "Assets/Game/Scenes/Main.scene");
        machine.SetObject("Payload", payload);

        // A stored 0 counts as present, so the default of 7 must not replace it.
        Assert.Equal(0, machine.GetInt("NextSceneId", 7));
        Assert.True(machine.GetBool("kReborn"));
        Assert.Equal("Assets/Game/Scenes/Main.scene", machine.GetString("CurrentSceneName"));
        // Objects are kept by reference, so the reader gets the very list that was stored.
        Assert.Same(payload, machine.GetObject<List<int>>("Payload"));
        Assert.True(machine.RemoveValue("kReborn"));
        Assert.False(machine.HasValue("kReborn"));
    }

    [Fact]
    public void Misuse_is_refused_with_a_message_naming_machine_and_value_or_state()
    {
        var machine = Machine(new Recorder(NoTrace));
        // Stored as text on purpose: reading it as an int throws, even though "1" could be parsed.
        machine.SetString("NextSceneId", "1");

        Assert.Contains("'NextSceneId'", Assert.Throws<InvalidOperationException>(() => machine.GetInt("NextSceneId")).Message);
        // The state exists, but the machine has not been started, and a change needs a current
        // state to leave.
        Assert.Contains("not running", Assert.Throws<InvalidOperationException>(machine.ChangeState<Recorder>).Message);
        // Main was not among the states given at construction, and the machine does not create it
        // on demand.
        Assert.Contains("no state 'Main'", Assert.Throws<InvalidOperationException>(machine.Start<Main>).Message);
        // States are addressed by type, so two of the same type would be ambiguous and are
        // rejected at construction.
        Assert.Throws<ArgumentException>(() => Machine(new Recorder(NoTrace), new Recorder(NoTrace)));
    }
}
