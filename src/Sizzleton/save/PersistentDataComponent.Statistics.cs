/*
 * Accumulates lifetime totals in the save: play time, coins, burgers, customers, rebuilds and the
 * best minute's coins. The int totals are read, raised and written back, with negatives read as
 * zero and sums capped at int.MaxValue, while coin figures are BigInteger amounts without that
 * cap.
 */
namespace Sizzleton;

// The player's lifetime figures the settings page shows; a rebuild keeps them.
public sealed partial class PersistentDataComponent
{
    private const string PlayedSecondsKey = "Stats_PlayedSeconds";
    private const string CoinsEarnedKey = "Stats_CoinsEarned";
    private const string BurgersSoldKey = "Stats_BurgersSold";
    private const string CustomersServedKey = "Stats_CustomersServed";
    private const string RebuildsKey = "Stats_Rebuilds";
    private const string BestCoinsPerMinuteKey = "Stats_BestCoinsPerMinute";

    /// <summary>Whole seconds played with the main screen open.</summary>
    public int GetPlayedSeconds() => Math.Max(0, GetIntValue(PlayedSecondsKey, 0));

    public void AddPlayedSeconds(int seconds) => SetIntValue(PlayedSecondsKey, SaturatingAdd(GetPlayedSeconds(), seconds));

    public BigInteger GetCoinsEarned() => ReadAmount(CoinsEarnedKey, BigInteger.Zero);

    public void AddCoinsEarned(BigInteger coins) => AddToAmount(CoinsEarnedKey, coins);

    public void AddCoinsEarned(AmountCell coins) => AddToAmount(CoinsEarnedKey, coins);

    /// <summary>
    /// Clamping on the read means a stored -4 shows as 0, and the next sale writes 1.
    /// </summary>
    public int GetBurgersSold() => Math.Max(0, GetIntValue(BurgersSoldKey, 0));

    public void AddBurgerSold() => SetIntValue(BurgersSoldKey, SaturatingAdd(GetBurgersSold(), 1));

    public int GetCustomersServed() => Math.Max(0, GetIntValue(CustomersServedKey, 0));

    public void AddCustomerServed() => SetIntValue(CustomersServedKey, SaturatingAdd(GetCustomersServed(), 1));

    public int GetRebuildCount() => Math.Max(0, GetIntValue(RebuildsKey, 0));

    public void AddRebuild() => SetIntValue(RebuildsKey, SaturatingAdd(GetRebuildCount(), 1));

    /// <summary>The most coins earned in one minute of play.</summary>
    public BigInteger GetBestCoinsPerMinute() => ReadAmount(BestCoinsPerMinuteKey, BigInteger.Zero);

    /// <summary>Keeps <paramref name="coins"/> when it beats the best minute so far.</summary>
    public void OfferCoinsPerMinute(BigInteger coins)
    {
        // Strictly greater, so a minute that only ties the record writes nothing.
        if (coins > GetBestCoinsPerMinute())
        {
            WriteAmount(BestCoinsPerMinuteKey, coins);
        }
    }

    /// <summary>
    /// Sums as long so that the addition cannot wrap before the cap: 2147483647 plus 1 stays
    /// 2147483647. A negative addition counts as zero, so 10 plus -5 stays 10.
    /// </summary>
    private static int SaturatingAdd(int value, int more) => (int)Math.Min(int.MaxValue, (long)value + Math.Max(0, more));
}
