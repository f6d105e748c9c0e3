/*
 * Compares the line, elevator and restaurant kinds with values written out in the test attributes.
 * One theory checks the fixed values a kind holds; the other asks Concerns about every
 * SkillCategory and every VipSkillType, so a wrong yes fails as surely as a wrong no. Both look
 * their kind up by name in StationKind.All and need no running game.
 */
namespace Sizzleton.Tests.Floor;

/// <summary>Each kind of station carries the differences that the level-up panel, the floor and the managers read from it.</summary>
public sealed class StationKindTests
{
    [Theory]
    [InlineData("line", SkillCategory.LowerCost, BackgroundEventType.BLevelupFormClosed, "Boots_Line_Diamond", DRVip.VipSkillType.WorkstationSpeed, DROperation.OperationType.Worker, DirectorType.Production)]
    [InlineData("elevator", SkillCategory.ELowerCost, BackgroundEventType.ELevelupFormClosed, "Boots_RL_Diamond", DRVip.VipSkillType.ElevatorSpeed, DROperation.OperationType.Elevator, DirectorType.Transportation)]
    [InlineData("restaurant", SkillCategory.SLowerCost, BackgroundEventType.RLevelupFormClosed, "Boots_RL_Diamond", DRVip.VipSkillType.CustomerSpeed, DROperation.OperationType.Waiter, DirectorType.Lobby)]
    public void Each_kind_names_its_cost_skill_notices_reward_vip_upgrade_and_director(
        string name,
        SkillCategory cost,
        BackgroundEventType closed,
        string diamonds,
        DRVip.VipSkillType vip,
        DROperation.OperationType operation,
        DirectorType director)
    {
        // Assert.Single fails on a second kind of the same name as well as on a missing one.
        var kind = Assert.Single(StationKind.All, kind => kind.Name == name);

        Assert.Equal(
            (cost, closed, diamonds, vip, operation, director),
            (kind.Bonus.Cost, kind.ClosedEventType, kind.DiamondParamKey, kind.VipKind, kind.Operation, kind.Bonus.Director));
    }

    [Theory]
    [InlineData("line", SkillCategory.PriceUp, SkillCategory.MakingSpeedup, SkillCategory.TransSpeedup)]
    [InlineData("elevator", SkillCategory.ELoadCapacity, SkillCategory.ESuckSpeedup, SkillCategory.EMovingSpeedup)]
    [InlineData("restaurant", SkillCategory.SLoadCapacity, SkillCategory.SEfficiency, SkillCategory.SMovingSpeedup)]
    public void A_kind_answers_its_own_skills_every_kinds_cost_skill_its_own_vip_and_the_shared_vips(string name, params SkillCategory[] own)
    {
        var kind = Assert.Single(StationKind.All, kind => kind.Name == name);
        // Order counts in the inline skills: value, speed, move.
        Assert.Equal(own, [kind.Bonus.Value, kind.Bonus.Speed, kind.Bonus.Move]);

        // A kind also answers the cost skills of the other two: the line says yes to SLowerCost
        // but no to SEfficiency.
        SkillCategory[] costs = [SkillCategory.LowerCost, SkillCategory.ELowerCost, SkillCategory.SLowerCost];
        foreach (var category in Enum.GetValues<SkillCategory>())
        {
            Assert.True(kind.Concerns(category) == (own.Contains(category) || costs.Contains(category)), $"the {name} and {category}");
        }

        foreach (var type in Enum.GetValues<DRVip.VipSkillType>())
        {
            // AllSpeed and LowerCost concern all three; of the other types just the kind's own
            // does, so ElevatorSpeed is true for the elevator and false for the line.
            var expected = type is DRVip.VipSkillType.AllSpeed or DRVip.VipSkillType.LowerCost || type == kind.VipKind;
            Assert.True(kind.Concerns(type) == expected, $"the {name} and the VIP's {type}");
        }
    }
}
