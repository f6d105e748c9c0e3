namespace Sizzleton.Tests.Floor;

/// <summary>The restaurant's storage while the elevator unloads into it: counted as it comes, saved as it ends.</summary>
public sealed class StoreInflowTests
{
    private const int SceneId = 1;

    [Fact]
    public void An_unload_under_way_counts_in_the_storage_as_it_comes_and_is_saved_whole_from_its_start()
    {
        using var game = new PlayThroughGame(save =>
        {
            save.SetMigrateFlag();
            save.SetWorkStationStorage(101, new BigInteger(400));
        });
        var store = game.Restaurant;
        var before = store.Storage;
        game.Tap(game.Elevator.GetManualButton());
        game.RunUntil(() => game.Elevator.State == Elevator.RunningState.Unloading, 60, "the cabin never came home to unload");
        var unload = game.Elevator.Unload!.Value;
        game.Run(unload.Amount.DivideFloat(unload.Speed) / 2);

        // Half way through, the storage holds about half of the cargo, and the save all of it.
        var arrived = store.Storage - before;
        Assert.InRange(arrived.DivideFloat(unload.Amount), 0.3f, 0.7f);
        Assert.Equal(before + unload.Amount, GameEntry.Storage.GetStorePrice(SceneId));

        game.RunUntil(() => game.Elevator.State != Elevator.RunningState.Unloading, 60, "the unload never ended");
        Assert.Null(store.Inflow);
        Assert.Equal(before + unload.Amount, store.Storage);
        Assert.Equal(store.Storage, GameEntry.Storage.GetStorePrice(SceneId));
    }
}
