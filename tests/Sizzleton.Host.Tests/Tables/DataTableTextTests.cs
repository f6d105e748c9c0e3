/*
 * Checks the two splitting steps beneath table parsing: SplitRows, which cuts a file into numbered
 * rows, and SplitColumns, which cuts a row at its tabs.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton.Host.Tests.Tables;

public class DataTableTextTests
{
    /// <summary>
    /// Each expected entry is the line number, a colon and the row's text. Only a # at the very
    /// start makes a comment, so " #" stays a row, while a byte order mark before the # is dropped
    /// first.
    /// </summary>
    public static TheoryData<string, string[]> RowCases => new()
    {
        { "\t1\r\n\t2\n\t3\r\t4", ["1:\t1", "2:\t2", "3:\t3", "4:\t4"] },
        { "#\tId\n\n\t1\r\n\r\n# note\n", ["3:\t1"] },
        { " #\t1\n#\t2", ["1: #\t1"] },
        { "\r\r\n\n", [] },
        { "", [] },
        { "\uFEFF#\tId\n\t7", ["2:\t7"] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void Splitting_rows_skips_empty_and_comment_lines_and_keeps_the_files_line_numbers(string text, string[] expected)
    {
        var rows = DataTableText.SplitRows(text).Select(row => $"{row.LineNumber}:{row.Text}");

        Assert.Equal(expected, rows);
    }

    [Fact]
    public void Splitting_columns_keeps_empty_columns_and_spaces()
    {
        // Five columns come from four tabs; the tab at the end still opens a last, empty column.
        Assert.Equal(["", " 1 ", "", "x", ""], DataTableText.SplitColumns("\t 1 \t\tx\t"));
    }
}
