namespace Sizzleton.Sim.Analytic;

/// <summary>
/// The manned floor's flows of burger value a second while nothing changes: what each open line makes, what the
/// elevator takes from it, what reaches the restaurant and what the restaurant sells. A cabinet or the restaurant's
/// storage counts as stocked once it holds more than one trip's working amount; a stock that drains sets how long
/// the flows hold.
/// </summary>
public sealed class FloorFlow
{
    private FloorFlow(Store store, IReadOnlyList<WorkStation> lines, double[] made, double[] taken, double[] stocks, double[] working, double storage, double storageWorking, double sold, double lag, double purchases)
    {
        Lag = lag;
        Purchases = purchases;
        Store = store;
        Lines = lines;
        Made = made;
        Taken = taken;
        Stocks = stocks;
        Working = working;
        Storage = storage;
        StorageWorking = storageWorking;
        Sold = sold;
    }

    public Store Store { get; }

    /// <summary>The open lines, in floor order.</summary>
    public IReadOnlyList<WorkStation> Lines { get; }

    public IReadOnlyList<double> Made { get; }

    public IReadOnlyList<double> Taken { get; }

    /// <summary>Burger value in each open line's cabinet.</summary>
    public IReadOnlyList<double> Stocks { get; }

    /// <summary>What each cabinet holds between two visits without a backlog: one trip's making.</summary>
    public IReadOnlyList<double> Working { get; }

    public double Storage { get; }

    /// <summary>What the restaurant's storage holds between two unloads without a backlog: one full load.</summary>
    public double StorageWorking { get; }

    /// <summary>Value a second that reaches the restaurant.</summary>
    public double Shipped => Taken.Sum();

    public double Sold { get; }

    /// <summary>
    /// Purchases a second at these sales: whole ones from a stocked storage; otherwise each unload is shared by the
    /// customer at the head of every counter, in as many purchases as the customers called in make at most.
    /// </summary>
    public double Purchases { get; }

    /// <summary>
    /// Seconds a change of the station that holds the floor back takes to reach the sales: the purchase in hand,
    /// and for the elevator a round trip, and for the lines a worker's round too.
    /// </summary>
    public double Lag { get; }

    /// <summary>Seconds until a stock that drains is down to its working amount; infinity when none drains.</summary>
    public double Horizon
    {
        get
        {
            var horizon = double.PositiveInfinity;
            for (var i = 0; i < Lines.Count; i++)
            {
                if (Taken[i] > Made[i] && Beyond(Stocks[i], Working[i]))
                {
                    horizon = Math.Min(horizon, (Stocks[i] - Working[i]) / (Taken[i] - Made[i]));
                }
            }

            if (Sold > Shipped && Beyond(Storage, StorageWorking))
            {
                horizon = Math.Min(horizon, (Storage - StorageWorking) / (Sold - Shipped));
            }

            return horizon;
        }
    }

    // A stock drained to its working amount lands on it only to the rounding of whole amounts: that is no backlog.
    private static bool Beyond(double stock, double working) => stock > (working * (1 + 1e-6)) + 1;

    /// <summary>The flows of the floor as it stands; null when a station cannot be worked out (no elevator or restaurant).</summary>
    public static FloorFlow? Read(GameScene scene, GameForm hud, CustomerMix mix)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Elevator is not { } elevator || scene.Store is not { } store)
        {
            return null;
        }

        var lines = scene.WorkStations.Where(line => !line.IsLocked()).ToList();
        var trip = ElevatorTrip.Of(elevator, lines);
        if (trip.Climbs.Count != lines.Count)
        {
            return null;
        }

        var rates = lines.Select(LineRate.Of).ToArray();
        var made = rates.Select(rate => rate.ValuePerSecond).ToArray();
        var stocks = lines.Select(line => AmountMath.ToDouble(line.Value)).ToArray();
        var working = new double[lines.Count];
        var stocked = new bool[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            working[i] = made[i] * trip.FullTripSeconds(trip.Climbs[i]);
            stocked[i] = Beyond(stocks[i], working[i]);
        }

        var taken = trip.Takes(made, stocked);
        var storage = AmountMath.ToDouble(store.Storage);
        var selling = RestaurantRate.ValuePerSecond(store, hud, mix);
        var shipped = taken.Sum();
        var storageStocked = Beyond(storage, trip.Capacity);
        var sold = storageStocked ? selling : Math.Min(shipped, selling);

        // A change reaches the sales once what the station holding the floor back handles next has gone on down.
        var lag = RestaurantRate.ServeSeconds(store);
        if (!storageStocked && selling > shipped)
        {
            lag += trip.TripSeconds(taken);
            var elevatorHolds = Enumerable.Range(0, lines.Count).Any(i => stocked[i] || taken[i] < made[i]);
            if (!elevatorHolds && made.Sum() > 0)
            {
                lag += rates.Sum(rate => rate.ValuePerSecond * rate.CycleSeconds) / made.Sum();
            }
        }

        var whole = AmountMath.ToDouble(store.MaxCapacity) is > 0 and var capacity ? sold / capacity : 0;
        var tripSeconds = trip.TripSeconds(taken);
        var purchases = storageStocked || !(sold > 0) || !(tripSeconds > 0)
            ? whole
            : Math.Min(hud.AutoCustomersPerSecond() * mix.Purchases, Math.Max(whole, RestaurantRate.Counters(store) / tripSeconds));
        return new FloorFlow(store, lines, made, taken, stocks, working, storage, trip.Capacity, sold, lag, purchases);
    }
}
