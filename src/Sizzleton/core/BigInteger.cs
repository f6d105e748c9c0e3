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
    private const int ApproximationDigits = 291;

    public static readonly BigInteger Zero = new();
    public static readonly BigInteger One = new(1L);
    public static readonly BigInteger Two = new(2L);
    public static readonly BigInteger Ten = new(10L);

    private static readonly string[] Units =
    [
        "k", "m", "b", "t", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao",
    ];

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

    public BigInteger(string numberString)
    {
        ArgumentNullException.ThrowIfNull(numberString);
        var text = numberString.AsSpan().Trim();
        var point = text.IndexOf('.');
        if (point >= 1)
        {
            text = text[..point];
        }

        var negative = false;
        var digitsStart = 0;
        if (text.Length > 0 && text[0] == '-')
        {
            negative = true;
            digitsStart = 1;
        }

        for (var i = digitsStart; i < text.Length; i++)
        {
            if (text[i] is < '0' or > '9')
            {
                throw new BigIntegerException("Invalid numeric string.");
            }
        }

        var digits = text[digitsStart..];
        var value = digits.Length == 0 ? Numeric.Zero : Numeric.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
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

    public bool IsZero => magnitude.IsZero;

    public static implicit operator BigInteger(int n) => new(n);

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

        if (left.Size + right.Size > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(right), "The product exceeds the maximum size of a BigInteger.");
        }

        return FromSigned(left.Signed * right.Signed);
    }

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

    public static bool operator ==(BigInteger? left, BigInteger? right)
    {
        if (left is null)
        {
            return right is null;
        }

        return left.Equals(right);
    }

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

    /// <summary>Number of used base-65,536 digits, as the size limit counts them.</summary>
    public int Size => magnitude.IsZero ? 1 : (int)((magnitude.GetBitLength() + RatioToBinaryDigits - 1) / RatioToBinaryDigits);

    public override string ToString()
    {
        var digits = magnitude.ToString(CultureInfo.InvariantCulture);
        return Sign == Sign.Negative ? "-" + digits : digits;
    }

    /// <summary>Decimal digits of the magnitude; zero has one.</summary>
    public int Length() => magnitude.IsZero ? 1 : magnitude.ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>
    /// The short display form ("1.23m"). The kept digits are cut, never rounded up, so a shown amount is
    /// never more than the real one, and the separator is always ".".
    /// </summary>
    public string CustomString()
    {
        var text = ToString();
        var length = text.Length;
        if (length is 0 or > 60)
        {
            return "full";
        }

        if (length <= 3)
        {
            return text;
        }

        var group = (length - 1) / 3;
        var kept = int.Parse(text.AsSpan(0, length - (3 * (group - 1))), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var negative = kept < 0;
        var thousandths = Math.Abs(kept);
        var whole = thousandths / 1000;
        var hundredths = thousandths % 1000 / 10;
        return string.Create(CultureInfo.InvariantCulture, $"{(negative ? "-" : string.Empty)}{whole}.{hundredths:D2}{Units[group - 1]}");
    }

    public int ToInt()
    {
        var text = ToString();
        return text.Length > 9 ? 0 : int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>Scales by a factor that acts with two decimals, truncated, as the economy's tables expect.</summary>
    public BigInteger Multiply(float factor)
    {
        var scaled = (float)(factor * 100f);
        var hundredths = (int)scaled;
        return this * new BigInteger(hundredths) / new BigInteger(100L);
    }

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

        if (fenmu.Length() < ApproximationDigits)
        {
            return NarrowQuotient(this, fenmu);
        }

        var difference = fenmu.Length() - Length();
        if (difference > 5)
        {
            return 0f;
        }

        return ParseLeading(ToString(), 3) / ParseLeading(fenmu.ToString(), difference + 3);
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

        return ParseLeading(ToString(), length + 3 - fenmu.Length()) / ParseLeading(fenmu.ToString(), 3);
    }

    public int CompareTo(object? obj)
    {
        if (obj is not BigInteger other)
        {
            throw new ArgumentException("obj is not a BigInteger.", nameof(obj));
        }

        return CompareTo(other);
    }

    public int CompareTo(BigInteger? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Compare(this, other);
    }

    public bool Equals(BigInteger? other) => other is not null && Sign == other.Sign && magnitude.Equals(other.magnitude);

    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Sign, magnitude);

    private Numeric Signed => Sign == Sign.Negative ? -magnitude : magnitude;

    private static int Compare(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.Sign != right.Sign)
        {
            return left.Sign == Sign.Positive ? 1 : -1;
        }

        var byMagnitude = left.magnitude.CompareTo(right.magnitude);
        return left.Sign == Sign.Positive ? Math.Sign(byMagnitude) : -Math.Sign(byMagnitude);
    }

    private static BigInteger FromSigned(Numeric value)
    {
        var abs = Numeric.Abs(value);
        ThrowIfTooLarge(abs);
        return new BigInteger(abs, value.Sign < 0 ? Sign.Negative : Sign.Positive);
    }

    private static void ThrowIfTooLarge(Numeric abs)
    {
        if (abs.GetBitLength() > MaxBits)
        {
            throw new ArgumentOutOfRangeException(nameof(abs), "The value exceeds the maximum size of a BigInteger.");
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

    private static float NarrowQuotient(BigInteger numerator, BigInteger denominator)
    {
        var quotient = double.Parse(numerator.ToString(), CultureInfo.InvariantCulture)
            / double.Parse(denominator.ToString(), CultureInfo.InvariantCulture);
        return quotient > float.MaxValue ? float.MaxValue : (float)quotient;
    }

    private static float ParseLeading(string text, int count) =>
        float.Parse(text.AsSpan(0, Math.Min(count, text.Length)), CultureInfo.InvariantCulture);
}
