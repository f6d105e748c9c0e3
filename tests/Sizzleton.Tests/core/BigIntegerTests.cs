/*
 * Tests the game's own BigInteger: reading and writing text, sign rules, comparison, the display
 * form, float ratios and size limits. System.Numerics.BigInteger, under the name Numeric, supplies
 * the exact answers. FromNumeric and Text carry values between the two types as decimal text, so a
 * fault in reading or writing text shows up in the arithmetic tests too. LimbEdgeValues and
 * BoundaryValues feed the broad tests, which pair every value with every other, and CutByText
 * works the display rule a second way. Random inputs come from fixed seeds, so a failing case
 * returns on the next run.
 */
using System.Globalization;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton.Tests.Core;

public sealed class BigIntegerTests
{
    /// <summary>
    /// The unit of group n stands at index n - 1. Nineteen are enough, because the longest text
    /// shown with a unit has 60 characters and (60 - 1) / 3 = 19.
    /// </summary>
    private static readonly string[] Units =
        ["k", "m", "b", "t", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao"];

    /// <summary>
    /// The largest value the type holds, 20,480 bits that are all ones; one more is out of range.
    /// </summary>
    private static readonly string MaxValueText = (Numeric.Pow(2, 20480) - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// White space around the text is dropped, and so is whatever follows the first point, so 1.2.3
    /// reads as 1. In -.5 this leaves a bare minus, which reads as negative zero.
    /// </summary>
    [Theory]
    [InlineData("42", "42")]
    [InlineData("  42 \t", "42")]
    [InlineData("42.9", "42")]
    [InlineData("12.99", "12")]
    [InlineData("1.2.3", "1")]
    [InlineData("-17", "-17")]
    [InlineData("007", "7")]
    [InlineData("", "0")]
    [InlineData("   ", "0")]
    [InlineData("-", "-0")]
    [InlineData("-0", "-0")]
    [InlineData("-.5", "-0")]
    [InlineData("123456789012345678901234567890123456789012345678901234567890", "123456789012345678901234567890123456789012345678901234567890")]
    public void Text_reads_as_the_game_writes_it(string text, string expected) =>
        Assert.Equal(expected, new BigInteger(text).ToString());

    /// <summary>
    /// A point in first place fails, although -.5 reads. Digits outside ASCII fail as well, even
    /// those that Unicode counts as decimal digits.
    /// </summary>
    [Theory]
    [InlineData("4-2")]
    [InlineData("+5")]
    [InlineData("1e3")]
    [InlineData(".5")]
    [InlineData("4 2")]
    [InlineData("--1")]
    [InlineData("0x10")]
    [InlineData("١٢")]
    [InlineData("12,5")]
    public void Malformed_text_fails(string text)
    {
        var failure = Assert.Throws<BigIntegerException>(() => new BigInteger(text));
        Assert.Equal("Invalid numeric string.", failure.Message);
    }

    /// <summary>
    /// An operator ending in L takes the right side as a long, the others take it as a BigInteger.
    /// Quotients are cut toward zero and a remainder has the sign of the dividend: -7 / 2 is -3
    /// with remainder -1. Negative zero becomes 0 when multiplied or divided by 5 but stays -0 as a
    /// remainder.
    /// </summary>
    [Theory]
    [InlineData("7", "+", "-2", "5")]
    [InlineData("-7", "+", "7", "0")]
    [InlineData("5", "-", "5", "0")]
    [InlineData("-5", "-", "3", "-8")]
    [InlineData("99999999999999999999", "+", "1", "100000000000000000000")]
    [InlineData("-3", "*", "4", "-12")]
    [InlineData("-3", "*", "-4", "12")]
    [InlineData("0", "*", "-5", "0")]
    [InlineData("-0", "*", "5", "0")]
    [InlineData("-0", "*L", "5", "0")]
    [InlineData("-0", "/L", "5", "0")]
    [InlineData("-7", "/L", "2", "-3")]
    [InlineData("7", "*L", "-9223372036854775808", "-64563604257983430656")]
    [InlineData("-170141183460469231731687303715884105727", "*L", "1", "-170141183460469231731687303715884105727")]
    [InlineData("170141183460469231731687303715884105727", "*L", "-1", "-170141183460469231731687303715884105727")]
    [InlineData("-170141183460469231731687303715884105728", "/L", "-1", "170141183460469231731687303715884105728")]
    [InlineData("9223372036854775808", "/L", "-9223372036854775808", "-1")]
    [InlineData("7", "/", "-2", "-3")]
    [InlineData("-7", "/", "2", "-3")]
    [InlineData("-7", "/", "-2", "3")]
    [InlineData("3", "/", "5", "0")]
    [InlineData("-3", "/", "5", "0")]
    [InlineData("-7", "%", "2", "-1")]
    [InlineData("7", "%", "-2", "1")]
    [InlineData("-6", "%", "3", "0")]
    [InlineData("-3", "%", "5", "-3")]
    [InlineData("-0", "%", "5", "-0")]
    [InlineData("123456789012345678901234567890", "/", "1000000000000000", "123456789012345")]
    [InlineData("123456789012345678901234567890", "%", "1000000000000000", "678901234567890")]
    public void Arithmetic_keeps_the_sign_rules(string left, string op, string right, string expected)
    {
        var a = new BigInteger(left);
        var b = new BigInteger(right);
        var result = op switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "/" => a / b,
            "*L" => a * long.Parse(right, CultureInfo.InvariantCulture),
            "/L" => a / long.Parse(right, CultureInfo.InvariantCulture),
            _ => a % b,
        };

        Assert.Equal(expected, result.ToString());
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    public void Division_by_zero_fails(string zero)
    {
        var divisor = new BigInteger(zero);
        // The first two attempts divide by the BigInteger zero of either sign, the third by a long
        // zero. They are delegates so that the failure happens inside Assert.Throws.
        foreach (var attempt in new Func<BigInteger>[] { () => new BigInteger(7) / divisor, () => new BigInteger(7) % divisor, () => new BigInteger(7) / 0L })
        {
            var failure = Assert.Throws<BigIntegerException>(() => attempt());
            Assert.Equal("Cannot divide by zero.", failure.Message);
            Assert.IsType<DivideByZeroException>(failure.InnerException);
        }
    }

    [Fact]
    public void Negative_zero_is_its_own_value()
    {
        // A lone minus reads as this same value. It compares below plain zero, and negating either
        // of the two zeros gives the plain one.
        var negativeZero = new BigInteger("-0");

        Assert.Equal("-0", negativeZero.ToString());
        Assert.False(negativeZero == BigInteger.Zero);
        Assert.True(negativeZero == new BigInteger("-"));
        Assert.True(negativeZero < BigInteger.Zero);
        Assert.Equal("0", (-negativeZero).ToString());
        Assert.Equal("0", (-BigInteger.Zero).ToString());
        Assert.Equal(1, negativeZero.Length());
    }

    [Fact]
    public void Equality_and_ordering_follow_sign_then_magnitude()
    {
        // Typed variables make the comparison below go through the type's own == operator with
        // null on both sides, which two null literals would not do.
        BigInteger? none = null;
        BigInteger? alsoNone = null;

        Assert.True(none == alsoNone);
        Assert.False(BigInteger.One == none);
        Assert.True(new BigInteger(-5) < new BigInteger(-3));
        Assert.True(new BigInteger(-1) < BigInteger.Zero);
        Assert.True(new BigInteger("100000000000000000000") > new BigInteger(long.MaxValue));
        // The cast to object picks the overload that takes any object, the one that must answer a
        // wrong type with an ArgumentException.
        Assert.Equal(0, new BigInteger(12).CompareTo((object)new BigInteger("12")));
        Assert.Equal(-1, new BigInteger(3).CompareTo(new BigInteger(12)));
        Assert.Equal("obj is not a BigInteger.", Assert.Throws<ArgumentException>(() => BigInteger.One.CompareTo("1")).Message);
    }

    /// <summary>
    /// The minus counts toward the length: -99 has three characters and stays plain, while -123 has
    /// four and becomes -0.12k. Digits past the second decimal are cut, so 999999 shows as 999.99k
    /// and not as 1.00m. A minus before 60 digits makes 61 characters, hence full.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("-5", "-5")]
    [InlineData("-99", "-99")]
    [InlineData("-0", "-0")]
    [InlineData("1000", "1.00k")]
    [InlineData("999999", "999.99k")]
    [InlineData("1000000", "1.00m")]
    [InlineData("1234567", "1.23m")]
    [InlineData("1999999", "1.99m")]
    [InlineData("12345678901", "12.34b")]
    [InlineData("45600000000000000", "45.60aa")]
    [InlineData("-1234", "-1.23k")]
    [InlineData("-123", "-0.12k")]
    [InlineData("-99999999999999999999999999999999999999999999999999999999999", "-99.99ao")]
    [InlineData("-999999999999999999999999999999999999999999999999999999999999", "full")]
    public void Custom_string_cuts_to_two_decimals(string text, string expected) =>
        Assert.Equal(expected, new BigInteger(text).CustomString());

    public static TheoryData<int, string> EveryGroup()
    {
        var data = new TheoryData<int, string>();
        for (var group = 1; group <= Units.Length; group++)
        {
            data.Add(group, Units[group - 1]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryGroup))]
    public void Custom_string_names_every_group_from_its_first_to_its_last_length(int group, string unit)
    {
        // Group n covers 3n + 1 to 3n + 3 digits. For group 1 the two ends are 1000, shown as
        // 1.00k, and 987654, shown as 987.65k.
        var first = new BigInteger("1" + new string('0', 3 * group));
        var last = new BigInteger("987654" + new string('3', (3 * group) - 3));

        Assert.Equal("1.00" + unit, first.CustomString());
        Assert.Equal("987.65" + unit, last.CustomString());
    }

    [Fact]
    public void Custom_string_shows_full_from_sixty_one_characters()
    {
        Assert.Equal("100.00ao", new BigInteger("1" + new string('0', 59)).CustomString());
        Assert.Equal("full", new BigInteger("1" + new string('0', 60)).CustomString());
        Assert.Equal("full", new BigInteger(MaxValueText).CustomString());
    }

    [Fact]
    public void Custom_string_uses_a_point_in_every_culture()
    {
        // German writes a comma before the decimals, so formatting by the current culture would
        // give 1,23m. The old culture is put back in finally, or later code on this thread would
        // run under the German one.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1.23m", new BigInteger(1234567).CustomString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Custom_string_agrees_with_cutting_the_decimal_text()
    {
        var random = new Random(7);
        // The lengths run past 60 so that both sides of the switch to full are met. With a minus
        // the switch comes one digit earlier, at 60 digits instead of 61.
        for (var length = 1; length <= 62; length++)
        {
            for (var sample = 0; sample < 20; sample++)
            {
                var digits = RandomDigits(random, length);
                foreach (var text in new[] { digits, "-" + digits })
                {
                    Assert.Equal(CutByText(text), new BigInteger(text).CustomString());
                }
            }
        }
    }

    [Fact]
    public void Length_counts_decimal_digits_at_every_power_of_ten()
    {
        for (var exponent = 0; exponent <= 1200; exponent++)
        {
            var power = Numeric.Pow(10, exponent);
            // The digit count changes right here: 999 has three digits, 1000 and 1001 have four. A
            // count estimated from the bit length would be likeliest to slip at these values.
            foreach (var value in new[] { power - 1, power, power + 1 })
            {
                if (value.IsZero)
                {
                    // Exponent 0 gives 1 - 1 = 0; zero has its own assertion after the loop.
                    continue;
                }

                var text = value.ToString(CultureInfo.InvariantCulture);
                Assert.Equal(text.Length, new BigInteger(text).Length());
                Assert.Equal(text.Length, new BigInteger("-" + text).Length());
            }
        }

        Assert.Equal(MaxValueText.Length, new BigInteger(MaxValueText).Length());
        Assert.Equal(1, BigInteger.Zero.Length());
    }

    /// <summary>
    /// The minus counts as a character, so -12345678 has nine and converts, while -123456789 has
    /// ten and gives 0. A result of 0 can therefore mean zero or a text that is too long.
    /// </summary>
    [Theory]
    [InlineData("123456789", 123456789)]
    [InlineData("1234567890", 0)]
    [InlineData("-12345678", -12345678)]
    [InlineData("-123456789", 0)]
    [InlineData("999999999", 999999999)]
    [InlineData("-99999999", -99999999)]
    [InlineData("-0", 0)]
    [InlineData("123456789012345678901234567890", 0)]
    public void To_int_takes_only_texts_of_up_to_nine_characters(string text, int expected) =>
        Assert.Equal(expected, new BigInteger(text).ToInt());

    /// <summary>
    /// The factor is cut to whole hundredths and the product is cut again: 7 by 1.5f is 7 * 150 /
    /// 100 = 10.5, so 10. The float just below 0.29f comes to slightly less than 29 hundredths and
    /// counts as 28.
    /// </summary>
    public static TheoryData<string, float, string> Factors() => new()
    {
        { "7", 1.5f, "10" },
        { "7", 0f, "0" },
        { "100", 0.333f, "33" },
        { "100", MathF.BitDecrement(0.29f), "28" },
        { "-7", 1.5f, "-10" },
        { "7", -1.5f, "-10" },
        { "1", 0.5f, "0" },
        { "-0", 2f, "0" },
        { "123456789012345678901234567890", 2.25f, "277777775277777777527777777752" },
    };

    [Theory]
    [MemberData(nameof(Factors))]
    public void Multiply_by_a_float_acts_with_two_truncated_decimals(string value, float factor, string expected) =>
        Assert.Equal(expected, new BigInteger(value).Multiply(factor).ToString());

    /// <summary>
    /// A zero denominator gives float.MaxValue, except that 0 over 0 gives 1. A ratio too large for
    /// a float, such as 10^50, also stops at float.MaxValue instead of becoming infinite. The rows
    /// around 10^300 have operands far beyond the float range, some with a ratio that fits.
    /// </summary>
    public static TheoryData<string, string, float> Ratios() => new()
    {
        { "5", "10", 0.5f },
        { "10", "10", 1.0f },
        { "10", "4", 2.5f },
        { "7", "0", float.MaxValue },
        { "0", "0", 1.0f },
        { "1" + new string('0', 50), "1", float.MaxValue },
        { "1" + new string('0', 300), "2" + new string('0', 300), 0.5f },
        { "1" + new string('0', 300), "1" + new string('0', 310), 0f },
        { "3" + new string('0', 300), "1" + new string('0', 300), 3f },
        { "1" + new string('0', 300), "5", float.MaxValue },
        { "1" + new string('0', 300), "0", float.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Ratios))]
    public void Divide_float_gives_the_ratio(string value, string fenmu, float expected) =>
        Assert.Equal(expected, new BigInteger(value).DivideFloat(new BigInteger(fenmu)), 5);

    /// <summary>Amounts of 54 to 127 bits, around 2^63 among them, divide as the floats their decimal texts read as.</summary>
    [Fact]
    public void Divide_float_of_amounts_past_fifty_three_bits_reads_them_as_their_texts()
    {
        var random = new Random(11);
        // A double holds 53 bits exactly, so from 54 bits on the operands may be rounded before
        // they are divided. The widths from 62 to 65 lie on both sides of the 64-bit integer
        // types.
        var bits = new[] { 54, 62, 63, 64, 65, 90, 126, 127 };
        foreach (var numeratorBits in bits)
        {
            foreach (var denominatorBits in bits)
            {
                for (var sample = 0; sample < 25; sample++)
                {
                    var numerator = RandomBits(random, numeratorBits) * (sample % 3 == 0 ? -1 : 1);
                    var denominator = RandomBits(random, denominatorBits);
                    // Both operands are rounded to double, divided, and narrowed to float at the
                    // end. The comparison below is exact, so rounding in another order could fail.
                    var expected = (float)(ReadAsText(numerator) / ReadAsText(denominator));

                    var ratio = new BigInteger(numerator.ToString(CultureInfo.InvariantCulture)).DivideFloat(new BigInteger(denominator.ToString(CultureInfo.InvariantCulture)));

                    Assert.Equal(expected, ratio);
                }
            }
        }
    }

    [Fact]
    public void Ratio_halves_refuse_the_wrong_direction()
    {
        var small = new BigInteger(3);
        var large = new BigInteger(4);

        // DivideFloatLessOne refuses a denominator below the value, DivideFloatOverOne one above
        // it. ThrowsAny leaves the exception type open; the message is what the test pins.
        Assert.Equal("fenmu should greater than current number.", Assert.ThrowsAny<Exception>(() => large.DivideFloatLessOne(small)).Message);
        Assert.Equal("fenmu must less than current number", Assert.ThrowsAny<Exception>(() => small.DivideFloatOverOne(large)).Message);
        Assert.Equal(0.75f, small.DivideFloatLessOne(large));
    }

    [Fact]
    public void Values_past_twenty_thousand_four_hundred_eighty_bits_are_out_of_range()
    {
        var max = new BigInteger(MaxValueText);

        // Arithmetic that outgrows the limit throws ArgumentOutOfRangeException, whereas text that
        // is too long throws BigIntegerException, as malformed text does. Leading zeros do not
        // count, so 10,000 of them before the largest value still read.
        Assert.Throws<ArgumentOutOfRangeException>(() => max + BigInteger.One);
        Assert.Throws<ArgumentOutOfRangeException>(() => -max - BigInteger.One);
        Assert.Throws<BigIntegerException>(() => new BigInteger(MaxValueText + "0"));
        Assert.Throws<BigIntegerException>(() => new BigInteger(new string('9', 10_000)));
        Assert.Equal(max, new BigInteger(new string('0', 10_000) + MaxValueText));
        Assert.Throws<ArgumentOutOfRangeException>(() => max.Multiply(2f));
        Assert.Equal(max, max - BigInteger.Zero);
    }

    [Fact]
    public void Products_are_limited_by_their_operands_sizes()
    {
        // Size counts 16-bit units: 2^(16 * 639) needs one bit more than 639 units hold, so its
        // size is 640. The product of the first two values is 2^20464 and would fit in 20,480
        // bits, yet it is refused for the sizes of its operands, while the square of largest640 is
        // accepted.
        var size640 = FromNumeric(Numeric.Pow(2, 16 * 639));
        var size641 = FromNumeric(Numeric.Pow(2, 16 * 640));
        var largest640 = FromNumeric(Numeric.Pow(2, 16 * 640) - 1);

        Assert.Equal(640, size640.Size);
        Assert.Equal(641, size641.Size);
        Assert.Equal(641, (-size641).Size);
        Assert.Equal(640, (-largest640).Size);
        Assert.Throws<ArgumentOutOfRangeException>(() => size640 * size641);
        Assert.Throws<ArgumentOutOfRangeException>(() => -size640 * -size641);
        Assert.Equal(FromNumeric(Numeric.Pow(Numeric.Pow(2, 16 * 640) - 1, 2)), largest640 * largest640);
    }

    [Fact]
    public void Arithmetic_agrees_with_exact_integers_across_the_long_boundary()
    {
        var values = BoundaryValues().ToList();
        foreach (var a in values)
        {
            foreach (var b in values)
            {
                var left = FromNumeric(a);
                var right = FromNumeric(b);
                Assert.Equal(Text(a + b), (left + right).ToString());
                Assert.Equal(Text(a - b), (left - right).ToString());
                Assert.Equal(Text(a * b), (left * right).ToString());
                // The right side is not passed through Math.Sign, so CompareTo must return exactly
                // -1, 0 or 1.
                Assert.Equal(Math.Sign(a.CompareTo(b)), left.CompareTo(right));
                if (!b.IsZero)
                {
                    Assert.Equal(Text(Numeric.Divide(a, b)), (left / right).ToString());
                    Assert.Equal(Text(Numeric.Remainder(a, b)), (left % right).ToString());
                }
            }

            var value = FromNumeric(a);
            // The same values serve as long operands where they fit. long.MinValue and -1 are
            // added because negating the first, or dividing it by the second, overflows in plain
            // long arithmetic.
            foreach (var b in values.Where(b => b >= long.MinValue && b <= long.MaxValue).Select(b => (long)b).Append(long.MinValue).Append(-1L))
            {
                Assert.Equal(Text(a * b), (value * b).ToString());
                if (b != 0)
                {
                    Assert.Equal(Text(Numeric.Divide(a, b)), (value / b).ToString());
                }
            }

            Assert.Equal(Text(-a), (-value).ToString());
            Assert.Equal(Text(Numeric.Abs(a)), BigInteger.Abs(value).ToString());
            // 1.5f stands for 150 hundredths. Numeric's division cuts toward zero, so a negative
            // product such as -10.5 must come out as -10.
            Assert.Equal(Text(a * 150 / 100), value.Multiply(1.5f).ToString());
            Assert.Equal(Text(Numeric.Abs(a)).Length, value.Length());
        }
    }

    [Fact]
    public void Every_way_of_making_a_value_gives_one_value()
    {
        // 2^64 - 1 is made directly, from text, and as (2^63 - 1) * 2 + 1. If arithmetic left a
        // value in another inner form than the constructors do, equality or the hash code could
        // differ.
        BigInteger[] sameLarge = [new(ulong.MaxValue), new(ulong.MaxValue.ToString(CultureInfo.InvariantCulture)), new BigInteger(long.MaxValue) * 2 + 1];
        BigInteger[] sameSmall = [new(long.MaxValue), new("9223372036854775807"), new BigInteger(ulong.MaxValue) - new BigInteger(long.MaxValue) - 1, new BigInteger("18446744073709551614") / 2];
        BigInteger[] sameMin = [new(long.MinValue), new("-9223372036854775808"), new BigInteger(long.MinValue + 1) - 1];
        var most = Numeric.Pow(2, 127);
        // The value is -2^127, read from text, reached in two ways by stepping down from -(2^127 -
        // 1), and made by negating 2^127.
        BigInteger[] sameEdge = [FromNumeric(-most), new BigInteger(-FromNumeric(most - 1)) - 1, FromNumeric(-most + 1) * 1 - BigInteger.One, -FromNumeric(most)];

        foreach (var group in new[] { sameLarge, sameSmall, sameMin, sameEdge })
        {
            Assert.All(group, v => Assert.Equal(group[0], v));
            Assert.All(group, v => Assert.Equal(group[0].GetHashCode(), v.GetHashCode()));
        }
    }

    [Fact]
    public void Amounts_kept_in_their_own_limbs_agree_with_exact_integers_at_every_carry_and_borrow()
    {
        var values = LimbEdgeValues().ToList();
        foreach (var a in values)
        {
            var left = FromNumeric(a);
            Assert.Equal(Text(a), left.ToString());
            Assert.Equal(Text(Numeric.Abs(a)).Length, left.Length());
            Assert.Equal(CutByText(Text(a)), left.CustomString(AmountNotation.Suffix));
            Assert.Equal(Text(a * 150 / 100), left.Multiply(1.5f).ToString());
            Assert.Equal(Text(a * -33 / 100), left.Multiply(-0.33f).ToString());
            // uint.MaxValue fills one 32-bit limb and the number after it needs two. long.MinValue
            // has the magnitude 2^63, which a long cannot hold as a positive number.
            foreach (var factor in new[] { long.MinValue, long.MaxValue, -1L, 3L, uint.MaxValue, (long)uint.MaxValue + 1 })
            {
                Assert.Equal(Text(a * factor), (left * factor).ToString());
                Assert.Equal(Text(Numeric.Divide(a, factor)), (left / factor).ToString());
            }

            foreach (var b in values)
            {
                var right = FromNumeric(b);
                Assert.Equal(Text(a + b), (left + right).ToString());
                Assert.Equal(Text(a - b), (left - right).ToString());
                Assert.Equal(Text(a * b), (left * right).ToString());
                Assert.Equal(Math.Sign(a.CompareTo(b)), left.CompareTo(right));
                Assert.Equal(a == b, left == right);
                if (!b.IsZero)
                {
                    Assert.Equal(Text(Numeric.Divide(a, b)), (left / right).ToString());
                    Assert.Equal(Text(Numeric.Remainder(a, b)), (left % right).ToString());
                }
            }
        }
    }

    [Fact]
    public void Division_corrects_a_quotient_digit_guessed_one_too_large()
    {
        // Limbs [3, 0, 2^31] over [1, 0, 2^29]: the first guess of the quotient digit is 4, the truth 3.
        var shift = Numeric.Pow(2, 128);
        // Before the shift, four times the divisor is 2^95 + 4, one more than the dividend, so the
        // guess of 4 has to go back to 3 and 2^93 remains. The shift scales both operands and the
        // remainder by 2^128 but leaves the quotient alone.
        var dividend = ((Numeric.One << 95) + 3) * shift;
        var divisor = ((Numeric.One << 93) + 1) * shift;

        Assert.Equal("3", (FromNumeric(dividend) / FromNumeric(divisor)).ToString());
        Assert.Equal(Text(dividend - (3 * divisor)), (FromNumeric(dividend) % FromNumeric(divisor)).ToString());
        Assert.Equal("-3", (FromNumeric(-dividend) / FromNumeric(divisor)).ToString());
    }

    [Theory]
    [InlineData(2580090504U, 3580022276U, 2584890389U)]
    [InlineData(2268323592U, 4236144662U, 2298151192U)]
    public void Division_mends_a_quotient_digit_estimated_one_too_small(uint high, uint low, uint divisorHigh)
    {
        // Top limbs high:low over divisorHigh (top bit set) whose estimate from the reciprocal comes out one short.
        var shift = Numeric.Pow(2, 128);
        // In both rows high is below divisorHigh, so the whole quotient is a single 32-bit digit
        // and an estimate left uncorrected shows directly in the result. The low limbs 5 and 7
        // keep the division from being one by a single limb.
        var dividend = (((Numeric)high << 64) + ((Numeric)low << 32) + 5) * shift;
        var divisor = (((Numeric)divisorHigh << 32) + 7) * shift;

        Assert.Equal(Text(dividend / divisor), (FromNumeric(dividend) / FromNumeric(divisor)).ToString());
        Assert.Equal(Text(dividend % divisor), (FromNumeric(dividend) % FromNumeric(divisor)).ToString());
    }

    [Fact]
    public void A_value_near_two_hundred_fifty_six_bits_is_one_value_however_it_is_made()
    {
        var edge = Numeric.Pow(2, 256);
        var past = Numeric.Pow(2, 300);
        // Four ways to 2^256 - 1: from text, by dividing a far larger product, by borrowing from
        // 2^256, and as a difference of two values near 2^300, of which 2^257 - 2^256 - 1 remains.
        BigInteger[] sameTop = [FromNumeric(edge - 1), FromNumeric((edge - 1) * past) / FromNumeric(past), FromNumeric(edge) - BigInteger.One, FromNumeric(past - edge + 1) - FromNumeric(past - (2 * edge) + 2)];
        BigInteger[] sameEdge = [FromNumeric(edge), FromNumeric(edge - 1) + BigInteger.One, FromNumeric(Numeric.Pow(2, 128)) * FromNumeric(Numeric.Pow(2, 128)), FromNumeric(past) / FromNumeric(Numeric.Pow(2, 44))];
        // The middle entry is (2^64 - 1) * 2^64 + (2^64 - 1) + 1 = 2^128. The two factors of 2^32
        // are applied one after the other from the left, since their product would not fit a long.
        BigInteger[] sameLow = [FromNumeric(Numeric.Pow(2, 128)), new BigInteger(ulong.MaxValue) * (long)(1UL << 32) * (1L << 32) + new BigInteger(ulong.MaxValue) + BigInteger.One, FromNumeric(edge) / FromNumeric(Numeric.Pow(2, 128))];

        foreach (var group in new[] { sameTop, sameEdge, sameLow })
        {
            Assert.All(group, v => Assert.Equal(group[0], v));
            Assert.All(group, v => Assert.Equal(group[0].GetHashCode(), v.GetHashCode()));
            Assert.All(group, v => Assert.Equal(0, group[0].CompareTo(v)));
        }

        Assert.True(sameTop[0] < sameEdge[0] && -sameTop[0] > -sameEdge[0] && sameLow[0] < sameTop[0]);
    }

    [Fact]
    public void Text_of_every_power_of_ten_edge_up_to_two_hundred_fifty_six_bits_matches_exact_integers()
    {
        var top = Numeric.Pow(2, 256) - 1;
        // Exponents 0 to 77 are enough, as 10^77 lies below 2^256 and 10^78 above it. Beside the
        // neighbours of each power, power * 7 + 3 gives a number with a run of zeros inside it,
        // which the text must not lose. Values above top are filtered out.
        var values = Enumerable.Range(0, 78)
            .Select(k => Numeric.Pow(10, k))
            .SelectMany(power => new[] { power - 1, power, power + 1, (power * 7) + 3 })
            .Concat([top, top - Numeric.Pow(10, 40), Numeric.Pow(10, 27) + 5, (Numeric)uint.MaxValue * 1_000_000_000, Numeric.Pow(2, 127) - 1])
            .Where(value => value <= top);
        foreach (var value in values)
        {
            Assert.Equal(Text(value), FromNumeric(value).ToString());
            Assert.Equal(Text(-value), FromNumeric(-value).ToString());
        }
    }

    [Fact]
    public void A_value_widened_to_meet_a_large_one_stays_the_same_value()
    {
        var large = Numeric.Pow(2, 300) + 17;
        foreach (var exact in new[] { Numeric.Pow(10, 30) + 7, -(Numeric.Pow(10, 30) + 7), Numeric.Pow(2, 200) + 3, -Numeric.Pow(2, 200), (Numeric)long.MaxValue + 1, (Numeric)int.MaxValue + 1 })
        {
            var value = FromNumeric(exact);
            var other = FromNumeric(large);
            // The second round repeats the work with objects that have already met an operand of
            // another width. Whatever they may keep from the first round must not change the
            // results.
            for (var round = 0; round < 2; round++)
            {
                Assert.Equal(Text(exact + large), (value + other).ToString());
                Assert.Equal(Text(large / exact), (other / value).ToString());
            }

            // The copy is taken after that use, so it must carry over the plain value. The
            // assertions that follow also hold the used object against a newly made one, by
            // equality and by hash code.
            var copy = new BigInteger(value);
            Assert.Equal(Text(large - exact), (other - copy).ToString());
            Assert.Equal(Text(exact), value.ToString());
            Assert.Equal(FromNumeric(exact), value);
            Assert.Equal(FromNumeric(exact).GetHashCode(), value.GetHashCode());
            Assert.Equal(value, copy);
            Assert.Equal(Text(exact * 3), (value * 3).ToString());
        }
    }

    /// <summary>Values of one to nine 32-bit limbs, each limb at an edge of carrying or borrowing, with both signs.</summary>
    private static IEnumerable<Numeric> LimbEdgeValues()
    {
        // These are zero, one, both sides of the top bit, and a full limb. Adding one to a full
        // limb carries into the next, and subtracting one from an empty limb borrows from it.
        uint[] edges = [0, 1, 0x7FFF_FFFF, 0x8000_0000, 0xFFFF_FFFF];
        var random = new Random(29);
        yield return Numeric.Zero;
        // Nine limbs are 288 bits, so the values run past the 256-bit border.
        for (var limbs = 1; limbs <= 9; limbs++)
        {
            for (var sample = 0; sample < 6; sample++)
            {
                var value = Numeric.Zero;
                for (var i = 0; i < limbs; i++)
                {
                    // About one limb in three is random. The upper bound of NextInt64 is
                    // exclusive, so the whole range of a uint can occur and the cast loses
                    // nothing.
                    var limb = random.Next(3) == 0 ? (uint)random.NextInt64(1L << 32) : edges[random.Next(edges.Length)];
                    // The limb drawn first ends up on top through the shifts. A 0 there is
                    // replaced by 1, so that the value really has the intended number of limbs.
                    value = (value << 32) + (i == 0 && limb == 0 ? 1 : limb);
                }

                yield return value;
                yield return -value;
            }
        }

        foreach (var power in new[] { 127, 128, 160, 192, 224, 255, 256 })
        {
            var edge = Numeric.Pow(2, power);
            yield return edge - 1;
            yield return edge;
            yield return -edge;
            yield return -(edge - 1);
        }

        yield return Numeric.Pow(10, 77) - 1;
        yield return Numeric.Pow(10, 77);
    }

    private static IEnumerable<Numeric> BoundaryValues()
    {
        Numeric[] edges = [0, 1, 7, 100, int.MaxValue, (Numeric)int.MaxValue + 1, long.MaxValue, (Numeric)long.MaxValue + 1, ulong.MaxValue, (Numeric)ulong.MaxValue + 1, Numeric.Pow(10, 18), Numeric.Pow(10, 19), Numeric.Pow(2, 63) + 5, Numeric.Pow(2, 64) - 3, Numeric.Pow(2, 100) + 1, Numeric.Pow(2, 126), Numeric.Pow(2, 127) - 1, Numeric.Pow(2, 127), Numeric.Pow(2, 127) + 1, Numeric.Pow(10, 38) - 1, Numeric.Pow(10, 38)];
        var random = new Random(11);
        // Adds random numbers of 1, 6, 11 and so on up to 76 digits.
        var samples = edges.Concat(Enumerable.Range(0, 16).Select(i => Numeric.Parse(RandomDigits(random, 1 + (i * 5)), CultureInfo.InvariantCulture)));
        foreach (var value in samples)
        {
            yield return value;
            if (!value.IsZero)
            {
                yield return -value;
            }
        }
    }

    private static string Text(Numeric value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through decimal text. As Numeric has no negative zero, this cannot produce -0, and the
    /// tests of that value start from a literal text.
    /// </summary>
    private static BigInteger FromNumeric(Numeric value) => new(value.ToString(CultureInfo.InvariantCulture));

    private static string RandomDigits(Random random, int length)
    {
        var chars = new char[length];
        // The first digit is 1 to 9, since a leading zero would vanish on reading and leave the
        // number shorter than asked.
        chars[0] = (char)('1' + random.Next(9));
        for (var i = 1; i < length; i++)
        {
            chars[i] = (char)('0' + random.Next(10));
        }

        return new string(chars);
    }

    /// <summary>The display rule worked on the decimal text, character by character.</summary>
    private static string CutByText(string text)
    {
        // The length includes the minus here and in the steps below.
        if (text.Length > 60)
        {
            return "full";
        }

        if (text.Length <= 3)
        {
            return text;
        }

        // For -1234567 the length is 8, so group is 7 / 3 = 2 and the last three characters go,
        // leaving -1234. Its last three digits are the fraction, of which two are kept: -1.23m.
        var group = (text.Length - 1) / 3;
        var kept = text[..(text.Length - (3 * (group - 1)))];
        var negative = kept.StartsWith('-');
        // The padding covers a minus that took the place of a digit: -123 becomes 0123, whose
        // whole part is 0 and whose fraction is 12, giving -0.12k.
        var digits = kept.TrimStart('-').PadLeft(4, '0');
        var whole = digits[..^3].TrimStart('0');
        return (negative ? "-" : string.Empty) + (whole.Length == 0 ? "0" : whole) + "." + digits[^3..^1] + Units[group - 1];
    }

    private static double ReadAsText(Numeric value) => double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>A value of exactly <paramref name="bits"/> bits, the top one set and the rest at random.</summary>
    private static Numeric RandomBits(Random random, int bits)
    {
        // One byte more than bits / 8 covers widths that are not a multiple of eight; the mask
        // below cuts off the surplus.
        var bytes = new byte[(bits / 8) + 1];
        random.NextBytes(bytes);
        // Reading the bytes as unsigned keeps a set top bit from making the number negative.
        var value = new Numeric(bytes, isUnsigned: true) & ((Numeric.One << bits) - 1);
        // Without this bit a random value could turn out narrower than asked.
        return value | (Numeric.One << (bits - 1));
    }
}
