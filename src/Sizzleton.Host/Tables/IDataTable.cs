namespace Sizzleton.Host.Tables;

/// <summary>
/// The loaded rows of one table. Only the lookup by id is keyed; the lookups by condition walk the rows in file
/// order on every call.
/// </summary>
public interface IDataTable<T>
    where T : class, IDataRow
{
    /// <summary>The table name the rows were loaded under, suffix included ("Burger", "Burger_Event").</summary>
    string DataTableName { get; }

    int Count { get; }

    T? MinIdDataRow { get; }

    T? MaxIdDataRow { get; }

    T? GetDataRow(int id);

    /// <summary>The first row in file order for which <paramref name="condition"/> holds.</summary>
    T? GetDataRow(Predicate<T> condition);

    /// <summary>
    /// As <see cref="GetDataRow(Predicate{T})"/>, with what the condition compares against passed in rather than
    /// captured, so that a lookup made every frame with a static condition allocates nothing.
    /// </summary>
    T? GetDataRow<TState>(TState state, Func<T, TState, bool> condition);

    /// <summary>Every row for which <paramref name="condition"/> holds, in file order.</summary>
    T[] GetDataRows(Predicate<T> condition);

    /// <summary>Every row in file order.</summary>
    T[] GetAllDataRows();

    /// <summary>Every row in file order, read in place: a walk made at every draw copies nothing.</summary>
    IReadOnlyList<T> Rows { get; }
}
