using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A customer is ready to order or goes home.</summary>
public sealed class CustomerEvent : GameEventArgs<CustomerEvent>
{
    public enum CustomerEventType
    {
        Ready = 0,
        GoHome = 1,
    }

    public CustomerEventType EventType { get; set; }

    public override void Clear() => EventType = default;
}
