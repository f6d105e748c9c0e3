using Microsoft.Extensions.Logging;
using Sizzleton.Host.Logging;
using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Managers;

public sealed class SkillDrawTests
{
    private readonly MemoryLog log = new();

    public SkillDrawTests()
    {
        // Common pool: weights 5, 5, 60, 60 (sum 130, step 130 / 13 = 10); advanced pool: weights 3, 4, 5 (sum 12,
        // below 13, so step 0); no epic skills.
        new FixtureTables().Add<DRSkill>(
            "Skill",
            "1\t1\t1\t1\t11\t2\tDesc\tIcon\t600\t30\t5\t1",
            "2\t2\t3\t1\t12\t2\tDesc\tIcon\t600\t30\t3\t1",
            "3\t1\t1\t1\t14\t0.1\tDesc\tIcon\t600\t30\t5\t1",
            "4\t2\t3\t2\t21\t2\tDesc\tIcon\t600\t30\t4\t1",
            "5\t1\t1\t2\t22\t2\tDesc\tIcon\t600\t30\t60\t1",
            "6\t2\t3\t3\t31\t2\tDesc\tIcon\t600\t30\t5\t1",
            "7\t1\t1\t3\t32\t0.5\tDesc\tIcon\t600\t30\t60\t1").Services.Logger = log;
    }

    // Common pool in table order: ids 1, 3, 5, 7 with weights 5, 5, 60, 60 (5, 10 and 70 before rows 1 to 3); step 10.
    [Theory]
    [InlineData(3, 1)] // k = 0, F = 0: 5 >= 3 at row 0
    [InlineData(5, 1)] // k = 0: 5 >= 5
    [InlineData(9, 3)] // k = 0: 5 < 9, 10 >= 9 at row 1
    [InlineData(11, 5)] // k = 1, F = 5: walk from row 1 for 6: 5 < 6, 65 >= 6 at row 2
    [InlineData(29, 5)] // k = 2, F = 10: 60 >= 19 at row 2
    [InlineData(39, 7)] // k = 3, F = 70 > 39: row 3 at once, where a plain cumulative pick gives row 2
    [InlineData(40, 1)] // k = 4 is past the last row: the pool's first row
    [InlineData(129, 1)]
    public void The_walk_starts_at_the_estimated_row(int draw, int expectedId)
    {
        GameEntry.Services.Random = new ScriptedRandomSource([draw]);

        var pick = Assert.Single(ManagerData.GetRandomSkillsByStar("1,1"));

        Assert.Equal(expectedId, pick.Id);
    }

    // Advanced pool: ids 2, 4, 6 with weights 3, 4, 5; sum 12 < 13, so an ordinary cumulative pick from row 0.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 2)] // 3 >= 3
    [InlineData(4, 4)] // 3 < 4, 7 >= 4
    [InlineData(8, 6)] // 7 < 8, 12 >= 8
    [InlineData(11, 6)]
    public void Below_thirteen_the_walk_starts_at_the_first_row(int draw, int expectedId)
    {
        GameEntry.Services.Random = new ScriptedRandomSource([draw]);

        Assert.Equal(expectedId, Assert.Single(ManagerData.GetRandomSkillsByStar("2,1")).Id);
    }

    [Fact]
    public void Requests_are_drawn_in_order_from_their_own_pools()
    {
        var random = new ScriptedRandomSource([5, 9, 4, 0, 0, 0, 99]);
        GameEntry.Services.Random = random;

        var twoCommonOneAdvanced = ManagerData.GetRandomSkillsByStar("1,2;2,1").Select(skill => skill.Id);
        var advancedOrEpic = ManagerData.GetRandomSkillsByStar([new DrawCondition(4, 1)]).Select(skill => skill.Id);
        var wholeTable = ManagerData.GetRandomSkillsByStar("0,3").Select(skill => skill.Id);

        Assert.Equal([1, 3, 4], twoCommonOneAdvanced);
        Assert.Equal([2], advancedOrEpic);
        Assert.Equal(3, wholeTable.Count());
        // The pools' total weights: common 130, advanced 12, advanced and epic 12, all 142.
        Assert.Equal(["[0,130)", "[0,130)", "[0,12)", "[0,12)", "[0,142)", "[0,142)", "[0,142)"], random.Asked);
    }

    [Fact]
    public void An_empty_pool_adds_nothing_and_says_why()
    {
        GameEntry.Services.Random = new ScriptedRandomSource([5]);

        var picks = ManagerData.GetRandomSkillsByStar("3,2;1,1");

        Assert.Equal([1], picks.Select(skill => skill.Id));
        Assert.Contains(log.Messages(LogLevel.Warning), message => message.Contains("'3,2'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1,2", 1, 2)]
    [InlineData(" 4 , 3 ", 4, 3)]
    [InlineData("1,2,3", 0, 0)]
    [InlineData("7", 0, 0)]
    [InlineData("a,1", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_condition_is_a_quality_and_a_count(string text, int quality, int count)
    {
        var condition = new DrawCondition(text);

        Assert.Equal((quality, count), (condition.Quality, condition.Count));
    }

    [Fact]
    public void A_list_splits_at_semicolons_and_writes_back_the_same()
    {
        var list = DrawCondition.ParseCondition("1,2;2,1");

        Assert.Equal([new DrawCondition(1, 2), new DrawCondition(2, 1)], list);
        Assert.Equal("1,2;2,1", string.Join(";", list));
    }
}
