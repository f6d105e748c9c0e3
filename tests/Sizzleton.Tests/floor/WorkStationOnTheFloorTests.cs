/*
 * Starts the whole game, runs it frame by frame to its main procedure and waits for the floor,
 * then taps the first line's coin button and its manual button. Each tap is followed by a wait
 * with a frame limit, because the worker and the burger turn up only in later frames.
 */
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Floor;

/// <summary>The first line as a new player meets it on the floor the game builds, reached by taps through the HUD.</summary>
public sealed class WorkStationOnTheFloorTests
{
    [Fact]
    public void A_new_player_buys_the_first_line_with_a_tap_and_a_tap_on_it_fills_its_cabinet()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>(600);
        var main = (ProcedureMain)game.State!;
        Assert.True(game.Headless.RunUntil(() => main.GameScene?.Ready() == true, 600), "the floor never got ready");
        var first = main.GameScene!.WorkStations[0];
        var unlock = DataTableExtension.Table<DRBurgerUnlock>().GetDataRow(row => row.BurgerTypeId == first.BurgerType)!;
        // The balance is set to exactly the price, so a zero balance after the tap shows that all
        // of it was taken.
        GameEntry.Storage.SetCoinCount(unlock.UnlockCost);
        Assert.True(first.IsLocked());

        game.Headless.Tap(WorkStationProductionTests.WorkStationPath(first, WorkStationTemplate.CoinButtonPath));
        Assert.True(game.Headless.RunUntil(() => first.Employers.Count == 1, 300), "no worker came out");
        Assert.True(GameEntry.Storage.GetCoinCount().IsZero);

        game.Headless.Tap(WorkStationProductionTests.WorkStationPath(first, WorkStationTemplate.ManualButtonPath));
        Assert.True(game.Headless.RunUntil(() => !first.Value.IsZero, 900), "no burger reached the cabinet");
        Assert.Equal(first.CurrentBurgerLevel!.Price, first.Value);
    }
}
