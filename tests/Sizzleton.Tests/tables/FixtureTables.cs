using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;
using Sizzleton.Host.Tables;

namespace Sizzleton.Tests.Tables;

/// <summary>
/// Makes a test's own game services current, with small tables written in the tests as its data tables, one row per
/// string.
/// </summary>
internal sealed class FixtureTables
{
    public FixtureTables(int seed = 7)
    {
        Services.DataTable = Manager;
        Services.Random = new SeededRandomSource(seed);
        Services.Storage = Storage;
    }

    public GameServices Services { get; } = new TestServices().Services;

    /// <summary>A fresh save, so the lookups that read progress start from a new player.</summary>
    public PersistentDataComponent Storage { get; } = new(new InMemoryKeyValueStore(), NullLogger.Instance);

    public DataTableManager Manager { get; } = new(NullLogger.Instance);

    /// <summary>Each row lists its columns from column 1, tab-separated; the empty column 0 is added here.</summary>
    public FixtureTables Add<T>(string name, params string[] rows)
        where T : class, IDataRow, new()
    {
        Manager.AddDataTable<T>(name, string.Empty, AssetUtility.GetDataTableAsset(name), string.Concat(rows.Select(row => "\t" + row + "\n")));
        return this;
    }
}
