namespace Sizzleton;

public sealed partial class GameForm
{
    /// <summary>Back to the home tab, closing the page that was open (after a rebuild).</summary>
    public void SelectHomeIndex()
    {
        HomeButton.SetIsOnWithoutNotify(true);
        SwitchForm(UIFormId.GameForm);
    }

    /// <summary>Forgets the page the tab bar opened, once something else has closed it.</summary>
    public void ResetCurFormId() => tabBar.ForgetPage();

    /// <summary>Shows the status panels and home controls of a tab, and swaps the page above the floor for its own.</summary>
    public void SwitchForm(UIFormId formId)
    {
        var tab = TabBar.IndexOf(formId);
        ShowStatusPanels(tab);
        ShowHomeControls(tab == IndexOfHome);
        tabBar.Select(formId);
    }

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
        if (HudReveals.AdEarningEarned)
        {
            AdEarningGroup.SetActive(home);
        }

        if (HudReveals.CustomerCollectionEarned)
        {
            CustomerCollectionGroup.SetActive(home);
        }

        CustomerButton.Node.SetActive(home && Guide.HasPassGuide(GuideStep.ManualElevator));
        vipOffer.ShowOnHome(home);
        adEarning.ShowOnHome(home);
    }
}
