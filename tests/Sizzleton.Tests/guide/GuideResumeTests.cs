namespace Sizzleton.Tests.Guide;

/// <summary>Where a saved game picks the tutorial up: a player who has been here before is never walked through it again.</summary>
public sealed class GuideResumeTests
{
    private const int FirstBurger = 101;

    [Fact]
    public void A_save_carried_over_from_an_earlier_version_skips_the_whole_tutorial()
    {
        using var guide = new GuideGame(save => save.SetStringValue("SZ_CoinCount", "5000"));
        guide.Game.Run(3);

        Assert.Equal((int)GuideStep.Completed, GuideGame.Stored);
        Assert.Empty(GuideGame.Hands);
        Assert.True(guide.Game.Elevator.Node.ActiveSelf);
        Assert.True(guide.Game.Hud.LevelPanel.ActiveSelf);
        Assert.Empty(guide.Reported);
    }

    /// <summary>
    /// Saves written before the tutorial kept its place, or by hand: each resumes at the first step the rest of the save
    /// does not show played, or, for a number that is no step, after the last step below it, and says so.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1, 1, GuideStep.UnlockFirstStation, "behind the save", "ManualProduct")]
    [InlineData(null, 3, 1, 1, GuideStep.BurgerLevelup, "behind the save", null)]
    [InlineData(null, 3, 6, 1, GuideStep.PlayerLevelup3, "behind the save", null)]
    [InlineData(null, 3, 2, 2, GuideStep.Completed, "behind the save", null)]
    [InlineData(2, 3, 3, 1, GuideStep.PlayerLevelup2, "behind the save", null)]
    [InlineData(11, 8, 1, 1, GuideStep.ManagerBoost, "no step of the tutorial", null)]
    [InlineData(12, 8, 1, 1, GuideStep.ManagerBoost, "no step of the tutorial", null)]
    [InlineData(99, 8, 1, 1, GuideStep.Completed, "no step of the tutorial", null)]
    [InlineData(-4, 0, 1, 1, GuideStep.UnKnown, "no step of the tutorial", "UnlockFirstStation")]
    public void A_saved_step_behind_the_save_or_no_step_at_all_resumes_at_the_first_step_not_played(
        int? stored, int lineLevel, int playerLevel, int rebuildLevel, GuideStep resumed, string warning, string? hand)
    {
        using var guide = new GuideGame(save =>
        {
            if (stored is { } number)
            {
                save.SetIntValue(GuideHelper.SeqGuideKey, number);
            }

            save.SetMigrateFlag();
            if (lineLevel > 0)
            {
                save.SetBurgerStatus(FirstBurger, false);
                save.SetBurgerLevel(FirstBurger, lineLevel);
            }

            save.SetPlayerLevel(playerLevel);
            save.SetNewRebuildLevel(rebuildLevel);
        });
        guide.Game.Run(2);

        Assert.Equal((int)resumed, GuideGame.Stored);
        Assert.Contains(guide.Warnings, line => line.Contains(warning, StringComparison.Ordinal) && line.Contains(GuideHelper.SeqGuideKey, StringComparison.Ordinal));
        Assert.Equal(hand is null ? [] : [hand], GuideGame.Guide.GuideHands.Values.Select(shown => shown.StepName));
    }

    /// <summary>Each step a restart starts at once, with what it brings into view; the others wait for their own moment.</summary>
    [Theory]
    [InlineData(GuideStep.ManualProduct, "ManualElevator")]
    [InlineData(GuideStep.ManualElevator, "ManualCustomer")]
    [InlineData(GuideStep.ManualCustomer, "BurgerLevelupFormShow")]
    [InlineData(GuideStep.BurgerLevelupFormShow, "BurgerLevelup")]
    [InlineData(GuideStep.ManagerHire, "ManagerDraw")]
    public void A_save_at_a_known_step_resumes_at_the_next_one_without_a_word(GuideStep stored, string next)
    {
        using var guide = new GuideGame(save =>
        {
            save.SetIntValue(GuideHelper.SeqGuideKey, (int)stored);
            save.SetBurgerStatus(FirstBurger, false);
            save.SetBurgerLevel(FirstBurger, stored >= GuideStep.ManagerHire ? 5 : 1);
        });

        guide.WaitForHand(next);
        Assert.True(guide.Game.Elevator.Node.ActiveSelf);
        Assert.Equal((int)stored, GuideGame.Stored);
        Assert.DoesNotContain(guide.Warnings, line => line.Contains(GuideHelper.SeqGuideKey, StringComparison.Ordinal));
    }
}
