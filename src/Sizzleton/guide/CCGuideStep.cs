namespace Sizzleton;

/// <summary>One-time hints for buttons that appear later, each passed on its own.</summary>
public enum CCGuideStep
{
    Unknown = 100,
    ManagerButton = 101,
    TaskButton = 102,
    ShopButton = 103,
    UserCollection = 104,
    AdEarning = 105,
    ShowRebuild = 106,
    DirectorButton = 107,
    DirectorBuy = 108,
    UpgradeButton = 109,
}
