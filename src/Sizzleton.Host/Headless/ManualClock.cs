using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Headless;

/// <summary>A frame clock that moves only when told to, so a test decides exactly how long every frame lasts.</summary>
public sealed class ManualClock : IFrameClock
{
    private double pending;

    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward.");
        }

        pending += seconds;
    }

    public double TakeElapsedSeconds()
    {
        var elapsed = pending;
        pending = 0;
        return elapsed;
    }
}
