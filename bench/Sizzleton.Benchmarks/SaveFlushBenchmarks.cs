using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;

namespace Sizzleton.Benchmarks;

/// <summary>
/// The desktop save's end of a frame on the floor: a few entries changed (a count, a volume, an amount) and committed
/// to the database in one transaction.
/// </summary>
[MemoryDiagnoser]
public class SaveFlushBenchmarks
{
    private readonly BigInteger coins = new("123456789012345678901234567890");
    private string dataDirectory = null!;
    private SqliteKeyValueStore store = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Directory.CreateTempSubdirectory("sizzleton-flush-bench-").FullName;
        store = new SqliteKeyValueStore(dataDirectory, NullLogger.Instance);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void Flush()
    {
        frame++;
        store.SetInt("Stats_BurgersSold", frame);
        store.SetFloat("Volume", frame % 100 / 100f);
        store.SetText("SZ_CoinCount", coins);
        store.Flush();
    }
}
