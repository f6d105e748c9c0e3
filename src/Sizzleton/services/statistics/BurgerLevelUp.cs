namespace Sizzleton;

/// <summary>Analytics payload: a line's level bought. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class BurgerLevelUp
{
    public int GR_level;

    public int GR_playerlevel;

    public int GR_type;
}
