using BenchmarkDotNet.Attributes;
using Sizzleton.Host.Tables;

namespace Sizzleton.Benchmarks;

/// <summary>Start-up loads every table once; these measure all 24 together.</summary>
[MemoryDiagnoser]
public class TableLoadBenchmarks
{
    private TableTextAssets texts = null!;

    [GlobalSetup]
    public void Setup()
    {
        var contents = TableContent.TableNames
            .Select(AssetUtility.GetDataTableAsset)
            .ToDictionary(path => path, path => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, path)));
        texts = new TableTextAssets(contents);
    }

    /// <summary>Parsing and indexing alone, from texts already in memory.</summary>
    [Benchmark]
    public DataTableManager ParseAllTables() => TableContent.LoadAll(texts, () => { });

    /// <summary>What start-up pays: reading the files through the resource manager, then parsing.</summary>
    [Benchmark]
    public DataTableManager LoadAllTablesFromContent()
    {
        var resources = TableContent.NewResources();
        return TableContent.LoadAll(resources, resources.Update);
    }
}
