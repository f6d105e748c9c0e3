/*
 * Checks how a level row, a skill, a VIP factor, a director and a factory upgrade combine into
 * move speed, load speed, capacity and cost, and when the upgrade hint is visible. The constructor
 * installs the shipped tables first, because the tests read their rows from them. Skill picks a
 * row by category and WithValue copies it with a round number, so the table row stays unchanged.
 * The hint test needs a whole elevator and builds one through ElevatorRig.
 */
namespace Sizzleton.Tests.Floor;

public sealed class ElevatorBonusTests
{
    public ElevatorBonusTests()
    {
        ShippedTables.Installed();
    }

    /// <summary>
    /// Level 1 has a base speed of 2. A factor of 1.1 would make 2.2 but 2 is expected, so the
    /// fraction is dropped, while 1.5 gives 3. A moving skill of 2 turns the factor into 1 + 2 × 2
    /// = 5 and the speed into 10.
    /// </summary>
    public static TheoryData<SkillCategory?, float, float, float> MoveCases => new()
    {
        { null, 1f, 0f, 2f },
        { null, 1.1f, 0f, 2f },
        { null, 1.5f, 0f, 3f },
        { SkillCategory.EMovingSpeedup, 1f, 2f, 10f },
        { SkillCategory.ESuckSpeedup, 1f, 2f, 2f },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void Move_speed_adds_twice_a_moving_skill_to_the_vip_factor(SkillCategory? category, float vip, float skillValue, float expected)
    {
        var level = DRElevatorLevel.GetByLevel(1)!;
        Assert.Equal(expected, ElevatorBonus.MoveSpeed(level, Skill(category, skillValue), vip), 3);
    }

    [Fact]
    public void Load_speed_multiplies_a_suck_skill_then_adds_the_transport_director()
    {
        var level = DRElevatorLevel.GetByLevel(1)!;
        var director = DRDirector.GetDirectorInfo(DirectorType.Transportation, 1)!;

        Assert.Equal(new BigInteger(112), ElevatorBonus.LoadSpeed(level, null, 1f, null));
        // The skill value replaces the factor 1 instead of adding to it: 112 × 3 = 336, where 1 +
        // 3 would give 448.
        Assert.Equal(new BigInteger(336), ElevatorBonus.LoadSpeed(level, Skill(SkillCategory.ESuckSpeedup, 3f), 1f, null));
        Assert.Equal(level.LoadSpeed.Multiply(3f + director.Param), ElevatorBonus.LoadSpeed(level, Skill(SkillCategory.ESuckSpeedup, 3f), 1f, director));
        Assert.Equal(new BigInteger(112), ElevatorBonus.LoadSpeed(level, Skill(SkillCategory.ELoadCapacity, 3f), 1f, null));
    }

    [Fact]
    public void Capacity_adds_the_factory_upgrade_and_a_capacity_skill()
    {
        var level = DRElevatorLevel.GetByLevel(1)!;
        var upgrade = DROperation.GetOperation(DROperation.OperationType.Elevator, 3)!;
        var first = DROperation.GetOperation(DROperation.OperationType.Elevator, 1)!;

        Assert.Equal(new BigInteger(450), ElevatorBonus.MaxCapacity(level, first, null, 1f));
        Assert.Equal(level.Storage.Multiply(1f + upgrade.Effect + 0.5f), ElevatorBonus.MaxCapacity(level, upgrade, Skill(SkillCategory.ELoadCapacity, 0.5f), 1f));
        Assert.Equal(new BigInteger(900), ElevatorBonus.MaxCapacity(level, null, null, 2f));
    }

    /// <summary>
    /// A VIP value of 1 means no discount, while 0.2 is taken off 1 and leaves 0.8; the skill then
    /// gives 0.8 - 0.1 = 0.7. ELowerCost counts here and LowerCost does not, so the last case stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 0f, 1f)]
    [InlineData(null, 0.2f, 0f, 0.8f)]
    [InlineData(SkillCategory.ELowerCost, 0.2f, 0.1f, 0.7f)]
    [InlineData(SkillCategory.ELowerCost, 1f, 0.25f, 0.75f)]
    [InlineData(SkillCategory.LowerCost, 1f, 0.25f, 1f)]
    public void Cost_factor_starts_from_the_vip_discount_and_takes_off_a_lower_cost_skill(SkillCategory? category, float vipCost, float skillValue, float expected)
    {
        Assert.Equal(expected, ElevatorBonus.CostFactor(Skill(category, skillValue), vipCost), 4);
    }

    [Fact]
    public void The_hint_shows_exactly_when_the_next_level_is_affordable_and_never_at_the_top_level()
    {
        using var rig = new ElevatorRig(0);
        var price = DRElevatorLevel.GetByLevel(2)!.Price;
        var tips = rig.Tree.Find(ElevatorTemplate.TipsPath)!;

        rig.Elevator.UpdateTips(price - 1L);
        Assert.False(tips.ActiveSelf);
        rig.Elevator.UpdateTips(price);
        Assert.True(tips.ActiveSelf);

        var top = DRElevatorLevel.GetByLevel(1)!.MaxLevel()!;
        GameEntry.Storage.SetElevetorLevel(GameEntry.Storage.GetCurrentLevel(), top.Level);
        // A thousand times the price rules out a lack of money as the reason for the hidden hint.
        rig.Elevator.UpdateTips(top.Price * 1000L);
        Assert.False(tips.ActiveSelf);
    }

    private static DRSkill? Skill(SkillCategory? category, float value)
    {
        if (category is null)
        {
            return null;
        }

        var row = GameEntry.DataTable.GetRequiredDataTable<DRSkill>().GetDataRow(skill => skill.Category == category)!;
        return WithValue(row, value);
    }

    /// <summary>A copy of a table row with another value, so a case can use round numbers.</summary>
    private static DRSkill WithValue(DRSkill row, float value)
    {
        var copy = new DRSkill();
        // The leading tab leaves the first column empty, and the fields must keep this order.
        // Invariant culture writes 0.5 with a point even where the locale uses a comma.
        copy.ParseDataRow($"\t{row.Id}\t{(int)row.Quality}\t{row.Star}\t{(int)row.Type}\t{(int)row.Category}\t{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}\t{row.Desc}\t{row.Icon}\t{row.CDTime}\t{row.Duration}\t{row.Weight}\t{row.Contract}");
        return copy;
    }
}
