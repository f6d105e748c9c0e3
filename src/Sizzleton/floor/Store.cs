using System.Globalization;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The restaurant on the ground floor: the storage the elevator fills, the counters with their waiters and queues,
/// the VIP counter, the billboard, the storage piles, and the restaurant's level-up and manager buttons. It lives on
/// the scene's "Resturant" node; the game scene shows and hides it and hands it every entity attached to the scene.
/// </summary>
public sealed partial class Store : Component
{
    public const string DeskPath = "Desk";
    public const string CounterFolder = "Counter";
    public const string VipCounterName = "Counter_Vip";
    public const string CounterNamePrefix = "Counter_";
    public const string BillboardTextPath = "Billboard/Text";
    public const string StorageTextPath = "Storage/Text";
    public const string SaleCabinetPath = "SaleCabinet";
    public const string LevelUpButtonPath = "Button_LevelUp";
    public const string LevelUpClickPath = "Button_LevelUp/Button";
    public const string LevelTextPath = "Button_LevelUp/Button/Text_Level";
    public const string LevelUpTipPath = "Button_LevelUp/Tip";
    public const string ManagerLocationPath = "LobbyManagerLocation";
    public const string ManagerButtonPath = "LobbyManagerLocation/LobbyManager/Manager_Button";
    public const string ManagerLockPath = "LobbyManagerLocation/Manager_Locked";
    public const string ManagerLockTextPath = "LobbyManagerLocation/Manager_Locked/Text_UnlockLevel";
    public const string ManagerPadlockPath = ManagerLockPath + "/" + GameSceneTemplate.ManagerPadlockName;

    /// <summary>A VIP boost below this counts as none, so a tiny multiplier never switches a factor's base.</summary>
    public const float VipBoostThreshold = 1.1f;

    public const float BillboardChangeInterval = 60f;
    public const float BillboardDurationWelcome = 5f;
    public const string WelcomeTerm = "Welcome";
    public const string CustomerQuantityTerm = "Customer_Quantity";

    /// <summary>The desk as the scene's tree names it: waiters hang under its counters.</summary>
    private const string DeskEntityPath = "Resturant/" + DeskPath;

    private const string ManagerUnlockParam = "Employer_Unlock_Level_Resturant";
    private const string CustomerMovementParam = "Customer_Movement";
    private const float DefaultVipMoveSpeed = 2f;
    private const string LockZoomCue = "Zoom";
    private const int VipWaiterMinPlayerLevel = 4;
    private const int LevelUpButtonPlayerLevel = 2;

    private readonly CounterQueues counters = new();
    private readonly Billboard billboard;
    private readonly Action countRefresh;
    private readonly NextLevelPrice nextLevelPrice = NextLevelPrice.WithinCurve(StationKind.Restaurant, DRResturantLevel.GetByLevel);
    private readonly ShownAmount storageText = new();

    private DRResturantLevel? level;
    private DRRebuild? rebuildInfo;
    private DROperation? operation;
    private int unlockManagerLevel;
    private float vipCustomerMoveSpeed = DefaultVipMoveSpeed;
    private int parentEntityId = ChildEntityData.NoParent;
    private bool shown;
    private bool buttonsBound;

    // Set when the VIP waiter is sent for, before it arrives, so a level-up in between cannot send a second.
    private bool vipWaiterRequested;
    private LobbyManager? lobbyManager;

    // What the restaurant holds apart from an unload under way, which comes in as it ends. It changes at every
    // purchase and the figures worked out from it every frame of an unload, all in place.
    private readonly AmountCell stored = new();
    private readonly AmountCell onHand = new();
    private readonly AmountCell inflowMoved = new();
    private readonly AmountCell savedValue = new();
    private readonly AmountCell shownStorage = new();
    private TimedTransfer? inflow;
    private bool onHandCounted;
    private double countedAt;
    private double inflowShownAt;
    private BigInteger? pileLimitsPrice;
    private BigInteger[]? pileLimits;

    public Store()
    {
        billboard = new Billboard(() => Find<Label>(BillboardTextPath));

        // Made once: the billboard is handed it every frame.
        countRefresh = () => UpdateCustomerCount(true);
    }

    /// <summary>
    /// Burger value on hand: what is stored, and of an unload under way what it has brought by the frame before, as
    /// the elevator's steps would have handed it over by now.
    /// </summary>
    public BigInteger Storage => OnHand.ToBigInteger();

    /// <summary>As <see cref="Storage"/>, as a running amount that changes in place: to be read, never kept or changed.</summary>
    internal AmountCell OnHand
    {
        get
        {
            if (inflow is not { } unload)
            {
                return stored;
            }

            var at = GameEntry.Time.Time - GameEntry.Time.DeltaTime;
            if (!onHandCounted || countedAt != at)
            {
                unload.MovedBy(at, inflowMoved);
                onHand.Set(stored);
                onHand.Add(inflowMoved);
                onHandCounted = true;
                countedAt = at;
            }

            return onHand;
        }
    }

    /// <summary>The elevator's unload under way, whose amount is stored as it ends; saved as stored already.</summary>
    public TimedTransfer? Inflow
    {
        get => inflow;
        set
        {
            var ended = inflow is not null && value is null;
            inflow = value;
            onHandCounted = false;
            inflowShownAt = double.NegativeInfinity;
            if (value is not null)
            {
                SaveStored();
            }
            else if (ended)
            {
                ShowStorage(stored);
            }
        }
    }

    public LobbyEmployer? VipWaiter { get; private set; }

    /// <summary>The restaurant's current level record, read from the save on first use.</summary>
    public DRResturantLevel? Level => level ??= DRResturantLevel.GetByLevel(GameEntry.Storage.GetResturantLevel(CurrentScene));

    public DRRebuild? RebuildInfo => rebuildInfo;

    /// <summary>Ordinary customers in the order they reached their counters, the order they are served in.</summary>
    public IReadOnlyList<Customer> CustomerOrder => counters.Order;

    /// <summary>The counters that have a waiter entry (possibly still on its way), ascending.</summary>
    public IEnumerable<int> CounterIndices => counters.Indices;

    /// <summary>The main state while the game is played; null elsewhere (tests that run without the flow).</summary>
    internal static ProcedureMain? MainProcedure => GameEntry.Procedure?.CurrentState as ProcedureMain;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(Store));

    private static int CurrentScene => GameEntry.Storage.GetCurrentLevel();

    public LobbyEmployer? GetWaiter(int index) => counters.GetWaiter(index);

    /// <summary>Customers sent to a counter and not gone yet (walking in or queued).</summary>
    public int GetCustomerCount(int index) => counters.GetCount(index);

    public int TotalCustomerCount => counters.Total;

    public void OnShow(int entityId)
    {
        BindButtons();
        GameEntry.Event.Subscribe(StoreEventArgs.EventId, OnStoreUpgrade);
        GameEntry.Event.Subscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        GameEntry.Event.Subscribe(CustomerEvent.EventId, OnCustomerEvent);
        GameEntry.Event.Subscribe(BackgroundCommentEvent.EventId, OnBackgroundComment);
        GameEntry.Event.Subscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
        shown = true;

        var storage = GameEntry.Storage;
        rebuildInfo = DRRebuild.GetCurrentRebuild();

        operation = DROperation.GetCurrentOperation(DROperation.OperationType.Waiter);
        vipCustomerMoveSpeed = DRParam.GetFloat(CustomerMovementParam, DefaultVipMoveSpeed);
        billboard.Reset();
        parentEntityId = entityId;
        level = null;

        stored.SetZero();
        inflow = null;
        onHandCounted = false;
        SetText(StorageTextPath, "0");
        var saved = storage.GetStorePrice(CurrentScene);
        if (saved > BigInteger.Zero)
        {
            AddValue(saved);
        }
        else
        {
            ShowPiles();
        }

        UpdateCustomerCount(false);

        SetLevelText(Level?.Level ?? storage.GetResturantLevel(CurrentScene));
        unlockManagerLevel = DRParam.GetInt(ManagerUnlockParam, 0);
        if (Find<Label>(ManagerLockTextPath) is { } lockText)
        {
            lockText.SetParameterValueInt(unlockManagerLevel);
        }

        if (Find<Button>(ManagerButtonPath) is { } managerButton)
        {
            managerButton.Interactable = false;
        }

        EnableManagerButton((Level?.Level ?? 0) >= unlockManagerLevel);

        ShowVipWaiter();
        ShowWaiters();

        var manager = storage.GetStoreManager(CurrentScene);
        SetActive(ManagerLockPath, manager is null);
        if (manager is not null)
        {
            ShowLobbyManager(manager);
        }

        ActiveManagerButton(GuideHelper.Instance.HasPassGuide(GuideStep.ManagerHire));
        ShowLevelupButtonIfEarned();
        UpdateTips(storage.GetCoinCount());
    }

    public void OnHide()
    {
        GameEntry.Event.Unsubscribe(StoreEventArgs.EventId, OnStoreUpgrade);
        GameEntry.Event.Unsubscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        GameEntry.Event.Unsubscribe(CustomerEvent.EventId, OnCustomerEvent);
        GameEntry.Event.Unsubscribe(BackgroundCommentEvent.EventId, OnBackgroundComment);
        GameEntry.Event.Unsubscribe(PlayerLevelUpEvent.EventId, OnPlayerLevelUp);
        shown = false;
        HideAllPiles();
        StopWork();
        counters.Clear();
        VipWaiter = null;
        vipWaiterRequested = false;
        lobbyManager = null;
    }

    /// <summary>Takes in the entities the scene attaches: waiters, customers and the lobby manager.</summary>
    public void OnAttached(EntityLogic child)
    {
        switch (child)
        {
            case LobbyEmployer { IsVipWaiter: true } vipWaiter:
                VipWaiter = vipWaiter;
                break;
            case LobbyEmployer waiter:
                counters.Attach(waiter);
                break;
            case LobbyManager manager:
                lobbyManager = manager;
                FireGameFormEvent(GameFormEvent.GameFormEventType.StoreManagerHired);
                break;
            case Customer { IsVip: false } customer:
                counters.Enqueue(customer);
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Adds burger value (or, negative, takes it away), saves it and redraws the storage. While an unload is under
    /// way the save holds what the storage has once it ends, so a game stopped meanwhile loses none of it.
    /// </summary>
    public void AddValue(BigInteger value)
    {
        ArgumentNullException.ThrowIfNull(value);
        stored.Add(value);
        Kept();
    }

    /// <summary>What a purchase takes out of the storage, without making its negative first.</summary>
    private void TakeValue(BigInteger value)
    {
        stored.Subtract(value);
        Kept();
    }

    private void Kept()
    {
        onHandCounted = false;
        SaveStored();
        if (inflow is null)
        {
            ShowStorage(stored);
        }
        else
        {
            inflowShownAt = double.NegativeInfinity;
        }
    }

    /// <summary>Opens the counters the level's service number allows and sends a waiter to each new one.</summary>
    public void ShowWaiters()
    {
        var serviceNum = Level?.ServiceNum ?? 1;
        var counterNodes = CounterNodes();
        for (var k = 0; k < counterNodes.Count; k++)
        {
            if (k > 0)
            {
                counterNodes[k].SetActive(k < serviceNum);
            }

            if (k >= serviceNum || counters.IsOpen(k) || !GuideHelper.Instance.HasPassGuide(GuideStep.ManualElevator))
            {
                continue;
            }

            counters.Open(k);
            var path = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", DeskEntityPath, CounterFolder, counterNodes[k].Name);
            ShowWaiter(new WaiterData(EntityExtension.GenerateSerialId(), parentEntityId, path)
            {
                Index = k,
                Position = new(0.3f, -0.15f, 0f),
                Scale = new(0.8f, 0.8f, 1f),
            });
        }
    }

    public void ShowLevelupButton() => SetActive(LevelUpButtonPath, true);

    /// <summary>Shows or hides the lobby manager's area.</summary>
    public void ActiveManagerButton(bool active) => SetActive(ManagerLocationPath, active);

    /// <summary>Shows the "you can afford it" arrow when the next level costs no more than <paramref name="coins"/>.</summary>
    public void UpdateTips(BigInteger coins) => UpdateTips(new AmountCell(coins));

    /// <inheritdoc cref="UpdateTips(BigInteger)"/>
    public void UpdateTips(AmountCell coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        var price = nextLevelPrice.At(GameEntry.Storage.GetResturantLevel(CurrentScene) + 1, CostFactor);
        SetActive(LevelUpTipPath, price is not null && coins.CompareTo(price) >= 0);
    }

    /// <summary>Stops every order routine; the customers being served stay where they stand.</summary>
    public void StopWork() => GameEntry.Routine.StopAll(this);

    protected override void OnAttached() => Node.GetOrAddComponent<TransferGlide>().Show = ShowInflowAt;

    protected override void OnUpdate(float elapsedSeconds)
    {
        if (!shown)
        {
            return;
        }

        billboard.Update(elapsedSeconds, countRefresh);
        counters.Advance();
    }

    private void ShowVipWaiter()
    {
        var playerLevel = GameEntry.Storage.GetPlayerLevel();
        if (vipWaiterRequested || (playerLevel < VipWaiterMinPlayerLevel && !GuideHelper.Instance.HasPassCCGuide(CCGuideStep.ShowRebuild)))
        {
            return;
        }

        vipWaiterRequested = true;
        SetActive(DeskPath + "/" + VipCounterName, true);

        ShowWaiter(new WaiterData(EntityExtension.GenerateSerialId(), parentEntityId, DeskEntityPath + "/" + VipCounterName)
        {
            Index = -1,
            IsVipWaiter = true,
            Position = new(0.3f, 0.4f, 0f),
            Scale = new(0.8f, 0.8f, 1f),
        });
    }

    private static void ShowWaiter(WaiterData data) =>
        EntityExtension.ShowEntity(typeof(LobbyEmployer), EntityExtension.BackgroundGroup, Constant.AssetPriority.CommonAsset, data);

    private List<Node> CounterNodes()
    {
        var folder = Node.Find(DeskPath + "/" + CounterFolder);
        return folder is null ? [] : [.. folder.Children];
    }

    /// <summary>Saves what is stored and, whole, the unload under way.</summary>
    private void SaveStored()
    {
        savedValue.Set(stored);
        if (inflow is { } unload)
        {
            savedValue.Add(unload.Amount);
        }

        GameEntry.Storage.SetStorePrice(savedValue, CurrentScene);
    }

    private void ShowStorage(AmountCell value)
    {
        if (Find<Label>(StorageTextPath) is { } storageLabel)
        {
            storageText.ShowOn(storageLabel, value);
        }

        ShowPiles(value);
    }

    /// <summary>Shows the storage filling while an unload is under way, a few times a second.</summary>
    private void ShowInflowAt(double time)
    {
        if (inflow is not { } unload || time < inflowShownAt + TransferGlide.CountRefreshSeconds)
        {
            return;
        }

        inflowShownAt = time;
        shownStorage.Set(unload.Amount);
        shownStorage.Multiply(unload.ShareAt(time));
        shownStorage.Add(stored);
        shownStorage.ClampAtZero();
        ShowStorage(shownStorage);
    }

    private void ShowPiles() => ShowPiles(OnHand);

    private void ShowPiles(AmountCell storage)
    {
        var cabinet = Node.Find(SaleCabinetPath);
        if (cabinet is null)
        {
            return;
        }

        // The limits are worked out once per level price, since the storage changes at every purchase.
        var price = Level?.Price;
        if (!ReferenceEquals(price, pileLimitsPrice))
        {
            pileLimitsPrice = price;
            pileLimits = StorePiles.Limits(price);
        }

        for (var k = 0; k < StorePiles.Count; k++)
        {
            cabinet.Find(StorePiles.Name(k))?.SetActive(StorePiles.Shown(k, storage, pileLimits));
        }
    }

    private void HideAllPiles()
    {
        var cabinet = Node.Find(SaleCabinetPath);
        for (var k = 0; k < StorePiles.Count; k++)
        {
            cabinet?.Find(StorePiles.Name(k))?.SetActive(false);
        }
    }

    private void OnStoreUpgrade(object? sender, GameEventArgs e)
    {
        if (e is not StoreEventArgs { Store: { } next })
        {
            return;
        }

        EnableManagerButton(next.Level >= unlockManagerLevel);
        SetLevelText(next.Level);
        level = next;
        ShowWaiters();
        ShowPiles();
    }

    private void OnCustomerEvent(object? sender, GameEventArgs e)
    {
        if (e is not CustomerEvent notice || sender is not Customer customer)
        {
            return;
        }

        if (notice.EventType == CustomerEvent.CustomerEventType.GoHome)
        {
            if (customer.Available)
            {
                EntityExtension.HideEntity(customer);
            }

            return;
        }

        if (customer.IsVip)
        {
            if (VipWaiter is null)
            {
                Logger.LogWarning("VIP '{0}' reached the VIP counter with no VIP waiter; it leaves.", customer.Root.Name);
                customer.Turn();
                customer.Walk();
                return;
            }

            GameEntry.Routine.Start(this, VipOrder(customer, VipWaiter));
            return;
        }

        if (GetWaiter(customer.WaiterIndex) is not { } waiter)
        {
            Logger.LogWarning("Customer '{0}' reached counter {1}, which has no waiter.", customer.Root.Name, customer.WaiterIndex);
            return;
        }

        counters.Ready(customer);
        GameEntry.Routine.Start(this, Order(customer, waiter));
    }

    private void OnBackgroundComment(object? sender, GameEventArgs e)
    {
        switch (e)
        {
            case BackgroundCommentEvent { EventType: BackgroundEventType.ShowCustomer } call:
                ShowCustomer(call.At);
                break;
            case BackgroundCommentEvent { EventType: BackgroundEventType.ShowVip, ExtraData: DRVip vip }:
                ShowVipCustomer(vip);
                break;
            default:
                break;
        }
    }

    private void OnPlayerLevelUp(object? sender, GameEventArgs e)
    {
        if (e is PlayerLevelUpEvent && GameEntry.Storage.GetPlayerLevel() == VipWaiterMinPlayerLevel)
        {
            ShowVipWaiter();
        }
    }

    private void OnManagerAssign(object? sender, GameEventArgs e)
    {
        if (e is not ManagerAssignEvent { SkillType: SkillType.Store } assign)
        {
            return;
        }

        if (lobbyManager is not null)
        {
            if (lobbyManager.Available)
            {
                EntityExtension.HideEntity(lobbyManager);
            }

            lobbyManager = null;
            FireGameFormEvent(GameFormEvent.GameFormEventType.StoreManagerFired);
        }

        if (assign.Assign)
        {
            ShowLobbyManager(assign.ManagerData);
        }

        SetActive(ManagerLockPath, !assign.Assign);
    }

    private void BindButtons()
    {
        if (buttonsBound)
        {
            return;
        }

        buttonsBound = true;
        if (Find<Button>(ManagerButtonPath) is { } managerButton)
        {
            managerButton.Clicked += OnManagerClicked;
        }

        if (Find<Button>(LevelUpClickPath) is { } levelUpButton)
        {
            levelUpButton.Clicked += OnLevelUpClicked;
        }
    }

    private void ShowLevelupButtonIfEarned() =>
        SetActive(
            LevelUpButtonPath,
            GameEntry.Storage.GetPlayerLevel() >= LevelUpButtonPlayerLevel || GuideHelper.Instance.HasPassGuide(GuideStep.BurgerLevelup));

    private void OnLevelUpClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.BurgerForm.OpenIfBuilt(Level);
    }

    private void OnManagerClicked() => UIFormId.ManagerChooseForm.OpenIfBuilt(new ManagerChooseFormData(SkillType.Store, 0));

    /// <summary>Makes the manager button usable at the unlock level; the lock image pops as it opens and loses its padlock.</summary>
    private void EnableManagerButton(bool enable)
    {
        var button = Find<Button>(ManagerButtonPath);
        var lockText = Node.Find(ManagerLockTextPath);
        if (button is null)
        {
            return;
        }

        if (button.Interactable == enable && (lockText?.ActiveSelf ?? !enable) == !enable)
        {
            return;
        }

        button.Interactable = enable;
        lockText?.SetActive(!enable);
        SetActive(ManagerPadlockPath, !enable);
        if (enable && Node.Find(ManagerLockPath) is { } lockImage)
        {
            ValueAnimationExtension.RestartValueAnimationById(lockImage, LockZoomCue);
        }
    }

    private void SetLevelText(int value)
    {
        if (Find<Label>(LevelTextPath) is { } text)
        {
            text.SetParameterValueInt(value);
        }
    }

    private void ShowLobbyManager(ManagerData data) =>
        EntityExtension.ShowEntity(
            typeof(LobbyManager),
            EntityExtension.BackgroundGroup,
            Constant.AssetPriority.CommonAsset,
            new ManagerEntityData(EntityExtension.GenerateSerialId(), data, parentEntityId, "Resturant/" + ManagerLocationPath)
            {
                Position = new(-0.12f, -0.5f, 0f),
                Scale = new(-0.8f, 0.8f, 1f),
            });

    private void FireGameFormEvent(GameFormEvent.GameFormEventType type)
    {
        var notice = GameEntry.Event.Acquire<GameFormEvent>();
        notice.EventType = type;
        GameEntry.Event.Fire(this, notice);
    }

    private T? Find<T>(string path)
        where T : Component => Node.Find(path)?.GetComponent<T>();

    private void SetText(string path, string text)
    {
        if (Find<Label>(path) is { } label)
        {
            label.Text = text;
        }
    }

    private void SetActive(string path, bool active) => Node.Find(path)?.SetActive(active);
}
