using System.Numerics;
using Sizzleton.Host.Scene;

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

        AssertPointsAt(guide, nameof(GuideStep.UnlockFirstStation), line.GetCoinButton()!.Node);
        Assert.False(game.Elevator.Node.ActiveSelf);
        Assert.False(game.Hud.CustomerButton.Node.ActiveSelf);

        guide.FollowHand(nameof(GuideStep.UnlockFirstStation));
        Assert.False(line.IsLocked());
        Assert.Equal((int)GuideStep.UnlockFirstStation, GuideGame.Stored);
        AssertPointsAt(guide, nameof(GuideStep.ManualProduct), line.GetManualButton()!.Node);
        Assert.DoesNotContain(nameof(GuideStep.UnlockFirstStation), GuideGame.Hands);

        // The elevator comes into view only once the first burgers wait in the cabinet.
        guide.FollowHand(nameof(GuideStep.ManualProduct));
        Assert.Equal((int)GuideStep.ManualProduct, GuideGame.Stored);
        Assert.False(game.Elevator.Node.ActiveSelf);
        AssertPointsAt(guide, nameof(GuideStep.ManualElevator), game.Elevator.GetManualButton().Node, seconds: 20);
        Assert.True(game.Elevator.Node.ActiveSelf);

        // The customer call comes into view once the elevator has unloaded what it carried.
        guide.FollowHand(nameof(GuideStep.ManualElevator));
        Assert.Equal((int)GuideStep.ManualElevator, GuideGame.Stored);
        AssertPointsAt(guide, nameof(GuideStep.ManualCustomer), game.Hud.CustomerButton.Node, seconds: 40);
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
        AssertPointsAt(guide, nameof(GuideStep.BurgerLevelupFormShow), line.GetLevelupButton()!.Node, seconds: 60);
        guide.FollowHand(nameof(GuideStep.BurgerLevelupFormShow));
        Assert.Equal((int)GuideStep.BurgerLevelupFormShow, GuideGame.Stored);
        Assert.NotNull(UIFormId.BurgerForm.GetOpen<LevelUpBase>());

        Assert.Equal([1, 2, 3, 4, 5], guide.Reported);
        Assert.DoesNotContain(guide.Warnings, warning => warning.Contains("utorial", StringComparison.Ordinal));
    }

    /// <summary>The hand is logged at the control's centre, in canvas pixels, as an independent look at the layout finds it.</summary>
    private static void AssertPointsAt(GuideGame guide, string step, Node control, double seconds = 10)
    {
        var logged = guide.WaitForHand(step, seconds);
        var centre = guide.Game.Headless.Injector.ScreenPointOf(control);
        Assert.True(Vector2.Distance(logged, centre) <= 1.5f, $"the hand of {step} was logged at {logged}, the control's centre is {centre}");
    }
}
