namespace Sizzleton;

/// <summary>
/// The three ways the floor's factors combine a VIP's speed-up with a station's skill, director and upgrade; each
/// station's bonus class names which skill category and director feeds which rule.
/// </summary>
public static class BonusFactor
{
    /// <summary>A VIP's multiplier counts only once it is clearly above no effect.</summary>
    public const float VipThreshold = 1.1f;

    public static float Start(float vipSpeed) => vipSpeed > VipThreshold ? vipSpeed : 1f;

    /// <summary>The factory upgrade's effect and a skill of the category both add to the start.</summary>
    public static float UpgradePlusSkill(float vipSpeed, DROperation? operation, DRSkill? skill, SkillCategory category)
    {
        var factor = Start(vipSpeed);
        if (operation is { Effect: > 0f })
        {
            factor += operation.Effect;
        }

        if (skill?.Category == category)
        {
            factor += skill.SkillValue;
        }

        return factor;
    }

    /// <summary>A skill of the category multiplies the start; the director's bonus then adds.</summary>
    public static float SkillTimesPlusDirector(float vipSpeed, DRSkill? skill, SkillCategory category, DRDirector? director)
    {
        var factor = Start(vipSpeed);
        if (skill?.Category == category)
        {
            factor *= skill.SkillValue;
        }

        if (director is not null)
        {
            factor += director.Param;
        }

        return factor;
    }

    /// <summary>A skill of the category adds a given share of its value.</summary>
    public static float SkillShare(float vipSpeed, DRSkill? skill, SkillCategory category, float share)
    {
        var factor = Start(vipSpeed);
        if (skill?.Category == category)
        {
            factor += skill.SkillValue * share;
        }

        return factor;
    }
}
