/*
 * Follows burger value from a line's cabinet through the elevator to the restaurant and into
 * coins, with expected amounts and times worked out from the level tables. The tests act as a
 * player would, by tapping buttons, then run frames until a condition holds or a time limit fails
 * them. Amounts are BigInteger and compared exactly, while durations get a tolerance of a few
 * frames or a fraction of a second. Other tests cover what survives a restart, when a line or
 * counter opens, and how an older save is treated.
 */
namespace Sizzleton.Tests.Floor;

/// <summary>A newcomer's first minutes, through the real floor and HUD: every coin checked against the tables.</summary>
public sealed class PlayThroughTests
{
    // The second rebuild stage pays three coins per burger's worth, so the stage's multiple shows in every sale.
    private const int Stage = 2;
    private const int FirstBurger = 101;
    private const int SecondBurger = 102;

    /// <summary>
    /// The steps depend on each other: the line must be open to cook, the cabinet filled before the
    /// elevator leaves, and the storage filled before a customer can buy.
    /// </summary>
    [Fact]
    public void Unlock_tap_carry_and_sell_credits_the_burgers_value_times_the_stages_multiple()
    {
        using var game = new PlayThroughGame(save => save.SetNewRebuildLevel(Stage));
        var line = game.Line(0);
        var multiple = DataTableExtension.Table<DRRebuild>().GetDataRow(Stage)!.Multiple;
        var unlock = DataTableExtension.Table<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == FirstBurger)!;
        var burger = DRBurgerLevel.GetByLevel(1, FirstBurger)!;
        var lift = DRElevatorLevel.GetByLevel(1)!;
        var restaurant = DRResturantLevel.GetByLevel(1)!;
        var startCoins = PlayThroughGame.Coins;
        Assert.True(line.IsLocked());

        game.Tap(line.GetCoinButton());
        Assert.False(line.IsLocked());
        // Read straight after the unlock, before any sale can add coins, so the difference is the
        // unlock cost alone.
        Assert.Equal(startCoins - unlock.UnlockCost, PlayThroughGame.Coins);
        game.Run(1.5);

        // One tap sends every waiting worker to make one burger, which takes its price over its making speed.
        game.Tap(line.GetManualButton());
        var makingSeconds = burger.Price.DivideFloat(burger.MakingSpeed);
        // Stops 0.2 seconds short of the making time to prove that nothing reaches the cabinet
        // early.
        game.Run(makingSeconds - 0.2);
        Assert.Equal(BigInteger.Zero, line.Value);
        // The workers cook side by side, so one tap yields the price times the concurrent count,
        // in the time of a single burger.
        var batch = burger.Price * new BigInteger(burger.ConcurrentCount);
        game.RunUntil(() => line.Value == batch, 15, $"the cabinet holds {line.Value}, not {burger.ConcurrentCount} burgers of {burger.Price}");

        // The elevator takes what it has room for and brings it down to the restaurant's storage.
        var carried = Smaller(batch, lift.Storage);
        game.Tap(game.Elevator.GetManualButton());
        // Waiting for the elevator to stop as well as for the amount ensures the trip is over
        // before the cabinet's remainder is checked.
        game.RunUntil(() => game.Restaurant.Storage == carried && game.Elevator.State == Elevator.RunningState.Stop, 40, $"the restaurant holds {game.Restaurant.Storage}, not {carried}");
        Assert.Equal(batch - carried, line.Value);
        Assert.Equal(carried, GameEntry.Storage.GetStorePrice(0));

        // A called customer buys a purchase at a time; each pays its burgers' worth times the multiple.
        var coinsBeforeSales = PlayThroughGame.Coins;
        CallOneCustomer(game);
        // Storage falls when an order is taken and coins rise only when it is paid, which is why
        // the two are awaited separately.
        game.RunUntil(() => game.Restaurant.Storage < carried, 40, "no customer bought anything");
        // A purchase is limited by what arrived: with a load capacity of 10 and 6 carried, it
        // would be 6.
        var purchase = Smaller(restaurant.LoadCapacity, carried);
        game.RunUntil(() => PlayThroughGame.Coins > coinsBeforeSales, purchase.DivideFloat(restaurant.OrderSpeed) + 2, "the sale never paid");
        // The customer may buy more than once, so the totals are compared only after they have
        // left; an order still under way would have lowered the storage without having paid.
        game.RunUntil(() => game.Restaurant.CustomerOrder.Count == 0 && game.Restaurant.TotalCustomerCount == 0, 60, "the customer never left");

        var sold = carried - game.Restaurant.Storage;
        // The remainder must be zero because sales are whole purchases. If 8 of 10 were sold in
        // purchases of 4, coins would rise by 8 times the multiple.
        Assert.Equal(BigInteger.Zero, sold % purchase);
        Assert.Equal(coinsBeforeSales + (sold * new BigInteger(multiple)), PlayThroughGame.Coins);
    }

    [Fact]
    public void A_full_cabinet_fills_the_elevator_to_its_capacity_at_its_load_speed_and_a_waiter_sells_one_purchase_at_its_order_speed()
    {
        // Far more than a first-level elevator can hold, so its capacity and load speed set the
        // result and not the cabinet.
        var full = new BigInteger(1_000_000_000);
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetWorkStationStorage(FirstBurger, full);
        });
        var lift = DRElevatorLevel.GetByLevel(1)!;
        var restaurant = DRResturantLevel.GetByLevel(1)!;
        var loading = new List<double>();
        // Subscribed before the tap so that the first loading notice is caught; the times are game
        // time, which advances with the frames run.
        GameEntry.Event.Subscribe(ElevatorStatusChangedEvent.EventId, (_, e) =>
        {
            if (((ElevatorStatusChangedEvent)e).State == Elevator.RunningState.Loading)
            {
                loading.Add(GameEntry.Time.Time);
            }
        });

        game.Tap(game.Elevator.GetManualButton());
        game.RunUntil(() => game.Restaurant.Storage > BigInteger.Zero && game.Elevator.State == Elevator.RunningState.Stop, 120, "the elevator never came back");

        Assert.Equal(lift.Storage, game.Restaurant.Storage);
        Assert.Equal(full - lift.Storage, game.Line(0).Value);
        // The load goes at the load speed: what a frame cannot move in whole burger value waits for the next frame.
        var frame = game.Headless.FrameSeconds;
        var loadSeconds = lift.Storage.DivideFloat(lift.LoadSpeed);
        // The load is played from the moment of the stop, so its first notice already carries the frames the scene took to answer.
        Assert.InRange(loading[^1] - loading[0], loadSeconds - (4 * frame), loadSeconds + (2 * frame));

        var waiter = game.Restaurant.GetWaiter(0)!;
        var coins = PlayThroughGame.Coins;
        CallOneCustomer(game);
        // The order is timed from the moment the progress shows, which leaves the customer's walk
        // to the counter out of the measurement.
        game.RunUntil(() => waiter.ProgressShown, 30, "the waiter never started an order");
        var started = GameEntry.Time.Time;
        game.RunUntil(() => PlayThroughGame.Coins > coins, 30, "the order never paid");

        var orderSeconds = restaurant.LoadCapacity.DivideFloat(restaurant.OrderSpeed);
        Assert.InRange(GameEntry.Time.Time - started, orderSeconds - 0.05, orderSeconds + 0.1);
        // No rebuild stage is saved here, and the sale pays exactly its worth, without a multiple.
        Assert.Equal(coins + restaurant.LoadCapacity, PlayThroughGame.Coins);
        Assert.Equal(lift.Storage - restaurant.LoadCapacity, game.Restaurant.Storage);
    }

    [Fact]
    public void A_restart_keeps_the_cabinet_and_the_restaurants_storage()
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetWorkStationStorage(FirstBurger, new BigInteger(1234));
            save.SetStorePrice(new BigInteger(567), 1);
        });
        Assert.Equal(new BigInteger(1234), game.Line(0).Value);
        Assert.Equal(new BigInteger(567), game.Restaurant.Storage);

        // Changes the cabinet during play: 1234 plus 6 must come back as 1240, which shows that
        // the running value is saved and not just the one the test wrote.
        game.Line(0).AddWorkStationStorage(new BigInteger(6));
        game.Restart();

        // Line and Restaurant look up the current game at each call, so they refer to the
        // restarted floor; a station kept from before would belong to the disposed one.
        Assert.Equal(new BigInteger(1240), game.Line(0).Value);
        Assert.Equal(new BigInteger(567), game.Restaurant.Storage);
    }

    [Fact]
    public void A_second_line_opens_at_player_level_two_and_the_next_counter_with_the_restaurants_level()
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(FirstBurger, false);
            save.SetPlayerLevel(2);
        });
        // Coins are plentiful, so cost cannot be what keeps the second line shut.
        GameEntry.Storage.SetCoinCount(new BigInteger(1_000_000));
        var second = game.Line(1);
        Assert.True(second.IsLocked());
        Assert.Equal(0, game.Scene.GetNextAvaiableWorkStationIndex(-1));
        Assert.Equal(-1, game.Scene.GetNextAvaiableWorkStationIndex(0));

        game.Tap(second.GetCoinButton());
        Assert.False(second.IsLocked());
        Assert.Equal(1, game.Scene.GetNextAvaiableWorkStationIndex(0));

        // Searches levels 2 to 201 for the first that serves at two counters, so the test follows
        // the table if that level moves.
        var twoCounters = Enumerable.Range(2, 200).Select(DRResturantLevel.GetByLevel).First(level => level!.ServiceNum >= 2)!;
        Assert.DoesNotContain(1, game.Restaurant.CounterIndices);
        // Both the save and the event carry the new level, and the restaurant opens the counter
        // while running, without a restart. Counter indices start at 0, so 1 is the second.
        GameEntry.Storage.SetResturantLevel(twoCounters.Level, 0);
        var upgrade = GameEntry.Event.Acquire<StoreEventArgs>();
        upgrade.Store = twoCounters;
        game.Fire(upgrade);
        game.Run(0.5);

        Assert.Contains(1, game.Restaurant.CounterIndices);
    }

    [Fact]
    public void A_player_from_an_earlier_version_starts_with_the_tutorial_and_every_hint_behind_them()
    {
        // The save holds a coin count but no tutorial progress. That alone must mark the player as
        // an existing one, so the tutorial chain is deliberately not written as played.
        using var game = new PlayThroughGame(save => save.SetStringValue("SZ_CoinCount", "5000"), tutorialPlayed: false);

        Assert.Equal((int)GuideStep.Completed, GameEntry.Storage.GetIntValue(GuideHelper.SeqGuideKey, 0));
        // The enum's lowest value is skipped; the remaining hints must all read as passed.
        Assert.All(Enum.GetValues<CCGuideStep>().Skip(1), step => Assert.True(GuideHelper.Instance.HasPassCCGuide(step), step.ToString()));
    }

    private static BigInteger Smaller(BigInteger a, BigInteger b) => a < b ? a : b;

    /// <summary>
    /// Taps the call button until the customer count rises, at most 20 times with three frames
    /// after each tap, since one tap need not bring anybody. It stops at the first arrival and
    /// fails the test if nobody came.
    /// </summary>
    private static void CallOneCustomer(PlayThroughGame game)
    {
        var before = game.Restaurant.TotalCustomerCount;
        for (var i = 0; i < 20 && game.Restaurant.TotalCustomerCount == before; i++)
        {
            game.Tap(game.Hud.CustomerButton);
        }

        Assert.True(game.Restaurant.TotalCustomerCount > before, "the call sent nobody");
    }
}
