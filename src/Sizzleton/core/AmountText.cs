namespace Sizzleton;

/// <summary>
/// The display form of an amount from what it takes of the amount: its count of digits, its sign and its leading
/// digits. Amounts below 1000 show as their digits, larger ones with two decimals cut from the leading digits (never
/// rounded up, so a shown amount is never more than the real one), the separator "." in every language. Both the
/// immutable amount and the running one write their texts here, so the same value always reads the same.
/// </summary>
internal static class AmountText
{
    /// <summary>Amounts whose text is longer than this show as "full".</summary>
    public const int MaxShownLength = 60;

    private const string FullText = "full";

    private static readonly string[] Units =
    [
        "k", "m", "b", "t", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao",
    ];

    /// <summary>
    /// How many of the amount's leading digits its display form is written from (all of them for a short amount);
    /// 0 when it needs none.
    /// </summary>
    public static int LeadingDigitsShown(AmountNotation notation, int digitCount, bool negative)
    {
        if (notation == AmountNotation.Scientific)
        {
            return digitCount <= 3 ? digitCount : 3;
        }

        var length = digitCount + (negative ? 1 : 0);
        if (length > MaxShownLength)
        {
            return 0;
        }

        if (length <= 3)
        {
            return digitCount;
        }

        var group = (length - 1) / 3;
        return length - (3 * (group - 1)) - (negative ? 1 : 0);
    }

    /// <summary>
    /// Writes the display form into <paramref name="buffer"/> (at least <see cref="BigInteger.MaxCustomLength"/>
    /// long) from the <see cref="LeadingDigitsShown"/> leading digits <paramref name="leading"/>, and gives its length.
    /// </summary>
    public static int Write(Span<char> buffer, AmountNotation notation, int digitCount, bool negative, int leading) =>
        notation == AmountNotation.Scientific
            ? WriteScientific(buffer, digitCount, negative, leading)
            : WriteSuffix(buffer, digitCount, negative, leading);

    /// <summary>"1.23e15": the leading digit, two decimals and the power of ten; no amount is too large for it.</summary>
    private static int WriteScientific(Span<char> buffer, int digitCount, bool negative, int kept)
    {
        if (digitCount <= 3)
        {
            return WriteShort(buffer, negative, kept);
        }

        var at = 0;
        if (negative)
        {
            buffer[at++] = '-';
        }

        buffer[at++] = (char)('0' + (kept / 100));
        buffer[at++] = '.';
        buffer[at++] = (char)('0' + (kept / 10 % 10));
        buffer[at++] = (char)('0' + (kept % 10));
        buffer[at++] = 'e';
        return WriteWhole(digitCount - 1, buffer, at);
    }

    /// <summary>"1.23m", "45.60aa"; beyond the last unit the amount shows as "full".</summary>
    private static int WriteSuffix(Span<char> buffer, int digitCount, bool negative, int kept)
    {
        var length = digitCount + (negative ? 1 : 0);
        if (length > MaxShownLength)
        {
            FullText.CopyTo(buffer);
            return FullText.Length;
        }

        if (length <= 3)
        {
            return WriteShort(buffer, negative, kept);
        }

        var group = (length - 1) / 3;
        var whole = kept / 1000;
        var hundredths = kept % 1000 / 10;
        var unit = Units[group - 1];

        var at = 0;
        if (negative)
        {
            buffer[at++] = '-';
        }

        at = WriteWhole(whole, buffer, at);
        buffer[at++] = '.';
        buffer[at++] = (char)('0' + (hundredths / 10));
        buffer[at++] = (char)('0' + (hundredths % 10));
        foreach (var letter in unit)
        {
            buffer[at++] = letter;
        }

        return at;
    }

    /// <summary>An amount of at most three digits, which both notations show as it is (a negative zero as "-0").</summary>
    private static int WriteShort(Span<char> buffer, bool negative, int magnitude)
    {
        var at = 0;
        if (negative)
        {
            buffer[at++] = '-';
        }

        return WriteWhole(magnitude, buffer, at);
    }

    /// <summary>
    /// Writes the few digits of a non-negative display part (a whole number below 1000, a power of ten) at
    /// <paramref name="at"/> and returns where they end; cheaper than a culture's formatting for so few.
    /// </summary>
    private static int WriteWhole(int value, Span<char> buffer, int at)
    {
        var end = at + 1;
        for (var rest = value; rest >= 10; rest /= 10)
        {
            end++;
        }

        for (var i = end - 1; i >= at; i--)
        {
            buffer[i] = (char)('0' + (value % 10));
            value /= 10;
        }

        return end;
    }
}
