namespace Sizzleton;

/// <summary>The elevator's manager at the ground-floor stop; while it is attached the elevator runs on its own.</summary>
public sealed class ElevatorManager : BaseManager
{
    protected override float SkillButtonScaleX => -1f;
}
