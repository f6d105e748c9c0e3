namespace Sizzleton;

/// <summary>When a customer becomes available; the row's condition value is the argument.</summary>
public enum CustomerCondition
{
    None = 0,
    PlayerLevel = 1,
    Publicity = 2,
    FollowSpecial = 3,
    RebuildLevel = 4,
    SpecialVip = 5,
}
