namespace Sizzleton;

/// <summary>Analytics payload: an ordinary customer placed on the floor. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class GR_Recruit
{
    public int GR_number;
}
