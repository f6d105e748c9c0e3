namespace Sizzleton;

/// <summary>
/// The display text of one amount on screen that is set again and again (a cabinet, the cabin, the coin count). The
/// same amount gives the text it gave before without formatting it again, and an amount whose display form did not
/// change (1.23m and a burger more) gives the same string, so a steady screen makes no new texts.
/// </summary>
public sealed class ShownAmount
{
    private BigInteger? amount;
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
        var shown = buffer[..value.FormatCustom(buffer, inNotation)];
        if (!shown.SequenceEqual(text))
        {
            text = new string(shown);
        }

        amount = value;
        notation = inNotation;
        return text;
    }
}
