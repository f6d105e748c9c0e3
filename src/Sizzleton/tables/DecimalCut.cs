using System.Globalization;

namespace Sizzleton;

/// <summary>
/// The one way a real-valued curve becomes an amount: the value is rounded to one decimal place and the decimal
/// is then dropped, so 2.96 gives 3 and 2.94 gives 2.
/// </summary>
public static class DecimalCut
{
    public static BigInteger Apply(double value) => new(value.ToString("F1", CultureInfo.InvariantCulture));
}
