/*
 * Checks the timed doubling of sales that a watched video gives. A test builds a game on a
 * prepared save, opens the form, clicks its ad button and completes the video, then compares the
 * saved start and duration, the events sent and the texts shown. Time is moved through the game's
 * settable clock, so hours pass at once.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Tests.Services;

public sealed class AdEarningTests : IDisposable
{
    // The shipped "Advertisement_Multiple_Add" and "Advertisement_Multiple_Max".
    private const int Add = 1800;
    private const int Max = 14400;

    private static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    /// <summary>
    /// Null until a test builds its game, which is why Dispose allows for null.
    /// </summary>
    private RewardGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// A running doubling keeps what is left, counted in whole elapsed seconds, plus what one video adds, up to the cap;
    /// a doubling that ran out, or none, starts again from what one video adds.
    /// </summary>
    [Theory]
    [InlineData(1000, 100.6, 1000 + Add - 100)]
    [InlineData(1000, 999.9, 1000 + Add - 999)]
    [InlineData(14000, 0.4, Max)]
    [InlineData(600, 700.5, Add)]
    [InlineData(null, 0.0, Add)]
    public void A_watched_video_starts_or_extends_the_doubling_from_now(int? runningFor, double elapsed, int expected)
    {
        var form = OpenForm(runningFor, elapsed);

        form.AdButton.Click();
        game!.CompleteVideo();

        // The start moves to the present, so the duration checked next must already include the
        // time left over from before.
        Assert.Equal(game.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), Stored("AdEarningSetTime"));
        // For 1000 seconds with 100.6 gone, 100 whole seconds are taken off: 900 left and 1800
        // added make 2700. For 14000 with 0.4 gone nothing is taken off, and 15800 is cut to
        // 14400.
        Assert.Equal(expected, GameEntry.Storage.GetAdEarning()!.Value.First);
        var sent = game.Events("GR_earning_AD").Single().GetProperty("GR_status").GetInt32();
        // The event carries 1 when a running doubling was extended and 0 when one started afresh;
        // a null duration counts as not running.
        Assert.Equal(runningFor is { } d && elapsed < d ? 1 : 0, sent);
        Assert.Equal("earning2x", game.Events("GR_RewardAdSource").Single().GetProperty("GR_from").GetString());
        // Minutes are not split into hours, so the cap of 14400 seconds shows as 240:00.
        Assert.Equal($"{expected / 60:D2}:{expected % 60:D2}", form.CounterDownText.Text);
    }

    [Fact]
    public void A_doubling_saved_as_starting_in_the_future_counts_as_over_and_a_video_starts_a_new_one()
    {
        game = new RewardGame((save, clock) =>
        {
            save.SetPlayerLevel(8);
            // SetAdEarning stamps the start from the clock, so the clock is put ahead for that
            // call and then back, leaving a start five hours in the future.
            clock.Now = Start.AddHours(5);
            save.SetAdEarning(3000, Max);
            clock.Now = Start;
        });

        Assert.False(AdEarningForm.UnderEarning());
        Assert.False(game.Game.Hud.ImgEarningCont.ActiveSelf);
        Assert.Equal(1, BurgerUtility.AdEarning);
        Assert.Contains(game.Game.Game.Messages(LogLevel.Warning), m => m.Contains("'AdEarningSetTime'", StringComparison.Ordinal));

        var form = game.Game.Open<AdEarningForm>(UIFormId.AdEarningForm);
        Assert.Equal("00:00", form.CounterDownText.Text);
        Assert.Equal($"Each video adds {Add / 60} min of double pay on every sale.", form.AddTimeText.Text);
        form.AdButton.Click();
        game.CompleteVideo();
        // Nothing of the saved 3000 seconds is carried over.
        Assert.Equal(Add, GameEntry.Storage.GetAdEarning()!.Value.First);
    }

    [Fact]
    public void The_HUD_doubles_sales_while_the_doubling_runs_counts_it_down_and_ends_it_on_time()
    {
        var form = OpenForm(null, 0);
        form.AdButton.Click();
        game!.CompleteVideo();
        game.Game.RunSeconds(0.1);

        var hud = game.Game.Hud;
        Assert.Equal(2, BurgerUtility.AdEarning);
        Assert.True(hud.ImgEarningCont.ActiveSelf);
        Assert.Equal("x2", hud.EarningFacText.Text);
        Assert.Equal("00:30:00", hud.EarningText.Text);

        game.Wait(600);
        Assert.Equal("00:20:00", hud.EarningText.Text);
        // 1200 of the 1800 seconds are left, so the slider stands at two thirds, compared to two
        // decimals.
        Assert.Equal(2f / 3f, hud.EarningSlider.Value, 2);
        Assert.Equal(2, BurgerUtility.AdEarning);

        // 600 seconds have already passed, so this ends two seconds after the doubling runs out.
        game.Wait(Add - 600 + 2);
        Assert.Equal(1, BurgerUtility.AdEarning);
        Assert.Equal(0f, hud.EarningSlider.Value);
    }

    private static string? Stored(string key) => GameEntry.Storage.GetStringValue(key);

    private AdEarningForm OpenForm(int? runningFor, double elapsed)
    {
        game = new RewardGame((save, _) =>
        {
            save.SetPlayerLevel(8);
            if (runningFor is { } duration)
            {
                save.SetAdEarning(duration, Max);
            }
        });
        // The 999.9 case leaves a tenth of a second of its 1000, so it depends on the half second
        // of frames below not moving this clock.
        game.Clock.Now = Start.AddSeconds(elapsed);
        var form = game.Game.Open<AdEarningForm>(UIFormId.AdEarningForm);
        game.Game.RunSeconds(0.5);
        return form;
    }
}
