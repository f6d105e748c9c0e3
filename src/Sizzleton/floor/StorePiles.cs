namespace Sizzleton;

/// <summary>
/// The crates piled on the restaurant's sale cabinet: the first shows while anything is stored, each further one
/// once the storage holds more purchases' worth than its threshold.
/// </summary>
public static class StorePiles
{
    public const int Count = 6;
    public const string FigureName = "Buger_Packed2";

    /// <summary>More than this many purchases' worth shows each pile past the first.</summary>
    private static readonly long[] Thresholds = [5, 10, 20, 50, 100];

    // Made once: the piles are checked at every delivery.
    private static readonly string[] Names = [.. Enumerable.Range(0, Count).Select(pile => FigureName + "_" + pile)];

    /// <summary>Where each pile stands on the sale cabinet, bottom row first.</summary>
    public static readonly (float X, float Y)[] Positions =
    [
        (1.23f, -1.65f), (-0.27f, -1.65f), (-1.77f, -1.65f), (1.23f, -0.75f), (-0.27f, -0.75f), (-1.77f, -0.75f),
    ];

    public static string Name(int pile) => Names[pile];

    /// <summary>
    /// The least storage that shows each pile past the first at a level price: more than t purchases' worth is at
    /// least (t + 1) prices, as whole purchases count. Null without a price, when no pile past the first shows.
    /// </summary>
    public static BigInteger[]? Limits(BigInteger? price) =>
        price is null || price <= BigInteger.Zero ? null : [.. Thresholds.Select(threshold => price * (threshold + 1))];

    /// <summary>Whether pile <paramref name="pile"/> shows with <paramref name="storage"/> on hand, against the <see cref="Limits"/> of the level price.</summary>
    public static bool Shown(int pile, AmountCell storage, BigInteger[]? limits)
    {
        ArgumentNullException.ThrowIfNull(storage);
        if (!storage.IsPositive)
        {
            return false;
        }

        return pile == 0 || (limits is not null && storage.CompareTo(limits[pile - 1]) >= 0);
    }
}
