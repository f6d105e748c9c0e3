namespace Sizzleton;

/// <summary>
/// How a VIP's speed-up, the line manager's skill, the production director and the worker upgrade scale a line
/// level's price, making speed and walking speed; the workers and the level-up panel both read them here.
/// </summary>
public static class WorkStationBonus
{
    public static float StartFactor(float vipWorkStationSpeed) => BonusFactor.Start(vipWorkStationSpeed);

    /// <summary>The burger's worth over the level's price: the worker upgrade and a price skill add to it.</summary>
    public static float PriceFactor(DROperation? operation, DRSkill? skill, float vipWorkStationSpeed) =>
        Bonus.ValueFactor(operation, skill, vipWorkStationSpeed);

    /// <summary>The making speed over the level's: a making skill multiplies it, the production director adds.</summary>
    public static float MakingFactor(DRSkill? skill, float vipWorkStationSpeed, DRDirector? productionDirector) =>
        Bonus.SpeedFactor(skill, vipWorkStationSpeed, productionDirector);

    /// <summary>The walking speed over the level's: a walking skill counts half its value.</summary>
    public static float MoveFactor(DRSkill? skill, float vipWorkStationSpeed) => Bonus.MoveFactor(skill, vipWorkStationSpeed);

    private static StationBonus Bonus => StationKind.Line.Bonus;
}
