namespace Sizzleton;

/// <summary>
/// How a VIP's speed-up, the line manager's skill, the production director and the worker upgrade scale a line
/// level's price, making speed and walking speed; the workers and the level-up panel both read them here.
/// </summary>
public static class WorkStationBonus
{
    /// <summary>A VIP's line multiplier counts only once it is clearly above no effect.</summary>
    private const float VipThreshold = 1.1f;

    /// <summary>A walking speed-up skill counts half its value.</summary>
    private const float TransSkillShare = 0.5f;

    public static float StartFactor(float vipWorkStationSpeed) => vipWorkStationSpeed > VipThreshold ? vipWorkStationSpeed : 1f;

    /// <summary>The burger's worth over the level's price: the worker upgrade and a price skill add to it.</summary>
    public static float PriceFactor(DROperation? operation, DRSkill? skill, float vipWorkStationSpeed)
    {
        var factor = StartFactor(vipWorkStationSpeed);
        if (operation is { Effect: > 0f })
        {
            factor += operation.Effect;
        }

        if (skill is { Category: SkillCategory.PriceUp })
        {
            factor += skill.SkillValue;
        }

        return factor;
    }

    /// <summary>The making speed over the level's: a making skill multiplies it, the production director adds.</summary>
    public static float MakingFactor(DRSkill? skill, float vipWorkStationSpeed, DRDirector? productionDirector)
    {
        var factor = StartFactor(vipWorkStationSpeed);
        if (skill is { Category: SkillCategory.MakingSpeedup })
        {
            factor *= skill.SkillValue;
        }

        if (productionDirector is not null)
        {
            factor += productionDirector.Param;
        }

        return factor;
    }

    /// <summary>The walking speed over the level's.</summary>
    public static float MoveFactor(DRSkill? skill, float vipWorkStationSpeed)
    {
        var factor = StartFactor(vipWorkStationSpeed);
        if (skill is { Category: SkillCategory.TransSpeedup })
        {
            factor += skill.SkillValue * TransSkillShare;
        }

        return factor;
    }
}
