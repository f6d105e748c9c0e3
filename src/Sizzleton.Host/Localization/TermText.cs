using System.Globalization;
using System.Text;

namespace Sizzleton.Host.Localization;

/// <summary>Fills the named placeholders of a translation: "{Int}" takes the parameter "Int".</summary>
public static class TermText
{
    /// <summary>
    /// Replaces each "{Name}" whose name is a parameter by the parameter's invariant text; other braces stay as
    /// written, so a translation can show a literal "{" or a placeholder nobody filled.
    /// </summary>
    public static string Fill(string text, IReadOnlyDictionary<string, object?> parameters)
    {
        if (parameters.Count == 0 || !text.Contains('{'))
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 16);
        var position = 0;
        while (position < text.Length)
        {
            var open = text.IndexOf('{', position);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                result.Append(text, position, text.Length - position);
                break;
            }

            result.Append(text, position, open - position);
            var name = text[(open + 1)..close];
            if (parameters.TryGetValue(name, out var value))
            {
                result.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                position = close + 1;
            }
            else
            {
                result.Append('{');
                position = open + 1;
            }
        }

        return result.ToString();
    }
}
