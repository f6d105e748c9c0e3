/*
 * Feeds FrameTimes a made-up clock, so two minutes of frames are checked without waiting, both for
 * the latest averages and for the logged lines.
 */
using System.Diagnostics;
using Sizzleton.Desktop.Window;

namespace Sizzleton.Desktop.Tests.Window;

public sealed class FrameTimesTests
{
    /// <summary>
    /// Converts to Stopwatch ticks, whose length depends on the machine's frequency.
    /// </summary>
    private static long Ticks(double milliseconds) => (long)(milliseconds * Stopwatch.Frequency / 1000.0);

    [Fact]
    public void Each_second_averages_the_update_draw_and_frame_rate_and_a_line_is_logged_once_a_minute()
    {
        var times = new FrameTimes();
        var now = Ticks(5_000);
        Assert.Null(times.Count(0, 0, now));

        var reports = new List<string>();
        // Two minutes at 50 frames a second, each updating for 3 ms and drawing for 1.5 ms.
        for (var frame = 1; frame <= 6_000; frame++)
        {
            // 6,000 steps of 20 ms move the clock from 5 s to 125 s, which gives two reports at 50
            // frames a second.
            now += Ticks(20);
            if (times.Count(Ticks(3), Ticks(1.5), now) is { } report)
            {
                reports.Add(report);
            }
        }

        Assert.Equal(3.0, times.Latest.UpdateMilliseconds, 2);
        Assert.Equal(1.5, times.Latest.DrawMilliseconds, 2);
        Assert.Equal(50.0, times.Latest.FramesPerSecond, 1);
        Assert.Equal(["Frame times: update 3.00 ms, draw 1.50 ms, 50.0 frames a second.", "Frame times: update 3.00 ms, draw 1.50 ms, 50.0 frames a second."], reports);
    }
}
