using Sizzleton.Tests.Tables;

namespace Sizzleton.Tests.Managers;

/// <summary>
/// Each skill category changes its own station value and no other: a speed multiplies the base, a walk or a move
/// adds its share, a capacity or price adds its value, a saving takes it off the cost factor.
/// </summary>
public sealed class SkillEffectTests
{
    // Every factor of the floor that a skill may change, with the category that changes it and the Part's rule
    // with (b, v) and without (b) the skill; b is the VIP start (2 when a VIP speed of 2 runs, else 1), a saving's
    // base is 1 as no VIP discount runs.
    private static readonly (SkillCategory Category, Func<DRSkill?, float, float> Factor, Func<float, float, float> With, Func<float, float> Without)[] Effects =
    [
        (SkillCategory.MakingSpeedup, (s, vip) => WorkStationBonus.MakingFactor(s, vip, null), (b, v) => b * v, b => b),
        (SkillCategory.TransSpeedup, WorkStationBonus.MoveFactor, (b, v) => b + (0.5f * v), b => b),
        (SkillCategory.LowerCost, (s, _) => LevelUpCost.Factor(s, SkillCategory.LowerCost, 1f), (_, v) => 1f - v, _ => 1f),
        (SkillCategory.PriceUp, (s, vip) => WorkStationBonus.PriceFactor(null, s, vip), (b, v) => b + v, b => b),
        (SkillCategory.EMovingSpeedup, ElevatorBonus.MoveFactor, (b, v) => b + (2f * v), b => b),
        (SkillCategory.ESuckSpeedup, (s, vip) => ElevatorBonus.LoadFactor(s, vip, null), (b, v) => b * v, b => b),
        (SkillCategory.ELowerCost, (s, _) => ElevatorBonus.CostFactor(s, 1f), (_, v) => 1f - v, _ => 1f),
        (SkillCategory.ELoadCapacity, (s, vip) => ElevatorBonus.StorageFactor(null, s, vip), (b, v) => b + v, b => b),
        (SkillCategory.SEfficiency, (s, vip) => StoreBonus.OrderFactor(s, vip, null), (b, v) => b * v, b => b),
        (SkillCategory.SLoadCapacity, (s, vip) => StoreBonus.LoadCapacityFactor(null, s, vip), (b, v) => b + v, b => b),
        (SkillCategory.SMovingSpeedup, StoreBonus.MoveFactor, (b, v) => b + (0.25f * v), b => b),
        (SkillCategory.SLowerCost, (s, _) => LevelUpCost.Factor(s, SkillCategory.SLowerCost, 1f), (_, v) => 1f - v, _ => 1f),
    ];

    public SkillEffectTests()
    {
        var rows = Effects.Select((effect, i) => $"{i + 1}\t1\t1\t{(int)effect.Category / 10}\t{(int)effect.Category}\t{Value(effect.Category)}\tD\tI\t600\t30\t10\t1");
        new FixtureTables().Add<DRSkill>("Skill", rows.ToArray());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_skill_changes_the_value_of_its_category_only(float vip)
    {
        var b = vip > 1.1f ? vip : 1f;
        foreach (var (category, factor, with, without) in Effects)
        {
            Assert.Equal(without(b), factor(null, vip), 4);
            for (var id = 1; id <= Effects.Length; id++)
            {
                var skill = DataTableExtension.Table<DRSkill>().GetDataRow(id)!;
                var expected = skill.Category == category ? with(b, float.Parse(Value(category), System.Globalization.CultureInfo.InvariantCulture)) : without(b);
                Assert.True(Math.Abs(expected - factor(skill, vip)) < 1e-4, $"{category} under a {skill.Category} skill at VIP {vip}: {factor(skill, vip)}, not {expected}");
            }
        }
    }

    private static string Value(SkillCategory category) => category is SkillCategory.LowerCost or SkillCategory.ELowerCost or SkillCategory.SLowerCost ? "0.3" : "3";
}
