/*
 * Weighs the game's amount type against System.Numerics.BigInteger, one category per operation,
 * with the raw operation as the baseline so that the ratio column reads as the cost of the
 * wrapper. Setup runs before measuring for each digit count and parses the same random digit
 * strings into both types. The benchmark methods only read those fields, so repeated invocations
 * do the same work on the same numbers. A new operation needs a raw and a wrapped method in one
 * category, both fed from the same text.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Benchmarks;

/// <summary>
/// Each amount operation beside the bare arbitrary-precision operation it wraps. Single operations take nanoseconds,
/// so short jobs swing more than the gap being measured: several launches, and medians to compare.
/// </summary>
[SimpleJob(launchCount: 3, warmupCount: 5, iterationCount: 15)]
[IterationTime(100)]
[MedianColumn]
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BigIntegerBenchmarks
{
    /// <summary>
    /// A comparison takes a nanosecond or two, about the harness's own swing, so each call compares this many pairs of
    /// distinct amounts, the raw case the same pairs.
    /// </summary>
    private const int ComparedPairs = 16;

    private BigInteger left = BigInteger.Zero;
    private BigInteger right = BigInteger.Zero;
    private BigInteger divisor = BigInteger.Zero;
    /// <summary>
    /// Raw twins of the three amounts above, parsed from the same strings; if the two sets
    /// differed, the ratios would compare different numbers.
    /// </summary>
    private Numeric rawLeft;
    private Numeric rawRight;
    private Numeric rawDivisor;
    /// <summary>
    /// Digits that left and rawLeft were built from, kept so that both parse benchmarks read the
    /// same input.
    /// </summary>
    private string text = string.Empty;
    private BigInteger[] comparedLeft = [];
    private BigInteger[] comparedRight = [];
    private Numeric[] rawComparedLeft = [];
    private Numeric[] rawComparedRight = [];

    [Params(10, 30, 60)]
    public int Digits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // Seeding with the digit count gives every launched process the same operands, so launches
        // differ by timing noise and not by their numbers.
        var random = new Random(Digits);
        text = RandomDigits(random, Digits);
        var rightText = RandomDigits(random, Digits);
        // Half the digits, so the quotient is long too: 60 digits over 30 gives 30 or 31. Math.Max
        // keeps a digit count of 1 from asking for an empty string, and the nonzero first digit
        // rules out division by zero.
        var divisorText = RandomDigits(random, Math.Max(1, Digits / 2));
        left = new BigInteger(text);
        right = new BigInteger(rightText);
        divisor = new BigInteger(divisorText);
        rawLeft = Numeric.Parse(text, CultureInfo.InvariantCulture);
        rawRight = Numeric.Parse(rightText, CultureInfo.InvariantCulture);
        rawDivisor = Numeric.Parse(divisorText, CultureInfo.InvariantCulture);
        // Draws 32 strings, the first 16 for the left sides and the rest for the right. ToArray is
        // needed because a lazy query would draw new digits at each enumeration, leaving the raw
        // and wrapped pairs different.
        var comparedTexts = Enumerable.Range(0, 2 * ComparedPairs).Select(_ => RandomDigits(random, Digits)).ToArray();
        comparedLeft = [.. comparedTexts[..ComparedPairs].Select(digits => new BigInteger(digits))];
        comparedRight = [.. comparedTexts[ComparedPairs..].Select(digits => new BigInteger(digits))];
        rawComparedLeft = [.. comparedTexts[..ComparedPairs].Select(digits => Numeric.Parse(digits, CultureInfo.InvariantCulture))];
        rawComparedRight = [.. comparedTexts[ComparedPairs..].Select(digits => Numeric.Parse(digits, CultureInfo.InvariantCulture))];
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Add")]
    public Numeric RawAdd() => rawLeft + rawRight;

    [Benchmark, BenchmarkCategory("Add")]
    public BigInteger Add() => left + right;

    /// <summary>
    /// Both operands have the same number of digits, so the raw difference takes either sign,
    /// depending on the digits drawn.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Subtract")]
    public Numeric RawSubtract() => rawLeft - rawRight;

    [Benchmark, BenchmarkCategory("Subtract")]
    public BigInteger Subtract() => left - right;

    [Benchmark(Baseline = true), BenchmarkCategory("Multiply")]
    public Numeric RawMultiply() => rawLeft * rawRight;

    [Benchmark, BenchmarkCategory("Multiply")]
    public BigInteger Multiply() => left * right;

    [Benchmark(Baseline = true), BenchmarkCategory("Divide")]
    public Numeric RawDivide() => rawLeft / rawDivisor;

    [Benchmark, BenchmarkCategory("Divide")]
    public BigInteger Divide() => left / divisor;

    /// <summary>
    /// Scales by a float using integers: 1.5 becomes 150, and the product is divided by 100.
    /// Multiplying first keeps the fraction until the last step, where division truncates: 7 gives
    /// 1050, then 10.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("MultiplyFloat")]
    public Numeric RawMultiplyFloat() => rawLeft * (int)(1.5f * 100f) / 100;

    [Benchmark, BenchmarkCategory("MultiplyFloat")]
    public BigInteger MultiplyFloat() => left.Multiply(1.5f);

    /// <summary>
    /// OperationsPerInvoke divides the measured time by the number of pairs, so it must match the
    /// loop's count. Returning the sum keeps the comparisons from being discarded as unused work.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = ComparedPairs), BenchmarkCategory("Compare")]
    public int RawCompare()
    {
        var order = 0;
        for (var i = 0; i < ComparedPairs; i++)
        {
            order += Numeric.Compare(rawComparedLeft[i], rawComparedRight[i]);
        }

        return order;
    }

    [Benchmark(OperationsPerInvoke = ComparedPairs), BenchmarkCategory("Compare")]
    public int Compare()
    {
        var order = 0;
        for (var i = 0; i < ComparedPairs; i++)
        {
            order += comparedLeft[i].CompareTo(comparedRight[i]);
        }

        return order;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Parse")]
    public Numeric RawParse() => Numeric.Parse(text, CultureInfo.InvariantCulture);

    [Benchmark, BenchmarkCategory("Parse")]
    public BigInteger Parse() => new(text);

    [Benchmark(Baseline = true), BenchmarkCategory("ToString")]
    public string RawToString() => rawLeft.ToString(CultureInfo.InvariantCulture);

    [Benchmark, BenchmarkCategory("ToString")]
    public string AmountToString() => left.ToString();

    /// <summary>The bare cost of the digits a display needs: printing the number.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("CustomString")]
    public string RawCustomString() => rawLeft.ToString(CultureInfo.InvariantCulture);

    [Benchmark, BenchmarkCategory("CustomString")]
    public string CustomString() => left.CustomString(AmountNotation.Suffix);

    [Benchmark(Baseline = true), BenchmarkCategory("ScientificString")]
    public string RawScientificString() => rawLeft.ToString(CultureInfo.InvariantCulture);

    [Benchmark, BenchmarkCategory("ScientificString")]
    public string ScientificString() => left.CustomString(AmountNotation.Scientific);

    /// <summary>
    /// Builds a decimal string of exactly the given length, which must be at least 1 because the
    /// first character is written unconditionally.
    /// </summary>
    private static string RandomDigits(Random random, int length)
    {
        var chars = new char[length];
        // Next(9) yields 0 to 8, so the first digit is 1 to 9; a leading zero would make the
        // number shorter than Digits promises.
        chars[0] = (char)('1' + random.Next(9));
        for (var i = 1; i < length; i++)
        {
            chars[i] = (char)('0' + random.Next(10));
        }

        return new string(chars);
    }
}
