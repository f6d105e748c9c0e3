using System.Numerics;

namespace Sizzleton;

/// <summary>The elevator's manager at the ground-floor stop; while it is attached the elevator runs on its own.</summary>
public sealed class ElevatorManager : BaseManager
{
    protected override float SkillButtonScaleX => -1f;

    /// <summary>Out over the foot of the shaft, below the elevator's level-up button.</summary>
    protected override Vector2 SkillButtonOffset => new(-1.2f, 0.7f);
}
