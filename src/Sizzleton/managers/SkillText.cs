namespace Sizzleton;

/// <summary>How a skill's strength and station kind are put into words wherever a skill is described.</summary>
public static class SkillText
{
    /// <summary>
    /// The description's one integer: the value itself for a multiplier or speed, cut to an integer; the value as a
    /// percentage for a saving or an addition, rounded halves to even.
    /// </summary>
    public static int DescriptionParameter(DRSkill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return skill.Category switch
        {
            SkillCategory.MakingSpeedup or SkillCategory.TransSpeedup or SkillCategory.EMovingSpeedup or SkillCategory.ESuckSpeedup
                or SkillCategory.SEfficiency or SkillCategory.SMovingSpeedup or SkillCategory.SCustomerInterval => (int)skill.SkillValue,
            _ => (int)Math.Round(skill.SkillValue * 100d, MidpointRounding.ToEven),
        };
    }

    /// <summary>The term naming the kind of station; anything but a line or the elevator is the restaurant.</summary>
    public static string KindTerm(SkillType type) => type switch
    {
        SkillType.Workstation => "Product_Manager",
        SkillType.Elevator => "Elevator_Manager",
        _ => "Lobby_Manager",
    };
}
