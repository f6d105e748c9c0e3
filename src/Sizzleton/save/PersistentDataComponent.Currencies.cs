using Microsoft.Extensions.Logging;

namespace Sizzleton;

// Coins, diamonds, medals, contracts, burger points and the lifetime score.
public sealed partial class PersistentDataComponent
{
    private const string CoinCountKey = "SZ_CoinCount";
    private const string DiamondCountKey = "SZ_DiamondCount";
    private const string DefaultResourceParam = "Defalut_Resource";

    /// <summary>The coins; a save without any starts from the data's starting coins.</summary>
    public BigInteger GetCoinCount() => ReadAmount(CoinCountKey, new BigInteger(DefaultResource(0)));

    /// <summary>Saves the coins and announces the new balance on the next bus update.</summary>
    public void SetCoinCount(BigInteger count)
    {
        WriteAmount(CoinCountKey, count);
        var changed = GameEntry.Event.Acquire<ResourceChangedEvent>();
        changed.ResType = 1;
        changed.CoinCount = count;
        GameEntry.Event.Fire(this, changed);
    }

    /// <summary>The coins actually saved, 0 when none are; tells an earlier player from a new one.</summary>
    public BigInteger GetRealCoin() => ReadAmount(CoinCountKey, BigInteger.Zero);

    public int GetDiamondCount()
    {
        var count = GetIntValue(DiamondCountKey, -1);
        return count < 0 ? DefaultResource(1) : count;
    }

    public void SetDiamondCount(int count) => SetIntValue(DiamondCountKey, count);

    public int GetMedalCount() => GetIntValue("Medal_Count", 0);

    public void SetMedalCount(int count) => SetIntValue("Medal_Count", count);

    public int GetContractCount() => GetIntValue("ManagerContract", 0);

    public void SetContractCount(int count) => SetIntValue("ManagerContract", count);

    public int GetBurgerPoint() => GetIntValue("Burger_Points", 0);

    public void SetBurgerPoint(int points) => SetIntValue("Burger_Points", points);

    public BigInteger GetScore() => ReadAmount("SZ_TotalScore", BigInteger.Zero);

    public void SetScore(BigInteger score) => WriteAmount("SZ_TotalScore", score);

    /// <summary>One field of the starting resources "coins,diamonds"; 0 when the data has none.</summary>
    private int DefaultResource(int field)
    {
        if (DRParam.GetParam(DefaultResourceParam) is null)
        {
            return 0;
        }

        try
        {
            var fields = DRParam.GetIntList(DefaultResourceParam);
            return field < fields.Length ? fields[field] : 0;
        }
        catch (InvalidDataException exception)
        {
            logger.LogError("{0} The starting amount 0 is used.", exception.Message);
            return 0;
        }
    }
}
