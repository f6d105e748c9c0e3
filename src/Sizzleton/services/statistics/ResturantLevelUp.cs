namespace Sizzleton;

/// <summary>Analytics payload: a restaurant level bought. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class ResturantLevelUp
{
    public int GR_level;
}
