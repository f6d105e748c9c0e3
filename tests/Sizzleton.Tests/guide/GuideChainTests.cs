namespace Sizzleton.Tests.Guide;

/// <summary>A new player follows the hand through the chain of first actions, each step started and passed by play.</summary>
public sealed class GuideChainTests
{
    private const int FirstBurger = 101;

    [Fact]
    public void A_fresh_game_points_at_the_unlock_and_following_the_hand_makes_carries_and_sells_the_first_burgers()
    {
        using var guide = new GuideGame();
        var game = guide.Game;
        var line = game.Line(0);

        guide.AssertPointsAt(nameof(GuideStep.UnlockFirstStation), line.GetCoinButton()!.Node);
        Assert.False(game.Elevator.Node.ActiveSelf);
        Assert.False(game.Hud.CustomerButton.Node.ActiveSelf);

        guide.FollowHand(nameof(GuideStep.UnlockFirstStation));
        Assert.False(line.IsLocked());
        Assert.Equal((int)GuideStep.UnlockFirstStation, GuideGame.Stored);
        guide.AssertPointsAt(nameof(GuideStep.ManualProduct), line.GetManualButton()!.Node);
        Assert.DoesNotContain(nameof(GuideStep.UnlockFirstStation), GuideGame.Hands);

        // The elevator comes into view only once the first burgers wait in the cabinet.
        guide.FollowHand(nameof(GuideStep.ManualProduct));
        Assert.Equal((int)GuideStep.ManualProduct, GuideGame.Stored);
        Assert.False(game.Elevator.Node.ActiveSelf);
        guide.AssertPointsAt(nameof(GuideStep.ManualElevator), game.Elevator.GetManualButton().Node, seconds: 20);
        Assert.True(game.Elevator.Node.ActiveSelf);

        // The customer call comes into view once the elevator has unloaded what it carried.
        guide.FollowHand(nameof(GuideStep.ManualElevator));
        Assert.Equal((int)GuideStep.ManualElevator, GuideGame.Stored);
        guide.AssertPointsAt(nameof(GuideStep.ManualCustomer), game.Hud.CustomerButton.Node, seconds: 40);
        Assert.True(game.Hud.CustomerButton.Node.ActiveInHierarchy);

        // A call takes several taps; the hand stays on the button until a customer is on the way.
        game.RunUntil(
            () =>
            {
                if (GuideGame.IsPointing(nameof(GuideStep.ManualCustomer)))
                {
                    guide.FollowHand(nameof(GuideStep.ManualCustomer));
                }

                return GuideGame.Stored == (int)GuideStep.ManualCustomer;
            },
            20,
            "the call never completed");

        // The first payment brings the line's level-up button into view, with the hand on it.
        Assert.False(line.GetLevelupButton()!.Node.ActiveInHierarchy);
        guide.AssertPointsAt(nameof(GuideStep.BurgerLevelupFormShow), line.GetLevelupButton()!.Node, seconds: 60);
        guide.FollowHand(nameof(GuideStep.BurgerLevelupFormShow));
        Assert.Equal((int)GuideStep.BurgerLevelupFormShow, GuideGame.Stored);
        Assert.NotNull(UIFormId.BurgerForm.GetOpen<LevelUpBase>());

        Assert.Equal([1, 2, 3, 4, 5], guide.Reported);
        Assert.DoesNotContain(guide.Warnings, warning => warning.Contains("utorial", StringComparison.Ordinal));
    }

    [Fact]
    public void From_the_level_up_panel_the_hand_leads_to_the_first_manager_its_seat_and_its_boost()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.BurgerLevelupFormShow);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetCoinCount(new BigInteger(1_000_000_000));
        });
        var game = guide.Game;
        var line = game.Line(0);

        // Back in the game with the panel closed, the hand shows the way into it; inside, it points at the purchase.
        guide.AssertPointsAt(nameof(GuideStep.BurgerLevelup), line.GetLevelupButton()!.Node);
        guide.FollowHand(nameof(GuideStep.BurgerLevelup));
        var panel = UIFormId.BurgerForm.GetOpen<LevelUpBase>() ?? throw new InvalidOperationException("the panel did not open");
        guide.AssertPointsAt(nameof(GuideStep.BurgerLevelup), panel.UpButton.Node);

        // Until the first level is bought, a tap beside the panel keeps it open.
        game.Tap(panel.Root.Find(DialogShell.ShadowName)!);
        game.Run(1);
        Assert.Same(panel, UIFormId.BurgerForm.GetOpen<LevelUpBase>());

        guide.FollowHand(nameof(GuideStep.BurgerLevelup));
        Assert.Equal((int)GuideStep.BurgerLevelup, GuideGame.Stored);
        Assert.Equal(2, GameEntry.Storage.GetBurgerLevel(FirstBurger));
        while (GameEntry.Storage.GetBurgerLevel(FirstBurger) < 5)
        {
            game.Tap(panel.UpButton);
        }

        // The fifth level brings the manager's seat, which the panel covers: the hand shows the way out first.
        guide.AssertPointsAt(nameof(GuideStep.ManagerHire), panel.CloseButton!.Node);
        guide.FollowHand(nameof(GuideStep.ManagerHire));
        guide.AssertPointsAt(nameof(GuideStep.ManagerHire), line.GetManagerButton()!.Node);

        guide.FollowHand(nameof(GuideStep.ManagerHire));
        Assert.Equal((int)GuideStep.ManagerHire, GuideGame.Stored);
        var choice = UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>() ?? throw new InvalidOperationException("the choice did not open");
        Assert.False(choice.CloseButton!.Node.ActiveSelf);
        guide.AssertPointsAt(nameof(GuideStep.ManagerDraw), choice.RecruitButton.Node);

        guide.FollowHand(nameof(GuideStep.ManagerDraw));
        Assert.Equal((int)GuideStep.ManagerDraw, GuideGame.Stored);
        var draw = UIFormId.DrawForm.GetOpen<DrawForm>() ?? throw new InvalidOperationException("the draw did not open");
        game.RunUntil(() => draw.AbleToClose, 10, "the draw never finished its reveal");
        Assert.False(GuideGame.IsPointing(nameof(GuideStep.ManagerSpecified)));
        game.Tap(draw.Root.Find(DrawFormTemplate.BackgroundPath)!);
        guide.AssertPointsAt(nameof(GuideStep.ManagerSpecified), choice.ListBoard(0)!.AssignButton.Node);

        // The manager tab comes into view with its hint, which waits until the choice no longer covers the tab bar.
        Assert.True(game.Hud.ManagerCollectionButton.Node.ActiveSelf);

        guide.FollowHand(nameof(GuideStep.ManagerSpecified));
        Assert.Equal((int)GuideStep.ManagerSpecified, GuideGame.Stored);
        Assert.True(line.AutoMaking);
        guide.AssertPointsAt(nameof(GuideStep.ManagerBoost), choice.AssignedBoard!.BoostButton.Node);
        game.Tap(choice.Root.Find(DialogShell.ShadowName)!);
        game.Run(1);
        Assert.Same(choice, UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>());
        Assert.False(game.Hud.LevelPanel.ActiveSelf);

        guide.FollowHand(nameof(GuideStep.ManagerBoost));
        Assert.Equal((int)GuideStep.ManagerBoost, GuideGame.Stored);
        Assert.NotNull(game.Main.GetActivedWorkStationSkill(FirstBurger));
        Assert.True(choice.CloseButton.Node.ActiveSelf);
        Assert.True(game.Hud.LevelPanel.ActiveSelf);
        Assert.True(game.Scene.Root.Find(GameSceneTemplate.ManagerLocationPath)!.ActiveSelf);

        // The manager tab's hint first shows the way out of the choice, then the tab.
        guide.AssertPointsAt(nameof(CCGuideStep.ManagerButton), choice.CloseButton.Node, seconds: 5);
        guide.FollowHand(nameof(CCGuideStep.ManagerButton));
        game.Run(1);
        guide.AssertPointsAt(nameof(CCGuideStep.ManagerButton), game.Hud.ManagerCollectionButton.Node, seconds: 5);
        Assert.Equal([6, 7, 8, 9, 10], guide.Reported);
        Assert.False(GuideGame.Guide.HasPassCCGuide(CCGuideStep.ManagerButton));
    }
}
