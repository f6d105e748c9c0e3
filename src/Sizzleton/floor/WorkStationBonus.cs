namespace Sizzleton;

/// <summary>
/// How a VIP's speed-up, the line manager's skill, the production director and the worker upgrade scale a line
/// level's price, making speed and walking speed; the workers and the level-up panel both read them here.
/// </summary>
public static class WorkStationBonus
{
    /// <summary>A walking speed-up skill counts half its value.</summary>
    private const float TransSkillShare = 0.5f;

    public static float StartFactor(float vipWorkStationSpeed) => BonusFactor.Start(vipWorkStationSpeed);

    /// <summary>The burger's worth over the level's price: the worker upgrade and a price skill add to it.</summary>
    public static float PriceFactor(DROperation? operation, DRSkill? skill, float vipWorkStationSpeed) =>
        BonusFactor.UpgradePlusSkill(vipWorkStationSpeed, operation, skill, SkillCategory.PriceUp);

    /// <summary>The making speed over the level's: a making skill multiplies it, the production director adds.</summary>
    public static float MakingFactor(DRSkill? skill, float vipWorkStationSpeed, DRDirector? productionDirector) =>
        BonusFactor.SkillTimesPlusDirector(vipWorkStationSpeed, skill, SkillCategory.MakingSpeedup, productionDirector);

    /// <summary>The walking speed over the level's.</summary>
    public static float MoveFactor(DRSkill? skill, float vipWorkStationSpeed) =>
        BonusFactor.SkillShare(vipWorkStationSpeed, skill, SkillCategory.TransSpeedup, TransSkillShare);
}
