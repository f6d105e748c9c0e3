using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>Start-up progress for the splash bar.</summary>
public sealed class ProgressUpdateEvent : GameEventArgs<ProgressUpdateEvent>
{
    /// <summary>Share of the start-up steps done; may pass 1 once when the last step overshoots.</summary>
    public float Value { get; set; }

    public override void Clear() => Value = 0f;
}
