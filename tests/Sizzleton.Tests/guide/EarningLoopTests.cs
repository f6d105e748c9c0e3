using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Tests.Guide;

/// <summary>
/// After the first level bought, the chain waits for the line's fifth level; a player who only follows the hand must
/// still get there, so the hand leads round the loop the tutorial taught, and on to the manager's seat.
/// </summary>
public sealed class EarningLoopTests
{
    private const int FirstBurger = 101;
    private const string Loop = GuideHelper.EarningLoopName;

    [Fact]
    public void With_no_coins_after_the_first_level_following_the_hand_alone_reaches_the_managers_seat()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.BurgerLevelup);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, 2);
            save.SetCoinCount(BigInteger.Zero);
        });
        var game = guide.Game;
        var line = game.Line(0);
        GuideGame.AssertNear(Centre(guide, line.GetManualButton()!.Node), guide.WaitForHand(Loop));

        var led = new List<string>();
        game.RunUntil(
            () =>
            {
                if (GuideGame.IsPointing(Loop))
                {
                    led.Add(NameOf(guide, guide.WaitForHand(Loop)));
                    guide.FollowHand(Loop);
                }

                return GuideGame.IsPointing(nameof(GuideStep.ManagerHire));
            },
            900,
            "following the hand never brought the manager's seat");

        Assert.Equal(5, GameEntry.Storage.GetBurgerLevel(FirstBurger));
        Assert.Null(GuideGame.Guide.EarningLoopHand);
        Assert.Superset(new HashSet<string> { "make", "elevator", "call", "level-up", "buy", "close" }, led.ToHashSet());
        Assert.DoesNotContain("somewhere else", led);

        // The fifth level was bought in the panel, which covers the seat: the hand shows the way out first.
        var panel = UIFormId.BurgerForm.GetOpen<LevelUpBase>() ?? throw new InvalidOperationException("the panel closed by itself");
        GuideGame.AssertNear(Centre(guide, panel.CloseButton!.Node), guide.WaitForHand(nameof(GuideStep.ManagerHire)));
        guide.FollowHand(nameof(GuideStep.ManagerHire));
        game.RunUntil(() => UIFormId.BurgerForm.GetOpen<LevelUpBase>() is null, 5, "the panel did not close");
        game.RunUntil(
            () => Vector2.Distance(guide.WaitForHand(nameof(GuideStep.ManagerHire)), Centre(guide, line.GetManagerButton()!.Node)) < 2f,
            5,
            "the hand did not move on to the manager's seat");

        guide.FollowHand(nameof(GuideStep.ManagerHire));
        Assert.Equal((int)GuideStep.ManagerHire, GuideGame.Stored);

        // Not a word about the tutorial, nor about a bubble left without words.
        Assert.Empty(guide.Warnings);
    }

    [Fact]
    public void Back_in_the_game_at_the_managers_level_the_hand_goes_straight_to_the_seat()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.BurgerLevelup);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, 5);
        });

        GuideGame.AssertNear(Centre(guide, guide.Game.Line(0).GetManagerButton()!.Node), guide.WaitForHand(nameof(GuideStep.ManagerHire)));
        Assert.Null(GuideGame.Guide.EarningLoopHand);
        Assert.Empty(guide.Logged(Loop));
    }

    private static Vector2 Centre(GuideGame guide, Node control) => guide.Game.Headless.Injector.ScreenPointOf(control);

    /// <summary>Which of the loop's controls a point is the centre of, told apart by where the layout puts each.</summary>
    private static string NameOf(GuideGame guide, Vector2 point)
    {
        var game = guide.Game;
        var line = game.Line(0);
        var panel = UIFormId.BurgerForm.GetOpen<LevelUpBase>();
        var controls = new (string Name, Node? Node)[]
        {
            ("make", line.GetManualButton()?.Node),
            ("elevator", game.Elevator.GetManualButton().Node),
            ("call", game.Hud.CustomerButton.Node),
            ("level-up", line.GetLevelupButton()?.Node),
            ("buy", panel?.UpButton.Node),
            ("close", panel?.CloseButton?.Node),
        };
        return controls.FirstOrDefault(c => c.Node is not null && Vector2.Distance(Centre(guide, c.Node), point) < 2f).Name ?? "somewhere else";
    }
}
