using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton;

/// <summary>
/// The game's amount type: an immutable signed integer of up to 20,480 bits that carries its own sign, so that a
/// value read from "-0" stays distinct from zero.
/// </summary>
public sealed class BigInteger : IComparable, IComparable<BigInteger>, IEquatable<BigInteger>
{
    public const int NumberBase = 65536;
    public const int MaxSize = 1280;
    public const int RatioToBinaryDigits = 16;

    /// <summary>The longest display form: a sign, the leading digit, two decimals, "e" and a four-digit power.</summary>
    internal const int MaxCustomLength = 16;
    private const int MaxBits = MaxSize * RatioToBinaryDigits;

    /// <summary>The most decimal digits a value of <see cref="MaxBits"/> bits can have.</summary>
    private const int MaxDecimalDigits = 6166;

    private const string TooLargeTextMessage = "Numeric string exceeds the maximum size of a BigInteger.";

    /// <summary>From this many decimal digits on, float ratios come from the leading digits of the texts.</summary>
    private const int ApproximationDigits = 291;

    /// <summary>Amounts whose text is longer than this show as "full".</summary>
    private const int MaxShownLength = 60;

    private const string FullText = "full";

    /// <summary>Texts of up to this many digits always fit the 128-bit form.</summary>
    private const int MaxSmallDigits = 38;

    /// <summary>Digits a 64-bit unsigned integer always holds, the chunk in which longer texts are read.</summary>
    private const int ChunkDigits = 19;

    /// <summary>Magnitudes of up to 127 bits fit the 128-bit form; its most negative value, whose magnitude would not, stays large.</summary>
    private const int SmallBits = 127;

    public static readonly BigInteger Zero = new();
    public static readonly BigInteger One = new(1L);
    public static readonly BigInteger Two = new(2L);
    public static readonly BigInteger Ten = new(10L);

    private static readonly string[] Units =
    [
        "k", "m", "b", "t", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al", "am", "an", "ao",
    ];

    private static readonly UInt128[] SmallPowersOfTen = BuildSmallPowersOfTen();
    private static readonly Numeric[] PowersOfTen = BuildPowersOfTen(MaxShownLength + 4);
    private static readonly Numeric Hundred = 100;

    // A value of up to 127 bits (about 38 digits, which covers most of a game's amounts) is kept in the two halves
    // of `small`; only larger ones pay for an arbitrary-precision number in `large`. Every value has exactly one of
    // the two forms. The halves are two plain words rather than one 128-bit field, whose alignment would pad every value.
    private readonly ulong smallLower;
    private readonly ulong smallUpper;
    private readonly Numeric large;
    private readonly bool isLarge;

    // A small value met by a large one (a price added to a large balance, a divisor) is widened to the
    // arbitrary-precision form once and kept, boxed, so a value reused across frames is not widened at every use. A
    // reference is written whole, so a game on another thread reads either nothing yet or the finished value.
    private object? widened;

    public BigInteger()
    {
        Sign = Sign.Positive;
    }

    public BigInteger(long n)
    {
        (smallUpper, smallLower) = Halves(n);
        Sign = n < 0 ? Sign.Negative : Sign.Positive;
    }

    public BigInteger(ulong n)
    {
        smallLower = n;
        Sign = Sign.Positive;
    }

    public BigInteger(BigInteger other)
    {
        ArgumentNullException.ThrowIfNull(other);
        smallLower = other.smallLower;
        smallUpper = other.smallUpper;
        large = other.large;
        isLarge = other.isLarge;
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

        Sign = negative ? Sign.Negative : Sign.Positive;
        if (digits.Length <= MaxSmallDigits)
        {
            var value = digits.Length <= ChunkDigits
                ? ReadChunk(digits)
                : ((Int128)ReadChunk(digits[..^ChunkDigits]) * (Int128)SmallPowersOfTen[ChunkDigits]) + ReadChunk(digits[^ChunkDigits..]);
            (smallUpper, smallLower) = Halves(negative ? -value : value);
            return;
        }

        // Checked before parsing: the text may come from a damaged save, and reading a huge one costs far more than refusing it.
        if (digits.TrimStart('0').Length > MaxDecimalDigits)
        {
            throw new BigIntegerException(TooLargeTextMessage);
        }

        var parsed = Numeric.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        var bits = parsed.GetBitLength();
        if (bits > MaxBits)
        {
            throw new BigIntegerException(TooLargeTextMessage);
        }

        var signed = negative ? -parsed : parsed;
        if (bits <= SmallBits)
        {
            (smallUpper, smallLower) = Halves((Int128)signed);
        }
        else
        {
            large = signed;
            isLarge = true;
        }
    }

    private BigInteger(Int128 value, Sign sign)
    {
        (smallUpper, smallLower) = Halves(value);
        Sign = sign;
    }

    private BigInteger(Numeric large)
    {
        this.large = large;
        isLarge = true;
        Sign = large.Sign < 0 ? Sign.Negative : Sign.Positive;
    }

    public Sign Sign { get; }

    /// <summary>True for zero of either sign.</summary>
    public bool IsZero => !isLarge && (smallLower | smallUpper) == 0;

    /// <summary>Number of used base-65,536 digits, as the size limit counts them.</summary>
    public int Size
    {
        get
        {
            var bits = isLarge ? MagnitudeBits(large) : SmallBitLength;
            return bits == 0 ? 1 : (int)((bits + RatioToBinaryDigits - 1) / RatioToBinaryDigits);
        }
    }

    private Int128 Small => new(smallUpper, smallLower);

    private UInt128 SmallMagnitude => (UInt128)Int128.Abs(Small);

    private int SmallBitLength => 128 - (int)UInt128.LeadingZeroCount(SmallMagnitude);

    private Numeric Signed => isLarge ? large : Widened();

    public static implicit operator BigInteger(int n) => new(n);

    /// <summary>The whole amount nearest to a finite double, for tools that reckon rates in doubles.</summary>
    internal static BigInteger FromDouble(double value) => FromNumeric(new Numeric(Math.Round(value)));

    /// <summary>The nearest double, for tools that need a few significant digits of an amount.</summary>
    internal double ToDouble() => (double)Signed;


    public static implicit operator BigInteger(uint n) => new((ulong)n);

    public static implicit operator BigInteger(long n) => new(n);

    public static implicit operator BigInteger(ulong n) => new(n);

    public static BigInteger operator +(BigInteger left, BigInteger right)
    {
        if (left.isLarge && right.isLarge)
        {
            return FromNumeric(left.large + right.large);
        }

        if (!left.isLarge && !right.isLarge)
        {
            var sum = left.Small + right.Small;
            if (((left.Small ^ sum) & (right.Small ^ sum)) >= 0)
            {
                return FromSmall(sum);
            }
        }

        return FromNumeric(left.Signed + right.Signed);
    }

    public static BigInteger operator -(BigInteger left, BigInteger right)
    {
        if (left.isLarge && right.isLarge)
        {
            return FromNumeric(left.large - right.large);
        }

        if (!left.isLarge && !right.isLarge)
        {
            var difference = left.Small - right.Small;
            if (((left.Small ^ right.Small) & (left.Small ^ difference)) >= 0)
            {
                return FromSmall(difference);
            }
        }

        return FromNumeric(left.Signed - right.Signed);
    }

    public static BigInteger operator *(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.IsZero || right.IsZero)
        {
            return Zero;
        }

        if (!left.isLarge && !right.isLarge)
        {
            return left.SmallBitLength + right.SmallBitLength <= SmallBits
                ? FromSmall(left.Small * right.Small)
                : WideProduct(left, right);
        }

        ThrowIfProductTooLarge(left.Size + right.Size);
        return FromNumeric(left.Signed * right.Signed);
    }

    /// <summary>As the product by the amount <paramref name="right"/>, with no amount made for the factor.</summary>
    public static BigInteger operator *(BigInteger left, long right)
    {
        ArgumentNullException.ThrowIfNull(left);
        if (left.IsZero || right == 0)
        {
            return Zero;
        }

        if (!left.isLarge)
        {
            var factorBits = 64 - (int)ulong.LeadingZeroCount(right < 0 ? (ulong)-(Int128)right : (ulong)right);
            if (left.SmallBitLength + factorBits <= SmallBits)
            {
                return FromSmall(left.Small * right);
            }
        }

        ThrowIfProductTooLarge(left.Size + DigitsOf(right));
        return FromNumeric(left.Signed * right);
    }

    /// <summary>As the quotient by the amount <paramref name="divisor"/>, with no amount made for the divisor.</summary>
    public static BigInteger operator /(BigInteger dividend, long divisor)
    {
        ArgumentNullException.ThrowIfNull(dividend);
        if (divisor == 0)
        {
            throw new BigIntegerException("Cannot divide by zero.", new DivideByZeroException());
        }

        if (!dividend.isLarge)
        {
            var a = dividend.Small;
            return IsLong(a) && divisor != long.MinValue ? FromSmall((long)a / divisor) : FromSmall(a / divisor);
        }

        return FromNumeric(Numeric.Divide(dividend.large, divisor));
    }

    /// <summary>The quotient truncated toward zero.</summary>
    public static BigInteger operator /(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (!dividend.isLarge && !divisor.isLarge)
        {
            var (a, b) = (dividend.Small, divisor.Small);
            return IsLong(a) && IsLong(b) ? FromSmall((long)a / (long)b) : FromSmall(a / b);
        }

        return FromNumeric(Numeric.Divide(dividend.Signed, divisor.Signed));
    }

    /// <summary>The remainder, with the dividend's sign; a dividend smaller than the divisor comes back as it is.</summary>
    public static BigInteger operator %(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (dividend.IsZero)
        {
            return dividend;
        }

        if (!dividend.isLarge && !divisor.isLarge)
        {
            var (a, b) = (dividend.Small, divisor.Small);
            return IsLong(a) && IsLong(b) ? FromSmall((long)a % (long)b) : FromSmall(a % b);
        }

        return FromNumeric(Numeric.Remainder(dividend.Signed, divisor.Signed));
    }

    public static BigInteger operator -(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.IsZero)
        {
            return Zero;
        }

        return value.isLarge ? FromNumeric(-value.large) : new BigInteger(-value.Small, value.Sign == Sign.Positive ? Sign.Negative : Sign.Positive);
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
        if (value.Sign == Sign.Positive)
        {
            return value;
        }

        return value.isLarge ? FromNumeric(Numeric.Abs(value.large)) : FromSmall(-value.Small);
    }

    /// <summary>Decimal digits, most significant first, with a leading "-" when negative: the save format of amounts.</summary>
    public override string ToString()
    {
        if (isLarge)
        {
            return large.ToString(CultureInfo.InvariantCulture);
        }

        return Small == 0 && Sign == Sign.Negative ? "-0" : Small.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Decimal digits of the magnitude; zero has one.</summary>
    public int Length()
    {
        if (!isLarge)
        {
            return DigitCount(SmallMagnitude);
        }

        // The logarithm settles the count unless the value lies next to a power of ten; only then compare exactly.
        var magnitude = Numeric.Abs(large);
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

    /// <summary>The display form in the notation the player chose in the settings.</summary>
    public string CustomString() => CustomString(Global.AmountNotation);

    /// <summary>
    /// The display form in <paramref name="notation"/>: amounts below 1000 as their digits, larger ones with two
    /// decimals cut from the leading digits (never rounded up, so a shown amount is never more than the real one),
    /// the separator "." in every language.
    /// </summary>
    public string CustomString(AmountNotation notation)
    {
        Span<char> buffer = stackalloc char[MaxCustomLength];
        return new string(buffer[..FormatCustom(buffer, notation)]);
    }

    /// <summary>
    /// Writes the display form in <paramref name="notation"/> into <paramref name="buffer"/> (at least
    /// <see cref="MaxCustomLength"/> long) and gives its length, so a caller can tell a changed text without making one.
    /// </summary>
    internal int FormatCustom(Span<char> buffer, AmountNotation notation) =>
        notation == AmountNotation.Scientific ? FormatScientific(buffer) : FormatSuffix(buffer);

    /// <summary>"1.23e15": the leading digit, two decimals and the power of ten; no amount is too large for it.</summary>
    private int FormatScientific(Span<char> buffer)
    {
        var digitCount = Length();
        if (digitCount <= 3)
        {
            return FormatShort(buffer);
        }

        var at = 0;
        if (Sign == Sign.Negative)
        {
            buffer[at++] = '-';
        }

        var kept = LeadingDigits(digitCount - 3);
        buffer[at++] = (char)('0' + (kept / 100));
        buffer[at++] = '.';
        buffer[at++] = (char)('0' + (kept / 10 % 10));
        buffer[at++] = (char)('0' + (kept % 10));
        buffer[at++] = 'e';
        (digitCount - 1).TryFormat(buffer[at..], out var written, default, CultureInfo.InvariantCulture);
        return at + written;
    }

    /// <summary>"1.23m", "45.60aa"; beyond the last unit the amount shows as "full".</summary>
    private int FormatSuffix(Span<char> buffer)
    {
        var digitCount = Length();
        var negative = Sign == Sign.Negative;
        var length = digitCount + (negative ? 1 : 0);
        if (length > MaxShownLength)
        {
            FullText.CopyTo(buffer);
            return FullText.Length;
        }

        if (length <= 3)
        {
            return FormatShort(buffer);
        }

        var group = (length - 1) / 3;
        var keptDigits = length - (3 * (group - 1)) - (negative ? 1 : 0);
        var kept = LeadingDigits(digitCount - keptDigits);
        var whole = kept / 1000;
        var hundredths = kept % 1000 / 10;
        var unit = Units[group - 1];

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
        return at + unit.Length;
    }

    /// <summary>The save form of an amount of at most three digits, which both notations show as it is.</summary>
    private int FormatShort(Span<char> buffer)
    {
        if (IsZero && Sign == Sign.Negative)
        {
            "-0".CopyTo(buffer);
            return 2;
        }

        Small.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>A small amount as an int; anything whose text is longer than 9 characters gives 0.</summary>
    public int ToInt()
    {
        var limit = Sign == Sign.Negative ? 99_999_999UL : 999_999_999UL;
        return isLarge || SmallMagnitude > limit ? 0 : (int)Small;
    }

    /// <summary>Scales by a factor that acts with two decimals, truncated, as the economy's tables expect.</summary>
    public BigInteger Multiply(float factor)
    {
        var hundredths = (int)(float)(factor * 100f);
        if (IsZero || hundredths == 0)
        {
            return Zero;
        }

        if (!isLarge)
        {
            // (100q + r) * p / 100 = q * p + r * p / 100, which keeps the product inside 128 bits for longer.
            var magnitude = SmallMagnitude;
            var hundreds = (Int128)(magnitude / 100);
            var rest = (Int128)(magnitude % 100);
            if (128 - (int)UInt128.LeadingZeroCount((UInt128)hundreds) + 32 < SmallBits)
            {
                var scaled = (hundreds * hundredths) + (rest * hundredths / 100);
                return FromSmall(Sign == Sign.Negative ? -scaled : scaled);
            }
        }

        ThrowIfProductTooLarge(Size + (Math.Abs((long)hundredths) < NumberBase ? 1 : 2));
        return FromNumeric(Numeric.Divide(Signed * hundredths, Hundred));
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

    public bool Equals(BigInteger? other) =>
        other is not null && Sign == other.Sign && isLarge == other.isLarge
        && (isLarge ? large.Equals(other.large) : smallLower == other.smallLower && smallUpper == other.smallUpper);

    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Sign, isLarge ? large.GetHashCode() : Small.GetHashCode());

    /// <summary>Signs first, so a negative zero orders below zero; then the values. Two large values carry their signs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Compare(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.isLarge && right.isLarge)
        {
            return Math.Sign(left.large.CompareTo(right.large));
        }

        if (left.Sign != right.Sign)
        {
            return left.Sign == Sign.Positive ? 1 : -1;
        }

        if (!left.isLarge && !right.isLarge)
        {
            return left.Small.CompareTo(right.Small);
        }

        // One of them is large: it lies beyond every small value, on the side of its sign.
        var largeIsLeft = left.isLarge;
        var large = largeIsLeft ? left.large : right.large;
        return (large.Sign > 0) == largeIsLeft ? 1 : -1;
    }

    /// <summary>The small form as an arbitrary-precision number; one that fits an int takes no memory to make.</summary>
    private Numeric Widened()
    {
        var small = Small;
        if (small >= int.MinValue && small <= int.MaxValue)
        {
            return (int)small;
        }

        if (widened is Numeric known)
        {
            return known;
        }

        Numeric wide = small;
        widened = wide;
        return wide;
    }

    /// <summary>
    /// 128-bit division is done in software; values that fit a long divide in hardware. long.MinValue is left out, as
    /// its quotient by -1 does not fit.
    /// </summary>
    private static bool IsLong(Int128 value) => value > long.MinValue && value <= long.MaxValue;

    private static (ulong Upper, ulong Lower) Halves(Int128 value) => ((ulong)(value >> 64), (ulong)value);

    /// <summary>The product of two 128-bit values that outgrows 128 bits, built from its four 64-bit partial products.</summary>
    private static BigInteger WideProduct(BigInteger left, BigInteger right)
    {
        var a = left.SmallMagnitude;
        var b = right.SmallMagnitude;
        var lowLow = (UInt128)(ulong)a * (ulong)b;
        var lowHigh = (UInt128)(ulong)a * (ulong)(b >> 64);
        var highLow = (UInt128)(ulong)(a >> 64) * (ulong)b;
        var highHigh = (UInt128)(ulong)(a >> 64) * (ulong)(b >> 64);
        var middle = (lowLow >> 64) + (ulong)lowHigh + (ulong)highLow;
        var lower = ((UInt128)(ulong)middle << 64) | (ulong)lowLow;
        var upper = highHigh + (lowHigh >> 64) + (highLow >> 64) + (middle >> 64);

        Span<byte> bytes = stackalloc byte[32];
        BinaryPrimitives.WriteUInt128LittleEndian(bytes, lower);
        BinaryPrimitives.WriteUInt128LittleEndian(bytes[16..], upper);
        var product = new Numeric(bytes, isUnsigned: true);
        return FromNumeric(left.Sign == right.Sign ? product : -product);
    }

    private static BigInteger FromSmall(Int128 value)
    {
        if (value == Int128.Zero)
        {
            return Zero;
        }

        return value == Int128.MinValue ? new BigInteger((Numeric)value) : new BigInteger(value, value < 0 ? Sign.Negative : Sign.Positive);
    }

    private static BigInteger FromNumeric(Numeric value)
    {
        // Two's-complement bits: up to 127 the value converts to the 128-bit form, whose most negative value
        // FromSmall keeps large; past them its magnitude has at least as many bits.
        var bits = value.GetBitLength();
        if (bits <= SmallBits)
        {
            return FromSmall((Int128)value);
        }

        if (bits >= MaxBits)
        {
            ThrowIfTooLarge(MagnitudeBits(value));
        }

        return new BigInteger(value);
    }

    /// <summary>
    /// The bits of the magnitude, found without negating (which would copy the value): a negative value's
    /// two's-complement length is one short exactly when its magnitude is a power of two, which is when its trailing
    /// zeros reach that length.
    /// </summary>
    private static long MagnitudeBits(Numeric value)
    {
        var bits = value.GetBitLength();
        return value.Sign < 0 && Numeric.TrailingZeroCount(value) == bits ? bits + 1 : bits;
    }

    private static void ThrowIfTooLarge(long magnitudeBits)
    {
        if (magnitudeBits > MaxBits)
        {
            throw new ArgumentOutOfRangeException(nameof(magnitudeBits), "The value exceeds the maximum size of a BigInteger.");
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

    /// <summary>The base-65,536 digits of a factor, as <see cref="Size"/> counts them.</summary>
    private static int DigitsOf(long value)
    {
        var bits = 64 - (int)ulong.LeadingZeroCount(value < 0 ? (ulong)-(Int128)value : (ulong)value);
        return bits == 0 ? 1 : (bits + RatioToBinaryDigits - 1) / RatioToBinaryDigits;
    }

    private static void ThrowIfDivisorZero(BigInteger divisor)
    {
        ArgumentNullException.ThrowIfNull(divisor);
        if (divisor.IsZero)
        {
            throw new BigIntegerException("Cannot divide by zero.", new DivideByZeroException());
        }
    }

    /// <summary>The magnitude with its last <paramref name="dropped"/> decimal digits cut off, for a value short enough to show.</summary>
    private int LeadingDigits(int dropped)
    {
        if (isLarge)
        {
            return (int)Numeric.Divide(Numeric.Abs(large), PowerOfTen(dropped));
        }

        // 128-bit division runs in software; a magnitude that fits 64 bits divides in hardware.
        var magnitude = SmallMagnitude;
        return magnitude <= ulong.MaxValue
            ? (int)((ulong)magnitude / (ulong)SmallPowersOfTen[dropped])
            : (int)(magnitude / SmallPowersOfTen[dropped]);
    }

    private static int DigitCount(UInt128 value)
    {
        if (value == UInt128.Zero)
        {
            return 1;
        }

        // The bit length puts the count within one of the truth; a single comparison settles it.
        var bits = 128 - (int)UInt128.LeadingZeroCount(value);
        var estimate = (bits * 1233) >> 12;
        return estimate + (value >= SmallPowersOfTen[estimate] ? 1 : 0);
    }

    private static ulong ReadChunk(ReadOnlySpan<char> digits)
    {
        var value = 0UL;
        foreach (var digit in digits)
        {
            value = (value * 10) + (uint)(digit - '0');
        }

        return value;
    }

    private static Numeric PowerOfTen(int exponent) =>
        exponent < PowersOfTen.Length ? PowersOfTen[exponent] : Numeric.Pow(10, exponent);

    private static UInt128[] BuildSmallPowersOfTen()
    {
        var powers = new UInt128[39];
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
    /// The quotient of the two amounts as 64-bit floats, as their decimal texts read. The 128-bit form converts to
    /// the nearest float as reading its text does, so only larger amounts go through their text.
    /// </summary>
    private static float NarrowQuotient(BigInteger numerator, BigInteger denominator) =>
        CapToFloat(ToDouble(numerator) / ToDouble(denominator));

    private static double ToDouble(BigInteger value)
    {
        if (value.isLarge)
        {
            return double.Parse(value.ToString(), CultureInfo.InvariantCulture);
        }

        // A negative zero reads from its text "-0" as the float -0.
        return value.Small == Int128.Zero && value.Sign == Sign.Negative ? -0.0 : (double)value.Small;
    }

    /// <summary>Ratios past the float range read as the largest float, as a bar or a timing can use it.</summary>
    private static float CapToFloat(double quotient) => quotient > float.MaxValue ? float.MaxValue : (float)quotient;

    private static float ParseLeading(string text, int count) =>
        float.Parse(text.AsSpan(0, Math.Clamp(count, 1, text.Length)), CultureInfo.InvariantCulture);
}
