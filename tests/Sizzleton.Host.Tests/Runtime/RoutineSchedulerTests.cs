/*
 * Checks when a RoutineScheduler resumes its routines, by stepping a frame loop by hand and
 * comparing the order of events. Loop callbacks and the Record iterator append to one shared trace
 * list, so a test reads resumes, fixed steps and draws as a single sequence. The constructor
 * attaches the scheduler to the loop, and from then on nothing resumes unless a test steps frames.
 * Routines are started under an owner object, which is what StopAll and HasRunning select by. The
 * last test uses a loop and scheduler of its own, because tracing allocates.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Tests.Runtime;

public class RoutineSchedulerTests
{
    private readonly SteppedLoop frames = new();
    private readonly RoutineScheduler scheduler;
    private readonly MemoryLog log = new();
    /// <summary>
    /// Shared by the loop callbacks and the routine bodies, so the order of its entries is the
    /// order in which things ran.
    /// </summary>
    private readonly List<string> trace = [];
    private readonly object owner = new();

    public RoutineSchedulerTests()
    {
        scheduler = new RoutineScheduler(frames.Loop.Time, log.CreateLogger<RoutineScheduler>());
        scheduler.Attach(frames.Loop);
        frames.Loop.Add(FramePhase.FixedStep, t => trace.Add($"fixed {t.FixedStepCount}"));
        frames.Loop.Add(FramePhase.Draw, t => trace.Add($"draw {t.FrameCount}"));
    }

    /// <summary>
    /// The default of 0.01 seconds is shorter than a fixed step, so some frames have none. Tests
    /// that compare frame order therefore filter out the "fixed" entries.
    /// </summary>
    private void Frames(int count, double seconds = 0.01)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Step(seconds);
        }
    }

    /// <summary>
    /// As an iterator, it writes its start entry only when the scheduler first advances it. The
    /// same Wait object is yielded on each repeat, so a wait must work again when it is reused.
    /// </summary>
    private IEnumerable<Wait?> Record(string name, Wait? wait, int repeats = 1)
    {
        trace.Add($"{name} start {frames.Loop.Time.FrameCount}");
        for (var i = 0; i < repeats; i++)
        {
            yield return wait;
            trace.Add($"{name} resumed {frames.Loop.Time.FrameCount}");
        }
    }

    /// <summary>
    /// The start entry is there before any frame has run, so Start itself advances the body to its
    /// first yield. Resumes on null come before the draw of the same frame. With two repeats the
    /// body ends in frame 2, which leaves frame 3 with only its draw.
    /// </summary>
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_once_per_frame_on_null()
    {
        scheduler.Start(owner, Record("r", null, repeats: 2));
        Assert.Equal(["r start 0"], trace);

        Frames(3);

        Assert.Equal(["r start 0", "r resumed 1", "draw 1", "r resumed 2", "draw 2", "draw 3"], trace.Where(t => !t.StartsWith("fixed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Four frames give 0.04 of the 0.05 seconds. The ten paused frames add no game time but still
    /// raise the frame count, so the one frame after resuming completes the wait as frame 4 + 10 +
    /// 1 = 15.
    /// </summary>
    [Fact]
    public void Game_seconds_wait_for_game_time_and_stand_still_while_paused()
    {
        var routine = scheduler.Start(owner, Record("g", Wait.GameSeconds(0.05f)));

        Frames(4);
        frames.Loop.Time.Pause();
        Frames(10);
        Assert.True(routine.IsRunning);

        frames.Loop.Time.Resume();
        Frames(1);
        Assert.False(routine.IsRunning);
        Assert.Contains("g resumed 15", trace);
    }

    [Fact]
    public void Real_seconds_go_on_while_the_game_is_paused()
    {
        frames.Loop.Time.Pause();
        scheduler.Start(owner, Record("r", Wait.RealSeconds(0.05f)));

        Frames(4);
        Assert.DoesNotContain(trace, t => t.StartsWith("r resumed", StringComparison.Ordinal));
        Frames(1);
        Assert.Contains("r resumed 5", trace);
    }

    /// <summary>
    /// Starting from the Logic phase puts the routine into the middle of frame 1, before its draw.
    /// The second wait is yielded during the end-of-frame pass of frame 1 and must not be served by
    /// that same pass, so it resumes in frame 2.
    /// </summary>
    [Fact]
    public void End_of_frame_resumes_after_drawing_of_the_same_frame_and_again_of_the_next()
    {
        frames.Loop.Add(FramePhase.Logic, _ =>
        {
            if (frames.Loop.Time.FrameCount == 1)
            {
                scheduler.Start(owner, Record("e", Wait.EndOfFrame, repeats: 2));
            }
        });

        Frames(2);

        Assert.Equal(
            ["e start 1", "draw 1", "e resumed 1", "draw 2", "e resumed 2"],
            trace.Where(t => !t.StartsWith("fixed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first 0.01 seconds are too short for a fixed step. The next frame brings the total to
    /// 0.04 and runs two steps, and the routine resumes after each one instead of once per frame,
    /// so both resumes report frame 2.
    /// </summary>
    [Fact]
    public void Next_fixed_step_resumes_right_after_the_following_fixed_step()
    {
        scheduler.Start(owner, Record("f", Wait.NextFixedStep, repeats: 2));

        Frames(1, 0.01);
        Assert.Equal(["f start 0", "draw 1"], trace);

        Frames(1, 0.03);

        Assert.Equal(["f start 0", "draw 1", "fixed 1", "f resumed 2", "fixed 2", "f resumed 2", "draw 2"], trace);
    }

    [Fact]
    public void Until_resumes_on_the_first_frame_the_condition_holds()
    {
        var open = false;
        var routine = scheduler.Start(owner, Record("u", Wait.Until(() => open)));

        Frames(3);
        Assert.True(routine.IsRunning);
        open = true;
        Frames(1);

        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Stopping_the_owner_stops_only_its_routines_and_runs_their_finally_blocks()
    {
        var other = new object();
        var cleaned = false;
        // Assigned here because the compiler can't see that the finally block will set it before
        // it is read below.
        Routine successor = default;
        // Start has already run this body into its try block by the time it is stopped. Disposing
        // an iterator runs the finally block only if the try was entered.
        IEnumerable<Wait?> Guarded()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                cleaned = true;
                // Starts a routine for the same owner while StopAll is still at work on that
                // owner, so the scheduler's collection changes during the stop.
                successor = scheduler.Start(owner, Record("s", null, repeats: 10));
            }
        }

        var mine = scheduler.Start(owner, Guarded());
        var theirs = scheduler.Start(other, Record("t", null, repeats: 10));

        scheduler.StopAll(owner);
        Frames(1);

        Assert.False(mine.IsRunning);
        Assert.True(cleaned);
        Assert.True(theirs.IsRunning);

        // One started as the owner's routine ended came after the stop, so it runs on until the owner stops again.
        Assert.True(successor.IsRunning);
        Assert.True(scheduler.HasRunning(owner));
        scheduler.StopAll(owner);
        Assert.False(scheduler.HasRunning(owner));
        Assert.True(scheduler.HasRunning(other));
    }

    /// <summary>
    /// Stop can't cut off code that is already running: the body goes on to its next yield, which
    /// records "after stop", and is not advanced again after that.
    /// </summary>
    [Fact]
    public void A_routine_may_stop_itself_from_its_own_body()
    {
        Routine self = default;
        IEnumerable<Wait?> StopsItself()
        {
            // This wait lets Start return and assign self. Without it, Stop would be called on the
            // default handle.
            yield return null;
            self.Stop();
            trace.Add("after stop");
            yield return null;
            trace.Add("never");
        }

        self = scheduler.Start(owner, StopsItself());
        Frames(3);

        Assert.False(self.IsRunning);
        Assert.Contains("after stop", trace);
        Assert.DoesNotContain("never", trace);
    }

    /// <summary>
    /// The same rule is checked for the ordinary frame pass (null) and for the end-of-frame pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_stopped_or_started_by_another_during_a_pass_waits_for_the_next_frame(bool atEndOfFrame)
    {
        var wait = atEndOfFrame ? Wait.EndOfFrame : null;
        Routine later = default;
        IEnumerable<Wait?> Meddles()
        {
            yield return wait;
            later.Stop();
            scheduler.Start(owner, Record("new", wait));
            trace.Add($"meddled {frames.Loop.Time.FrameCount}");
        }

        scheduler.Start(owner, Meddles());
        // Started after the meddling routine, so it is still to come in the pass when it gets
        // stopped, and its "resumed" entry must never appear. The new routine writes its start
        // entry inside the Start call, hence before "meddled 1", and resumes in frame 2 although
        // it was added during the pass of frame 1.
        later = scheduler.Start(owner, Record("later", wait, repeats: 3));
        Frames(2);

        Assert.Equal(
            ["later start 0", "new start 1", "meddled 1", "new resumed 2"],
            trace.Where(t => !t.StartsWith("fixed", StringComparison.Ordinal) && !t.StartsWith("draw", StringComparison.Ordinal)));
        Assert.False(later.IsRunning);
        Assert.False(scheduler.HasRunning(owner));
    }

    /// <summary>
    /// Failures come from two places: the body itself, and the condition of an Until wait, which
    /// the scheduler evaluates. Both must end only their own routine. The owners are strings here
    /// because the log message quotes the owner.
    /// </summary>
    [Fact]
    public void A_failing_routine_is_logged_and_stopped_without_stopping_the_others()
    {
        IEnumerable<Wait?> Fails()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        var failing = scheduler.Start("the owner", Fails());
        var badCondition = scheduler.Start("the waiter", Record("w", Wait.Until(() => throw new InvalidOperationException("no answer"))));
        var healthy = scheduler.Start(owner, Record("h", null, repeats: 5));

        Frames(2);

        Assert.False(failing.IsRunning);
        Assert.False(badCondition.IsRunning);
        Assert.Contains(log.Entries, e => e.Message == "Routine of 'the waiter' failed and was stopped: no answer");
        Assert.True(healthy.IsRunning);
        Assert.Contains(LogLevel.Error, log.Entries.Select(e => e.Level));
        Assert.Contains(log.Entries, e => e.Message == "Routine of 'the owner' failed and was stopped: broken");
    }

    /// <summary>
    /// The first routine ends in frame 1, so its handle is stale when the second one starts.
    /// Stopping through the stale handle must do nothing, which shows in the second routine
    /// resuming in frame 3.
    /// </summary>
    [Fact]
    public void A_handle_of_an_ended_run_neither_reads_as_running_nor_stops_the_run_that_reuses_its_record()
    {
        var ended = scheduler.Start(owner, Record("first", null));
        Frames(2);
        Assert.False(ended.IsRunning);

        var reusing = scheduler.Start(owner, Record("second", null, repeats: 5));
        ended.Stop();
        Frames(1);

        Assert.False(ended.IsRunning);
        Assert.True(reusing.IsRunning);
        Assert.Contains("second resumed 3", trace);
    }

    [Fact]
    public void A_body_run_again_and_again_starts_without_allocating_once_the_scheduler_has_records_to_spare()
    {
        // A loop of its own, without the tracing of the others.
        var quiet = new SteppedLoop();
        var routines = new RoutineScheduler(quiet.Loop.Time, log.CreateLogger<RoutineScheduler>());
        routines.Attach(quiet.Loop);
        var body = new TwoFrames();
        // Start takes the first step of the body, frame 1 the second, and in frame 2 MoveNext
        // returns false and the body is disposed. The third frame is a spare, so a run is over
        // before the next one rewinds the same body.
        void Run()
        {
            routines.Start(owner, body.Again());
            for (var frame = 0; frame < 3; frame++)
            {
                quiet.Step(0.01);
            }
        }

        // Warm-up runs, so that records, list growth and other first-use allocations happen before
        // the measurement.
        for (var run = 0; run < 3; run++)
        {
            Run();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < 50; run++)
        {
            Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 3 warm-up runs and 50 measured ones, each disposed exactly once.
        Assert.Equal(53, body.Disposals);
    }

    /// <summary>A body written to be run again: it waits two frames and is disposed once per run.</summary>
    private sealed class TwoFrames : IEnumerator<Wait?>
    {
        private int step;

        public int Disposals { get; private set; }

        public Wait? Current => null;

        object? System.Collections.IEnumerator.Current => Current;

        /// <summary>
        /// Rewinds and returns this same object, so a run needs no new enumerator. It may be called
        /// only once the previous run has ended, since both share the step counter.
        /// </summary>
        public TwoFrames Again()
        {
            step = 0;
            return this;
        }

        /// <summary>
        /// True for steps 1 and 2, false from step 3 on, which gives two waits per run.
        /// </summary>
        public bool MoveNext() => ++step <= 2;

        public void Reset() => step = 0;

        public void Dispose() => Disposals++;
    }
}
