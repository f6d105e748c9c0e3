namespace Sizzleton.Host.Runtime;

/// <summary>
/// The scheduler's bookkeeping for one run of a routine. Once a run has ended and left the scheduler's list the record
/// waits for the next <see cref="RoutineScheduler.Start(object, IEnumerator{Wait?})"/>, which counts it on to a new run.
/// </summary>
internal sealed class RoutineRecord(RoutineScheduler scheduler)
{
    // A record between runs holds on to neither its last owner nor its last body.
    private static readonly object NoOwner = new();
    private static readonly IEnumerator<Wait?> NoBody = Enumerable.Empty<Wait?>().GetEnumerator();

    public RoutineScheduler Scheduler { get; } = scheduler;

    /// <summary>Which run the record serves; a <see cref="Routine"/> of an earlier run no longer reaches it.</summary>
    public int Run { get; private set; }

    public object Owner { get; private set; } = NoOwner;

    public IEnumerator<Wait?> Body { get; private set; } = NoBody;

    public bool IsRunning { get; set; }

    public RoutineResume Resume { get; set; }

    /// <summary>Whether <see cref="Resume"/> is set and counted among the scheduler's waits.</summary>
    public bool IsWaiting { get; set; }

    public bool IsAdvancing { get; set; }

    public void Begin(object owner, IEnumerator<Wait?> body)
    {
        Run++;
        Owner = owner;
        Body = body;
        IsRunning = true;
        Resume = default;
    }

    public void Release()
    {
        Owner = NoOwner;
        Body = NoBody;
    }
}
