/*
 * Starts the whole game headlessly and checks how the flow moves from the preload through the
 * change of scene to the main scene or the menu. Each test builds a StartedGame, advances it by
 * frames or until a state is reached, then reads the outcome from the static GameEntry and Global,
 * the log and the scene nodes. Tests that steer the loading begin with WaitingForLoads, whose
 * source holds the loads until the test completes or fails them, with replacement text for chosen
 * files.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Storage;

namespace Sizzleton.Tests.Flow;

public sealed class StartupChainTests
{
    /// <summary>
    /// 25 of these steps are the loads a test can hold back. The count stands at 31 when the
    /// preload leaves, and the last two come in before the splash is gone.
    /// </summary>
    private const int AllSteps = 33;

    [Fact]
    public void The_hud_and_the_floor_are_never_seen_while_the_splash_stands_and_are_seen_from_the_frame_it_goes()
    {
        using var game = new StartedGame();
        var seenOverSplash = new List<long>();
        var splashGoneFrame = -1L;
        for (var frame = 0; frame < 600 && splashGoneFrame < 0; frame++)
        {
            // One frame per pass, so that even a single frame with both the splash and the game
            // visible is caught.
            game.Headless.RunFrames(1);
            var main = game.State as ProcedureMain;
            // OfType drops nulls, so a form or floor that does not exist yet counts as not seen.
            var roots = new[] { main?.GameForm?.Root, main?.GameScene?.Root }.OfType<Host.Scene.Node>();
            if (GameEntry.Scene.SceneIsLoaded(StartedGame.SplashScene))
            {
                if (roots.Any(root => root.Alpha > 0f))
                {
                    seenOverSplash.Add(GameEntry.Time.FrameCount);
                }
            }
            else if (main is not null)
            {
                // Setting this ends the loop, so the asserts below judge the first frame in which
                // the main state is found without the splash.
                splashGoneFrame = GameEntry.Time.FrameCount;
                Assert.True(main.FloorShown);
                Assert.All(roots, root => Assert.Equal(1f, root.Alpha));
            }
        }

        Assert.True(splashGoneFrame > 0, "the splash never went");
        Assert.Empty(seenOverSplash);
    }

    [Fact]
    public void A_fresh_start_counts_33_steps_on_the_splash_bar_and_ends_on_the_main_scene_with_music_1()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedurePreload>();
        var bar = game.SplashLabel("SplashSlider/Value");
        var shown = new List<string>();

        // Subscribed after the bar, so each notice is read once the bar has shown it.
        GameEntry.Event.Subscribe(ProgressUpdateEvent.EventId, (_, _) => shown.Add(bar.Text));
        Assert.True(
            game.Headless.RunUntil(() => game.State is ProcedureMain && !GameEntry.Scene.SceneIsLoaded(StartedGame.SplashScene)),
            $"the start-up stopped in {game.State?.GetType().Name}");

        Assert.Equal(AllSteps, Global.TotalPreloadCount);
        Assert.Equal(AllSteps, Global.PreloadCount);
        // One step of 33 is 3.0303 percent, shown with two decimals. Together with the count of 33
        // texts below, this proves one notice for each step, with none merged or repeated.
        Assert.Equal("3.03%", shown[0]);
        Assert.Equal("100%", shown[^1]);
        Assert.Equal(AllSteps, shown.Count);
        Assert.True(GameEntry.Scene.SceneIsLoaded(StartedGame.MainScene));
        Assert.Equal("Assets/Game/Textures/Scene/Sky.png", game.Headless.NodeAt("Main/Backdrop/Sky").GetComponent<Host.Rendering.Sprite>()!.Texture);
        var music = Assert.Single(game.Headless.Audio.Played);
        Assert.EndsWith("Theme.wav", music.FilePath);
        Assert.True(music.Request.Loop);
        Assert.Contains("Load scene 'Assets/Game/Scenes/Splash.scene' OK.", game.Messages(LogLevel.Information));
        Assert.Contains("Load config 'DefaultConfig' OK.", game.Messages(LogLevel.Information));
        Assert.Empty(game.Messages(LogLevel.Warning));
        Assert.Empty(game.Messages(LogLevel.Error));
    }

    [Fact]
    public void Loads_answered_in_any_order_all_count_and_the_preload_leaves_on_the_next_update_after_the_last()
    {
        using var game = StartedGame.WaitingForLoads(out var source);
        var loads = source.Pending.ToList();
        Assert.Equal(25, loads.Count);
        // .NET seeds string hash codes anew in each process, so the order of answers differs from
        // run to run. A failure that depends on the order may therefore not repeat on the next
        // run.
        var order = loads.OrderBy(path => path.GetHashCode(StringComparison.Ordinal)).Reverse().ToList();

        foreach (var path in order)
        {
            // Checked before each answer: with even one load outstanding the preload must still be
            // running. After the last answer a single frame has to be enough to leave it.
            Assert.IsType<ProcedurePreload>(game.State);
            source.Complete(path);
            game.Headless.RunFrames(1);
        }

        Assert.IsType<ProcedureChangeScene>(game.State);
        Assert.Equal(AllSteps - 2, Global.PreloadCount);
        Assert.Equal(1, game.Flow.GetInt(Constant.ProcedureData.NextSceneId));
    }

    [Fact]
    public void A_table_that_fails_keeps_the_splash_up_and_names_the_table()
    {
        using var game = StartedGame.WaitingForLoads(out var source);
        const string burger = "Assets/Game/DataTables/Burger.txt";
        source.Fail(burger, "the disk is unreadable");
        source.CompleteAll();

        game.Headless.RunFrames(120);

        Assert.IsType<ProcedurePreload>(game.State);
        // The failed table is the one load missing from the 31 steps that a full preload counts,
        // which leaves 30.
        Assert.Equal(AllSteps - 3, Global.PreloadCount);
        Assert.Contains(
            $"Can not load data table 'Burger' from '{burger}' with error message 'the disk is unreadable'.",
            game.Messages(LogLevel.Error));
        var line = game.SplashLabel("Status/Failed");
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal($"Could not load {burger}.", line.Text);
        Assert.False(game.Headless.NodeAt("Splash/Status/Loading").ActiveSelf);
    }

    [Fact]
    public void A_malformed_table_row_is_reported_as_a_failed_load_of_that_table()
    {
        using var game = StartedGame.WaitingForLoads(out var source);
        // This load itself succeeds; the failure comes from reading a row whose id is not a
        // number, and it must reach the player the same way as an unreadable file.
        source.CompleteAll(("/Music.txt", "\tnot-a-number\t\tTheme\n"));

        game.Headless.RunFrames(30);

        Assert.IsType<ProcedurePreload>(game.State);
        Assert.Contains(game.Messages(LogLevel.Error), m => m.StartsWith("Can not load data table 'Music'", StringComparison.Ordinal));
        Assert.Contains("Music.txt", game.SplashLabel("Status/Failed").Text);
    }

    [Fact]
    public void Scene_main_0_sends_the_flow_to_the_menu_where_it_waits_until_the_game_is_started()
    {
        using var game = StartedGame.WaitingForLoads(out var source);
        // The replaced config carries the scene id that picks the next state: 0 leads to the menu,
        // while the shipped config gives 1.
        source.CompleteAll(("DefaultConfig.txt", "Scene.Main\t0\n"));

        game.RunUntilState<ProcedureMenu>();
        game.Headless.RunFrames(60);
        Assert.IsType<ProcedureMenu>(game.State);

        game.Flow.GetState<ProcedureMenu>().StartGame();
        game.Headless.RunFrames(1);
        Assert.IsNotType<ProcedureMenu>(game.State);
    }

    [Fact]
    public void A_scene_id_without_a_row_logs_once_and_stays_in_the_change_of_scene()
    {
        using var game = StartedGame.WaitingForLoads(out var source);
        source.CompleteAll(("DefaultConfig.txt", "Scene.Main\t99\n"));

        game.RunUntilState<ProcedureChangeScene>();
        // Staying for 60 frames shows that the warning is not written again on each update.
        game.Headless.RunFrames(60);

        Assert.IsType<ProcedureChangeScene>(game.State);
        Assert.Single(game.Messages(LogLevel.Warning), "Can not load scene '99' from data table.");
        Assert.Empty(game.Headless.Audio.Played);
    }

    [Fact]
    public void Coming_back_through_the_change_of_scene_keeps_the_main_scene_and_the_music_and_clears_the_forms()
    {
        using var game = new StartedGame();
        game.RunUntilState<ProcedureMain>();
        game.Headless.RunFrames(3);
        // Kept to compare by reference later: a reloaded scene would have a new root, even if it
        // looked the same.
        var mainRoot = GameEntry.Scene.GetSceneRoot(StartedGame.MainScene);
        UIExtension.OpenUIForm(12);
        game.Headless.RunFrames(2);
        Assert.NotNull(UIExtension.GetUIForm(12));

        game.Flow.ChangeState<ProcedureChangeScene>();
        game.RunUntilState<ProcedureMain>();
        game.Headless.RunFrames(3);

        Assert.Same(mainRoot, GameEntry.Scene.GetSceneRoot(StartedGame.MainScene));
        Assert.Null(UIExtension.GetUIForm(12));
        // Played still holds the entry from the first arrival, so a restarted theme would make
        // two.
        Assert.Single(game.Headless.Audio.Played);
        Assert.Equal(AllSteps, Global.PreloadCount);
    }

    [Fact]
    public void An_earlier_save_with_coins_is_moved_over_on_the_first_start_only()
    {
        var store = new InMemoryKeyValueStore();
        // Writes the coins straight into the store without starting a game, so the first start
        // finds a save that no start-up has handled yet.
        using (var services = new TestServices())
        {
            services.Services.DataTable = ShippedTables.Loaded;
            new PersistentDataComponent(store, NullLogger.Instance).SetCoinCount(new BigInteger(5000));
        }

        store.Flush();

        int diamondsAfterFirstStart;
        using (var first = new StartedGame(storage: store))
        {
            first.RunUntilState<ProcedureChangeScene>();
            diamondsAfterFirstStart = GameEntry.Storage.GetDiamondCount();
            Assert.Equal(new BigInteger(5000), GameEntry.Storage.GetRealCoin());
        }

        using var second = new StartedGame(storage: store);
        second.RunUntilState<ProcedureChangeScene>();

        Assert.Equal(diamondsAfterFirstStart, GameEntry.Storage.GetDiamondCount());
        // Without this lower bound the equality above would also hold if neither start had granted
        // any diamonds.
        Assert.True(diamondsAfterFirstStart >= 1000);
    }
}
