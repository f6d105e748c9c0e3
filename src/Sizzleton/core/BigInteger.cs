using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sizzleton.Host.Storage;
using Numeric = System.Numerics.BigInteger;

namespace Sizzleton;

/// <summary>
/// The game's amount type: an immutable signed integer of up to 20,480 bits that carries its own sign, so that a
/// value read from "-0" stays distinct from zero.
/// </summary>
public sealed class BigInteger : IComparable, IComparable<BigInteger>, IEquatable<BigInteger>, IStoredText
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

    /// <summary>Texts of up to this many digits always fit the 128-bit form.</summary>
    private const int MaxSmallDigits = 38;

    /// <summary>Digits a 64-bit unsigned integer always holds, the chunk in which longer texts are read.</summary>
    private const int ChunkDigits = 19;

    /// <summary>Magnitudes of up to 127 bits fit the 128-bit form; its most negative value, whose magnitude would not, is kept in four words.</summary>
    private const int SmallBits = 127;

    /// <summary>Magnitudes of up to 256 bits are kept in the amount's own four words.</summary>
    private const int InlineBits = 64 * InlineWords.Length;

    /// <summary>Texts of up to this many significant digits always fit the four words.</summary>
    private const int MaxInlineDigits = 77;

    /// <summary>Decimal digits in a limb of the base in which longer texts are read and display digits cut.</summary>
    private const int BillionDigits = 9;

    public static readonly BigInteger Zero = new();
    public static readonly BigInteger One = new(1L);
    public static readonly BigInteger Two = new(2L);
    public static readonly BigInteger Ten = new(10L);

    private static readonly UInt128[] SmallPowersOfTen = BuildSmallPowersOfTen();
    private static readonly Numeric[] PowersOfTen = BuildPowersOfTen(AmountText.MaxShownLength + 4);
    private static readonly uint[][] InlinePowersOfTen = BuildInlinePowersOfTen(MaxInlineDigits + 1);
    private static readonly Numeric Hundred = 100;

    // A value of up to 127 bits (about 38 digits, which covers most of a game's amounts) is kept as a 128-bit
    // two's-complement number in the first two words; one of 128 to 256 bits (up to 77 digits, past every amount a
    // player can read) as its magnitude in all four, worked on limb by limb on the stack; only larger ones pay for an
    // arbitrary-precision number in `large`. Every value has exactly one form, and each form holds larger magnitudes
    // than the one before, so the forms order values before their digits do.
    private readonly InlineWords words;
    private readonly Form form;
    private readonly bool negative;

    // A value met by a large one (a price added to a large balance, a divisor) is widened to the arbitrary-precision
    // form once and kept in `large`, which only the large form uses otherwise, so a value reused across frames is not
    // widened at every use; each result is one object the fewer bytes. The flag is published after the value: a game
    // on another thread sees it unset, or a finished value whose fields each hold equal parts of any racing widening.
    private Numeric large;
    private bool widenedKnown;

    public BigInteger()
    {
    }

    public BigInteger(long n)
    {
        words = SmallWords(n);
        negative = n < 0;
    }

    public BigInteger(ulong n)
    {
        words = SmallWords(n);
    }

    public BigInteger(BigInteger other)
    {
        ArgumentNullException.ThrowIfNull(other);
        words = other.words;
        form = other.form;
        large = form == Form.Large ? other.large : default;
        negative = other.negative;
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

        this.negative = negative;
        if (digits.Length <= MaxSmallDigits)
        {
            var value = digits.Length <= ChunkDigits
                ? ReadChunk(digits)
                : ((Int128)ReadChunk(digits[..^ChunkDigits]) * (Int128)SmallPowersOfTen[ChunkDigits]) + ReadChunk(digits[^ChunkDigits..]);
            words = SmallWords(negative ? -value : value);
            return;
        }

        var significant = digits.TrimStart('0');
        if (significant.Length <= MaxInlineDigits)
        {
            Span<uint> limbs = stackalloc uint[InlineWords.Limbs];
            ReadLimbs(significant, limbs);
            form = Pack(Magnitude.Trim(limbs), negative, out words, out large);
            return;
        }

        // Checked before parsing: the text may come from a damaged save, and reading a huge one costs far more than refusing it.
        if (significant.Length > MaxDecimalDigits)
        {
            throw new BigIntegerException(TooLargeTextMessage);
        }

        var parsed = Numeric.Parse(significant, NumberStyles.None, CultureInfo.InvariantCulture);
        if (parsed.GetBitLength() > MaxBits)
        {
            throw new BigIntegerException(TooLargeTextMessage);
        }

        form = Pack(negative ? -parsed : parsed, out words, out large);
    }

    private BigInteger(Int128 value, bool negative)
    {
        words = SmallWords(value);
        this.negative = negative;
    }

    private BigInteger(Form form, InlineWords words, Numeric large, bool negative)
    {
        this.form = form;
        this.words = words;
        this.large = large;
        this.negative = negative;
    }

    private enum Form : byte
    {
        Small,
        Inline,
        Large,
    }

    public Sign Sign => negative ? Sign.Negative : Sign.Positive;

    /// <summary>True for zero of either sign.</summary>
    public bool IsZero => form == Form.Small && (words[0] | words[1]) == 0;

    /// <summary>Number of used base-65,536 digits, as the size limit counts them.</summary>
    public int Size
    {
        get
        {
            var bits = form switch
            {
                Form.Large => MagnitudeBits(large),
                Form.Inline => Magnitude.BitLength(InlineLimbs),
                _ => SmallBitLength,
            };
            return bits == 0 ? 1 : (int)((bits + RatioToBinaryDigits - 1) / RatioToBinaryDigits);
        }
    }

    private bool IsNegative => negative;

    private Int128 Small => new(words[1], words[0]);

    private UInt128 SmallMagnitude => (UInt128)Int128.Abs(Small);

    private int SmallBitLength => 128 - (int)UInt128.LeadingZeroCount(SmallMagnitude);

    /// <summary>The magnitude of an inline value as trimmed limbs, read in place.</summary>
    private ReadOnlySpan<uint> InlineLimbs => Magnitude.Trim(MemoryMarshal.Cast<ulong, uint>((ReadOnlySpan<ulong>)words));

    /// <summary>The magnitude of a value that is not large, as its lower and upper 128 bits.</summary>
    private (UInt128 Low, UInt128 High) MagnitudeHalves =>
        form == Form.Inline ? (new UInt128(words[1], words[0]), new UInt128(words[3], words[2])) : (SmallMagnitude, UInt128.Zero);

    private Numeric Signed => form == Form.Large ? large : Widened();

    /// <summary>
    /// The magnitude as its lower and upper 128 bits and whether the value is negative (a negative zero is), for
    /// a value of up to 256 bits; false for a larger one.
    /// </summary>
    internal bool TryGetHalves(out UInt128 low, out UInt128 high, out bool isNegative)
    {
        isNegative = negative;
        if (form == Form.Large)
        {
            (low, high) = (UInt128.Zero, UInt128.Zero);
            return false;
        }

        (low, high) = MagnitudeHalves;
        return true;
    }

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
        if (left.form == Form.Small && right.form == Form.Small)
        {
            var sum = left.Small + right.Small;
            if (((left.Small ^ sum) & (right.Small ^ sum)) >= 0)
            {
                return FromSmall(sum);
            }
        }

        return Combine(left, right, subtract: false);
    }

    public static BigInteger operator -(BigInteger left, BigInteger right)
    {
        if (left.form == Form.Small && right.form == Form.Small)
        {
            var difference = left.Small - right.Small;
            if (((left.Small ^ right.Small) & (left.Small ^ difference)) >= 0)
            {
                return FromSmall(difference);
            }
        }

        return Combine(left, right, subtract: true);
    }

    public static BigInteger operator *(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (left.IsZero || right.IsZero)
        {
            return Zero;
        }

        if (left.form == Form.Small && right.form == Form.Small)
        {
            return left.SmallBitLength + right.SmallBitLength <= SmallBits ? FromSmall(left.Small * right.Small) : WideProduct(left, right);
        }

        if (left.form != Form.Large && right.form != Form.Large)
        {
            Span<ulong> leftScratch = stackalloc ulong[2];
            Span<ulong> rightScratch = stackalloc ulong[2];
            return MultiplyWords(left.Words(leftScratch), right.Words(rightScratch), left.negative != right.negative);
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

        var factor = MagnitudeOf(right);
        if (left.form == Form.Small && left.SmallBitLength + 64 - (int)ulong.LeadingZeroCount(factor) <= SmallBits)
        {
            return FromSmall(left.Small * right);
        }

        if (left.form != Form.Large)
        {
            Span<ulong> scratch = stackalloc ulong[2];
            return MultiplyWords(left.Words(scratch), [factor], left.IsNegative != right < 0);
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

        if (dividend.form == Form.Small)
        {
            var a = dividend.Small;
            return IsLong(a) && divisor != long.MinValue ? FromSmall((long)a / divisor) : FromSmall(a / divisor);
        }

        if (dividend.form == Form.Inline)
        {
            Span<uint> divisorLimbs = stackalloc uint[2];
            return DivideLimbs(dividend.InlineLimbs, LimbsOf(MagnitudeOf(divisor), divisorLimbs), dividend.IsNegative != divisor < 0, remainder: false);
        }

        return FromNumeric(Numeric.Divide(dividend.large, divisor));
    }

    /// <summary>The quotient truncated toward zero.</summary>
    public static BigInteger operator /(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (dividend.form == Form.Small && divisor.form == Form.Small && dividend.FitsLong(out var a) && a != long.MinValue && divisor.FitsLong(out var b))
        {
            return FromLong(a / b);
        }

        return DivideWide(dividend, divisor);
    }

    /// <summary>
    /// The quotient of values of which one does not fit a long. Kept apart from the operator, so that the common
    /// division of two longs sets up none of the stack buffers the wider forms need.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BigInteger DivideWide(BigInteger dividend, BigInteger divisor)
    {
        if (dividend.form == Form.Small && divisor.form == Form.Small)
        {
            return FromSmall(dividend.Small / divisor.Small);
        }

        if (dividend.form == Form.Large)
        {
            return FromNumeric(Numeric.Divide(dividend.large, divisor.Signed));
        }

        // A large divisor is larger than any other form.
        if (divisor.form == Form.Large)
        {
            return Zero;
        }

        Span<uint> dividendScratch = stackalloc uint[InlineWords.Limbs];
        Span<uint> divisorScratch = stackalloc uint[InlineWords.Limbs];
        return DivideLimbs(dividend.Limbs(dividendScratch), divisor.Limbs(divisorScratch), dividend.negative != divisor.negative, remainder: false);
    }

    /// <summary>The remainder, with the dividend's sign; a dividend smaller than the divisor comes back as it is.</summary>
    public static BigInteger operator %(BigInteger dividend, BigInteger divisor)
    {
        ThrowIfDivisorZero(divisor);
        if (dividend.IsZero)
        {
            return dividend;
        }

        if (dividend.form == Form.Small && divisor.form == Form.Small)
        {
            var (a, b) = (dividend.Small, divisor.Small);
            return IsLong(a) && IsLong(b) ? FromSmall((long)a % (long)b) : FromSmall(a % b);
        }

        if (dividend.form == Form.Large)
        {
            return FromNumeric(Numeric.Remainder(dividend.large, divisor.Signed));
        }

        if (divisor.form == Form.Large)
        {
            return dividend;
        }

        Span<uint> dividendScratch = stackalloc uint[InlineWords.Limbs];
        Span<uint> divisorScratch = stackalloc uint[InlineWords.Limbs];
        return DivideLimbs(dividend.Limbs(dividendScratch), divisor.Limbs(divisorScratch), dividend.IsNegative, remainder: true);
    }

    public static BigInteger operator -(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.IsZero)
        {
            return Zero;
        }

        var flipped = !value.negative;
        return value.form switch
        {
            Form.Small => new BigInteger(-value.Small, flipped),
            Form.Inline => new BigInteger(Form.Inline, value.words, default, flipped),
            _ => FromNumeric(-value.large),
        };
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
        if (!value.negative)
        {
            return value;
        }

        return value.form switch
        {
            Form.Small => FromSmall(-value.Small),
            Form.Inline => new BigInteger(Form.Inline, value.words, default, negative: false),
            _ => FromNumeric(Numeric.Abs(value.large)),
        };
    }

    /// <summary>Decimal digits, most significant first, with a leading "-" when negative: the save format of amounts.</summary>
    public override string ToString()
    {
        if (form == Form.Large)
        {
            return large.ToString(CultureInfo.InvariantCulture);
        }

        if (form == Form.Small && FitsLong(out var small) && small != 0)
        {
            return small.ToString(CultureInfo.InvariantCulture);
        }

        Span<ulong> scratch = stackalloc ulong[2];
        return DecimalText.Of(Words(scratch), negative);
    }

    string IStoredText.ToStoredText() => ToString();

    /// <summary>Decimal digits of the magnitude; zero has one.</summary>
    public int Length()
    {
        if (form == Form.Small)
        {
            return DigitCount(SmallMagnitude);
        }

        if (form == Form.Inline)
        {
            return DigitCount(InlineLimbs);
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
    internal int FormatCustom(Span<char> buffer, AmountNotation notation)
    {
        var digitCount = Length();
        var shown = AmountText.LeadingDigitsShown(notation, digitCount, negative);
        return AmountText.Write(buffer, notation, digitCount, negative, shown == 0 ? 0 : LeadingDigits(digitCount - shown));
    }

    /// <summary>A small amount as an int; anything whose text is longer than 9 characters gives 0.</summary>
    public int ToInt()
    {
        var limit = negative ? 99_999_999UL : 999_999_999UL;
        return form != Form.Small || SmallMagnitude > limit ? 0 : (int)Small;
    }

    /// <summary>Scales by a factor that acts with two decimals, truncated, as the economy's tables expect.</summary>
    public BigInteger Multiply(float factor)
    {
        var hundredths = (int)(float)(factor * 100f);
        if (IsZero || hundredths == 0)
        {
            return Zero;
        }

        if (form == Form.Small)
        {
            // (100q + r) * p / 100 = q * p + r * p / 100, which keeps the product inside 128 bits for longer.
            var magnitude = SmallMagnitude;
            var hundreds = (Int128)(magnitude / 100);
            var rest = (Int128)(magnitude % 100);
            if (128 - (int)UInt128.LeadingZeroCount((UInt128)hundreds) + 32 < SmallBits)
            {
                var scaled = (hundreds * hundredths) + (rest * hundredths / 100);
                return FromSmall(negative ? -scaled : scaled);
            }
        }

        if (form != Form.Large)
        {
            Span<ulong> scratch = stackalloc ulong[2];
            Span<ulong> product = stackalloc ulong[InlineWords.Length + 1];
            var limbs = MemoryMarshal.Cast<ulong, uint>(product)[..Magnitude.Multiply(Words(scratch), [(ulong)Math.Abs((long)hundredths)], product)];
            Magnitude.DivideInPlace(limbs, 100);
            return FromMagnitude(Magnitude.Trim(limbs), IsNegative != hundredths < 0);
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
        other is not null && negative == other.negative && form == other.form
        && (form == Form.Large ? large.Equals(other.large) : ((ReadOnlySpan<ulong>)words).SequenceEqual(other.words));

    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Sign, form switch
    {
        Form.Large => large.GetHashCode(),
        Form.Inline => HashCode.Combine(words[0], words[1], words[2], words[3]),
        _ => Small.GetHashCode(),
    });

    /// <summary>
    /// Signs first, so a negative zero orders below zero; then the forms, which hold ever larger magnitudes; then the
    /// digits. The 128-bit and the large form carry their signs in their values.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Compare(BigInteger left, BigInteger right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        if (ReferenceEquals(left, right))
        {
            return 0;
        }

        if (left.negative != right.negative)
        {
            return left.negative ? -1 : 1;
        }

        if (left.form != right.form)
        {
            return (left.form > right.form) != left.negative ? 1 : -1;
        }

        return left.form switch
        {
            Form.Small => CompareSmall(left, right),
            Form.Inline => left.IsNegative ? CompareWords(right, left) : CompareWords(left, right),
            _ => Math.Sign(left.large.CompareTo(right.large)),
        };
    }

    /// <summary>Two's-complement 128-bit values: the upper words as signed, then the lower ones as unsigned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int CompareSmall(BigInteger left, BigInteger right)
    {
        var leftHigh = (long)left.words[1];
        var rightHigh = (long)right.words[1];
        return leftHigh != rightHigh ? (leftHigh < rightHigh ? -1 : 1) : left.words[0].CompareTo(right.words[0]);
    }

    private static int CompareWords(BigInteger left, BigInteger right)
    {
        for (var i = InlineWords.Length - 1; i >= 0; i--)
        {
            if (left.words[i] != right.words[i])
            {
                return left.words[i] > right.words[i] ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>The sum, or the difference when <paramref name="subtract"/>, of two values of which one is not small.</summary>
    private static BigInteger Combine(BigInteger left, BigInteger right, bool subtract)
    {
        if (left.form == Form.Large || right.form == Form.Large)
        {
            return FromNumeric(subtract ? left.Signed - right.Signed : left.Signed + right.Signed);
        }

        // Every other magnitude fits 256 bits: two 128-bit halves, added or subtracted with one carry between them.
        var (xLow, xHigh) = left.MagnitudeHalves;
        var (yLow, yHigh) = right.MagnitudeHalves;
        var xNegative = left.IsNegative;
        var yNegative = right.IsNegative != subtract;
        if (xNegative == yNegative)
        {
            var low = xLow + yLow;
            var carry = low < xLow ? UInt128.One : UInt128.Zero;
            var high = xHigh + yHigh + carry;
            if (high < xHigh || (high == xHigh && (yHigh | carry) != UInt128.Zero))
            {
                Span<uint> sum = stackalloc uint[InlineWords.Limbs + 1];
                WriteLimbs(low, sum);
                WriteLimbs(high, sum[4..]);
                sum[InlineWords.Limbs] = 1;
                return FromMagnitude(sum, xNegative);
            }

            return FromHalves(low, high, xNegative);
        }

        var order = xHigh != yHigh ? xHigh.CompareTo(yHigh) : xLow.CompareTo(yLow);
        if (order == 0)
        {
            return Zero;
        }

        return order > 0
            ? FromHalves(xLow - yLow, xHigh - yHigh - (xLow < yLow ? UInt128.One : UInt128.Zero), xNegative)
            : FromHalves(yLow - xLow, yHigh - xHigh - (yLow < xLow ? UInt128.One : UInt128.Zero), yNegative);
    }

    private static BigInteger MultiplyWords(ReadOnlySpan<ulong> left, ReadOnlySpan<ulong> right, bool negative)
    {
        Span<ulong> product = stackalloc ulong[2 * InlineWords.Length];
        return FromMagnitude(MemoryMarshal.Cast<ulong, uint>(product)[..Magnitude.Multiply(left, right, product)], negative);
    }

    /// <summary>The product of two 128-bit values that outgrows 128 bits, built from its four 64-bit partial products; it always fits four words.</summary>
    private static BigInteger WideProduct(BigInteger left, BigInteger right)
    {
        var a = left.SmallMagnitude;
        var b = right.SmallMagnitude;
        var lowLow = (UInt128)(ulong)a * (ulong)b;
        var lowHigh = (UInt128)(ulong)a * (ulong)(b >> 64);
        var highLow = (UInt128)(ulong)(a >> 64) * (ulong)b;
        var highHigh = (UInt128)(ulong)(a >> 64) * (ulong)(b >> 64);
        var middle = (lowLow >> 64) + (ulong)lowHigh + (ulong)highLow;
        var upper = highHigh + (lowHigh >> 64) + (highLow >> 64) + (middle >> 64);

        var product = default(InlineWords);
        product[0] = (ulong)lowLow;
        product[1] = (ulong)middle;
        product[2] = (ulong)upper;
        product[3] = (ulong)(upper >> 64);
        return new BigInteger(Form.Inline, product, default, left.negative != right.negative);
    }

    /// <summary>The quotient, or the remainder when <paramref name="remainder"/>, of two magnitudes, with the sign given.</summary>
    private static BigInteger DivideLimbs(ReadOnlySpan<uint> dividend, ReadOnlySpan<uint> divisor, bool negative, bool remainder)
    {
        Span<uint> quotient = stackalloc uint[InlineWords.Limbs];
        Span<uint> rest = stackalloc uint[InlineWords.Limbs];
        var (quotientLength, restLength) = Magnitude.DivRem(dividend, divisor, quotient, rest);
        return remainder ? FromMagnitude(rest[..restLength], negative) : FromMagnitude(quotient[..quotientLength], negative);
    }

    /// <summary>
    /// The magnitude as trimmed 64-bit words: an inline value's are read in place, a small value's are written into
    /// <paramref name="scratch"/>. Not for large values.
    /// </summary>
    private ReadOnlySpan<ulong> Words(Span<ulong> scratch)
    {
        if (form == Form.Inline)
        {
            var inline = (ReadOnlySpan<ulong>)words;
            var length = InlineWords.Length;
            while (inline[length - 1] == 0)
            {
                length--;
            }

            return inline[..length];
        }

        var magnitude = SmallMagnitude;
        scratch[0] = (ulong)magnitude;
        scratch[1] = (ulong)(magnitude >> 64);
        return scratch[..(scratch[1] != 0 ? 2 : 1)];
    }

    /// <summary>
    /// The magnitude as trimmed limbs: an inline value's are read in place, a small value's are written into
    /// <paramref name="scratch"/>. Not for large values.
    /// </summary>
    private ReadOnlySpan<uint> Limbs(Span<uint> scratch)
    {
        if (form == Form.Inline)
        {
            return InlineLimbs;
        }

        WriteLimbs(SmallMagnitude, scratch);
        return Magnitude.Trim(scratch[..4]);
    }

    /// <summary>The value as an arbitrary-precision number; a small one that fits an int takes no memory to make.</summary>
    private Numeric Widened()
    {
        if (form == Form.Small)
        {
            var small = Small;
            if (small >= int.MinValue && small <= int.MaxValue)
            {
                return (int)small;
            }
        }

        if (Volatile.Read(ref widenedKnown))
        {
            return large;
        }

        var wide = form == Form.Small ? (Numeric)Small : InlineNumeric();
        large = wide;
        Volatile.Write(ref widenedKnown, true);
        return wide;
    }

    private Numeric InlineNumeric()
    {
        var magnitude = new Numeric(MemoryMarshal.AsBytes(InlineLimbs), isUnsigned: true);
        return IsNegative ? -magnitude : magnitude;
    }

    /// <summary>
    /// 128-bit division is done in software; values that fit a long divide in hardware. long.MinValue is left out, as
    /// its quotient by -1 does not fit.
    /// </summary>
    private static bool IsLong(Int128 value) => value > long.MinValue && value <= long.MaxValue;

    /// <summary>Whether a small value fits a long, read from its words: the upper one only extends the lower one's sign.</summary>
    private bool FitsLong(out long value)
    {
        value = (long)words[0];
        return words[1] == (ulong)(value >> 63);
    }

    private static InlineWords SmallWords(Int128 value)
    {
        var small = default(InlineWords);
        small[0] = (ulong)value;
        small[1] = (ulong)(value >> 64);
        return small;
    }

    private static ulong MagnitudeOf(long value) => value < 0 ? 0UL - (ulong)value : (ulong)value;

    private static ReadOnlySpan<uint> LimbsOf(ulong value, Span<uint> scratch)
    {
        scratch[0] = (uint)value;
        scratch[1] = (uint)(value >> 32);
        return Magnitude.Trim(scratch[..2]);
    }

    private static BigInteger FromLong(long value) => value == 0 ? Zero : new BigInteger(value, value < 0);

    private static BigInteger FromSmall(Int128 value)
    {
        if (value == Int128.Zero)
        {
            return Zero;
        }

        if (value == Int128.MinValue)
        {
            ReadOnlySpan<uint> magnitude = [0, 0, 0, 1U << 31];
            return FromMagnitude(magnitude, negative: true);
        }

        return new BigInteger(value, value < 0);
    }

    /// <summary>A value from a magnitude of up to 256 bits in two halves and a sign; a zero magnitude gives <see cref="Zero"/>.</summary>
    internal static BigInteger FromHalves(UInt128 low, UInt128 high, bool negative)
    {
        if (high == UInt128.Zero && low <= (UInt128)Int128.MaxValue)
        {
            var small = (Int128)low;
            return FromSmall(negative ? -small : small);
        }

        var inline = default(InlineWords);
        inline[0] = (ulong)low;
        inline[1] = (ulong)(low >> 64);
        inline[2] = (ulong)high;
        inline[3] = (ulong)(high >> 64);
        return new BigInteger(Form.Inline, inline, default, negative);
    }

    private static void WriteLimbs(UInt128 value, Span<uint> limbs)
    {
        var low = (ulong)value;
        var high = (ulong)(value >> 64);
        limbs[3] = (uint)(high >> 32);
        limbs[2] = (uint)high;
        limbs[1] = (uint)(low >> 32);
        limbs[0] = (uint)low;
    }

    /// <summary>A value from its trimmed magnitude and sign; a zero magnitude gives <see cref="Zero"/>.</summary>
    private static BigInteger FromMagnitude(ReadOnlySpan<uint> magnitude, bool negative)
    {
        if (magnitude.IsEmpty)
        {
            return Zero;
        }

        var form = Pack(magnitude, negative, out var words, out var large);
        return new BigInteger(form, words, large, negative);
    }

    private static BigInteger FromNumeric(Numeric value)
    {
        if (value.IsZero)
        {
            return Zero;
        }

        var form = Pack(value, out var words, out var large);
        return new BigInteger(form, words, large, value.Sign < 0);
    }

    /// <summary>Puts a trimmed magnitude into the form its size calls for.</summary>
    private static Form Pack(ReadOnlySpan<uint> magnitude, bool negative, out InlineWords words, out Numeric large)
    {
        words = default;
        large = default;
        var bits = Magnitude.BitLength(magnitude);
        if (bits <= SmallBits)
        {
            var value = (Int128)new UInt128(Word(magnitude, 1), Word(magnitude, 0));
            words = SmallWords(negative ? -value : value);
            return Form.Small;
        }

        if (bits <= InlineBits)
        {
            magnitude.CopyTo(MemoryMarshal.Cast<ulong, uint>((Span<ulong>)words));
            return Form.Inline;
        }

        ThrowIfTooLarge(bits);
        var unsigned = new Numeric(MemoryMarshal.AsBytes(magnitude), isUnsigned: true);
        large = negative ? -unsigned : unsigned;
        return Form.Large;
    }

    /// <summary>The 64-bit word <paramref name="index"/> of trimmed limbs; the limbs past their end are zero.</summary>
    private static ulong Word(ReadOnlySpan<uint> limbs, int index)
    {
        var at = 2 * index;
        var low = at < limbs.Length ? limbs[at] : 0UL;
        var high = at + 1 < limbs.Length ? limbs[at + 1] : 0UL;
        return (high << 32) | low;
    }

    /// <summary>Puts an arbitrary-precision value into the form its size calls for.</summary>
    private static Form Pack(Numeric value, out InlineWords words, out Numeric large)
    {
        // Two's-complement bits: up to 127 the value converts to the 128-bit form, save its most negative value,
        // whose magnitude needs 128; past them its magnitude has at least as many bits.
        var bits = value.GetBitLength();
        if (bits <= SmallBits && (Int128)value is var small && small != Int128.MinValue)
        {
            words = SmallWords(small);
            large = default;
            return Form.Small;
        }

        var magnitudeBits = MagnitudeBits(value);
        if (magnitudeBits <= InlineBits)
        {
            words = default;
            large = default;
            Numeric.Abs(value).TryWriteBytes(MemoryMarshal.AsBytes((Span<ulong>)words), out _, isUnsigned: true);
            return Form.Inline;
        }

        if (bits >= MaxBits)
        {
            ThrowIfTooLarge(magnitudeBits);
        }

        words = default;
        large = value;
        return Form.Large;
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
    private int LeadingDigits(int dropped) => form switch
    {
        Form.Large => (int)Numeric.Divide(Numeric.Abs(large), PowerOfTen(dropped)),
        Form.Inline => LeadingDigits(InlineLimbs, dropped),
        _ => LeadingDigits(SmallMagnitude, dropped),
    };

    /// <summary>As <see cref="LeadingDigits(int)"/> for a magnitude of up to 256 bits held as trimmed limbs.</summary>
    internal static int LeadingDigits(ReadOnlySpan<uint> magnitude, int dropped)
    {
        Span<uint> limbs = stackalloc uint[InlineWords.Limbs];
        magnitude.CopyTo(limbs);
        var length = magnitude.Length;
        for (; dropped >= BillionDigits; dropped -= BillionDigits)
        {
            Magnitude.DivideByBillionInPlace(limbs[..length]);
            length = Magnitude.Trim(limbs[..length]).Length;
        }

        Magnitude.DivideInPlace(limbs[..length], (uint)SmallPowersOfTen[dropped]);
        return (int)limbs[0];
    }

    /// <summary>As <see cref="LeadingDigits(int)"/> for a magnitude of up to 128 bits.</summary>
    internal static int LeadingDigits(UInt128 magnitude, int dropped)
    {
        // 128-bit division by a divisor past 64 bits runs in software; a magnitude that fits 64 bits divides in
        // hardware, and a larger one by 10^19 first, which leaves a quotient that fits 64 bits for the rest.
        if (magnitude <= ulong.MaxValue)
        {
            return (int)((ulong)magnitude / (ulong)SmallPowersOfTen[dropped]);
        }

        return dropped > ChunkDigits
            ? (int)((ulong)(magnitude / SmallPowersOfTen[ChunkDigits]) / (ulong)SmallPowersOfTen[dropped - ChunkDigits])
            : (int)(magnitude / SmallPowersOfTen[dropped]);
    }

    /// <summary>Decimal digits of a magnitude of 128 to 256 bits held as trimmed limbs.</summary>
    internal static int DigitCount(ReadOnlySpan<uint> limbs)
    {
        // As for the 128-bit form: the bit length puts the count within one of the truth.
        var estimate = (Magnitude.BitLength(limbs) * 1233) >> 12;
        return estimate + (Magnitude.Compare(limbs, InlinePowersOfTen[estimate]) >= 0 ? 1 : 0);
    }

    internal static int DigitCount(UInt128 value)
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

    /// <summary>Reads up to <see cref="MaxInlineDigits"/> decimal digits into <paramref name="limbs"/>, nine at a time.</summary>
    private static void ReadLimbs(ReadOnlySpan<char> digits, Span<uint> limbs)
    {
        var head = digits.Length % BillionDigits;
        var take = head == 0 ? BillionDigits : head;
        for (var at = 0; at < digits.Length; at += take, take = BillionDigits)
        {
            Magnitude.MultiplyAddInPlace(limbs, (uint)SmallPowersOfTen[take], (uint)ReadChunk(digits.Slice(at, take)));
        }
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

    /// <summary>Powers of ten as trimmed limbs, to count the digits of inline values.</summary>
    private static uint[][] BuildInlinePowersOfTen(int count)
    {
        var powers = new uint[count][];
        var power = Numeric.One;
        for (var i = 0; i < count; i++)
        {
            var bytes = power.ToByteArray(isUnsigned: true);
            var limbs = new uint[(bytes.Length + 3) / 4];
            bytes.CopyTo(MemoryMarshal.AsBytes(limbs.AsSpan()));
            powers[i] = limbs;
            power *= 10;
        }

        return powers;
    }

    /// <summary>
    /// The quotient of the two amounts as 64-bit floats, as their decimal texts read. The 128-bit form converts to
    /// the nearest float as reading its text does, so only larger amounts go through their text.
    /// </summary>
    private static float NarrowQuotient(BigInteger numerator, BigInteger denominator) =>
        NarrowQuotient(ToDouble(numerator), denominator);

    /// <summary>
    /// As <see cref="DivideFloatLessOne"/> of a value of up to 127 bits held as the double it converts to, over a
    /// denominator no smaller than it: for a running amount, which has no amount to call it on. False when the
    /// denominator is long enough for the quotient to come from the texts.
    /// </summary>
    internal static bool TryQuotientLessOne(double numerator, BigInteger denominator, out float quotient)
    {
        var narrow = denominator.Length() < ApproximationDigits;
        quotient = narrow ? NarrowQuotient(numerator, denominator) : 0f;
        return narrow;
    }

    private static float NarrowQuotient(double numerator, BigInteger denominator) =>
        CapToFloat(numerator / ToDouble(denominator));

    private static double ToDouble(BigInteger value)
    {
        if (value.form != Form.Small)
        {
            return double.Parse(value.ToString(), CultureInfo.InvariantCulture);
        }

        // A negative zero reads from its text "-0" as the float -0.
        return value.Small == Int128.Zero && value.negative ? -0.0 : (double)value.Small;
    }

    /// <summary>Ratios past the float range read as the largest float, as a bar or a timing can use it.</summary>
    private static float CapToFloat(double quotient) => quotient > float.MaxValue ? float.MaxValue : (float)quotient;

    private static float ParseLeading(string text, int count) =>
        float.Parse(text.AsSpan(0, Math.Clamp(count, 1, text.Length)), CultureInfo.InvariantCulture);
}
