using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The native side's answer to a store purchase.</summary>
public sealed class ProductBoughtArgs : GameEventArgs<ProductBoughtArgs>
{
    /// <summary>The purchase text on success, the failure message otherwise.</summary>
    public string EventData { get; set; } = string.Empty;

    public bool Success { get; set; }

    public override void Clear()
    {
        EventData = string.Empty;
        Success = false;
    }
}
