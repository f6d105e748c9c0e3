using System.Globalization;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>
/// The HUD that stays over the floor for the whole time the game is played: currencies, the player level, the tab
/// bar that swaps the page above the floor, the customer call, the VIP offer and the ad-earning badge. The main
/// state opens it with itself as the open data, and asks it to redraw its counters as they change.
/// </summary>
public sealed partial class GameForm : IPxLayout
{
    public const int IndexOfHome = 0;
    public const int IndexOfManagerCollection = 1;
    public const int IndexOfDirector = 2;
    public const int IndexOfFactoryUpgrade = 3;
    public const int IndexOfRebuild = 4;
    public const int IndexOfShop = 5;

    private ProcedureMain? procedureMain;

    public int SelectedButtonIndex { get; private set; }

    /// <summary>The serial id of the page the tab bar opened, or null on the home tab.</summary>
    public int? CurFormId => curFormId;

    public Node TopPanel { get; private set; } = null!;

    public Node LevelPanel { get; private set; } = null!;

    public Label LevelText { get; private set; } = null!;

    public SliderBar LevelSlider { get; private set; } = null!;

    public Node LevelButtonCont { get; private set; } = null!;

    public Button LevelButton { get; private set; } = null!;

    public Node CoinPanel { get; private set; } = null!;

    public Label CoinText { get; private set; } = null!;

    public Image CoinImage { get; private set; } = null!;

    public Node DiamondPanel { get; private set; } = null!;

    public Label DiamondText { get; private set; } = null!;

    public Node ContractPanel { get; private set; } = null!;

    public Node MedalPanel { get; private set; } = null!;

    public Node SettingPanel { get; private set; } = null!;

    /// <summary>The main state that opened the HUD, or null before it has opened.</summary>
    public ProcedureMain? ProcedureMain => procedureMain;

    public void UpdateDiamondText() => DiamondText.Text = GameEntry.Storage.GetDiamondCount().ToString(CultureInfo.InvariantCulture);

    public void UpdateContractText() => SetChildText(ContractPanel, new BigInteger(GameEntry.Storage.GetContractCount()).CustomString());

    public void UpdateMedalText() => SetChildText(MedalPanel, new BigInteger(GameEntry.Storage.GetMedalCount()).CustomString());

    /// <summary>Shows the level panel once the tutorial has reached the managers' boost.</summary>
    public void ShowLevelup() => LevelPanel.SetActive(true);

    public void ShowAdEarningButton() => AdEarningGroup.SetActive(true);

    public void ShowCustomerColButton() => CustomerCollectionGroup.SetActive(true);

    public void ShowCustomerButton() => CustomerButton.Node.SetActive(true);

    public void BtnSettingClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.SettingForm.OpenIfBuilt();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CustomerCntPerTick = DRParam.GetFloat("Receive_Default");
        TopPanel = Find(T.TopPanel);
        LevelPanel = Find(T.LevelPanel);
        LevelText = Get<Label>(T.LevelText);
        LevelSlider = Get<SliderBar>(T.LevelSlider);
        LevelButtonCont = Find(T.LevelButtonCont);
        LevelButton = Get<Button>(T.LevelButton);
        CoinPanel = Find(T.CoinPanel);
        CoinText = Get<Label>(T.CoinText);
        CoinImage = Get<Image>(T.CoinImage);
        DiamondPanel = Find(T.DiamondPanel);
        DiamondText = Get<Label>(T.DiamondText);
        ContractPanel = Find(T.ContractPanel);
        MedalPanel = Find(T.MedalPanel);
        SettingPanel = Find(T.SettingPanel);
        InitTabs();
        InitCustomerCall();
        InitSideButtons();
        LevelButton.Clicked += OnLevelButtonClicked;
        SettingPanel.GetComponent<Button>()!.Clicked += BtnSettingClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        procedureMain = userData as ProcedureMain;
        SelectedButtonIndex = IndexOfHome;
        ForgetBonusObject();
        startCoinCnt = GameEntry.Storage.GetCoinCount();
        EarningSlider.Value = 0f;
        ApplyPublicity(DROperation.GetCurrentOperation(DROperation.OperationType.Publicity));

        ValueAnimationExtension.PlayValueAnimationById(TopPanel, T.TopFrameIn);
        CoinText.Text = coinText.Of(startCoinCnt);
        UpdateDiamondText();
        UpdateLevelText();
        LevelSlider.Value = 0f;

        GameEntry.Event.Subscribe(AdEarningEvent.EventId, OnAdEarning);
        GameEntry.Event.Subscribe(BonusFormClosedEvent.EventId, OnBonusFormClosed);
        GameEntry.Event.Subscribe(GameFormEvent.EventId, OnGameFormEvent);
        GameEntry.Event.Subscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        UpdateEarningPanel();
        HandleBonus();

        UpdateContractText();
        UpdateMedalText();
        StartVipRoutine();
        if (HasStoreManager)
        {
            StartAutoCustomer();
        }

        ShowStatusPanels(IndexOfHome);
        ApplyOpeningVisibility();
        RefreshCustomerTips();
        SelectedLine = 0;
        statistics.Start();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(AdEarningEvent.EventId, OnAdEarning);
        GameEntry.Event.Unsubscribe(BonusFormClosedEvent.EventId, OnBonusFormClosed);
        GameEntry.Event.Unsubscribe(GameFormEvent.EventId, OnGameFormEvent);
        GameEntry.Event.Unsubscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        statistics.Stop();
        StopAllRoutines();
        autoCustomerRoutine = null;
        vipRoutine = null;
        levelBarRoutine = null;
        earningRoutine = null;
        ForgetBonusObject();
        procedureMain = null;
        curFormId = null;
        base.OnClose(isShutdown, userData);
    }

    private static int PlayerLevel => GameEntry.Storage.GetPlayerLevel();

    private static int RebuildLevel => GameEntry.Storage.GetNewRebuildLevel();

    private static void SetChildText(Node panel, string text)
    {
        if (panel.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = text;
        }
    }

    private void OnGameFormEvent(object? sender, GameEventArgs e)
    {
        switch (((GameFormEvent)e).EventType)
        {
            case GameFormEvent.GameFormEventType.VipInviteClosed:
            case GameFormEvent.GameFormEventType.VipGone:
                StartVipRoutine();
                break;
            case GameFormEvent.GameFormEventType.StoreManagerHired:
                StartAutoCustomer();
                break;
            case GameFormEvent.GameFormEventType.StoreManagerFired:
                StopAutoCustomer();
                break;
            case GameFormEvent.GameFormEventType.CustomerColFormClosed:
            case GameFormEvent.GameFormEventType.CustomerShown:
                RefreshCustomerTips();
                break;
        }
    }

    private Node Find(string path) =>
        Root.Find(path) ?? throw new InvalidOperationException($"The HUD layout has no node at '{path}'.");

    private TComponent Get<TComponent>(string path)
        where TComponent : class =>
        Find(path).GetComponent<TComponent>() ?? throw new InvalidOperationException($"The HUD node '{path}' has no {typeof(TComponent).Name}.");
}
