namespace Sizzleton.Host.Runtime;

/// <summary>
/// Runs one frame at a time: each phase of <see cref="FramePhase"/> in order, its systems in the order they were
/// added. Everything runs on the caller's thread, so nothing the systems touch needs a lock.
/// </summary>
public sealed class FrameLoop
{
    private readonly IFrameClock clock;
    // By phase number: every step looks up each phase's systems, several times over with the fixed steps.
    private readonly Action<GameTime>[][] systems = new Action<GameTime>[Enum.GetValues<FramePhase>().Length][];
    private readonly List<Action> endOfFrameActions = [];
    private Action<GameTime>[] afterFixedStep = [];
    private double? maxStepSeconds;

    public FrameLoop(IFrameClock clock, GameTime time)
    {
        this.clock = clock;
        Time = time;
        Array.Fill(systems, []);
    }

    public GameTime Time { get; }

    /// <summary>
    /// The longest step of game logic a frame runs; a longer frame (a window in the background, a slow machine) runs its
    /// logic in equal steps no longer than this and draws once, so the floor's pace does not hang on the frame rate.
    /// Null runs every frame as one step.
    /// </summary>
    public double? MaxStepSeconds
    {
        get => maxStepSeconds;
        set
        {
            if (value is { } seconds && (!double.IsFinite(seconds) || seconds <= 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The longest step must be a finite number > 0.");
            }

            maxStepSeconds = value;
        }
    }

    /// <summary>The phase being run, or null between frames.</summary>
    public FramePhase? CurrentPhase { get; private set; }

    /// <summary>Adds a system to a phase; a <see cref="FramePhase.FixedStep"/> system runs once per fixed step.</summary>
    public void Add(FramePhase phase, Action<GameTime> system) => systems[(int)phase] = [.. systems[(int)phase], system];

    public bool Remove(FramePhase phase, Action<GameTime> system)
    {
        var list = systems[(int)phase];
        var index = Array.IndexOf(list, system);
        if (index < 0)
        {
            return false;
        }

        systems[(int)phase] = [.. list[..index], .. list[(index + 1)..]];
        return true;
    }

    /// <summary>Adds a system that runs after all <see cref="FramePhase.FixedStep"/> systems of each fixed step.</summary>
    public void AddAfterFixedStep(Action<GameTime> system) => afterFixedStep = [.. afterFixedStep, system];

    /// <summary>
    /// Runs <paramref name="action"/> once at the end of the current frame, before the end-of-frame systems (so what it
    /// writes is committed with the frame); an action queued during that pass runs at the end of the next frame.
    /// </summary>
    public void RunAtEndOfFrame(Action action) => endOfFrameActions.Add(action);

    public void RunFrame()
    {
        if (CurrentPhase is not null)
        {
            throw new InvalidOperationException($"A frame cannot start inside the {CurrentPhase} phase of another.");
        }

        var elapsed = Math.Clamp(clock.TakeElapsedSeconds(), 0d, Time.MaxFrameDelta);
        var steps = maxStepSeconds is { } longest && elapsed > longest ? (int)Math.Ceiling((elapsed / longest) - GameTime.Tolerance) : 1;
        for (var step = 1; step <= steps; step++)
        {
            RunStep(elapsed / steps, readsInput: step == 1, draws: step == steps);
        }
    }

    /// <summary>One step of logic; each counts as a frame of its own to everything that counts frames.</summary>
    private void RunStep(double elapsed, bool readsInput, bool draws)
    {
        Time.BeginFrame(elapsed);
        if (readsInput)
        {
            Run(FramePhase.Input);
        }

        Run(FramePhase.Loads);
        CurrentPhase = FramePhase.FixedStep;
        while (Time.Time - Time.FixedTime >= GameTime.FixedDeltaTime - GameTime.Tolerance)
        {
            Time.CountFixedStep();
            RunSystems(FramePhase.FixedStep);
            foreach (var system in afterFixedStep)
            {
                system(Time);
            }
        }

        Run(FramePhase.Flow);
        Run(FramePhase.Logic);
        Run(FramePhase.Routines);
        Run(FramePhase.Events);
        if (draws)
        {
            Run(FramePhase.Draw);
        }

        CurrentPhase = FramePhase.EndOfFrame;
        RunEndOfFrameActions();
        RunSystems(FramePhase.EndOfFrame);
        CurrentPhase = null;
    }

    private void Run(FramePhase phase)
    {
        CurrentPhase = phase;
        RunSystems(phase);
    }

    private void RunSystems(FramePhase phase)
    {
        // Adding or removing replaces the array, so a system that does so while the phase runs leaves this pass intact.
        foreach (var system in systems[(int)phase])
        {
            system(Time);
        }
    }

    private void RunEndOfFrameActions()
    {
        if (endOfFrameActions.Count == 0)
        {
            return;
        }

        var actions = endOfFrameActions.ToArray();
        endOfFrameActions.Clear();
        foreach (var action in actions)
        {
            action();
        }
    }
}
