using System.Runtime.InteropServices;
using Sizzleton.Host.Storage;

namespace Sizzleton;

/// <summary>
/// A running amount that changes in place: a cabinet filling at every burger, the coins at every sale. Its
/// arithmetic gives exactly what <see cref="BigInteger"/>'s gives, without a new object per change for any value of up
/// to 256 bits (past every amount a player can read); larger ones are worked out as amounts. <see cref="ToBigInteger"/>
/// hands out an immutable copy for a caller that must keep one, made once per value.
/// </summary>
public sealed class AmountCell : IStoredText
{
    // The magnitude as its lower and upper 128 bits and a sign, or, past 256 bits, the value in `large`. A zero is
    // negative only as set from a negative zero; every change gives a positive one, as the amount's arithmetic does.
    private UInt128 low;
    private UInt128 high;
    private bool negative;
    private BigInteger? large;

    // An immutable amount equal to the value, when one is known: the one it was set from or the one last handed out.
    private BigInteger? copy;

    public AmountCell()
    {
        copy = BigInteger.Zero;
    }

    public AmountCell(BigInteger value)
    {
        Set(value);
    }

    /// <summary>True for zero of either sign.</summary>
    public bool IsZero => large is null && low == UInt128.Zero && high == UInt128.Zero;

    /// <summary>Whether the value is below zero, a negative zero included, as <see cref="BigInteger"/> orders it.</summary>
    public bool IsNegative => large is { } value ? value.Sign == Sign.Negative : negative;

    /// <summary>Whether the value is above zero.</summary>
    public bool IsPositive => !IsNegative && !IsZero;

    public void Set(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.TryGetHalves(out low, out high, out negative))
        {
            large = null;
        }
        else
        {
            large = value;
        }

        copy = value;
    }

    public void Set(AmountCell other)
    {
        ArgumentNullException.ThrowIfNull(other);
        low = other.low;
        high = other.high;
        negative = other.negative;
        large = other.large;
        copy = other.copy;
    }

    public void SetZero()
    {
        low = UInt128.Zero;
        high = UInt128.Zero;
        negative = false;
        large = null;
        copy = BigInteger.Zero;
    }

    public void Add(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (large is null && value.TryGetHalves(out var valueLow, out var valueHigh, out var valueNegative))
        {
            AddHalves(valueLow, valueHigh, valueNegative);
        }
        else
        {
            Set(ToBigInteger() + value);
        }
    }

    public void Add(AmountCell value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (large is null && value.large is null)
        {
            AddHalves(value.low, value.high, value.negative);
        }
        else
        {
            Set(ToBigInteger() + value.ToBigInteger());
        }
    }

    public void Subtract(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (large is null && value.TryGetHalves(out var valueLow, out var valueHigh, out var valueNegative))
        {
            AddHalves(valueLow, valueHigh, !valueNegative);
        }
        else
        {
            Set(ToBigInteger() - value);
        }
    }

    public void Subtract(AmountCell value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (large is null && value.large is null)
        {
            AddHalves(value.low, value.high, !value.negative);
        }
        else
        {
            Set(ToBigInteger() - value.ToBigInteger());
        }
    }

    /// <summary>A value below zero (a negative zero too) becomes zero.</summary>
    public void ClampAtZero()
    {
        if (IsNegative)
        {
            SetZero();
        }
    }

    /// <summary>A value above <paramref name="cap"/> becomes it.</summary>
    public void ClampAtMost(BigInteger cap)
    {
        if (CompareTo(cap) > 0)
        {
            Set(cap);
        }
    }

    /// <summary>Multiplies by a whole factor.</summary>
    public void Multiply(long factor)
    {
        if (factor == 0 || IsZero)
        {
            SetZero();
            return;
        }

        if (large is null)
        {
            Span<ulong> words = stackalloc ulong[InlineWords.Length];
            WriteWords(words);
            var by = MagnitudeOf(factor);
            ulong carry = 0;
            for (var i = 0; i < words.Length; i++)
            {
                var upper = Math.BigMul(words[i], by, out var lower);
                words[i] = lower + carry;
                carry = upper + (words[i] < lower ? 1UL : 0UL);
            }

            if (carry == 0)
            {
                ReadWords(words, negative != factor < 0);
                return;
            }
        }

        Set(ToBigInteger() * factor);
    }

    /// <summary>Divides by a whole divisor, the quotient truncated toward zero.</summary>
    public void Divide(long divisor)
    {
        if (divisor == 0)
        {
            throw new BigIntegerException("Cannot divide by zero.", new DivideByZeroException());
        }

        if (large is not null)
        {
            Set(ToBigInteger() / divisor);
            return;
        }

        var by = MagnitudeOf(divisor);
        var quotientNegative = negative != divisor < 0;
        if (high == UInt128.Zero && low <= ulong.MaxValue)
        {
            low = (ulong)low / by;
            Changed(quotientNegative);
            return;
        }

        Span<ulong> words = stackalloc ulong[InlineWords.Length];
        WriteWords(words);
        ulong rest = 0;
        for (var i = words.Length - 1; i >= 0; i--)
        {
            var part = new UInt128(rest, words[i]);
            var digit = part / by;
            words[i] = (ulong)digit;
            rest = (ulong)(part - (digit * by));
        }

        ReadWords(words, quotientNegative);
    }

    /// <summary>Scales by a factor that acts with two decimals, truncated, as <see cref="BigInteger.Multiply(float)"/> does.</summary>
    public void Multiply(float factor)
    {
        var hundredths = (int)(float)(factor * 100f);
        Multiply(hundredths);
        Divide(100);
    }

    /// <summary>As <see cref="BigInteger"/> orders: signs first, a negative zero below zero, then the magnitudes.</summary>
    public int CompareTo(BigInteger other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (large is null && other.TryGetHalves(out var otherLow, out var otherHigh, out var otherNegative))
        {
            return CompareHalves(otherLow, otherHigh, otherNegative);
        }

        return ToBigInteger().CompareTo(other);
    }

    public int CompareTo(AmountCell other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (large is null && other.large is null)
        {
            return CompareHalves(other.low, other.high, other.negative);
        }

        return ToBigInteger().CompareTo(other.ToBigInteger());
    }

    /// <summary>This amount over a larger <paramref name="fenmu"/> as a float, as <see cref="BigInteger.DivideFloatLessOne"/> gives it, for bars.</summary>
    public float DivideFloatLessOne(BigInteger fenmu)
    {
        ArgumentNullException.ThrowIfNull(fenmu);
        if (copy is null && large is null && high == UInt128.Zero && low <= (UInt128)Int128.MaxValue && CompareTo(fenmu) <= 0)
        {
            // A value of the amount's 128-bit form converts to the double its text reads as; a changed cell is no negative zero.
            if (BigInteger.TryQuotientLessOne(negative ? -(double)low : (double)low, fenmu, out var quotient))
            {
                return quotient;
            }
        }

        return ToBigInteger().DivideFloatLessOne(fenmu);
    }

    /// <summary>The value as an immutable amount, made only when the value changed since the last one was handed out.</summary>
    public BigInteger ToBigInteger() => copy ??= large ?? BigInteger.FromHalves(low, high, negative);

    /// <summary>Decimal digits with a leading "-" when negative, as <see cref="BigInteger.ToString"/> writes them.</summary>
    public override string ToString()
    {
        if (copy is not null || large is not null)
        {
            return ToBigInteger().ToString();
        }

        Span<ulong> words = stackalloc ulong[InlineWords.Length];
        WriteWords(words);
        var length = words.Length;
        while (length > 0 && words[length - 1] == 0)
        {
            length--;
        }

        return DecimalText.Of(words[..length], negative);
    }

    string IStoredText.ToStoredText() => ToString();

    /// <summary>The display form in the notation the player chose in the settings.</summary>
    public string CustomString() => CustomString(Global.AmountNotation);

    public string CustomString(AmountNotation notation)
    {
        Span<char> buffer = stackalloc char[BigInteger.MaxCustomLength];
        return new string(buffer[..FormatCustom(buffer, notation)]);
    }

    /// <summary>Writes the display form, as <see cref="BigInteger"/> writes the same value's, and gives its length.</summary>
    internal int FormatCustom(Span<char> buffer, AmountNotation notation)
    {
        if (large is { } value)
        {
            return value.FormatCustom(buffer, notation);
        }

        Span<UInt128> halves = [low, high];
        var limbs = Magnitude.Trim(MemoryMarshal.Cast<UInt128, uint>(halves));
        var fitsSmall = high == UInt128.Zero;
        var digitCount = fitsSmall ? BigInteger.DigitCount(low) : BigInteger.DigitCount(limbs);
        var shown = AmountText.LeadingDigitsShown(notation, digitCount, negative);
        var leading = shown == 0 ? 0 : fitsSmall ? BigInteger.LeadingDigits(low, digitCount - shown) : BigInteger.LeadingDigits(limbs, digitCount - shown);
        return AmountText.Write(buffer, notation, digitCount, negative, leading);
    }

    private static ulong MagnitudeOf(long value) => value < 0 ? 0UL - (ulong)value : (ulong)value;

    /// <summary>
    /// Adds a magnitude of up to 256 bits with its sign (flipped already for a subtraction); a sum past 256 bits is
    /// worked out as amounts.
    /// </summary>
    private void AddHalves(UInt128 otherLow, UInt128 otherHigh, bool otherNegative)
    {
        if (negative == otherNegative)
        {
            var sumLow = low + otherLow;
            var carry = sumLow < low ? UInt128.One : UInt128.Zero;
            var sumHigh = high + otherHigh + carry;
            if (sumHigh < high || (sumHigh == high && (otherHigh | carry) != UInt128.Zero))
            {
                Set(ToBigInteger() + BigInteger.FromHalves(otherLow, otherHigh, otherNegative));
                return;
            }

            (low, high) = (sumLow, sumHigh);
            Changed(negative);
            return;
        }

        // Opposite signs: the smaller magnitude comes off the larger, whose sign the result keeps.
        if (CompareMagnitudes(low, high, otherLow, otherHigh) >= 0)
        {
            var borrow = low < otherLow ? UInt128.One : UInt128.Zero;
            (low, high) = (low - otherLow, high - otherHigh - borrow);
            Changed(negative);
        }
        else
        {
            var borrow = otherLow < low ? UInt128.One : UInt128.Zero;
            (low, high) = (otherLow - low, otherHigh - high - borrow);
            Changed(otherNegative);
        }
    }

    private int CompareHalves(UInt128 otherLow, UInt128 otherHigh, bool otherNegative)
    {
        if (negative != otherNegative)
        {
            return negative ? -1 : 1;
        }

        var magnitudes = CompareMagnitudes(low, high, otherLow, otherHigh);
        return negative ? -magnitudes : magnitudes;
    }

    private static int CompareMagnitudes(UInt128 leftLow, UInt128 leftHigh, UInt128 rightLow, UInt128 rightHigh)
    {
        if (leftHigh != rightHigh)
        {
            return leftHigh > rightHigh ? 1 : -1;
        }

        return leftLow == rightLow ? 0 : leftLow > rightLow ? 1 : -1;
    }

    /// <summary>After the halves changed: the sign the value now has (none for zero), and no copy of it yet.</summary>
    private void Changed(bool isNegative)
    {
        negative = isNegative && (low != UInt128.Zero || high != UInt128.Zero);
        copy = null;
    }

    private void WriteWords(Span<ulong> words)
    {
        words[0] = (ulong)low;
        words[1] = (ulong)(low >> 64);
        words[2] = (ulong)high;
        words[3] = (ulong)(high >> 64);
    }

    private void ReadWords(ReadOnlySpan<ulong> words, bool isNegative)
    {
        low = new UInt128(words[1], words[0]);
        high = new UInt128(words[3], words[2]);
        Changed(isNegative);
    }
}
