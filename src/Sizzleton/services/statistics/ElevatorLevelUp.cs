namespace Sizzleton;

/// <summary>Analytics payload: an elevator level bought. The sender sets the fields it knows; the rest repeat the last send.</summary>
public sealed class ElevatorLevelUp
{
    public int GR_level;
}
