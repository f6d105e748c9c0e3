namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The most burger value the manned restaurant sells a second while its storage holds enough: the customers the
/// manager calls in, each buying its purchases at the counter where the fewest wait, bounded by the counters'
/// pace (a purchase, the pause after it, and the next in the queue stepping up) and by the customers the stage lets in
/// at once (each counted from its call, through its walk in, to its last purchase).
/// </summary>
public static class RestaurantRate
{
    public static double ValuePerSecond(Store store, GameForm hud, CustomerMix mix)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(mix);
        var counters = Counters(store);
        var purchase = store.MaxCapacity;
        var speed = store.OrderSpeed;
        var calls = hud.AutoCustomersPerSecond();
        if (counters == 0 || purchase <= BigInteger.Zero || speed <= BigInteger.Zero || calls <= 0f)
        {
            return 0;
        }

        var atCounter = mix.Purchases * (Store.PurchaseSeconds(purchase, speed) + Store.PauseAfterPurchaseSeconds);
        var walkSpeed = StoreBonus.MoveFactor(Store.MainProcedure?.GetActivedLobbySkill(), Global.VipWaiterSpeed) * (store.Level?.MoveSpeed ?? 0f);
        var stepUp = walkSpeed > 0 ? Customer.FirstSeparationDistance / walkSpeed : 0;
        var walkIn = walkSpeed > 0 ? WalkInDistance(store) / walkSpeed : 0;
        var customers = Math.Min(calls, counters / (atCounter + stepUp));
        if (store.RebuildInfo is { MaxCustomer: > 0 } stage)
        {
            customers = Math.Min(customers, stage.MaxCustomer / (walkIn + atCounter));
        }

        return customers * mix.Purchases * AmountMath.ToDouble(purchase);
    }

    /// <summary>The counters that serve: those the level opens, with their waiter there.</summary>
    public static int Counters(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.CounterIndices.Count(index => index < (store.Level?.ServiceNum ?? 0) && store.GetWaiter(index) is { Available: true });
    }

    /// <summary>Seconds one full purchase and the pause after it take at a counter.</summary>
    public static double ServeSeconds(Store store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Store.PurchaseSeconds(store.MaxCapacity, store.OrderSpeed) + Store.PauseAfterPurchaseSeconds;
    }

    // Customers come up from below the floor to the buy point in front of their waiter.
    private static double WalkInDistance(Store store)
    {
        var waiter = store.CounterIndices.Select(store.GetWaiter).FirstOrDefault(waiter => waiter is { Available: true });
        return waiter is null ? 0 : waiter.Root.WorldPosition.Y + Store.CustomerBuyOffset.Y - Customer.ShowPositionY;
    }
}
