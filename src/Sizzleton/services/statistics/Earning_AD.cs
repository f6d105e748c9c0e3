namespace Sizzleton;

/// <summary>Analytics payload: the doubled income paid for an ad. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class Earning_AD
{
    public int GR_status;
}
