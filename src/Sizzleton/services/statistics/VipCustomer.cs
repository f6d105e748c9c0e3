namespace Sizzleton;

/// <summary>Analytics payload: a VIP placed on the floor. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class VipCustomer
{
    public int GR_level;

    public int GR_type;
}
