using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Tests.Runtime;

public class FrameLoopTests
{
    private readonly ManualClock clock = new();
    private readonly FrameLoop loop;

    public FrameLoopTests()
    {
        loop = new FrameLoop(clock, new GameTime());
    }

    private void Frame(double seconds)
    {
        clock.Advance(seconds);
        loop.RunFrame();
    }

    [Fact]
    public void Phases_run_in_frame_order_with_end_of_frame_actions_before_the_commit()
    {
        var calls = new List<string>();
        foreach (var phase in Enum.GetValues<FramePhase>().Reverse())
        {
            loop.Add(phase, _ => calls.Add(phase.ToString()));
        }

        loop.Add(FramePhase.Logic, _ => loop.RunAtEndOfFrame(() => calls.Add("queued")));

        Frame(GameTime.FixedDeltaTime);

        Assert.Equal(
            ["Input", "Loads", "FixedStep", "Flow", "Logic", "Routines", "Events", "Draw", "queued", "EndOfFrame"],
            calls);
    }

    [Fact]
    public void Fixed_steps_run_at_fifty_per_game_second_whatever_the_frame_length()
    {
        var steps = 0;
        loop.Add(FramePhase.FixedStep, _ => steps++);

        Frame(0.01);
        Assert.Equal(0, steps);
        Frame(0.01);
        Assert.Equal(1, steps);
        Frame(0.1);
        Assert.Equal(6, steps);

        for (var i = 0; i < 60; i++)
        {
            Frame(1.0 / 60);
        }

        Assert.Equal(56, steps);
    }

    [Fact]
    public void Pause_stops_game_time_and_fixed_steps_but_not_real_time()
    {
        var steps = 0;
        loop.Add(FramePhase.FixedStep, _ => steps++);
        Frame(0.1);

        loop.Time.Pause();
        Frame(0.1);

        Assert.Equal(0f, loop.Time.DeltaTime);
        Assert.Equal(0.1, loop.Time.Time, 5);
        Assert.Equal(0.2, loop.Time.RealTime, 5);
        Assert.Equal(5, steps);

        loop.Time.Resume();
        Frame(0.1);
        Assert.Equal(0.2, loop.Time.Time, 5);
        Assert.Equal(3, loop.Time.FrameCount);
    }

    [Fact]
    public void Time_scale_stretches_game_time_and_reset_brings_it_back()
    {
        loop.Time.TimeScale = 2f;
        Frame(0.1);
        Assert.Equal(0.2f, loop.Time.DeltaTime, 5);
        Assert.Equal(0.1f, loop.Time.RealDeltaTime, 5);
        Assert.Equal(10, loop.Time.FixedStepCount);

        loop.Time.ResetNormalSpeed();
        Frame(0.1);
        Assert.Equal(0.1f, loop.Time.DeltaTime, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => loop.Time.TimeScale = -1f);
    }

    [Fact]
    public void A_stalled_frame_counts_as_the_longest_accepted_frame()
    {
        Frame(30);

        Assert.Equal(loop.Time.MaxFrameDelta, loop.Time.RealDeltaTime);
        Assert.Equal(loop.Time.MaxFrameDelta, (float)loop.Time.Time, 5);
    }

    [Fact]
    public void A_frame_cannot_start_inside_another()
    {
        loop.Add(FramePhase.Flow, _ => loop.RunFrame());

        Assert.Contains("inside the Flow phase", Assert.Throws<InvalidOperationException>(() => Frame(0.02)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_system_added_during_a_phase_runs_from_the_next_frame()
    {
        var late = 0;
        loop.Add(FramePhase.Logic, _ =>
        {
            if (loop.Time.FrameCount == 1)
            {
                loop.Add(FramePhase.Logic, _ => late++);
            }
        });

        Frame(0.02);
        Assert.Equal(0, late);
        Frame(0.02);
        Assert.Equal(1, late);
    }
}
