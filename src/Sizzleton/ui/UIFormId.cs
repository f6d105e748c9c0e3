namespace Sizzleton;

/// <summary>Every form the form manager opens; the value is the form's row in the form table.</summary>
public enum UIFormId
{
    Undefined = 0,
    GameForm = 1,
    BurgerForm = 2,
    LevelUpForm = 3,
    TipMessageForm = 4,
    OfflineEarning = 5,
    SwitchScene = 6,
    ShopForm = 7,
    SettingForm = 8,
    ReviewForm = 9,
    TaskForm = 10,
    AdEarningForm = 11,
    LoadingForm = 12,
    BonusForm = 13,
    RebuildForm = 14,
    DirectorForm = 15,
    ManagerChooseForm = 16,
    DrawForm = 17,
    ManagerCollectionForm = 18,
    ManagerSlotForm = 19,
    ManagerFireForm = 20,
    WarningForm = 21,
    VipInviteForm = 22,
    FactoryUpgradeForm = 23,
    CustomerCollection = 24,
    NormalCustomerDetail = 25,
    VipDetail = 26,
}
