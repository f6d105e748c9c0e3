namespace Sizzleton;

/// <summary>Analytics payload: a factory upgrade bought. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class GR_OperationUpgrade
{
    public int GR_type;

    public int GR_level;
}
