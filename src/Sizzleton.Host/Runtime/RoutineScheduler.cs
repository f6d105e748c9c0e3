using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Runtime;

/// <summary>
/// Resumes routines between the frame's updates. A routine runs up to its first wait as soon as it is started, and
/// every routine belongs to an owner (a form, an entity, a flow state) that stops all of its routines when it goes.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly ILogger logger;
    private readonly List<RoutineRecord> routines = [];

    // Records of ended runs, for the next routines to start: orders and rewards start all the time on a busy floor.
    private readonly Stack<RoutineRecord> spareRecords = [];

    // Running routines by what they wait for, so the passes after every fixed step and at every frame's end can
    // tell at once that nothing waits for them.
    private readonly int[] waitingByKind = new int[Enum.GetValues<RoutineResumeKind>().Length];
    private bool inEndOfFramePass;

    // Finished routines stay in the list (marked stopped) and are swept out when the next pass ends, so a pass needs no
    // copy of the list and stopping one routine of many moves none of the others.
    private int passDepth;
    private bool hasFinished;

    public RoutineScheduler(GameTime time, ILogger<RoutineScheduler> logger)
    {
        this.time = time;
        this.logger = logger;
    }

    /// <summary>Hooks the scheduler into the loop's routines, fixed-step and end-of-frame points.</summary>
    public void Attach(FrameLoop loop)
    {
        loop.AddAfterFixedStep(_ => ResumeWhere(RoutineResumeKind.FixedStep));
        loop.Add(FramePhase.Routines, _ => ResumeFrameWaits());
        loop.Add(FramePhase.EndOfFrame, _ => ResumeAtEndOfFrame());
    }

    public Routine Start(object owner, IEnumerable<Wait?> body) => Start(owner, body.GetEnumerator());

    /// <summary>
    /// Runs <paramref name="body"/> up to its first wait. The scheduler disposes the body once the run is over, stopped or
    /// ended, and touches it no more: a body written to be run again may then go back to its owner for the next run.
    /// </summary>
    public Routine Start(object owner, IEnumerator<Wait?> body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        var record = spareRecords.TryPop(out var spare) ? spare : new RoutineRecord(this);
        record.Begin(owner, body);
        var routine = new Routine(record);
        routines.Add(record);

        // As a pass, so that a body stopping routines as it starts cannot have its own record swept out and reused under it.
        BeginPass();
        try
        {
            Advance(record);
        }
        finally
        {
            EndPass();
        }

        return routine;
    }

    internal void Stop(RoutineRecord routine)
    {
        if (routine.IsRunning)
        {
            Finish(routine);
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/>; one that a stopped routine starts as it ends runs on.</summary>
    public void StopAll(object owner) => StopWhere(owner);

    public void StopAll() => StopWhere(owner: null);

    // Owners stop their routines each time they go, which is often on a busy floor: this makes no predicate, copy or list.
    public bool HasRunning(object owner)
    {
        foreach (var routine in routines)
        {
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner))
            {
                return true;
            }
        }

        return false;
    }

    private void ResumeFrameWaits()
    {
        BeginPass();
        try
        {
            // Only the routines there when the pass began: one started during it yielded this frame, so it waits.
            var end = routines.Count;
            for (var i = 0; i < end; i++)
            {
                var routine = routines[i];
                if (routine.IsRunning && IsFrameWaitOver(routine))
                {
                    Advance(routine);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    /// <summary>Stops the routines there when it began, all of them or those of one owner.</summary>
    private void StopWhere(object? owner)
    {
        // Inside a pass a stopped routine stays in the list until the pass ends, so the indices hold while routines stop.
        var end = routines.Count;
        BeginPass();
        try
        {
            for (var i = 0; i < end; i++)
            {
                var routine = routines[i];
                if (routine.IsRunning && (owner is null || ReferenceEquals(routine.Owner, owner)))
                {
                    Finish(routine);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    private void BeginPass() => passDepth++;

    private void EndPass()
    {
        if (--passDepth == 0 && hasFinished)
        {
            hasFinished = false;
            SweepFinished();
        }
    }

    /// <summary>Takes the ended runs out of the list, keeping the order of the others, and keeps their records for later.</summary>
    private void SweepFinished()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routines[kept++] = routine;
            }
            else
            {
                routine.Release();
                spareRecords.Push(routine);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private bool IsFrameWaitOver(RoutineRecord routine)
    {
        try
        {
            return IsFrameWaitOver(routine.Resume);
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Routine of '{0}' failed and was stopped: {1}", routine.Owner, exception.Message);
            Finish(routine);
            return false;
        }
    }

    private bool IsFrameWaitOver(RoutineResume resume)
    {
        // A routine never resumes in the same frame it yielded, whatever it waits for.
        if (resume.YieldFrame >= time.FrameCount)
        {
            return false;
        }

        return resume.Kind switch
        {
            RoutineResumeKind.Frame => true,
            RoutineResumeKind.GameTime => time.Time >= resume.Threshold - GameTime.Tolerance,
            RoutineResumeKind.RealTime => time.RealTime >= resume.Threshold - GameTime.Tolerance,
            RoutineResumeKind.Condition => resume.Condition!(),
            _ => false,
        };
    }

    private void ResumeAtEndOfFrame()
    {
        inEndOfFramePass = true;
        try
        {
            ResumeWhere(RoutineResumeKind.EndOfFrame);
        }
        finally
        {
            inEndOfFramePass = false;
        }
    }

    private void ResumeWhere(RoutineResumeKind kind)
    {
        if (waitingByKind[(int)kind] == 0)
        {
            return;
        }

        // Nothing changes before the first due routine resumes, so the pass can start there, and is skipped without
        // copying the list when none is due.
        var now = kind == RoutineResumeKind.EndOfFrame ? time.FrameCount : time.FixedStepCount;
        var first = 0;
        while (first < routines.Count && !IsDue(routines[first], kind, now))
        {
            first++;
        }

        if (first == routines.Count)
        {
            return;
        }

        // Only the routines there when the pass began: one started by a resumed routine waits for the next point.
        var end = routines.Count;
        BeginPass();
        try
        {
            for (var i = first; i < end; i++)
            {
                var routine = routines[i];
                if (IsDue(routine, kind, now))
                {
                    Advance(routine);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    private static bool IsDue(RoutineRecord routine, RoutineResumeKind kind, long now) =>
        routine.IsRunning && routine.Resume.Kind == kind && IsPointReached(kind, routine.Resume.Threshold, now);

    private static bool IsPointReached(RoutineResumeKind kind, double threshold, long now) =>
        kind == RoutineResumeKind.EndOfFrame ? now >= threshold : now > threshold;

    private void Advance(RoutineRecord routine)
    {
        bool moved;
        routine.IsAdvancing = true;
        try
        {
            moved = routine.Body.MoveNext();
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Routine of '{0}' failed and was stopped: {1}", routine.Owner, exception.Message);
            moved = false;
        }
        finally
        {
            routine.IsAdvancing = false;
        }

        if (!moved || !routine.IsRunning)
        {
            // Also the case of a routine that stopped itself (or its owner) from inside its own body.
            Finish(routine);
            return;
        }

        var resume = ResumeFor(routine.Body.Current);
        if (routine.IsWaiting)
        {
            waitingByKind[(int)routine.Resume.Kind]--;
        }

        routine.Resume = resume;
        routine.IsWaiting = true;
        waitingByKind[(int)routine.Resume.Kind]++;
    }

    private RoutineResume ResumeFor(Wait? wait)
    {
        var frame = time.FrameCount;
        return wait switch
        {
            null => new RoutineResume(RoutineResumeKind.Frame, frame, frame),
            Wait.GameSecondsWait w => new RoutineResume(RoutineResumeKind.GameTime, time.Time + w.Seconds, frame),
            Wait.SettableGameSecondsWait w => new RoutineResume(RoutineResumeKind.GameTime, time.Time + w.Seconds, frame),
            Wait.RealSecondsWait w => new RoutineResume(RoutineResumeKind.RealTime, time.RealTime + w.Seconds, frame),
            Wait.UntilWait w => new RoutineResume(RoutineResumeKind.Condition, 0, frame, w.Condition),
            Wait.EndOfFrameWait => new RoutineResume(RoutineResumeKind.EndOfFrame, inEndOfFramePass ? frame + 1 : frame, frame),
            Wait.NextFixedStepWait => new RoutineResume(RoutineResumeKind.FixedStep, time.FixedStepCount, frame),
            _ => throw new InvalidOperationException($"Unknown wait {wait.GetType().Name}."),
        };
    }

    private void Finish(RoutineRecord routine)
    {
        routine.IsRunning = false;
        if (routine.IsWaiting)
        {
            routine.IsWaiting = false;
            waitingByKind[(int)routine.Resume.Kind]--;
        }

        hasFinished = true;

        // An iterator cannot be disposed while it runs; Advance disposes it when it returns.
        if (!routine.IsAdvancing)
        {
            routine.Body.Dispose();
        }
    }
}
