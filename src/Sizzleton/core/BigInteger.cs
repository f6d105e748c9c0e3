using System.Globalization;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton;

/// <summary>
/// The game's amount type: an immutable signed integer of up to 20,480 bits that keeps the sign
/// apart from the magnitude, so that a value read from "-0" stays distinct from zero.
/// </summary>
public sealed class BigInteger : IComparable, IComparable<BigInteger>, IEquatable<BigInteger>
{
    public const int NumberBase = 65536;
    public const int MaxSize = 1280;
    public const int RatioToBinaryDigits = 16;
    private const int MaxBits = MaxSize * RatioToBinaryDigits;

    /// <summary>From this many decimal digits on, float ratios come from the leading digits of the texts.</summary>
    private const int ApproximationDigits = 291;

    /// <summary>Amounts whose text is longer than this show as "full".</summary>
    private const int MaxShownLength = 60;

    /// <summary>Largest magnitude whose float conversion is exact, so it needs no trip through text.</summary>
    private const int ExactDoubleBits = 53;

    public static readonly BigInteger Zero = new();
    public static readonly BigInteger One = new(1L);
    public static readonly BigInteger Two = new(2L);
    public static readonly BigInteger Ten = new(10L);

    private static readonly string[] Units =
    [
        "k", "m", "b", "t", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao",
    ];

    private static readonly ulong[] SmallPowersOfTen = BuildSmallPowersOfTen();
    private static readonly Numeric[] PowersOfTen = BuildPowersOfTen(MaxShownLength + 4);
    private static readonly Numeric Hundred = 100;

    private readonly Numeric magnitude;

    public BigInteger()
    {
        magnitude = Numeric.Zero;
        Sign = Sign.Positive;
    }

    public BigInteger(long n)
    {
        magnitude = Numeric.Abs(n);
        Sign = n < 0 ? Sign.Negative : Sign.Positive;
    }

    public BigInteger(ulong n)
    {
        magnitude = n;
        Sign = Sign.Positive;
    }

    public BigInteger(BigInteger other)
    {
        ArgumentNullException.ThrowIfNull(other);
        magnitude = other.magnitude;
        Sign = other.Sign;
    }

    /// <summary>
    /// Reads decimal text: white space around it is ignored, a fraction after a "." is dropped, and one leading "-"
    /// marks it negative ("-" alone and "-0" give a negative zero). Anything else that is not a digit fails.
    /// </summary>
    public BigInteger(string numberString)
    {
        ArgumentNullException.ThrowIfNull(numberString);
        var text = numberString.AsSpan().Trim();
        var point = text.IndexOf('.');
        if (point >= 1)
        {
            text = text[..point];
        }

        var negative = text.Length > 0 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.ContainsAnyExceptInRange('0', '9'))
        {
            throw new BigIntegerException("Invalid numeric string.");
        }

        var value = digits.IsEmpty ? Numeric.Zero : Numeric.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        ThrowIfTooLarge(value);
        magnitude = value;
        Sign = negative ? Sign.Negative : Sign.Positive;
    }

    private BigInteger(Numeric magnitude, Sign sign)
    {
        this.magnitude = magnitude;
        Sign = sign;
    }

    public Sign Sign { get; }

    /// <summary>True for zero of either sign.</summary>
    public bool IsZero => magnitude.IsZero;

    /// <summary>Number of used base-65,536 digits, as the size limit counts them.</summary>
    public int Size => SizeOf(magnitude);

    private Numeric Signed => Sign == Sign.Negative ? -magnitude : magnitude;

    public static implicit operator BigInteger(int n) => new(n);

    public static implicit operator BigInteger(uint n) => new((ulong)n);

    public static implicit operator BigInteger(long n) => new(n);

    public static implicit operator BigInteger(ulong n) => new(n);

    public static BigInteger operator +(BigInteger left, BigInteger right) => FromSigned(left.Signed + right.Signed);

    public static BigInteger operator -(BigInteger left, BigInteger right) => FromSigned(left.Signed - right.Signed);

    public static BigInteger operator *(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.IsZero || right.IsZero)
        {
            return Zero;
        }

        ThrowIfProductTooLarge(left.Size + right.Size);
        return FromSigned(left.Signed * right.Signed);
    }

    /// <summary>The quotient truncated toward zero.</summary>
    public static BigInteger operator /(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (dividend.IsZero || dividend.magnitude < divisor.magnitude)
        {
            return Zero;
        }

        var sign = dividend.Sign == divisor.Sign ? Sign.Positive : Sign.Negative;
        return new BigInteger(Numeric.Divide(dividend.magnitude, divisor.magnitude), sign);
    }

    /// <summary>The remainder, with the dividend's sign.</summary>
    public static BigInteger operator %(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (dividend.magnitude < divisor.magnitude)
        {
            return dividend;
        }

        var remainder = Numeric.Remainder(dividend.magnitude, divisor.magnitude);
        return new BigInteger(remainder, remainder.IsZero ? Sign.Positive : dividend.Sign);
    }

    public static BigInteger operator -(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.IsZero)
        {
            return Zero;
        }

        return new BigInteger(value.magnitude, value.Sign == Sign.Positive ? Sign.Negative : Sign.Positive);
    }

    public static BigInteger operator ++(BigInteger value) => value + One;

    public static BigInteger operator --(BigInteger value) => value - One;

    /// <summary>Value equality that tells a negative zero from zero; two nulls are equal.</summary>
    public static bool operator ==(BigInteger? left, BigInteger? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BigInteger? left, BigInteger? right) => !(left == right);

    public static bool operator >(BigInteger left, BigInteger right) => Compare(left, right) > 0;

    public static bool operator <(BigInteger left, BigInteger right) => Compare(left, right) < 0;

    public static bool operator >=(BigInteger left, BigInteger right) => Compare(left, right) >= 0;

    public static bool operator <=(BigInteger left, BigInteger right) => Compare(left, right) <= 0;

    public static BigInteger Abs(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Sign == Sign.Positive ? value : new BigInteger(value.magnitude, Sign.Positive);
    }

    /// <summary>Decimal digits, most significant first, with a leading "-" when negative: the save format of amounts.</summary>
    public override string ToString()
    {
        var digits = magnitude.ToString(CultureInfo.InvariantCulture);
        return Sign == Sign.Negative ? "-" + digits : digits;
    }

    /// <summary>Decimal digits of the magnitude; zero has one.</summary>
    public int Length()
    {
        if (magnitude.GetBitLength() <= 64)
        {
            return DigitCount((ulong)magnitude);
        }

        // The logarithm settles the count unless the value lies next to a power of ten; only then compare exactly.
        var log = Numeric.Log10(magnitude);
        var floor = Math.Floor(log);
        var fraction = log - floor;
        if (fraction is > 1e-9 and < 1 - 1e-9)
        {
            return (int)floor + 1;
        }

        var nearest = (int)Math.Round(log);
        return magnitude >= PowerOfTen(nearest) ? nearest + 1 : nearest;
    }

    /// <summary>
    /// The short display form ("1.23m", "45.60aa"). Two decimals are cut from the leading digits, never rounded
    /// up, so a shown amount is never more than the real one; the separator is "." in every language.
    /// </summary>
    public string CustomString()
    {
        var digitCount = Length();
        var negative = Sign == Sign.Negative;
        var length = digitCount + (negative ? 1 : 0);
        if (length > MaxShownLength)
        {
            return "full";
        }

        if (length <= 3)
        {
            return ToString();
        }

        var group = (length - 1) / 3;
        var keptDigits = length - (3 * (group - 1)) - (negative ? 1 : 0);
        var kept = LeadingDigits(digitCount, keptDigits);
        var whole = kept / 1000;
        var hundredths = kept % 1000 / 10;
        var unit = Units[group - 1];

        Span<char> buffer = stackalloc char[12];
        var at = 0;
        if (negative)
        {
            buffer[at++] = '-';
        }

        whole.TryFormat(buffer[at..], out var written, default, CultureInfo.InvariantCulture);
        at += written;
        buffer[at++] = '.';
        buffer[at++] = (char)('0' + (hundredths / 10));
        buffer[at++] = (char)('0' + (hundredths % 10));
        unit.AsSpan().CopyTo(buffer[at..]);
        return new string(buffer[..(at + unit.Length)]);
    }

    /// <summary>A small amount as an int; anything whose text is longer than 9 characters gives 0.</summary>
    public int ToInt()
    {
        var limit = Sign == Sign.Negative ? 99_999_999 : 999_999_999;
        if (magnitude > limit)
        {
            return 0;
        }

        var value = (int)magnitude;
        return Sign == Sign.Negative ? -value : value;
    }

    /// <summary>Scales by a factor that acts with two decimals, truncated, as the economy's tables expect.</summary>
    public BigInteger Multiply(float factor)
    {
        var hundredths = (int)(float)(factor * 100f);
        if (IsZero || hundredths == 0)
        {
            return Zero;
        }

        ThrowIfProductTooLarge(Size + SizeOf(Math.Abs((long)hundredths)));
        return FromSigned(Numeric.Divide(Signed * hundredths, Hundred));
    }

    /// <summary>This amount over <paramref name="fenmu"/> as a float, for bars and timings.</summary>
    public float DivideFloat(BigInteger fenmu)
    {
        ArgumentNullException.ThrowIfNull(fenmu);
        if (fenmu > this)
        {
            return DivideFloatLessOne(fenmu);
        }

        return fenmu == this ? 1.0f : DivideFloatOverOne(fenmu);
    }

    public float DivideFloatLessOne(BigInteger fenmu)
    {
        ArgumentNullException.ThrowIfNull(fenmu);
        if (fenmu < this)
        {
            throw new InvalidOperationException("fenmu should greater than current number.");
        }

        var fenmuLength = fenmu.Length();
        if (fenmuLength < ApproximationDigits)
        {
            return NarrowQuotient(this, fenmu);
        }

        var difference = fenmuLength - Length();
        if (difference > 5)
        {
            return 0f;
        }

        return CapToFloat(ParseLeading(ToString(), 3) / ParseLeading(fenmu.ToString(), difference + 3));
    }

    public float DivideFloatOverOne(BigInteger fenmu)
    {
        ArgumentNullException.ThrowIfNull(fenmu);
        if (fenmu > this)
        {
            throw new InvalidOperationException("fenmu must less than current number");
        }

        var length = Length();
        if (length < ApproximationDigits)
        {
            return NarrowQuotient(this, fenmu);
        }

        return CapToFloat(ParseLeading(ToString(), length + 3 - fenmu.Length()) / ParseLeading(fenmu.ToString(), 3));
    }

    public int CompareTo(object? obj)
    {
        if (obj is not BigInteger other)
        {
            throw new ArgumentException("obj is not a BigInteger.");
        }

        return Compare(this, other);
    }

    public int CompareTo(BigInteger? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Compare(this, other);
    }

    public bool Equals(BigInteger? other) => other is not null && Sign == other.Sign && magnitude.Equals(other.magnitude);

    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Sign, magnitude);

    /// <summary>Signs first, so a negative zero orders below zero; then the magnitudes.</summary>
    private static int Compare(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.Sign != right.Sign)
        {
            return left.Sign == Sign.Positive ? 1 : -1;
        }

        var byMagnitude = Math.Sign(left.magnitude.CompareTo(right.magnitude));
        return left.Sign == Sign.Positive ? byMagnitude : -byMagnitude;
    }

    private static BigInteger FromSigned(Numeric value)
    {
        var abs = Numeric.Abs(value);
        ThrowIfTooLarge(abs);
        return new BigInteger(abs, value.Sign < 0 ? Sign.Negative : Sign.Positive);
    }

    private static int SizeOf(Numeric abs) =>
        abs.IsZero ? 1 : (int)((abs.GetBitLength() + RatioToBinaryDigits - 1) / RatioToBinaryDigits);

    private static void ThrowIfTooLarge(Numeric abs)
    {
        if (abs.GetBitLength() > MaxBits)
        {
            throw new ArgumentOutOfRangeException(nameof(abs), "The value exceeds the maximum size of a BigInteger.");
        }
    }

    /// <summary>The size rule of products counts the operands' digits, not the product's, so it may refuse a product that would fit.</summary>
    private static void ThrowIfProductTooLarge(int operandSizes)
    {
        if (operandSizes > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(operandSizes), "The product exceeds the maximum size of a BigInteger.");
        }
    }

    private static void ThrowIfDivisorZero(BigInteger divisor)
    {
        ArgumentNullException.ThrowIfNull(divisor);
        if (divisor.IsZero)
        {
            throw new BigIntegerException("Cannot divide by zero.", new DivideByZeroException());
        }
    }

    /// <summary>The first <paramref name="keptDigits"/> decimal digits of the magnitude, which has <paramref name="digitCount"/>.</summary>
    private int LeadingDigits(int digitCount, int keptDigits)
    {
        var dropped = digitCount - keptDigits;
        if (magnitude.GetBitLength() <= 64)
        {
            return (int)((ulong)magnitude / SmallPowersOfTen[dropped]);
        }

        return (int)Numeric.Divide(magnitude, PowerOfTen(dropped));
    }

    private static int DigitCount(ulong value)
    {
        var count = 1;
        while (count < SmallPowersOfTen.Length && value >= SmallPowersOfTen[count])
        {
            count++;
        }

        return count;
    }

    private static Numeric PowerOfTen(int exponent) =>
        exponent < PowersOfTen.Length ? PowersOfTen[exponent] : Numeric.Pow(10, exponent);

    private static ulong[] BuildSmallPowersOfTen()
    {
        var powers = new ulong[20];
        powers[0] = 1;
        for (var i = 1; i < powers.Length; i++)
        {
            powers[i] = powers[i - 1] * 10;
        }

        return powers;
    }

    private static Numeric[] BuildPowersOfTen(int count)
    {
        var powers = new Numeric[count];
        powers[0] = Numeric.One;
        for (var i = 1; i < count; i++)
        {
            powers[i] = powers[i - 1] * 10;
        }

        return powers;
    }

    /// <summary>
    /// The quotient of the two amounts as 64-bit floats, as their decimal texts read. Amounts of up to 53 bits convert
    /// exactly, so only larger ones go through their text.
    /// </summary>
    private static float NarrowQuotient(BigInteger numerator, BigInteger denominator) =>
        CapToFloat(ToDouble(numerator) / ToDouble(denominator));

    private static double ToDouble(BigInteger value)
    {
        if (value.magnitude.GetBitLength() > ExactDoubleBits)
        {
            return double.Parse(value.ToString(), CultureInfo.InvariantCulture);
        }

        var abs = (double)(ulong)value.magnitude;
        return value.Sign == Sign.Negative ? -abs : abs;
    }

    /// <summary>Ratios past the float range read as the largest float, as a bar or a timing can use it.</summary>
    private static float CapToFloat(double quotient) => quotient > float.MaxValue ? float.MaxValue : (float)quotient;

    private static float ParseLeading(string text, int count) =>
        float.Parse(text.AsSpan(0, Math.Clamp(count, 1, text.Length)), CultureInfo.InvariantCulture);
}
