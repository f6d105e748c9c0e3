using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The restaurant was upgraded.</summary>
public sealed class StoreEventArgs : GameEventArgs<StoreEventArgs>
{
    /// <summary>The new level.</summary>
    public DRResturantLevel Store { get; set; } = null!;

    public override void Clear() => Store = null!;
}
