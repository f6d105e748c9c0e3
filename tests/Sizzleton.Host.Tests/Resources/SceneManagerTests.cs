/*
 * Checks that SceneManager builds scenes from registered templates under a world node, keeps
 * several side by side and reports each outcome through its events. Loads go through the fixture's
 * ResourceManager, so nothing is built until content.NextFrame runs. The constructor's handlers
 * write each event to the trace with its user data, which tells apart several loads of one scene.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Resources;

public sealed class SceneManagerTests : IDisposable
{
    private const string Splash = "Assets/Game/Scenes/Splash.scene";
    private const string Main = "Assets/Game/Scenes/Main.scene";

    private readonly ContentFixture content = new();
    private readonly Node world = new("World");
    private readonly SceneManager scenes;
    private readonly List<string> trace = [];

    public SceneManagerTests()
    {
        scenes = new SceneManager(content.Resources, world, content.Log.CreateLogger<SceneManager>());
        scenes.LoadSceneSuccess += (_, e) => trace.Add($"loaded {e.SceneAssetName} for {e.UserData}");
        scenes.LoadSceneFailure += (_, e) => trace.Add($"failed {e.SceneAssetName} for {e.UserData}: {e.ErrorMessage}");
        content.Templates.Register(Splash, () => new Node("Splash"));
        content.Templates.Register(Main, () =>
        {
            var root = new Node("Main");
            // AddChild returns the child it was given, so the chained call puts BackGround below
            // Factory rather than beside it.
            root.AddChild(new Node("Factory")).AddChild(new Node("BackGround"));
            return root;
        });
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void Scenes_build_under_the_world_root_on_a_later_frame_and_stand_side_by_side()
    {
        scenes.LoadScene(Splash, 0, "launch");
        Assert.True(scenes.SceneIsLoading(Splash));
        Assert.Equal(0, world.ChildCount);

        content.NextFrame();
        scenes.LoadScene(Main, 0, "change");
        content.NextFrame();

        Assert.Equal([$"loaded {Splash} for launch", $"loaded {Main} for change"], trace);
        Assert.NotNull(world.Find("Main/Factory/BackGround"));
        Assert.Equal([Splash, Main], scenes.LoadedSceneAssetNames);

        // The root is fetched before unloading so that its destruction can still be checked once
        // the manager has let go of the scene.
        var splashRoot = scenes.GetSceneRoot(Splash)!;
        scenes.UnloadScene(Splash);
        Assert.True(splashRoot.IsDestroyed);
        Assert.Null(world.Find("Splash"));
        Assert.False(scenes.SceneIsLoaded(Splash));
    }

    /// <summary>
    /// The second request for Splash comes while the first is pending and fails without disturbing
    /// it. Its failure waits for the update as well, so the four outcomes appear in the order
    /// asked.
    /// </summary>
    [Fact]
    public void A_scene_without_template_a_second_load_and_a_broken_template_fail_with_the_scene_named()
    {
        content.Templates.Register("Assets/Game/Scenes/Broken.scene", () => throw new InvalidOperationException("bad layout"));
        scenes.LoadScene("Assets/Game/Scenes/Nope.scene", 0, 1);
        scenes.LoadScene(Splash, 0, 2);
        scenes.LoadScene(Splash, 0, 3);
        scenes.LoadScene("Assets/Game/Scenes/Broken.scene", 0, 4);

        content.NextFrame();

        Assert.Equal(
            [
                "failed Assets/Game/Scenes/Nope.scene for 1: No template is registered under 'Assets/Game/Scenes/Nope.scene'.",
                $"loaded {Splash} for 2",
                $"failed {Splash} for 3: Scene '{Splash}' is already being loaded.",
                "failed Assets/Game/Scenes/Broken.scene for 4: Scene template 'Assets/Game/Scenes/Broken.scene' failed to build: bad layout",
            ],
            trace);
        // Only Splash stands under the world; neither the failed build nor the refused loads left
        // a node behind.
        Assert.Equal(1, world.ChildCount);
    }
}
