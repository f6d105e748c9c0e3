using System.Runtime.InteropServices;

namespace Sizzleton;

/// <summary>
/// The decimal text of a magnitude of up to <see cref="InlineWords.Length"/> 64-bit words, all on the stack: nineteen
/// digits come off the bottom per pass over the words, and each such chunk is cut into nine-digit parts that are
/// written two digits at a time, independently of each other, so the work is few dependent steps.
/// </summary>
internal static class DecimalText
{
    /// <summary>The 78 digits of up to 256 bits, and a sign.</summary>
    private const int MaxLength = 79;

    private const int ChunkDigits = 19;

    private const int PartDigits = 9;

    private const uint Billion = 1_000_000_000;

    private const ulong TenToTheEighteen = 1_000_000_000_000_000_000;

    /// <summary>"00" to "99", each pair of characters as one 32-bit store, the first character in the lower half (the platforms the game runs on are little-endian).</summary>
    private static readonly uint[] TwoDigits = BuildTwoDigits();

    /// <summary>The text of trimmed magnitude words with a leading "-" when <paramref name="negative"/>; zero is "0" or "-0".</summary>
    public static string Of(ReadOnlySpan<ulong> magnitude, bool negative)
    {
        Span<ulong> words = stackalloc ulong[InlineWords.Length];
        magnitude.CopyTo(words);
        var length = magnitude.Length;
        Span<char> text = stackalloc char[MaxLength];
        var at = text.Length;
        while (length > 1)
        {
            var chunk = Magnitude.DivideByTenToTheNineteenInPlace(words[..length]);
            if (words[length - 1] == 0)
            {
                length--;
            }

            at -= ChunkDigits;
            WriteChunk(chunk, text.Slice(at, ChunkDigits));
        }

        at = WriteLeading(length == 0 ? 0 : words[0], text, at);
        if (negative)
        {
            text[--at] = '-';
        }

        return new string(text[at..]);
    }

    /// <summary>Writes <paramref name="value"/> (below 10^19) as exactly nineteen digits: one, then two parts of nine.</summary>
    private static void WriteChunk(ulong value, Span<char> digits)
    {
        var top = value / TenToTheEighteen;
        var rest = value - (top * TenToTheEighteen);
        var middle = rest / Billion;
        digits[0] = (char)('0' + top);
        WritePart((uint)middle, digits.Slice(1, PartDigits));
        WritePart((uint)(rest - (middle * Billion)), digits.Slice(1 + PartDigits, PartDigits));
    }

    /// <summary>
    /// Writes <paramref name="value"/> (below 10^9) as exactly nine digits, zeros in front: cut in two halves first,
    /// so the pairs of each half come from their own short chain of divisions.
    /// </summary>
    private static void WritePart(uint value, Span<char> digits)
    {
        var high = value / 10_000;
        var low = value - (high * 10_000);
        var lowTens = low / 100;
        WritePair(lowTens, digits[5..]);
        WritePair(low - (lowTens * 100), digits[7..]);
        var highTens = high / 100;
        WritePair(high - (highTens * 100), digits[3..]);
        var top = highTens / 100;
        WritePair(highTens - (top * 100), digits[1..]);
        digits[0] = (char)('0' + top);
    }

    /// <summary>Writes <paramref name="pair"/> (below 100) as two digits at the start of <paramref name="digits"/>.</summary>
    private static void WritePair(uint pair, Span<char> digits) =>
        MemoryMarshal.Write(MemoryMarshal.AsBytes(digits[..2]), in TwoDigits[pair]);

    /// <summary>Writes <paramref name="value"/> without leading zeros so that it ends before <paramref name="end"/>; returns where it starts.</summary>
    private static int WriteLeading(ulong value, Span<char> text, int end)
    {
        var at = end;
        while (value >= Billion)
        {
            var quotient = value / Billion;
            at -= PartDigits;
            WritePart((uint)(value - (quotient * Billion)), text.Slice(at, PartDigits));
            value = quotient;
        }

        var small = (uint)value;
        while (small >= 100)
        {
            var tens = small / 100;
            at -= 2;
            WritePair(small - (tens * 100), text[at..]);
            small = tens;
        }

        if (small >= 10)
        {
            at -= 2;
            WritePair(small, text[at..]);
        }
        else
        {
            text[--at] = (char)('0' + small);
        }

        return at;
    }

    private static uint[] BuildTwoDigits()
    {
        var pairs = new uint[100];
        for (var i = 0; i < pairs.Length; i++)
        {
            pairs[i] = ('0' + ((uint)i / 10)) | (('0' + ((uint)i % 10)) << 16);
        }

        return pairs;
    }
}
