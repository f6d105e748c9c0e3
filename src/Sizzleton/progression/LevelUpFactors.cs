namespace Sizzleton;

/// <summary>The bonus factors a stat block scales its level record by, worked out as the floor works them.</summary>
/// <param name="Value">The worth or capacity factor: the factory upgrade and a value skill.</param>
/// <param name="Speed">The working speed factor: a speed skill and the director.</param>
/// <param name="Move">The walking or moving speed factor.</param>
/// <param name="MoveShown">The moving speed-up as the block's label names it.</param>
public readonly record struct LevelUpFactors(float Value, float Speed, float Move, float MoveShown)
{
    /// <param name="bonus">The kind's skill categories, director and VIP speed-up.</param>
    /// <param name="operation">The kind's current factory upgrade, or none.</param>
    /// <param name="skill">The station's running manager skill, or none.</param>
    public static LevelUpFactors Of(StationBonus bonus, DROperation? operation, DRSkill? skill)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        var vip = bonus.VipSpeed();
        return new LevelUpFactors(
            bonus.ValueFactor(operation, skill, vip),
            bonus.SpeedFactor(skill, vip, DRDirector.GetCurrentDirectorInfo(bonus.Director)),
            bonus.MoveFactor(skill, vip),
            bonus.MoveShown(skill, vip));
    }
}
