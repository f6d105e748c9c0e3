/*
 * Drives the manager collection page, the slot dialog and the dismissal dialog in a running game,
 * then reads the outcome back from the save, the heard events and the page's own texts. Each test
 * prepares a save, opens the collection, taps through to a dialog and lets game time run before it
 * asserts. Purchases and dismissals are triggered twice in a row where a double tap or a repeated
 * video result could pay out twice, and the totals afterwards must match a single one.
 */
using static Sizzleton.Tests.Managers.ManagerFormsGame;

namespace Sizzleton.Tests.Managers;

/// <summary>Buying manager slots, and dismissing managers for contracts.</summary>
public sealed class ManagerSlotAndFireTests
{
    [Fact]
    public void Slots_come_by_the_parameters_for_an_advertisement_and_for_diamonds_and_short_of_diamonds_nothing_is_charged()
    {
        // One diamond short of the fee is the closest balance that must still be refused.
        using var game = new ManagerFormsGame(save => save.SetDiamondCount(DRParamFee() - 1));
        var slots = Save.GetManagerMaxSlot(0);
        var page = game.OpenCollection();
        game.Tap(page.AddButton);
        var dialog = UIFormId.ManagerSlotForm.GetOpen<ManagerSlotForm>()!;
        Assert.False(dialog.DiamondButton.Interactable);

        // Calls the purchase directly, past the disabled button, so the refusal inside the method
        // itself is tested: slots and diamonds stay as they were and a tip appears.
        dialog.BuyWithDiamonds();
        game.Game.Run(0.1);
        Assert.Equal((slots, DRParamFee() - 1), (Save.GetManagerMaxSlot(0), Save.GetDiamondCount()));
        Assert.Equal(ManagerSlotForm.NotEnoughDiamondsTerm, UIFormId.TipMessageForm.GetOpen<TipMessageForm>()?.Root.Find(TipMessageFormTemplate.TextTip)?.GetComponent<Host.Rendering.Label>()?.Term);

        game.Tap(dialog.AdButton);
        // The video is reported finished twice for one tap, yet the slots rise by a single
        // Manager_Slot_Add and only one SlotEvent is heard.
        game.FinishVideo();
        game.FinishVideo();
        Assert.Equal(slots + DRParam.GetInt("Manager_Slot_Add"), Save.GetManagerMaxSlot(0));
        Assert.Equal(SlotEvent.EventType.AdSlotAdd, Assert.Single(game.Heard.OfType<SlotEvent>()).SlotEventType);
        Assert.Equal(Save.GetManagerMaxSlot(0).ToString(System.Globalization.CultureInfo.InvariantCulture), page.ManagerMaxCntText.Text);

        game.Game.Run(1);
        // With the fee plus 7 in hand, exactly 7 left after two clicks shows that one fee was
        // taken.
        Save.SetDiamondCount(DRParamFee() + 7);
        UIFormId.ManagerSlotForm.Open();
        game.Game.Run(0.6);
        dialog = UIFormId.ManagerSlotForm.GetOpen<ManagerSlotForm>()!;
        Assert.True(dialog.DiamondButton.Interactable);
        dialog.DiamondButton.Click();
        dialog.DiamondButton.Click();
        game.Game.Run(0.1);
        // Both additions stack on the starting count, the one from the advertisement and the one
        // from diamonds.
        Assert.Equal(slots + DRParam.GetInt("Manager_Slot_Add") + DRParam.GetInt("Manager_Slot_Buy"), Save.GetManagerMaxSlot(0));
        Assert.Equal(7, Save.GetDiamondCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dismissal_pays_the_contract_raised_by_the_recruitment_director_twice_after_an_ad_and_only_once(bool withAd)
    {
        const int directorLevel = 5;
        using var game = new ManagerFormsGame(save => save.SetDirectorLevel(DirectorType.Recruitment, directorLevel));
        var manager = Manager(5);
        Save.AddManager(manager, 0);
        // Starting from 3 instead of zero shows that the reward is added to the contracts already
        // held and does not replace them.
        Save.SetContractCount(3);
        var page = game.OpenCollection();
        game.Tap(page.Board(ManagerCollectionForm.WorkstationIndex, 0)!.FireButton);
        var dialog = UIFormId.ManagerFireForm.GetOpen<ManagerFireForm>()!;

        // The Recruitment director adds its Param, as a whole percent, of the skill's contract, cut to an integer.
        var contract = SkillOf(manager).Contract;
        var percent = (int)(100 * DataTableExtension.Table<DRDirector>().GetDataRow(d => d.Type == DirectorType.Recruitment && d.Level == directorLevel)!.Param);
        // The bonus loses its fraction before it is added: a contract of 50 at 25 percent gives 50
        // + 1250 / 100 = 62.
        var reward = contract + (contract * percent / 100);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.PriceText.Text);

        if (withAd)
        {
            game.Tap(dialog.AdFireButton);
            game.FinishVideo();
            game.FinishVideo();
        }
        else
        {
            dialog.FireButton.Click();
            dialog.FireButton.Click();
            game.Game.Run(0.1);
        }

        // The advertisement doubles the whole reward, the director's share included: a reward of
        // 62 ends at 3 + 62 = 65 without it and 3 + 124 = 127 with it.
        Assert.Equal(3 + (withAd ? 2 * reward : reward), Save.GetContractCount());
        Assert.Empty(ManagerRoster.Unassigned());
        Assert.Equal(manager.Id, Assert.Single(game.Heard.OfType<ManagerFireEvent>()).ManagerId);
        Assert.Equal(0, page.List(ManagerCollectionForm.WorkstationIndex).Count);
        Assert.Equal("0", page.ManagerCountText.Text);
    }

    [Fact]
    public void Dismissing_a_working_line_manager_clears_its_seat_and_drops_its_running_skill()
    {
        using var game = new ManagerFormsGame();
        var manager = Manager(1);
        Save.SetBurgerManager(FirstBurger, manager);
        var page = game.OpenCollection();
        page.BoostAll();
        game.Game.Run(0.1);
        // The skill has to be running here, or its absence after the dismissal would prove
        // nothing.
        Assert.NotNull(game.Game.Main.GetActivedWorkStationSkill(FirstBurger));

        game.Tap(page.Board(ManagerCollectionForm.WorkstationIndex, 0)!.FireButton);
        game.Tap(UIFormId.ManagerFireForm.GetOpen<ManagerFireForm>()!.FireButton);

        Assert.Null(Save.GetBurgerManager(FirstBurger));
        Assert.Null(game.Game.Main.GetActivedWorkStationSkill(FirstBurger));
        // The seat is held both in the save and on the live line, so both must be emptied.
        Assert.Null(game.Game.Line(0).ManagerData);
        var taken = Assert.Single(game.Assigns);
        // The dismissal is reported as an assignment with Assign false that still carries the
        // burger type and the manager who left.
        Assert.Equal((false, FirstBurger, manager.Id), (taken.Assign, taken.BurgerType, taken.ManagerData.Id));
        Assert.Empty(page.WSpeManagers);
    }

    private static int DRParamFee() => DRParam.GetInt("Manager_Slot_BuyFee");
}
