/*
 * Checks how the floor scene is built from a save and the data tables, and how it answers events
 * while the game runs. Each test starts its own headless game through PlayThroughGame, whose save
 * callback writes the state before the scene exists, then reads nodes by template path. Changes
 * made during play go through GameEntry, either as a storage write or as a fired event, and frames
 * must run before the result is read. Assign wraps that sequence for elevator managers, while Node
 * and Sprite turn a path into a node or a component.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Tests.Services;

namespace Sizzleton.Tests.Floor;

public sealed class GameSceneTests
{
    private const string LevelUpTip = "Button_LevelUp/Button/Image_LevelUpTip";

    /// <summary>
    /// Stage 1 gives 6 lines and stage 2 gives 9, and the same number then has to match the
    /// stations, the roof height and the visible wall tiles.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 9)]
    public void The_stage_sets_how_many_lines_stand_up_the_shaft_where_the_roof_goes_and_which_walls_show(int stage, int lines)
    {
        using var game = new PlayThroughGame(save => save.SetNewRebuildLevel(stage));
        var scene = game.Scene;
        var info = DataTableExtension.Table<DRRebuild>().GetDataRow(stage)!;

        Assert.Equal(lines, scene.WorkStations.Count);
        Assert.All(scene.WorkStations, (station, i) => Assert.Equal(i, station.Index));
        // Index 0 sits at -0.23 and index 3 at 9.67, so three steps cover 9.9, or 3.3 for one
        // line. Both positions are local to the parent, unlike the elevator stops below.
        Assert.Equal(-0.23f, scene.WorkStations[0].Root.LocalPosition.Y, 4);
        Assert.Equal(9.67f, scene.WorkStations[3].Root.LocalPosition.Y, 4);
        Assert.Equal(lines * GameScene.WorkStationHeight, Node(scene, GameSceneTemplate.RoofPath).LocalPosition.Y, 4);
        // The elevator's stops are compared in world space and in station order, so a stop's
        // position in the list doubles as the station's index.
        Assert.Equal(scene.WorkStations.Select(station => station.Root.WorldPosition.Y), game.Elevator.StopPoints);
        Assert.Equal(GameSceneTemplate.Texture(info.FloorImage), Sprite(scene, GameSceneTemplate.ResturantFloorPath).Texture);
        Assert.Equal(GameSceneTemplate.Texture(info.ResturantWallImage), Sprite(scene, GameSceneTemplate.ResturantWallPath).Texture);
        // Only active tiles are counted, because the wall node may hold more tiles than the stage
        // shows.
        var walls = Node(scene, GameSceneTemplate.FactoryWallPath).Children.Where(tile => tile.ActiveSelf).ToList();
        Assert.Equal(lines, walls.Count);
        Assert.All(walls, tile => Assert.Equal(GameSceneTemplate.Texture(info.WallImage), tile.GetComponent<Sprite>()!.Texture));

        var sky = Node(scene, GameSceneTemplate.SkyPath);
        // The sky's position is treated as its centre, so half its height gives the top edge; 9.6
        // and a further 0.01 come off that to give the highest scene position.
        Assert.Equal(sky.WorldPosition.Y + (GameSceneTemplate.SkyHeight / 2f) - 9.6f - 0.01f, Global.MaxTopSceneY, 3);
    }

    [Fact]
    public void Only_shown_and_unlocked_lines_count_for_the_elevator()
    {
        // Burger types 101, 104 and 107 belong to indices 0, 3 and 6. The last is saved as
        // unlocked on purpose, to show that an unlocked burger without a shown line still counts
        // as locked.
        using var game = new PlayThroughGame(save =>
        {
            save.SetBurgerStatus(101, false);
            save.SetBurgerStatus(104, false);
            save.SetBurgerStatus(107, false);
        });
        var scene = game.Scene;

        Assert.Equal(0, scene.GetNextAvaiableWorkStationIndex(-1));
        Assert.Equal(3, scene.GetNextAvaiableWorkStationIndex(0));
        Assert.Equal(-1, scene.GetNextAvaiableWorkStationIndex(3));
        Assert.False(scene.IsWorkStationLocked(3));
        Assert.True(scene.IsWorkStationLocked(1));
        Assert.True(scene.IsWorkStationLocked(6));
        // An index below the range reads as locked instead of throwing.
        Assert.True(scene.IsWorkStationLocked(-1));
    }

    [Fact]
    public void A_coin_change_lights_the_hints_of_unlocked_lines_only()
    {
        using var game = new PlayThroughGame(save => save.SetBurgerStatus(101, false));
        var tips = game.Scene.WorkStations.Take(2).Select(station => station.Root.Find(LevelUpTip)!).ToList();
        // Starting from zero coins puts both hints out, so the one that lights later can only come
        // from the second coin change.
        GameEntry.Storage.SetCoinCount(BigInteger.Zero);
        game.Headless.RunFrames(2);
        Assert.All(tips, tip => Assert.False(tip.ActiveSelf));

        GameEntry.Storage.SetCoinCount(new BigInteger(1_000_000_000));
        game.Headless.RunFrames(2);

        // Both lines see the same billion coins, so the lock on the second line is what keeps its
        // hint dark.
        Assert.True(tips[0].ActiveSelf);
        Assert.False(tips[1].ActiveSelf);
    }

    /// <summary>
    /// Walks one seat through empty, filled, replaced and empty again. The order matters: the
    /// second manager is assigned without removing the first, which is what tests the replacement.
    /// </summary>
    [Fact]
    public void An_elevator_manager_makes_the_elevator_automatic_a_new_one_replaces_the_figure_and_removing_it_turns_it_manual()
    {
        using var game = new PlayThroughGame(save => save.SetBurgerStatus(101, false));
        var scene = game.Scene;
        var lockImage = Node(scene, GameSceneTemplate.ManagerLockPath);
        Assert.True(lockImage.ActiveSelf);
        Assert.True(Node(scene, GameSceneTemplate.ManagerPadlockPath).ActiveInHierarchy, "the seat is below its unlock level");

        Assign(game, true, new ManagerData { SkillId = 21, SkillType = SkillType.Elevator });
        var first = scene.ElevatorManager;
        Assert.IsType<ElevatorManager>(first);
        Assert.True(game.Elevator.AutoWork);
        Assert.False(lockImage.ActiveSelf);

        Assign(game, true, new ManagerData { SkillId = 22, SkillType = SkillType.Elevator });
        Assert.NotSame(first, scene.ElevatorManager);
        // The old figure must be given up as well as replaced; otherwise two managers would stand
        // at the same seat.
        Assert.False(first!.Available);
        Assert.Equal(22, ((ElevatorManager)scene.ElevatorManager!).ManagerData!.SkillId);
        Assert.True(game.Elevator.AutoWork);

        Assign(game, false, new ManagerData { SkillId = 22, SkillType = SkillType.Elevator });
        Assert.Null(scene.ElevatorManager);
        Assert.False(game.Elevator.AutoWork);
        Assert.True(lockImage.ActiveSelf);
        // Looks at the loaded entities as well as the scene's property, so a figure that the scene
        // forgot but never unloaded would fail here.
        Assert.Empty(GameEntry.Entity.AllLoadedEntities.OfType<ElevatorManager>());
    }

    [Fact]
    public void An_elevator_upgrade_shows_its_level_and_opens_the_manager_seat_at_its_unlock_level()
    {
        using var game = new PlayThroughGame();
        var unlockAt = DRParam.GetInt(GameScene.ElevatorManagerUnlockParam);
        var button = Node(game.Scene, GameSceneTemplate.ManagerButtonPath).GetComponent<Host.UI.Button>()!;
        var lockText = Node(game.Scene, GameSceneTemplate.ManagerLockTextPath);
        var padlock = Node(game.Scene, GameSceneTemplate.ManagerPadlockPath);
        Assert.False(button.Interactable);
        Assert.True(lockText.ActiveSelf);
        Assert.True(padlock.ActiveSelf);

        var level = DRElevatorLevel.GetByLevel(unlockAt)!;
        // The new level travels in the event alone and the save is not written, so the seat, the
        // label and the elevator must all take it from the payload.
        var upgrade = GameEntry.Event.Acquire<ElevatorUpEvent>();
        upgrade.Elevator = level;
        game.Fire(upgrade);

        Assert.True(button.Interactable);
        Assert.False(lockText.ActiveSelf);
        Assert.False(padlock.ActiveSelf, "an unlocked empty seat shows its hire button, not the padlock");
        // The label keeps its number as a text parameter named Int, so the level is compared as
        // culture-independent text.
        Assert.Equal(unlockAt.ToString(System.Globalization.CultureInfo.InvariantCulture), Sprite<Label>(game.Scene, GameSceneTemplate.LevelTextPath).Parameters["Int"]);
        Assert.Same(level, game.Elevator.ElevatorInfo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_meets_the_elevator_and_its_manager_seat_only_once_the_tutorial_reaches_them(bool tutorialPlayed)
    {
        // The fake host is handed in as a service because the enter-game report is sent during
        // start-up; installed after the constructor, it would miss it.
        var host = new FakeHostActivity();
        using var game = new PlayThroughGame(services: host.Serve, tutorialPlayed: tutorialPlayed);
        Assert.Contains(host.Events, sent => sent.Name == VantuSDKManager.EventName(SDKStatisticsEventType.EnterGame) && sent.Payload.GetProperty("GR_status").GetInt32() == 1);

        // With the tutorial unplayed, both the elevator and the manager location are inactive;
        // with it played, both are active. The flag is therefore the expected value itself.
        Assert.Equal(tutorialPlayed, game.Elevator.Node.ActiveSelf);
        Assert.Equal(tutorialPlayed, Node(game.Scene, GameSceneTemplate.ManagerLocationPath).ActiveSelf);
        Assert.Empty(game.Game.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Fires an elevator assignment, or a removal when assign is false, and lets it settle. Fire
    /// runs one frame and three more follow, giving the scene time to swap the figure before the
    /// caller looks.
    /// </summary>
    private static void Assign(PlayThroughGame game, bool assign, ManagerData manager)
    {
        var payload = GameEntry.Event.Acquire<ManagerAssignEvent>();
        payload.Assign = assign;
        payload.SkillType = SkillType.Elevator;
        payload.ManagerData = manager;
        game.Fire(payload);
        game.Headless.RunFrames(3);
    }

    /// <summary>
    /// Fails with the path in the message, so a renamed template node is told apart from a wrong
    /// value.
    /// </summary>
    private static Node Node(GameScene scene, string path) => scene.Root.Find(path) ?? throw new InvalidOperationException($"no node at '{path}'");

    private static Sprite Sprite(GameScene scene, string path) => Sprite<Sprite>(scene, path);

    /// <summary>
    /// Reads any renderable, labels included. The path is checked by Node but the component is not:
    /// a node without a T yields null, which shows up only when the caller uses it.
    /// </summary>
    private static T Sprite<T>(GameScene scene, string path)
        where T : Renderable => Node(scene, path).GetComponent<T>()!;
}
