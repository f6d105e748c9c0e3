using Sizzleton.Host.Headless;
using Sizzleton.Host.Storage;

namespace Sizzleton.Benchmarks;

/// <summary>
/// The game started headless on the busiest floor it can show: every line of the largest rebuild stage unlocked with
/// six workers, the HUD over it. Manned, every line, the elevator and the restaurant have a manager, every counter is
/// open and its queue full with a VIP being served; at rest nobody works and no amount changes.
/// </summary>
internal sealed class LateGameFloor : IDisposable
{
    private const int Workers = 6;

    private readonly string dataDirectory;
    private readonly bool manned;
    private readonly Store restaurant;
    private readonly DRVip vip;

    public LateGameFloor(bool manned)
    {
        this.manned = manned;
        dataDirectory = Directory.CreateTempSubdirectory("sizzleton-floor-bench-").FullName;
        Headless = new HeadlessHost(new Host.Runtime.GameHostOptions
        {
            Canvas = GameRoot.Canvas,
            ContentRoot = AppContext.BaseDirectory,
            SettingsFilePath = Path.Combine(dataDirectory, "settings.json"),
            Storage = new InMemoryKeyValueStore(),
        });
        GameRoot.Start(Headless.Host);
        Require(Headless.RunUntil(() => GameEntry.DataTable.HasDataTable<DRVip>(), 600), "the tables never loaded");
        FillSave(manned);
        Require(Headless.RunUntil(() => Main is { GameScene: { } scene } && scene.Ready(), 600), "the floor never got ready");

        // The save was written while the first floor was being built; a rebuild-free trip through the change of scene
        // shows the floor the save describes.
        GameEntry.Procedure!.ChangeState<ProcedureChangeScene>();
        Require(Headless.RunUntil(() => Main is { GameScene: { } scene, GameForm: not null } && scene.Ready() && scene.WorkStations.Count == scene.MaxWorkStationCount, 600), "the busy floor never got ready");
        restaurant = Main!.GameScene!.Store!;
        vip = DataTableExtension.Table<DRVip>().GetAllDataRows().First();
        Headless.RunFrames(120);
        TopUp();
        var lines = Main.GameScene.WorkStations;
        Require(lines.All(line => !line.IsLocked() && line.Employers.Count == Workers), "a line is locked or short of workers");
        if (manned)
        {
            Require(restaurant.TotalCustomerCount == restaurant.RebuildInfo!.MaxCustomer, "the queues are not full");
            Require(GameEntry.Entity.AllLoadedEntities.OfType<Customer>().Any(customer => customer.IsVip), "no VIP came");
        }

        Console.WriteLine($"// floor: {lines.Count} lines, {GameEntry.Entity.EntityCount} entities, {restaurant.TotalCustomerCount} queued");
    }

    public HeadlessHost Headless { get; }

    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    /// <summary>On the manned floor, customers who got served and the VIP whose stay ran out are replaced.</summary>
    public void TopUp()
    {
        if (!manned)
        {
            return;
        }

        // A counter without its waiter takes no customer; the setup then reports the queues short rather than waiting on.
        for (var tries = 0; restaurant.TotalCustomerCount < restaurant.RebuildInfo!.MaxCustomer && tries < restaurant.RebuildInfo.MaxCustomer; tries++)
        {
            restaurant.ShowCustomer();
        }

        if (!GameEntry.Entity.AllLoadedEntities.OfType<Customer>().Any(customer => customer.IsVip))
        {
            restaurant.ShowVipCustomer(vip);
        }

        Headless.RunFrames(2);
    }

    public void Dispose()
    {
        Headless.Host.Shutdown();
        Directory.Delete(dataDirectory, recursive: true);
    }

    private static void FillSave(bool manned)
    {
        var storage = GameEntry.Storage;

        // Coins in a save without the flag would read as an earlier version's save, which starts afresh; the tutorial,
        // which opens the counters, is long played.
        storage.SetMigrateFlag();
        storage.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);
        var stage = DRRebuild.MaxRebuild()!;
        storage.SetNewRebuildLevel(stage.Id);
        storage.SetPlayerLevel(40);
        storage.SetCoinCount(new BigInteger("123456789012345678901234567890"));
        var scene = storage.GetCurrentLevel();
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetAllDataRows().Where(row => row.SceneId == scene))
        {
            var level = Enumerable.Range(1, 1000).First(l => DRBurgerLevel.GetByLevel(l, burger.BurgerType) is not { } row || row.ConcurrentCount >= Workers);
            storage.SetBurgerStatus(burger.BurgerType, false);
            storage.SetBurgerLevel(burger.BurgerType, level);
            if (manned)
            {
                storage.SetBurgerManager(burger.BurgerType, new ManagerData { SkillId = 1, SkillType = SkillType.Workstation });
            }
        }

        if (manned)
        {
            storage.SetElevatorManager(new ManagerData { SkillId = 21, SkillType = SkillType.Elevator }, scene);
            storage.SetStoreManager(new ManagerData { SkillId = 41, SkillType = SkillType.Store }, scene);
        }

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
