/*
 * Drives the level-up panel in a running game and compares each purchase with prices worked out
 * apart from the panel. A test builds a LevelUpGame, opens the panel with a level record, picks a
 * choice and taps buy, then reads the outcome from storage, the panel and the events heard. The
 * coin balance, the storage and Global.VipCost are reached statically, and the LevelUpGame
 * constructor writes the balance, so a test that needs its own amount sets it after construction.
 * StationPrice and StationPrices give the expected costs of elevator and restaurant levels; where
 * no panel is needed, LevelUpPurchase is called directly.
 */
using Sizzleton.Host.Input;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Tests.Progression;

/// <summary>Buying through the level-up panel: what each choice buys and costs, what a purchase grants, and what the floor then does.</summary>
public sealed class LevelUpBuyingTests
{
    private static DRElevatorLevel ElevatorAt(int level) => DRElevatorLevel.GetByLevel(level)!;

    /// <summary>
    /// Read through the level 1 row, so tests that count down from the top follow the table's
    /// length instead of a fixed number.
    /// </summary>
    private static int ElevatorMax => ElevatorAt(1).MaxLevel()!.Level;

    /// <summary>
    /// The level table's rule for the elevator and the restaurant: reaching level k costs
    /// ¼k · 5^((k − 1) / 20) · 500 coins, cut to a whole number after rounding to one decimal, plus 129.
    /// </summary>
    private static BigInteger StationPrice(int level) =>
        new((long)Math.Floor((level * 0.25 * Math.Pow(5, (level - 1) / 20.0) * 500.0) + 0.05) + 129);

    /// <summary>What buying <paramref name="count"/> levels costs from <paramref name="level"/>: the prices of the levels above it.</summary>
    private static BigInteger StationPrices(int level, int count)
    {
        var sum = BigInteger.Zero;
        // Starts one above the current level because the price of level k is paid to reach k: ten
        // levels from 7 sum the prices of 8 to 17. A count of zero gives zero.
        for (var k = level + 1; k <= level + count; k++)
        {
            sum += StationPrice(k);
        }

        return sum;
    }

    /// <summary>
    /// With 10 coins none of these purchases is affordable, so the cases also pin that a fixed
    /// choice keeps its full count and price whatever the balance. Fifty from restaurant level 3
    /// sums levels 4 to 53.
    /// </summary>
    [Theory]
    [InlineData("elevator", 1, LevelUpChoice.One, 1)]
    [InlineData("elevator", 7, LevelUpChoice.Ten, 10)]
    [InlineData("restaurant", 12, LevelUpChoice.One, 1)]
    [InlineData("restaurant", 3, LevelUpChoice.Fifty, 50)]
    public void A_choice_costs_the_prices_of_the_levels_above_the_current_one(string kind, int level, LevelUpChoice choice, int count)
    {
        using var game = new LevelUpGame(coins: 10);
        var panel = game.Open(kind == "elevator" ? ElevatorAt(level) : DRResturantLevel.GetByLevel(level)!);

        panel.Choose(choice);

        Assert.Equal((count, StationPrices(level, count)), (panel.UpLevel, panel.Cost));
    }

    /// <summary>
    /// The cases sit on the limits: 10x needs at least 10 levels left and 50x at least 50, so 9 and
    /// 49 are the last values with each button off.
    /// </summary>
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(49, true, false)]
    [InlineData(50, true, true)]
    public void The_levels_left_decide_which_bulk_choices_can_be_picked(int left, bool ten, bool fifty)
    {
        using var game = new LevelUpGame(coins: 1000);
        var panel = game.Open(ElevatorAt(ElevatorMax - left));

        Assert.True(panel.Button1x.Interactable);
        Assert.Equal(ten, panel.Button10x.Interactable);
        Assert.Equal(fifty, panel.Button50x.Interactable);
        Assert.True(panel.ButtonMax.Interactable);

        // A choice whose button is off keeps the previous one.
        panel.Choose(LevelUpChoice.Fifty);
        // With fewer than 50 left the expected index is One, because that is what a newly opened
        // panel has selected, and the level count stays at 1 with it.
        Assert.Equal(fifty ? (int)LevelUpChoice.Fifty : (int)LevelUpChoice.One, panel.SelectedIndex);
        Assert.Equal(fifty ? 50 : 1, panel.UpLevel);
    }

    [Fact]
    public void Ten_and_fifty_stop_at_the_top_level_and_a_selected_ten_falls_back_to_one()
    {
        using var game = new LevelUpGame();
        // A balance of zero is passed below to show that the levels left, not the coins, limit Ten
        // and Fifty: with 4 left both give a count of 4.
        var top = StationKind.Elevator.Target(ElevatorAt(ElevatorMax - 4));
        Assert.Equal(4, LevelUpPurchase.For(top, LevelUpChoice.Ten, BigInteger.Zero, 1f).Count);
        Assert.Equal(4, LevelUpPurchase.For(top, LevelUpChoice.Fifty, BigInteger.Zero, 1f).Count);

        // The balance is the price of all 15 remaining levels, so once ten are paid for, enough is
        // left for Max to take the last five.
        LevelUpGame.Coins = LevelUpPurchase.CostOf(StationKind.Elevator.Target(ElevatorAt(ElevatorMax - 15)), 15, 1f);
        var panel = game.Open(ElevatorAt(ElevatorMax - 15));
        panel.Choose(LevelUpChoice.Ten);
        game.Buy(panel);
        Assert.Equal(ElevatorMax - 5, GameEntry.Storage.GetElevetorLevel(1));
        // Five levels left are too few for Ten, so the selection drops to One after the purchase
        // instead of resting on a button that is off.
        Assert.Equal((int)LevelUpChoice.One, panel.SelectedIndex);
        Assert.False(panel.Button10x.Interactable);

        panel.Choose(LevelUpChoice.Max);
        Assert.Equal(5, panel.UpLevel);
        game.Buy(panel);

        Assert.Equal(ElevatorMax, GameEntry.Storage.GetElevetorLevel(1));
        // At the top level nothing can be chosen: the index is -1, and the count and cost are
        // zero.
        Assert.Equal(-1, panel.SelectedIndex);
        Assert.Equal(0, panel.UpLevel);
        Assert.Equal(BigInteger.Zero, panel.Cost);
        Assert.True(panel.ImageMax.ActiveSelf);
        Assert.All(panel.ButtonList, button => Assert.False(button.Interactable));
        Assert.False(panel.UpButton.Interactable);
        var block = Assert.IsType<ElevatorLevelUpItem>(panel.StatBlock);
        Assert.All(
            [block.StorageRow, block.TransRow, block.LoadRow],
            row => Assert.False(row.Next.Node.ActiveSelf || row.Arrow.ActiveSelf || row.Boots.Node.ActiveSelf));
    }

    /// <summary>
    /// A factor of 1 is full price and a lower one scales it, so 0.7 charges 70% of the cost.
    /// </summary>
    public static TheoryData<string, float> Factors => new()
    {
        { "line", 1f },
        { "line", 0.7f },
        { "elevator", 1f },
        { "elevator", 0.7f },
        { "restaurant", 0.55f },
    };

    /// <summary>
    /// Checks Max from both sides of a balance: what it buys fits the coins, and one level more
    /// would not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Factors))]
    public void Max_buys_exactly_what_the_coins_allow_under_the_cost_factor(string kind, float factor)
    {
        using var game = new LevelUpGame();
        LevelUpTarget target = kind switch
        {
            "line" => StationKind.Line.Target(DRBurgerLevel.GetByLevel(3, LevelUpGame.Burger)!),
            "elevator" => StationKind.Elevator.Target(ElevatorAt(7)),
            _ => StationKind.Restaurant.Target(DRResturantLevel.GetByLevel(12)!),
        };

        foreach (var levels in new[] { 1, 2, 13, 40 })
        {
            var exact = LevelUpPurchase.CostOf(target, levels, factor);
            var max = LevelUpPurchase.For(target, LevelUpChoice.Max, exact, factor);
            // Together with the check on next this leaves no slack. A count of levels - 1 passes
            // here, but next would then be the price of levels, which equals exact and fails
            // below.
            Assert.True(max.Count >= levels - 1 && max.Cost <= exact, $"{levels} levels for {exact} bought {max.Count} for {max.Cost}");
            var next = LevelUpPurchase.CostOf(target, max.Count + 1, factor);
            Assert.True(next > exact, $"{max.Count + 1} levels cost {next}, within {exact}");
            Assert.Equal(LevelUpPurchase.CostOf(target, max.Count, factor), max.Cost);
        }

        // Short of one level, Max still shows that level's price.
        var one = LevelUpPurchase.CostOf(target, 1, factor);
        Assert.Equal(new LevelUpPurchase(1, one), LevelUpPurchase.For(target, LevelUpChoice.Max, one - BigInteger.One, factor));

        // Enough for everything left buys all of it.
        var all = LevelUpPurchase.CostOf(target, target.RemainingLevels, factor);
        Assert.Equal(target.RemainingLevels, LevelUpPurchase.For(target, LevelUpChoice.Max, all * new BigInteger(2), factor).Count);
    }

    /// <summary>
    /// Follows the cost factor as discounts come and go: 1 at first, 0.7 with the VIP and the
    /// manager's skill, 0.8 with the VIP alone, then 1 again.
    /// </summary>
    [Fact]
    public void A_vip_discount_and_a_lower_cost_skill_scale_every_cost_and_show_the_saving()
    {
        using var game = new LevelUpGame(coins: 1_000_000);
        var row = ElevatorAt(3);
        var plain = game.Open(row);
        Assert.Equal(1f, plain.CostFactor);
        Assert.False(plain.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
        plain.Close();
        // Gives the first panel time to finish closing before the same form is opened again.
        game.Game.Run(0.5);

        // While the discount runs this is the share taken off, so 0.2 leaves a factor of 0.8. The
        // neutral value is 1, not 0, as the reset further down shows.
        Global.VipCost = 0.2f;
        // Both discounts are in place before the panel opens, so the 0.7 below is what opening
        // itself works out.
        game.Game.Fire(ManagerBoostEvent.Fill(SkillType.Elevator, new ManagerData { SkillId = 31, SkillType = SkillType.Elevator }, 30, -1));
        var panel = game.Open(row);
        Assert.Equal(0.7f, panel.CostFactor, 4);
        Assert.True(panel.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
        Assert.Equal("- 30%", panel.TxtLowerCostEffect.Text);
        panel.Choose(LevelUpChoice.Ten);
        // The ten prices from level 4 to 13 are summed first and the factor is applied to the
        // total, so rounding happens once and not level by level.
        Assert.Equal(StationPrices(row.Level, 10).Multiply(0.7f), panel.Cost);

        // A line's speed skill stopping leaves the elevator's panel alone; a cost skill stopping anywhere drops the skill.
        var lineSkill = DataTableExtension.Table<DRSkill>().GetDataRow(6)!;
        game.Game.Fire(SkillStatusChangeEvent.Fill(lineSkill, SkillStatusChangeEvent.SkillStatus.Stop, LevelUpGame.Burger));
        Assert.Equal(31, panel.Skill?.Id);
        var costSkill = DataTableExtension.Table<DRSkill>().GetDataRow(11)!;
        game.Game.Fire(SkillStatusChangeEvent.Fill(costSkill, SkillStatusChangeEvent.SkillStatus.Stop, LevelUpGame.Burger));
        Assert.Null(panel.Skill);
        Assert.Equal(0.8f, panel.CostFactor, 4);
        Assert.Equal(StationPrices(row.Level, 10).Multiply(0.8f), panel.Cost);

        // The end of a VIP's discount reprices the panel; the end of a line's VIP speed-up does not concern it.
        Global.VipCost = 1f;
        game.Game.Fire(VipCustomerSkillStopEvent.Fill(DRVip.VipSkillType.WorkstationSpeed));
        // Global.VipCost is already back at 1, yet the cost keeps the 20% discount, because this
        // event does not make the panel reprice.
        Assert.Equal(StationPrices(row.Level, 10).Multiply(0.8f), panel.Cost);
        game.Game.Fire(VipCustomerSkillStopEvent.Fill(DRVip.VipSkillType.LowerCost));
        Assert.Equal(StationPrices(row.Level, 10), panel.Cost);
        Assert.False(panel.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
    }

    /// <summary>
    /// The panel buys from the record it was opened with. The saved elevator is still at level 1,
    /// but a purchase of 20 levels from record 8 stores 28.
    /// </summary>
    [Fact]
    public void A_purchase_spends_the_cost_stores_the_level_grants_points_and_pays_a_milestone_once()
    {
        using var game = new LevelUpGame();
        var start = ElevatorAt(8);
        var diamonds = GameEntry.Storage.GetDiamondCount();
        var reward = DRParam.GetInt("Boots_RL_Diamond", 2);

        // From 8, Max with coins for 20 levels jumps the milestones at 10 and 25 at once.
        LevelUpGame.Coins = StationPrices(8, 20) + new BigInteger(5);
        var panel = game.Open(start);
        Assert.Equal(reward, panel.MedalRewardCnt);
        Assert.Equal("+" + reward, panel.AddDiamondText.Text);
        panel.Choose(LevelUpChoice.Max);
        Assert.Equal(20, panel.UpLevel);
        game.Buy(panel);

        // The 5 coins added on top of the price are too few for another level, so they must be the
        // whole balance left.
        Assert.Equal(new BigInteger(5), LevelUpGame.Coins);
        Assert.Equal(28, GameEntry.Storage.GetElevetorLevel(1));
        Assert.Equal(28, panel.Elevator?.Level);
        Assert.Equal(DRElevatorLevel.PointsByLevel(8, 28), GameEntry.Storage.GetBurgerPoint());
        // The jump passes two milestones but pays a single reward, the amount the panel announced
        // when it opened.
        Assert.Equal(diamonds + reward, GameEntry.Storage.GetDiamondCount());
        Assert.Equal((diamonds + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Game.Hud.DiamondText.Text);
        Assert.Equal(1, game.CoinsSpentNotices);
        // The points label is found by its node name under the parent of the buy button, and its
        // number is read from the localisation parameter instead of the displayed text.
        var label = panel.UpButton.Node.Parent!.FindDescendant("Text_BurgerPoint") ?? throw new InvalidOperationException("no points label rose");
        var shown = label.GetComponentInChildren<Host.Rendering.Label>()!.Parameters[LocalizedTextExtensions.IntParameter];
        Assert.Equal(DRElevatorLevel.PointsByLevel(8, 28).ToString(System.Globalization.CultureInfo.InvariantCulture), shown?.ToString());
        // The floor's elevator is read after a little more game time, as it may take up the new
        // level later than the panel and the storage do.
        game.Game.Run(0.2);
        Assert.Equal(28, game.Game.Elevator.ElevatorInfo?.Level);

        // Another level inside the same phase pays no diamonds.
        LevelUpGame.Coins = StationPrice(29);
        panel.Choose(LevelUpChoice.One);
        game.Buy(panel);
        Assert.Equal(29, GameEntry.Storage.GetElevetorLevel(1));
        Assert.Equal(diamonds + reward, GameEntry.Storage.GetDiamondCount());
        Assert.Equal(2, game.CoinsSpentNotices);
        // Each report carries the level reached, one for each purchase, so the jump of 20 levels
        // appears as 28 alone.
        Assert.Equal([28, 29], game.Reported(SDKStatisticsEventType.ElevatorLevelUp));
    }

    [Fact]
    public void Short_of_coins_the_buy_button_is_off_and_pressing_it_changes_nothing()
    {
        using var game = new LevelUpGame(coins: 10);
        var row = DRResturantLevel.GetByLevel(4)!;
        var panel = game.Open(row);
        panel.Choose(LevelUpChoice.Max);
        Assert.Equal(1, panel.UpLevel);
        // From level 4 the price shown is that of level 5: 5 · 0.25 · 5^0.2 · 500 is about 862.3,
        // cut to 862, and 129 more makes 991.
        Assert.Equal(StationPrice(5), panel.Cost);
        Assert.False(panel.UpButton.Interactable);

        // Forced on so that the tap gets past the button's own state and the purchase has to be
        // refused on the balance.
        panel.UpButton.Interactable = true;
        game.Buy(panel);
        game.Game.Run(0.2);

        Assert.Equal(new BigInteger(10), LevelUpGame.Coins);
        // The save's restaurant is at level 1 while the panel holds the record of level 4, so a
        // purchase that slipped through would show here as 5.
        Assert.Equal(1, GameEntry.Storage.GetResturantLevel(0));
        Assert.Equal(0, GameEntry.Storage.GetBurgerPoint());
        Assert.Equal(0, game.CoinsSpentNotices);
        Assert.NotNull(UIFormId.TipMessageForm.GetOpen<TipMessageForm>());
    }

    [Fact]
    public void Opening_the_panel_finds_a_text_for_every_term()
    {
        using var game = new LevelUpGame(coins: 1000);

        game.Open(ElevatorAt(3));

        // A missing text leaves its trace as a logged warning, so the log is searched for that
        // wording.
        Assert.DoesNotContain(game.Game.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Warning), message => message.Contains("has no text", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_choice_is_lit_at_a_time_whether_it_was_tapped_or_keyed(bool keyed)
    {
        using var game = new LevelUpGame(coins: 100_000_000);
        var panel = game.Open(DRResturantLevel.GetByLevel(1)!);
        // A choice's enum value indexes both this array and ButtonList, so the order of the enum,
        // the digit keys and the buttons must agree.
        Key[] keys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

        // One comes last because a new panel starts on it, so it has to be left before it can be
        // seen to light again. Ten appears twice to cover going back to a choice.
        foreach (var choice in new[] { LevelUpChoice.Ten, LevelUpChoice.Fifty, LevelUpChoice.Max, LevelUpChoice.Ten, LevelUpChoice.One })
        {
            if (keyed)
            {
                game.Game.Headless.Injector.PressKey(keys[(int)choice]);
                game.Game.Run(0.1);
            }
            else
            {
                game.Game.Tap(panel.ButtonList[(int)choice]);
            }

            // A button counts as lit when its sprite has the yellow texture. Comparing the whole
            // list also catches a second button that stayed lit.
            var lit = panel.ButtonList.Select(button => button.Node.GetComponent<Sprite>()!.Texture == TexturePaths.Dialog.ButtonYellow);
            Assert.Equal(panel.ButtonList.Select((_, i) => i == (int)choice), lit);
        }
    }

    [Fact]
    public void The_keys_pick_a_choice_buy_and_close_with_the_closed_notice()
    {
        using var game = new LevelUpGame(coins: 100_000_000);
        var panel = game.Open(DRResturantLevel.GetByLevel(1)!);
        var injector = game.Game.Headless.Injector;

        injector.PressKey(Key.Digit2);
        game.Game.Run(0.1);
        Assert.Equal((int)LevelUpChoice.Ten, panel.SelectedIndex);
        injector.PressKey(Key.Enter);
        game.Game.Run(0.1);
        // Ten levels on top of the restaurant's level 1 give 11, which is also the level reported.
        Assert.Equal(11, GameEntry.Storage.GetResturantLevel(0));
        Assert.Equal([11], game.Reported(SDKStatisticsEventType.ResturantLevelUp));

        injector.PressBack();
        // A second of game time lets the panel finish closing before its absence and its notice
        // are checked.
        game.Game.Run(1);
        Assert.Null(game.Panel);
        Assert.Equal([BackgroundEventType.RLevelupFormClosed], game.ClosedNotices);
    }

    [Fact]
    public void A_panel_opened_with_anything_but_a_level_record_logs_and_closes()
    {
        using var game = new LevelUpGame();
        // Opened directly because LevelUpGame.Open throws when no panel is left standing, which is
        // the expected outcome here.
        UIFormId.BurgerForm.Open("not a level");
        game.Game.Run(0.5);

        Assert.Null(game.Panel);
        Assert.Contains(game.Game.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Error), m => m.Contains("not a level", StringComparison.Ordinal));
    }
}
