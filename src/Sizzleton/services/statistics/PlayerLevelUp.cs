namespace Sizzleton;

/// <summary>Analytics payload: the player level-up reward taken. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class PlayerLevelUp
{
    public int GR_level;

    public int GR_multiple_type;
}
