namespace Sizzleton;

/// <summary>A stat's value as its row shows it, with the number behind the text where the panel's callers read it.</summary>
public readonly record struct StatReading(string Text, BigInteger? Amount = null, float? Real = null)
{
    /// <summary>A coin-like amount, shown in the compact form.</summary>
    public static StatReading Of(BigInteger amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        return new StatReading(amount.CustomString(), amount);
    }
}
