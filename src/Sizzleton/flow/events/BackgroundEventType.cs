/*
 * Tells listeners what a BackgroundCommentEvent reports; CustomerGotPrice is 0, so a cleared event
 * carries that kind too.
 */
namespace Sizzleton;

/// <summary>Kinds of <see cref="BackgroundCommentEvent"/>.</summary>
public enum BackgroundEventType
{
    CustomerGotPrice = 0,
    ManualElevatorClicked = 1,
    ElevatorManagerUnlocked = 2,
    ElevatorManagerLocked = 3,
    ShowCustomer = 4,
    BLevelupFormClosed = 5,
    ELevelupFormClosed = 6,
    RLevelupFormClosed = 7,
    ShowVip = 8,
}
