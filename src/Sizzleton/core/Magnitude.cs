using System.Numerics;
using System.Runtime.InteropServices;

namespace Sizzleton;

/// <summary>
/// Arithmetic on unsigned magnitudes held as 32-bit limbs (64-bit words for products), least significant first, in
/// spans the caller provides (on the stack, for the values an amount keeps in itself), so no step allocates. Inputs
/// are trimmed: no leading zero limb, zero as the empty span. Results are written from index 0 and their trimmed
/// length is returned.
/// </summary>
internal static class Magnitude
{
    /// <summary>The longest operands of <see cref="DivRem"/>: an amount's own words, as limbs.</summary>
    public const int MaxDivisionLimbs = InlineWords.Limbs;

    private const ulong LimbBase = 1UL << 32;

    public const ulong TenToTheNineteen = 10_000_000_000_000_000_000UL;

    /// <summary>(2^128 - 1) / 10^19 - 2^64, rounded down: the reciprocal <see cref="DivideByTenToTheNineteenInPlace"/> multiplies by.</summary>
    private const ulong TenToTheNineteenReciprocal = 0xD83C_94FB_6D2A_C34A;

    public static ReadOnlySpan<uint> Trim(ReadOnlySpan<uint> limbs)
    {
        var length = limbs.Length;
        while (length > 0 && limbs[length - 1] == 0)
        {
            length--;
        }

        return limbs[..length];
    }

    public static int BitLength(ReadOnlySpan<uint> limbs) =>
        limbs.Length == 0 ? 0 : (32 * limbs.Length) - BitOperations.LeadingZeroCount(limbs[^1]);

    /// <summary>Longer is larger, as both are trimmed; equal lengths compare from the top limb down.</summary>
    public static int Compare(ReadOnlySpan<uint> left, ReadOnlySpan<uint> right)
    {
        if (left.Length != right.Length)
        {
            return left.Length > right.Length ? 1 : -1;
        }

        for (var i = left.Length - 1; i >= 0; i--)
        {
            if (left[i] != right[i])
            {
                return left[i] > right[i] ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Writes the product of two magnitudes held as trimmed 64-bit words, least significant first, so that each step
    /// is one full-width multiplication; <paramref name="product"/> holds as many words as both factors together.
    /// Returns the product's trimmed length in 32-bit limbs.
    /// </summary>
    public static int Multiply(ReadOnlySpan<ulong> left, ReadOnlySpan<ulong> right, Span<ulong> product)
    {
        var length = left.Length + right.Length;
        product[..length].Clear();
        for (var i = 0; i < left.Length; i++)
        {
            var carry = 0UL;
            var factor = left[i];
            for (var j = 0; j < right.Length; j++)
            {
                var high = Math.BigMul(factor, right[j], out var low);
                low += carry;
                high += low < carry ? 1UL : 0UL;
                low += product[i + j];
                high += low < product[i + j] ? 1UL : 0UL;
                product[i + j] = low;
                carry = high;
            }

            product[i + right.Length] = carry;
        }

        return Trim(MemoryMarshal.Cast<ulong, uint>(product[..length])).Length;
    }

    /// <summary>Divides <paramref name="limbs"/> by <paramref name="divisor"/> in place and returns the remainder.</summary>
    public static uint DivideInPlace(Span<uint> limbs, uint divisor)
    {
        var remainder = 0UL;
        for (var i = limbs.Length - 1; i >= 0; i--)
        {
            var part = (remainder << 32) | limbs[i];
            limbs[i] = (uint)(part / divisor);
            remainder = part % divisor;
        }

        return (uint)remainder;
    }

    /// <summary>
    /// As <see cref="DivideInPlace"/> by 10^9, the base in which decimal digits are read and written; the constant
    /// divisor lets the compiler replace the division by a multiplication.
    /// </summary>
    public static uint DivideByBillionInPlace(Span<uint> limbs)
    {
        var remainder = 0UL;
        for (var i = limbs.Length - 1; i >= 0; i--)
        {
            var part = (remainder << 32) | limbs[i];
            var quotient = part / 1_000_000_000UL;
            limbs[i] = (uint)quotient;
            remainder = part - (quotient * 1_000_000_000UL);
        }

        return (uint)remainder;
    }

    /// <summary>
    /// Divides 64-bit <paramref name="words"/>, most significant last, by 10^19 in place and returns the remainder, the
    /// nineteen decimal digits that come off the bottom. Each step divides two words by one with a multiplication by the
    /// divisor's reciprocal and at most two corrections (10^19 has its top bit set, as that method needs), so no step
    /// runs the hardware's slow 128-bit division.
    /// </summary>
    public static ulong DivideByTenToTheNineteenInPlace(Span<ulong> words)
    {
        var remainder = 0UL;
        for (var i = words.Length - 1; i >= 0; i--)
        {
            var word = words[i];
            var productHigh = Math.BigMul(remainder, TenToTheNineteenReciprocal, out var productLow);
            var low = productLow + word;
            var quotient = productHigh + remainder + (low < productLow ? 1UL : 0UL) + 1;
            var rest = word - (quotient * TenToTheNineteen);
            if (rest > low)
            {
                quotient--;
                rest += TenToTheNineteen;
            }

            if (rest >= TenToTheNineteen)
            {
                quotient++;
                rest -= TenToTheNineteen;
            }

            words[i] = quotient;
            remainder = rest;
        }

        return remainder;
    }

    /// <summary>Multiplies <paramref name="limbs"/> by <paramref name="factor"/> and adds <paramref name="addend"/>, in place; returns the limb carried out.</summary>
    public static uint MultiplyAddInPlace(Span<uint> limbs, uint factor, uint addend)
    {
        var carry = (ulong)addend;
        for (var i = 0; i < limbs.Length; i++)
        {
            carry += (ulong)limbs[i] * factor;
            limbs[i] = (uint)carry;
            carry >>= 32;
        }

        return (uint)carry;
    }

    /// <summary>
    /// Long division of magnitudes of up to <see cref="MaxDivisionLimbs"/> limbs, one quotient digit in base 2^32 at
    /// a time, worked on a copy of the dividend. Each digit is guessed from the top three limbs of what is left over the
    /// top two of the divisor, both shifted so the divisor's top bit is set, which makes the guess exact or one too
    /// large; one too large shows as a borrow out of the top and is mended by adding the divisor back.
    /// <paramref name="quotient"/> holds dividend length - divisor length + 1 limbs and <paramref name="remainder"/>
    /// the divisor's length; both trimmed lengths are returned. The divisor is not zero.
    /// </summary>
    public static (int Quotient, int Remainder) DivRem(ReadOnlySpan<uint> dividend, ReadOnlySpan<uint> divisor, Span<uint> quotient, Span<uint> remainder)
    {
        if (Compare(dividend, divisor) < 0)
        {
            dividend.CopyTo(remainder);
            return (0, dividend.Length);
        }

        var quotientLength = dividend.Length - divisor.Length + 1;
        if (divisor.Length == 1)
        {
            dividend.CopyTo(quotient);
            var rest = DivideInPlace(quotient[..dividend.Length], divisor[0]);
            remainder[0] = rest;
            return (Trim(quotient[..quotientLength]).Length, rest == 0 ? 0 : 1);
        }

        var n = divisor.Length;
        var shift = BitOperations.LeadingZeroCount(divisor[n - 1]);
        var divisorHigh = Shifted(divisor[n - 1], divisor[n - 2], shift);
        var divisorLow = Shifted(divisor[n - 2], n > 2 ? divisor[n - 3] : 0, shift);
        var reciprocal = Reciprocal(divisorHigh);
        Span<uint> left = stackalloc uint[MaxDivisionLimbs + 1];
        dividend.CopyTo(left);
        for (var top = dividend.Length; top >= n; top--)
        {
            var at = top - n;
            var head = left[top];
            var second = left[top - 1];
            var third = left[top - 2];
            var fourth = top > 2 ? left[top - 3] : 0;
            var leading = Shifted(head, second, shift);
            var next = Shifted(second, third, shift);
            var high = ((ulong)leading << 32) | next;
            var low = Shifted(third, fourth, shift);
            var digit = leading >= divisorHigh ? uint.MaxValue : (ulong)DivideTwoByOne(leading, next, divisorHigh, reciprocal);
            while (GuessTooLarge(digit, high, low, divisorHigh, divisorLow))
            {
                digit--;
            }

            if (digit > 0)
            {
                var carry = 0UL;
                var borrow = 0L;
                for (var i = 0; i < n; i++)
                {
                    carry += digit * divisor[i];
                    borrow += (long)left[at + i] - (uint)carry;
                    left[at + i] = (uint)borrow;
                    carry >>= 32;
                    borrow >>= 32;
                }

                if (borrow + (long)head - (long)carry < 0)
                {
                    var sum = 0UL;
                    for (var i = 0; i < n; i++)
                    {
                        sum += (ulong)left[at + i] + divisor[i];
                        left[at + i] = (uint)sum;
                        sum >>= 32;
                    }

                    digit--;
                }

                left[top] = 0;
            }

            quotient[at] = (uint)digit;
        }

        left[..n].CopyTo(remainder);
        return (Trim(quotient[..quotientLength]).Length, Trim(remainder[..n]).Length);
    }

    /// <summary>(2^64 - 1) / <paramref name="divisor"/> - 2^32, rounded down, for a divisor with its top bit set.</summary>
    private static uint Reciprocal(uint divisor) => (uint)((ulong.MaxValue / divisor) - LimbBase);

    /// <summary>
    /// The quotient of the two limbs <paramref name="high"/>:<paramref name="low"/> by a divisor with its top bit set,
    /// <paramref name="high"/> below it, from a multiplication by its <see cref="Reciprocal"/> and at most two
    /// corrections, so a long division needs one hardware division in all rather than one a quotient digit.
    /// </summary>
    private static uint DivideTwoByOne(uint high, uint low, uint divisor, uint reciprocal)
    {
        var estimate = ((ulong)reciprocal * high) + (((ulong)high << 32) | low);
        var quotient = (uint)(estimate >> 32) + 1;
        var rest = low - (quotient * divisor);
        if (rest > (uint)estimate)
        {
            quotient--;
            rest += divisor;
        }

        if (rest >= divisor)
        {
            quotient++;
        }

        return quotient;
    }

    /// <summary><paramref name="limb"/> shifted left by <paramref name="shift"/> (0..31) bits, filled from the top of <paramref name="below"/>.</summary>
    private static uint Shifted(uint limb, uint below, int shift) => (uint)((((ulong)limb << 32) | below) >> (32 - shift));

    /// <summary>Whether <paramref name="digit"/> times the divisor's top two limbs passes the leftover's top three.</summary>
    private static bool GuessTooLarge(ulong digit, ulong high, uint low, uint divisorHigh, uint divisorLow)
    {
        var productLow = divisorLow * digit;
        var productHigh = (divisorHigh * digit) + (productLow >> 32);
        return productHigh > high || (productHigh == high && (uint)productLow > low);
    }
}
