namespace Sizzleton.Host.Runtime;

/// <summary>A running routine: a C# iterator resumed by the <see cref="RoutineScheduler"/> whenever its wait is over.</summary>
public sealed class Routine
{
    private readonly RoutineScheduler scheduler;

    internal Routine(RoutineScheduler scheduler, object owner, IEnumerator<Wait?> body)
    {
        this.scheduler = scheduler;
        Owner = owner;
        Body = body;
    }

    public object Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait?> Body { get; }

    internal RoutineResume Resume { get; set; }

    /// <summary>Whether <see cref="Resume"/> is set and counted among the scheduler's waits.</summary>
    internal bool IsWaiting { get; set; }

    internal bool IsAdvancing { get; set; }

    public void Stop() => scheduler.Stop(this);
}
