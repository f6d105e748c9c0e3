using Sizzleton.Host.Storage;
using Sizzleton.Tests.Flow;
using Sizzleton.Tests.Guide;

namespace Sizzleton.Tests.Floor;

/// <summary>
/// The game started headless and played into the main state, with the floor the game built taken away so a test
/// shows exactly the lines it looks at, over a save that outlives the game for restarts.
/// </summary>
internal sealed class WorkStationFixture : IDisposable
{
    private StartedGame game;

    public WorkStationFixture(InMemoryKeyValueStore? store = null, Action<PersistentDataComponent>? beforeShow = null)
    {
        Store = store ?? PlayedSave();
        game = Start(Store);
        beforeShow?.Invoke(GameEntry.Storage);
    }

    public InMemoryKeyValueStore Store { get; }

    public StartedGame Game => game;

    public Host.Headless.HeadlessHost Headless => game.Headless;

    /// <summary>Shows line <paramref name="index"/> making <paramref name="burgerType"/> and waits until it has built itself.</summary>
    public WorkStation ShowStation(int index, int burgerType)
    {
        var id = EntityExtension.GenerateSerialId();
        EntityExtension.ShowEntity(
            typeof(WorkStation),
            EntityExtension.BackgroundGroup,
            0,
            new WorkStationData(id, ChildEntityData.NoParent, string.Empty) { Index = index, BurgerType = burgerType });
        Assert.True(Headless.RunUntil(() => GameEntry.Entity.GetEntity(id) is WorkStation station && station.Ready(), 120), "the line never got ready");
        return (WorkStation)GameEntry.Entity.GetEntity(id)!;
    }

    /// <summary>An unlocked line, from a save that has it open at that level.</summary>
    public WorkStation ShowUnlockedStation(int index, int burgerType, int level = 1)
    {
        GameEntry.Storage.SetBurgerStatus(burgerType, false);
        GameEntry.Storage.SetBurgerLevel(burgerType, level);
        return ShowStation(index, burgerType);
    }

    /// <summary>Runs frames for that much game time.</summary>
    public void Run(double seconds) => Headless.RunFrames((int)Math.Ceiling(seconds / Headless.FrameSeconds));

    /// <summary>The game closed and started again on the same save.</summary>
    public void Restart()
    {
        Headless.RunFrames(1);
        game.Dispose();
        game = Start(Store);
    }

    public void Dispose() => game.Dispose();

    private static InMemoryKeyValueStore PlayedSave()
    {
        var store = new InMemoryKeyValueStore();
        TutorialSave.Played(store);
        return store;
    }

    private static StartedGame Start(InMemoryKeyValueStore store)
    {
        var started = new StartedGame(storage: store);
        started.RunUntilState<ProcedureMain>(600);
        started.Headless.RunFrames(3);
        GameEntry.Entity.HideAllLoadingEntities();
        GameEntry.Entity.HideAllLoadedEntities();
        return started;
    }
}
