namespace Sizzleton;

/// <summary>
/// A load or an unload of the elevator at a steady speed, from when it began: how much has moved at any moment, and
/// when it is over, follow from those alone, so the stocks at either end change once, when it ends.
/// </summary>
public readonly record struct TimedTransfer(BigInteger Amount, BigInteger Speed, double StartedAt)
{
    /// <summary>Frame times are cut to this many steps per second before they move any value.</summary>
    public const long StepsPerSecond = 100000;

    /// <summary>When the whole amount has moved; never, at no speed.</summary>
    public double EndsAt => Speed > BigInteger.Zero ? StartedAt + Amount.DivideFloat(Speed) : double.PositiveInfinity;

    /// <summary>The share of the amount moved by <paramref name="time"/>, from 0 to 1, for the cabin's count and bar.</summary>
    public float ShareAt(double time)
    {
        var ends = EndsAt;
        if (time >= ends)
        {
            return 1f;
        }

        return time <= StartedAt ? 0f : (float)((time - StartedAt) / (ends - StartedAt));
    }

    /// <summary>
    /// What has moved by <paramref name="time"/> in whole burger value, the time cut to steps as a frame's is; the
    /// part of a burger not yet moved stays with the rest of the transfer.
    /// </summary>
    public BigInteger MovedBy(double time)
    {
        var moved = new AmountCell();
        MovedBy(time, moved);
        return moved.ToBigInteger();
    }

    /// <summary>As <see cref="MovedBy(double)"/>, written into <paramref name="moved"/>, a cell of the caller's that a frame reuses.</summary>
    public void MovedBy(double time, AmountCell moved)
    {
        ArgumentNullException.ThrowIfNull(moved);
        var steps = (long)Math.Floor(Math.Max(0.0, time - StartedAt) * StepsPerSecond);
        moved.Set(Speed);
        moved.Multiply(steps);
        moved.Divide(StepsPerSecond);
        moved.ClampAtMost(Amount);
    }

    /// <summary>
    /// The rest of the transfer from <paramref name="at"/> at another speed (a skill that starts or ends on the way):
    /// what moved until then at the old speed is <paramref name="moved"/>, and the rest begins when it was done.
    /// </summary>
    public TimedTransfer SpedTo(BigInteger speed, double at, out BigInteger moved)
    {
        if (Speed <= BigInteger.Zero)
        {
            moved = BigInteger.Zero;
            return this with { Speed = speed, StartedAt = Math.Max(at, StartedAt) };
        }

        moved = MovedBy(at);
        var movedUntil = moved.IsZero ? StartedAt : Math.Min(at, StartedAt + moved.DivideFloat(Speed));
        return new TimedTransfer(moved.IsZero ? Amount : Amount - moved, speed, movedUntil);
    }
}
