namespace Sizzleton;

/// <summary>Analytics payload: coins bought. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PCoinBuy
{
    public int GR_type;
}
