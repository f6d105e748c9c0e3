/*
 * Checks RebuildLadder by itself on four small fixture stages, without a running game. The
 * constructor loads the stages from tab-separated rows, and each test builds ladders from them
 * with a current stage, a player level and a required level.
 */
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Progression;

public sealed class RebuildLadderTests
{
    private readonly DRRebuild[] stages;

    public RebuildLadderTests()
    {
        var tables = new FixtureTables().Add<DRRebuild>(
            "Rebuild",
            "1\t1\t1\t0\t5\t6\tIcon1\tName1\tFloor\tWall\tFactory",
            "2\t15\t3\t0\t6\t9\tIcon2\tName2\tFloor\tWall\tFactory",
            "3\t25\t8\t0\t7\t12\tIcon3\tName3\tFloor\tWall\tFactory",
            "4\t30\t20\t0\t8\t15\tIcon4\tName4\tFloor\tWall\tFactory");
        stages = tables.Manager.GetDataTable<DRRebuild>()!.GetAllDataRows();
    }

    /// <summary>Which pages (by stage id) offer the rebuild, and where a rebuild leads.</summary>
    [Theory]
    [InlineData(1, 16, 10, new[] { 2 }, 2)]
    [InlineData(1, 12, 10, new int[0], 1)]
    [InlineData(1, 9, 10, new int[0], 1)]
    [InlineData(3, 26, 10, new[] { 3 }, 3)]
    [InlineData(3, 31, 10, new[] { 4 }, 4)]
    [InlineData(4, 60, 10, new[] { 4 }, 4)]
    [InlineData(4, 9, 10, new int[0], 4)]
    public void The_rebuild_is_offered_on_the_pages_the_player_level_reaches(int current, int playerLevel, int required, int[] offered, int destination)
    {
        // The stages need levels 1, 15, 25 and 30. From stage 1, level 16 reaches stage 2, while
        // 12 passes the required 10 but no further stage. From stage 3, level 26 offers stage 3
        // again because 30 is not reached.
        var ladder = new RebuildLadder(stages, current, playerLevel, required);

        Assert.Equal(offered, stages.Where(ladder.OffersRebuildOn).Select(stage => stage.Id));
        Assert.Equal(destination, ladder.DestinationId);
        // OpeningIndex is a position in the array, not an id, and points at the destination even
        // when no page offers a rebuild.
        Assert.Equal(destination, stages[ladder.OpeningIndex].Id);
    }

    [Fact]
    public void The_next_stage_is_the_first_above_the_current_one_and_the_previous_the_last_below_or_the_first()
    {
        var first = new RebuildLadder(stages, 1, 1, 10);
        var third = new RebuildLadder(stages, 3, 1, 10);
        var last = new RebuildLadder(stages, 4, 1, 10);

        Assert.Equal((2, 1), (first.Next!.Id, first.Previous!.Id));
        Assert.Equal((4, 2), (third.Next!.Id, third.Previous!.Id));
        Assert.Null(last.Next);
    }
}
