using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>
/// What the flying bonus holds: which kinds the player level has unlocked, one kind drawn by the kinds' weights,
/// and for the countable kinds one of three counts drawn by their weights.
/// </summary>
public static class BonusDraw
{
    public const int Coins = 0;
    public const int Diamonds = 1;
    public const int Contracts = 2;
    public const int Medals = 3;

    /// <summary>The kinds unlocked at <paramref name="playerLevel"/>: entry i is the level that unlocks kind i, in rising order.</summary>
    public static int UnlockedKinds(IReadOnlyList<int> unlockLevels, int playerLevel)
    {
        ArgumentNullException.ThrowIfNull(unlockLevels);
        var kinds = 0;
        while (kinds < unlockLevels.Count && playerLevel >= unlockLevels[kinds])
        {
            kinds++;
        }

        return kinds;
    }

    /// <summary>One of the first <paramref name="kinds"/> kinds, each as likely as its weight; coins when none weighs anything.</summary>
    public static int DrawKind(IReadOnlyList<int> weights, int kinds, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(random);
        var counted = Math.Min(kinds, weights.Count);
        var sum = 0;
        for (var i = 0; i < counted; i++)
        {
            sum += Math.Max(0, weights[i]);
        }

        if (sum <= 0)
        {
            return Coins;
        }

        var r = random.Range(1, sum + 1);
        var total = 0;
        for (var i = 0; i < counted; i++)
        {
            total += Math.Max(0, weights[i]);
            if (total >= r)
            {
                return i;
            }
        }

        return Coins;
    }

    /// <summary>One of three counts, each given as a weight and a count, as likely as its weight.</summary>
    public static int DrawCount(IReadOnlyList<int[]> groups, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(random);
        if (groups.Count != 3 || groups.Any(group => group.Length != 2))
        {
            throw new InvalidDataException($"A bonus count draw needs three groups of a weight and a count, not '{string.Join(';', groups.Select(g => string.Join(',', g)))}'.");
        }

        var (w1, w2, w3) = (groups[0][0], groups[1][0], groups[2][0]);
        var h = random.Range(1, w1 + w2 + w3 + 1);
        return h <= w1 ? groups[0][1] : h > w1 + w2 ? groups[2][1] : groups[1][1];
    }

    /// <summary>The parameter that holds the count draw of a countable kind.</summary>
    public static string CountParam(int kind) => kind switch
    {
        Diamonds => "Bonus_Diamond",
        Contracts => "Bonus_Contract",
        _ => "Bonus_Medal",
    };

    /// <summary>The kind's picture, a UI texture asset name.</summary>
    public static string Icon(int kind) => kind switch
    {
        Coins => "U_Icon_Coin_1",
        Diamonds => "U_Icon_Diamond_1",
        Contracts => "U_Icon_SeniorCard_1",
        _ => "U_Image_Medal_1",
    };
}
