using System.Globalization;
using FsCheck.Xunit;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Tests.Core;

/// <summary>The amount text (the save's form of every amount): any text reads as its value or fails as invalid, never otherwise.</summary>
public class AmountTextProperties
{
    /// <summary>The most decimal digits a value may have: 20,480 bits hold at most 6,166 of them.</summary>
    private const int MaxDigits = 6166;

    [Property(MaxTest = 500)]
    public bool An_amount_reads_back_from_its_text(long high, ulong low, bool negative)
    {
        var value = (new Numeric(high) << 64) + low;
        value = negative ? -Numeric.Abs(value) : Numeric.Abs(value);
        var text = value.ToString(CultureInfo.InvariantCulture);
        return new BigInteger(text).ToString() == text;
    }

    [Property(MaxTest = 2000)]
    public bool Any_text_gives_its_value_or_the_invalid_text_error(string? text, int seed, bool mutateANumber)
    {
        var input = mutateANumber ? TextMutation.Mutate((seed * 7919L).ToString(CultureInfo.InvariantCulture) + ".25", seed) : text ?? "";
        var expected = Expected(input);
        try
        {
            var read = new BigInteger(input).ToString();
            return expected is not null && (read == expected || (expected == "0" && read == "-0"));
        }
        catch (BigIntegerException)
        {
            return expected is null;
        }
    }

    /// <summary>
    /// The value the text stands for, worked out by the rule of the format: white space around it is ignored, a
    /// fraction after a "." that is not the first character is dropped, one leading "-" negates, and what is left must
    /// be ASCII digits (none for zero) of at most <see cref="MaxDigits"/> significant ones. Null when it is invalid.
    /// </summary>
    private static string? Expected(string text)
    {
        var trimmed = text.Trim();
        var point = trimmed.IndexOf('.', StringComparison.Ordinal);
        if (point >= 1)
        {
            trimmed = trimmed[..point];
        }

        var negative = trimmed.StartsWith('-');
        var digits = negative ? trimmed[1..] : trimmed;
        if (digits.Any(c => c is < '0' or > '9') || digits.TrimStart('0').Length > MaxDigits)
        {
            return null;
        }

        var value = digits.Length == 0 ? Numeric.Zero : Numeric.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return (negative && !value.IsZero ? "-" : "") + value.ToString(CultureInfo.InvariantCulture);
    }
}
