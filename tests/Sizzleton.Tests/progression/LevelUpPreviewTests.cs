/*
 * Checks that the stats the panel announces before a purchase are the ones the floor uses after
 * it. Each test puts its bonuses in place first, picks a bulk choice, copies the next values from
 * the panel's stat block, buys, and runs the game for 0.2 seconds before it reads the line,
 * elevator or restaurant. The copy must be taken before the buy, because the block then moves on
 * to the new level.
 */
namespace Sizzleton.Tests.Progression;

/// <summary>The panel's preview of the stats after a purchase is what the floor then works with.</summary>
public sealed class LevelUpPreviewTests
{
    [Fact]
    public void A_lines_preview_is_the_price_its_workers_make_after_the_purchase()
    {
        // A worker upgrade and a production director put bonus factors under the preview, as on the floor.
        using var game = new LevelUpGame(
            save =>
            {
                save.SetFactoryUpgradeLevel(DROperation.OperationType.Worker, 3);
                save.SetDirectorLevel(DirectorType.Production, 2);
            },
            coins: 50_000_000);
        var line = game.Game.Line(0);
        // Opened with the line's own button instead of LevelUpGame.Open, so the test also covers
        // which record the line hands to the panel.
        game.Game.Tap(line.GetLevelupButton());
        var panel = game.Panel ?? throw new InvalidOperationException("the line's button opened no panel");
        Assert.Equal(line.CurrentBurgerLevel, panel.BurgerLevel);

        panel.Choose(LevelUpChoice.Ten);
        var block = Assert.IsType<BurgerLevelUpItem>(panel.StatBlock);
        var price = block.NextPrice!;
        var making = block.NextMakingSpeed!;
        Assert.True(block.NextPriceText.Node.ActiveSelf);
        Assert.Equal(price.CustomString(), block.NextPriceText.Text);
        game.Buy(panel);
        game.Game.Run(0.2);

        Assert.Equal(11, line.CurrentBurgerLevel?.Level);
        var report = Assert.Single(game.Host.Events, e => e.Name == VantuSDKManager.EventName(SDKStatisticsEventType.BurgerLevelUp)).Payload;
        Assert.Equal((11, LevelUpGame.Burger), (report.GetProperty("GR_level").GetInt32(), report.GetProperty("GR_type").GetInt32()));
        // After the purchase the block's current values must be what it had announced as next.
        Assert.Equal(price, block.Price);
        Assert.Equal(making, block.MakingSpeed);
        game.Game.Tap(panel.CloseButton);
        game.Game.Run(1);
        game.Game.Tap(line.GetManualButton());
        var worker = line.Employers[0];
        // TotalPrice is zero until a worker takes up a burger, so the test waits for it, up to the
        // limit of 5, instead of running for a fixed time.
        game.Game.RunUntil(() => worker.TotalPrice > BigInteger.Zero, 5, "no worker started a burger");
        Assert.Equal(price, worker.TotalPrice);
        // The speed is worked out again from the line's new level row and the workers' factor, so
        // the preview is compared with the floor's own inputs.
        Assert.Equal(making, line.CurrentBurgerLevel!.MakingSpeed.Multiply(WorkStationEmployer.MakingFactor(null)));
    }

    [Fact]
    public void The_elevators_preview_is_what_it_carries_loads_and_moves_after_the_purchase()
    {
        using var game = new LevelUpGame(coins: 50_000_000);
        Global.VipElevatorSpeed = 1.5f;
        // The VIP speed and the manager's skill are both active before the panel opens, so the
        // preview has to include them.
        game.Game.Fire(ManagerBoostEvent.Fill(SkillType.Elevator, new ManagerData { SkillId = 36, SkillType = SkillType.Elevator }, 30, -1));
        var panel = game.Open(game.Game.Elevator.ElevatorInfo!);
        panel.Choose(LevelUpChoice.Fifty);
        var block = Assert.IsType<ElevatorLevelUpItem>(panel.StatBlock);
        var (storage, load, move) = (block.NextStorage!, block.NextLoadSpeed!, block.NextMoveSpeed!.Value);
        Assert.True(block.StorageRow.Effect.Node.ActiveSelf);

        game.Buy(panel);
        game.Game.Run(0.2);

        var elevator = game.Game.Elevator;
        Assert.Equal(51, elevator.ElevatorInfo?.Level);
        Assert.Equal(storage, elevator.MaxCapacity);
        Assert.Equal(load, elevator.LoadSpeed);
        // The move speed is a float and is compared to four decimals, whereas capacity and load
        // speed must match exactly.
        Assert.Equal(move, elevator.MoveSpeed, 4);
        Assert.Equal(storage, block.Storage);
    }

    [Fact]
    public void The_restaurants_preview_is_what_one_purchase_takes_and_how_fast_it_is_served_after_the_purchase()
    {
        using var game = new LevelUpGame(save => save.SetFactoryUpgradeLevel(DROperation.OperationType.Waiter, 2), coins: 50_000_000);
        game.Game.Fire(ManagerBoostEvent.Fill(SkillType.Store, new ManagerData { SkillId = 41, SkillType = SkillType.Store }, 30, -1));
        var panel = game.Open(game.Game.Restaurant.Level!);
        panel.Choose(LevelUpChoice.Max);
        var block = Assert.IsType<ResturantLevelUpItem>(panel.StatBlock);
        var (capacity, order) = (block.NextLoadCapacity!, block.NextOrderSpeed!);
        Assert.True(block.LoadSpeedRow.Effect.Node.ActiveSelf);
        Assert.Equal("x 2", block.LoadSpeedRow.Effect.Text);

        game.Buy(panel);
        game.Game.Run(0.2);

        var store = game.Game.Restaurant;
        // How far Max goes depends on the coins and the price table, so the store's level is
        // compared with the panel's and not with a fixed number.
        Assert.Equal(panel.ResturantLevel?.Level, store.Level?.Level);
        Assert.Equal(capacity, store.MaxCapacity);
        Assert.Equal(order, store.OrderSpeed);
    }
}
