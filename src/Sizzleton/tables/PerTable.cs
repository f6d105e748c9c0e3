using Sizzleton.Host.Tables;

namespace Sizzleton;

/// <summary>
/// A value worked out once from a loaded table (an index, a sum, a record) and kept while that table is the loaded one:
/// tables never change once loaded, and a host loading its own tables gets values of its own.
/// </summary>
internal sealed class PerTable<TRow, TValue>
    where TRow : class, IDataRow, new()
{
    private readonly Func<IDataTable<TRow>, TValue> build;

    // Replaced as a whole, so a reader on another table never sees a mix of two.
    private Entry? entry;

    public PerTable(Func<IDataTable<TRow>, TValue> build)
    {
        this.build = build;
    }

    public TValue Value
    {
        get
        {
            var table = DataTableExtension.Table<TRow>();
            var cached = entry;
            if (cached is null || !ReferenceEquals(cached.Table, table))
            {
                cached = new Entry(table, build(table));
                entry = cached;
            }

            return cached.Value;
        }
    }

    private sealed record Entry(IDataTable<TRow> Table, TValue Value);
}
