using Sizzleton.Host.Events;

namespace Sizzleton;

/// <summary>A bonus was collected.</summary>
public sealed class BonusFormClosedEvent : GameEventArgs<BonusFormClosedEvent>
{
    public BigInteger Bonus { get; set; } = BigInteger.Zero;

    /// <summary>What the bonus paid in: 0 coins, 1 diamonds, 2 contracts, any other value medals.</summary>
    public int Flag { get; set; }

    public override void Clear()
    {
        Bonus = BigInteger.Zero;
        Flag = 0;
    }
}
