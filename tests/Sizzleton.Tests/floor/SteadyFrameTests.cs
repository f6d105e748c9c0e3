namespace Sizzleton.Tests.Floor;

/// <summary>A floor where nothing changes draws frame after frame without making garbage for the collector to pause on.</summary>
public sealed class SteadyFrameTests
{
    private const int Workers = 6;

    [Fact]
    public void A_steady_frame_of_the_late_floor_and_its_hud_allocates_nothing()
    {
        using var game = new PlayThroughGame(LateFloorAtRest);
        game.Run(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Headless.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.Scene.WorkStations.All(line => !line.IsLocked() && line.Employers.Count == Workers), string.Join(",", game.Scene.WorkStations.Select(l => $"{l.BurgerType}:{l.IsLocked()}:{l.Employers.Count}")));
        Assert.Equal(0, allocated);
    }

    /// <summary>The largest stage with every line open at six workers, the tutorial played and the coins of a long game, but nobody at work.</summary>
    internal static void LateFloorAtRest(PersistentDataComponent save)
    {
        save.SetMigrateFlag();
        Guide.TutorialSave.Played(save);
        save.SetNewRebuildLevel(DRRebuild.MaxRebuild()!.Id);
        save.SetPlayerLevel(40);
        save.SetCoinCount(new BigInteger("123456789012345678901234567890"));
        var scene = save.GetCurrentLevel();
        foreach (var burger in DataTableExtension.Table<DRBurger>().GetAllDataRows().Where(row => row.SceneId == scene))
        {
            var level = Enumerable.Range(1, 1000).First(l => DRBurgerLevel.GetByLevel(l, burger.BurgerType) is not { } row || row.ConcurrentCount >= Workers);
            save.SetBurgerStatus(burger.BurgerType, false);
            save.SetBurgerLevel(burger.BurgerType, level);
        }
    }
}
