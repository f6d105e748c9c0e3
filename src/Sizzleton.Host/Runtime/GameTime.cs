namespace Sizzleton.Host.Runtime;

/// <summary>
/// Game time, which stops while paused and runs at <see cref="TimeScale"/>, beside real time, which always runs.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step: 50 steps per second of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>
    /// Frame lengths summed in floats never land exactly on a boundary; moments this close count as reached, so a
    /// wait of five 0.01 s frames ends after the fifth frame and not the sixth.
    /// </summary>
    internal const double Tolerance = 1e-6;

    private float timeScale = 1f;
    private float maxFrameDelta = 0.25f;

    /// <summary>Game seconds of the current frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds covered by the fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Fixed steps run since start.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool IsPaused { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number >= 0.");
            }

            timeScale = value;
        }
    }

    /// <summary>
    /// The longest real frame the loop accepts; a longer one (a stall, a debugger break) counts as this long so the
    /// game does not jump ahead by the whole gap.
    /// </summary>
    public float MaxFrameDelta
    {
        get => maxFrameDelta;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Max frame delta must be a finite number > 0.");
            }

            maxFrameDelta = value;
        }
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Back to normal speed; a pause stays as it is.</summary>
    public void ResetNormalSpeed() => TimeScale = 1f;

    internal void BeginFrame(double realElapsedSeconds)
    {
        var real = (float)Math.Clamp(realElapsedSeconds, 0d, maxFrameDelta);
        FrameCount++;
        RealDeltaTime = real;
        RealTime += real;
        DeltaTime = IsPaused ? 0f : real * timeScale;
        Time += DeltaTime;
    }

    internal void CountFixedStep()
    {
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
    }
}
