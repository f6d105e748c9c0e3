namespace Sizzleton;

/// <summary>The rewarded-video placements; the values are what the host and the analytics see.</summary>
public enum AdType
{
    GameFormRightAd = 0,
    LevelUp = 1,
    Offline = 2,
    FreeDiamond = 3,
    UnlockScene = 4,
    AdEarning = 5,
    UnlockWorkstation = 6,
    BonusAd = 7,
    MultipleReborn = 8,
    AddSlot = 9,
    FireManager = 10,
    FreeManager = 11,
    FreeDrawManager = 12,
    Vip = 13,
}
