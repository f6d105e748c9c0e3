namespace Sizzleton;

/// <summary>
/// How a VIP's speed-up, the lobby manager's skill, the lobby director and the waiter upgrade scale a restaurant
/// level's purchase size, serving speed and the customers' walk; the restaurant and the level-up panel read them here.
/// </summary>
public static class StoreBonus
{
    /// <summary>A VIP's waiter multiplier counts only once it is clearly above no effect.</summary>
    public const float VipThreshold = 1.1f;

    /// <summary>A moving speed-up skill counts a quarter of its value.</summary>
    private const float MovingSkillShare = 0.25f;

    public static float StartFactor(float vipWaiterSpeed) => vipWaiterSpeed > VipThreshold ? vipWaiterSpeed : 1f;

    /// <summary>The burger value one purchase takes over the level's.</summary>
    public static float LoadCapacityFactor(DROperation? operation, DRSkill? skill, float vipWaiterSpeed)
    {
        var factor = StartFactor(vipWaiterSpeed);
        if (operation is { Effect: > 0f })
        {
            factor += operation.Effect;
        }

        if (skill is { Category: SkillCategory.SLoadCapacity })
        {
            factor += skill.SkillValue;
        }

        return factor;
    }

    /// <summary>The serving speed over the level's: an efficiency skill multiplies it, the lobby director adds.</summary>
    public static float OrderFactor(DRSkill? skill, float vipWaiterSpeed, DRDirector? lobbyDirector)
    {
        var factor = StartFactor(vipWaiterSpeed);
        if (skill is { Category: SkillCategory.SEfficiency })
        {
            factor *= skill.SkillValue;
        }

        if (lobbyDirector is not null)
        {
            factor += lobbyDirector.Param;
        }

        return factor;
    }

    /// <summary>The customers' walking speed over their own.</summary>
    public static float MoveFactor(DRSkill? skill, float vipWaiterSpeed)
    {
        var factor = StartFactor(vipWaiterSpeed);
        if (skill is { Category: SkillCategory.SMovingSpeedup })
        {
            factor += skill.SkillValue * MovingSkillShare;
        }

        return factor;
    }
}
