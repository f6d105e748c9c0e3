using Sizzleton.Host.Input;

namespace Sizzleton.Tests.Progression;

/// <summary>Buying through the level-up panel: what each choice buys and costs, what a purchase grants, and what the floor then does.</summary>
public sealed class LevelUpBuyingTests
{
    private static DRElevatorLevel ElevatorAt(int level) => DRElevatorLevel.GetByLevel(level)!;

    private static int ElevatorMax => ElevatorAt(1).MaxLevel()!.Level;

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
        Assert.Equal(fifty ? (int)LevelUpChoice.Fifty : (int)LevelUpChoice.One, panel.SelectedIndex);
        Assert.Equal(fifty ? 50 : 1, panel.UpLevel);
    }

    [Fact]
    public void Ten_and_fifty_stop_at_the_top_level_and_a_selected_ten_falls_back_to_one()
    {
        using var game = new LevelUpGame();
        var top = new ElevatorLevelUpTarget(ElevatorAt(ElevatorMax - 4));
        Assert.Equal(4, LevelUpPurchase.For(top, LevelUpChoice.Ten, BigInteger.Zero, 1f).Count);
        Assert.Equal(4, LevelUpPurchase.For(top, LevelUpChoice.Fifty, BigInteger.Zero, 1f).Count);

        LevelUpGame.Coins = LevelUpPurchase.CostOf(new ElevatorLevelUpTarget(ElevatorAt(ElevatorMax - 15)), 15, 1f);
        var panel = game.Open(ElevatorAt(ElevatorMax - 15));
        panel.Choose(LevelUpChoice.Ten);
        game.Buy(panel);
        Assert.Equal(ElevatorMax - 5, GameEntry.Storage.GetElevetorLevel(1));
        Assert.Equal((int)LevelUpChoice.One, panel.SelectedIndex);
        Assert.False(panel.Button10x.Interactable);

        panel.Choose(LevelUpChoice.Max);
        Assert.Equal(5, panel.UpLevel);
        game.Buy(panel);

        Assert.Equal(ElevatorMax, GameEntry.Storage.GetElevetorLevel(1));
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

    public static TheoryData<string, float> Factors => new()
    {
        { "line", 1f },
        { "line", 0.7f },
        { "elevator", 1f },
        { "elevator", 0.7f },
        { "restaurant", 0.55f },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Max_buys_exactly_what_the_coins_allow_under_the_cost_factor(string kind, float factor)
    {
        using var game = new LevelUpGame();
        LevelUpTarget target = kind switch
        {
            "line" => new BurgerLevelUpTarget(DRBurgerLevel.GetByLevel(3, LevelUpGame.Burger)!),
            "elevator" => new ElevatorLevelUpTarget(ElevatorAt(7)),
            _ => new ResturantLevelUpTarget(DRResturantLevel.GetByLevel(12)!),
        };

        foreach (var levels in new[] { 1, 2, 13, 40 })
        {
            var exact = LevelUpPurchase.CostOf(target, levels, factor);
            var max = LevelUpPurchase.For(target, LevelUpChoice.Max, exact, factor);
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

    [Fact]
    public void A_vip_discount_and_a_lower_cost_skill_scale_every_cost_and_show_the_saving()
    {
        using var game = new LevelUpGame(coins: 1_000_000);
        var row = ElevatorAt(3);
        var plain = game.Open(row);
        Assert.Equal(1f, plain.CostFactor);
        Assert.False(plain.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
        plain.Close();
        game.Game.Run(0.5);

        Global.VipCost = 0.2f;
        game.Game.Fire(ManagerBoostEvent.Fill(SkillType.Elevator, new ManagerData { SkillId = 31, SkillType = SkillType.Elevator }, 30, -1));
        var panel = game.Open(row);
        Assert.Equal(0.7f, panel.CostFactor, 4);
        Assert.True(panel.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
        Assert.Equal("- 30%", panel.TxtLowerCostEffect.Text);
        panel.Choose(LevelUpChoice.Ten);
        Assert.Equal(LevelUpPurchase.CostOf(new ElevatorLevelUpTarget(row), 10, 0.7f), panel.Cost);

        // A line's speed skill stopping leaves the elevator's panel alone; a cost skill stopping anywhere drops the skill.
        var lineSkill = DataTableExtension.Table<DRSkill>().GetDataRow(6)!;
        game.Game.Fire(SkillStatusChangeEvent.Fill(lineSkill, SkillStatusChangeEvent.SkillStatus.Stop, LevelUpGame.Burger));
        Assert.Equal(31, panel.Skill?.Id);
        var costSkill = DataTableExtension.Table<DRSkill>().GetDataRow(11)!;
        game.Game.Fire(SkillStatusChangeEvent.Fill(costSkill, SkillStatusChangeEvent.SkillStatus.Stop, LevelUpGame.Burger));
        Assert.Null(panel.Skill);
        Assert.Equal(0.8f, panel.CostFactor, 4);
        Assert.Equal(LevelUpPurchase.CostOf(new ElevatorLevelUpTarget(row), 10, 0.8f), panel.Cost);

        // The end of a VIP's discount reprices the panel; the end of a line's VIP speed-up does not concern it.
        Global.VipCost = 1f;
        game.Game.Fire(VipCustomerSkillStopEvent.Fill(DRVip.VipSkillType.WorkstationSpeed));
        Assert.Equal(LevelUpPurchase.CostOf(new ElevatorLevelUpTarget(row), 10, 0.8f), panel.Cost);
        game.Game.Fire(VipCustomerSkillStopEvent.Fill(DRVip.VipSkillType.LowerCost));
        Assert.Equal(LevelUpPurchase.CostOf(new ElevatorLevelUpTarget(row), 10, 1f), panel.Cost);
        Assert.False(panel.TxtLowerCostEffect.Node.Parent!.ActiveSelf);
    }

    [Fact]
    public void A_purchase_spends_the_cost_stores_the_level_grants_points_and_pays_a_milestone_once()
    {
        using var game = new LevelUpGame();
        var start = ElevatorAt(8);
        var target = new ElevatorLevelUpTarget(start);
        var diamonds = GameEntry.Storage.GetDiamondCount();
        var reward = DRParam.GetInt("Boots_RL_Diamond", 2);

        // From 8, Max with coins for 20 levels jumps the milestones at 10 and 25 at once.
        var cost = LevelUpPurchase.CostOf(target, 20, 1f);
        LevelUpGame.Coins = cost + new BigInteger(5);
        var panel = game.Open(start);
        Assert.Equal(reward, panel.MedalRewardCnt);
        Assert.Equal("+" + reward, panel.AddDiamondText.Text);
        panel.Choose(LevelUpChoice.Max);
        Assert.Equal(20, panel.UpLevel);
        game.Buy(panel);

        Assert.Equal(new BigInteger(5), LevelUpGame.Coins);
        Assert.Equal(28, GameEntry.Storage.GetElevetorLevel(1));
        Assert.Equal(28, panel.Elevator?.Level);
        Assert.Equal(DRElevatorLevel.PointsByLevel(8, 28), GameEntry.Storage.GetBurgerPoint());
        Assert.Equal(diamonds + reward, GameEntry.Storage.GetDiamondCount());
        Assert.Equal((diamonds + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Game.Hud.DiamondText.Text);
        Assert.Equal(1, game.CoinsSpentNotices);
        var label = panel.UpButton.Node.Parent!.FindDescendant("Text_BurgerPoint") ?? throw new InvalidOperationException("no points label rose");
        var shown = label.GetComponentInChildren<Host.Rendering.Label>()!.Parameters[LocalizedTextExtensions.IntParameter];
        Assert.Equal(DRElevatorLevel.PointsByLevel(8, 28).ToString(System.Globalization.CultureInfo.InvariantCulture), shown?.ToString());
        game.Game.Run(0.2);
        Assert.Equal(28, game.Game.Elevator.ElevatorInfo?.Level);

        // Another level inside the same phase pays no diamonds.
        LevelUpGame.Coins = LevelUpPurchase.CostOf(panel.Target!, 1, 1f);
        panel.Choose(LevelUpChoice.One);
        game.Buy(panel);
        Assert.Equal(29, GameEntry.Storage.GetElevetorLevel(1));
        Assert.Equal(diamonds + reward, GameEntry.Storage.GetDiamondCount());
        Assert.Equal(2, game.CoinsSpentNotices);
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
        Assert.Equal(LevelUpPurchase.CostOf(panel.Target!, 1, 1f), panel.Cost);
        Assert.False(panel.UpButton.Interactable);

        panel.UpButton.Interactable = true;
        game.Buy(panel);
        game.Game.Run(0.2);

        Assert.Equal(new BigInteger(10), LevelUpGame.Coins);
        Assert.Equal(1, GameEntry.Storage.GetResturantLevel(0));
        Assert.Equal(0, GameEntry.Storage.GetBurgerPoint());
        Assert.Equal(0, game.CoinsSpentNotices);
        Assert.NotNull(UIFormId.TipMessageForm.GetOpen<TipMessageForm>());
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
        Assert.Equal(11, GameEntry.Storage.GetResturantLevel(0));
        Assert.Equal([11], game.Reported(SDKStatisticsEventType.ResturantLevelUp));

        injector.PressBack();
        game.Game.Run(1);
        Assert.Null(game.Panel);
        Assert.Equal([BackgroundEventType.RLevelupFormClosed], game.ClosedNotices);
    }

    [Fact]
    public void A_panel_opened_with_anything_but_a_level_record_logs_and_closes()
    {
        using var game = new LevelUpGame();
        UIFormId.BurgerForm.Open("not a level");
        game.Game.Run(0.5);

        Assert.Null(game.Panel);
        Assert.Contains(game.Game.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Error), m => m.Contains("not a level", StringComparison.Ordinal));
    }
}
