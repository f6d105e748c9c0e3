namespace Sizzleton;

/// <summary>
/// How the elevator's level record, a VIP's speed-up, the running manager skill, the transport director and the
/// factory upgrade combine into the speeds and capacity the elevator works with, and the cost of its next level.
/// </summary>
public static class ElevatorBonus
{
    public static float StartFactor(float vipElevatorSpeed) => BonusFactor.Start(vipElevatorSpeed);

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

    /// <summary>A moving speed-up skill counts twice its value.</summary>
    public static float MoveFactor(DRSkill? skill, float vipElevatorSpeed) => Bonus.MoveFactor(skill, vipElevatorSpeed);

    /// <summary>A loading skill multiplies the speed, the transport director adds to it.</summary>
    public static float LoadFactor(DRSkill? skill, float vipElevatorSpeed, DRDirector? transportDirector) =>
        Bonus.SpeedFactor(skill, vipElevatorSpeed, transportDirector);

    public static float StorageFactor(DROperation? operation, DRSkill? skill, float vipElevatorSpeed) =>
        Bonus.ValueFactor(operation, skill, vipElevatorSpeed);

    /// <summary>The share of a level's price the player pays.</summary>
    public static float CostFactor(DRSkill? skill, float vipCost) => Bonus.CostFactor(skill, vipCost);

    private static StationBonus Bonus => StationKind.Elevator.Bonus;
}
