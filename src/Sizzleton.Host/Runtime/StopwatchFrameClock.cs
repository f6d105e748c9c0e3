/*
 * Measures the real seconds between successive calls; the first call counts from construction.
 */
using System.Diagnostics;

namespace Sizzleton.Host.Runtime;

/// <summary>The real clock of a windowed run.</summary>
public sealed class StopwatchFrameClock : IFrameClock
{
    private long lastTimestamp = Stopwatch.GetTimestamp();

    public double TakeElapsedSeconds()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(lastTimestamp, now).TotalSeconds;
        // Stores the same reading used above, so no time drops out between calls.
        lastTimestamp = now;
        return elapsed;
    }
}
