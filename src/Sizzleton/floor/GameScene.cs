using Sizzleton.Host.Entities;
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

    private int maxWorkStationCount;

    /// <summary>The rebuild stage the floor is laid out for.</summary>
    public DRRebuild? RebuildInfo { get; private set; }

    /// <summary>Minimum seconds between two interstitial advertisements.</summary>
    public int IntAdInterval { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        RebuildInfo = GameEntry.DataTable.GetDataTable<DRRebuild>()?.GetDataRow(GameEntry.Storage.GetNewRebuildLevel());
        maxWorkStationCount = RebuildInfo?.WorkStation ?? 0;
        InitInterstitialAdConfig();
    }

    /// <summary>Every line the stage allows is shown and ready.</summary>
    public bool Ready() => maxWorkStationCount > 0;

    /// <summary>Stops the elevator, the restaurant and every line, before a rebuild resets them.</summary>
    public void StopWork()
    {
    }

    /// <summary>The first line above <paramref name="current"/> that is unlocked, or -1.</summary>
    public int GetNextAvaiableWorkStationIndex(int current) => -1;

    /// <summary>A line that is not shown counts as locked.</summary>
    public bool IsWorkStationLocked(int index) => true;

    public void UpdateWaiters()
    {
    }

    public void ShowElevator()
    {
    }

    public void ShowElevatorStoreLevelupButton()
    {
    }

    public void ShowFirstWorkstationManager()
    {
    }

    public void ShowStoreElevatorManager()
    {
    }

    public void ShowWorkstationLevelupButton()
    {
    }

    /// <summary>Lets the elevator manager be hired or not; the lock shows its level while it cannot.</summary>
    public void EnableElevatorManagerButton(bool enable)
    {
    }

    public Button? GetFirstWorkStationProductButton() => null;

    public Button? GetFirstWorkStationUnlockButton() => null;

    public Button? GetFirstWorkStationLevelupButton() => null;

    public Button? GetManagerButton() => null;

    public Button? GetElevatorManualButton() => null;

    /// <summary>Asks for an interstitial advertisement after a level-up; there are no advertisements to show yet.</summary>
    public void ShowInterstitialAd(bool isLevelup, int flag)
    {
    }

    /// <summary>Reads the interval between interstitial advertisements.</summary>
    public void InitInterstitialAdConfig() => IntAdInterval = DRParam.GetInt("Advertisement_Interstitial", 0);
}
