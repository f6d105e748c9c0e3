namespace Sizzleton.Desktop.Tests.Managers;

/// <summary>
/// A new player's first manager, by taps on what the screen shows: the line's manager seat, the recruit, the
/// briefcase, the assignment, then the manager working the line alone and its skill counting down.
/// </summary>
public sealed class FirstManagerJourneyTests
{
    private const int FirstLine = 101;

    [DisplayFact]
    public void A_first_line_manager_is_recruited_assigned_works_the_line_alone_and_counts_its_skill_down()
    {
        using var screen = new HeadlessScreen("English", save =>
        {
            save.SetBurgerStatus(FirstLine, false);
            save.SetBurgerLevel(FirstLine, 5);

            // Past the tutorial, whose first manager is boosted inside the choice before the choice may close.
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);
        });
        var line = screen.Main.GameScene!.WorkStations[0];
        var headless = screen.Headless;

        headless.Injector.Tap(line.GetManagerButton()!.Node);
        screen.Run(1);
        var choice = UIFormId.ManagerChooseForm.GetOpen<ManagerChooseForm>() ?? throw new InvalidOperationException("the choice did not open");
        headless.Injector.Tap(choice.RecruitButton.Node);
        screen.Run(4);
        var draw = UIFormId.DrawForm.GetOpen<DrawForm>() ?? throw new InvalidOperationException("the draw did not open");
        Assert.True(draw.AbleToClose, "the draw never finished its reveal");
        headless.Injector.Tap(draw.Root.Find(DrawFormTemplate.BackgroundPath)!);
        screen.Run(1);

        var board = choice.ListBoard(0) ?? throw new InvalidOperationException("the recruit is not listed");
        headless.Injector.Tap(board.AssignButton.Node);
        screen.Run(1);
        Assert.True(line.AutoMaking, "the manager does not work the line");
        choice.CloseButton!.Click();
        screen.Run(1);

        var figure = Assert.Single(line.Children.OfType<WorkStationManager>());
        var before = line.Value;
        screen.Run(10);
        Assert.True(line.Value > before, "the line made nothing without taps");

        headless.Injector.Tap(figure.Root.Find(ManagerFigureTemplate.SkillButtonPath)!);
        screen.Run(2);
        Assert.Equal(SkillState.Skill, figure.State);
        Assert.NotNull(screen.Main.GetActivedWorkStationSkill(FirstLine));
        screen.Shoot("managers-first-manager-at-work.png");
    }
}
