using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The root of the production floor: the lines stacked up the shaft, the elevator that serves them and the
/// restaurant on the ground, with the wiring between them and the look of the current rebuild stage.
/// </summary>
public sealed partial class GameScene : EntityLogic
{
    /// <summary>The vertical distance between two lines, in world units.</summary>
    public const float WorkStationHeight = 3.3f;

    public const string ElevatorManagerUnlockParam = "Employer_Unlock_Level_Elevator";

    /// <summary>Where line i hangs under the factory's backdrop anchor, before its height.</summary>
    public const float WorkStationX = -1.24f;

    private static readonly Vector2 ElevatorManagerPosition = new(-0.12f, -0.5f);
    private static readonly Vector2 ElevatorManagerScale = new(0.8f, 0.8f);

    private readonly List<WorkStation> workStations = [];
    private readonly List<DRBurger> burgers = [];
    private Elevator? elevator;
    private Node? pole;
    private Button? levelUpButton;
    private Label? levelText;
    private Button? managerButton;
    private Node? managerLock;
    private Label? managerLockText;
    private Node? roof;
    private Node? sky;
    private Sprite? resturantWall;
    private Sprite? resturantFloor;
    private Node? factoryWall;
    private Node? shaft;
    private EntityLogic? elevatorManager;
    private int maxWorkStationCount;
    private int unlockElevatorManagerLevel;
    private bool subscribed;

    /// <summary>The rebuild stage the floor is laid out for.</summary>
    public DRRebuild? RebuildInfo { get; private set; }

    /// <summary>Minimum seconds between two interstitial advertisements.</summary>
    public int IntAdInterval { get; private set; }

    /// <summary>The restaurant, on the scene's "Resturant" node.</summary>
    public Store? Store { get; private set; }

    public Elevator? Elevator => elevator;

    /// <summary>The shown lines; entry i is line i.</summary>
    public IReadOnlyList<WorkStation> WorkStations => workStations;

    /// <summary>How many lines the current rebuild stage allows.</summary>
    public int MaxWorkStationCount => maxWorkStationCount;

    /// <summary>The attached elevator manager figure, or null.</summary>
    public EntityLogic? ElevatorManager => elevatorManager;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(GameScene));

    /// <summary>Every line the stage allows is shown and ready.</summary>
    public bool Ready() => workStations.Count >= Math.Min(maxWorkStationCount, burgers.Count) && workStations.All(station => station.Ready());

    /// <summary>Stops the elevator, the restaurant and every line, and empties the lines' cabinets, before a rebuild resets them.</summary>
    public void StopWork()
    {
        // A floor stopped for its reset hears no more notices: an unload already on its way would otherwise land the
        // old load in the saved restaurant the fresh floor starts from.
        Listen(false);
        elevator?.StopWork();
        Store?.StopWork();
        foreach (var station in workStations)
        {
            station.StopWork();
            station.ClearWorkStationStorage();
        }
    }

    /// <summary>The lines' walking speeds may have changed (a skill or a VIP started or ended): workers on their way walk on at the new one.</summary>
    public void RebaseWalks()
    {
        var now = GameEntry.Time.Time;
        foreach (var station in workStations)
        {
            station.RebaseWalks(now);
        }
    }

    /// <summary>The first line above <paramref name="current"/> that is unlocked, or -1.</summary>
    public int GetNextAvaiableWorkStationIndex(int current)
    {
        for (var i = Math.Max(0, current + 1); i < workStations.Count; i++)
        {
            if (!workStations[i].IsLocked())
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A line that is not shown counts as locked.</summary>
    public bool IsWorkStationLocked(int index) => index < 0 || index >= workStations.Count || workStations[index].IsLocked();

    public void UpdateWaiters() => Store?.ShowWaiters();

    public void ShowElevator() => elevator?.Node.SetActive(true);

    public void ShowElevatorStoreLevelupButton()
    {
        levelUpButton?.Node.Parent?.SetActive(true);
        Store?.ShowLevelupButton();
    }

    public void ShowFirstWorkstationManager() => FirstStation?.ActiveManagerButton(true);

    public void ShowStoreElevatorManager()
    {
        Find(GameSceneTemplate.ManagerLocationPath)?.SetActive(true);
        Store?.ActiveManagerButton(true);
    }

    public void ShowWorkstationLevelupButton() => FirstStation?.ShowLevelupButton();

    /// <summary>Lets the elevator manager be hired or not; the lock shows its level while it cannot.</summary>
    public void EnableElevatorManagerButton(bool enable)
    {
        if (managerButton is null || managerLockText is null)
        {
            return;
        }

        if (managerButton.Interactable == enable && managerLockText.Node.ActiveSelf == !enable)
        {
            return;
        }

        managerButton.Interactable = enable;
        managerLockText.Node.SetActive(!enable);
        managerLock?.Find(GameSceneTemplate.ManagerPadlockName)?.SetActive(!enable);
        if (enable && managerLock is not null)
        {
            ValueAnimationExtension.RestartValueAnimationById(managerLock, GameSceneTemplate.ZoomCue);
        }
    }

    public Button? GetFirstWorkStationProductButton() => FirstStation?.GetManualButton();

    public Button? GetFirstWorkStationUnlockButton() => FirstStation?.GetCoinButton();

    public Button? GetFirstWorkStationLevelupButton() => FirstStation?.GetLevelupButton();

    public Button? GetManagerButton() => FirstStation?.GetManagerButton();

    public Button? GetElevatorManualButton() => elevator?.GetManualButton();

    /// <summary>Asks for an interstitial at a natural pause; the policy decides whether one is shown.</summary>
    /// <param name="isLevelup">Not read by the policy.</param>
    /// <param name="flag">The pause: 0 player level-up reward, 1 line, 2 restaurant, 3 elevator level-up panel closed.</param>
    public void ShowInterstitialAd(bool isLevelup, int flag) => InterstitialAdPolicy.Request(IntAdInterval, flag);

    /// <summary>Restarts the interstitial interval as the scene is shown, and reads its length.</summary>
    public void InitInterstitialAdConfig() => IntAdInterval = InterstitialAdPolicy.Configure();

    private WorkStation? FirstStation => workStations.Count > 0 ? workStations[0] : null;

    private Node? Find(string path) => Root.Find(path);
}
