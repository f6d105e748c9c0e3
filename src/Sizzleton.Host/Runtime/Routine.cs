namespace Sizzleton.Host.Runtime;

/// <summary>
/// A started routine as its starter holds it: a C# iterator (or any body of waits) resumed by the
/// <see cref="RoutineScheduler"/> whenever its wait is over. The scheduler reuses its records, so a handle stands for
/// one run only: once that run is over it reads as stopped and stops nothing, whatever the record runs since.
/// </summary>
public readonly struct Routine
{
    private readonly RoutineRecord? record;
    private readonly int run;

    internal Routine(RoutineRecord record)
    {
        this.record = record;
        run = record.Run;
    }

    public bool IsRunning => record is { IsRunning: true } current && current.Run == run;

    public void Stop()
    {
        if (IsRunning)
        {
            record!.Scheduler.Stop(record);
        }
    }
}
