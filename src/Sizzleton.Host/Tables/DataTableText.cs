namespace Sizzleton.Host.Tables;

/// <summary>The text format shared by every table file: rows per line, columns per tab.</summary>
public static class DataTableText
{
    public const string ColumnSplit = "\t";

    private const char CommentMark = '#';
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// The row lines of a file in file order. Lines end at CR LF, LF or CR; empty lines and lines whose first
    /// character is "#" are skipped, with nothing trimmed, so " #" is a row.
    /// </summary>
    public static List<DataRowLine> SplitRows(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<DataRowLine>();
        var start = text.Length > 0 && text[0] == ByteOrderMark ? 1 : 0;
        var lineNumber = 1;
        while (start <= text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            var length = end < 0 ? text.Length - start : end;
            if (length > 0 && text[start] != CommentMark)
            {
                rows.Add(new DataRowLine(lineNumber, text.Substring(start, length)));
            }

            if (end < 0)
            {
                break;
            }

            var next = start + length + 1;
            if (text[start + length] == '\r' && next < text.Length && text[next] == '\n')
            {
                next++;
            }

            start = next;
            lineNumber++;
        }

        return rows;
    }

    /// <summary>The columns of one row line; adjacent tabs give empty columns and nothing is trimmed.</summary>
    public static string[] SplitColumns(string dataRowText)
    {
        ArgumentNullException.ThrowIfNull(dataRowText);
        return dataRowText.Split(ColumnSplit);
    }
}
