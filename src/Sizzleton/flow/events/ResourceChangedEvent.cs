using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The coin balance was written.</summary>
public sealed class ResourceChangedEvent : GameEventArgs<ResourceChangedEvent>
{
    /// <summary>1 for coins.</summary>
    public int ResType { get; set; }

    public BigInteger CoinCount { get; set; } = BigInteger.Zero;

    public override void Clear()
    {
        ResType = 0;
        CoinCount = BigInteger.Zero;
    }
}
