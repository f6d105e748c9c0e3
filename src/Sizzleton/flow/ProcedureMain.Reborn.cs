using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton;

// The rebuild: close the doors, reset the scene's progress, come back through the change of scene, open the doors.
public sealed partial class ProcedureMain
{
    /// <summary>Real seconds the closed doors stay shut before the floor is rebuilt behind them.</summary>
    public const float RebornChangeSceneDelay = 0.5f;

    private Node? transition;
    private bool rebornCompleted;
    private bool rebornStarted;
    private float rebornAnimationTime;

    /// <summary>Whether the doors have closed during a rebuild and the change of scene is pending.</summary>
    public bool RebornCompleted => rebornCompleted;

    /// <summary>Closes the doors over the view; <paramref name="completed"/> runs once they are shut.</summary>
    public void TransitionCloseDoor(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var panel = ActiveTransition();
        SoundExtension.PlaySound(Constant.Sound.DoorSound);
        if (panel is null)
        {
            CloseDoorCompleted(completed);
            return;
        }

        PlayDoor(panel, MainSceneTemplate.LeftDoorInPreset);
        if (ValueAnimationExtension.RestartValueAnimationById(panel, MainSceneTemplate.DoorInPreset, () => CloseDoorCompleted(completed)) is null)
        {
            CloseDoorCompleted(completed);
        }
    }

    public void TransitionOpenDoor()
    {
        if (ActiveTransition() is { } panel)
        {
            PlayDoor(panel, MainSceneTemplate.LeftDoorOutPreset);
            ValueAnimationExtension.RestartValueAnimationById(panel, MainSceneTemplate.DoorOutPreset);
        }
    }

    private static void PlayDoor(Node panel, string preset)
    {
        if (panel.FindChild(MainSceneTemplate.LeftDoorName) is { } leftDoor)
        {
            ValueAnimationExtension.RestartValueAnimationById(leftDoor, preset);
        }
    }

    /// <summary>
    /// The panel is looked up once per scene load. Its canvas covers the screen over every form, so it moves from the
    /// scene into the interface tree; the left door carries the rebuild's sound cues.
    /// </summary>
    private void FindTransition()
    {
        if (transition is { IsDestroyed: false })
        {
            return;
        }

        var sceneRoot = GameEntry.Scene.GetSceneRoot(AssetUtility.GetSceneAsset(Constant.ProcedureData.MainSceneName));
        var canvas = sceneRoot?.FindChild(MainSceneTemplate.CanvasName);
        canvas?.SetParent(GameEntry.Stage.UiRoot);
        transition = canvas?.FindChild(MainSceneTemplate.TransitionName);
        if (transition?.FindChild(MainSceneTemplate.LeftDoorName)?.GetComponent<ValueAnimator>() is { } leftDoor)
        {
            leftDoor.Completed += id =>
            {
                if (id == MainSceneTemplate.LeftDoorInPreset)
                {
                    SoundExtension.PlaySound(Constant.Sound.Rebuild);
                }
            };
            leftDoor.Started += id =>
            {
                if (id == MainSceneTemplate.LeftDoorOutPreset)
                {
                    SoundExtension.PlaySound(Constant.Sound.DoorSound);
                }
            };
        }
    }

    private Node? ActiveTransition()
    {
        FindTransition();
        if (transition is null)
        {
            Logger.LogWarning("The scene '{0}' has no door panel at '{1}'; the rebuild goes on without doors.", Constant.ProcedureData.MainSceneName, MainSceneTemplate.TransitionPath);
            return null;
        }

        transition.SetActive(true);
        return transition;
    }

    private void CloseDoorCompleted(Action completed)
    {
        completed();
        rebornCompleted = true;
        rebornAnimationTime = 0f;
    }

    private void OnReborn(object? medalsWon)
    {
        if (medalsWon is not int medals || medals < 0)
        {
            Logger.LogWarning("A rebuild came with '{0}' for the medals won; the rebuild is refused.", medalsWon ?? "nothing");
            return;
        }

        // The doors are already closing on a rebuild: a second notice would pay its medals twice.
        if (rebornStarted)
        {
            Logger.LogInformation("A rebuild is already under way; the notice for {0} more medals is ignored.", medals);
            return;
        }

        rebornStarted = true;

        if (owner is not null)
        {
            SetBoolValue(owner, kReborn, true);
        }

        var storage = GameEntry.Storage;
        storage.SetBurgerPoint(0);
        storage.SetMedalCount(storage.GetMedalCount() + medals);
        if (transition is not null)
        {
            ValueAnimationExtension.RewindAllValueAnimations(transition, includeInactive: true);
        }

        TransitionCloseDoor(ResetScene);
    }

    /// <summary>Puts the current scene back to its first day, keeping the medals, diamonds and managers.</summary>
    private void ResetScene()
    {
        var storage = GameEntry.Storage;
        var sceneId = storage.GetCurrentLevel();
        GameScene?.StopWork();
        Global.ClearVipSkillEffect();

        var returned = 0;
        foreach (var burgerType in SceneBurgerTypes(sceneId))
        {
            storage.SetBurgerLevel(burgerType, 1);
            if (burgerType != FirstBurgerType)
            {
                storage.SetBurgerStatus(burgerType, true);
            }

            returned += ReturnManager(storage.GetBurgerManager(burgerType), sceneId);
            storage.SetBurgerManager(burgerType, null);
            storage.SetManagerByUnlockFree(burgerType, false);
            storage.SetScore(BigInteger.Zero);
        }

        storage.SetStorePrice(BigInteger.Zero, sceneId);
        storage.SetElevetorLevel(sceneId, 1);
        storage.SetElevatorManagerByUnlockFree(sceneId, false);
        returned += ReturnManager(storage.GetElevatorManager(sceneId), sceneId);
        storage.SetElevatorManager(null, sceneId);

        returned += ReturnManager(storage.GetStoreManager(sceneId), sceneId);
        storage.SetManagerMaxSlot(storage.GetManagerMaxSlot(sceneId) - returned, sceneId);
        storage.SetStoreManager(null, sceneId);
        storage.SetStoreManagerByUnlockFree(sceneId, false);

        foreach (var manager in storage.AllManagers(sceneId) ?? [])
        {
            storage.ClearSkillTime(manager.Id);
        }

        storage.SetResturantLevel(1, sceneId);
        storage.SetPlayerLevel(1);
        if (GameForm is { } form)
        {
            form.ResetLevelSlider();
            form.SelectHomeIndex();
            form.ResetCurFormId();
        }
    }

    /// <summary>The first line of every scene is open from the start and never locks again.</summary>
    private const int FirstBurgerType = 101;

    private static IEnumerable<int> SceneBurgerTypes(int sceneId) =>
        (GameEntry.DataTable.GetDataTable<DRBurger>()?.GetAllDataRows() ?? [])
            .Where(row => row.SceneId == sceneId)
            .Select(row => row.BurgerType)
            .Distinct();

    private static int ReturnManager(ManagerData? manager, int sceneId)
    {
        if (manager is null)
        {
            return 0;
        }

        GameEntry.Storage.AddManager(manager, sceneId);
        return 1;
    }
}
