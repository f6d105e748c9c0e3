using System.Globalization;
using Sizzleton.Host.Rendering;

namespace Sizzleton;

/// <summary>
/// Binds texts to terms and fills their named parameters. Every setter re-applies the translation at once, so a text
/// never shows a term with stale parameters for a frame.
/// </summary>
public static class LocalizedTextExtensions
{
    public const string IntParameter = "Int";
    public const string StringParameter = "String";
    public const string DecimalParameter = "Decimal";

    public static void SetTerm(this Label text, string term)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Term = term;
        GameEntry.Localization.Localize(text);
    }

    public static void SetParameterValue(this Label text, string parameter, string value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.SetParameter(parameter, value);
        GameEntry.Localization.Localize(text);
    }

    /// <summary>The parameter as the number's invariant text; setting the number it already holds makes no new text.</summary>
    public static void SetParameterValue(this Label text, string parameter, int value)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Parameters.GetValueOrDefault(parameter) is string held && Holds(held, value))
        {
            GameEntry.Localization.Localize(text);
            return;
        }

        SetParameterValue(text, parameter, NumberTexts.Of(value));
    }

    private static bool Holds(string held, int value)
    {
        Span<char> digits = stackalloc char[11];
        return value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture) && digits[..length].SequenceEqual(held);
    }

    public static void SetParameterValueInt(this Label text, int value) => SetParameterValue(text, IntParameter, value);

    public static void SetParameterValueString(this Label text, string value) =>
        SetParameterValue(text, StringParameter, value);

    public static void SetParameterValueDecimal(this Label text, double value, string format) =>
        SetParameterValue(text, DecimalParameter, value.ToString(format, CultureInfo.InvariantCulture));
}
