using Sizzleton.Host.Rendering;

namespace Sizzleton;

/// <summary>
/// The display text of one amount on screen that is set again and again (a cabinet, the cabin, the coin count). The
/// same amount gives the text it gave before without formatting it again, and an amount whose display form did not
/// change (1.23m and a burger more) gives the same text, so a steady screen makes no new texts. The characters live in
/// a buffer of its own; a string is made only for a caller that asks for one.
/// </summary>
public sealed class ShownAmount
{
    private readonly char[] chars = new char[BigInteger.MaxCustomLength];
    private readonly AmountCell shownCell = new();
    private int length;
    private BigInteger? amount;
    private bool cellKnown;
    private AmountNotation notation;
    private string? text = string.Empty;

    /// <summary>The display form of <paramref name="value"/> in the notation the player chose.</summary>
    public string Of(BigInteger value) => Of(value, Global.AmountNotation);

    public string Of(BigInteger value, AmountNotation inNotation)
    {
        Update(value, inNotation);
        return text ??= new string(chars, 0, length);
    }

    /// <summary>
    /// The characters of the display form of <paramref name="value"/> in the notation the player chose, in this
    /// object's buffer: they hold until it is asked for another amount.
    /// </summary>
    public ReadOnlyMemory<char> CharsOf(BigInteger value) => CharsOf(value, Global.AmountNotation);

    public ReadOnlyMemory<char> CharsOf(BigInteger value, AmountNotation inNotation)
    {
        Update(value, inNotation);
        return chars.AsMemory(0, length);
    }

    /// <summary>The display form of a running amount; the cell may change afterwards, as the text is kept apart from it.</summary>
    public string Of(AmountCell value) => Of(value, Global.AmountNotation);

    public string Of(AmountCell value, AmountNotation inNotation)
    {
        Update(value, inNotation);
        return text ??= new string(chars, 0, length);
    }

    /// <summary>The characters of a running amount's display form, as <see cref="CharsOf(BigInteger)"/> gives them.</summary>
    public ReadOnlyMemory<char> CharsOf(AmountCell value) => CharsOf(value, Global.AmountNotation);

    public ReadOnlyMemory<char> CharsOf(AmountCell value, AmountNotation inNotation)
    {
        Update(value, inNotation);
        return chars.AsMemory(0, length);
    }

    /// <summary>Shows <paramref name="value"/> on <paramref name="label"/>, in its own buffer, without a new string.</summary>
    public void ShowOn(Label label, BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.ShowChars(CharsOf(value).Span);
    }

    public void ShowOn(Label label, AmountCell value)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.ShowChars(CharsOf(value).Span);
    }

    private void Update(BigInteger value, AmountNotation inNotation)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value == amount && inNotation == notation)
        {
            return;
        }

        Span<char> written = stackalloc char[BigInteger.MaxCustomLength];
        Keep(written[..value.FormatCustom(written, inNotation)]);
        amount = value;
        cellKnown = false;
        notation = inNotation;
    }

    private void Update(AmountCell value, AmountNotation inNotation)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (cellKnown && inNotation == notation && value.CompareTo(shownCell) == 0)
        {
            return;
        }

        Span<char> written = stackalloc char[BigInteger.MaxCustomLength];
        Keep(written[..value.FormatCustom(written, inNotation)]);
        shownCell.Set(value);
        cellKnown = true;
        amount = null;
        notation = inNotation;
    }

    private void Keep(ReadOnlySpan<char> shown)
    {
        if (!shown.SequenceEqual(chars.AsSpan(0, length)))
        {
            shown.CopyTo(chars);
            length = shown.Length;
            text = null;
        }
    }
}
