namespace Sizzleton.Sim.Analytic;

/// <summary>
/// Moves a manned floor on in closed form: the stocks grow or drain at the floor's flows, the restaurant's sales
/// are paid as the customers would pay them (coins and the lifetime score, and their medals, diamonds and contracts),
/// and the clocks move on while no frame runs, a span at a time until the flows change.
/// </summary>
public static class AnalyticFloor
{
    // A stock this close to its working amount has run out: the float rounding of a span must not start another.
    private const double SpanTolerance = 1e-6;

    /// <summary>Coins the floor earns a second at these flows.</summary>
    public static double CoinsPerSecond(FloorFlow flow, CustomerMix mix)
    {
        ArgumentNullException.ThrowIfNull(flow);
        ArgumentNullException.ThrowIfNull(mix);
        return flow.Sold * (AmountMath.ToDouble(Pay(flow.Store, BigInteger.One, 0)) + mix.ExtraCoinShare);
    }

    /// <summary>Plays <paramref name="seconds"/> of the floor without frames; false (nothing played) where the closed form does not hold.</summary>
    /// <param name="lag">The sales behind the flows, across calls; none pays the flows as they are.</param>
    /// <param name="read">The flows and customers just read from the floor as it stands, if the caller has them.</param>
    /// <param name="rewards">The customers' medals, diamonds and contracts carried across calls; none grants them within this call.</param>
    public static bool Advance(SimGame game, double seconds, SalesLag? lag = null, (FloorFlow Flow, CustomerMix Mix)? read = null, CustomerRewards? rewards = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        rewards ??= new CustomerRewards();
        var mix = read?.Mix ?? CustomerMix.Current();
        var known = read?.Flow;
        var left = seconds;
        while (left > SpanTolerance)
        {
            var flow = known ?? FloorFlow.Read(game.Scene, game.Hud, mix);
            known = null;
            if (flow is null)
            {
                return left < seconds;
            }

            var span = Math.Min(left, Math.Max(flow.Horizon, SpanTolerance));
            var paid = flow.Sold;
            if (lag is not null)
            {
                lag.Note(game.Seconds, flow.Sold, flow.Lag);
                paid = lag.SoldAt(game.Seconds);
                span = Math.Min(span, Math.Max(lag.UntilNextChange(game.Seconds), SpanTolerance));
            }

            Apply(game, flow, mix, span, paid);
            rewards.Grant(flow.Sold > 0 ? flow.Purchases * span * paid / flow.Sold : 0, mix);
            game.Skip(span);
            left -= span;
        }

        return true;
    }

    private static void Apply(SimGame game, FloorFlow flow, CustomerMix mix, double span, double paid)
    {
        for (var i = 0; i < flow.Lines.Count; i++)
        {
            var change = AmountMath.FromDouble((flow.Made[i] - flow.Taken[i]) * span);
            if (!change.IsZero)
            {
                flow.Lines[i].AddWorkStationStorage(change);
            }
        }

        var store = flow.Store;
        var stored = AmountMath.FromDouble((flow.Shipped - flow.Sold) * span);
        if (!stored.IsZero)
        {
            store.AddValue(stored);
        }

        var sold = paid * span;
        var pay = Pay(store, AmountMath.FromDouble(sold), sold * mix.ExtraCoinShare);
        if (pay <= BigInteger.Zero)
        {
            return;
        }

        game.Main.AddCoinCount(pay);

        // The lifetime score, and with it the player level, counts what the customers paid, as each sale tells it.
        var gotPrice = GameEntry.Event.Acquire<CommonEvent>();
        gotPrice.EventType = CommonEventType.CustomerGotPrice;
        gotPrice.ExtraData = pay;
        GameEntry.Event.Fire(store, gotPrice);
    }

    // A sale pays its burger value through the coin formula, times the stage's multiple, and the customer's extra.
    private static BigInteger Pay(Store store, BigInteger value, double extraCoins) =>
        (BurgerUtility.BurgerCoin(value, false) * (store.RebuildInfo?.Multiple ?? 1)) + AmountMath.FromDouble(extraCoins);
}
