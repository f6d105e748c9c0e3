namespace Sizzleton.Sim;

/// <summary>Amounts as doubles, for rates and plots, where a few significant digits are all that matter.</summary>
public static class AmountMath
{
    public static double ToDouble(BigInteger amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        return amount.ToDouble();
    }

    /// <summary>The whole amount nearest to <paramref name="value"/>; a value that is not finite is a caller's fault.</summary>
    public static BigInteger FromDouble(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "An amount must be a finite number.");
        }

        return BigInteger.FromDouble(value);
    }
}
