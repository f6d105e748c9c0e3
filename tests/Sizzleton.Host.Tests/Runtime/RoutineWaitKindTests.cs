/*
 * Checks that routines are still resumed when the set of waiters for a pass changes, either by a
 * body yielding another kind of wait or by a stop. Body yields the given waits in turn and notes
 * the frame in which each one ended. Frames last 0.02 seconds here, enough for one fixed step in
 * each.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Tests.Runtime;

// The fixed-step and end-of-frame passes are skipped while nothing waits for them; these are the ways a routine
// starts or stops waiting for one.
public class RoutineWaitKindTests
{
    private readonly SteppedLoop frames = new();
    private readonly RoutineScheduler scheduler;
    private readonly List<string> trace = [];

    public RoutineWaitKindTests()
    {
        scheduler = new RoutineScheduler(frames.Loop.Time, NullLogger<RoutineScheduler>.Instance);
        scheduler.Attach(frames.Loop);
    }

    [Fact]
    public void A_routine_switching_between_wait_kinds_resumes_at_each_point()
    {
        // The null wait ends in frame 1, after that frame's fixed step, so the fixed-step wait
        // ends in frame 2. The end-of-frame wait follows in the same frame, and the last fixed
        // step comes in frame 3.
        scheduler.Start(this, Body("a", null, Wait.NextFixedStep, Wait.EndOfFrame, Wait.NextFixedStep));

        for (var i = 0; i < 4; i++)
        {
            frames.Step(0.02);
        }

        Assert.Equal(["a 1", "a 2", "a 2", "a 3"], trace);
    }

    [Fact]
    public void Stopping_one_waiter_leaves_the_others_of_its_kind_resuming()
    {
        // Covers both ways of stopping, by handle and by owner, with one waiter of each kind. The
        // kept routine then needs both passes in a single frame, so neither may be skipped because
        // a waiter of its kind has gone.
        var stopped = scheduler.Start(this, Body("stopped", Wait.NextFixedStep));
        scheduler.Start(this, Body("stopped with its owner", Wait.EndOfFrame));
        scheduler.Start(new object(), Body("kept", Wait.NextFixedStep, Wait.EndOfFrame));
        stopped.Stop();
        scheduler.StopAll(this);

        frames.Step(0.02);

        Assert.Equal(["kept 1", "kept 1"], trace);
        Assert.False(scheduler.HasRunning(this));
    }

    private IEnumerable<Wait?> Body(string name, params Wait?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            trace.Add($"{name} {frames.Loop.Time.FrameCount}");
        }
    }
}
