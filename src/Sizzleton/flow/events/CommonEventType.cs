/*
 * Tells listeners what a CommonEvent reports and, for some kinds, how to read its ExtraData, such
 * as the amount paid for CustomerGotPrice.
 */
namespace Sizzleton;

/// <summary>Kinds of <see cref="CommonEvent"/>. The numbers are fixed; 25 was never used.</summary>
public enum CommonEventType
{
    /// <summary>
    /// Numbering starts at 1, while Clear resets the kind to 0, so a cleared event matches no
    /// member.
    /// </summary>
    BackgroundReady = 1,
    PlayerLevelUpgrade = 2,
    CoinsSpent = 3,
    GotLevelBonus = 4,
    GotOfflineBonus = 5,
    ShowVipCustomer = 6,
    ShowAdvBurger = 7,
    LeftAdBonusStart = 8,
    LeftAdBonusEnd = 9,
    SwitchScene = 10,
    LobbyManagerBought = 11,
    DutyManagerBought = 12,
    TmpEarningBought = 13,
    SuperBurgerLevelUp = 14,
    VipLevelUp = 15,
    ChangeLanguage = 16,
    DiamondChanged = 17,
    BurgerReachMaxLevel = 18,
    GameFormShown = 19,
    CustomerGotPrice = 20,
    SwitchFormShown = 21,
    TaskFormClosing = 22,
    Reborn = 23,
    ManagerGuideCompleted = 24,
    CoinChanged = 26,
    ContractChanged = 27,
    MedalChanged = 28,
}
