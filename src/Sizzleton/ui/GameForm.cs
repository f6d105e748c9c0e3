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

    /// <summary>How many customers may wait at once when the rebuild stage names no limit.</summary>
    public const int DefaultMaxCustomer = 5;

    private ProcedureMain? procedureMain;
    private TabBar tabBar = null!;
    private CustomerCall customerCall = null!;
    private VipOffer vipOffer = null!;
    private AdEarningBadge adEarning = null!;
    private CustomerCollectionBadge customerCollection = null!;
    private HudReveals reveals = null!;
    private FlyingBonus bonus = null!;

    public int SelectedButtonIndex => tabBar.SelectedIndex;

    /// <summary>The serial id of the page the tab bar opened, or null on the home tab.</summary>
    public int? CurFormId => tabBar.CurFormId;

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

    public Toggle HomeButton => tabBar.Home;

    public Toggle ManagerCollectionButton => tabBar.ManagerCollection;

    public Toggle DirectorButton => tabBar.Director;

    public Toggle FactoryUpgradeButton => tabBar.FactoryUpgrade;

    public Toggle RebornButton => tabBar.Reborn;

    public Toggle ShopButton => tabBar.Shop;

    public Button CustomerButton => customerCall.Button;

    /// <summary>The ring around the call button that fills towards the next customer.</summary>
    public Image CustomerProgress => customerCall.Progress;

    public Node ImageShadow => customerCall.ImageShadow;

    public Sprite ImgPublicity => customerCall.ImgPublicity;

    /// <summary>Progress one customer takes; the publicity upgrade lowers it.</summary>
    public float CustomerProgAmount => customerCall.ProgAmount;

    /// <summary>Progress one press adds.</summary>
    public float CustomerCntPerTick => customerCall.CntPerTick;

    /// <summary>Customers a second the restaurant's manager calls in while the call is open; 0 without a manager.</summary>
    public float AutoCustomersPerSecond() => customerCall.AutoCustomersPerSecond();

    public float CustomerProgCnt => customerCall.ProgCnt;

    /// <summary>Whether the restaurant's manager is calling customers in on its own.</summary>
    public bool IsAutoCalling => customerCall.IsAutoCalling;

    public Node VipPanel => vipOffer.Panel;

    public Button VipButton => vipOffer.Button;

    /// <summary>The time left on the VIP offer, from 1 when it appears to 0 when it goes.</summary>
    public SliderBar VipSlider => vipOffer.Slider;

    public Node AdEarningGroup => adEarning.Group;

    public Button AdEarningButton => adEarning.Button;

    public Node ImgEarningCont => adEarning.Badge;

    public SliderBar EarningSlider => adEarning.Slider;

    public Label EarningFacText => adEarning.FactorText;

    public Label EarningText => adEarning.TimeText;

    public DateTime EarningCounterDownTime => adEarning.CounterDownTime;

    public Node CustomerCollectionGroup => customerCollection.Group;

    public Button CustomerCollectionButton => customerCollection.Button;

    /// <summary>The badge on the collection button while a customer seen has not been looked at.</summary>
    public Node CustomerTips => customerCollection.Tips;

    /// <summary>The flying bonus, made the first time one flies in this opening of the HUD.</summary>
    public Node? BonusObject => bonus.Object;

    /// <summary>The wait for the next flying bonus is running.</summary>
    public bool IsWaitingForBonus => bonus.IsWaiting;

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

    /// <summary>
    /// Told the number of customers waiting: the call stops at the stage's limit, and the button beckons while nobody
    /// waits and no manager calls for the player.
    /// </summary>
    public void UpdateCustomerButtonStatus(int cnt) => customerCall.UpdateStatus(cnt);

    /// <summary>Shows whether a doubling of income bought with an ad is running, and how long it has left.</summary>
    public void UpdateEarningPanel() => adEarning.Update();

    /// <summary>Starts the wait for the next flying bonus from its beginning.</summary>
    public void HandleBonus() => bonus.Wait();

    public void OnFactoryUpgrade(object? sender, GameEventArgs e)
    {
        if (e is FactoryUpgradeEvent { Type: DROperation.OperationType.Publicity } upgrade)
        {
            customerCall.ApplyPublicity(DROperation.GetOperation(DROperation.OperationType.Publicity, upgrade.Level));
        }
    }

    public void BtnSettingClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.SettingForm.OpenIfBuilt();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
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
        tabBar = new TabBar(Root, SwitchForm);
        customerCall = new CustomerCall(Root, () => procedureMain);
        vipOffer = new VipOffer(Root, () => SelectedButtonIndex == IndexOfHome);
        adEarning = new AdEarningBadge(Root);
        customerCollection = new CustomerCollectionBadge(Root);
        reveals = new HudReveals(this);
        bonus = new FlyingBonus(Root, () => Available);
        LevelButton.Clicked += OnLevelButtonClicked;
        SettingPanel.GetComponent<Button>()!.Clicked += BtnSettingClicked;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        procedureMain = userData as ProcedureMain;
        tabBar.Reset();
        bonus.Forget();
        startCoins.Set(GameEntry.Storage.GetCoinCount());
        coinsOnShow.Set(startCoins);
        coinRoll = null;
        adEarning.ResetBar();
        customerCall.ApplyPublicity(DROperation.GetCurrentOperation(DROperation.OperationType.Publicity));

        ValueAnimationExtension.PlayValueAnimationById(TopPanel, T.TopFrameIn);
        coinText.ShowOn(CoinText, startCoins);
        UpdateDiamondText();
        UpdateLevelText();
        LevelSlider.Value = 0f;

        GameEntry.Event.Subscribe(AdEarningEvent.EventId, OnAdEarning);
        GameEntry.Event.Subscribe(BonusFormClosedEvent.EventId, OnBonusFormClosed);
        GameEntry.Event.Subscribe(GameFormEvent.EventId, OnGameFormEvent);
        GameEntry.Event.Subscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        reveals.Subscribe();
        UpdateEarningPanel();
        HandleBonus();

        UpdateContractText();
        UpdateMedalText();
        vipOffer.Start();
        if (GameEntry.Storage.GetStoreManager(0) is not null)
        {
            customerCall.StartAuto();
        }

        ShowStatusPanels(IndexOfHome);
        ApplyOpeningVisibility();

        // A player who left with the bar full comes back to the level-up button, not to an empty bar.
        UpdateLevelBar();
        customerCollection.Refresh();
        SelectedLine = 0;
        statistics.Start();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(AdEarningEvent.EventId, OnAdEarning);
        GameEntry.Event.Unsubscribe(BonusFormClosedEvent.EventId, OnBonusFormClosed);
        GameEntry.Event.Unsubscribe(GameFormEvent.EventId, OnGameFormEvent);
        GameEntry.Event.Unsubscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        reveals.Unsubscribe();
        statistics.Stop();
        StopAllRoutines();
        customerCall.StopAuto();
        vipOffer.Stop();
        adEarning.Stop();
        levelBarRoutine = null;
        bonus.Forget();
        procedureMain = null;
        tabBar.ForgetPage();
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
                vipOffer.Start();
                break;
            case GameFormEvent.GameFormEventType.StoreManagerHired:
                customerCall.StartAuto();
                break;
            case GameFormEvent.GameFormEventType.StoreManagerFired:
                customerCall.StopAuto();
                break;
            case GameFormEvent.GameFormEventType.CustomerColFormClosed:
            case GameFormEvent.GameFormEventType.CustomerShown:
                customerCollection.Refresh();
                break;
        }
    }

    private Node Find(string path) => HudNodes.Find(Root, path);

    private TComponent Get<TComponent>(string path)
        where TComponent : class => HudNodes.Get<TComponent>(Root, path);

    private void OnAdEarning(object? sender, GameEventArgs e) => UpdateEarningPanel();

    private void OnBonusFormClosed(object? sender, GameEventArgs e) => HandleBonus();
}
