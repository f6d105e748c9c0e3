namespace Sizzleton;

/// <summary>
/// A walk along x at a steady speed, from where and when it set out: where the walker is at any moment, and when it
/// arrives, follow from those alone, so nothing has to step it frame by frame.
/// </summary>
public readonly record struct TimedWalk(float From, float To, double StartedAt, float Speed)
{
    /// <summary>When the walker reaches <see cref="To"/>; never, at no speed.</summary>
    public double ArrivesAt => Speed > 0f ? StartedAt + (Math.Abs(To - From) / Speed) : double.PositiveInfinity;

    public float XAt(double time)
    {
        if (time >= ArrivesAt)
        {
            return To;
        }

        var step = Speed * (float)Math.Max(0.0, time - StartedAt);
        return To >= From ? From + step : From - step;
    }

    /// <summary>The rest of the walk from <paramref name="at"/>, at another speed (a skill that starts or ends on the way).</summary>
    public TimedWalk SpedTo(float speed, double at) => new(XAt(at), To, Math.Max(at, StartedAt), speed);
}
