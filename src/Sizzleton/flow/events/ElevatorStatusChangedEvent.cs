/*
 * Tells listeners on the event bus what the elevator is doing, with three big-number amounts
 * alongside. Fill takes a pooled payload and overwrites all seven properties, and Clear returns
 * them to their defaults, so a reused instance carries nothing over from an earlier notice.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The elevator changed state.</summary>
public sealed class ElevatorStatusChangedEvent : GameEventArgs<ElevatorStatusChangedEvent>
{
    public Elevator.RunningState State { get; set; }

    public VerticalDirection Direction { get; set; }

    public int Index { get; set; }

    public bool InPosition { get; set; }

    public BigInteger Storage { get; set; } = BigInteger.Zero;

    public BigInteger Total { get; set; } = BigInteger.Zero;

    public BigInteger UpdateValue { get; set; } = BigInteger.Zero;

    /// <summary>A payload from the bus's pool with every field set.</summary>
    public static ElevatorStatusChangedEvent Fill(Elevator.RunningState state, VerticalDirection direction, int index, bool inPosition, BigInteger total, BigInteger storage, BigInteger updateValue)
    {
        var payload = GameEntry.Event.Acquire<ElevatorStatusChangedEvent>();
        payload.State = state;
        payload.Direction = direction;
        payload.Index = index;
        payload.InPosition = inPosition;
        // Total comes before Storage in the parameter list; all three amounts are BigInteger, so
        // swapped arguments still compile.
        payload.Total = total;
        payload.Storage = storage;
        payload.UpdateValue = updateValue;
        return payload;
    }

    /// <summary>
    /// A property added to the class needs a reset here and an assignment in Fill.
    /// </summary>
    public override void Clear()
    {
        State = default;
        Direction = default;
        Index = 0;
        InPosition = false;
        Storage = BigInteger.Zero;
        Total = BigInteger.Zero;
        UpdateValue = BigInteger.Zero;
    }
}
