/*
 * Keeps the rows of one table both in a list, in the order added, and in a dictionary by id, so
 * scans follow file order while id lookups need no scan. AddRows fills both, parsing and adding
 * one line before it turns to the next. A bad line throws and the rows before it stay in place, so
 * a table is fit for use only once AddRows has returned.
 */
namespace Sizzleton.Host.Tables;

public sealed class DataTable<T> : DataTableBase, IDataTable<T>
    where T : class, IDataRow, new()
{
    private readonly List<T> rows = [];
    private readonly Dictionary<int, T> rowsById = [];

    public DataTable(string dataTableName, string nameInRowClass)
        : base(dataTableName, nameInRowClass)
    {
        // A live read-only view made once: it shows rows added later without being copied.
        Rows = rows.AsReadOnly();
    }

    public IReadOnlyList<T> Rows { get; }

    public override Type RowType => typeof(T);

    public override int Count => rows.Count;

    public T? MinIdDataRow { get; private set; }

    public T? MaxIdDataRow { get; private set; }

    public T? GetDataRow(int id) => rowsById.GetValueOrDefault(id);

    public T? GetDataRow(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return rows.Find(condition);
    }

    /// <summary>
    /// Passing the state separately lets a caller use a lambda that captures nothing, so no closure
    /// is allocated per call.
    /// </summary>
    public T? GetDataRow<TState>(TState state, Func<T, TState, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        foreach (var row in rows)
        {
            if (condition(row, state))
            {
                return row;
            }
        }

        return null;
    }

    public T[] GetDataRows(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return [.. rows.FindAll(condition)];
    }

    public T[] GetAllDataRows() => [.. rows];

    internal override void AddRows(IReadOnlyList<DataRowLine> lines, string assetName)
    {
        foreach (var line in lines)
        {
            Add(ParseRow(line, assetName), line, assetName);
        }
    }

    private T ParseRow(DataRowLine line, string assetName)
    {
        var row = new T();

        // Any failure of a row class is reported as a data error of this line: a row class may convert a field itself.
        try
        {
            row.ParseDataRow(line.Text);
        }
        catch (Exception exception)
        {
            throw new DataTableFormatException(DataTableName, assetName, line.LineNumber, $"{exception.Message}; row \"{line.Text}\"", exception);
        }

        return row;
    }

    private void Add(T row, DataRowLine line, string assetName)
    {
        // The id is known only after parsing. Testing it before the list is touched keeps a
        // repeated id out of both collections.
        if (!rowsById.TryAdd(row.Id, row))
        {
            throw new DataTableFormatException(DataTableName, assetName, line.LineNumber, $"id {row.Id} appears a second time in data table '{DataTableName}'");
        }

        rows.Add(row);
        // Ids 5, 2, 9 in turn: 5 sets both ends, 2 moves the minimum, 9 the maximum.
        if (MinIdDataRow is null || row.Id < MinIdDataRow.Id)
        {
            MinIdDataRow = row;
        }

        if (MaxIdDataRow is null || row.Id > MaxIdDataRow.Id)
        {
            MaxIdDataRow = row;
        }
    }
}
