using System.Globalization;
using System.Text;

namespace Sizzleton.DataGen;

/// <summary>One tab-separated table file: comment lines that name the columns, then one row per line.</summary>
/// <remarks>Every row starts with a tab because the loader never reads column 0.</remarks>
public sealed class TableFile
{
    private readonly List<string> lines = [];

    public TableFile(string name, string purpose, params string[] columns)
    {
        Name = name;
        lines.Add("#\t" + purpose);
        lines.Add("#\t" + string.Join('\t', columns));
    }

    public string Name { get; }

    public int RowCount { get; private set; }

    public void Row(params object[] cells)
    {
        lines.Add("\t" + string.Join('\t', cells.Select(Format)));
        RowCount++;
    }

    public void WriteTo(string directory)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }

        File.WriteAllText(Path.Combine(directory, Name + ".txt"), text.ToString(), new UTF8Encoding(false));
    }

    private static string Format(object cell) => cell switch
    {
        float f => Number(f),
        double d => Number(d),
        bool b => b ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? string.Empty,
    };

    // Fixed-point text only: the table reader takes "." decimals and no exponent.
    private static string Number(double value) => value.ToString("0.0##", CultureInfo.InvariantCulture);
}
