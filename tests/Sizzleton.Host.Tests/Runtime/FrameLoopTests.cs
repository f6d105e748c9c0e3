/*
 * Checks the order of phases in a FrameLoop and how it turns frame lengths into game time, real
 * time and fixed steps. Tests add callbacks to phases, then advance the loop through SteppedLoop
 * with a length in seconds, so the results don't depend on the speed of the machine.
 */
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Tests.Runtime;

public class FrameLoopTests
{
    private readonly SteppedLoop frames = new();

    private FrameLoop Loop => frames.Loop;

    [Fact]
    public void Phases_run_in_frame_order_with_end_of_frame_actions_before_the_commit()
    {
        var calls = new List<string>();
        // Adding the phases in reverse shows that the phase, not the order of adding, decides when
        // a callback runs.
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
        {
            Loop.Add(phase, _ => calls.Add(phase.ToString()));
        }

        Loop.Add(FramePhase.Logic, _ => Loop.RunAtEndOfFrame(() => calls.Add("queued")));

        // A frame of exactly one fixed step makes FixedStep run once, so it appears once in the
        // list.
        frames.Step(GameTime.FixedDeltaTime);

        Assert.Equal(
            ["Input", "Loads", "FixedStep", "Flow", "Logic", "Routines", "Events", "Draw", "queued", "EndOfFrame"],
            calls);
    }

    /// <summary>
    /// Time left over is carried to the next frame. Two frames of 0.01 make the first step of 0.02,
    /// 0.1 more makes 6, and a further second in sixtieths brings the total of 1.12 seconds to 56.
    /// </summary>
    [Fact]
    public void Fixed_steps_run_at_fifty_per_game_second_whatever_the_frame_length()
    {
        var steps = 0;
        Loop.Add(FramePhase.FixedStep, _ => steps++);

        frames.Step(0.01);
        Assert.Equal(0, steps);
        frames.Step(0.01);
        Assert.Equal(1, steps);
        frames.Step(0.1);
        Assert.Equal(6, steps);

        for (var i = 0; i < 60; i++)
        {
            frames.Step(1.0 / 60);
        }

        Assert.Equal(56, steps);
    }

    [Fact]
    public void Pause_stops_game_time_and_fixed_steps_but_not_real_time()
    {
        var steps = 0;
        Loop.Add(FramePhase.FixedStep, _ => steps++);
        frames.Step(0.1);

        Loop.Time.Pause();
        frames.Step(0.1);

        Assert.Equal(0f, Loop.Time.DeltaTime);
        Assert.Equal(0.1, Loop.Time.Time, 5);
        Assert.Equal(0.2, Loop.Time.RealTime, 5);
        // The 5 steps come from the first 0.1 seconds; the paused frame adds none, though it does
        // count in FrameCount below.
        Assert.Equal(5, steps);

        Loop.Time.Resume();
        frames.Step(0.1);
        Assert.Equal(0.2, Loop.Time.Time, 5);
        Assert.Equal(3, Loop.Time.FrameCount);
    }

    [Fact]
    public void Time_scale_stretches_game_time_and_reset_brings_it_back()
    {
        Loop.Time.TimeScale = 2f;
        frames.Step(0.1);
        Assert.Equal(0.2f, Loop.Time.DeltaTime, 5);
        Assert.Equal(0.1f, Loop.Time.RealDeltaTime, 5);
        // At double speed 0.1 real seconds are 0.2 game seconds, which hold 10 fixed steps of
        // 0.02.
        Assert.Equal(10, Loop.Time.FixedStepCount);

        Loop.Time.ResetNormalSpeed();
        frames.Step(0.1);
        Assert.Equal(0.1f, Loop.Time.DeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Loop.Time.TimeScale = -1f);
    }

    [Fact]
    public void A_stalled_frame_counts_as_the_longest_accepted_frame()
    {
        frames.Step(30);

        Assert.Equal(Loop.Time.MaxFrameDelta, Loop.Time.RealDeltaTime);
        Assert.Equal(Loop.Time.MaxFrameDelta, (float)Loop.Time.Time, 5);
    }

    /// <summary>
    /// The number of steps is the frame length divided by 0.025, rounded up: 0.026 gives 2 steps of
    /// 0.013 each, not a full step and a tiny rest. FrameCount counts these steps, while input and
    /// drawing happen once.
    /// </summary>
    [Theory]
    [InlineData(0.1, 4)]
    [InlineData(0.02, 1)]
    [InlineData(0.026, 2)]
    public void A_frame_longer_than_the_longest_step_runs_its_logic_in_equal_steps_and_reads_input_and_draws_once(double frame, int steps)
    {
        var trace = new List<string>();
        Loop.MaxStepSeconds = 0.025;
        Loop.Add(FramePhase.Input, _ => trace.Add("input"));
        Loop.Add(FramePhase.Logic, t => trace.Add($"logic {t.DeltaTime:0.0000}"));
        Loop.Add(FramePhase.Draw, _ => trace.Add("draw"));

        frames.Step(frame);

        var logic = $"logic {frame / steps:0.0000}";
        Assert.Equal(["input", .. Enumerable.Repeat(logic, steps), "draw"], trace);
        Assert.Equal(steps, Loop.Time.FrameCount);
        Assert.Equal(frame, Loop.Time.Time, 6);
    }

    [Fact]
    public void A_frame_cannot_start_inside_another()
    {
        // The nested call throws inside the callback, and the exception passes out through the
        // outer Step.
        Loop.Add(FramePhase.Flow, _ => Loop.RunFrame());

        Assert.Contains("inside the Flow phase", Assert.Throws<InvalidOperationException>(() => frames.Step(0.02)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_system_added_during_a_phase_runs_from_the_next_frame()
    {
        var late = 0;
        Loop.Add(FramePhase.Logic, _ =>
        {
            // Limits the adding to the first frame; otherwise every frame would add one more
            // counter and the second total would be off.
            if (Loop.Time.FrameCount == 1)
            {
                Loop.Add(FramePhase.Logic, _ => late++);
            }
        });

        frames.Step(0.02);
        Assert.Equal(0, late);
        frames.Step(0.02);
        Assert.Equal(1, late);
    }
}
