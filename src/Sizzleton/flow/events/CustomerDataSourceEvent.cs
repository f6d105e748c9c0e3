using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The customer collection list needs the data of one cell.</summary>
public sealed class CustomerDataSourceEvent : GameEventArgs<CustomerDataSourceEvent>
{
    public int index { get; set; }

    public override void Clear() => index = 0;
}
