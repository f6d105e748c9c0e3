/*
 * Checks when a guide hand may point, when it has to wait and what becomes of the progress if it
 * cannot be shown. The tests built on GuideGame wait for a hand, disturb it by scrolling, opening
 * a dialog, destroying its control or calling the guide directly, then run on and look again. Two
 * go around that helper: one steps StartedGame frame by frame to watch the splash, the other uses
 * bare test services with no game.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Guide;

/// <summary>A hand points only at a control the player can press now; otherwise it waits, and a control that is not there at all is given up on.</summary>
public sealed class GuideWaitingTests
{
    private const int FirstBurger = 101;

    [Fact]
    public void The_hand_follows_its_control_as_the_floor_scrolls_and_hides_while_the_control_is_off_the_screen()
    {
        using var guide = new GuideGame();
        var game = guide.Game;
        var unlock = game.Line(0).GetCoinButton()!.Node;
        var first = guide.WaitForHand(nameof(GuideStep.UnlockFirstStation));

        game.Headless.Injector.Wheel(100f);
        game.Run(1);
        Assert.False(GuideGame.IsPointing(nameof(GuideStep.UnlockFirstStation)));

        game.Headless.Injector.Wheel(-100f);
        game.Run(1);
        // The opposite wheel must bring the hand back to where it was first logged, within a pixel
        // and a half.
        GuideGame.AssertNear(first, guide.WaitForHand(nameof(GuideStep.UnlockFirstStation)));

        game.Headless.Injector.Wheel(1f);
        game.Run(1);
        var moved = guide.WaitForHand(nameof(GuideStep.UnlockFirstStation));
        // The place must differ from the first one; without this check a wheel that moved nothing
        // would still match the control below.
        Assert.NotEqual(first, moved);
        GuideGame.AssertNear(game.Headless.Injector.ScreenPointOf(unlock), moved);
    }

    [Fact]
    public void A_dialog_over_the_control_hides_the_hand_until_it_closes()
    {
        using var guide = new GuideGame();
        var game = guide.Game;
        guide.WaitForHand(nameof(GuideStep.UnlockFirstStation));

        UIFormId.SettingForm.Open();
        game.Run(1);
        Assert.False(GuideGame.IsPointing(nameof(GuideStep.UnlockFirstStation)));

        UIFormId.SettingForm.GetOpen<SettingForm>()!.Close();
        game.Run(1);
        Assert.True(GuideGame.IsPointing(nameof(GuideStep.UnlockFirstStation)));
    }

    [Fact]
    public void Back_in_the_game_no_hand_shows_over_the_splash_and_the_first_comes_once_it_has_gone()
    {
        var store = new InMemoryKeyValueStore();
        // The save is written under temporary services, which are disposed before the game starts;
        // the store outlives them and carries the progress over.
        using (var written = new TestServices())
        {
            written.Services.DataTable = ShippedTables.Loaded;
            var save = new PersistentDataComponent(store, NullLogger.Instance);
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.ManualElevator);
            save.SetBurgerStatus(FirstBurger, false);
        }

        using var game = new StartedGame(storage: store);
        var overSplash = new List<long>();
        var pointed = false;
        // Stepping one frame at a time catches a hand that shows over the splash for a single
        // frame. The loop ends at the first frame with the hand and no splash, or gives up after
        // 1200.
        for (var frame = 0; frame < 1200 && !pointed; frame++)
        {
            game.Headless.RunFrames(1);
            var splash = GameEntry.Scene.SceneIsLoaded(StartedGame.SplashScene);
            // The guide is checked first, so that on frames where the services hold none yet, the
            // && skips the hand lookup.
            var pointing = GameServices.Current?.Guide is not null && GuideGame.IsPointing(nameof(GuideStep.ManualCustomer));
            if (pointing && splash)
            {
                overSplash.Add(GameEntry.Time.FrameCount);
            }

            pointed = pointing && !splash;
        }

        Assert.True(pointed, "the hand never pointed at the customer call");
        Assert.Empty(overSplash);
    }

    [Fact]
    public void A_step_whose_control_is_not_in_its_layout_is_skipped_with_a_warning_and_the_game_goes_on()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.ManualElevator);
            save.SetBurgerStatus(FirstBurger, false);
        });
        var game = guide.Game;
        game.Hud.CustomerButton.Node.Destroy();

        // Runs one second past the grace time, so the missing control has been given up on before
        // the checks.
        game.Run(GuideHand.MissingGraceSeconds + 1);

        // Giving up counts as a pass: the stored step moves from ManualElevator to ManualCustomer,
        // so the chain does not get stuck.
        Assert.Equal((int)GuideStep.ManualCustomer, GuideGame.Stored);
        Assert.Empty(GuideGame.Hands);
        Assert.Contains(guide.Warnings, line => line.Contains(nameof(GuideStep.ManualCustomer), StringComparison.Ordinal)
            && line.Contains("'" + GameFormTemplate.CustomerButton + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_its_hand_picture_the_tutorial_still_keeps_and_reports_its_progress()
    {
        var log = new MemoryLog();
        using var services = new TestServices(log);
        var guide = GuideHelper.Instance;

        guide.Guide(GuideStep.UnlockFirstStation);
        // No game loop runs here, so the resource component is updated by hand to let the request
        // for the hand picture come to its end.
        for (var frame = 0; frame < 3; frame++)
        {
            services.Services.Resource.Update();
        }

        guide.PassGuide(GuideStep.UnlockFirstStation);

        Assert.True(guide.HasPassGuide(GuideStep.UnlockFirstStation));
        Assert.Empty(guide.GuideHands);
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.Contains("hand", StringComparison.Ordinal) && line.Contains("without pointing", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_a_step_twice_keeps_one_hand_and_passing_a_later_step_takes_the_earlier_hands_away()
    {
        using var guide = new GuideGame();
        guide.WaitForHand(nameof(GuideStep.UnlockFirstStation));
        var hand = GuideGame.Hand(nameof(GuideStep.UnlockFirstStation));

        GuideGame.Guide.Guide(GuideStep.UnlockFirstStation);
        guide.Game.Run(0.5);
        // Comparing the object itself shows that the second start did not swap the hand for a new
        // one.
        Assert.Same(hand, GuideGame.Hand(nameof(GuideStep.UnlockFirstStation)));
        Assert.Single(GuideGame.Hands);

        GuideGame.Guide.PassGuide(GuideStep.ManualProduct);
        Assert.Empty(GuideGame.Hands);
        Assert.Equal((int)GuideStep.ManualProduct, GuideGame.Stored);
        // Passing ManualProduct jumps over UnlockFirstStation, yet the report holds just the step
        // that was passed; the skipped one gets no entry.
        Assert.Equal([(int)GuideStep.ManualProduct], guide.Reported);
    }

    [Fact]
    public void Clearing_at_a_rebuild_takes_every_hand_away_and_keeps_the_progress_for_the_next_floor()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.ManualProduct);
            save.SetBurgerStatus(FirstBurger, false);
        });
        guide.WaitForHand(nameof(GuideStep.ManualElevator));

        GuideGame.Guide.Clear();
        guide.Game.Run(0.5);

        Assert.Empty(GuideGame.Hands);
        Assert.Equal((int)GuideStep.ManualProduct, GuideGame.Stored);
        GuideGame.Guide.StartGuide(guide.Game.Scene);
        // This wait needs the hand to point now, so the place logged before the clearing is not
        // enough to satisfy it.
        guide.WaitForHand(nameof(GuideStep.ManualElevator));
    }
}
