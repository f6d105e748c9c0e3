using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>
/// The tab bar along the bottom: six toggles, one lit, each swapping the page above the floor for its own. It keeps
/// which tab is selected and the page it opened, so the next tab closes that page first.
/// </summary>
internal sealed class TabBar
{
    private readonly Action<UIFormId> switchForm;

    /// <param name="form">The HUD's tree, holding the tab bar.</param>
    /// <param name="switchForm">Swaps the HUD over to a tab's page, status panels and all.</param>
    public TabBar(Node form, Action<UIFormId> switchForm)
    {
        this.switchForm = switchForm;
        Home = Toggle(form, 0);
        ManagerCollection = Toggle(form, 1);
        Director = Toggle(form, 2);
        FactoryUpgrade = Toggle(form, 3);
        Reborn = Toggle(form, 4);
        Shop = Toggle(form, 5);
        All = [Home, ManagerCollection, Director, FactoryUpgrade, Reborn, Shop];

        Home.ValueChanged += on => OnTab(on, UIFormId.GameForm, null);
        ManagerCollection.ValueChanged += on => OnTab(on, UIFormId.ManagerCollectionForm, CCGuideStep.ManagerButton);
        Director.ValueChanged += on =>
        {
            if (on)
            {
                GuideOnce.PassCCGuide(CCGuideStep.DirectorButton);
            }

            OnTab(on, UIFormId.DirectorForm, null);
        };
        FactoryUpgrade.ValueChanged += on =>
        {
            GuideOnce.PassCCGuide(CCGuideStep.UpgradeButton);
            OnTab(on, UIFormId.FactoryUpgradeForm, null);
        };
        Reborn.ValueChanged += on => OnTab(on, UIFormId.RebuildForm, CCGuideStep.ShowRebuild);
        Shop.ValueChanged += on => OnTab(on, UIFormId.ShopForm, CCGuideStep.ShopButton);
    }

    public Toggle Home { get; }

    public Toggle ManagerCollection { get; }

    public Toggle Director { get; }

    public Toggle FactoryUpgrade { get; }

    public Toggle Reborn { get; }

    public Toggle Shop { get; }

    /// <summary>The toggles left to right, in the order of the tab indexes.</summary>
    public IReadOnlyList<Toggle> All { get; }

    public int SelectedIndex { get; private set; } = GameForm.IndexOfHome;

    /// <summary>The serial id of the page the tab bar opened, or null on the home tab.</summary>
    public int? CurFormId { get; private set; }

    public static int IndexOf(UIFormId formId) => formId switch
    {
        UIFormId.ManagerCollectionForm => GameForm.IndexOfManagerCollection,
        UIFormId.DirectorForm => GameForm.IndexOfDirector,
        UIFormId.FactoryUpgradeForm => GameForm.IndexOfFactoryUpgrade,
        UIFormId.RebuildForm => GameForm.IndexOfRebuild,
        UIFormId.ShopForm => GameForm.IndexOfShop,
        _ => GameForm.IndexOfHome,
    };

    /// <summary>Back on the home tab with no page, as the HUD opens.</summary>
    public void Reset() => SelectedIndex = GameForm.IndexOfHome;

    public void ForgetPage() => CurFormId = null;

    /// <summary>Closes the page opened before and opens the tab's own, unless the tab is already selected.</summary>
    public void Select(UIFormId formId)
    {
        var tab = IndexOf(formId);
        if (tab == SelectedIndex)
        {
            return;
        }

        if (CurFormId is { } previous && GameEntry.Form.HasUIForm(previous))
        {
            GameEntry.Form.CloseUIForm(previous);
        }

        CurFormId = null;
        SelectedIndex = tab;
        if (tab != GameForm.IndexOfHome)
        {
            CurFormId = formId.OpenIfBuilt();
        }
    }

    private static Toggle Toggle(Node form, int index) => HudNodes.Get<Toggle>(form, T.TabButtons + "/" + T.Tabs[index].Node);

    private void OnTab(bool on, UIFormId formId, CCGuideStep? passes)
    {
        var tab = IndexOf(formId);
        if (!on || tab == SelectedIndex)
        {
            return;
        }

        // A page still to come keeps its tab on show; pressing it leaves the player where they were.
        if (formId != UIFormId.GameForm && !formId.IsBuilt())
        {
            All[SelectedIndex].SetIsOnWithoutNotify(true);
            return;
        }

        if (passes is { } step)
        {
            GuideOnce.PassCCGuide(step);
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        switchForm(formId);
    }
}
