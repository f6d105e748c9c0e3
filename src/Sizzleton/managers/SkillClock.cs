using Microsoft.Extensions.Logging;

namespace Sizzleton;

/// <summary>
/// A skill's state worked out from its saved start times, so the cycle runs on while the game is closed: a run
/// of D seconds, then a cool-down of C seconds, then ready again.
/// </summary>
public static class SkillClock
{
    /// <summary>The state at <paramref name="now"/>; an absent time is <see cref="DateTime.MinValue"/>.</summary>
    public static SkillReading Read(DateTime runStart, DateTime cooldownStart, int duration, int cooldown, DateTime now)
    {
        if (runStart != DateTime.MinValue)
        {
            var elapsed = Math.Max(0d, (now - runStart).TotalSeconds);
            if (elapsed < duration)
            {
                return new SkillReading(SkillState.Skill, duration - elapsed);
            }

            if (elapsed < duration + cooldown)
            {
                return new SkillReading(SkillState.CD, duration + cooldown - elapsed);
            }

            return SkillReading.Ready;
        }

        if (cooldownStart != DateTime.MinValue)
        {
            var elapsed = Math.Max(0d, (now - cooldownStart).TotalSeconds);
            if (elapsed < cooldown)
            {
                return new SkillReading(SkillState.CD, cooldown - elapsed);
            }
        }

        return SkillReading.Ready;
    }

    /// <summary>
    /// The manager's state from the save at the local clock's now. A start saved in the future (the clock was set
    /// back) is moved to now, so it counts as a run or cool-down that starts now rather than one that lasts longer.
    /// </summary>
    public static SkillReading Read(ManagerData manager, DRSkill skill)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(skill);
        var storage = GameEntry.Storage;
        var now = GameEntry.Clock.Now;
        var runStart = storage.GetManagerBoostTime(manager.Id);
        var cooldownStart = storage.GetManagerCDTime(manager.Id);
        if (runStart > now)
        {
            Warn(manager, "run");
            storage.SetManagerBoostTime(manager.Id);
            runStart = now;
        }
        else if (runStart == DateTime.MinValue && cooldownStart > now)
        {
            Warn(manager, "cool-down");
            storage.SetManagerCDTime(manager.Id);
            cooldownStart = now;
        }

        return Read(runStart, cooldownStart, skill.GetRealDuration(), skill.GetRealCD(), now);
    }

    private static void Warn(ManagerData manager, string what) =>
        GameEntry.Logger.CreateLogger(nameof(SkillClock)).LogWarning(
            "Manager '{0}' has a skill {1} saved as starting in the future; the clock went back, so it starts now.", manager.Id, what);
}
