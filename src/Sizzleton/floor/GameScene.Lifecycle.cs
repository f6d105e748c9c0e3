/*
 * Looks up the floor's nodes once in OnInit, then lays the floor out anew on each show. OnShow
 * reads the rebuild stage and the scene's burger rows first, because ShowWorkStations takes the
 * smaller of the two counts as its number of lines. Lines and the elevator manager are only
 * requested there; the lists and fields that hold them are filled when the entities come back
 * through OnAttached. OnHide empties that state so that the next show starts from nothing.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

// Building the floor when it is shown, and taking it apart when it is hidden.
public sealed partial class GameScene
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        elevator = Find(GameSceneTemplate.ElevatorPath)?.GetComponent<Elevator>();
        pole = Find(GameSceneTemplate.PolePath);
        levelUpButton = Find(GameSceneTemplate.LevelUpButtonPath)?.GetComponent<Button>();
        levelText = Find(GameSceneTemplate.LevelTextPath)?.GetComponent<Label>();
        managerButton = Find(GameSceneTemplate.ManagerButtonPath)?.GetComponent<Button>();
        managerLock = Find(GameSceneTemplate.ManagerLockPath);
        managerLockText = Find(GameSceneTemplate.ManagerLockTextPath)?.GetComponent<Label>();
        Store = Find(GameSceneTemplate.ResturantPath)?.GetComponent<Store>();
        roof = Find(GameSceneTemplate.RoofPath);
        sky = Find(GameSceneTemplate.SkyPath);
        resturantWall = Find(GameSceneTemplate.ResturantWallPath)?.GetComponent<Sprite>();
        resturantFloor = Find(GameSceneTemplate.ResturantFloorPath)?.GetComponent<Sprite>();
        factoryWall = Find(GameSceneTemplate.FactoryWallPath);
        shaft = Find(GameSceneTemplate.ShaftPath);
        // A missing node is logged but does not stop the scene, so later code has to keep treating
        // both fields as nullable. When both are missing, the message names only the elevator.
        if (elevator is null || Store is null)
        {
            Logger.LogError("The floor's artwork has no {0} at '{1}'.", elevator is null ? "elevator" : "restaurant", elevator is null ? GameSceneTemplate.ElevatorPath : GameSceneTemplate.ResturantPath);
        }

        // The elevator picks its next stop by calling back into the scene, which skips locked
        // lines and returns -1 when none is left above.
        if (elevator is not null)
        {
            elevator.NextAvailableStation = GetNextAvaiableWorkStationIndex;
        }

        if (levelUpButton is not null)
        {
            levelUpButton.Clicked += OnElevatorLevelUpClicked;
        }

        if (managerButton is not null)
        {
            managerButton.Clicked += OnElevatorManagerClicked;
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Returning here leaves the floor without layout, lines or listeners.
        if (userData is not EntityData data)
        {
            Logger.LogError("Entity data is invalid.");
            return;
        }

        data.ApplyTransform(Root);
        InitRebuild();
        InitInterstitialAdConfig();
        Store?.OnShow(Id);

        var storage = GameEntry.Storage;
        var sceneId = storage.GetCurrentLevel();
        // The list outlives a hide, so it is emptied before refilling. Row order matters:
        // burgers[i] gives line i its burger type, and a missing table gives no lines.
        burgers.Clear();
        burgers.AddRange((GameEntry.DataTable.GetDataTable<DRBurger>()?.GetAllDataRows() ?? []).Where(row => row.SceneId == sceneId));
        ShowWorkStations();

        SetPoleScale(1f);
        var elevatorLevel = storage.GetElevetorLevel(sceneId);
        levelText?.SetParameterValueInt(elevatorLevel);
        unlockElevatorManagerLevel = ReadElevatorManagerUnlockLevel();
        managerLockText?.SetParameterValueInt(unlockElevatorManagerLevel);
        // EnableElevatorManagerButton returns early when button and lock text already match.
        // Starting from false makes sure an unlocked seat goes through the full update, including
        // the padlock and the zoom cue.
        if (managerButton is not null)
        {
            managerButton.Interactable = false;
        }

        // The level itself is enough: with an unlock level of 10, an elevator at 9 stays locked
        // and one at 10 opens.
        EnableElevatorManagerButton(elevatorLevel >= unlockElevatorManagerLevel);
        var manager = storage.GetElevatorManager(sceneId);
        managerLock?.SetActive(manager is null);
        if (manager is not null)
        {
            ShowElevatorManager(manager);
        }

        Listen(true);
        var guide = GuideHelper.Instance;
        // Parts of the floor stay hidden until the guide has passed their step; ShowElevator,
        // ShowStoreElevatorManager and ShowElevatorStoreLevelupButton reveal them later.
        elevator?.Node.SetActive(guide.HasPassGuide(GuideStep.ManualProduct));
        Find(GameSceneTemplate.ManagerLocationPath)?.SetActive(guide.HasPassGuide(GuideStep.ManagerHire));
        levelUpButton?.Node.Parent?.SetActive(storage.GetPlayerLevel() >= 2 || guide.HasPassGuide(GuideStep.BurgerLevelup));

        var bridge = Global.SDKManager;
        bridge.EnterGame.GR_status = 1;
        bridge.SendEvent(SDKStatisticsEventType.EnterGame);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        Store?.OnHide();
        workStations.Clear();
        elevatorManager = null;
        Listen(false);
        base.OnHide(isShutdown, userData);
    }

    protected override void OnAttached(EntityLogic child, Node parentNode, object? userData)
    {
        base.OnAttached(child, parentNode, userData);
        Store?.OnAttached(child);
        if (child is WorkStation station)
        {
            // Lines are appended as they attach, and the rest of the class reads entry i as line
            // i, so they have to arrive in the order they were requested.
            workStations.Add(station);
            // The guide's buttons come from the first line, so it starts only once that line is in
            // the list.
            if (workStations.Count == 1)
            {
                GuideHelper.Instance.StartGuide(this);
            }
        }
        else if (child is ElevatorManager)
        {
            elevatorManager = child;
            if (elevator is not null)
            {
                // The elevator runs by itself from the moment the figure is attached, not when it
                // is requested; UnassignCurrentElevatorManager switches this off again.
                elevator.AutoWork = true;
            }
        }
    }

    /// <summary>Without its parameter the elevator manager's seat stays locked, and the log says why.</summary>
    private static int ReadElevatorManagerUnlockLevel()
    {
        try
        {
            return DRParam.GetInt(ElevatorManagerUnlockParam);
        }
        catch (InvalidDataException exception)
        {
            Logger.LogError("{0} The elevator manager's seat stays locked.", exception.Message);
            return int.MaxValue;
        }
    }

    private void InitRebuild()
    {
        // Reset before the lookup, so that without a stage the line loop ends at once and Ready
        // still answers true for an empty floor.
        maxWorkStationCount = 0;
        RebuildInfo = DRRebuild.GetCurrentRebuild();
        if (RebuildInfo is null)
        {
            Logger.LogError("The rebuild table has no stage; the floor shows no lines.");
            return;
        }

        ApplyRebuild();
    }

    /// <summary>Sizes the shaft for the stage's lines, puts the roof over the top one and dresses the walls.</summary>
    private void ApplyRebuild()
    {
        // Call only after RebuildInfo has been checked for null, as InitRebuild does.
        var info = RebuildInfo!;
        maxWorkStationCount = Math.Max(0, info.WorkStation);
        Root.LocalPosition = new Vector2(Root.LocalPosition.X, info.SceneOffset);
        if (roof is not null)
        {
            // Slots count from 0, so three lines end at 3 * 3.3 = 9.9, where the roof sits.
            roof.LocalPosition = new Vector2(roof.LocalPosition.X, maxWorkStationCount * WorkStationHeight);
        }

        if (sky?.GetComponent<Sprite>() is { } skySprite)
        {
            // The highest camera centre that keeps the view below the sky's top edge. With the sky
            // centred at 20, 10 high, and a half height of 5, it is 25 - 5 - 0.01 = 19.99. Root
            // must already be moved, since the sky's world position follows it.
            Global.MaxTopSceneY = sky.WorldPosition.Y + (skySprite.Size.Y / 2f) - GameEntry.Stage.Camera.OrthographicHalfHeight - 0.01f;
        }

        if (resturantFloor is not null)
        {
            resturantFloor.Texture = GameSceneTemplate.Texture(info.FloorImage);
        }

        if (resturantWall is not null)
        {
            resturantWall.Texture = GameSceneTemplate.Texture(info.ResturantWallImage);
        }

        // For four lines the wall gets slots 0 to 3, while the shaft starts one slot lower and
        // gets five tiles, from -3.3 to 9.9.
        LayTiles(factoryWall, 0, GameSceneTemplate.Texture(info.WallImage), 0f, GameSceneTemplate.WallWidth);
        LayTiles(shaft, -1, TexturePaths.Scene.Shaft, GameSceneTemplate.ShaftX, GameSceneTemplate.ShaftWidth);
    }

    /// <summary>One picture per line slot from <paramref name="firstSlot"/> to the top line, reusing the tiles already laid.</summary>
    private void LayTiles(Node? row, int firstSlot, string texture, float x, float width)
    {
        if (row is null)
        {
            return;
        }

        var count = maxWorkStationCount - firstSlot;
        // Runs past count over leftover tiles to switch them off: with five tiles laid and three
        // needed, the last two are hidden, ready for a taller stage.
        for (var i = 0; i < Math.Max(count, row.ChildCount); i++)
        {
            var tile = i < row.ChildCount ? row.GetChild(i) : row.Sprite("Tile", texture, size: new(width, WorkStationHeight)).Node;
            tile.LocalPosition = new Vector2(x, (firstSlot + i) * WorkStationHeight);
            tile.GetComponent<Sprite>()!.Texture = texture;
            tile.SetActive(i < count);
        }
    }

    private void ShowWorkStations()
    {
        for (var i = workStations.Count; i < burgers.Count && i < maxWorkStationCount; i++)
        {
            var position = new Vector2(WorkStationX, (i * WorkStationHeight) - GameSceneTemplate.LineAnchorDrop);
            var data = new WorkStationData(EntityExtension.GenerateSerialId(), Id, GameSceneTemplate.BackgroundPath)
            {
                Index = i,
                BurgerType = burgers[i].BurgerType,
                Position = new Vector3(position, 0f),
            };
            EntityExtension.ShowEntity(typeof(WorkStation), EntityExtension.BackgroundGroup, Constant.AssetPriority.SceneAsset, data);
            var anchor = Find(GameSceneTemplate.BackgroundPath);
            // The line's position is relative to the backdrop anchor, so the stop height is
            // converted through it; without the anchor the raw height is used.
            elevator?.AddStopPoint(anchor is null ? position.Y : anchor.TransformPoint(position).Y);
        }
    }

    private void ShowElevatorManager(ManagerData data)
    {
        var record = new ManagerEntityData(EntityExtension.GenerateSerialId(), data, Id, GameSceneTemplate.ManagerLocationPath)
        {
            Position = new Vector3(ElevatorManagerPosition, 0f),
            Scale = new Vector3(ElevatorManagerScale, 1f),
        };
        EntityExtension.ShowEntity(typeof(ElevatorManager), EntityExtension.BackgroundGroup, Constant.AssetPriority.SceneAsset, record);
    }

    private void UnassignCurrentElevatorManager()
    {
        if (elevator is not null)
        {
            elevator.AutoWork = false;
        }

        // Only an available figure is hidden, but the reference is dropped either way.
        if (elevatorManager is { Available: true } figure)
        {
            EntityExtension.HideEntity(figure);
        }

        elevatorManager = null;
    }

    private void SetPoleScale(float y)
    {
        if (pole is not null)
        {
            pole.LocalScale = new Vector2(pole.LocalScale.X, y);
        }
    }
}
