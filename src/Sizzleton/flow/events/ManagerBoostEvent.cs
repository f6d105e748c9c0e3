using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>One manager's skill started.</summary>
public sealed class ManagerBoostEvent : GameEventArgs<ManagerBoostEvent>
{
    public SkillType SkillType { get; set; }

    public ManagerData ManagerData { get; set; } = null!;

    /// <summary>The line's burger type for a workstation manager, -1 otherwise.</summary>
    public int BurgerType { get; set; }

    /// <summary>Seconds the skill runs.</summary>
    public int Duration { get; set; }

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static ManagerBoostEvent Fill(SkillType skillType, ManagerData managerData, int duration, int burgerType)
    {
        var payload = GameEntry.Event.Acquire<ManagerBoostEvent>();
        payload.SkillType = skillType;
        payload.ManagerData = managerData;
        payload.Duration = duration;
        payload.BurgerType = burgerType;
        return payload;
    }

    public override void Clear()
    {
        SkillType = default;
        ManagerData = null!;
        BurgerType = 0;
        Duration = 0;
    }
}
