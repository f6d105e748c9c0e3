using Sizzleton.Desktop.Tests.Managers;
using Sizzleton.Host.Scene;

namespace Sizzleton.Desktop.Tests.Guide;

/// <summary>
/// The tutorial's hand in the real window, in every language: on the floor for a fresh save, on the elevator and the
/// customer call, inside the level-up panel
/// and the manager choice, on the level-up button of a bar the save left full, and on the HUD's tab bar, the managers tab's among the floor's controls once the first
/// manager is at work, the directors tab's after a rebuild and then the first director's purchase; its bubble must stay legible wherever it goes.
/// </summary>
public sealed class GuideScreenTests
{
    private const int FirstLine = 101;

    [DisplayFact]
    public void The_hand_points_on_the_floor_in_a_form_and_at_a_tab_in_every_language()
    {
        foreach (var language in GameLanguages.All)
        {
            ShootAll(language.Name);
        }
    }

    private static void ShootAll(string language)
    {
        using (var fresh = new HeadlessScreen(language, _ => { }))
        {
            Shoot(fresh, nameof(GuideStep.UnlockFirstStation), $"guide-floor-{language}.png");
        }

        using (var elevator = new HeadlessScreen(language, save => Played(save, GuideStep.ManualProduct, lineLevel: 1)))
        {
            Shoot(elevator, nameof(GuideStep.ManualElevator), $"guide-elevator-{language}.png");
        }

        using (var call = new HeadlessScreen(language, save => Played(save, GuideStep.ManualElevator, lineLevel: 1)))
        {
            Shoot(call, nameof(GuideStep.ManualCustomer), $"guide-call-{language}.png");
        }

        using (var panel = new HeadlessScreen(language, save => Played(save, GuideStep.BurgerLevelupFormShow, lineLevel: 1)))
        {
            Tap(panel, panel.Main.GameScene!.WorkStations[0].GetLevelupButton()!.Node);
            Shoot(panel, nameof(GuideStep.BurgerLevelup), $"guide-levelup-{language}.png", inForm: UIFormId.BurgerForm);
        }

        using (var choice = new HeadlessScreen(language, save => Played(save, GuideStep.BurgerLevelup, lineLevel: 5)))
        {
            choice.Run(2);
            Tap(choice, choice.Main.GameScene!.WorkStations[0].GetManagerButton()!.Node);
            Shoot(choice, nameof(GuideStep.ManagerDraw), $"guide-manager-{language}.png", inForm: UIFormId.ManagerChooseForm);
        }

        using (var levelBar = new HeadlessScreen(language, save =>
        {
            Played(save, GuideStep.ManagerBoost, lineLevel: 5);
            save.SetScore(new BigInteger(1_000_000_000));
        }))
        {
            Shoot(levelBar, nameof(GuideStep.PlayerLevelup1), $"guide-level-bar-{language}.png");
        }

        using (var managers = new HeadlessScreen(language, save => Played(save, GuideStep.BurgerLevelup, lineLevel: 5)))
        {
            HireTheFirstManager(managers);
            Shoot(managers, nameof(CCGuideStep.ManagerButton), $"guide-managers-tab-{language}.png");
        }

        using (var rebuilt = new HeadlessScreen(language, Rebuilt))
        {
            Shoot(rebuilt, nameof(CCGuideStep.DirectorButton), $"guide-directors-tab-{language}.png");
            Tap(rebuilt, rebuilt.Main.GameForm!.DirectorButton.Node);
            Shoot(rebuilt, nameof(CCGuideStep.DirectorBuy), $"guide-director-buy-{language}.png", inForm: UIFormId.DirectorForm);
        }

        using var tab = new HeadlessScreen(language, save => Played(save, GuideStep.PlayerLevelup1, lineLevel: 8));
        GuideHelper.Instance.CCGuide(CCGuideStep.ShopButton);
        Shoot(tab, nameof(CCGuideStep.ShopButton), $"guide-tab-{language}.png");
    }

    /// <summary>Recruits, assigns and boosts the first manager and closes the choice, back on the floor with the managers tab's hint.</summary>
    private static void HireTheFirstManager(HeadlessScreen screen)
    {
        screen.Run(2);
        Tap(screen, screen.Main.GameScene!.WorkStations[0].GetManagerButton()!.Node);
        WaitForHand(screen, nameof(GuideStep.ManagerDraw));
        var choice = UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>()!;
        Tap(screen, choice.RecruitButton.Node);
        Assert.True(screen.Headless.RunUntil(() => UIFormId.DrawForm.GetOpen<DrawForm>() is { AbleToClose: true }, 600), "the draw never finished its reveal");
        Tap(screen, UIFormId.DrawForm.GetOpen<DrawForm>()!.Root.Find(DrawFormTemplate.BackgroundPath)!);
        WaitForHand(screen, nameof(GuideStep.ManagerSpecified));
        Tap(screen, choice.ListBoard(0)!.AssignButton.Node);
        WaitForHand(screen, nameof(GuideStep.ManagerBoost));
        Tap(screen, choice.AssignedBoard!.BoostButton.Node);
        WaitForHand(screen, nameof(CCGuideStep.ManagerButton));
        Tap(screen, choice.CloseButton!.Node);
        Assert.True(screen.Headless.RunUntil(() => UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>() is null, 600), "the choice never closed");
    }

    private static void WaitForHand(HeadlessScreen screen, string step) =>
        Assert.True(screen.Headless.RunUntil(() => Hand(step)?.IsPointing == true, 600), $"the hand of {step} never pointed");

    private static void Played(PersistentDataComponent save, GuideStep step, int lineLevel)
    {
        save.SetMigrateFlag();
        save.SetIntValue(GuideHelper.SeqGuideKey, (int)step);
        save.SetBurgerStatus(FirstLine, false);
        save.SetBurgerLevel(FirstLine, lineLevel);
        save.SetCoinCount(new BigInteger(5_000_000));
    }

    /// <summary>Rebuilt once, well on in the second stage, with medals for a director: the directors' and the factory upgrade's hints start together.</summary>
    private static void Rebuilt(PersistentDataComponent save)
    {
        Played(save, GuideStep.Completed, lineLevel: 5);
        save.SetPlayerLevel(30);
        save.SetNewRebuildLevel(2);
        save.SetMedalCount(1000);
    }

    private static void Tap(HeadlessScreen screen, Node node)
    {
        screen.Headless.Injector.Tap(node);
        screen.Run(1);
    }

    private static void Shoot(HeadlessScreen screen, string step, string fileName, UIFormId? inForm = null)
    {
        Assert.True(
            screen.Headless.RunUntil(() => Hand(step)?.IsPointing == true, 600),
            $"the hand of {step} never pointed" + (inForm is { } form && UIExtension.GetUIForm((int)form) is null ? $" ({form} is not open)" : string.Empty));

        // Let the form finish sliding in and the hand its pop.
        screen.Run(1);
        var frame = screen.Shoot(fileName);
        Assert.True(frame.DistinctColors() > 200, $"{fileName} is blank or flat");
    }

    private static GuideHand? Hand(string step) =>
        GuideHelper.Instance.GuideHands.Values.Concat(GuideHelper.Instance.CCGuideHands.Values).FirstOrDefault(hand => hand.StepName == step);
}
