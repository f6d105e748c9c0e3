using System.Diagnostics;
using System.Globalization;

namespace Sizzleton.Desktop.Window;

/// <summary>
/// The game's own cost per frame, as the process measures it: the update (everything a frame does but draw), the
/// drawing it submits, and the frames a second, averaged over the frames since the last report.
/// </summary>
internal sealed class FrameTimes
{
    /// <summary>How often the averages are logged.</summary>
    public static readonly TimeSpan ReportInterval = TimeSpan.FromMinutes(1);

    private long updateTicks;
    private long drawTicks;
    private int frames;
    private long windowStart = -1;
    private long lastReport = -1;

    /// <summary>The averages of the last finished window of frames, shown on the overlay.</summary>
    public FrameTimesSummary Latest { get; private set; }

    /// <summary>
    /// Counts one frame that took <paramref name="update"/> and <paramref name="draw"/> ticks of the process's clock,
    /// ending at <paramref name="now"/>; returns the line to log when a report is due.
    /// </summary>
    public string? Count(long update, long draw, long now)
    {
        if (windowStart < 0)
        {
            windowStart = now;
            lastReport = now;
            return null;
        }

        updateTicks += update;
        drawTicks += draw;
        frames++;
        var sinceWindow = Stopwatch.GetElapsedTime(windowStart, now);
        if (sinceWindow >= TimeSpan.FromSeconds(1))
        {
            Latest = Summarise(sinceWindow);
            windowStart = now;
        }

        if (Stopwatch.GetElapsedTime(lastReport, now) < ReportInterval)
        {
            return null;
        }

        lastReport = now;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Frame times: update {Latest.UpdateMilliseconds:0.00} ms, draw {Latest.DrawMilliseconds:0.00} ms, {Latest.FramesPerSecond:0.0} frames a second.");
    }

    private FrameTimesSummary Summarise(TimeSpan window)
    {
        var summary = new FrameTimesSummary(
            Stopwatch.GetElapsedTime(0, updateTicks).TotalMilliseconds / frames,
            Stopwatch.GetElapsedTime(0, drawTicks).TotalMilliseconds / frames,
            frames / window.TotalSeconds);
        updateTicks = 0;
        drawTicks = 0;
        frames = 0;
        return summary;
    }
}
