using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>How a manager's skill is shown wherever a manager appears: its quality's colours and its description's number.</summary>
public static class ManagerSkillLook
{
    public static Color BorderColor(SkillQuality quality) => UIExtension.ParseHtmlColor(quality switch
    {
        SkillQuality.Advanced => "#485EE7",
        SkillQuality.Epic => "#C832FF",
        _ => "#8790AB",
    });

    public static Color HeadBackColor(SkillQuality quality) => UIExtension.ParseHtmlColor(quality switch
    {
        SkillQuality.Advanced => "#181F4E",
        SkillQuality.Epic => "#3B0F41",
        _ => "#3C4046",
    });

    /// <summary>
    /// The number the skill's description shows: multipliers and speeds as their whole part, shares of a price or a
    /// capacity in percent, rounded half to even.
    /// </summary>
    public static int DescriptionParameter(DRSkill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return skill.Category switch
        {
            SkillCategory.LowerCost or SkillCategory.PriceUp or SkillCategory.ELowerCost or SkillCategory.ELoadCapacity
                or SkillCategory.SLoadCapacity or SkillCategory.SLowerCost =>
                (int)Math.Round((decimal)skill.SkillValue * 100m, MidpointRounding.ToEven),
            _ => (int)skill.SkillValue,
        };
    }
}
