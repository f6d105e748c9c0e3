namespace Sizzleton;

/// <summary>
/// How the elevator's level record, a VIP's speed-up, the running manager skill, the transport director and the
/// factory upgrade combine into the speeds and capacity the elevator works with, and the cost of its next level.
/// </summary>
public static class ElevatorBonus
{
    /// <summary>A VIP's elevator multiplier counts only once it is clearly above no effect.</summary>
    private const float VipThreshold = 1.1f;

    /// <summary>A moving speed-up skill counts twice its value.</summary>
    private const float MovingSkillWeight = 2f;

    public static float StartFactor(float vipElevatorSpeed) => vipElevatorSpeed > VipThreshold ? vipElevatorSpeed : 1f;

    /// <summary>World units per second.</summary>
    public static float MoveSpeed(DRElevatorLevel info, DRSkill? skill, float vipElevatorSpeed)
    {
        ArgumentNullException.ThrowIfNull(info);
        return MoveFactor(skill, vipElevatorSpeed) * info.MoveSpeed;
    }

    /// <summary>Burger value per second.</summary>
    public static BigInteger LoadSpeed(DRElevatorLevel info, DRSkill? skill, float vipElevatorSpeed, DRDirector? transportDirector)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.LoadSpeed.Multiply(LoadFactor(skill, vipElevatorSpeed, transportDirector));
    }

    /// <summary>Burger value one trip can carry.</summary>
    public static BigInteger MaxCapacity(DRElevatorLevel info, DROperation? operation, DRSkill? skill, float vipElevatorSpeed)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.Storage.Multiply(StorageFactor(operation, skill, vipElevatorSpeed));
    }

    public static float MoveFactor(DRSkill? skill, float vipElevatorSpeed)
    {
        var factor = StartFactor(vipElevatorSpeed);
        if (skill?.Category == SkillCategory.EMovingSpeedup)
        {
            factor += MovingSkillWeight * skill.SkillValue;
        }

        return factor;
    }

    /// <summary>A loading skill multiplies the speed, the transport director adds to it.</summary>
    public static float LoadFactor(DRSkill? skill, float vipElevatorSpeed, DRDirector? transportDirector)
    {
        var factor = StartFactor(vipElevatorSpeed);
        if (skill?.Category == SkillCategory.ESuckSpeedup)
        {
            factor *= skill.SkillValue;
        }

        if (transportDirector is not null)
        {
            factor += transportDirector.Param;
        }

        return factor;
    }

    public static float StorageFactor(DROperation? operation, DRSkill? skill, float vipElevatorSpeed)
    {
        var factor = StartFactor(vipElevatorSpeed);
        if (operation is { Effect: > 0f })
        {
            factor += operation.Effect;
        }

        if (skill?.Category == SkillCategory.ELoadCapacity)
        {
            factor += skill.SkillValue;
        }

        return factor;
    }

    /// <summary>The share of a level's price the player pays.</summary>
    public static float CostFactor(DRSkill? skill, float vipCost) => LevelUpCost.Factor(skill, SkillCategory.ELowerCost, vipCost);
}
