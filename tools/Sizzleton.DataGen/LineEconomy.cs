using System.Numerics;

namespace Sizzleton.DataGen;

/// <summary>Prices, costs and unlock terms of each production line, by its place in the shaft.</summary>
/// <remarks>
/// Each line up the shaft sells for seven times the one below it but its levels cost only five times as much,
/// so a new line earns more per coin spent than pushing the old ones further; unlocking costs eight times
/// the previous unlock, which spaces the unlocks a few minutes apart early on.
/// </remarks>
public static class LineEconomy
{
    public static BigInteger BasePrice(int index) => 50 * BigInteger.Pow(7, index);

    public static float PriceGrowth(int index) => 3.0f + (0.02f * index);

    // The first line is the tutorial line: its second level is paid by the first sale.
    public static BigInteger BaseCost(int index) => index == 0 ? 60 : 120 * BigInteger.Pow(5, index);

    public static float CostGrowth(int index) => 6.5f + (0.04f * index);

    public static BigInteger UnlockCost(int index) => index == 0 ? 100 : 1000 * BigInteger.Pow(8, index - 1);

    public static int DiamondCost(int index) => index == 0 ? 0 : 20 + (10 * index);

    /// <summary>Player level from which a line may be unlocked; each rebuild stage's lines open before its own requirement.</summary>
    public static int UnlockLevel(int index) => UnlockLevels[index];

    private static readonly int[] UnlockLevels =
        [1, 2, 3, 5, 6, 8, 10, 12, 14, 16, 18, 20, 23, 26, 29, 32, 35, 38, 42, 46, 50, 55, 60, 65, 70, 75];
}
