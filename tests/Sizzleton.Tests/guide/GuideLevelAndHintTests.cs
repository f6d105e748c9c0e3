namespace Sizzleton.Tests.Guide;

/// <summary>The first three player levels the hand points at, and the one-time hints of the HUD buttons they bring.</summary>
public sealed class GuideLevelAndHintTests
{
    private const int FirstBurger = 101;

    /// <summary>A game whose level bar is full; it turns into the button at the next change of the coins.</summary>
    private static GuideGame FullBarGame(GuideStep stored, int level)
    {
        var guide = new GuideGame(save => FullBar(save, stored, level));
        guide.Game.Main.UpdateCoinCount();
        return guide;
    }

    private static void FullBar(PersistentDataComponent save, GuideStep stored, int level)
    {
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)stored);
        save.SetBurgerStatus(FirstBurger, false);
        save.SetPlayerLevel(level);
        save.SetScore(DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level + 1)!.Target);
    }

    [Theory]
    [InlineData(1, GuideStep.ManagerBoost, GuideStep.PlayerLevelup1)]
    [InlineData(2, GuideStep.PlayerLevelup1, GuideStep.PlayerLevelup2)]
    [InlineData(3, GuideStep.PlayerLevelup2, GuideStep.PlayerLevelup3)]
    public void A_full_level_bar_at_the_first_levels_gets_the_hand_and_its_press_passes_the_step(int level, GuideStep stored, GuideStep step)
    {
        using var guide = FullBarGame(stored, level);

        var at = guide.WaitForHand(step.ToString());
        GuideGame.AssertNear(guide.Game.Headless.Injector.ScreenPointOf(guide.Game.Hud.LevelButton.Node), at);
        guide.FollowHand(step.ToString());

        Assert.Equal((int)step, GuideGame.Stored);
        Assert.Equal(level + 1, GameEntry.Storage.GetPlayerLevel());
        Assert.DoesNotContain(step.ToString(), GuideGame.Hands);
        Assert.Contains((int)step, guide.Reported);
    }

    [Fact]
    public void At_the_fourth_level_bar_no_hand_points_at_the_level_up()
    {
        using var guide = FullBarGame(GuideStep.PlayerLevelup3, 4);
        guide.Game.Run(3);

        Assert.True(guide.Game.Hud.LevelButtonCont.ActiveInHierarchy);
        Assert.Empty(GuideGame.Hands);
    }

    [Fact]
    public void The_shop_hint_shows_once_after_the_second_level_and_never_again_once_its_tab_was_chosen()
    {
        using var guide = FullBarGame(GuideStep.PlayerLevelup1, 2);
        var game = guide.Game;
        guide.FollowHand(nameof(GuideStep.PlayerLevelup2));

        // The level's reward covers the tab bar: the hint waits for it to close.
        game.Run(2);
        Assert.True(game.Hud.ShopButton.Node.ActiveSelf);
        Assert.Contains(nameof(CCGuideStep.ShopButton), GuideGame.Hands);
        Assert.False(GuideGame.IsPointing(nameof(CCGuideStep.ShopButton)));
        game.Tap(UIFormId.LevelUpForm.GetOpen<LevelUpForm>()!.CloseButton);
        var at = guide.WaitForHand(nameof(CCGuideStep.ShopButton));
        GuideGame.AssertNear(game.Headless.Injector.ScreenPointOf(game.Hud.ShopButton.Node), at);

        guide.FollowHand(nameof(CCGuideStep.ShopButton));
        Assert.True(GuideGame.Guide.HasPassCCGuide(CCGuideStep.ShopButton));
        Assert.Equal(1, guide.Reported.Count(step => step == (int)CCGuideStep.ShopButton));
        Assert.DoesNotContain(nameof(CCGuideStep.ShopButton), GuideGame.Hands);

        game.Restart();
        GuideGame.Guide.CCGuide(CCGuideStep.ShopButton);
        GuideGame.Guide.DelayShopButtonGuide();
        game.Run(3);
        Assert.DoesNotContain(nameof(CCGuideStep.ShopButton), GuideGame.Hands);
    }
}
