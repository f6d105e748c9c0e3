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
}
