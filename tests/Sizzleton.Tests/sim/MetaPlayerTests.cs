/*
 * Sets a player level and burger points directly in storage, lets MetaPlayer act once, and reads
 * the outcome from its Rebuilt event and from storage. The two tests share the same points, so the
 * player level decides whether a rebuild follows. Handlers are attached before Act because the
 * rebuild is reported during that call.
 */
using Sizzleton.Sim;

namespace Sizzleton.Tests.Sim;

/// <summary>The simulator's long game: a rebuild and directors bought through the real pages.</summary>
public sealed class MetaPlayerTests
{
    [Fact]
    public void A_player_at_the_next_stages_level_rebuilds_into_it_and_spends_the_medals_on_directors()
    {
        using var game = new SimGame(frameSeconds: 0.1, seed: 1);
        var storage = GameEntry.Storage;
        var next = GameEntry.DataTable.GetRequiredDataTable<DRRebuild>().GetDataRow(2)!;
        storage.SetPlayerLevel(next.Level);
        storage.SetBurgerPoint(20000);
        var meta = new MetaPlayer();
        var steps = new List<RebuildStep>();
        meta.Rebuilt += steps.Add;

        meta.Act(game, coinsPerMinute: 0);

        // The cast drops any fraction: at a rate of 0.1, 20000 points give 2000 medals.
        var paid = (int)(20000 * DRParam.GetFloat("Rebuild_Medal", 0.1f));
        var step = Assert.Single(steps);
        Assert.Equal((1, 2, paid), (step.FromStage, step.ToStage, step.Medals));
        Assert.Equal(2, storage.GetNewRebuildLevel());
        Assert.True(game.IsPlaying);
        Assert.Equal(1, storage.GetPlayerLevel());
        Assert.All(MetaPlayer.Useful, type => Assert.True(storage.GetDirectorLevel(type) > 0, $"no {type} director was bought"));
        var cheapestLeft = MetaPlayer.Useful.Select(type => DRDirector.GetDirectorInfo(type, storage.GetDirectorLevel(type) + 1)!.Price).Min();
        // Fewer medals must remain than the cheapest next level costs, which shows that buying
        // went on until nothing useful was affordable; the range includes its upper end, hence the
        // minus one.
        Assert.InRange(storage.GetMedalCount(), 0, cheapestLeft - 1);
    }

    [Fact]
    public void Below_the_next_stages_level_the_bot_keeps_playing_the_stage()
    {
        using var game = new SimGame(frameSeconds: 0.1, seed: 1);
        GameEntry.Storage.SetPlayerLevel(12);
        GameEntry.Storage.SetBurgerPoint(20000);
        var meta = new MetaPlayer();
        var rebuilt = 0;
        meta.Rebuilt += _ => rebuilt++;

        meta.Act(game, coinsPerMinute: 0);

        Assert.Equal(0, rebuilt);
        Assert.Equal(1, GameEntry.Storage.GetNewRebuildLevel());
    }
}
