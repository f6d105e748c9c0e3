using Microsoft.Extensions.Logging;

namespace Sizzleton;

// Coins, diamonds, medals, contracts, burger points and the lifetime score.
public sealed partial class PersistentDataComponent
{
    private const string CoinCountKey = "SZ_CoinCount";
    private const string DiamondCountKey = "SZ_DiamondCount";
    private const string MedalCountKey = "Medal_Count";
    private const string ContractCountKey = "ManagerContract";
    private const string BurgerPointKey = "Burger_Points";
    private const string DefaultResourceParam = "Defalut_Resource";
    private const string ScoreKey = "SZ_TotalScore";

    // Read with every look at the coins; parsed once for each loaded table (a malformed value throws on every read).
    private static readonly PerTable<DRParam, int[]> DefaultResources = new(_ => DRParam.GetIntList(DefaultResourceParam));

    /// <summary>The coins; a save without any starts from the data's starting coins, which are looked up only then.</summary>
    public BigInteger GetCoinCount() =>
        NonNegative(CoinCountKey, TryReadAmount(CoinCountKey, out var coins) ? coins : new BigInteger(DefaultResource(0)));

    /// <summary>Saves the coins, with the coin sound when they rise, and announces the new balance on the next bus update.</summary>
    public void SetCoinCount(BigInteger count)
    {
        if (count > GetCoinCount())
        {
            SoundExtension.PlaySound(Constant.Sound.GotCoin);
        }

        WriteAmount(CoinCountKey, count);
        var changed = GameEntry.Event.Acquire<ResourceChangedEvent>();
        changed.ResType = 1;
        changed.CoinCount = count;
        GameEntry.Event.Fire(this, changed);
    }

    /// <summary>The coins as <see cref="GetCoinCount"/> reads them, copied into <paramref name="into"/>: no amount is made for a balance written as a running one.</summary>
    public void ReadCoinCount(AmountCell into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (CurrentCell(CoinCountKey) is { IsNegative: false } coins)
        {
            into.Set(coins);
        }
        else
        {
            into.Set(GetCoinCount());
        }
    }

    /// <summary>
    /// As <see cref="SetCoinCount"/> with the coins plus <paramref name="more"/>: the sum is made in the save's own
    /// cell, as a busy floor adds coins at every sale.
    /// </summary>
    public void AddCoinCount(BigInteger more)
    {
        ArgumentNullException.ThrowIfNull(more);
        var coins = CurrentCell(CoinCountKey);
        if (coins is null || coins.IsNegative)
        {
            var current = GetCoinCount();
            coins = OwnedCell(CoinCountKey);
            coins.Set(current);
        }

        if (more > BigInteger.Zero)
        {
            SoundExtension.PlaySound(Constant.Sound.GotCoin);
        }

        coins.Add(more);
        KeepCell(CoinCountKey, coins);
        var changed = GameEntry.Event.Acquire<ResourceChangedEvent>();
        changed.ResType = 1;
        changed.Coins.Set(coins);
        GameEntry.Event.Fire(this, changed);
    }

    /// <summary>The coins actually saved, 0 when none are; tells an earlier player from a new one.</summary>
    public BigInteger GetRealCoin() => ReadNonNegativeAmount(CoinCountKey, BigInteger.Zero);

    public int GetDiamondCount()
    {
        var count = GetIntValue(DiamondCountKey, -1);
        return count < 0 ? DefaultResource(1) : count;
    }

    public void SetDiamondCount(int count) => SetCountWithGainSound(DiamondCountKey, count, GetDiamondCount(), Constant.Sound.GotDiamond);

    public int GetMedalCount() => ReadCount(MedalCountKey, 0);

    public void SetMedalCount(int count) => SetCountWithGainSound(MedalCountKey, count, GetMedalCount(), Constant.Sound.MedalGot);

    public int GetContractCount() => ReadCount(ContractCountKey, 0);

    public void SetContractCount(int count) => SetCountWithGainSound(ContractCountKey, count, GetContractCount(), Constant.Sound.ContactGot);

    public int GetBurgerPoint() => ReadCount(BurgerPointKey, 0);

    public void SetBurgerPoint(int points) => SetIntValue(BurgerPointKey, points);

    public BigInteger GetScore() => ReadAmount(ScoreKey, BigInteger.Zero);

    public void SetScore(BigInteger score) => WriteAmount(ScoreKey, score);

    public void AddScore(BigInteger more) => AddToAmount(ScoreKey, more);

    /// <summary>The score as <see cref="GetScore"/> reads it, copied into <paramref name="into"/> with no amount made.</summary>
    public void ReadScore(AmountCell into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (CurrentCell(ScoreKey) is { } score)
        {
            into.Set(score);
        }
        else
        {
            into.Set(GetScore());
        }
    }

    private void SetCountWithGainSound(string key, int count, int current, int gainSound)
    {
        if (count > current)
        {
            SoundExtension.PlaySound(gainSound);
        }

        SetIntValue(key, count);
    }

    /// <summary>One field of the starting resources "coins,diamonds"; 0 when the data has none.</summary>
    private int DefaultResource(int field)
    {
        if (DRParam.GetParam(DefaultResourceParam) is null)
        {
            return 0;
        }

        try
        {
            var fields = DefaultResources.Value;
            return field < fields.Length ? fields[field] : 0;
        }
        catch (InvalidDataException exception)
        {
            logger.LogError("{0} The starting amount 0 is used.", exception.Message);
            return 0;
        }
    }
}
