namespace Sizzleton;

/// <summary>The panel's bulk choices, in the order of its buttons; the value is the button's index.</summary>
public enum LevelUpChoice
{
    One = 0,
    Ten = 1,
    Fifty = 2,
    Max = 3,
}
