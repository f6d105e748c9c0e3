/*
 * Compares Magnitude's in-place division by ten to the nineteenth with System.Numerics as the
 * reference. Numbers are arrays of 64-bit words, lowest word first.
 */
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Tests.Core;

public sealed class MagnitudeTests
{
    /// <summary>
    /// The largest power of ten that fits in one ulong, so a remainder always fits in one word.
    /// </summary>
    private static readonly Numeric TenToTheNineteen = Numeric.Pow(10, 19);

    /// <summary>Both corrections of the reciprocal's quotient, the edges of each word and a sweep at random.</summary>
    public static TheoryData<ulong[]> WordsToCut()
    {
        var data = new TheoryData<ulong[]>
        {
            new[] { 0UL },
            new[] { 9_999_999_999_999_999_999UL },
            new[] { 10_000_000_000_000_000_000UL, 1UL },
            new[] { 18_372_535_177_796_828_344UL, 9_593_480_083_682_312_023UL },
            new[] { 10_030_617_429_605_439_950UL, 4_548_465_924_626_346_240UL },
            new[] { ulong.MaxValue, ulong.MaxValue, ulong.MaxValue, ulong.MaxValue },
            new[] { 0UL, 0UL, 0UL, 1UL },
        };
        // The fixed seed gives the same rows on each run.
        var random = new Random(19);
        for (var i = 0; i < 40; i++)
        {
            // Lengths cycle through 1 to 4 words. NextInt64 yields only 63 bits, so doubling it
            // and adding 0 or 1 also reaches the top bit.
            data.Add([.. Enumerable.Range(0, 1 + (i % 4)).Select(_ => (ulong)random.NextInt64() * 2 + (ulong)random.Next(2))]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WordsToCut))]
    public void Cutting_nineteen_digits_off_words_matches_exact_division(ulong[] words)
    {
        // Must be worked out before the call, which overwrites words with the quotient. For
        // example, 2^64 + 10^19 gives quotient 2 and remainder 8446744073709551616.
        var exact = words.Select((word, i) => (Numeric)word << (64 * i)).Aggregate(Numeric.Zero, (sum, part) => sum + part);

        var remainder = Magnitude.DivideByTenToTheNineteenInPlace(words);

        var quotient = words.Select((word, i) => (Numeric)word << (64 * i)).Aggregate(Numeric.Zero, (sum, part) => sum + part);
        Assert.Equal(exact / TenToTheNineteen, quotient);
        Assert.Equal(exact % TenToTheNineteen, (Numeric)remainder);
    }
}
