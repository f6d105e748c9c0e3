namespace Sizzleton;

/// <summary>The figures that pop over a customer when it pays or grants something.</summary>
public enum StoreReward
{
    Coins,
    Contracts,
    Diamonds,
    Medals,
    VipTick,
}
