/*
 * Checks how DataTableManager builds tables from text, finds them again and reports bad input.
 * Most tests call AddDataTable, which parses at once and throws on a malformed file. The load
 * tests call LoadDataTable instead, which asks a QueuedTextAssetSource for the text; the outcome
 * arrives through the success or failure event only when the test calls Complete. Handlers must
 * therefore be attached before Complete runs. SampleRow is the row class throughout.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Tables;

namespace Sizzleton.Host.Tests.Tables;

public class DataTableManagerTests
{
    private const string AssetName = "Assets/Game/DataTables/Sample.txt";

    /// <summary>
    /// The rows end in CR LF, LF and a lone CR in turn, and the ids are out of order, so that file
    /// order and id order can be told apart. The row with id 2 also carries two columns more than
    /// SampleRow reads.
    /// </summary>
    private const string SampleText =
        "#\tId\tCount\tRatio\tEnabled\tName\tTags\n" +
        "\t5\t50\t0.5\tTrue\tfive\ta\r\n" +
        "\n" +
        "\t2\t20\t0.2\tFalse\ttwo\tb\textra\tcolumns\r" +
        "\t9\t90\t0.9\ttrue\tnine\tc\n";

    [Fact]
    public void Lookups_follow_file_order_and_know_the_extreme_ids()
    {
        var table = NewManager().AddDataTable<SampleRow>("Sample", string.Empty, AssetName, SampleText);

        Assert.Equal([5, 2, 9], table.GetAllDataRows().Select(row => row.Id));
        Assert.Equal("two", table.GetDataRow(2)?.Name);
        Assert.Null(table.GetDataRow(3));
        // Rows 5 and 9 are both enabled; the single lookup returns the one that comes first in the
        // file.
        Assert.Equal(5, table.GetDataRow(row => row.Enabled)?.Id);
        Assert.Equal([5, 9], table.GetDataRows(row => row.Enabled).Select(row => row.Id));
        Assert.Empty(table.GetDataRows(row => row.Count > 100));
        Assert.Null(table.GetDataRow(row => row.Count > 100));
        // The lowest id sits in the middle of the file, so taking the first row as the minimum
        // would fail here.
        Assert.Equal((2, 9), (table.MinIdDataRow?.Id, table.MaxIdDataRow?.Id));
    }

    [Fact]
    public void File_of_comments_and_empty_lines_is_an_empty_table()
    {
        var table = NewManager().AddDataTable<SampleRow>("Sample", string.Empty, AssetName, "#\tId\r\n\r\n# notes\n");

        Assert.Empty(table.GetAllDataRows());
        // With no rows there is no extreme id, and both properties are null instead of throwing.
        Assert.Null(table.MinIdDataRow);
        Assert.Null(table.MaxIdDataRow);
    }

    [Theory]
    [InlineData("#\tId\n\t1\t\t0.5\tTrue\tn\tt\n", "line 2: column 2 (Count) text \"\"")]
    [InlineData("\t1\t1\t0.5\tTrue\tn\tt\n #\tId\tCount\n", "line 2: column 1 (Id) text \"Id\"")]
    [InlineData("\t1\t1\t0.5\tTrue\tn\tt\n#\n\t1\t2\t0.5\tTrue\tn\tt\n", "line 3: id 1 appears a second time in data table 'Sample'")]
    public void Malformed_row_or_repeated_id_stops_the_table_naming_file_and_line(string text, string expected)
    {
        var manager = NewManager();

        var error = Assert.Throws<DataTableFormatException>(() => manager.AddDataTable<SampleRow>("Sample", string.Empty, AssetName, text));

        Assert.StartsWith($"Data table 'Sample' ('{AssetName}') {expected}", error.Message, StringComparison.Ordinal);
        // The good first row of a broken file must not leave a half-filled table registered.
        Assert.False(manager.HasDataTable<SampleRow>());
    }

    [Fact]
    public void Load_reports_success_with_name_asset_and_user_data_on_a_later_frame()
    {
        var source = new QueuedTextAssetSource(new() { [AssetName] = SampleText });
        var manager = new DataTableManager(source, NullLogger.Instance);
        var userData = new object();
        LoadDataTableSuccessEventArgs? success = null;
        manager.LoadDataTableSuccess += (_, e) => success = e;

        manager.LoadDataTable(typeof(SampleRow), "Sample", string.Empty, AssetName, 100, userData);
        // The source has only queued the request at this point, so a success seen here would mean
        // the manager reported before the text arrived.
        Assert.Null(success);
        source.Complete();

        // The event hands back the same user data object that the caller passed in, which lets a
        // caller match an answer to its request.
        Assert.Equal(("Sample", AssetName, userData), (success?.DataTableName, success?.AssetName, success?.UserData));
        Assert.Equal([(AssetName, 100)], source.Requests);
        Assert.Equal(3, manager.GetRequiredDataTable<SampleRow>().Count);
    }

    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("\tx\n", "line 1: column 1 (Id) text \"x\"")]
    public void Unreadable_or_malformed_file_reports_failure_and_leaves_no_table(string? text, string expected)
    {
        // A null text stands for a missing file: the dictionary stays empty, so the source takes
        // its failure path. The other case loads but fails in parsing, and both must end in the
        // same event.
        var texts = text is null ? new Dictionary<string, string>() : new() { [AssetName] = text };
        var source = new QueuedTextAssetSource(texts);
        var manager = new DataTableManager(source, NullLogger.Instance);
        var userData = new object();
        LoadDataTableFailureEventArgs? failure = null;
        var succeeded = false;
        manager.LoadDataTableFailure += (_, e) => failure = e;
        manager.LoadDataTableSuccess += (_, _) => succeeded = true;

        manager.LoadDataTable(typeof(SampleRow), "Sample", string.Empty, AssetName, 100, userData);
        source.Complete();

        // Success is watched as well, because a manager that raised both events would otherwise
        // pass.
        Assert.False(succeeded);
        Assert.Equal(("Sample", AssetName, userData), (failure?.DataTableName, failure?.AssetName, failure?.UserData));
        Assert.Contains(expected, failure?.ErrorMessage, StringComparison.Ordinal);
        Assert.Null(manager.GetDataTable<SampleRow>());
    }

    [Fact]
    public void Tables_of_one_row_class_are_told_apart_by_their_name_in_the_class()
    {
        var manager = NewManager();
        manager.AddDataTable<SampleRow>("Sample", string.Empty, AssetName, SampleText);
        // Both tables use SampleRow; the second argument, "Event", is what keeps them apart, with
        // the empty string naming the default one.
        manager.AddDataTable<SampleRow>("Sample_Event", "Event", "Assets/Game/DataTables/Sample_Event.txt", "\t1\t1\t1\tTrue\tn\tt");

        Assert.Equal(3, manager.GetRequiredDataTable<SampleRow>().Count);
        Assert.Equal("Sample_Event", manager.GetRequiredDataTable<SampleRow>("Event").DataTableName);
        // The pair of row class and inner name is already taken, so adding it again throws instead
        // of replacing the first table.
        Assert.Throws<InvalidOperationException>(() => manager.AddDataTable<SampleRow>("Sample", string.Empty, AssetName, SampleText));
    }

    [Fact]
    public void Rejects_a_type_that_is_no_row_class()
    {
        // The wrong type is refused by the call itself, before any load, and not through the
        // failure event.
        Assert.Throws<ArgumentException>(() => NewManager().LoadDataTable(typeof(string), "Sample", string.Empty, AssetName, 100, null));
    }

    /// <summary>
    /// The source has no texts, which is enough for tests that pass their text straight to
    /// AddDataTable.
    /// </summary>
    private static DataTableManager NewManager() => new(new QueuedTextAssetSource([]), NullLogger.Instance);
}
