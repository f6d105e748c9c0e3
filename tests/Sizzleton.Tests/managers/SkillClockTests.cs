/*
 * Checks how SkillClock turns saved times into a state and the seconds left. The first tests pass
 * times and lengths straight to Read, with no game behind them; the last two go through a
 * ManagerFixture, whose clock can be moved and whose storage holds the boost time that Read looks
 * up for a manager.
 */
using Microsoft.Extensions.Logging;

namespace Sizzleton.Tests.Managers;

public sealed class SkillClockTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    // D = 30, C = 600.
    [Theory]
    [InlineData(0d, SkillState.Skill, 30d)]
    [InlineData(29.5d, SkillState.Skill, 0.5d)] // under a second left: the countdown has stopped
    [InlineData(30d, SkillState.CD, 600d)]
    [InlineData(629.2d, SkillState.CD, 0.8d)]
    [InlineData(630d, SkillState.Ready, 0d)]
    [InlineData(5000d, SkillState.Ready, 0d)]
    public void A_run_is_followed_by_its_cool_down(double secondsSinceRun, SkillState state, double remaining)
    {
        // DateTime.MinValue means no cool-down start is saved, so the cool-down is worked out from
        // the run: at 629.2 s, 599.2 s of the 600 have passed and 0.8 remain.
        var reading = SkillClock.Read(Start, DateTime.MinValue, 30, 600, Start.AddSeconds(secondsSinceRun));

        Assert.Equal(state, reading.State);
        Assert.Equal(remaining, reading.Remaining, 6);
        // Ready also has less than a second remaining, namely zero, but does not count as a
        // stopped countdown.
        Assert.Equal(state != SkillState.Ready && remaining < 1d, reading.CountdownStopped);
    }

    [Theory]
    [InlineData(0d, SkillState.CD, 600d)]
    [InlineData(599.5d, SkillState.CD, 0.5d)]
    [InlineData(600d, SkillState.Ready, 0d)]
    public void A_saved_cool_down_counts_from_its_own_start(double secondsSinceCoolDown, SkillState state, double remaining)
    {
        var reading = SkillClock.Read(DateTime.MinValue, Start, 30, 600, Start.AddSeconds(secondsSinceCoolDown));

        // Tuple equality has no tolerance, so the remainder is rounded first.
        Assert.Equal((state, remaining), (reading.State, Math.Round(reading.Remaining, 6)));
    }

    [Fact]
    public void No_saved_time_is_ready() => Assert.Equal(SkillReading.Ready, SkillClock.Read(DateTime.MinValue, DateTime.MinValue, 30, 600, Start));

    [Fact]
    public void A_run_saved_in_the_future_starts_now_and_is_saved_so()
    {
        var game = new ManagerFixture();
        var manager = ManagerFixture.Manager(1, SkillType.Workstation);
        game.Storage.SetManagerBoostTime(manager.Id);
        // Moving the clock back an hour leaves the saved start 3600 s ahead of now.
        game.Advance(-3600);

        var reading = SkillClock.Read(manager, ManagerFixture.Skill(1));

        Assert.Equal((SkillState.Skill, 30d), (reading.State, reading.Remaining));
        // Reading also writes: the start in storage is replaced by the current time, so the full
        // 30 s run counts from here.
        Assert.Equal(game.Clock.Now, game.Storage.GetManagerBoostTime(manager.Id));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), message => message.Contains(manager.Id, StringComparison.Ordinal));
    }

    [Fact]
    public void Across_a_restart_the_cycle_goes_on_from_the_saved_times()
    {
        var game = new ManagerFixture();
        var manager = ManagerFixture.Manager(1, SkillType.Workstation);
        game.Storage.SetManagerBoostTime(manager.Id);

        // Closed after 10 s of the 30 s run and opened again 100 s later: 110 s since the start, 520 s of cool-down left.
        game.Advance(110);
        game.Restart();
        var reading = SkillClock.Read(manager, ManagerFixture.Skill(1));

        Assert.Equal((SkillState.CD, 520), (reading.State, reading.RemainingSeconds));
    }
}
