using BenchmarkDotNet.Attributes;
using Sizzleton;

namespace Sizzleton.Benchmarks;

/// <summary>Level records are computed afresh on every call, scanning their source tables each time.</summary>
[MemoryDiagnoser]
public class LevelRecordBenchmarks
{
    [Params(1, 400, 800)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var resources = TableContent.NewResources();
        GameEntry.DataTable = TableContent.LoadAll(resources, resources.Update);
    }

    [Benchmark]
    public DRBurgerLevel? BurgerGetByLevel() => DRBurgerLevel.GetByLevel(Level, 101);

    [Benchmark]
    public DRElevatorLevel? ElevatorGetByLevel() => DRElevatorLevel.GetByLevel(Level);

    [Benchmark]
    public DRResturantLevel? ResturantGetByLevel() => DRResturantLevel.GetByLevel(Level);

    [Benchmark]
    public int BurgerPointsToLevel() => DRBurgerLevel.PointsByLevel(0, Level, 101);
}
