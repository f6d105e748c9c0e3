using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// The three coin packs sold for diamonds (0 low, 1 middle, 2 high): their coins grow with the player level, and
/// their price rises with the packs of that size bought today.
/// </summary>
public static class CoinPacks
{
    public const int Count = 3;

    private static readonly string[] PriceKeys = ["Shop_BuyCoins_Less", "Shop_BuyCoins_Middle", "Shop_BuyCoins_More"];

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(CoinPacks));

    /// <summary>
    /// The first and second pack of a day cost the first price of the list, the third the second, every later one
    /// the third.
    /// </summary>
    public static int Price(int pack)
    {
        var times = Math.Min(GameEntry.Storage.GetBuyCoinsTimes(pack), 3);
        var prices = DRParam.GetIntList(PriceKeys[pack]);
        return prices[Math.Clamp(times - 1, 0, prices.Length - 1)];
    }

    /// <summary>The coins of the pack at the player's level; none when the coin table has no row for that level.</summary>
    public static BigInteger? Amount(int pack)
    {
        var level = GameEntry.Storage.GetPlayerLevel();
        var row = GameEntry.DataTable.GetDataTable<DRCoin>()?.GetDataRow(level);
        if (row is null)
        {
            Logger.LogError("The coin table has no row for player level {0}; the coin packs are not for sale.", level);
            return null;
        }

        return pack switch
        {
            0 => row.Lower,
            1 => row.Middle,
            _ => row.Higher,
        };
    }

    /// <summary>Spends the price and credits the coins; false, with nothing changed, when the diamonds are too few.</summary>
    public static bool TryBuy(int pack, out BigInteger coins)
    {
        coins = BigInteger.Zero;
        var storage = GameEntry.Storage;
        var price = Price(pack);
        if (Amount(pack) is not { } amount || storage.GetDiamondCount() < price)
        {
            return false;
        }

        coins = amount;
        storage.SetCoinCount(storage.GetCoinCount() + amount);
        CurrencyNotices.Fire(CommonEventType.CoinChanged);
        storage.SetDiamondCount(storage.GetDiamondCount() - price);
        CurrencyNotices.Fire(CommonEventType.DiamondChanged);
        storage.BuyCoins(pack);
        return true;
    }
}
