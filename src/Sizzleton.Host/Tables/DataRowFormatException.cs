namespace Sizzleton.Host.Tables;

/// <summary>A field of one row line that could not be read; the table adds the file and line it came from.</summary>
public sealed class DataRowFormatException : FormatException
{
    public DataRowFormatException(int column, string field, string? columnText, string reason)
        : base(columnText is null
            ? $"column {column} ({field}) is missing: {reason}"
            : $"column {column} ({field}) text \"{columnText}\": {reason}")
    {
        Column = column;
        Field = field;
        ColumnText = columnText;
    }

    public int Column { get; }

    public string Field { get; }

    /// <summary>The text of the column, or null when the row has too few columns.</summary>
    public string? ColumnText { get; }
}
