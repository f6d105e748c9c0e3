namespace Sizzleton;

/// <summary>The analytics events the game sends; each has one reusable payload on the bridge.</summary>
public enum SDKStatisticsEventType
{
    WorkStationUnLock = 0,
    BurgerLevelUp = 1,
    PlayerLevelUp = 2,
    ElevatorLevelUp = 3,
    RewardAd = 4,
    InterstAd = 5,
    OfflineReward = 6,
    ResturantLevelUp = 7,
    IAPSuccess = 8,
    EarningAD = 9,
    EnterGame = 10,
    Bonus = 11,
    Guide = 12,
    ManagerHire = 13,
    ManagerFire = 14,
    DiamondBuy = 15,
    Rebuild = 16,
    GM = 17,
    SlotAdd = 18,
    CoinBuy = 19,
    ManagerSkill = 20,
    OperationUpgrade = 21,
    VipCustomer = 22,
    Recruit = 23,
}
