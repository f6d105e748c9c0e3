namespace Sizzleton.Host.Tables;

/// <summary>
/// One row of a data table, filled once from its line of the table file and read-only afterwards.
/// Row classes need a parameterless constructor so the table service can create one per line.
/// </summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Fills every field from one row line; throws <see cref="DataRowFormatException"/> on malformed data.</summary>
    void ParseDataRow(string dataRowText);
}
