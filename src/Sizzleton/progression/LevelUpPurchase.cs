namespace Sizzleton;

/// <summary>How many levels a bulk choice buys and what they cost the player, discount included.</summary>
public readonly record struct LevelUpPurchase(int Count, BigInteger Cost)
{
    public static readonly LevelUpPurchase None = new(0, BigInteger.Zero);

    /// <param name="target">The station at its current level.</param>
    /// <param name="choice">The bulk choice.</param>
    /// <param name="coins">The coins the player holds.</param>
    /// <param name="factor">The cost factor (<see cref="LevelUpCost.Factor"/>).</param>
    public static LevelUpPurchase For(LevelUpTarget target, LevelUpChoice choice, BigInteger coins, float factor)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(coins);
        var remaining = target.RemainingLevels;
        if (remaining == 0)
        {
            return None;
        }

        if (choice == LevelUpChoice.Max)
        {
            return Affordable(target, coins, factor);
        }

        // A choice larger than what is left buys up to the top level, never past it.
        var count = Math.Min(remaining, choice switch
        {
            LevelUpChoice.Ten => 10,
            LevelUpChoice.Fifty => 50,
            _ => 1,
        });
        return new LevelUpPurchase(count, CostOf(target, count, factor));
    }

    /// <summary>The coins <paramref name="count"/> levels above the current one cost: their prices summed, then discounted once.</summary>
    public static BigInteger CostOf(LevelUpTarget target, int count, float factor)
    {
        ArgumentNullException.ThrowIfNull(target);
        var sum = BigInteger.Zero;
        foreach (var level in target.LevelsAbove().Take(count))
        {
            sum += target.UpgradeCost(level);
        }

        return sum.Multiply(factor);
    }

    /// <summary>
    /// As many levels as the coins pay for, each discounted as it is counted; at least one, so a player short of
    /// even one level still sees what the next costs.
    /// </summary>
    private static LevelUpPurchase Affordable(LevelUpTarget target, BigInteger coins, float factor)
    {
        var count = 0;
        var sum = BigInteger.Zero;
        foreach (var level in target.LevelsAbove())
        {
            sum += target.UpgradeCost(level).Multiply(factor);
            if (sum > coins)
            {
                break;
            }

            count++;
        }

        // The shown cost discounts the sum once, which can round a few coins above the level-by-level walk; the
        // choice then takes one level fewer, so Max never asks for more coins than the player holds.
        var cost = CostOf(target, Math.Max(count, 1), factor);
        while (count > 1 && cost > coins)
        {
            count--;
            cost = CostOf(target, count, factor);
        }

        return new LevelUpPurchase(Math.Max(count, 1), cost);
    }
}
