namespace Sizzleton;

/// <summary>Analytics payload: a shop reward paid for an ad. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class IAPSuccess
{
    public string GR_goods = string.Empty;
}
