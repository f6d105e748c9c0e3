/*
 * Runs the game twice on one display and one data folder, with the saved time edited in between.
 * The first run leaves a save behind, MoveLastSaveBack shifts its time by HoursAway, and the
 * second run has to notice the gap. The proof is read from the analytics log the runs leave in the
 * folder, and the screenshot only shows that something was drawn.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.HostActivity;
using Sizzleton.Desktop.Tests.Rendering;
using Sizzleton.Host.Storage;

namespace Sizzleton.Desktop.Tests.Window;

/// <summary>The real game quit, its last save put two hours back, and started again: the window offers the time away.</summary>
public sealed class OfflineWindowTests : IDisposable
{
    private const int HoursAway = 2;

    private readonly string dataDir = Directory.CreateTempSubdirectory("sizzleton-away-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [DisplayFact]
    public void A_restart_two_hours_after_the_last_save_offers_the_offline_earnings_in_the_window()
    {
        using var display = GameDisplay.Open();
        var first = GameProcess.RunOn(display, "--data-dir", dataDir, "--language", "English", "--frames", "100");
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Errors}");
        MoveLastSaveBack();

        var shot = Path.Combine(Environment.GetEnvironmentVariable("SIZZLETON_SCREENSHOTS") ?? dataDir, "rewards-offline-window.png");
        var second = GameProcess.RunOn(display, "--data-dir", dataDir, "--language", "English", "--screenshot", shot, "--frames", "150");
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Errors}");

        var reported = OfflineReports();
        var away = Assert.Single(reported);
        // The range is 7200 to 7320 seconds: the two hours, plus up to two minutes for the real
        // time between the first run's save and the second start.
        Assert.InRange(away, HoursAway * 3600, (HoursAway * 3600) + 120);
        Assert.True(PixelGrid.FromPng(shot).DistinctColors() > 200, "the screenshot is blank");
    }

    private void MoveLastSaveBack()
    {
        using var database = new SqliteKeyValueStore(dataDir, NullLogger.Instance);
        // Reading and writing use the same exact format, so the game can parse the result;
        // 01:30:00 becomes 23:30:00 of the day before. Any other format throws here.
        var saved = DateTime.ParseExact(database.GetString(SavedTimeStore.SavedAtKey)!, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        database.SetString(SavedTimeStore.SavedAtKey, saved.AddHours(-HoursAway).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        database.Flush();
    }

    /// <summary>
    /// Each log line is parsed as a JSON object of its own. The log is read whole, so the single
    /// report the test expects also means that the first start made none.
    /// </summary>
    private List<int> OfflineReports() =>
        File.ReadAllLines(Path.Combine(dataDir, AnalyticsLog.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(entry => entry.GetProperty("event").GetString() == "GR_OfflineReward")
            .Select(entry => entry.GetProperty("payload").GetProperty("GR_time").GetInt32())
            .ToList();
}
