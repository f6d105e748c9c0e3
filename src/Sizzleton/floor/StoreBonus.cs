namespace Sizzleton;

/// <summary>
/// How a VIP's speed-up, the lobby manager's skill, the lobby director and the waiter upgrade scale a restaurant
/// level's purchase size, serving speed and the customers' walk; the restaurant and the level-up panel read them here.
/// </summary>
public static class StoreBonus
{
    public static float StartFactor(float vipWaiterSpeed) => BonusFactor.Start(vipWaiterSpeed);

    /// <summary>The burger value one purchase takes over the level's.</summary>
    public static float LoadCapacityFactor(DROperation? operation, DRSkill? skill, float vipWaiterSpeed) =>
        Bonus.ValueFactor(operation, skill, vipWaiterSpeed);

    /// <summary>The serving speed over the level's: an efficiency skill multiplies it, the lobby director adds.</summary>
    public static float OrderFactor(DRSkill? skill, float vipWaiterSpeed, DRDirector? lobbyDirector) =>
        Bonus.SpeedFactor(skill, vipWaiterSpeed, lobbyDirector);

    /// <summary>The customers' walking speed over their own: a moving skill counts a quarter of its value.</summary>
    public static float MoveFactor(DRSkill? skill, float vipWaiterSpeed) => Bonus.MoveFactor(skill, vipWaiterSpeed);

    private static StationBonus Bonus => StationKind.Restaurant.Bonus;
}
