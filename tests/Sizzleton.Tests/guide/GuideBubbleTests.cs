/*
 * Measures on a running game whether a guide hand or its bubble covers something the player needs.
 * A test writes a save that lies just before a step, plays on until that step's hand shows, and
 * compares rectangles in design coordinates. Reachable and ReadableTexts supply the controls and
 * texts that count, leaving out what something else covers at its centre, and DesignArea brings
 * interface and floor nodes into one coordinate space. Positions are read only after WaitForHand
 * and a further run, because the hand is still moving before that.
 */
using System.Numerics;
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Tests.Ui.Hud;

namespace Sizzleton.Tests.Guide;

/// <summary>Wherever a hand points, its bubble hides no control a press would reach there and no text the player reads.</summary>
public sealed class GuideBubbleTests
{
    private const int FirstBurger = 101;

    // The least gap, in design pixels, a bubble leaves beside words it cannot avoid on its row.
    private const float WordsMargin = 24f;
    /// <summary>
    /// Slightly above the measured 0.34, so the estimate errs on the wide side: 100 Latin
    /// characters at size 30 count as 1080 pixels instead of 1020.
    /// </summary>
    private const float LatinEm = 0.36f;

    /// <summary>
    /// Names rather than enum values, because the steps come from two enums and the name is also
    /// what a hand is looked up by. Played needs a matching case for each, or the name falls into
    /// its default.
    /// </summary>
    public static TheoryData<string> Steps => new()
    {
        nameof(GuideStep.UnlockFirstStation),
        nameof(GuideStep.ManualElevator),
        nameof(GuideStep.ManualCustomer),
        nameof(GuideStep.BurgerLevelup),
        nameof(GuideStep.ManagerDraw),
        nameof(CCGuideStep.ShopButton),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_bubble_keeps_clear_of_every_control_and_text_on_the_screen(string step)
    {
        using var guide = new GuideGame(save => Played(save, step));
        var game = guide.Game;
        switch (step)
        {
            // With the panel closed, this step's hand points at the button that opens it. Tapping
            // that button first makes the test judge the bubble inside the panel.
            case nameof(GuideStep.BurgerLevelup):
                game.Tap(game.Line(0).GetLevelupButton());
                break;
            // This step's hand points into the manager choice, which opens from the seat on the
            // line.
            case nameof(GuideStep.ManagerDraw):
                game.Run(2);
                game.Tap(game.Line(0).GetManagerButton());
                break;
            // The hint is asked for directly, so the test does not depend on what would bring it
            // up in play.
            case nameof(CCGuideStep.ShopButton):
                GuideHelper.Instance.CCGuide(CCGuideStep.ShopButton);
                break;
        }

        AssertBubbleHidesNothing(guide, step);
    }

    [Fact]
    public void Back_on_the_floor_after_the_first_manager_the_managers_tab_bubble_leaves_the_customer_call_clear()
    {
        using var guide = new GuideGame(save => Played(save, nameof(GuideStep.ManagerDraw)));
        var game = guide.Game;
        game.Run(2);
        game.Tap(game.Line(0).GetManagerButton());
        guide.FollowHand(nameof(GuideStep.ManagerDraw));
        var draw = UIFormId.DrawForm.GetOpen<DrawForm>() ?? throw new InvalidOperationException("the draw did not open");
        // The tap on the background is held back until the draw may be closed, which is only after
        // its reveal.
        game.RunUntil(() => draw.AbleToClose, 10, "the draw never finished its reveal");
        game.Tap(draw.Root.Find(DrawFormTemplate.BackgroundPath)!);
        guide.FollowHand(nameof(GuideStep.ManagerSpecified));
        guide.FollowHand(nameof(GuideStep.ManagerBoost));
        // This hint first points at the way out of the manager choice. Following it closes the
        // choice, and only then does the hand move to the tab that is checked below.
        guide.FollowHand(nameof(CCGuideStep.ManagerButton), seconds: 5);
        game.Run(1);
        guide.AssertPointsAt(nameof(CCGuideStep.ManagerButton), game.Hud.ManagerCollectionButton.Node, seconds: 5);

        // A hidden call cannot be covered, so without this the check below could pass while saying
        // nothing about it.
        Assert.True(game.Hud.CustomerButton.Node.ActiveInHierarchy, "the call is on show");
        AssertBubbleHidesNothing(guide, nameof(CCGuideStep.ManagerButton));
    }

    [Fact]
    public void On_the_directors_page_the_purchase_bubble_hides_no_control_and_keeps_off_the_words_of_the_first_office()
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(30);
            save.SetNewRebuildLevel(2);
            save.SetMedalCount(1000);
        }, tutorialPlayed: true);
        // Following the tab's hint opens the directors' page, where the purchase hint takes over.
        guide.FollowHand(nameof(CCGuideStep.DirectorButton));
        var step = nameof(CCGuideStep.DirectorBuy);
        guide.WaitForHand(step, seconds: 60);
        guide.Game.Run(1);
        var area = BubbleArea(step);

        var controls = Reachable(GuideGame.Hand(step)!.Node.Parent!).Where(shown => !shown.Area.Intersect(area).IsEmpty).Select(shown => shown.Node.Path);
        Assert.Empty(controls);

        // No place on this page is clear of every text box; a centred line's words must keep a clear margin from it.
        var first = UIFormId.DirectorForm.GetOpen<DirectorForm>()!.GetGuideBuyButton()!.Node.Parent!;
        foreach (var path in new[] { DirectorItemTemplate.Name, DirectorItemTemplate.Desc })
        {
            var text = first.Find(path)!;
            var label = text.GetComponent<Label>()!;
            var box = DesignArea(text, label.LocalBounds);
            // The words are taken as centred in their box and never wider than it. Words 300 wide
            // in a box of 500 give a strip of 348, the margin of 24 being added on both sides;
            // words of 700 wrap, so the strip is 548.
            var words = Rect.FromCenter(box.Center, new Vector2(Math.Min(box.Width, WordsWidth(label)) + (2f * WordsMargin), box.Height));
            Assert.True(words.Intersect(area).IsEmpty, $"the bubble ({area.X:F0}..{area.Max.X:F0}, {area.Y:F0}..{area.Max.Y:F0}) comes within {WordsMargin} of the words of {text.Path} ({words.X + WordsMargin:F0}..{words.Max.X - WordsMargin:F0})");
        }
    }

    /// <summary>
    /// How wide a line's words are drawn, as the game's font sets them: a Chinese character a full em, a Latin letter,
    /// digit or space about a third of one (the English descriptions of the offices measure 0.34 em a character).
    /// </summary>
    private static float WordsWidth(Label label) =>
        label.Text.Sum(c => c > 0x2E80 ? label.FontSize : label.FontSize * LatinEm);

    /// <summary>With six tabs the directors' sits left of the call; with five, right under it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_first_rebuild_the_directors_tab_hand_lies_over_no_control_but_its_tab(bool shopTab)
    {
        using var guide = new GuideGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(30);
            save.SetNewRebuildLevel(2);
            save.SetMedalCount(1000);
        }, tutorialPlayed: true);
        // Switched before the hand appears, so that the hand is placed for the row of tabs under
        // test.
        guide.Game.Hud.ShopButton.Node.SetActive(shopTab);
        var step = nameof(CCGuideStep.DirectorButton);
        guide.WaitForHand(step, seconds: 60);
        guide.Game.Run(1);
        var hand = GuideGame.Hand(step)!;
        Assert.True(guide.Game.Hud.CustomerButton.Node.ActiveInHierarchy, "the call is on show");

        // The finger and the fist at rest sampled closely, and as far as the tap draws them back.
        var pointer = hand.Node.Find(GuideHandTemplate.PointerPath)!;
        var points = new List<Vector2>();
        foreach (var part in new[] { GuideHandTemplate.FingerArea, GuideHandTemplate.PalmArea })
        {
            // Eleven by eleven points, edges included, for each of the two areas, which makes 242
            // in all.
            for (var i = 0; i <= 10; i++)
            {
                for (var j = 0; j <= 10; j++)
                {
                    // The lengthened height runs from the top edge past the lower one by the tap's
                    // travel. With Y 0, height 100 and a travel of 20, the samples go from 100
                    // down to -20 in steps of 12. TransformPoint then applies the pointer's turn,
                    // so a slanted hand is tested by its real shape and not by a bounding box.
                    var height = part.Height + GuideHandTemplate.TapTravel;
                    points.Add(pointer.TransformPoint(new Vector2(part.X + (part.Width * i / 10f), part.Max.Y - (height * j / 10f))));
                }
            }
        }

        // The tab the hand points at is left out, as the hand is meant to lie on it.
        var covered = Reachable(hand.Node.Parent!)
            .Where(control => control.Node != guide.Game.Hud.DirectorButton.Node && points.Any(control.Area.Contains))
            .Select(control => $"{control.Node.Path} ({control.Area.X:F0}..{control.Area.Max.X:F0}, {control.Area.Y:F0}..{control.Area.Max.Y:F0})")
            .ToList();
        Assert.True(covered.Count == 0, $"the hand at {hand.Node.LocalPosition}, turned {pointer.LocalRotation}, lies over {string.Join(", ", covered)}");
    }

    [Fact]
    public void A_hints_words_fade_in_with_its_hand_and_never_show_before_it()
    {
        using var guide = new GuideGame(save => Played(save, nameof(CCGuideStep.ShopButton)));
        GuideHelper.Instance.CCGuide(CCGuideStep.ShopButton);
        var seen = new List<(float Hand, float Words)>();
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            guide.Game.Headless.RunFrames(1);
            // Frames before the hand points are skipped, so the first entry is the start of its
            // fade.
            if (GuideGame.Hand(nameof(CCGuideStep.ShopButton)) is { IsPointing: true } hand)
            {
                seen.Add((hand.Node.Find(GuideHandTemplate.PointerPath)!.Alpha, hand.Node.Find(GuideHandTemplate.BubblePath)!.Alpha));
            }
        }

        // Needed first: Assert.All accepts an empty list, and the indexing below would throw
        // without a clear message.
        Assert.NotEmpty(seen);
        Assert.True(seen[0].Hand < 1f, "the hand pops in rather than appearing whole");
        Assert.All(seen, alphas => Assert.True(alphas.Words <= alphas.Hand + 0.01f, $"words at {alphas.Words:F2} beside a hand at {alphas.Hand:F2}"));
        // The last sample must be fully opaque for both, so the fade has to finish within the 180
        // frames.
        Assert.Equal((1f, 1f), seen[^1]);
    }

    /// <summary>A save just before the step, with the first line open at the level the step needs and coins to spare.</summary>
    private static void Played(PersistentDataComponent save, string step)
    {
        // Pairs the last step stored as done with the level of the first line. ManagerDraw stores
        // BurgerLevelup at level 5, the level that brings the manager's seat, because the test
        // still taps the seat itself. The default serves the hints, which need the opening chain
        // to be well behind the player.
        var (stored, lineLevel) = step switch
        {
            nameof(GuideStep.UnlockFirstStation) => (GuideStep.UnKnown, 1),
            nameof(GuideStep.ManualElevator) => (GuideStep.ManualProduct, 1),
            nameof(GuideStep.ManualCustomer) => (GuideStep.ManualElevator, 1),
            nameof(GuideStep.BurgerLevelup) => (GuideStep.BurgerLevelupFormShow, 1),
            nameof(GuideStep.ManagerDraw) => (GuideStep.BurgerLevelup, 5),
            _ => (GuideStep.PlayerLevelup1, 8),
        };
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)stored);
        save.SetCoinCount(new BigInteger(5_000_000));
        // For the unlock step the first line must stay locked, so its status and level are left
        // untouched.
        if (stored != GuideStep.UnKnown)
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, lineLevel);
        }
    }

    private static void AssertBubbleHidesNothing(GuideGame guide, string step)
    {
        guide.WaitForHand(step, seconds: 60);

        // A form slides in and the hand settles on its control before the bubble takes its final place.
        guide.Game.Run(1);
        var hand = GuideGame.Hand(step)!;
        var area = BubbleArea(step);

        // All offenders are gathered before the assert, so one failure names each covered control
        // or text with its bounds.
        var hidden = Reachable(hand.Node.Parent!)
            .Concat(ReadableTexts(hand.Node.Parent!))
            .Where(shown => !shown.Area.Intersect(area).IsEmpty)
            .Select(shown => $"{shown.Node.Path} ({shown.Area.X:F0}..{shown.Area.Max.X:F0}, {shown.Area.Y:F0}..{shown.Area.Max.Y:F0})")
            .ToList();
        Assert.True(hidden.Count == 0, $"the bubble of {step} at ({area.X:F0}..{area.Max.X:F0}, {area.Y:F0}..{area.Max.Y:F0}) hides {string.Join(", ", hidden)}");
    }

    private static Rect BubbleArea(string step)
    {
        var bubble = GuideGame.Hand(step)!.Node.Find(GuideHandTemplate.BubblePath)!;
        // An inactive bubble would still have bounds, and comparing those would prove nothing.
        Assert.True(bubble.ActiveInHierarchy, $"the bubble of {step} is not on show");
        return DesignArea(bubble, bubble.GetComponent<Renderable>()!.LocalBounds);
    }

    /// <summary>The controls a press at their centre reaches, leaving out a dialog's shade, which covers the whole screen.</summary>
    private static IEnumerable<(Node Node, Rect Area)> Reachable(Node guideLayer)
    {
        var stage = GameEntry.Stage;
        var hitTester = new HitTester();
        // Hit tests work in canvas coordinates, hence the conversion. A control stays only if the
        // press at its centre is handled by that very node, so one lying under an open form drops
        // out even when its edges show.
        return PressableLayout.Collect(except: guideLayer)
            .Where(control => control.Area.Width < stage.Canvas.Width / 2f)
            .Where(control => GuideHand.PressHandlerOf(hitTester.HitTest(stage, stage.Canvas.DesignToCanvas(control.Area.Center))) == control.Node);
    }

    /// <summary>Every text drawn on top at its centre, on the interface and on the floor.</summary>
    private static IEnumerable<(Node Node, Rect Area)> ReadableTexts(Node guideLayer)
    {
        var stage = GameEntry.Stage;
        var labels = new List<Label>();
        stage.UiRoot.GetComponentsInChildren(labels);
        var floorLabels = new List<Label>();
        stage.WorldRoot.GetComponentsInChildren(floorLabels);
        var texts = labels.Concat(floorLabels)
            .Where(label => label.Text.Length > 0 && label.IsActiveAndEnabled)
            .Select(label => (label.Node, Area: DesignArea(label.Node, label.LocalBounds)))
            .ToList();
        // Centres, results and texts share one index. The texts are therefore put into a list
        // first, so that drawn[i] answers for the text at i.
        var centres = texts.Select(text => stage.Canvas.DesignToCanvas(text.Area.Center)).ToArray();
        var drawn = new Node?[centres.Length];
        new HitTester().DrawnAtEach(stage, centres, drawn, guideLayer);
        return texts.Where((text, i) => drawn[i] == text.Node);
    }

    private static Rect DesignArea(Node node, Rect local)
    {
        var stage = GameEntry.Stage;
        // All four corners are transformed, since two would not bound a turned node. Interface
        // points are already in design coordinates, while floor points go through the camera.
        var corners = new[] { local.Min, local.Max, new Vector2(local.X, local.Max.Y), new Vector2(local.Max.X, local.Y) }
            .Select(corner => node.TransformPoint(corner))
            .Select(point => node.Root == stage.UiRoot ? point : stage.Camera.WorldToDesign(point))
            .ToArray();
        return Rect.Bounds(corners[0], corners[1], corners[2], corners[3]);
    }
}
