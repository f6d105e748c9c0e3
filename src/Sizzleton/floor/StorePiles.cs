namespace Sizzleton;

/// <summary>
/// The crates piled on the restaurant's sale cabinet: the first shows while anything is stored, each further one
/// once the storage holds more purchases' worth than its threshold.
/// </summary>
public static class StorePiles
{
    public const int Count = 6;
    public const string FigureName = "Buger_Packed2";

    // Amounts rather than ints, and names made once: the piles are checked at every delivery.
    private static readonly BigInteger[] Thresholds = [5, 10, 20, 50, 100];

    private static readonly string[] Names = [.. Enumerable.Range(0, Count).Select(pile => FigureName + "_" + pile)];

    /// <summary>Where each pile stands on the sale cabinet, bottom row first.</summary>
    public static readonly (float X, float Y)[] Positions =
    [
        (1.23f, -1.65f), (-0.27f, -1.65f), (-1.77f, -1.65f), (1.23f, -0.75f), (-0.27f, -0.75f), (-1.77f, -0.75f),
    ];

    public static string Name(int pile) => Names[pile];

    /// <summary>Whether pile <paramref name="pile"/> shows with <paramref name="storage"/> on hand, worth <paramref name="purchases"/> level prices.</summary>
    public static bool Shown(int pile, BigInteger storage, BigInteger purchases)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(purchases);
        if (storage <= BigInteger.Zero)
        {
            return false;
        }

        return pile == 0 || purchases > Thresholds[pile - 1];
    }
}
