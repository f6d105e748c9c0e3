/*
 * Checks what the game is told about time spent away, both between two runs and while the window
 * is minimised or out of focus. A test moves the fixture's clock, feeds window states to Update
 * one call at a time and compares the callbacks that the fixture collected.
 */
namespace Sizzleton.Desktop.Tests.HostActivity;

public sealed class TimeAwayTests : IDisposable
{
    private readonly HostActivityFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The offsets count from the clock's present time: -7200 is a save two hours old and gives
    /// "7200", 0 is a save made this moment, and 3600 is a save an hour in the future, which must
    /// give nothing rather than a negative time.
    /// </summary>
    [Theory]
    [InlineData(-7200, "7200")]
    [InlineData(0, null)]
    [InlineData(3600, null)]
    public void At_start_the_time_since_the_last_save_is_reported_once_the_game_is_ready_and_never_negative(int savedOffsetSeconds, string? reported)
    {
        var activity = fixture.Restart(() => fixture.LastSaved = fixture.Clock.Now.AddSeconds(savedOffsetSeconds));

        activity.Update(minimised: false, focused: true, gameReady: false);
        Assert.Empty(fixture.Callbacks);
        activity.Update(minimised: false, focused: true, gameReady: true);
        // A second ready update must not repeat the report: the expected list holds one text at
        // most.
        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Equal(reported is null ? [] : [reported], fixture.TextsOf(HostMethods.BackgroundBonus));
    }

    [Fact]
    public void A_save_never_made_reports_no_time_away_at_start()
    {
        fixture.Activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Empty(fixture.Callbacks);
    }

    [Fact]
    public void Minimising_pauses_and_restoring_resumes_and_reports_the_time_away()
    {
        var activity = fixture.Activity;
        activity.Update(minimised: false, focused: true, gameReady: true);
        activity.Update(minimised: true, focused: false, gameReady: true);
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(90);
        // Still minimised, so this update must add neither a second pause nor an early report.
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
        // Focus is lost without minimising, and the empty list expected below rules out PauseGame
        // and ResumeGame as well as the bonus.
        activity.Update(minimised: false, focused: false, gameReady: true);
        fixture.Clock.Now = fixture.Clock.Now.AddSeconds(secondsAway);
        activity.Update(minimised: false, focused: true, gameReady: true);

        Assert.Empty(fixture.Callbacks);
    }
}
