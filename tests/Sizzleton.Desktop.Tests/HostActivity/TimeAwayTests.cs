using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Desktop.HostActivity;

namespace Sizzleton.Desktop.Tests.HostActivity;

public sealed class TimeAwayTests : IDisposable
{
    private readonly HostActivityFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private string LastRunFile => Path.Combine(fixture.DataDir, TimeAway.FileName);

    [Theory]
    [InlineData(-7200, "7200")]
    [InlineData(0, null)]
    [InlineData(3600, null)]
    public void At_start_the_time_since_the_last_run_is_reported_once_the_game_is_ready_and_never_negative(int lastRunOffsetSeconds, string? reported)
    {
        var activity = fixture.Restart(() => File.WriteAllText(
            LastRunFile, fixture.Clock.Now.AddSeconds(lastRunOffsetSeconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)));

        activity.Update(minimised: false, focused: true, gameReady: false);
        Assert.Empty(fixture.Callbacks);
        activity.Update(minimised: false, focused: true, gameReady: true);
        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Equal(reported is null ? [] : [reported], fixture.TextsOf(HostMethods.BackgroundBonus));
    }

    [Fact]
    public void A_damaged_last_run_time_is_logged_and_reports_nothing()
    {
        var activity = fixture.Restart(() => File.WriteAllText(LastRunFile, "yesterday-ish"));

        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Empty(fixture.Callbacks);
        Assert.Contains(fixture.Log.Messages(LogLevel.Warning), m => m.Contains("'yesterday-ish'", StringComparison.Ordinal) && m.Contains(LastRunFile, StringComparison.Ordinal));
    }

    [Fact]
    public void Minimising_pauses_and_restoring_resumes_and_reports_the_time_away()
    {
        var activity = fixture.Activity;
        activity.Update(minimised: false, focused: true, gameReady: true);
        activity.Update(minimised: true, focused: false, gameReady: true);
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(90);
        activity.Update(minimised: true, focused: false, gameReady: true);
        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Equal(
            [(HostMethods.PauseGame, null), (HostMethods.ResumeGame, null), (HostMethods.BackgroundBonus, "90")],
            fixture.Callbacks);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(-600)]
    public void A_short_absence_or_a_clock_set_back_while_away_reports_nothing(int secondsAway)
    {
        var activity = fixture.Activity;
        activity.Update(minimised: false, focused: false, gameReady: true);
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(secondsAway);
        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Empty(fixture.Callbacks);
    }

    [Fact]
    public void The_last_run_time_is_kept_while_playing_and_at_the_end_of_the_run()
    {
        var activity = fixture.Activity;
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(TimeAway.StampEverySeconds);
        activity.Update(minimised: false, focused: true, gameReady: true);
        Assert.Equal("2026-03-14 12:00:30", File.ReadAllText(LastRunFile));

        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(5);
        activity.Dispose();
        Assert.Equal("2026-03-14 12:00:35", File.ReadAllText(LastRunFile));
    }
}
