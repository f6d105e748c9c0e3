/*
 * Drives the manager choice form inside a running game and compares three views after each action:
 * the saved data, the form's own lists and boards, and the events raised. The static import
 * supplies the helpers used throughout, such as Save, Manager, SkillOf, UnassignedIds and
 * FirstBurger. A test prepares the save in the constructor callback or before OpenChoose, then
 * taps or clicks buttons and checks the outcome. Saved times are compared with game.Clock, which
 * the tests move themselves, so skill runs and cool-downs need no real waiting.
 */
using static Sizzleton.Tests.Managers.ManagerFormsGame;

namespace Sizzleton.Tests.Managers;

/// <summary>The choice of a station's manager: assigning, swapping and taking off, its lists, and the free recruit.</summary>
public sealed class ManagerChooseFormTests
{
    private static readonly ManagerStation FirstLine = ManagerStation.Line(FirstBurger);

    [Fact]
    public void Assign_swap_and_unassign_keep_each_manager_in_one_place_and_announce_each_change_once()
    {
        // The line's manager started its skill ten seconds before the game (and its clock) started.
        ManagerData running = null!;
        // The callback fills running while the save is being prepared, so the variable is set
        // before the code below reads it.
        using var game = new ManagerFormsGame(save =>
        {
            running = Manager(2);
            save.SetBurgerManager(FirstBurger, running);
            save.SetStringValue("BoostTime_" + running.Id, "2026-12-24 11:59:50");
        });
        var older = Manager(1);
        var newer = Manager(6);
        var elevator = Manager(26);
        // Each added manager goes to the head of the saved list, so this order leaves newer,
        // elevator, older.
        foreach (var manager in new[] { older, elevator, newer })
        {
            Save.AddManager(manager, 0);
        }

        // A run found in the save is picked up at start: the line has an active skill before the
        // form is ever opened.
        Assert.Equal(running.SkillId, game.Game.Main.GetActivedWorkStationSkill(FirstBurger)?.Id);
        var form = game.OpenChoose(FirstLine);
        Assert.Equal(SkillState.Skill, form.AssignedBoard!.ShownState);

        // The seat shows its manager; the list holds the free line managers, newest first, and no elevator manager.
        Assert.True(form.AssignedPanel.ActiveSelf);
        Assert.False(form.UnsignedPanel.ActiveSelf);
        Assert.Equal(running.Id, form.AssignedBoard!.ManagerData!.Id);
        Assert.Equal([newer.Id, older.Id], form.DataList.Select(m => m.Id));
        Assert.Equal(newer.Id, form.ListBoard(0)!.ManagerData!.Id);
        Assert.False(form.PanelRecruit.ActiveSelf);

        // Row 0 holds the newest free manager, so this tap puts newer in the seat and sends
        // running back to the list.
        game.Tap(form.ListBoard(0)!.AssignButton);

        // The swapped-out manager goes first in the saved list, last in the form's, its run turned into a cool-down from now.
        Assert.Equal(newer.Id, Save.GetBurgerManager(FirstBurger)!.Id);
        Assert.Equal([running.Id, elevator.Id, older.Id], UnassignedIds());
        Assert.Equal([older.Id, running.Id], form.DataList.Select(m => m.Id));
        // MinValue stands for no saved start time, so the interrupted run cannot resume if the
        // manager is seated again.
        Assert.Equal(DateTime.MinValue, Save.GetManagerBoostTime(running.Id));
        Assert.Equal(game.Clock.Now, Save.GetManagerCDTime(running.Id));
        Assert.Equal(newer.Id, form.AssignedBoard.ManagerData!.Id);
        // A swap raises a single event, for the manager who takes the seat; the one leaving gets
        // none of its own.
        var assigned = Assert.Single(game.Assigns);
        Assert.Equal((true, SkillType.Workstation, FirstBurger, newer.Id), (assigned.Assign, assigned.SkillType, assigned.BurgerType, assigned.ManagerData.Id));
        // The skill belonged to the manager who left, so the line must lose its effect at once.
        Assert.Null(game.Game.Main.GetActivedWorkStationSkill(FirstBurger));
        Assert.Equal(newer.Id, game.Game.Line(0).ManagerData?.Id);

        // Lets more than a second pass, since presses that follow each other too closely are
        // ignored.
        game.Wait(2);
        game.Tap(form.AssignedBoard.UnassignButton);

        Assert.Null(Save.GetBurgerManager(FirstBurger));
        Assert.Equal(newer.Id, UnassignedIds().First());
        // The two lists differ in order: a manager taken off goes to the front of the saved list
        // but to the end of the open form's list.
        Assert.Equal([older.Id, running.Id, newer.Id], form.DataList.Select(m => m.Id));
        Assert.False(form.AssignedPanel.ActiveSelf);
        Assert.True(form.UnsignedPanel.ActiveSelf);
        var taken = game.Assigns.Last();
        Assert.Equal((false, newer.Id), (taken.Assign, taken.ManagerData.Id));
        // One event for the swap and one for taking off, counted over the whole test.
        Assert.Equal(2, game.Assigns.Count());
        Assert.Null(game.Game.Line(0).ManagerData);
    }

    [Fact]
    public void Assign_pressed_twice_in_one_frame_or_within_a_second_assigns_once()
    {
        // Marks the free recruit as taken, so that the form shows its list and not the recruit
        // offer.
        using var game = new ManagerFormsGame(save => save.SetManagerByUnlockFree(FirstBurger, true));
        var first = Manager(1);
        var second = Manager(6);
        Save.AddManager(first, 0);
        Save.AddManager(second, 0);
        var form = game.OpenChoose(FirstLine);

        var board = form.ListBoard(0)!;
        // Click is called directly, with no frame run between the two calls, so the second press
        // comes before the form has had a frame to redraw.
        board.AssignButton.Click();
        board.AssignButton.Click();
        game.Game.Run(0.1);
        // The newest manager, second, was in row 0. Had the second press counted, first would have
        // followed it into the seat.
        Assert.Equal(second.Id, Save.GetBurgerManager(FirstBurger)!.Id);
        Assert.Equal([first.Id], UnassignedIds());

        // Row 0 now holds first, but the press falls within the same second and must change
        // nothing.
        game.Tap(form.ListBoard(0)!.AssignButton);
        Assert.Equal(second.Id, Save.GetBurgerManager(FirstBurger)!.Id);
        Assert.Single(game.Assigns);

        // Moving the clock on by exactly one second is enough for the next press to count.
        game.Clock.Now = game.Clock.Now.AddSeconds(1);
        game.Tap(form.ListBoard(0)!.AssignButton);
        Assert.Equal(first.Id, Save.GetBurgerManager(FirstBurger)!.Id);
        Assert.Equal([second.Id], UnassignedIds());
    }

    [Fact]
    public void A_station_never_manned_offers_its_free_recruit_whose_manager_then_waits_in_the_list()
    {
        using var game = new ManagerFormsGame();
        var slots = Save.GetManagerMaxSlot(0);
        var form = game.OpenChoose(ManagerStation.Elevator);
        Assert.True(form.PanelRecruit.ActiveSelf);
        Assert.False(form.ManagerListText.Node.ActiveSelf);
        Assert.False(form.LineNumberText.Node.ActiveSelf);
        Assert.Empty(form.DataList);

        form.RecruitButton.Click();
        // The second click must not recruit again: one added slot and one stored manager are
        // expected below.
        form.RecruitButton.Click();

        // The first recruit of a kind is the skill "Manager_FirstRecruit" names for it.
        var firstRecruitSkill = DRParam.GetIntList("Manager_FirstRecruit")[1];
        // The flags and the slot are saved on the click itself, before the draw has stored its
        // manager.
        Assert.True(Save.GetElevatorManagerDraw());
        Assert.Equal(slots + 1, Save.GetManagerMaxSlot(0));
        Assert.True(Save.GotElevatorManagerByUnlockFree(0));
        game.Game.RunUntil(() => ManagerRoster.Unassigned().Count > 0, 5, "the draw never stored its recruit");
        var recruit = Assert.Single(ManagerRoster.Unassigned());
        Assert.Equal((firstRecruitSkill, SkillType.Elevator), (recruit.SkillId, recruit.SkillType));
        Assert.Contains(VantuSDKManager.EventName(SDKStatisticsEventType.ManagerHire), game.EventNames);

        // The briefcase's tap after its reveal closes the draw, and the choice lists the recruit in place of the offer.
        var draw = UIFormId.DrawForm.GetOpen<DrawForm>()!;
        game.Game.RunUntil(() => draw.AbleToClose, 10, "the draw never finished its reveal");
        // The tap is aimed at the choice form's title, but the draw lies above it and takes the
        // tap, so the draw closes.
        game.Game.Tap(form.TitleText.Node);
        game.Game.Run(0.2);
        Assert.Null(UIFormId.DrawForm.GetOpen<DrawForm>());
        Assert.False(form.PanelRecruit.ActiveSelf);
        Assert.True(form.ManagerListText.Node.ActiveSelf);
        Assert.Equal([recruit.Id], form.DataList.Select(m => m.Id));
        Assert.Equal(recruit.Id, form.ListBoard(0)!.ManagerData!.Id);
        Assert.False(form.ShouldPlayManagerAnimation);
    }

    [Fact]
    public void A_station_whose_first_recruit_was_drawn_before_recruits_a_one_star_manager_straight_into_the_list()
    {
        // The first draw is remembered but the free recruit is not marked as taken, so the offer
        // is shown while the draw form is skipped.
        using var game = new ManagerFormsGame(save => save.SetWorkStationManagerDraw(FirstBurger, true));
        var slots = Save.GetManagerMaxSlot(0);
        var form = game.OpenChoose(FirstLine);
        Assert.True(form.PanelRecruit.ActiveSelf);

        game.Tap(form.RecruitButton);

        // No waiting for a reveal here: the manager is stored by the time the tap returns.
        var recruit = Assert.Single(ManagerRoster.Unassigned());
        Assert.Equal((1, SkillType.Workstation), (SkillOf(recruit).Star, recruit.SkillType));
        Assert.Equal(slots + 1, Save.GetManagerMaxSlot(0));
        // Accepting the offer marks the free recruit as taken, and the form then shows its list in
        // place of the offer.
        Assert.True(Save.GotManagerByUnlockFree(FirstBurger));
        Assert.False(form.PanelRecruit.ActiveSelf);
        Assert.True(form.ManagerListText.Node.ActiveSelf);
        Assert.Equal([recruit.Id], form.DataList.Select(m => m.Id));
        Assert.Equal(recruit.Id, form.ListBoard(0)!.ManagerData!.Id);
    }

    [Theory]
    [InlineData(10, -1, true)]
    [InlineData(31, -1, true)]
    [InlineData(-1, 300, true)]
    [InlineData(-1, -1, true)]
    [InlineData(-1, -1, false)]
    [InlineData(-1, 300, false)]
    public void A_board_shows_the_skill_state_its_saved_times_give(int runSecondsAgo, int cooldownSecondsAgo, bool assigned)
    {
        // In the case data -1 means that this time is not saved. With both at -1 the skill is
        // ready.
        using var game = new ManagerFormsGame();
        var manager = Manager(1);
        if (assigned)
        {
            Save.SetBurgerManager(FirstBurger, manager);
        }
        else
        {
            Save.AddManager(manager, 0);
            Save.SetManagerByUnlockFree(FirstBurger, true);
        }

        if (runSecondsAgo >= 0)
        {
            // The time saved is the current clock; the wait below then moves the clock on, which
            // makes it lie that many seconds in the past.
            Save.SetManagerBoostTime(manager.Id);
        }
        else if (cooldownSecondsAgo >= 0)
        {
            Save.SetManagerCDTime(manager.Id);
        }

        // When neither time is set the maximum is -1, and the wait becomes 0.
        game.Wait(Math.Max(runSecondsAgo, cooldownSecondsAgo) is var ago && ago > 0 ? ago : 0);
        var form = game.OpenChoose(FirstLine);
        var board = assigned ? form.AssignedBoard! : form.ListBoard(0)!;
        // A board refreshes once in RefreshFrames frames, so one frame more ensures that it has
        // caught up with the saved times.
        game.Game.Headless.RunFrames(ManagerShowBoard.RefreshFrames + 1);

        // The skill of row 1 runs D seconds and cools down C; the bar is the share left of the phase.
        var skill = SkillOf(manager);
        int d = skill.Duration, c = skill.CDTime;
        // A run older than d has passed into its cool-down. If d were 30 and c 600, 10 seconds ago
        // would give Skill with 20 left and a bar of 20/30, and 31 seconds ago CD with 599 left
        // and a bar of 599/600. A ready skill shows its full duration, with a full bar in the seat
        // and an empty one in the list.
        var (state, bar, seconds) = (runSecondsAgo, cooldownSecondsAgo) switch
        {
            ( >= 0, _) when runSecondsAgo < d => (SkillState.Skill, (d - runSecondsAgo) / (float)d, d - runSecondsAgo),
            ( >= 0, _) => (SkillState.CD, (d + c - runSecondsAgo) / (float)c, d + c - runSecondsAgo),
            (_, >= 0) => (SkillState.CD, (c - cooldownSecondsAgo) / (float)c, c - cooldownSecondsAgo),
            _ => (SkillState.Ready, assigned ? 1f : 0f, d),
        };
        Assert.Equal(state, board.ShownState);
        Assert.Equal(bar, board.SkillProgressBar.FillAmount, 2);
        Assert.Equal(Global.FormatSeconds(seconds), board.CountDownText.Text);
        // A skill can be started just from the seat and just when ready; a free manager in the
        // list has no usable boost button.
        Assert.Equal(state == SkillState.Ready && assigned, board.BoostButton.Interactable);
        Assert.Equal(state == SkillState.Ready && assigned, board.ImgButton.Node.ActiveSelf);
    }

    [Fact]
    public void Boost_on_the_seat_board_starts_the_skill_once_and_registers_it_for_the_line()
    {
        using var game = new ManagerFormsGame();
        var manager = Manager(1);
        Save.SetBurgerManager(FirstBurger, manager);
        var form = game.OpenChoose(FirstLine);
        var board = form.AssignedBoard!;

        board.BoostButton.Click();
        // The second click in the same frame must not start the skill again or raise a second
        // event.
        board.BoostButton.Click();
        game.Game.Run(0.1);

        Assert.Equal(game.Clock.Now, Save.GetManagerBoostTime(manager.Id));
        var boost = Assert.Single(game.Heard.OfType<ManagerBoostEvent>());
        // The event carries GetRealDuration, not the Duration column that the countdown test
        // reads.
        Assert.Equal((FirstBurger, SkillOf(manager).GetRealDuration()), (boost.BurgerType, boost.Duration));
        Assert.Equal(manager.SkillId, game.Game.Main.GetActivedWorkStationSkill(FirstBurger)?.Id);
        Assert.Equal(SkillState.Skill, board.ShownState);
        // The start time equals the clock, so none of the run is used up and the bar is full.
        Assert.Equal(1f, board.SkillProgressBar.FillAmount);
    }
}
