namespace Sizzleton;

/// <summary>
/// The display text of one amount on screen that is set again and again (a cabinet, the cabin, the coin count). The
/// same amount gives the text it gave before without formatting it again, and an amount whose display form did not
/// change (1.23m and a burger more) gives the same string, so a steady screen makes no new texts.
/// </summary>
public sealed class ShownAmount
{
    private readonly AmountCell shownCell = new();
    private BigInteger? amount;
    private bool cellKnown;
    private AmountNotation notation;
    private string text = string.Empty;

    /// <summary>The display form of <paramref name="value"/> in the notation the player chose.</summary>
    public string Of(BigInteger value) => Of(value, Global.AmountNotation);

    public string Of(BigInteger value, AmountNotation inNotation)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value == amount && inNotation == notation)
        {
            return text;
        }

        Span<char> buffer = stackalloc char[BigInteger.MaxCustomLength];
        Keep(buffer[..value.FormatCustom(buffer, inNotation)]);
        amount = value;
        cellKnown = false;
        notation = inNotation;
        return text;
    }

    /// <summary>The display form of a running amount; the cell may change afterwards, as the text is kept apart from it.</summary>
    public string Of(AmountCell value) => Of(value, Global.AmountNotation);

    public string Of(AmountCell value, AmountNotation inNotation)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (cellKnown && inNotation == notation && value.CompareTo(shownCell) == 0)
        {
            return text;
        }

        Span<char> buffer = stackalloc char[BigInteger.MaxCustomLength];
        Keep(buffer[..value.FormatCustom(buffer, inNotation)]);
        shownCell.Set(value);
        cellKnown = true;
        amount = null;
        notation = inNotation;
        return text;
    }

    private void Keep(ReadOnlySpan<char> shown)
    {
        if (!shown.SequenceEqual(text))
        {
            text = new string(shown);
        }
    }
}
