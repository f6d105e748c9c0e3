using BenchmarkDotNet.Attributes;
using Sizzleton.Host.Headless;
using Sizzleton.Host.Storage;

namespace Sizzleton.Benchmarks;

/// <summary>
/// One frame of the busiest floor the game can show: every line of the largest rebuild stage unlocked with six
/// workers and a manager each, the elevator run by its manager, every counter open with its queue full and a VIP
/// being served. The frame is the game's own work (input, flow, entities, forms, animation, events) and the draw
/// list it submits, with no window to fill.
/// </summary>
[MemoryDiagnoser]
public class FloorFrameBenchmarks
{
    private const int FramesPerIteration = 300;
    private const int Workers = 6;

    private string dataDirectory = null!;
    private HeadlessHost headless = null!;
    private Store restaurant = null!;
    private DRVip vip = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Directory.CreateTempSubdirectory("sizzleton-floor-bench-").FullName;
        var save = new InMemoryKeyValueStore();
        headless = new HeadlessHost(new Host.Runtime.GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = Path.Combine(dataDirectory, "settings.json"),
            Storage = save,
        });
        GameRoot.Start(headless.Host);
        Require(headless.RunUntil(() => GameEntry.DataTable.HasDataTable<DRVip>(), 600), "the tables never loaded");
        FillSave();
        Require(headless.RunUntil(() => Main is { GameScene: { } scene } && scene.Ready(), 600), "the floor never got ready");

        // The save was written while the first floor was being built; a rebuild-free trip through the change of scene
        // shows the floor the save describes.
        GameEntry.Procedure!.ChangeState<ProcedureChangeScene>();
        Require(headless.RunUntil(() => Main is { GameScene: { } scene } && scene.Ready() && scene.WorkStations.Count == scene.MaxWorkStationCount, 600), "the busy floor never got ready");
        restaurant = Main!.GameScene!.Store!;
        vip = DataTableExtension.Table<DRVip>().GetAllDataRows().First();
        headless.RunFrames(120);
        TopUp();
        var lines = Main.GameScene.WorkStations;
        Require(lines.All(line => !line.IsLocked() && line.Employers.Count == Workers), "a line is locked or short of workers");
        Require(restaurant.TotalCustomerCount == restaurant.RebuildInfo!.MaxCustomer, "the queues are not full");
        Require(GameEntry.Entity.AllLoadedEntities.OfType<Customer>().Any(customer => customer.IsVip), "no VIP came");
        Console.WriteLine($"// floor: {lines.Count} lines, {GameEntry.Entity.EntityCount} entities, {restaurant.TotalCustomerCount} queued");
    }

    /// <summary>Customers who got served and the VIP whose stay ran out are replaced before every iteration.</summary>
    [IterationSetup]
    public void TopUp()
    {
        while (restaurant.TotalCustomerCount < restaurant.RebuildInfo!.MaxCustomer)
        {
            restaurant.ShowCustomer();
        }

        if (!GameEntry.Entity.AllLoadedEntities.OfType<Customer>().Any(customer => customer.IsVip))
        {
            restaurant.ShowVipCustomer(vip);
        }

        headless.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        headless.Host.Shutdown();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => headless.RunFrames(FramesPerIteration);

    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    private static void FillSave()
    {
        var storage = GameEntry.Storage;
        var stage = DRRebuild.MaxRebuild()!;
        storage.SetNewRebuildLevel(stage.Id);
        storage.SetPlayerLevel(40);
        var scene = storage.GetCurrentLevel();
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetAllDataRows().Where(row => row.SceneId == scene))
        {
            var level = Enumerable.Range(1, 1000).First(l => DRBurgerLevel.GetByLevel(l, burger.BurgerType) is not { } row || row.ConcurrentCount >= Workers);
            storage.SetBurgerStatus(burger.BurgerType, false);
            storage.SetBurgerLevel(burger.BurgerType, level);
            storage.SetBurgerManager(burger.BurgerType, new ManagerData { SkillId = 1, SkillType = SkillType.Workstation });
        }

        storage.SetElevatorManager(new ManagerData { SkillId = 21, SkillType = SkillType.Elevator }, scene);
        var counters = Enumerable.Range(1, 1000).Select(DRResturantLevel.GetByLevel).TakeWhile(row => row is not null).MaxBy(row => row!.ServiceNum)!;
        storage.SetResturantLevel(counters.Level, scene);
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException(what);
        }
    }
}
