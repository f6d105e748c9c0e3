using System.Globalization;

namespace Sizzleton.Desktop.Window;

/// <summary>Average cost of a frame's update and drawing, and the frame rate, over about a second.</summary>
internal readonly record struct FrameTimesSummary(double UpdateMilliseconds, double DrawMilliseconds, double FramesPerSecond)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{FramesPerSecond:0} fps  update {UpdateMilliseconds:0.00} ms  draw {DrawMilliseconds:0.00} ms");
}
