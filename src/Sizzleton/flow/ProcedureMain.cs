using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;

namespace Sizzleton;

/// <summary>
/// The state the game is played in: the hub that credits coins, refreshes the HUD's counters and keeps the running
/// manager skills the floor reads.
/// </summary>
public sealed partial class ProcedureMain : ProcedureBase
{
    private const int AllStartupObjects = 2;
    private const int ReadyReported = -1;

    private int loadAssetCount;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedureMain));

    /// <summary>The floor's root, once it has been shown.</summary>
    public GameScene? GameScene { get; private set; }

    /// <summary>Credits (or, when negative, takes) coins and refreshes the display.</summary>
    public void AddCoinCount(BigInteger count)
    {
        ArgumentNullException.ThrowIfNull(count);
        GameEntry.Storage.SetCoinCount(GameEntry.Storage.GetCoinCount() + count);
        UpdateCoinCount();
    }

    public void UpdateCoinCount()
    {
    }

    public void UpdateMedalCount()
    {
    }

    public void UpdateContractCount()
    {
    }

    public void UpdateDiamondCount()
    {
    }

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        Subscribe(ManagerBoostEvent.EventId, OnManagerBoost);
        Subscribe(ManagerBoostAllEvent.EventId, OnManagerBoostAll);
        Subscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        Subscribe(SkillStatusChangeEvent.EventId, OnSkillStatusChange);
        SetCurrentSceneName(machine, AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName));
        loadAssetCount = 0;
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (loadAssetCount == 0)
        {
            Global.PreloadAssetLoaded(1);
            loadAssetCount = AllStartupObjects;
            return;
        }

        if (loadAssetCount == AllStartupObjects)
        {
            loadAssetCount = ReadyReported;
            Global.PreloadAssetLoaded(1);
            Logger.LogDebug("Unload scene splash");
            UnloadPreviousScene();
        }
    }

    protected override void OnLeave(FlowMachine machine, bool isShutdown)
    {
        Unsubscribe(ManagerBoostEvent.EventId, OnManagerBoost);
        Unsubscribe(ManagerBoostAllEvent.EventId, OnManagerBoostAll);
        Unsubscribe(ManagerAssignEvent.EventId, OnManagerAssign);
        Unsubscribe(SkillStatusChangeEvent.EventId, OnSkillStatusChange);
        managerSkills.Clear();
        base.OnLeave(machine, isShutdown);
    }

    private static void Subscribe(int id, EventHandler<GameEventArgs> handler) => GameEntry.Event.Subscribe(id, handler);

    private static void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => GameEntry.Event.Unsubscribe(id, handler);
}
