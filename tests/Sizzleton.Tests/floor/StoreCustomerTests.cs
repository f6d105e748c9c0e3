/*
 * Drives the restaurant through StoreFixture and checks its queues, counters, waiters, lobby
 * manager and billboard. Apart from the queue arithmetic, each test builds its own fixture, in
 * some cases with a level written to the save first, then fires events or adds storage and steps
 * the game until the effect shows, as figures need frames to appear and walk. Results are read
 * from nodes, entities and the notices the fixture recorded. The fixture changes state shared
 * through GameEntry, so each test disposes of it.
 */
namespace Sizzleton.Tests.Floor;

public sealed class StoreCustomerTests
{
    /// <summary>
    /// Place 0 stands at the buy point, place 1 is 1.2 below it and each further place 0.4 more:
    /// place 4 gives 1.2 + 3 * 0.4 = 2.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -1.2f)]
    [InlineData(2, -1.6f)]
    [InlineData(4, -2.4f)]
    public void A_queue_place_stops_below_the_buy_point(int place, float below) =>
        Assert.Equal(-5f + below, Customer.QueueStopY(-5f, place), 4);

    [Fact]
    public void A_queue_walks_up_as_its_head_leaves()
    {
        using var floor = new StoreFixture();
        var queue = new[] { floor.SendCustomer(), floor.SendCustomer(), floor.SendCustomer() };
        Assert.True(floor.RunUntil(() => queue.All(c => c.State == Person.PersonState.Waiting)), "the queue never formed");
        var buyY = queue[0].BuyPoint.Y;
        Assert.Equal([buyY, buyY - 1.2f, buyY - 1.6f], queue.Select(c => c.Root.WorldPosition.Y), new ToleranceComparer(1e-3f));
        // A customer without a sorting order becomes -1, which matches no expected place.
        Assert.Equal([0, 1, 2], queue.Select(c => c.Root.SortingOrder ?? -1));

        // The queue waits until there is something to sell; each filling here is followed by one
        // more payment and one move up.
        var purchase = floor.Store.MaxCapacity;
        floor.Store.AddValue(purchase);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1));
        Assert.True(floor.RunUntil(() => queue[1].StopPtEqualsBuyPt() && queue[1].State == Person.PersonState.Waiting), "the second never moved up");
        // This is where the third is heading, not where it stands: it may still be walking, so its
        // world position is not compared yet.
        Assert.Equal(buyY - 1.2f, queue[2].StopPositionY, 3);
        Assert.Equal(buyY, queue[1].Root.WorldPosition.Y, 3);

        floor.Store.AddValue(purchase);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 2));
        Assert.True(floor.RunUntil(() => queue[2].StopPtEqualsBuyPt() && queue[2].State == Person.PersonState.Waiting), "the third never moved up");
        Assert.Equal(buyY, queue[2].Root.WorldPosition.Y, 3);
        // Three came and two have paid and left, so the counter must have let go of both.
        Assert.Equal(1, floor.Store.GetCustomerCount(0));
    }

    [Fact]
    public void Customers_go_to_the_open_counter_with_the_fewest_and_to_counter_zero_when_all_are_full()
    {
        using var floor = new StoreFixture(save => save.SetResturantLevel(10, 0));
        // The fixture waits only for the waiter of counter 0, so the second counter needs a wait
        // of its own before guests are sent.
        Assert.True(floor.RunUntil(() => floor.Store.GetWaiter(1) is not null, 1));
        var max = floor.Store.RebuildInfo!.MaxCustomer;
        var counters = Enumerable.Range(0, 2 * max).Select(_ => floor.SendCustomer().WaiterIndex).ToList();
        // On a tie the lower counter wins, which makes the order 0, 1, 0, 1. The test adds no
        // storage, so that no purchase thins the queues while they fill.
        Assert.Equal(Enumerable.Range(0, 2 * max).Select(i => i % 2), counters);

        // The HUD stops calling at the limit, but a VIP's extra guests may still come: past it, counter 0 takes them.
        Assert.Equal(0, floor.SendCustomer().WaiterIndex);
        Assert.Equal(0, floor.SendCustomer().WaiterIndex);
        Assert.Equal((max + 2, max), (floor.Store.GetCustomerCount(0), floor.Store.GetCustomerCount(1)));
    }

    [Fact]
    public void Raising_the_level_past_a_service_number_opens_the_next_counter_with_its_waiter()
    {
        using var floor = new StoreFixture();
        var counter1 = floor.Store.Node.Find("Desk/Counter/Counter_1")!;
        Assert.False(counter1.ActiveSelf);
        Assert.Null(floor.Store.GetWaiter(1));

        // Here the level arrives as an event while the restaurant is already on show; the test
        // above writes it to the save beforehand. Both ways must open counter 1.
        var upgrade = GameEntry.Event.Acquire<StoreEventArgs>();
        upgrade.Store = DRResturantLevel.GetByLevel(10)!;
        GameEntry.Event.Fire(null, upgrade);
        Assert.True(floor.RunUntil(() => floor.Store.GetWaiter(1) is not null, 1), "no waiter came to the new counter");
        Assert.True(counter1.ActiveSelf);
        Assert.False(floor.Store.Node.Find("Desk/Counter/Counter_2")!.ActiveSelf);
        Assert.Same(counter1, floor.Store.GetWaiter(1)!.Root.Parent);
        Assert.Equal(0, floor.Store.GetCustomerCount(1));
    }

    [Fact]
    public void A_waiter_shown_without_a_person_record_is_refused_with_a_log_line()
    {
        using var floor = new StoreFixture();
        var id = EntityExtension.GenerateSerialId();
        GameEntry.Entity.ShowEntity<LobbyEmployer>(id, WaiterTemplate.AssetPath, EntityExtension.BackgroundGroup, 0, new EntityData(id, Constant.EntityData.Waiter));
        floor.Step(0.2);
        Assert.Contains("Entity data is invalid.", floor.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Error));
        // Refusing the data does not take the entity away: it stays known to the entity component.
        Assert.True(GameEntry.Entity.HasEntity(id));
    }

    [Fact]
    public void Waiters_wear_the_skin_of_the_waiters_upgrade_and_the_vip_waiter_keeps_its_own()
    {
        using var floor = new StoreFixture(save => save.SetPlayerLevel(4));
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter is not null, 1), "no VIP waiter");
        string Body(LobbyEmployer waiter) => waiter.Root.Find("Figure/Body")!.GetComponent<Host.Rendering.Sprite>()!.Texture!;
        var waiter = floor.Store.GetWaiter(0)!;
        Assert.Equal(AssetUtility.GetRoleAsset("Waiter_Body_1"), Body(waiter));

        // An upgrade of the workers must leave the waiters alone. The step after it gives the
        // event time to be delivered; without it the unchanged texture would prove nothing.
        GameEntry.Event.Fire(null, FactoryUpgradeEvent.Fill(DROperation.OperationType.Worker, 3));
        floor.Step(0.1);
        Assert.Equal(AssetUtility.GetRoleAsset("Waiter_Body_1"), Body(waiter));
        GameEntry.Event.Fire(null, FactoryUpgradeEvent.Fill(DROperation.OperationType.Waiter, 3));
        floor.Step(0.1);
        Assert.Equal(AssetUtility.GetRoleAsset("Waiter_Body_3"), Body(waiter));
        Assert.Equal(AssetUtility.GetRoleAsset("Waiter_Arm_3"), waiter.Root.Find("Figure/Body/Arm_Front")!.GetComponent<Host.Rendering.Sprite>()!.Texture);
        // The VIP waiter was on the floor for the same waiter upgrade and must not have changed
        // with it.
        Assert.Equal(TexturePaths.Role.VipWaiterBody, Body(floor.Store.VipWaiter!));
    }

    [Fact]
    public void Assigning_a_lobby_manager_seats_its_figure_and_tells_the_hud_and_a_new_one_replaces_it()
    {
        using var floor = new StoreFixture();
        var lockImage = floor.Store.Node.Find(Store.ManagerLockPath)!;
        Assert.True(lockImage.ActiveSelf);
        // SingleOrDefault throws when two managers are seated, so each call also checks that the
        // old figure left before the new one came.
        LobbyManager? Seated() => GameEntry.Entity.AllLoadedEntities.OfType<LobbyManager>().SingleOrDefault();

        Assign(true, 31);
        Assert.True(floor.RunUntil(() => Seated() is not null, 1), "no manager figure came");
        Assert.Equal(31, Seated()!.ManagerData!.SkillId);
        Assert.Same(floor.Store.Node.Find(Store.ManagerLocationPath), Seated()!.Root.Parent);
        Assert.False(lockImage.ActiveSelf);

        // No dismissal is sent first: assigning 32 must remove 31 by itself.
        Assign(true, 32);
        Assert.True(floor.RunUntil(() => Seated()?.ManagerData?.SkillId == 32, 1), "the new manager did not replace the old");
        Assign(false, 32);
        floor.Step(0.1);
        Assert.Null(Seated());
        Assert.True(lockImage.ActiveSelf);
        // The first fired notice comes from 32 taking the place of 31, ahead of the second hired
        // one; the last comes from the explicit dismissal.
        Assert.Equal(
            ["StoreManagerHired", "StoreManagerFired", "StoreManagerHired", "StoreManagerFired"],
            floor.Fired.Select(e => e.Kind).Where(kind => kind.StartsWith("StoreManager", StringComparison.Ordinal)));

        static void Assign(bool assign, int skillId)
        {
            var notice = GameEntry.Event.Acquire<ManagerAssignEvent>();
            notice.Assign = assign;
            notice.SkillType = SkillType.Store;
            notice.ManagerData = new ManagerData { SkillId = skillId, SkillType = SkillType.Store };
            GameEntry.Event.Fire(null, notice);
        }
    }

    [Fact]
    public void The_billboard_counts_the_customers_and_welcomes_for_five_seconds_every_minute()
    {
        using var floor = new StoreFixture();
        var board = floor.Store.Node.Find(Store.BillboardTextPath)!.GetComponent<Host.Rendering.Label>()!;
        floor.SendCustomer();
        Assert.Equal("Customers 1/5", board.Text);
        // The extra tenth of a second carries the clock just past the switch.
        floor.Step(Store.BillboardChangeInterval + 0.1);
        Assert.Equal("Welcome!", board.Text);
        // A guest who arrives during the welcome must not cut it short; the new count of 2 shows
        // only once the welcome is over.
        floor.SendCustomer();
        Assert.Equal("Welcome!", board.Text);
        floor.Step(Store.BillboardDurationWelcome + 0.1);
        Assert.Equal("Customers 2/5", board.Text);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Floats within the tolerance can differ in their own hashes, so one constant keeps values
        /// that are equal here equal in hash too.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
