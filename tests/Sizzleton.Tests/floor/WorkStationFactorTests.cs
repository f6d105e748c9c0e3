/*
 * Checks two static formulas of WorkStationEmployer, one for making and one for walking. Both read
 * the VIP boost from a Global field, so each case sets it before the call.
 */
namespace Sizzleton.Tests.Floor;

/// <summary>How a VIP's boost, the line manager's skill and the production director speed the workers up.</summary>
public sealed class WorkStationFactorTests
{
    /// <summary>
    /// The test framework builds a new instance for every case, so the tables are installed before
    /// each one.
    /// </summary>
    public WorkStationFactorTests() => ShippedTables.Installed();

    /// <summary>
    /// Boost 2 with skill 1 gives 2 * 2 = 4. The director's 0.1 is added after multiplying: 1 * 2 +
    /// 0.1 = 2.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0, 1f)]
    [InlineData(1.05f, 0, 0, 1f)]
    [InlineData(2f, 0, 0, 2f)]
    [InlineData(1f, 1, 0, 2f)]
    [InlineData(2f, 1, 0, 4f)]
    [InlineData(1f, 1, 1, 2.1f)]
    [InlineData(1f, 6, 0, 1f)]
    public void The_making_factor_starts_from_a_real_vip_boost_is_multiplied_by_a_speed_skill_and_adds_the_director(
        float vip, int skillId, int directorLevel, float expected)
    {
        Global.VipWorkStationSpeed = vip;
        GameEntry.Storage.SetDirectorLevel(DirectorType.Production, directorLevel);

        Assert.Equal(expected, WorkStationEmployer.MakingFactor(Skill(skillId)), 3);
    }

    /// <summary>
    /// The skill is added, not multiplied: skill 6 brings 1, so a boost of 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f)]
    [InlineData(1f, 6, 2f)]
    [InlineData(2f, 6, 3f)]
    [InlineData(1f, 1, 1f)]
    public void Walking_speeds_up_by_half_a_carrying_skill_over_the_level_speed(float vip, int skillId, float factor)
    {
        Global.VipWorkStationSpeed = vip;
        var level = DRBurgerLevel.GetByLevel(1, 101)!;

        Assert.Equal(factor * level.TransSpeed, WorkStationEmployer.MoveSpeed(level, Skill(skillId)), 3);
    }

    /// <summary>
    /// Id 0 stands for no skill and gives null, which both formulas accept.
    /// </summary>
    private static DRSkill? Skill(int id) => id == 0 ? null : DataTableExtension.Table<DRSkill>().GetDataRow(id);
}
