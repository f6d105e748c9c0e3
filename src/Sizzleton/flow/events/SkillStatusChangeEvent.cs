using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager skill stopped or runs.</summary>
public sealed class SkillStatusChangeEvent : GameEventArgs<SkillStatusChangeEvent>
{
    public enum SkillStatus
    {
        Stop = 0,
        Running = 1,
    }

    public SkillStatus Status { get; set; }

    public DRSkill Skill { get; set; } = null!;

    /// <summary>The line's burger type for a workstation manager, -1 otherwise.</summary>
    public int BurgerType { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static SkillStatusChangeEvent Fill(DRSkill skill, SkillStatus status, int burgerType)
    {
        var payload = GameEntry.Event.Acquire<SkillStatusChangeEvent>();
        payload.Skill = skill;
        payload.Status = status;
        payload.BurgerType = burgerType;
        return payload;
    }

    public override void Clear()
    {
        Status = default;
        Skill = null!;
        BurgerType = 0;
    }
}
