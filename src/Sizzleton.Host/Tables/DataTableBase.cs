namespace Sizzleton.Host.Tables;

/// <summary>What the table service knows of a table without knowing its row class.</summary>
public abstract class DataTableBase
{
    protected DataTableBase(string dataTableName, string nameInRowClass)
    {
        DataTableName = dataTableName;
        NameInRowClass = nameInRowClass;
    }

    /// <summary>The table name, suffix included.</summary>
    public string DataTableName { get; }

    /// <summary>The suffix that tells this table from others of the same row class; empty when there is none.</summary>
    public string NameInRowClass { get; }

    public abstract Type RowType { get; }

    public abstract int Count { get; }

    /// <summary>Parses every row line; a malformed row or a repeated id throws and leaves the table unusable.</summary>
    internal abstract void AddRows(IReadOnlyList<DataRowLine> lines, string assetName);
}
