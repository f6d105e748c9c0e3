namespace Sizzleton;

/// <summary>
/// What the next level of a floor object costs after its cost factor, for the tip that says it can be bought. The
/// tip is checked on every change of the coins, so the level lookup only runs again once the level or the factor
/// moves.
/// </summary>
public sealed class NextLevelPrice
{
    private readonly Func<int, BigInteger?> basePriceAt;
    private bool known;
    private int level;
    private float factor;
    private BigInteger? price;

    /// <param name="basePriceAt">The listed price of a level, or null when it cannot be bought.</param>
    public NextLevelPrice(Func<int, BigInteger?> basePriceAt)
    {
        this.basePriceAt = basePriceAt;
    }

    /// <summary>
    /// The listed prices of a kind whose level records answer for any level: past the top of the curve they still
    /// do, but nothing there can be bought.
    /// </summary>
    /// <param name="recordAt">The station's level record at a level, or none.</param>
    public static NextLevelPrice WithinCurve<TRow>(StationKind<TRow> kind, Func<int, TRow?> recordAt)
        where TRow : class, IStationLevel<TRow>
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(recordAt);
        return new NextLevelPrice(level => recordAt(level) is { } next && next.Level <= (next.MaxLevel()?.Level ?? int.MaxValue)
            ? kind.UpgradeCost(next, level)
            : null);
    }

    public BigInteger? At(int nextLevel, float costFactor)
    {
        if (!known || nextLevel != level || !costFactor.Equals(factor))
        {
            price = basePriceAt(nextLevel)?.Multiply(costFactor);
            level = nextLevel;
            factor = costFactor;
            known = true;
        }

        return price;
    }
}
