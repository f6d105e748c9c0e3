using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Sizzleton.Desktop.Tests.Window;

namespace Sizzleton.Desktop.Tests.Tour;

/// <summary>
/// What the running game's files say about its tutorial: each time a step's hand showed, and where (the game's log),
/// and each step passed (the analytics count every first pass, with the step's number).
/// </summary>
internal sealed partial class TourLog(string dataDir)
{
    private const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>A moving control drags the hand's log line along every frame; this long without one, it rests.</summary>
    private static readonly TimeSpan RestQuiet = TimeSpan.FromMilliseconds(300);

    private static readonly TimeSpan RestWait = TimeSpan.FromSeconds(5);

    private readonly string log = Path.Combine(dataDir, DesktopGame.LogFileName);
    private readonly string analytics = Path.Combine(dataDir, AnalyticsFileName);

    /// <summary>How often the step's hand has shown so far.</summary>
    public int Shown(string step) => Points(step).Count;

    /// <summary>Where the step's hand last showed, in window pixels, or null when it never did.</summary>
    public Vector2? LastPoint(string step) =>
        Points(step) is { Count: > 0 } points ? GuideHandLog.ToWindow(points[^1], HeadlessLayout.WindowSize) : null;

    /// <summary>
    /// Waits until the step's hand has logged no new place for a moment (or a few seconds have passed, for a control
    /// that never stops); how often it has shown by then.
    /// </summary>
    public int WaitForRest(string step)
    {
        var count = Shown(step);
        var quiet = Stopwatch.StartNew();
        var waited = Stopwatch.StartNew();
        while (quiet.Elapsed < RestQuiet && waited.Elapsed < RestWait)
        {
            Thread.Sleep(50);
            if (Shown(step) is var now && now != count)
            {
                count = now;
                quiet.Restart();
            }
        }

        return count;
    }

    public bool Passed(int step) => Numbers(analytics, GuidePassed()).Contains(step);

    /// <summary>Waits until one of the steps' hands has shown more often than <paramref name="shownBefore"/> says; that step.</summary>
    public string WaitForNewHand(IReadOnlyDictionary<string, int> shownBefore, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            foreach (var (step, count) in shownBefore)
            {
                if (Shown(step) > count)
                {
                    return step;
                }
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"no new hand of {string.Join(" or ", shownBefore.Keys)} showed in {timeout.TotalSeconds:0} s");
    }

    public void WaitUntil(Func<bool> condition, TimeSpan timeout, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > timeout)
            {
                throw new TimeoutException($"{what} in {timeout.TotalSeconds:0} s");
            }

            Thread.Sleep(100);
        }
    }

    private List<Vector2> Points(string step) => GuideHandLog.Points(Read(log), step);

    private static List<int> Numbers(string path, Regex pattern) =>
        pattern.Matches(Read(path)).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    private static string Read(string path) => File.Exists(path) ? GuideHandLog.ReadShared(path) : string.Empty;

    [GeneratedRegex(@"""event"":""GR_Guide"",""payload"":\{""GR_status"":(\d+)")]
    private static partial Regex GuidePassed();
}
