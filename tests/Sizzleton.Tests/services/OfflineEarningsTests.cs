/*
 * Plays the offline reward from the host's report of seconds away to the coins in the save, in a
 * headless game with its real form. Offer builds the game over a prepared save, reports the
 * absence and waits for the form; the tests then click its buttons, run frames and compare
 * balances. The game is kept in a field so that Dispose can end it after each case.
 * Global.OfflineFormShown follows the form: it is set while an offer is open and cleared once it
 * has closed.
 */
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Services;

public sealed class OfflineEarningsTests : IDisposable
{
    private const int PlayerLevel = 10;

    private RewardGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// The level's offline reward pays in full for "Offline_Reward" minutes (120) away and pro rata below; the night
    /// manager adds his whole percent of it on top.
    /// </summary>
    [Theory]
    [InlineData(0, 3600)]
    [InlineData(2, 3600)]
    [InlineData(5, 1800)]
    public void An_absence_offers_the_level_reward_pro_rata_with_the_night_managers_share_and_collecting_pays_it_once(int directorLevel, int awaySeconds)
    {
        var form = Offer(directorLevel, awaySeconds);

        // Multiplying before dividing keeps the whole-number division from losing the fraction:
        // 3600 of 7200 seconds pays half, 1800 a quarter.
        var amount = RewardGame.Level(PlayerLevel).OfflineReward * awaySeconds / (120 * 60);
        var director = DRDirector.GetDirectorInfo(DirectorType.Offline, directorLevel);
        // The cast cuts Param down to a whole percent before it is applied, so a Param of 0.25
        // adds 25 hundredths of the amount. Without a director row the share is zero and the boost
        // picture stays hidden.
        var share = director is null ? BigInteger.Zero : amount * (int)(director.Param * 100f) / 100;
        Assert.Equal(amount + share, form.Coins);
        Assert.Equal(director is not null, form.ImgBoost.ActiveSelf);
        if (director is not null)
        {
            Assert.Equal($"+ {Math.Round(director.Param * 100f, MidpointRounding.AwayFromZero)} %", form.TxtBoost.Text);
        }

        // The text is read only after the form has had time to reach its final amount.
        game!.Game.RunSeconds(0.8);
        Assert.Equal(form.Coins.CustomString(), form.RewardText.Text);
        var before = RewardGame.Coins;
        form.CloseButton!.Click();
        // No frame runs between the two clicks, so this is a double tap on a form that is still
        // there; the balance below shows it paid once.
        form.CloseButton.Click();
        game.Game.RunSeconds(0.6);

        Assert.Equal(before + amount + share, RewardGame.Coins);
        Assert.False(Global.OfflineFormShown);
    }

    [Fact]
    public void One_absence_is_offered_once_while_its_offer_is_open_and_the_next_once_it_closed()
    {
        var form = Offer(0, 3600);

        Global.SDKManager.BackgroundBonus("7200");
        // The second report arrives while the offer is open. It must neither replace the form nor
        // stack another one on it, hence the check for the same instance and for a single form.
        game!.Game.RunSeconds(0.5);
        Assert.Same(form, HudGame.Find<OfflineForm>(UIFormId.OfflineEarning));
        Assert.Single(GameEntry.Form.GetUIForms(UIForms.AssetPath(UIFormId.OfflineEarning)));

        form.CloseButton!.Click();
        // The closing has to finish before the next report, since an open offer swallows it.
        game.Game.RunSeconds(0.6);
        Global.SDKManager.BackgroundBonus("7200");
        Assert.True(game.Game.Headless.RunUntil(() => HudGame.Find<OfflineForm>(UIFormId.OfflineEarning) is not null, 60));
    }

    /// <summary>The offer with the night manager's share is what the video multiplies.</summary>
    [Fact]
    public void A_watched_video_pays_the_offer_times_three_and_a_failed_one_pays_nothing()
    {
        var form = Offer(2, 3600);
        // 3600 seconds are half of the 120 paid minutes.
        var amount = RewardGame.Level(PlayerLevel).OfflineReward / 2;
        Assert.Equal(amount + (amount * (int)(DRDirector.GetDirectorInfo(DirectorType.Offline, 2)!.Param * 100f) / 100), form.Coins);
        game!.Game.RunSeconds(0.8);
        var before = RewardGame.Coins;

        form.AdButton.Click();
        // A failed video leaves the same form open, so the player can ask again.
        game.FailVideo();
        game.Game.RunSeconds(0.3);
        Assert.Equal(before, RewardGame.Coins);
        Assert.Same(form, HudGame.Find<OfflineForm>(UIFormId.OfflineEarning));

        form.AdButton.Click();
        game.CompleteVideo();
        game.Game.RunSeconds(0.6);

        // The tripled amount already holds the manager's share, and it replaces the plain payout
        // instead of coming on top of it.
        Assert.Equal(before + (form.Coins * 3), RewardGame.Coins);
        Assert.Null(HudGame.Find<OfflineForm>(UIFormId.OfflineEarning));
        // Two clicks give two events, so the failed attempt is reported as well.
        Assert.Equal(["offline", "offline"], game.Events("GR_RewardAdSource").Select(e => e.GetProperty("GR_from").GetString()));
    }

    /// <summary>A report of no time, a clock set back, or a minute away offers nothing; years away pay one full reward.</summary>
    [Theory]
    [InlineData("-600", false)]
    [InlineData("0", false)]
    [InlineData("60", false)]
    [InlineData("2147483647", true)]
    public void Time_away_out_of_the_paid_range_offers_nothing_or_at_most_the_full_reward(string seconds, bool offered)
    {
        game = new RewardGame((save, _) => save.SetPlayerLevel(PlayerLevel));

        // The last case is the largest int, far beyond 7200 seconds, and is capped at the full
        // reward. No director level is saved here, so no share is added to it.
        Global.SDKManager.BackgroundBonus(seconds);
        game.Game.RunSeconds(0.5);

        var form = HudGame.Find<OfflineForm>(UIFormId.OfflineEarning);
        Assert.Equal(offered, form is not null);
        Assert.Equal(offered, Global.OfflineFormShown);
        if (form is not null)
        {
            Assert.Equal(RewardGame.Level(PlayerLevel).OfflineReward, form.Coins);
        }
    }

    /// <summary>
    /// Writes the levels into the save before the game starts, reports the absence and runs frames
    /// until the form is up, failing if it never comes. It fills the game field, so call it once
    /// per test and before anything that uses the game.
    /// </summary>
    private OfflineForm Offer(int directorLevel, int awaySeconds)
    {
        game = new RewardGame((save, _) =>
        {
            save.SetPlayerLevel(PlayerLevel);
            save.SetDirectorLevel(DirectorType.Offline, directorLevel);
        });
        Global.SDKManager.BackgroundBonus(awaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(game.Game.Headless.RunUntil(() => HudGame.Find<OfflineForm>(UIFormId.OfflineEarning) is not null, 60), "nothing was offered");
        return HudGame.Find<OfflineForm>(UIFormId.OfflineEarning)!;
    }
}
