using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The elevator was upgraded.</summary>
public sealed class ElevatorUpEvent : GameEventArgs<ElevatorUpEvent>
{
    /// <summary>The new level.</summary>
    public DRElevatorLevel Elevator { get; set; } = null!;

    public override void Clear() => Elevator = null!;
}
