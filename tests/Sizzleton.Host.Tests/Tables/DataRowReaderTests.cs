/*
 * Checks how a DataRowReader turns the columns of one row into typed values and how it reports a
 * column it cannot convert. The first tests go through SampleRow.ParseDataRow, which splits a line
 * and reads its columns in order. The later ones hand the reader ready-made columns, with column 0
 * as the marker column that reading passes over.
 */
using System.Globalization;
using Sizzleton.Host.Tables;

namespace Sizzleton.Host.Tests.Tables;

public class DataRowReaderTests
{
    [Fact]
    public void Reads_every_kind_in_column_order_in_invariant_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German culture writes the decimal point as a comma, so 1.5 would not come out as 1.5 if
        // the reader used the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var row = new SampleRow();
            // Numbers and booleans are trimmed, while the name keeps its spaces. The empty tag
            // between two commas survives, and the surplus last column is ignored.
            row.ParseDataRow("ignored\t -12 \t+7\t1.5\t fALSE \t a b \ta,,b\textra");

            Assert.Equal((-12, 7, 1.5f, false, " a b "), (row.Id, row.Count, row.Ratio, row.Enabled, row.Name));
            Assert.Equal(["a", "", "b"], row.Tags);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Column numbers count from the marker column as 0, so Count is 2. 2147483648 is one above
    /// int.MaxValue, and the last line ends at column 5, which leaves Tags missing at 6.
    /// </summary>
    [Theory]
    [InlineData("\t1\t\t1.5\tTrue\tn\tt", 2, "Count", "\"\"")]
    [InlineData("\t1\t2147483648\t1.5\tTrue\tn\tt", 2, "Count", "\"2147483648\"")]
    [InlineData("\t1\t2\t1,5\tTrue\tn\tt", 3, "Ratio", "\"1,5\"")]
    [InlineData("\t1\t2\t1.5\tyes\tn\tt", 4, "Enabled", "\"yes\"")]
    [InlineData("\t1\t2\t1.5\tTrue\tn", 6, "Tags", "missing")]
    public void Malformed_field_names_its_column_field_and_text(string line, int column, string field, string text)
    {
        var error = Assert.Throws<DataRowFormatException>(() => new SampleRow().ParseDataRow(line));

        Assert.Equal((column, field), (error.Column, error.Field));
        Assert.Contains($"column {column} ({field})", error.Message, StringComparison.Ordinal);
        Assert.Contains(text, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Converter_failure_becomes_a_format_error_of_its_column()
    {
        var reader = new DataRowReader(["", "1", "x"]);
        // Reading starts at column 1, so one skip leaves the reader on "x" in column 2.
        reader.Skip();

        var error = Assert.Throws<DataRowFormatException>(() => reader.Read<int>("Amount", _ => throw new InvalidOperationException("Invalid numeric string.")));

        Assert.Equal("column 2 (Amount) text \"x\": Invalid numeric string.", error.Message);
    }

    /// <summary>
    /// Tuesday has the value 2 in DayOfWeek, and the spaces around the number are tolerated.
    /// </summary>
    [Theory]
    [InlineData("Tuesday", DayOfWeek.Tuesday)]
    [InlineData(" 2 ", DayOfWeek.Tuesday)]
    public void Enum_columns_take_the_member_name_or_its_number(string text, DayOfWeek expected)
    {
        Assert.Equal(expected, new DataRowReader(["", text]).ReadEnum<DayOfWeek>("Type"));
    }

    [Fact]
    public void Unknown_enum_member_is_a_format_error()
    {
        Assert.Throws<DataRowFormatException>(() => new DataRowReader(["", "Lobby"]).ReadEnum<DayOfWeek>("Type"));
    }
}
