using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>
/// Where the running game's tutorial hand points, read from its log: the game writes "Guide hand Step at x,y" with
/// the control's centre in canvas pixels whenever the hand shows or its control moves. A test clicks there, turned
/// into the pixels of a window of the given size.
/// </summary>
internal static partial class GuideHandLog
{
    /// <summary>The window pixel of a canvas point, for a window of <paramref name="windowSize"/> showing the whole canvas.</summary>
    public static Vector2 ToWindow(Vector2 canvasPoint, Vector2 windowSize) =>
        new ScreenFit(windowSize.X, windowSize.Y, GameRoot.Canvas).CanvasToScreen(canvasPoint);

    /// <summary>The last place the log gives for the step's hand, in canvas pixels, or null when it never showed.</summary>
    public static Vector2? LastPoint(string logText, string step) => Points(logText, step) is { Count: > 0 } points ? points[^1] : null;

    /// <summary>Every place the log gives for the step's hand, in order, in canvas pixels.</summary>
    public static List<Vector2> Points(string logText, string step) =>
        HandLine().Matches(logText).Where(match => match.Groups[1].Value == step)
            .Select(match => new Vector2(Number(match.Groups[2].Value), Number(match.Groups[3].Value)))
            .ToList();

    /// <summary>Waits for the step's hand in the game's log in <paramref name="dataDir"/>; its window pixel.</summary>
    public static Vector2 WaitForHand(string dataDir, string step, Vector2 windowSize, TimeSpan timeout)
    {
        var log = Path.Combine(dataDir, DesktopGame.LogFileName);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            if (File.Exists(log) && LastPoint(ReadShared(log), step) is { } point)
            {
                return ToWindow(point, windowSize);
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"the hand of {step} never showed in {timeout.TotalSeconds:0} s");
    }

    /// <summary>A file the running game is still writing.</summary>
    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Guide hand (\w+) at (-?\d+),(-?\d+)\r?$", RegexOptions.Multiline)]
    private static partial Regex HandLine();
}
