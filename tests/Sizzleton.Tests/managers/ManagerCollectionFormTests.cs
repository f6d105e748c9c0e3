/*
 * Runs the managers page inside a real game and checks what its tabs, slot count and boost-all
 * button show against the save behind them. Each test builds a ManagerFormsGame first, because
 * Save and Manager read the storage and tables that game sets up. It then puts managers on
 * stations or in the free list, and only then opens the page through the HUD. Short runs of game
 * time separate an action from the reading of its result.
 */
using Sizzleton.Host.Rendering;
using static Sizzleton.Tests.Managers.ManagerFormsGame;

namespace Sizzleton.Tests.Managers;

/// <summary>The managers page: what each tab lists in which order, the count against the slots, and boost-all.</summary>
public sealed class ManagerCollectionFormTests
{
    [Fact]
    public void The_line_tab_lists_the_working_managers_by_line_then_the_free_ones_and_the_elevator_tab_only_free_ones()
    {
        using var game = new ManagerFormsGame();
        var first = Manager(1);
        var third = Manager(6);
        var free = Manager(2);
        // Skill 26 makes an elevator manager, so this one must be missing from the line tab and be
        // the only one on the elevator tab.
        var freeElevator = Manager(26);
        Save.SetBurgerManager(FirstBurger, first);
        Save.SetBurgerManager(ThirdBurger, third);
        Save.AddManager(free, 0);
        Save.AddManager(freeElevator, 0);

        var page = game.OpenCollection();
        game.Game.Run(0.1);

        Assert.Equal([first.Id, third.Id], page.WSpeManagers.Select(m => m.Id));
        // Two working managers plus one free line manager make three; the free elevator manager is
        // not counted here.
        Assert.Equal(3, page.List(ManagerCollectionForm.WorkstationIndex).Count);
        var cells = Enumerable.Range(0, 3).Select(i => page.Board(ManagerCollectionForm.WorkstationIndex, i)!).ToArray();
        Assert.Equal([first.Id, third.Id, free.Id], cells.Select(b => b.ManagerData!.Id));
        Assert.Equal(["Line_Name", "Line_Name", "manager_free"], cells.Select(b => b.NumberText.Term));
        // The number shown is the line's place, not its burger id: 101 gives 1 and 103 gives 3,
        // with the empty second line leaving a gap.
        Assert.Equal(["1", "3"], cells.Take(2).Select(b => b.NumberText.Parameters["Int"]?.ToString()));
        Assert.Equal([FirstBurger, ThirdBurger], cells.Take(2).Select(b => b.BurgerType));
        Assert.All(cells, b => Assert.False(b.AssignButton.Node.ActiveSelf || b.UnassignButton.Node.ActiveSelf));
        Assert.All(cells, b => Assert.True(b.FireButton.Node.ActiveSelf));

        page.SelectTab(ManagerCollectionForm.ElevatorIndex);
        game.Game.Run(0.1);
        Assert.True(page.ElevatorManagerPanel.ActiveSelf);
        Assert.False(page.WorkStationManagerPanel.ActiveSelf);
        Assert.Equal(1, page.List(ManagerCollectionForm.ElevatorIndex).Count);
        Assert.Equal(freeElevator.Id, page.Board(ManagerCollectionForm.ElevatorIndex, 0)!.ManagerData!.Id);
        // The count covers all four managers, working or free and of either kind, although this
        // tab lists one.
        Assert.Equal("4", page.ManagerCountText.Text);
    }

    /// <summary>
    /// Four managers are kept in each case, so 5 slots leave room, 4 are exactly full and still not
    /// red, and 3 are one too few.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void The_count_turns_red_only_when_more_managers_are_kept_than_there_are_slots(int slots, bool red)
    {
        using var game = new ManagerFormsGame(save => save.SetManagerMaxSlot(slots, 1));
        foreach (var skill in new[] { 1, 2, 26, 41 })
        {
            Save.AddManager(Manager(skill), 0);
        }

        var page = game.OpenCollection();
        Assert.Equal(("4", slots.ToString(System.Globalization.CultureInfo.InvariantCulture)), (page.ManagerCountText.Text, page.ManagerMaxCntText.Text));
        Assert.Equal(red ? ManagerCollectionForm.OverSlotsColor : ManagerCollectionForm.WithinSlotsColor, page.ManagerCountText.Color);
    }

    [Fact]
    public void Boost_all_starts_every_ready_working_skill_in_one_notice_and_says_so_and_then_finds_none_ready()
    {
        using var game = new ManagerFormsGame();
        var ready = Manager(1);
        var cooling = Manager(6);
        var lobby = Manager(41);
        var free = Manager(2);
        Save.SetBurgerManager(FirstBurger, ready);
        Save.SetBurgerManager(SecondBurger, cooling);
        Save.SetStoreManager(lobby, 0);
        Save.AddManager(free, 0);
        // Stamps a cool-down that starts now, so the second line's manager is assigned but not
        // ready when the button is clicked.
        Save.SetManagerCDTime(cooling.Id);
        var page = game.OpenCollection();

        page.BtnBoostAll.Click();
        game.Game.Run(0.1);

        // One notice carries both started managers, keyed by station. The cooling one and the free
        // one are absent from it.
        var all = Assert.Single(game.Heard.OfType<ManagerBoostAllEvent>());
        Assert.Equal(
            new Dictionary<string, string> { [ProcedureMain.WorkStationKey(FirstBurger)] = ready.Id, [ProcedureMain.kLobby] = lobby.Id },
            all.Managers.ToDictionary(p => p.Key, p => p.Value.Id));
        Assert.Equal(game.Clock.Now, Save.GetManagerBoostTime(ready.Id));
        // DateTime.MinValue is what the save returns when no run is recorded, so the free manager
        // was not started.
        Assert.Equal(DateTime.MinValue, Save.GetManagerBoostTime(free.Id));
        Assert.Equal(ready.SkillId, game.Game.Main.GetActivedWorkStationSkill(FirstBurger)?.Id);
        Assert.Null(game.Game.Main.GetActivedWorkStationSkill(SecondBurger));
        Assert.Equal(lobby.SkillId, game.Game.Main.GetActivedLobbySkill()?.Id);
        Assert.Equal(SkillState.Skill, page.Board(ManagerCollectionForm.WorkstationIndex, 0)!.ShownState);
        Assert.Equal(ManagerCollectionForm.SkillActiveTerm, TipTerm());

        // Two seconds on, the started skills still run and the other still cools. The second click
        // therefore adds no notice, and the single one found below is the first click's.
        game.Wait(2);
        page.BtnBoostAll.Click();
        game.Game.Run(0.1);
        Assert.Single(game.Heard.OfType<ManagerBoostAllEvent>());
        Assert.Equal(ManagerCollectionForm.SkillNoActiveTerm, TipTerm());
    }

    /// <summary>
    /// Gives null when the tip form is not open or its label is not found, so a missing tip fails
    /// the comparison instead of throwing.
    /// </summary>
    private static string? TipTerm() =>
        UIFormId.TipMessageForm.GetOpen<TipMessageForm>()?.Root.Find(TipMessageFormTemplate.TextTip)?.GetComponent<Label>()?.Term;
}
