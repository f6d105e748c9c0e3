/*
 * Collects what CrashRun finds over its runs and turns it into the closing text. CrashRun fills
 * the lists and properties as it goes, and ToString can be called at any point, since an empty
 * report has its own wording.
 */
using System.Globalization;

namespace Sizzleton.CrashTest;

/// <summary>The figures of a crash test: how the kills fell, and every failure with its run.</summary>
internal sealed class CrashReport
{
    public List<double> KillSeconds { get; } = [];

    public List<string> Failures { get; } = [];

    public int Taps { get; set; }

    /// <summary>
    /// Starts as None, so the summary can be written even when no run has left an intact save.
    /// </summary>
    public SavedProgress Final { get; set; } = SavedProgress.None;

    public bool CleanLastStart { get; set; }

    public override string ToString()
    {
        // Min, Max and Average throw on an empty list, hence the separate wording. The invariant
        // culture keeps the decimal point the same on every machine.
        var kills = KillSeconds.Count == 0
            ? "no kills"
            : string.Create(CultureInfo.InvariantCulture, $"{KillSeconds.Count} kills {KillSeconds.Min():0.0} to {KillSeconds.Max():0.0} s (mean {KillSeconds.Average():0.0} s) into play");
        var lines = new List<string>
        {
            string.Create(CultureInfo.InvariantCulture, $"{kills}; {Taps} scripted taps and purchases."),
            string.Create(CultureInfo.InvariantCulture, $"Save after the last kill: integrity {Final.Integrity}, {Final.Entries} entries, {Final.UnlockedLines} lines unlocked, levels summing to {Final.Levels}, {Final.Coins} coins, lifetime score {Final.Score}, player level {Final.PlayerLevel}."),
            $"Clean start after the last kill: {(CleanLastStart ? "yes" : "no")}.",
            Failures.Count == 0 ? "Passed: no damaged save, no lost progress, no failed restart." : $"FAILED {Failures.Count}:",
        };
        // The verdict rests on Failures alone; an unclean last start counts because CrashRun adds
        // a failure for it.
        lines.AddRange(Failures.Select(failure => "  " + failure));
        return string.Join(Environment.NewLine, lines);
    }
}
