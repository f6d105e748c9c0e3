/*
 * Plays a game on a prepared save and checks which guide hand points where, in which order the
 * hands take turns and what a press records. A save callback sets the stored step, the player
 * level and the rebuild level before the game starts; GuideGame then waits for a named hand, taps
 * the logged place and exposes the reported step numbers. The guide is reached through the static
 * GuideHelper.Instance, so a test must build its game before it asks for hands or stored steps.
 * GuideGame.Hands includes hands that are waiting, while Pointing keeps those showing now.
 */
using System.Globalization;

namespace Sizzleton.Tests.Guide;

/// <summary>The first three player levels the hand points at, and the one-time hints of the HUD buttons they bring.</summary>
public sealed class GuideLevelAndHintTests
{
    private const int FirstBurger = 101;

    /// <summary>A game started on a full level bar: the HUD opens on the level-up button, with no change of the coins.</summary>
    private static GuideGame FullBarGame(GuideStep stored, int level) => new(save => FullBar(save, stored, level));

    /// <summary>
    /// Runs as the save callback and reads the level table, so that table has to be loaded by the
    /// time the save is prepared.
    /// </summary>
    private static void FullBar(PersistentDataComponent save, GuideStep stored, int level)
    {
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)stored);
        save.SetBurgerStatus(FirstBurger, false);
        save.SetPlayerLevel(level);
        // The bar's target sits in the row of the level to be reached: at level 1 the score comes
        // from row 2, at level 4 from row 5. A missing row would throw here.
        save.SetScore(DataTableExtension.Table<DRPlayerLevel>().GetDataRow(level + 1)!.Target);
    }

    /// <summary>
    /// In the rows, the stored step is the last one passed before the expected one: with level 1
    /// and ManagerBoost stored, the press must store PlayerLevelup1 and leave the player at level
    /// 2.
    /// </summary>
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
        // Hands also lists waiting hands, so this proves the hand is gone and not merely hidden.
        Assert.DoesNotContain(step.ToString(), GuideGame.Hands);
        Assert.Contains((int)step, guide.Reported);
    }

    /// <summary>
    /// A missing hand cannot be waited for, so the game runs for three seconds instead. The visible
    /// level-up button then proves there was something to point at, and the empty list that no hand
    /// was made for it.
    /// </summary>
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
        // The level-up press is reported too, so the count is taken for this step's number alone;
        // one means the tap did not report the hint twice.
        Assert.Equal(1, guide.Reported.Count(step => step == (int)CCGuideStep.ShopButton));
        Assert.DoesNotContain(nameof(CCGuideStep.ShopButton), GuideGame.Hands);

        // After the restart both ways of starting the hint, at once and delayed, are called
        // directly. Neither may bring the hand back, which shows that the pass outlives the
        // running game.
        game.Restart();
        GuideGame.Guide.CCGuide(CCGuideStep.ShopButton);
        GuideGame.Guide.DelayShopButtonGuide();
        game.Run(3);
        Assert.DoesNotContain(nameof(CCGuideStep.ShopButton), GuideGame.Hands);
    }

    /// <summary>
    /// A player who left once the managers' hint had started, and never chose the tab, meets it again at the next start;
    /// from the level-up that brings the shop's hint on, which passes it, or once chosen, it stays away.
    /// </summary>
    [Theory]
    [InlineData(GuideStep.ManagerBoost, false, true)]
    [InlineData(GuideStep.PlayerLevelup1, false, true)]
    [InlineData(GuideStep.ManagerBoost, true, false)]
    [InlineData(GuideStep.PlayerLevelup2, false, false)]
    [InlineData(GuideStep.ManagerHire, false, false)]
    public void A_returning_player_past_the_assignment_is_shown_the_managers_tab_until_it_was_chosen(GuideStep stored, bool tabChosen, bool hinted)
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)stored);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, 5);
            // The passed flag of a hint lives under a key built from the step's name, so writing
            // it here stands for a tab chosen in an earlier session.
            save.SetBoolValue(string.Format(CultureInfo.InvariantCulture, GuideHelper.CCGuideKey, CCGuideStep.ManagerButton), tabChosen);
        });

        // In the cases without a hint, ManagerHire lies before the assignment, PlayerLevelup2 has
        // already passed the hint, or the tab was chosen. Three seconds give a wrong hand time to
        // appear.
        if (!hinted)
        {
            guide.Game.Run(3);
            Assert.DoesNotContain(nameof(CCGuideStep.ManagerButton), GuideGame.Hands);
            return;
        }

        guide.AssertPointsAt(nameof(CCGuideStep.ManagerButton), guide.Game.Hud.ManagerCollectionButton.Node, seconds: 5);
        guide.FollowHand(nameof(CCGuideStep.ManagerButton));
        Assert.True(GuideGame.Guide.HasPassCCGuide(CCGuideStep.ManagerButton));
        Assert.Contains((int)CCGuideStep.ManagerButton, guide.Reported);
    }

    /// <summary>
    /// With ManagerSpecified stored and the line at level 5, the chain's boost step and the
    /// managers' hint both have a hand in the same game. The hint's hand exists but stays waiting,
    /// because the chain goes first.
    /// </summary>
    [Fact]
    public void A_hint_waits_while_a_step_of_the_chain_points()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.ManagerSpecified);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, 5);
        });

        guide.WaitForHand(nameof(GuideStep.ManagerBoost));
        guide.Game.Run(3);
        Assert.Contains(nameof(CCGuideStep.ManagerButton), GuideGame.Hands);
        Assert.Equal([nameof(GuideStep.ManagerBoost)], Pointing());

        // Passing the step in code shows that the hint's turn comes from the pass itself, not from
        // a press on the chain's control.
        GuideGame.Guide.PassGuide(GuideStep.ManagerBoost);
        guide.AssertPointsAt(nameof(CCGuideStep.ManagerButton), guide.Game.Hud.ManagerCollectionButton.Node, seconds: 5);
    }

    /// <summary>A later HUD button's hint brings the button into view, points at it, and its press passes the hint.</summary>
    [Theory]
    [InlineData(CCGuideStep.UserCollection, 4)]
    [InlineData(CCGuideStep.AdEarning, 6)]
    [InlineData(CCGuideStep.ShowRebuild, 8)]
    public void A_buttons_hint_shows_the_button_points_at_it_and_its_press_passes_it(CCGuideStep step, int level)
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(level);
        }, tutorialPlayed: true);
        var hud = guide.Game.Hud;
        // The last arm catches any other step, so a row for another hint needs its own arm or it
        // would be checked against the rebuild button.
        var control = step switch
        {
            CCGuideStep.UserCollection => hud.CustomerCollectionButton.Node,
            CCGuideStep.AdEarning => hud.AdEarningButton.Node,
            _ => hud.RebornButton.Node,
        };

        // The hint is started directly, so the row's level only sets the player's state and no
        // level-up has to be played.
        GuideGame.Guide.CCGuide(step);
        guide.AssertPointsAt(step.ToString(), control);
        guide.FollowHand(step.ToString());

        // The rebuild's hint comes after the shop's, which it passes when the shop was never looked at.
        Assert.True(GuideGame.Guide.HasPassCCGuide(step));
        Assert.Equal(step == CCGuideStep.ShowRebuild ? [(int)CCGuideStep.ShopButton, (int)step] : [(int)step], guide.Reported);
        Assert.Empty(GuideGame.Hands);
    }

    [Fact]
    public void After_the_first_rebuild_the_hints_lead_to_the_directors_and_the_first_directors_purchase()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(10);
            save.SetNewRebuildLevel(2);
            save.SetMedalCount(1000);
        }, tutorialPlayed: true);

        guide.FollowHand(nameof(CCGuideStep.DirectorButton));
        Assert.True(GuideGame.Guide.HasPassCCGuide(CCGuideStep.DirectorButton));
        // FollowHand runs three frames after the tap, and the form must be open by then; the throw
        // names the problem where a null would fail later.
        var directors = UIFormId.DirectorForm.GetOpen<DirectorForm>() ?? throw new InvalidOperationException("the directors did not open");

        guide.FollowHand(nameof(CCGuideStep.DirectorBuy));
        Assert.True(GuideGame.Guide.HasPassCCGuide(CCGuideStep.DirectorBuy));
        Assert.Equal(1, GameEntry.Storage.GetDirectorLevel(DirectorType.Production));
        Assert.NotNull(directors.GetGuideBuyButton());

        guide.FollowHand(nameof(CCGuideStep.UpgradeButton));
        Assert.True(GuideGame.Guide.HasPassCCGuide(CCGuideStep.UpgradeButton));
        // Three presses give three reports in the order played: the directors button, the
        // purchase, then the upgrade button.
        Assert.Equal([107, 108, 109], guide.Reported);
    }

    [Fact]
    public void Hints_started_together_after_a_rebuild_point_one_at_a_time_in_the_order_they_unlock()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(30);
            save.SetNewRebuildLevel(2);
            save.SetMedalCount(1000);
        }, tutorialPlayed: true);
        var game = guide.Game;

        guide.WaitForHand(nameof(CCGuideStep.DirectorButton));
        // Four more seconds give a second hand time to show itself. The upgrade hint must be in
        // the list, or the check for a single pointing hand would prove nothing about turns.
        game.Run(4);
        Assert.Contains(nameof(CCGuideStep.UpgradeButton), GuideGame.Hands);
        Assert.Equal([nameof(CCGuideStep.DirectorButton)], Pointing());

        // The directors page brings the purchase hint, which goes before the factory upgrade's.
        guide.FollowHand(nameof(CCGuideStep.DirectorButton));
        guide.WaitForHand(nameof(CCGuideStep.DirectorBuy));
        game.Run(3);
        Assert.Equal([nameof(CCGuideStep.DirectorBuy)], Pointing());

        guide.FollowHand(nameof(CCGuideStep.DirectorBuy));
        guide.WaitForHand(nameof(CCGuideStep.UpgradeButton));
        Assert.Equal([nameof(CCGuideStep.UpgradeButton)], Pointing());
    }

    /// <summary>
    /// Passing the directors hint in code leaves the directors page unopened, so no purchase hint
    /// comes in between and the upgrade hint is next, unlike when the button is tapped.
    /// </summary>
    [Fact]
    public void A_hint_held_back_by_an_earlier_one_shows_once_that_one_is_passed()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(30);
            save.SetNewRebuildLevel(2);
        }, tutorialPlayed: true);

        guide.WaitForHand(nameof(CCGuideStep.DirectorButton));
        guide.Game.Run(4);
        // IsPointing is also false for a step that has no hand, so this rules out pointing without
        // claiming that the hand exists.
        Assert.False(GuideGame.IsPointing(nameof(CCGuideStep.UpgradeButton)));

        GuideGame.Guide.PassCCGuide(CCGuideStep.DirectorButton);
        guide.WaitForHand(nameof(CCGuideStep.UpgradeButton));
        Assert.Equal([nameof(CCGuideStep.UpgradeButton)], Pointing());
    }

    /// <summary>
    /// Names the hands showing now, chain steps before hints; comparing the result with a one-item
    /// list checks both which hand points and that no other does.
    /// </summary>
    private static List<string> Pointing() => GuideGame.Hands.Where(GuideGame.IsPointing).ToList();
}
