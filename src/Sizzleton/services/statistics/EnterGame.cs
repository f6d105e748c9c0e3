namespace Sizzleton;

/// <summary>Analytics payload: a game scene shown. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class EnterGame
{
    public int GR_status;
}
