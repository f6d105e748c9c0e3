using System.Globalization;

namespace Sizzleton.Sim;

/// <summary>Amounts as doubles, for rates and plots, where a few significant digits are all that matter.</summary>
public static class AmountMath
{
    public static double ToDouble(BigInteger amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        return double.Parse(amount.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>The whole amount nearest to <paramref name="value"/>; a value that is not finite is a caller's fault.</summary>
    public static BigInteger FromDouble(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "An amount must be a finite number.");
        }

        var whole = new BigInteger(Math.Abs(Math.Round(value)).ToString("F0", CultureInfo.InvariantCulture));
        return value < 0 ? -whole : whole;
    }
}
