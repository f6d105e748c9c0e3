/*
 * Checks AmountCell, a holder of one changeable amount, against System.Numerics.BigInteger, which
 * goes by the name Numeric here, while BigInteger means the game's own immutable type. The
 * arithmetic theories work out the expected text with Numeric, run the same operation through the
 * helper Cell and compare the two texts. Changed supplies cells whose value came out of arithmetic
 * instead of being set. The inputs crowd around the widths in the fields, where a carry, a borrow
 * or a cancellation takes the value across a border. The allocation test runs Exercise twice and
 * measures the second run.
 */
using System.Globalization;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Tests.Core;

public sealed class AmountCellTests
{
    // The borders between the ways a cell keeps its value: 127 bits, 128, 256 and past them.
    private static readonly string Max127 = Text(Numeric.Pow(2, 127) - 1);
    private static readonly string Bit127 = Text(Numeric.Pow(2, 127));
    private static readonly string Max128 = Text(Numeric.Pow(2, 128) - 1);
    private static readonly string Max256 = Text(Numeric.Pow(2, 256) - 1);
    private static readonly string Bit256 = Text(Numeric.Pow(2, 256));
    private static readonly string Bit300 = Text(Numeric.Pow(2, 300) + 12345);

    /// <summary>
    /// The rows cross the borders in both directions: 2^127 - 1 plus 1 needs a 128th bit, 2^256
    /// plus -1 falls back to 256 bits, and an amount plus its own negative cancels to zero. The
    /// rows with -0 cover the zero that carries a sign.
    /// </summary>
    public static TheoryData<string, string> Pairs() => new()
    {
        { "7", "-2" },
        { "-7", "7" },
        { "5", "5" },
        { "0", "-0" },
        { "-0", "-0" },
        { "-0", "3" },
        { Max127, "1" },
        { "-" + Max127, "-1" },
        { Max127, "-" + Max127 },
        { Bit127, "-1" },
        { Max128, "1" },
        { Max128, "-" + Max128 },
        { Max256, "1" },
        { Max256, "-1" },
        { "-" + Max256, "-1" },
        { Bit256, "-1" },
        { Bit256, "-" + Bit256 },
        { Bit300, "-" + Bit300 },
        { Bit300, Max256 },
        { "12", Bit300 },
        { "-" + Max128, Max256 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Sums_and_differences_are_those_of_whole_numbers(string left, string right)
    {
        // Numeric has no negative zero, so "-0" parses to plain 0 and the sum of two negative
        // zeros is expected as "0": the cell must drop the sign.
        var a = Numeric.Parse(left, CultureInfo.InvariantCulture);
        var b = Numeric.Parse(right, CultureInfo.InvariantCulture);

        Assert.Equal(Text(a + b), Cell(left, c => c.Add(new BigInteger(right))));
        Assert.Equal(Text(a + b), Cell(left, c => c.Add(new AmountCell(new BigInteger(right)))));
        Assert.Equal(Text(a - b), Cell(left, c => c.Subtract(new BigInteger(right))));
        Assert.Equal(Text(a - b), Cell(left, c => c.Subtract(new AmountCell(new BigInteger(right)))));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Cells_order_as_amounts_do_with_a_negative_zero_below_zero(string left, string right)
    {
        var (a, b) = (Numeric.Parse(left, CultureInfo.InvariantCulture), Numeric.Parse(right, CultureInfo.InvariantCulture));
        // Numeric sees 0 and -0 as equal, so the texts settle a tie: left "0" with right "-0"
        // gives 1 - 0 = 1, "-0" on both sides gives 1 - 1 = 0, and 5 with 5 gives 0.
        var expected = a != b ? Math.Sign(a.CompareTo(b)) : (right == "-0" ? 1 : 0) - (left == "-0" ? 1 : 0);
        var cell = new AmountCell(new BigInteger(left));

        Assert.Equal(expected, Math.Sign(cell.CompareTo(new BigInteger(right))));
        Assert.Equal(expected, Math.Sign(cell.CompareTo(new AmountCell(new BigInteger(right)))));
    }

    /// <summary>
    /// long.MinValue is among the factors because its magnitude, 2^63, does not fit a positive
    /// long. Quotients lose their fraction toward zero, so -7 by 2 gives -3 and not -4.
    /// </summary>
    [Theory]
    [InlineData("7", 3L)]
    [InlineData("-7", 2L)]
    [InlineData("7", -9223372036854775808L)]
    [InlineData("-0", 5L)]
    [InlineData("123456789", 0L)]
    [InlineData("170141183460469231731687303715884105727", 100000L)]
    [InlineData("340282366920938463463374607431768211455", -3L)]
    [InlineData("115792089237316195423570985008687907853269984665640564039457584007913129639935", 1L)]
    [InlineData("115792089237316195423570985008687907853269984665640564039457584007913129639935", 2L)]
    [InlineData("-57896044618658097711785492504343953926634992332820282019728792003956564819968", 3L)]
    public void Products_and_quotients_by_a_whole_number_truncate_toward_zero(string value, long by)
    {
        var a = Numeric.Parse(value, CultureInfo.InvariantCulture);

        Assert.Equal(Text(a * by), Cell(value, c => c.Multiply(by)));
        if (by != 0)
        {
            Assert.Equal(Text(Numeric.Divide(a, by)), Cell(value, c => c.Divide(by)));
        }
    }

    [Theory]
    [InlineData("1000", 0.5f)]
    [InlineData("999", 0.333f)]
    [InlineData("-999", 0.333f)]
    [InlineData("1000", -1.25f)]
    [InlineData("5", 0.001f)]
    [InlineData("340282366920938463463374607431768211455", 1.07f)]
    [InlineData("115792089237316195423570985008687907853269984665640564039457584007913129639935", 2.5f)]
    [InlineData("115792089237316195423570985008687907853269984665640564039457584007913129639935", 0.99f)]
    public void A_float_factor_acts_with_two_decimals_truncated(string value, float factor)
    {
        // The factor becomes whole hundredths before it touches the amount: 0.333f gives 33.3, cut
        // to 33, so 999 becomes 32967 / 100 = 329. For 0.001f the hundredths are 0, and so is the
        // product.
        var hundredths = (int)(float)(factor * 100f);
        var expected = Numeric.Divide(Numeric.Parse(value, CultureInfo.InvariantCulture) * hundredths, 100);

        Assert.Equal(Text(expected), Cell(value, c => c.Multiply(factor)));
    }

    [Theory]
    [InlineData("1", "3")]
    [InlineData("5", "5")]
    [InlineData("0", "7")]
    [InlineData("-5", "7")]
    [InlineData("123456789012345678901234567890", "1000000000000000000000000000000")]
    [InlineData("170141183460469231731687303715884105727", "340282366920938463463374607431768211456")]
    [InlineData("340282366920938463463374607431768211455", "115792089237316195423570985008687907853269984665640564039457584007913129639935")]
    public void A_share_of_a_larger_amount_is_the_quotient_of_the_two_as_doubles(string value, string larger)
    {
        // The quotient is taken in double and narrowed to float once, at the end. The assertions
        // allow no tolerance, so the cell must arrive at the very same float.
        var expected = (float)((double)Numeric.Parse(value, CultureInfo.InvariantCulture) / (double)Numeric.Parse(larger, CultureInfo.InvariantCulture));

        Assert.Equal(expected, Changed(value).DivideFloatLessOne(new BigInteger(larger)));
        Assert.Equal(expected, new AmountCell(new BigInteger(value)).DivideFloatLessOne(new BigInteger(larger)));
    }

    /// <summary>
    /// 9 over 8 would exceed one, which DivideFloatLessOne refuses; equal amounts, such as 5 over 5
    /// above, are accepted.
    /// </summary>
    [Fact]
    public void A_share_of_a_smaller_amount_fails_as_the_amount_fails() =>
        Assert.Throws<InvalidOperationException>(() => Changed("9").DivideFloatLessOne(new BigInteger(8)));

    [Fact]
    public void A_division_by_zero_fails_as_the_amount_fails() =>
        Assert.Throws<BigIntegerException>(() => new AmountCell(new BigInteger(5)).Divide(0));

    /// <summary>
    /// The suffix form counts the minus as a character, so -999 has four and shows as -0.99k, and
    /// -2^128 moves on from ah to ai. The scientific form goes by the digits and leaves -999 as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("-0", "-0", "-0")]
    [InlineData("999", "999", "999")]
    [InlineData("-999", "-0.99k", "-999")]
    [InlineData("1234567", "1.23m", "1.23e6")]
    [InlineData("170141183460469231731687303715884105727", "170.14ah", "1.70e38")]
    [InlineData("340282366920938463463374607431768211456", "340.28ah", "3.40e38")]
    [InlineData("-340282366920938463463374607431768211456", "-0.34ai", "-3.40e38")]
    [InlineData("115792089237316195423570985008687907853269984665640564039457584007913129639935", "full", "1.15e77")]
    [InlineData("999999999999999999999999999999999999999999999999999999999999", "999.99ao", "9.99e59")]
    public void A_cell_shows_as_the_same_amount_shows(string value, string suffix, string scientific)
    {
        // Reached through arithmetic, so the text comes from the cell's own digits rather than an amount it was set from.
        var cell = new AmountCell(new BigInteger(value));
        cell.Add(BigInteger.One);
        cell.Subtract(BigInteger.One);
        // Adding one to -0 gives 1 and subtracting it again gives plain 0, so the sign is lost on
        // the way and this row has to set the value once more.
        if (value == "-0")
        {
            cell.Set(new BigInteger(value));
        }

        Assert.Equal(suffix, cell.CustomString(AmountNotation.Suffix));
        Assert.Equal(scientific, cell.CustomString(AmountNotation.Scientific));
        Assert.Equal(value == "-0" ? "-0" : value, cell.ToString());
    }

    [Fact]
    public void A_negative_zero_clamps_to_zero_and_any_change_makes_it_zero()
    {
        var cell = new AmountCell(new BigInteger("-0"));
        Assert.True(cell.IsNegative);
        Assert.True(cell.IsZero);

        cell.Add(BigInteger.Zero);
        Assert.Equal("0", cell.ToString());

        cell.Set(new BigInteger("-0"));
        cell.ClampAtZero();
        Assert.Equal("0", cell.ToString());
        Assert.False(cell.IsNegative);
    }

    [Fact]
    public void A_cap_holds_a_cell_at_most_at_it()
    {
        var cell = new AmountCell(new BigInteger(700));
        cell.ClampAtMost(new BigInteger(500));
        Assert.Equal("500", cell.ToString());

        cell.ClampAtMost(new BigInteger(900));
        Assert.Equal("500", cell.ToString());
    }

    [Fact]
    public void The_immutable_copy_is_made_once_per_value()
    {
        var set = new BigInteger(Max256);
        var cell = new AmountCell(set);
        // A cell that has just been set hands back the very instance it was given.
        Assert.Same(set, cell.ToBigInteger());

        cell.Add(BigInteger.One);
        var first = cell.ToBigInteger();
        // Two reads with no change between them share one instance. Max256 plus one is 2^256, so
        // the copy is of a value that has just outgrown 256 bits.
        Assert.Same(first, cell.ToBigInteger());
        Assert.Equal(Bit256, first.ToString());

        cell.Subtract(BigInteger.One);
        // A change has to discard the kept copy, or this read would still return 2^256.
        Assert.NotSame(first, cell.ToBigInteger());
        Assert.Equal(Max256, cell.ToBigInteger().ToString());
    }

    [Fact]
    public void Changing_and_reading_a_cell_of_up_to_256_bits_allocates_nothing()
    {
        var cell = new AmountCell(new BigInteger(Max128));
        var other = new AmountCell(new BigInteger("-" + Max127));
        var price = new BigInteger(Max127);
        var cap = new BigInteger(Max256);
        Span<char> text = stackalloc char[BigInteger.MaxCustomLength];
        // The first run takes the one-time costs, such as JIT compilation, so that they do not
        // count in the measured run.
        Exercise(cell, other, price, cap, text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Exercise(cell, other, price, cap, text);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Exercise(AmountCell cell, AmountCell other, BigInteger price, BigInteger cap, Span<char> text)
    {
        for (var i = 0; i < 100; i++)
        {
            // Adding price and subtracting the negative other raise the cell by 2^128 - 2, and the
            // factor 0.75 pulls it back, so it levels off below 3 * 2^128. Even multiplied by
            // 100,000 it stays under 2^147, well within 256 bits.
            cell.Add(price);
            cell.Subtract(other);
            cell.Multiply(100_000L);
            cell.Divide(100_000L);
            cell.Multiply(0.75f);
            cell.ClampAtMost(cap);
            cell.ClampAtZero();
            _ = cell.CompareTo(price) + cell.CompareTo(other);
            _ = cell.FormatCustom(text, AmountNotation.Suffix) + cell.FormatCustom(text, AmountNotation.Scientific);
        }
    }

    /// <summary>A cell that reached its value through arithmetic, with no amount it was set from.</summary>
    private static AmountCell Changed(string value)
    {
        var cell = new AmountCell(new BigInteger(value));
        // This restores the number but not the sign of a zero: "-0" would come back as "0".
        cell.Add(BigInteger.One);
        cell.Subtract(BigInteger.One);
        return cell;
    }

    private static string Cell(string value, Action<AmountCell> change)
    {
        var cell = new AmountCell(new BigInteger(value));
        change(cell);
        // Holds the immutable copy against the cell's own text on each call, so callers need to
        // compare the text alone.
        Assert.Equal(cell.ToString(), cell.ToBigInteger().ToString());
        return cell.ToString();
    }

    private static string Text(Numeric value) => value.ToString(CultureInfo.InvariantCulture);
}
