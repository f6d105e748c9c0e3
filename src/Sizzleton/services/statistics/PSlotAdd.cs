namespace Sizzleton;

/// <summary>Analytics payload: manager slots added. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PSlotAdd
{
    public int GR_type;
}
