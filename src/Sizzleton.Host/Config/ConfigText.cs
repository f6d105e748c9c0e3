using System.Globalization;

namespace Sizzleton.Host.Config;

/// <summary>
/// The configuration text format: one "Name&lt;TAB&gt;Value" per line; blank lines and lines starting with '#' are
/// comments; anything after a second tab is a comment too.
/// </summary>
public static class ConfigText
{
    /// <summary>The entries in file order, and a problem per line that could not be read (its 1-based line number).</summary>
    public static (IReadOnlyList<KeyValuePair<string, string>> Entries, IReadOnlyList<string> Problems) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entries = new List<KeyValuePair<string, string>>();
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
            {
                continue;
            }

            var columns = line.Split('\t');
            var name = columns[0].Trim();
            var lineNumber = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (columns.Length < 2 || name.Length == 0)
            {
                problems.Add($"line {lineNumber}: expected a name, a tab and a value, found '{line}'");
            }
            else if (!seen.Add(name))
            {
                problems.Add($"line {lineNumber}: '{name}' is set a second time; the first value is kept");
            }
            else
            {
                entries.Add(new(name, columns[1].Trim()));
            }
        }

        return (entries, problems);
    }
}
