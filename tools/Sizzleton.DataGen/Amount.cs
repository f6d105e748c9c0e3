using System.Numerics;

namespace Sizzleton.DataGen;

/// <summary>Turns real-valued curve points into whole coin amounts that read well on screen.</summary>
public static class Amount
{
    /// <summary>Rounds to three significant digits, so a reward reads 12.3k rather than 12,347.</summary>
    public static BigInteger Round3(double value)
    {
        if (value < 1000)
        {
            return new BigInteger(Math.Round(value));
        }

        var exponent = (int)Math.Floor(Math.Log10(value)) - 2;
        var mantissa = Math.Round(value / Math.Pow(10, exponent));
        return new BigInteger(mantissa) * BigInteger.Pow(10, exponent);
    }
}
