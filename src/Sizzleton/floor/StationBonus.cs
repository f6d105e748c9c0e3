namespace Sizzleton;

/// <summary>
/// Which skill categories, director and VIP speed-up feed a kind of station's factors: the worth or capacity of what
/// it handles, the speed it works at, the speed it walks or moves at, and the share of a level's price the player pays.
/// </summary>
/// <param name="Cost">The category that lowers its level prices.</param>
/// <param name="Value">The category that adds to its worth or capacity, with the factory upgrade.</param>
/// <param name="Speed">The category that multiplies its working speed, before the director adds to it.</param>
/// <param name="Move">The category that speeds up its walking or moving.</param>
/// <param name="MoveSkillShare">How much of a moving skill's value the speed takes.</param>
/// <param name="Director">The director whose bonus adds to the working speed.</param>
/// <param name="VipSpeed">The running VIP speed-up of the kind, 1 while none runs.</param>
public sealed record StationBonus(
    SkillCategory Cost,
    SkillCategory Value,
    SkillCategory Speed,
    SkillCategory Move,
    float MoveSkillShare,
    DirectorType Director,
    Func<float> VipSpeed)
{
    public float ValueFactor(DROperation? operation, DRSkill? skill, float vipSpeed) =>
        BonusFactor.UpgradePlusSkill(vipSpeed, operation, skill, Value);

    public float SpeedFactor(DRSkill? skill, float vipSpeed, DRDirector? director) =>
        BonusFactor.SkillTimesPlusDirector(vipSpeed, skill, Speed, director);

    public float MoveFactor(DRSkill? skill, float vipSpeed) => BonusFactor.SkillShare(vipSpeed, skill, Move, MoveSkillShare);

    /// <summary>The moving speed-up as the level-up panel names it: the skill's whole value, whatever share the speed takes.</summary>
    public float MoveShown(DRSkill? skill, float vipSpeed) =>
        BonusFactor.Start(vipSpeed) + (skill?.Category == Move ? skill.SkillValue - 1f : 0f);

    /// <summary>The share of a level's price the player pays.</summary>
    public float CostFactor(DRSkill? skill, float vipCost) => LevelUpCost.Factor(skill, Cost, vipCost);

    /// <summary>Whether a skill of the category changes one of this kind's factors.</summary>
    public bool Concerns(SkillCategory category) => category == Cost || category == Value || category == Speed || category == Move;
}
