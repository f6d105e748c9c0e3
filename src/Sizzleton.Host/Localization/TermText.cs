using System.Globalization;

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
        if (!HasPlaceholders(text, parameters))
        {
            return text;
        }

        var buffer = new char[text.Length + 16];
        int written;
        while (!TryFill(text, parameters, buffer, out written))
        {
            buffer = new char[buffer.Length * 2];
        }

        return new string(buffer, 0, written);
    }

    /// <summary>Whether <see cref="Fill"/> could change the text at all.</summary>
    public static bool HasPlaceholders(string text, IReadOnlyDictionary<string, object?> parameters) =>
        parameters.Count > 0 && text.Contains('{');

    /// <summary>
    /// Writes what <see cref="Fill"/> gives into <paramref name="destination"/> without making a string; false when it
    /// does not fit, and <paramref name="written"/> then means nothing.
    /// </summary>
    public static bool TryFill(string text, IReadOnlyDictionary<string, object?> parameters, Span<char> destination, out int written)
    {
        written = 0;
        var position = 0;
        while (position < text.Length)
        {
            var open = text.IndexOf('{', position);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                return Append(text.AsSpan(position), destination, ref written);
            }

            if (!Append(text.AsSpan(position, open - position), destination, ref written))
            {
                return false;
            }

            if (TryGetParameter(parameters, text.AsSpan(open + 1, close - open - 1), out var value))
            {
                if (!AppendValue(value, destination, ref written))
                {
                    return false;
                }

                position = close + 1;
            }
            else
            {
                if (!Append("{", destination, ref written))
                {
                    return false;
                }

                position = open + 1;
            }
        }

        return true;
    }

    private static bool TryGetParameter(IReadOnlyDictionary<string, object?> parameters, ReadOnlySpan<char> name, out object? value)
    {
        // A label's own parameters are looked up by the placeholder's characters, so filling makes no string.
        if (parameters is Dictionary<string, object?> table && table.TryGetAlternateLookup<ReadOnlySpan<char>>(out var byChars))
        {
            return byChars.TryGetValue(name, out value);
        }

        return parameters.TryGetValue(name.ToString(), out value);
    }

    private static bool AppendValue(object? value, Span<char> destination, ref int written)
    {
        switch (value)
        {
            case null:
                return true;
            case string text:
                return Append(text, destination, ref written);
            case ISpanFormattable formattable:
                if (!formattable.TryFormat(destination[written..], out var length, default, CultureInfo.InvariantCulture))
                {
                    return false;
                }

                written += length;
                return true;
            default:
                return Append(Convert.ToString(value, CultureInfo.InvariantCulture), destination, ref written);
        }
    }

    private static bool Append(ReadOnlySpan<char> part, Span<char> destination, ref int written)
    {
        if (!part.TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += part.Length;
        return true;
    }
}
