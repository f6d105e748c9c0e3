/*
 * Checks what the player-level reward pays when it is closed, when its video is watched and when
 * the video fails. Each test starts from a save at level 6 with a very large score; RaiseLevel
 * clicks the HUD's level button and returns the reward form. Payments are measured against the
 * balance taken just before the choice, and the fake host shows which ads and analytics were
 * requested. Ad intervals are passed by moving game.Clock, animations by running the game.
 */
using Sizzleton.Tests.Services;
using Sizzleton.Tests.Ui;

namespace Sizzleton.Tests.Progression;

public sealed class LevelUpRewardTests : IDisposable
{
    // Above "Advertisement_level" (5) once raised, so a reward taken without a video may be followed by an interstitial.
    private const int StartLevel = 6;

    private readonly RewardGame game = new((save, _) =>
    {
        save.SetPlayerLevel(StartLevel);
        save.SetScore(new BigInteger("1000000000000000000000"));
    });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The reward comes from the row of the level being reached, 7, not the one being left.
    /// </summary>
    private static BigInteger NewLevelReward => RewardGame.Level(StartLevel + 1).Reward;

    [Fact]
    public void The_HUDs_level_up_opens_the_reward_which_counts_up_and_is_paid_once_then_an_interstitial_may_follow()
    {
        var form = RaiseLevel();
        Assert.Equal(("Lv.6", "Lv.7"), (form.OldLevel.Text, form.NewLevel.Text));
        Assert.Equal("0", form.RewardText.Text);
        // At 0.45 seconds the count is still under way, so the text is neither zero nor the full
        // amount; 0.3 seconds later it has to be complete.
        game.Game.RunSeconds(0.45);
        Assert.NotEqual("0", form.RewardText.Text);
        Assert.NotEqual(NewLevelReward.CustomString(), form.RewardText.Text);
        game.Game.RunSeconds(0.3);
        Assert.Equal(NewLevelReward.CustomString(), form.RewardText.Text);

        // Past the interstitial interval since the scene was shown.
        game.Clock.Now = game.Clock.Now.AddSeconds(DRParam.GetInt("Advertisement_Interstitial") + 1);
        var before = RewardGame.Coins;
        form.CloseButton!.Click();
        // A second click before the form has gone must not pay the reward again.
        form.CloseButton.Click();
        game.Game.RunSeconds(0.6);

        Assert.Equal(before + NewLevelReward, RewardGame.Coins);
        Assert.Null(HudGame.Find<LevelUpForm>(UIFormId.LevelUpForm));
        var sent = Assert.Single(game.Events("GR_player_levelup"));
        Assert.Equal((7, 1), (sent.GetProperty("GR_level").GetInt32(), sent.GetProperty("GR_multiple_type").GetInt32()));
        Assert.Single(game.Host.ArgumentsOf(HostMethods.ShowInterstitialAD));
    }

    [Fact]
    public void A_watched_video_pays_the_reward_times_the_multiplier_alone_and_no_interstitial_follows()
    {
        var form = RaiseLevel();
        game.Game.RunSeconds(0.8);
        // The interval has passed here too, so it is the watched video, not the clock, that keeps
        // the interstitial away.
        game.Clock.Now = game.Clock.Now.AddSeconds(DRParam.GetInt("Advertisement_Interstitial") + 1);
        var before = RewardGame.Coins;

        form.AdButton.Click();
        Assert.Single(game.Host.ArgumentsOf(HostMethods.ShowRewardVideo));
        Assert.Equal("levelup", game.Events("GR_RewardAdSource").Single().GetProperty("GR_from").GetString());
        game.CompleteVideo();
        game.Game.RunSeconds(0.6);

        var multiplier = DRParam.GetInt(LevelUpForm.AdMultiplierParam);
        // The video's payment replaces the plain reward: a multiplier of m adds m rewards, not m +
        // 1.
        Assert.Equal(before + (NewLevelReward * multiplier), RewardGame.Coins);
        Assert.Null(HudGame.Find<LevelUpForm>(UIFormId.LevelUpForm));
        Assert.Equal(3, game.Events("GR_player_levelup").Single().GetProperty("GR_multiple_type").GetInt32());
        Assert.Empty(game.Host.ArgumentsOf(HostMethods.ShowInterstitialAD));
    }

    [Fact]
    public void A_failed_video_or_one_for_another_placement_pays_nothing_and_the_reward_stays_on_offer()
    {
        var form = RaiseLevel();
        game.Game.RunSeconds(0.8);
        var before = RewardGame.Coins;

        form.AdButton.Click();
        game.FailVideo();
        // A success meant for another placement is handed straight to the form, which has to
        // ignore it.
        form.AdEvent(true, AdType.Offline);
        game.Game.RunSeconds(0.6);

        Assert.Equal(before, RewardGame.Coins);
        Assert.Same(form, HudGame.Find<LevelUpForm>(UIFormId.LevelUpForm));
        Assert.Empty(game.Events("GR_player_levelup"));

        // The offer outlived both attempts, so closing the form still pays the plain reward.
        form.CloseButton!.Click();
        game.Game.RunSeconds(0.6);
        Assert.Equal(before + NewLevelReward, RewardGame.Coins);
    }

    private LevelUpForm RaiseLevel()
    {
        // The score was written to the save instead of being earned in play, so the HUD is
        // refreshed before its level button is clicked.
        game.Game.Hud.UpdateScoreCoinsUI();
        game.Game.Hud.LevelButton.Click();
        Assert.True(game.Game.Headless.RunUntil(() => HudGame.Find<LevelUpForm>(UIFormId.LevelUpForm) is not null, 60), "the reward never opened");
        Assert.Equal(StartLevel + 1, GameEntry.Storage.GetPlayerLevel());
        return HudGame.Find<LevelUpForm>(UIFormId.LevelUpForm)!;
    }
}
