namespace Sizzleton;

/// <summary>The kind of station a skill or a manager belongs to.</summary>
public enum SkillType
{
    None = 0,
    Workstation = 1,
    Elevator = 2,
    Store = 3,
}
