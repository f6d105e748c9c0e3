namespace Sizzleton;

/// <summary>The tutorial's chain of first actions; progress is the highest step passed. There are no steps 11 and 12.</summary>
public enum GuideStep
{
    UnKnown = 0,
    UnlockFirstStation = 1,
    ManualProduct = 2,
    ManualElevator = 3,
    ManualCustomer = 4,
    BurgerLevelupFormShow = 5,
    BurgerLevelup = 6,
    ManagerHire = 7,
    ManagerDraw = 8,
    ManagerSpecified = 9,
    ManagerBoost = 10,
    PlayerLevelup1 = 13,
    PlayerLevelup2 = 14,
    PlayerLevelup3 = 15,
    Completed = 16,
}
