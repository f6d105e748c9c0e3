/*
 * Gives the table tests a row class with an int, float, bool, string and list column. ParseDataRow
 * fills the properties from one line through a single DataRowReader.
 */
using Sizzleton.Host.Tables;

namespace Sizzleton.Host.Tests.Tables;

/// <summary>A row of every column kind, read in column order as the game's rows are.</summary>
public sealed class SampleRow : IDataRow
{
    public int Id { get; private set; }

    public int Count { get; private set; }

    public float Ratio { get; private set; }

    public bool Enabled { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public string[] Tags { get; private set; } = [];

    public void ParseDataRow(string dataRowText)
    {
        var reader = new DataRowReader(DataTableText.SplitColumns(dataRowText));
        // Each read moves the reader on by one column, so these calls must keep the file's column
        // order. The name passed along is the one that format errors report as their field.
        Id = reader.ReadInt(nameof(Id));
        Count = reader.ReadInt(nameof(Count));
        Ratio = reader.ReadFloat(nameof(Ratio));
        Enabled = reader.ReadBool(nameof(Enabled));
        Name = reader.ReadString(nameof(Name));
        Tags = reader.ReadList(nameof(Tags));
    }
}
