namespace Sizzleton;

/// <summary>Analytics payload: a manager obtained. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PManagerHire
{
    public string GR_from = string.Empty;

    public int GR_type;
}
