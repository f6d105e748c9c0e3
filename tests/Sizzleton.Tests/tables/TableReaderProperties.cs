/*
 * Runs the table reader on generated input from two sides. One property writes valid burger rows
 * as text and expects the same values back; the other feeds damaged or arbitrary text and accepts
 * only a parsed table or a DataTableFormatException.
 */
using System.Globalization;
using FsCheck.Xunit;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Tables;

/// <summary>The table reader on the burger table: written rows read back column for column; a damaged file fails as a table format error.</summary>
public class TableReaderProperties
{
    [Property(MaxTest = 300)]
    public bool Written_rows_read_back_column_for_column(int[]? burgerTypes, short scene, uint price, bool comment)
    {
        // Ids count up from 1 so that they are unique. The price is widened to long before
        // multiplying, since a large uint times the row number could overflow, and speeds are
        // quarters, which a float holds exactly.
        var rows = (burgerTypes ?? []).Distinct().Select((type, i) => (Id: i + 1, Type: type, Name: "Line" + i, Price: (long)price * (i + 1), Speed: (i + 1) / 4f)).ToList();
        var lines = rows.Select(row => string.Create(CultureInfo.InvariantCulture, $"\t{row.Id}\t{row.Type}\t{scene}\t{row.Name}\t{row.Price}\t{row.Speed}\t7\t8\t{row.Speed}"));
        // The comment line ends in a bare line feed while the rows are joined with carriage return
        // and line feed, so both endings occur in one text. With no rows the text is just a line
        // end and must give an empty table.
        var text = (comment ? "#\tId\tBurgerType\n" : "") + string.Join("\r\n", lines) + "\n";

        var table = new DataTableManager(NullLogger.Instance).AddDataTable<DRBurger>("Burger", "", "Assets/Game/DataTables/Burger.txt", text);

        // The count also proves that the comment line was not taken for a row.
        return table.Count == rows.Count && rows.All(row => table.GetDataRow(row.Id) is { } read
            && read.BurgerType == row.Type && read.SceneId == scene && read.Name == row.Name
            && read.ParamA == new BigInteger(row.Price.ToString(CultureInfo.InvariantCulture)) && read.ParamB == row.Speed);
    }

    [Property(MaxTest = 1000)]
    public bool A_damaged_file_gives_a_table_or_the_table_format_error(string? text, int seed, bool mutateATable)
    {
        // Half-valid input from mutating two good rows reaches deeper into the parser than random
        // text; a null text is run as an empty file.
        var input = mutateATable ? TextMutation.Mutate("\t1\t101\t1\tClassic\t10\t1.1\t5\t3\t1.2\n\t2\t102\t1\tCheese\t20\t1.1\t5\t3\t1.2\n", seed) : text ?? "";
        try
        {
            new DataTableManager(NullLogger.Instance).AddDataTable<DRBurger>("Burger", "", "Assets/Game/DataTables/Burger.txt", input);
            return true;
        }
        catch (DataTableFormatException exception)
        {
            // Another exception type is not caught and fails the property, and the message has to
            // name the table.
            return exception.Message.Contains("Burger", StringComparison.Ordinal);
        }
    }
}
