/*
 * Runs the restaurant's ordinary sales from a customer's arrival to the coins it pays. Each test
 * builds a StoreFixture over a prepared save, fixes the random draw or a global boost, sends
 * customers, and runs the floor until the list of payments reaches the expected length. Payments,
 * coins and stored burgers are then checked against sums based on MaxCapacity, the size of one
 * purchase. The saved levels decide which customer type arrives, so changing one in a setup also
 * changes the skill under test.
 */
namespace Sizzleton.Tests.Floor;

public sealed class StoreOrderTests
{
    /// <summary>
    /// Stock far above what a handful of purchases use, so a sale is not cut short; the two tests
    /// about shortages leave it out and start from an empty storage.
    /// </summary>
    private static readonly BigInteger Plenty = new(1_000_000);

    [Theory]
    [InlineData(1f, 0)] // the chance of the extra (0.3) does not come true
    [InlineData(0f, 2)] // it does: the customer adds twice the purchase
    public void A_customer_walks_in_is_served_pays_the_sale_formula_and_walks_home(float draw, int extraTimes)
    {
        // On the second rebuild stage (an income multiple above 1) the last customer who can come pays extra coins by chance.
        using var floor = new StoreFixture(save =>
        {
            save.SetStorePrice(Plenty, 0);
            save.SetNewRebuildLevel(2);
        });
        // Doubles the main part of the sale only: the expected payment below has this 2 in its
        // first term and none in the extra.
        BurgerUtility.AdEarning = 2;
        floor.Random.Unit = draw;
        // Read before the sale, so that the later check shows the coins rose by exactly the one
        // recorded payment.
        var coinsBefore = floor.Coins;
        var customer = floor.SendCustomer();
        Assert.Equal(CustomerSkillType.ExtraCoin, customer.DRCustomer!.SkillType);
        var capacity = floor.Store.MaxCapacity;

        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1), "the customer was never served");
        var multiple = GameEntry.DataTable.GetRequiredDataTable<DRRebuild>().GetDataRow(2)!.Multiple;
        // With a multiple of 1 the payment would look the same whether or not the store applied
        // it, so the test insists on more.
        Assert.True(multiple > 1);
        Assert.Equal(multiple, floor.Store.RebuildInfo!.Multiple);
        // Were the capacity 10 and the multiple 3, the sale would pay 10 * 2 * 3 = 60, and 80 when
        // the extra comes true, since the extra is 2 * 10 and is not multiplied again.
        Assert.Equal((capacity * 2 * multiple) + (capacity * extraTimes), floor.Payments()[0]);
        Assert.Equal(coinsBefore + floor.Payments()[0], floor.Coins);
        // The multiples raise the pay, not the burgers used: the storage falls by one plain
        // purchase.
        Assert.Equal(Plenty - capacity, GameEntry.Storage.GetStorePrice(0));

        Assert.True(floor.RunUntil(() => !customer.Available), "the customer never went home");
        Assert.Equal(0, floor.Store.TotalCustomerCount);
        Assert.Empty(floor.Store.CustomerOrder);
    }

    /// <summary>
    /// Three sales run one after another, and the pop-up must be the same scene node each time.
    /// </summary>
    [Fact]
    public void Each_sale_pops_its_amount_over_the_customer_in_the_figure_the_last_sale_shrank_away()
    {
        using var floor = new StoreFixture(save => save.SetStorePrice(Plenty, 0));
        floor.Random.Unit = 1f;
        var figureName = Store.RewardFigure(StoreReward.Coins);
        // Filters by name alone, so hidden figures are listed too; the check for a single active
        // one then fails if two are showing at once.
        List<Host.Scene.Node> Figures() => [.. floor.Store.Node.Children.Where(child => child.Name == figureName)];
        Host.Scene.Node? first = null;

        for (var sale = 1; sale <= 3; sale++)
        {
            floor.SendCustomer();
            Assert.True(floor.RunUntil(() => floor.Payments().Count == sale), $"sale {sale} never happened");
            var shown = Assert.Single(Figures(), figure => figure.ActiveSelf);
            // The first pass stores the figure and compares it with itself; only the second and
            // third passes prove that it is reused.
            Assert.Same(first ??= shown, shown);
            Assert.Equal(floor.Payments()[^1].CustomString(), shown.Find(Store.RewardTextPath)!.GetComponent<Host.Rendering.Label>()!.Text);
            // The next sale must wait for this, because a figure can be taken again only once it
            // is inactive.
            Assert.True(floor.RunUntil(() => !shown.ActiveSelf, 5), $"the figure of sale {sale} never went");
        }
    }

    [Theory]
    [InlineData(CustomerSkillType.ExtraContract, 1, 3, 1)] // publicity 3 brings the mail carrier: one contract
    [InlineData(CustomerSkillType.ExtraDiamond, 8, 1, 2)] // player level 8 brings the food critic: two diamonds
    [InlineData(CustomerSkillType.ExtraMedal, 10, 1, 2)] // player level 10 brings the musician: two medals
    public void A_customer_whose_chance_comes_true_grants_its_extra_on_top_of_the_coins(CustomerSkillType skill, int playerLevel, int publicity, int count)
    {
        using var floor = new StoreFixture(save =>
        {
            save.SetStorePrice(Plenty, 0);
            save.SetPlayerLevel(playerLevel);
            save.SetFactoryUpgradeLevel(DROperation.OperationType.Publicity, publicity);
        });
        floor.Random.Unit = 0f;
        var storage = GameEntry.Storage;
        // The last arm counts medals for every skill not named above it, so a new row with another
        // skill needs its own arm here.
        int Held() => skill switch
        {
            CustomerSkillType.ExtraContract => storage.GetContractCount(),
            CustomerSkillType.ExtraDiamond => storage.GetDiamondCount(),
            _ => storage.GetMedalCount(),
        };
        var before = Held();
        var customer = floor.SendCustomer();
        Assert.Equal(skill, customer.DRCustomer!.SkillType);

        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1), "the customer was never served");
        Assert.Equal(before + count, Held());
        // No ad earning or rebuild level is set here, so the coins are the bare purchase and the
        // extra shows only in the held count.
        Assert.Equal(floor.Store.MaxCapacity, floor.Payments()[0]);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.05f, 1f)] // a boost of 1.1 or less leaves the purchase and the walk alone but still shortens the order
    [InlineData(1.5f, 1.5f)]
    public void The_waiters_boost_sizes_the_purchase_and_the_walk_and_divides_the_order_time(float boost, float sizeFactor)
    {
        using var floor = new StoreFixture(save => save.SetStorePrice(Plenty, 0));
        // Must be set before MaxCapacity is read below, since the size of a purchase follows the
        // boost.
        Global.VipWaiterSpeed = boost;
        var level = floor.Store.Level!;
        Assert.Equal(level.LoadCapacity.Multiply(sizeFactor), floor.Store.MaxCapacity);
        // The time is divided by the boost itself, not by sizeFactor: at 1.05 the purchase keeps
        // its size but takes 1 / 1.05, about 95%, of the time.
        var seconds = floor.Store.MaxCapacity.DivideFloat(floor.Store.OrderSpeed) / boost;

        var customer = floor.SendCustomer();
        Assert.Equal(level.MoveSpeed * sizeFactor, customer.MoveSpeed, 4);
        var waiter = floor.Store.GetWaiter(0)!;
        var coins = floor.Coins;
        Assert.True(floor.RunUntil(() => waiter.State == Person.PersonState.Taking), "the waiter never took the order");
        // The two steps close in on the moment of payment: for an order of 2 seconds, nothing is
        // paid after 1.9 and the coins are in by 2.1.
        floor.Step(seconds * 0.95);
        Assert.Equal(coins, floor.Coins);
        Assert.True(waiter.ProgressShown);
        floor.Step((seconds * 0.05) + 0.1);
        Assert.True(floor.Coins > coins);
        Assert.Equal(Person.PersonState.Waiting, waiter.State);
        Assert.False(waiter.ProgressShown);
    }

    [Fact]
    public void When_burgers_are_short_the_earlier_customer_is_served_first_and_the_later_waits_with_the_bubble()
    {
        // Level 10 gives the two waiters this test needs, and with no stock saved both customers
        // have to wait.
        using var floor = new StoreFixture(save => save.SetResturantLevel(10, 0));
        Assert.Equal(2, floor.Store.Level!.ServiceNum);
        var first = floor.SendCustomer();
        var second = floor.SendCustomer();
        Assert.Equal((0, 1), (first.WaiterIndex, second.WaiterIndex));
        // Both orders must be queued before any burgers arrive, or the test would not show which
        // of two waiting customers goes first.
        Assert.True(floor.RunUntil(() => floor.Store.CustomerOrder.Count == 2), "the customers never reached the counters");
        Assert.True(floor.Store.GetWaiter(0)!.DemandShown);

        var purchase = floor.Store.MaxCapacity;
        // Exactly one purchase's worth, so serving the first customer empties the storage and
        // leaves nothing for the second.
        floor.Store.AddValue(purchase);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1));
        Assert.True(floor.Store.Storage.IsZero);
        // Leaves time for a wrong second sale to happen before the count is checked again.
        floor.Step(6);
        Assert.Single(floor.Payments());
        Assert.True(floor.Store.GetWaiter(1)!.DemandShown);
        Assert.Equal(Person.PersonState.Waiting, floor.Store.GetWaiter(1)!.State);

        floor.Store.AddValue(purchase);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 2));
        Assert.Equal(floor.Payments()[0], floor.Payments()[1]);
        Assert.False(floor.Store.GetWaiter(1)!.DemandShown);
    }

    [Fact]
    public void A_purchase_short_of_the_size_takes_what_there_is_and_caps_every_later_purchase()
    {
        // At player level 1 with publicity 2 the last customer who can come is the builder, who buys three times.
        using var floor = new StoreFixture(save => save.SetFactoryUpgradeLevel(DROperation.OperationType.Publicity, 2));
        var customer = floor.SendCustomer();
        Assert.Equal(CustomerSkillType.MultipleBuy, customer.DRCustomer!.SkillType);
        Assert.Equal(3, customer.BuyTimes);

        var small = new BigInteger(7);
        floor.Store.AddValue(small);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1));
        // The first purchase took all 7 burgers' value. Five full purchases are now in stock, yet
        // the two that remain must still be 7 each, so the cap stays with the customer and does
        // not follow the storage.
        floor.Store.AddValue(floor.Store.MaxCapacity * 5);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 3), "the builder did not make three purchases");
        Assert.All(floor.Payments(), pay => Assert.Equal(small, pay));
        Assert.True(floor.RunUntil(() => !customer.Available), "the builder never went home");
    }

    [Fact]
    public void Each_purchase_of_a_multiple_buyer_is_paid_and_followed_by_a_pause_before_the_next()
    {
        using var floor = new StoreFixture(save =>
        {
            save.SetStorePrice(Plenty, 0);
            save.SetFactoryUpgradeLevel(DROperation.OperationType.Publicity, 2);
        });
        var customer = floor.SendCustomer();
        var orderSeconds = floor.Store.MaxCapacity.DivideFloat(floor.Store.OrderSpeed);
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 1));
        // Stops 0.2 seconds before the second payment could come: after the first one, the pause
        // and another whole order time have to pass.
        floor.Step(orderSeconds + Store.PauseAfterPurchaseSeconds - 0.2);
        Assert.Single(floor.Payments());
        Assert.True(floor.RunUntil(() => floor.Payments().Count == 3));
        Assert.Equal(Plenty - (floor.Store.MaxCapacity * 3), floor.Store.Storage);
        // The customer turns back only after its third purchase; UpToDown is the way out.
        Assert.Equal(VerticalDirection.UpToDown, customer.MoveDirection);
    }
}
