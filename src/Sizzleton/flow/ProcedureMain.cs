using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Events;
using Sizzleton.Host.Flow;
using Sizzleton.Host.Forms;
using Sizzleton.Host.Runtime;

namespace Sizzleton;

/// <summary>
/// The state the game is played in. It opens the HUD and shows the floor, and while it is current it is the hub of
/// play: the only place that credits coins, the keeper of the running manager skills the floor reads, the one that
/// turns currency and bonus notices into saves and counter refreshes, and the driver of the rebuild.
/// </summary>
public sealed partial class ProcedureMain : ProcedureBase
{
    /// <summary>The flow value that is true while a rebuild comes back through the change of scene.</summary>
    public const string kReborn = "kReborn";

    private const int StartupObjectCount = 2;
    private const int ReadyReported = -1;

    /// <summary>Where the floor stands: at the world's origin, in front of the scene's own backdrop.</summary>
    private static readonly Vector3 GameScenePosition = new(0f, 0f, 3f);

    private FlowMachine? owner;
    private int gameSceneId;
    private int loadAssetCount;

    // Coming from the splash, the HUD and the floor stay unseen until the splash is gone, so neither is ever drawn
    // over it; a rebuild's return is covered by the closed doors instead.
    private bool hiddenBehindSplash;
    private bool splashLeaving;

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ProcedureMain));

    /// <summary>The HUD, once it has opened.</summary>
    public GameForm? GameForm { get; private set; }

    /// <summary>The floor's root, once it has been shown.</summary>
    public GameScene? GameScene { get; private set; }

    /// <summary>Whether the HUD and the floor are seen: from the frame the splash is gone on.</summary>
    public bool FloorShown => GameForm is not null && GameScene is not null && !hiddenBehindSplash;

    /// <summary>Credits (or, when negative, takes) coins and refreshes the display.</summary>
    public void AddCoinCount(BigInteger count)
    {
        ArgumentNullException.ThrowIfNull(count);
        GameEntry.Storage.AddCoinCount(count);
        UpdateCoinCount();
    }

    public void UpdateCoinCount() => GameForm?.UpdateScoreCoinsUI();

    public void UpdateMedalCount() => GameForm?.UpdateMedalText();

    public void UpdateContractCount() => GameForm?.UpdateContractText();

    public void UpdateDiamondCount() => GameForm?.UpdateDiamondText();

    protected override void OnEnter(FlowMachine machine)
    {
        base.OnEnter(machine);
        owner = machine;
        rebornAnimationTime = 0f;
        rebornCompleted = false;
        rebornStarted = false;
        FindTransition();

        Listen(true);

        SetCurrentSceneName(machine, AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName));
        loadAssetCount = 0;
        hiddenBehindSplash = !GetBoolValue(machine, kReborn, false);
        splashLeaving = false;
        UIExtension.OpenUIForm((int)UIFormId.GameForm, this);
        gameSceneId = EntityExtension.GenerateSerialId();
        EntityExtension.ShowEntity(
            typeof(GameScene),
            EntityExtension.BackgroundGroup,
            Constant.AssetPriority.SceneAsset,
            new GameSceneData(gameSceneId) { Position = GameScenePosition });
    }

    protected override void OnUpdate(FlowMachine machine, float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(machine, elapsedSeconds, realElapsedSeconds);
        if (splashLeaving && !ShouldUnloadPreviousScene)
        {
            // The base state has just unloaded the splash: this frame is the first to draw the floor.
            splashLeaving = false;
            Reveal();
        }

        if (loadAssetCount == StartupObjectCount && GameScene is not null && GameScene.Ready())
        {
            splashLeaving = hiddenBehindSplash;
            loadAssetCount = ReadyReported;
            Global.PreloadAssetLoaded(1);
            Logger.LogDebug("Unload scene splash");
            if (GetBoolValue(machine, kReborn, false))
            {
                SetBoolValue(machine, kReborn, false);
                TransitionOpenDoor();
            }

            UnloadPreviousScene();
        }

        if (rebornCompleted)
        {
            if (rebornAnimationTime >= RebornChangeSceneDelay)
            {
                rebornCompleted = false;
                ChangeState<ProcedureChangeScene>(machine);
            }

            rebornAnimationTime += realElapsedSeconds;
        }
    }

    protected override void OnLeave(FlowMachine machine, bool isShutdown)
    {
        Listen(false);
        managerSkills.Clear();

        // The change of scene closes the HUD and hides the floor; the next visit opens and shows new ones.
        GameForm = null;
        GameScene = null;
        owner = null;
        base.OnLeave(machine, isShutdown);
    }

    /// <summary>The notices and the form and entity results the state handles while it is current.</summary>
    private void Listen(bool listen)
    {
        Action<int, EventHandler<GameEventArgs>> apply = listen ? GameEntry.Event.Subscribe : GameEntry.Event.Unsubscribe;
        apply(CommonEvent.EventId, OnCommonEvent);
        apply(BonusFormClosedEvent.EventId, OnBonusFormClosed);
        apply(ManagerFireEvent.EventId, OnManagerFire);
        apply(ManagerBoostEvent.EventId, OnManagerBoost);
        apply(ManagerBoostAllEvent.EventId, OnManagerBoostAll);
        apply(ManagerAssignEvent.EventId, OnManagerAssign);
        apply(SkillStatusChangeEvent.EventId, OnSkillStatusChange);
        if (listen)
        {
            GameEntry.Form.OpenUIFormSuccess += OnOpenUIFormSuccess;
            GameEntry.Entity.ShowEntitySuccess += OnShowEntitySuccess;
        }
        else
        {
            GameEntry.Form.OpenUIFormSuccess -= OnOpenUIFormSuccess;
            GameEntry.Entity.ShowEntitySuccess -= OnShowEntitySuccess;
        }
    }

    private void OnOpenUIFormSuccess(object? sender, OpenUIFormSuccessEventArgs e)
    {
        if (e.UserData == this && e.Form is GameForm form)
        {
            GameForm = form;
            HideBehindSplash(form.Root);
            loadAssetCount++;
        }
    }

    private void HideBehindSplash(Host.Scene.Node root)
    {
        if (hiddenBehindSplash)
        {
            root.Alpha = 0f;
        }
    }

    private void Reveal()
    {
        hiddenBehindSplash = false;
        foreach (var shown in new TreeLogic?[] { GameForm, GameScene })
        {
            if (shown is { Available: true })
            {
                shown.Root.Alpha = 1f;
            }
        }
    }

    private void OnShowEntitySuccess(object? sender, ShowEntitySuccessEventArgs e)
    {
        if (e.Entity.Id == gameSceneId && e.Entity is GameScene scene)
        {
            GameScene = scene;
            HideBehindSplash(scene.Root);
            Global.PreloadAssetLoaded(1);
            loadAssetCount++;
        }
    }
}
