namespace Sizzleton;

/// <summary>
/// The share of a level's price the player pays: a running VIP discount and the station's lower-cost skill take
/// off theirs. The floor's upgrade hints and the level-up panel price levels the same way.
/// </summary>
public static class LevelUpCost
{
    /// <param name="skill">The station's running manager skill, or none.</param>
    /// <param name="costCategory">The skill category that lowers this kind of station's costs.</param>
    /// <param name="vipCost">The running VIP discount as a fraction, 1 while none runs.</param>
    public static float Factor(DRSkill? skill, SkillCategory costCategory, float vipCost)
    {
        var factor = vipCost < 1f ? 1f - vipCost : 1f;
        if (skill is not null && skill.Category == costCategory)
        {
            factor -= skill.SkillValue;
        }

        return factor;
    }
}
