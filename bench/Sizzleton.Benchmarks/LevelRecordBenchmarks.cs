/*
 * Times static level lookups at a low, a middle and a high level, to show how their cost grows
 * with the level asked for. Setup loads the real tables and installs them before anything is
 * measured, since the lookups are handed no tables themselves.
 */
using BenchmarkDotNet.Attributes;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Storage;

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
        var services = GameRoot.CreateServices(new HeadlessHost(new GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            SettingsFilePath = Path.Combine(Path.GetTempPath(), "sizzleton-bench-settings.json"),
            Storage = new InMemoryKeyValueStore(),
        }).Host);
        // The resource manager's Update is passed as the step that completes the requested loads;
        // LoadAll throws if a table is still missing afterwards.
        services.DataTable = TableContent.LoadAll(resources, resources.Update);
        // Comes after the tables are assigned, so the services made current already carry them.
        services.MakeCurrent();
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
