using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

public sealed partial class GameForm
{
    private const float ShownSliderFloor = 1e-4f;
    private const float ShownEarningFloor = 1e-5f;

    private int? curFormId;

    public Toggle HomeButton { get; private set; } = null!;

    public Toggle ManagerCollectionButton { get; private set; } = null!;

    public Toggle DirectorButton { get; private set; } = null!;

    public Toggle FactoryUpgradeButton { get; private set; } = null!;

    public Toggle RebornButton { get; private set; } = null!;

    public Toggle ShopButton { get; private set; } = null!;

    /// <summary>Back to the home tab, closing the page that was open (after a rebuild).</summary>
    public void SelectHomeIndex()
    {
        HomeButton.SetIsOnWithoutNotify(true);
        SwitchForm(UIFormId.GameForm);
    }

    /// <summary>Forgets the page the tab bar opened, once something else has closed it.</summary>
    public void ResetCurFormId() => curFormId = null;

    /// <summary>Shows the status panels and home controls of a tab, and swaps the page above the floor for its own.</summary>
    public void SwitchForm(UIFormId formId)
    {
        var tab = TabIndexOf(formId);
        ShowStatusPanels(tab);
        ShowHomeControls(tab == IndexOfHome);
        if (tab == SelectedButtonIndex)
        {
            return;
        }

        if (curFormId is { } previous && GameEntry.Form.HasUIForm(previous))
        {
            GameEntry.Form.CloseUIForm(previous);
        }

        curFormId = null;
        SelectedButtonIndex = tab;
        if (tab != IndexOfHome)
        {
            curFormId = formId.OpenIfBuilt();
        }
    }

    private static int TabIndexOf(UIFormId formId) => formId switch
    {
        UIFormId.ManagerCollectionForm => IndexOfManagerCollection,
        UIFormId.DirectorForm => IndexOfDirector,
        UIFormId.FactoryUpgradeForm => IndexOfFactoryUpgrade,
        UIFormId.RebuildForm => IndexOfRebuild,
        UIFormId.ShopForm => IndexOfShop,
        _ => IndexOfHome,
    };

    private void InitTabs()
    {
        HomeButton = TabToggle(T.Tabs[0].Node);
        ManagerCollectionButton = TabToggle(T.Tabs[1].Node);
        DirectorButton = TabToggle(T.Tabs[2].Node);
        FactoryUpgradeButton = TabToggle(T.Tabs[3].Node);
        RebornButton = TabToggle(T.Tabs[4].Node);
        ShopButton = TabToggle(T.Tabs[5].Node);

        HomeButton.ValueChanged += on => OnTab(on, UIFormId.GameForm, null);
        ManagerCollectionButton.ValueChanged += on => OnTab(on, UIFormId.ManagerCollectionForm, CCGuideStep.ManagerButton);
        DirectorButton.ValueChanged += on =>
        {
            if (on)
            {
                PassCCGuideOnce(CCGuideStep.DirectorButton);
            }

            OnTab(on, UIFormId.DirectorForm, null);
        };
        FactoryUpgradeButton.ValueChanged += on =>
        {
            PassCCGuideOnce(CCGuideStep.UpgradeButton);
            OnTab(on, UIFormId.FactoryUpgradeForm, null);
        };
        RebornButton.ValueChanged += on => OnTab(on, UIFormId.RebuildForm, CCGuideStep.ShowRebuild);
        ShopButton.ValueChanged += on => OnTab(on, UIFormId.ShopForm, CCGuideStep.ShopButton);
    }

    private Toggle TabToggle(string name) => Get<Toggle>(T.TabButtons + "/" + name);

    private void OnTab(bool on, UIFormId formId, CCGuideStep? passes)
    {
        var tab = TabIndexOf(formId);
        if (!on || tab == SelectedButtonIndex)
        {
            return;
        }

        // A page still to come keeps its tab on show; pressing it leaves the player where they were.
        if (formId != UIFormId.GameForm && !formId.IsBuilt())
        {
            TabToggleOf(SelectedButtonIndex).SetIsOnWithoutNotify(true);
            return;
        }

        if (passes is { } step)
        {
            PassCCGuideOnce(step);
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        SwitchForm(formId);
    }

    private Toggle TabToggleOf(int tab) => tab switch
    {
        IndexOfManagerCollection => ManagerCollectionButton,
        IndexOfDirector => DirectorButton,
        IndexOfFactoryUpgrade => FactoryUpgradeButton,
        IndexOfRebuild => RebornButton,
        IndexOfShop => ShopButton,
        _ => HomeButton,
    };

    private void ShowStatusPanels(int tab)
    {
        var (level, coin, contract, medal, diamond, setting) = tab switch
        {
            IndexOfManagerCollection => (true, false, true, false, true, true),
            IndexOfDirector or IndexOfRebuild => (true, false, false, true, false, true),
            IndexOfShop => (false, true, true, true, true, false),
            _ => (true, true, false, false, true, true),
        };

        // The level panel waits for the tutorial's manager step; a tab only hides it, never brings it in early.
        LevelPanel.SetActive(level && Guide.HasPassGuide(GuideStep.ManagerBoost));
        CoinPanel.SetActive(coin);
        ContractPanel.SetActive(contract);
        MedalPanel.SetActive(medal);
        DiamondPanel.SetActive(diamond);
        SettingPanel.SetActive(setting);
        if (contract)
        {
            UpdateContractText();
        }

        if (medal)
        {
            UpdateMedalText();
        }
    }

    private void ShowHomeControls(bool home)
    {
        if (PlayerLevel > 5 || RebuildLevel > 1)
        {
            AdEarningGroup.SetActive(home);
        }

        if (PlayerLevel > 3 || RebuildLevel > 1)
        {
            CustomerCollectionGroup.SetActive(home);
        }

        CustomerButton.Node.SetActive(home && Guide.HasPassGuide(GuideStep.ManualElevator));
        VipPanel.SetActive(home && VipSlider.Value > ShownSliderFloor);
        ImgEarningCont.SetActive(home && EarningSlider.Value > ShownEarningFloor);
    }
}
