namespace Sizzleton;

/// <summary>Analytics payload: a store purchase delivered. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class DiamondBuy
{
    public string GR_type = string.Empty;
}
