using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// One production line: a locked shutter until the player buys it, then workers who make the line's burger when
/// the player taps (or on their own under a manager), carry it to the cabinet and walk back. Its level, lock,
/// manager and cabinet contents are saved; everything else is rebuilt when the floor is shown.
/// </summary>
public sealed partial class WorkStation : EntityLogic
{
    public const int BackgroundChangeInterval = 4;

    public static readonly string[] BackgroundImageNames = ["S_Scene1", "S_Scene2", "S_Scene3", "S_Scene4", "S_Scene5", "S_Scene6"];

    /// <summary>The burger types whose unlock is a good moment to ask for a rating.</summary>
    private static readonly int[] ReviewBurgerTypes = [103, 108, 113, 118, 124];

    /// <summary>The level at which the first line's manager seat opens.</summary>
    public const int ManagerHireLevel = 5;

    private readonly List<WorkStationEmployer> employers = [];
    private int shownEmployers;

    private WorkStationData? workStationData;
    private DRBurgerLevel? currentBurgerLevel;
    private DRBurgerUnlock? unlockInfo;
    private AmountNotation priceNotation;
    private int unlockManagerLevel;
    private bool autoMaking;
    private double autoMakingSince;
    private bool manualMaking;
    private ManagerData? managerData;
    private EntityLogic? manager;
    private WorkStationCabinet? cabinet;
    private BurgerMake? burgerMake;

    // The shine is stopped at every making and walk: its nodes are looked up once.
    private Node? shine;
    private Node? shineMask;

    // Keyed by the saved level, made again for each burger type the station is shown with.
    private NextLevelPrice? nextLevelPrice;

    // Looked up again only once the tree it was found in is gone.
    private Node? levelUpTip;

    public WorkStationData? Data => workStationData;

    public int Index => workStationData?.Index ?? -1;

    public int BurgerType => workStationData?.BurgerType ?? 0;

    /// <summary>The burger value in the cabinet waiting for the elevator: less what a load under way has taken on board.</summary>
    public BigInteger Value => cabinet?.Remaining ?? BigInteger.Zero;

    /// <summary>What the cabinet held at <paramref name="moment"/> of the frame just played.</summary>
    public BigInteger ValueAsOf(double moment) => cabinet?.ValueAsOf(moment) ?? BigInteger.Zero;

    public WorkStationCabinet? Cabinet => cabinet;

    public BurgerMake? BurgerMake => burgerMake;

    public DRBurgerLevel? CurrentBurgerLevel => currentBurgerLevel;

    public IReadOnlyList<WorkStationEmployer> Employers => employers;

    /// <summary>A manager works the line, so it needs no taps.</summary>
    public bool AutoMaking => autoMaking;

    public ManagerData? ManagerData => managerData;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(WorkStation));

    private static ProcedureMain? Main => GameEntry.Procedure?.CurrentState as ProcedureMain;

    public bool IsLocked() => GameEntry.Storage.BurgerLocked(BurgerType);

    /// <summary>
    /// Adds (or, negative, takes) burger value in the cabinet and saves what it then holds; <paramref name="at"/> dates
    /// a worker's burgers to the moment they arrived.
    /// </summary>
    public void AddWorkStationStorage(BigInteger value, double? at = null)
    {
        if (cabinet is null)
        {
            return;
        }

        cabinet.AddValue(value, at);
        GameEntry.Storage.SetWorkStationStorage(BurgerType, cabinet.Held);
    }

    /// <summary>The elevator's load from the cabinet under way, or none; the cabinet shows it emptying meanwhile.</summary>
    public void ShowElevatorLoad(TimedTransfer? load)
    {
        if (cabinet is not null)
        {
            cabinet.Draining = load;
        }
    }

    /// <summary>What the elevator loaded leaves the cabinet, as each load (or the part of it cut short) ends.</summary>
    public void TakeWorkStationStorage(BigInteger value)
    {
        if (cabinet is null)
        {
            return;
        }

        cabinet.TakeValue(value);
        GameEntry.Storage.SetWorkStationStorage(BurgerType, cabinet.Held);
    }

    public void ClearWorkStationStorage()
    {
        cabinet?.ClearValue();
        GameEntry.Storage.SetWorkStationStorage(BurgerType, BigInteger.Zero);
    }

    /// <summary>Whether the line has finished building itself: every worker of its level, and its manager if it has one.</summary>
    public bool Ready()
    {
        if (IsLocked())
        {
            return true;
        }

        if (currentBurgerLevel is null)
        {
            return false;
        }

        // A row asking for more workers than the line has slots gets all the slots, and the floor still finishes loading.
        return employers.Count == Math.Min(currentBurgerLevel.ConcurrentCount, WorkStationEmployer.SlotCount)
            && (GameEntry.Storage.GetBurgerManager(BurgerType) is null || manager is not null);
    }

    public void StopWork()
    {
        autoMaking = false;
        manualMaking = false;
        manager = null;
        managerData = null;
        burgerMake?.StopMaking();
        StopLoadings();
        employers.Clear();
        shownEmployers = 0;
    }

    /// <summary>Workers on their way walk the rest at the speed that holds from <paramref name="at"/>.</summary>
    public void RebaseWalks(double at)
    {
        foreach (var employer in employers)
        {
            employer.Rebase(at);
        }
    }

    public void PlayUnloadParticleEffect() => cabinet?.PlayParticleEffect();

    public void StopUnloadParticleEffect() => cabinet?.StopParticleEffect();

    public void ShowLevelupButton() => Find(WorkStationTemplate.LevelUpPath)?.SetActive(true);

    public void ActiveManagerButton(bool active) => Find(WorkStationTemplate.ManagerLocationPath)?.SetActive(active);

    public Button? GetManualButton() => FindButton(WorkStationTemplate.ManualButtonPath);

    public Button? GetCoinButton() => FindButton(WorkStationTemplate.CoinButtonPath);

    public Button? GetLevelupButton() => FindButton(WorkStationTemplate.LevelUpButtonPath);

    public Button? GetManagerButton() => FindButton(WorkStationTemplate.ManagerButtonPath);

    /// <summary>Shows the hint on the level-up button exactly when the next level is affordable.</summary>
    public void UpdateTips(BigInteger coins) => UpdateTips(new AmountCell(coins));

    /// <inheritdoc cref="UpdateTips(BigInteger)"/>
    public void UpdateTips(AmountCell coins)
    {
        ArgumentNullException.ThrowIfNull(coins);
        levelUpTip = levelUpTip is { IsDestroyed: false } ? levelUpTip : Find(WorkStationTemplate.LevelUpTipPath);
        var tip = levelUpTip;
        if (tip is null || workStationData is null)
        {
            return;
        }

        var cost = NextLevelCost();
        tip.SetActive(cost is not null && coins.CompareTo(cost) >= 0);
    }

    /// <summary>What the line's next level costs now, or null at the top (or before the line is shown).</summary>
    public BigInteger? NextLevelCost() => nextLevelPrice?.At(GameEntry.Storage.GetBurgerLevel(BurgerType), CostFactor());

    /// <summary>The listed cost of the first level above <paramref name="savedLevel"/>, or null at the top.</summary>
    private BigInteger? NextLevelBaseCost(int savedLevel) =>
        DataTableExtension.Table<DRBurgerPara>().GetDataRow(row => row.Level > savedLevel) is { } next
            ? DRBurgerLevel.GetUpgradeCost(BurgerType, next.Level)
            : null;

    /// <summary>What a level-up costs relative to its price: a VIP discount and a lower-cost skill take off their share.</summary>
    public float CostFactor() => StationKind.Line.Bonus.CostFactor(ActiveSkill(BurgerType), Global.VipCost);

    internal static DRSkill? ActiveSkill(int burgerType) => Main?.GetActivedWorkStationSkill(burgerType);

    /// <summary>The button's shine sweep, inviting a tap while a worker stands idle on a line without a manager.</summary>
    internal void StartShine()
    {
        Find(WorkStationTemplate.ShinePath)?.SetActive(true);
        Find(WorkStationTemplate.ShineMaskPath)?.SetActive(true);
        if (Find(WorkStationTemplate.ShinePath) is { } shine)
        {
            ValueAnimationExtension.RestartValueAnimationById(shine, WorkStationTemplate.ShineCue);
        }
    }

    internal void StopShine()
    {
        // Called at every making and walk: only a shine that shows has a sweep to rewind, since only StartShine shows it.
        if (!Available)
        {
            return;
        }

        if (shine is { ActiveSelf: true })
        {
            ValueAnimationExtension.RewindAllValueAnimations(shine, includeInactive: true);
            shine.SetActive(false);
        }

        shineMask?.SetActive(false);
    }

    // Every line hears every worker's drop: the parent settles it at once for the lines the worker is not on.
    internal bool OwnsWorker(object? worker) => worker is WorkStationEmployer employer && ReferenceEquals(employer.Parent, this) && employers.Contains(employer);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        cabinet = Find(WorkStationTemplate.CabinetPath)?.GetComponent<WorkStationCabinet>();
        burgerMake = Find(WorkStationTemplate.BurgerMakePath)?.GetComponent<BurgerMake>();
        shine = Find(WorkStationTemplate.ShinePath);
        shineMask = Find(WorkStationTemplate.ShineMaskPath);
        Bind(WorkStationTemplate.CoinButtonPath, OnUnlockByCoinClicked);
        Bind(WorkStationTemplate.DiamondButtonPath, OnUnlockByDiamondClicked);
        Bind(WorkStationTemplate.ManualButtonPath, ManualMake);
        Bind(WorkStationTemplate.LevelUpButtonPath, OnLevelUpClicked);
        Bind(WorkStationTemplate.ManagerButtonPath, OnManagerClicked);
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if (autoMaking || manualMaking)
        {
            ProduceBurger();
        }

        if (burgerMake is { Making: true } && !autoMaking && !AnyEmployer(Person.PersonState.Taking))
        {
            burgerMake.StopMaking();
        }
    }

    // Asked of every line on every frame: a plain walk over the few workers, without a predicate to call for each.
    private bool AnyEmployer(Person.PersonState state)
    {
        for (var i = 0; i < employers.Count; i++)
        {
            if (employers[i].State == state)
            {
                return true;
            }
        }

        return false;
    }

    private Node? Find(string path) => Available ? Root.Find(path) : null;

    private Button? FindButton(string path) => Find(path)?.GetComponent<Button>();

    private void Bind(string path, Action onClick)
    {
        if (FindButton(path) is { } button)
        {
            button.Clicked += onClick;
        }
        else
        {
            Logger.LogWarning("Workstation has no button '{0}'.", path);
        }
    }

    private static void Subscribe(int id, EventHandler<GameEventArgs> handler) => GameEntry.Event.Subscribe(id, handler);
}
