namespace Sizzleton;

/// <summary>Analytics payload: a manager dismissed. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PManagerFire
{
    public int GR_type;
}
