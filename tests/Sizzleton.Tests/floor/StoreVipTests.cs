/*
 * Follows VIP customers at their own counter: when they may come, what they pay, and which boosts
 * they bring and take away again. VipFloor prepares a restaurant that already has its VIP waiter,
 * and ShowVip fires the background event and hands back the customer that appears. The skill takes
 * effect once the waiter is taking the order, so the tests wait for that state before they look at
 * it. The boosts live in static Global fields, which the last theory checks without any store.
 */
namespace Sizzleton.Tests.Floor;

public sealed class StoreVipTests
{
    /// <summary>
    /// The ids are rows of the VIP table; each test reads the stay, pay and skill from the row, at
    /// index 0 for the first heart level.
    /// </summary>
    private const int BargainQueen = 507;
    private const int FoodBlogger = 508;

    [Fact]
    public void A_vip_pays_its_total_in_ticks_over_its_stay_and_lowers_costs_only_while_it_stays()
    {
        using var floor = VipFloor();
        var vip = DataTableExtension.Table<DRVip>().GetDataRow(BargainQueen)!;
        var stay = vip.GetStayTime(0);
        var total = floor.Store.Level!.Price * vip.GetMultiple(0);
        // Five ticks a second in whole numbers: a total of 1003 over 10 seconds would make 50
        // ticks of 20, and the remainder of 3 belongs to no tick.
        var tick = total / (stay * 5);
        var coins = floor.Coins;

        var customer = ShowVip(floor, vip);
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter!.State == Person.PersonState.Taking), "the VIP was never served");
        Assert.Equal(1f - vip.GetSkillValue(0), Store.CostFactor, 4);
        // A VIP takes no place among the ordinary customers, who are limited by the stage.
        Assert.Equal(0, floor.Store.TotalCustomerCount);

        Assert.True(floor.RunUntil(() => customer.MoveDirection == VerticalDirection.UpToDown, stay + 2), "the VIP never left");
        var ticks = (floor.Coins - coins) / tick;
        // Coins from any other source would most likely leave a remainder here, so this also shows
        // that only ticks were paid.
        Assert.Equal(BigInteger.Zero, (floor.Coins - coins) % tick);
        // Up to a tenth of the ticks may be missing when the VIP turns away: a stay of 10 seconds
        // allows 45 to 50.
        Assert.InRange(ticks.ToInt(), stay * 5 * 9 / 10, stay * 5);
        Assert.Equal(1f, Store.CostFactor);
        Assert.Equal(1f, Global.VipCost);
        floor.Step(0.1);
        Assert.Contains((nameof(VipCustomerSkillStopEvent), (object?)DRVip.VipSkillType.LowerCost), floor.Fired);
        Assert.True(floor.RunUntil(() => !customer.Available), "the VIP never went home");
        floor.Step(0.1);
        Assert.Contains(floor.Fired, e => e.Kind == nameof(GameFormEvent.GameFormEventType.VipGone));
    }

    /// <summary>
    /// The number brought is the smaller of the skill's 3 and the free places out of 5: with 3
    /// queued only 2 fit, and with 5 queued none.
    /// </summary>
    [Theory]
    [InlineData(0, 3)] // the blogger brings three guests at its first heart level
    [InlineData(3, 2)] // but never more than the stage has room for
    [InlineData(5, 0)]
    public void A_vip_that_draws_customers_brings_them_once_within_the_stages_limit(int alreadyQueued, int brought)
    {
        using var floor = VipFloor();
        var vip = DataTableExtension.Table<DRVip>().GetDataRow(FoodBlogger)!;
        Assert.Equal(DRVip.VipSkillType.ExtraCustomer, vip.SkillType);
        // These checks pin the table values that the rows above are worked out from; if the tables
        // change, they fail first.
        Assert.Equal(3, vip.GetSkillIntValue(0));
        Assert.Equal(5, floor.Store.RebuildInfo!.MaxCustomer);
        for (var i = 0; i < alreadyQueued; i++)
        {
            floor.SendCustomer();
        }

        ShowVip(floor, vip);
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter!.State == Person.PersonState.Taking), "the VIP was never served");
        // Waits beyond the first arrivals, so that a skill applied a second time would show in the
        // counts.
        floor.Step(2);
        Assert.Equal(alreadyQueued + brought, floor.Store.TotalCustomerCount);
        Assert.Equal(alreadyQueued + brought, floor.Customers.Count(c => !c.IsVip));
    }

    [Fact]
    public void The_vip_counter_opens_at_player_level_four_and_no_vip_comes_before()
    {
        using var floor = new StoreFixture(save => save.SetPlayerLevel(3));
        var counter = floor.Store.Node.Find(Store.DeskPath + "/" + Store.VipCounterName)!;
        Assert.Null(floor.Store.VipWaiter);
        Assert.False(counter.ActiveSelf);
        // The request is made although the counter is closed; the store must turn it down and name
        // the VIP in a warning.
        floor.FireBackground(BackgroundEventType.ShowVip, DataTableExtension.Table<DRVip>().GetDataRow(BargainQueen));
        floor.Step(0.5);
        Assert.DoesNotContain(floor.Customers, c => c.IsVip);
        Assert.Contains(floor.Game.Messages(Microsoft.Extensions.Logging.LogLevel.Warning), m => m.Contains("VIP 507", StringComparison.Ordinal));

        GameEntry.Storage.SetPlayerLevel(4);
        // Saving the level does not tell the store, the event does; the save comes first so that
        // both agree when the event is handled.
        GameEntry.Event.Fire(null, PlayerLevelUpEvent.Fill(4));
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter is not null, 1), "no VIP waiter came at level 4");
        Assert.True(floor.Store.VipWaiter!.IsVipWaiter);
        Assert.True(counter.ActiveSelf);
    }

    /// <summary>
    /// The columns are pay, station, elevator, waiter and cost, with 1 as the neutral value.
    /// AllSpeed touches the three speeds but neither pay nor cost.
    /// </summary>
    [Theory]
    [InlineData(DRVip.VipSkillType.ExtraCustomer, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(DRVip.VipSkillType.ExtraPay, 2f, 1f, 1f, 1f, 1f)]
    [InlineData(DRVip.VipSkillType.WorkstationSpeed, 1f, 2f, 1f, 1f, 1f)]
    [InlineData(DRVip.VipSkillType.ElevatorSpeed, 1f, 1f, 2f, 1f, 1f)]
    [InlineData(DRVip.VipSkillType.CustomerSpeed, 1f, 1f, 1f, 2f, 1f)]
    [InlineData(DRVip.VipSkillType.AllSpeed, 1f, 2f, 2f, 2f, 1f)]
    [InlineData(DRVip.VipSkillType.LowerCost, 1f, 1f, 1f, 1f, 2f)]
    public void A_vip_skill_sets_its_own_boosts_and_only_those(DRVip.VipSkillType type, float pay, float station, float elevator, float waiter, float cost)
    {
        using var services = new TestServices();

        Store.ApplyVipCustomerSkill(type, 2f);

        Assert.Equal((pay, station, elevator, waiter, cost), (Global.VipExtraPay, Global.VipWorkStationSpeed, Global.VipElevatorSpeed, Global.VipWaiterSpeed, Global.VipCost));
    }

    /// <summary>
    /// Waits for the waiter because a VIP shown without one is refused. The caller owns the
    /// returned fixture and disposes it.
    /// </summary>
    private static StoreFixture VipFloor()
    {
        var floor = new StoreFixture(save => save.SetPlayerLevel(4));
        Assert.True(floor.RunUntil(() => floor.Store.VipWaiter is not null, 1), "no VIP waiter");
        return floor;
    }

    private static Customer ShowVip(StoreFixture floor, DRVip vip)
    {
        floor.FireBackground(BackgroundEventType.ShowVip, vip);
        Assert.True(floor.RunUntil(() => floor.Customers.Any(c => c.IsVip), 1), "the VIP did not come");
        // Single throws when two VIPs are present, so a test may show only one at a time.
        return floor.Customers.Single(c => c.IsVip);
    }
}
