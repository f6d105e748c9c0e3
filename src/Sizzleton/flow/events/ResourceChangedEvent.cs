using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>The coin balance was written.</summary>
public sealed class ResourceChangedEvent : GameEventArgs<ResourceChangedEvent>
{
    /// <summary>1 for coins.</summary>
    public int ResType { get; set; }

    /// <summary>
    /// The balance as written, a copy of the notice's own: it is heard on the next bus update, after further sales may
    /// have changed the balance again.
    /// </summary>
    public AmountCell Coins { get; } = new();

    public BigInteger CoinCount
    {
        get => Coins.ToBigInteger();
        set => Coins.Set(value);
    }

    public override void Clear()
    {
        ResType = 0;
        Coins.SetZero();
    }
}
