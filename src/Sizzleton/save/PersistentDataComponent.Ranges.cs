using Microsoft.Extensions.Logging;
using Sizzleton.Host.Tables;

namespace Sizzleton;

// The ranges stored numbers must lie in. A value outside reads as the nearest valid one, so a hand-edited or damaged
// entry can never stop the floor from loading; the entry itself stays as it is until the game writes it again.
public sealed partial class PersistentDataComponent
{
    /// <summary>How far ahead of the clock a stored time may lie: a day covers a clock moved across time zones.</summary>
    public static readonly TimeSpan FutureTimeAllowance = TimeSpan.FromDays(1);

    /// <summary>
    /// An integer entry whose stored value must lie in [<paramref name="min"/>, <paramref name="max"/>]. The range is
    /// checked once, when the entry is first read from the host: later reads come from the cache.
    /// </summary>
    private int ReadIntInRange(string key, int defaultValue, int min, Func<int> max) =>
        ReadIntInRange(key, defaultValue, min, max, static max => max());

    /// <summary>
    /// As the other form, with a bound that depends on <paramref name="state"/>: a bound capturing it would make a new
    /// closure at every read, though it is asked for only on the first.
    /// </summary>
    private int ReadIntInRange<TState>(string key, int defaultValue, int min, TState state, Func<TState, int> max)
    {
        if (m_CachedIntData.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var value = GetIntValue(key, defaultValue);
        var upper = Math.Max(min, max(state));
        if (value >= min && value <= upper)
        {
            return value;
        }

        var nearest = Math.Clamp(value, min, upper);
        logger.LogWarning("Save entry '{0}' holds {1}, outside {2} to {3}; it reads as {4}", key, value, min, upper, nearest);
        m_CachedIntData[key] = nearest;
        return nearest;
    }

    private int ReadCount(string key, int defaultValue) => ReadIntInRange(key, defaultValue, 0, static () => int.MaxValue);

    /// <summary>The largest value a loaded table allows; no bound while the table is not loaded.</summary>
    private static int TableMax<T>(Func<T, int> value)
        where T : class, IDataRow, new()
    {
        var table = GameEntry.DataTable.GetDataTable<T>();
        return table is null || table.Count == 0 ? int.MaxValue : table.GetAllDataRows().Max(value);
    }

    private static int LevelCurveMax<T>()
        where T : LevelCurveRow, new() =>
        GameEntry.DataTable.HasDataTable<T>() ? LevelCurve<T>.MaxLevel() ?? int.MaxValue : int.MaxValue;

    /// <summary>A stored amount that may not be negative reads as 0 when it is.</summary>
    private BigInteger ReadNonNegativeAmount(string key, BigInteger whenAbsent) =>
        TryReadAmount(key, out var amount) ? NonNegative(key, amount) : whenAbsent;

    private BigInteger NonNegative(string key, BigInteger amount)
    {
        if (amount >= BigInteger.Zero)
        {
            return amount;
        }

        if (reportedDamagedKeys.Add(key))
        {
            logger.LogWarning("Save entry '{0}' holds {1}, which is negative; it reads as 0", key, amount);
        }

        return BigInteger.Zero;
    }

    private bool IsTooFarAhead(string key, string text, DateTime date)
    {
        if (date <= Now + FutureTimeAllowance)
        {
            return false;
        }

        if (reportedDamagedKeys.Add(key))
        {
            logger.LogWarning("Save entry '{0}' holds '{1}', more than a day ahead of the clock; it reads as absent", key, text);
        }

        return true;
    }
}
