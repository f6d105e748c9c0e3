namespace Sizzleton;

/// <summary>
/// Where a manager's skill stands, worked out from its saved run and cool-down starts: running, cooling down or
/// ready, with the seconds left of the run or the cool-down.
/// </summary>
public readonly record struct ManagerSkillClock(SkillState State, double Remaining)
{
    /// <summary>The countdown shows whole seconds; under one second it has stopped.</summary>
    public bool CountdownStopped => State != SkillState.Ready && Remaining < 1d;

    /// <param name="runStart">The saved run start, <see cref="DateTime.MinValue"/> when none.</param>
    /// <param name="cooldownStart">The saved cool-down start, <see cref="DateTime.MinValue"/> when none.</param>
    public static ManagerSkillClock Of(DateTime runStart, DateTime cooldownStart, DateTime now, int duration, int cooldown)
    {
        if (runStart != DateTime.MinValue)
        {
            // A start after now (the clock went back) counts as a run that starts now.
            var elapsed = Math.Max(0d, (now - runStart).TotalSeconds);
            if (elapsed < duration)
            {
                return new ManagerSkillClock(SkillState.Skill, duration - elapsed);
            }

            return elapsed < duration + cooldown
                ? new ManagerSkillClock(SkillState.CD, duration + cooldown - elapsed)
                : new ManagerSkillClock(SkillState.Ready, 0d);
        }

        if (cooldownStart != DateTime.MinValue)
        {
            var elapsed = Math.Max(0d, (now - cooldownStart).TotalSeconds);
            if (elapsed < cooldown)
            {
                return new ManagerSkillClock(SkillState.CD, cooldown - elapsed);
            }
        }

        return new ManagerSkillClock(SkillState.Ready, 0d);
    }

    /// <summary>The manager's skill now, from the save.</summary>
    public static ManagerSkillClock Of(ManagerData manager, DRSkill skill)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(skill);
        var save = GameEntry.Storage;
        return Of(save.GetManagerBoostTime(manager.Id), save.GetManagerCDTime(manager.Id), GameEntry.Clock.Now, skill.GetRealDuration(), skill.GetRealCD());
    }
}
