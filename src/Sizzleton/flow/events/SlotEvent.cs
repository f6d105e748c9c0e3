/*
 * Tells which of two kinds of manager slot was added; a cleared payload reads AdSlotAdd.
 */
using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A manager slot was added.</summary>
public sealed class SlotEvent : GameEventArgs<SlotEvent>
{
    public enum EventType
    {
        AdSlotAdd = 0,
        DiamondSlotAdd = 1,
    }

    public EventType SlotEventType { get; set; }

    public override void Clear() => SlotEventType = default;
}
