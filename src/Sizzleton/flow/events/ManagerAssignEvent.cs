using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager was assigned to, or taken off, a station.</summary>
public sealed class ManagerAssignEvent : GameEventArgs<ManagerAssignEvent>
{
    /// <summary>True for an assignment, false for a removal.</summary>
    public bool Assign { get; set; }

    public SkillType SkillType { get; set; }

    public ManagerData ManagerData { get; set; } = null!;

    /// <summary>The line's burger type; meaningful only for a workstation manager.</summary>
    public int BurgerType { get; set; }

    public override void Clear()
    {
        Assign = false;
        SkillType = default;
        ManagerData = null!;
        BurgerType = 0;
    }
}
