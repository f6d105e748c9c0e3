/*
 * Checks the life of entities in EntityManager: showing, attaching, updating and hiding.
 * ShowEntity starts a load that completes when the resources are updated, after which the entity's
 * node tree stands under its group's node in the world. The manager's events go to the shared
 * trace, while the Traced logic keeps its own list of the callbacks it receives, so both sides can
 * be compared. Updating entities is a separate call, made only by the test that counts updates.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Tests.Resources;

namespace Sizzleton.Host.Tests.Entities;

public sealed class EntityManagerTests : IDisposable
{
    private const string Scene = "Assets/Game/Entities/GameScene/GameScene.template";
    private const string Worker = "Assets/Game/Entities/GameScene/Worker.template";

    private readonly ContentFixture content = new();
    private readonly RoutineScheduler routines;
    private readonly Node world = new("World");
    private readonly EntityManager entities;
    private readonly List<string> trace = [];

    public EntityManagerTests()
    {
        routines = new RoutineScheduler(new GameTime(), content.Log.CreateLogger<RoutineScheduler>());
        entities = new EntityManager(content.Resources, routines, world, content.Log.CreateLogger<EntityManager>());
        entities.AddEntityGroup("BackgroundGroup");
        entities.AddEntityGroup("Customer");
        // The template is a factory, so each show builds a fresh tree that can be destroyed on
        // hiding.
        content.Templates.Register(Scene, () =>
        {
            var root = new Node("GameScene");
            // AddChild returns the child, so Lift_GF lies under Resturant and not beside it.
            root.AddChild(new Node("Resturant")).AddChild(new Node("Lift_GF"));
            return root;
        });
        content.Templates.Register(Worker, () => new Node("Worker"));
        entities.ShowEntitySuccess += (_, e) => trace.Add($"shown {e.Entity.Id} for {e.UserData}");
        entities.ShowEntityFailure += (_, e) => trace.Add($"failed {e.EntityId}: {e.ErrorMessage}");
        entities.HideEntityComplete += (_, e) => trace.Add($"hidden {e.EntityId}");
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Completes pending loads only. It does not call the manager's Update, so OnUpdate is not
    /// counted here.
    /// </summary>
    private void Frame() => content.Resources.Update();

    /// <summary>
    /// An entity logic that records each callback in order, with the other entity's id where there
    /// is one.
    /// </summary>
    private sealed class Traced : EntityLogic
    {
        public List<string> Trace { get; } = [];

        public Routine? Walk { get; private set; }

        public int Updates { get; private set; }

        protected internal override void OnUpdate(float elapsedSeconds, float realElapsedSeconds) => Updates++;

        protected internal override void OnShow(object? userData)
        {
            Trace.Add($"show {userData}");
            // The routine is started through the entity itself, which ties its life to the
            // entity's.
            Walk = StartRoutine(Forever());
        }

        protected internal override void OnHide(bool isShutdown, object? userData) => Trace.Add($"hide {Id}");

        protected internal override void OnAttached(EntityLogic child, Node parentNode, object? userData) => Trace.Add($"attached {child.Id} at {parentNode.Name}");

        protected internal override void OnDetached(EntityLogic child, object? userData) => Trace.Add($"detached {child.Id}");

        protected internal override void OnAttachTo(EntityLogic parent, Node parentNode, object? userData) => Trace.Add($"attach to {parent.Id}");

        protected internal override void OnDetachFrom(EntityLogic parent, object? userData) => Trace.Add($"detach from {parent.Id}");

        /// <summary>
        /// It never finishes by itself, so finding it stopped proves that hiding stopped it.
        /// </summary>
        private static IEnumerable<Wait?> Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Shows an entity and completes its load in one frame. It suits only shows that succeed, since
    /// the result is used without a check for null. The user data is "data" and the id, which the
    /// traces below repeat.
    /// </summary>
    private Traced Show(int id, string asset, string group = "BackgroundGroup")
    {
        entities.ShowEntity<Traced>(id, asset, group, 90, $"data {id}");
        Frame();
        return (Traced)entities.GetEntity(id)!;
    }

    [Fact]
    public void An_entity_shows_on_a_later_frame_under_its_group_with_its_data()
    {
        entities.ShowEntity(-1, typeof(Traced), Scene, "BackgroundGroup", 90, "scene data");
        // Between the request and the frame the entity counts as loading, not as shown.
        Assert.True(entities.IsLoadingEntity(-1));
        Assert.False(entities.HasEntity(-1));

        Frame();

        var scene = (Traced)entities.GetEntity(-1)!;
        Assert.Equal(["show scene data"], scene.Trace);
        Assert.Equal(["shown -1 for scene data"], trace);
        Assert.Same(scene.Root, world.Find("BackgroundGroup/GameScene"));
        Assert.Equal(Scene, scene.AssetName);
        Assert.Equal("BackgroundGroup", scene.Group.Name);
        // A type that is not an entity logic is refused by an exception at the call, unlike a bad
        // group or template, which is reported through the failure event.
        Assert.Throws<ArgumentException>(() => entities.ShowEntity(-9, typeof(string), Scene, "BackgroundGroup"));
    }

    [Fact]
    public void A_child_attaches_at_a_node_path_of_its_parent_and_detaches_back_to_its_group()
    {
        var scene = Show(-1, Scene);
        var worker = Show(-2, Worker, "Customer");

        // The path starts at the parent's root node, so GameScene itself is not part of it.
        entities.AttachEntity(-2, -1, "Resturant/Lift_GF", "at lift");

        Assert.Same(worker.Root, world.Find("BackgroundGroup/GameScene/Resturant/Lift_GF/Worker"));
        Assert.Same(scene, worker.Parent);
        Assert.Equal([worker], scene.Children);
        // Both entities are told: the parent learns the child's id and the node it was placed at,
        // the child learns the parent's id.
        Assert.Equal(["show data -1", "attached -2 at Lift_GF"], scene.Trace);
        Assert.Equal(["show data -2", "attach to -1"], worker.Trace);

        entities.DetachEntity(-2);

        // Detaching moves the node back under the child's own group, Customer, and not under the
        // group of its former parent.
        Assert.Same(worker.Root, world.Find("Customer/Worker"));
        Assert.Null(worker.Parent);
        Assert.Equal("detached -2", scene.Trace[^1]);
        Assert.Equal("detach from -1", worker.Trace[^1]);
    }

    [Fact]
    public void Attaching_at_a_missing_path_warns_and_uses_the_parents_root_and_self_attachment_is_refused()
    {
        Show(-1, Scene);
        var worker = Show(-2, Worker);

        // A wrong path still attaches the entity, with a warning, so the next checks have a parent
        // and child to work with.
        entities.AttachEntity(-2, -1, "Resturant/Nope");
        entities.AttachEntity(-1, -1);
        // The worker already hangs under the scene, so this would close a circle in the tree. It
        // is refused with an error and the earlier attachment stays.
        entities.AttachEntity(-1, -2);

        Assert.Same(worker.Root, world.Find("BackgroundGroup/GameScene/Worker"));
        Assert.Contains("Can not find node path 'Resturant/Nope' in parent entity '-1'; attaching to its root.", content.Log.Messages(LogLevel.Warning));
        Assert.Contains("Can not attach entity '-1' to itself.", content.Log.Messages(LogLevel.Error));
        Assert.Contains("Can not attach entity '-1' under its own descendant '-2'.", content.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_first_and_stops_their_routines()
    {
        var scene = Show(-1, Scene);
        var worker = Show(-2, Worker);
        var helper = Show(-3, Worker);
        // Builds a chain of three: the scene holds the worker, and the worker holds the helper.
        entities.AttachEntity(-2, -1, "Resturant");
        entities.AttachEntity(-3, -2);
        // Drops the three "shown" lines, leaving only what hiding adds.
        trace.Clear();
        // Taken while the entity is shown, so the tree can still be examined after the entity is
        // gone.
        var sceneTree = scene.Root;

        entities.HideEntity(-1);

        // The deepest entity goes first, so no child outlives the parent it hangs under.
        Assert.Equal(["hidden -3", "hidden -2", "hidden -1"], trace);
        Assert.False(worker.Walk!.Value.IsRunning);
        Assert.False(helper.Available);
        Assert.True(sceneTree.IsDestroyed);
        Assert.Equal(0, entities.EntityCount);
        Assert.Equal(0, world.Find("BackgroundGroup")!.ChildCount);
    }

    [Fact]
    public void An_id_already_shown_or_an_unknown_group_or_template_fails_with_the_reason()
    {
        Show(-1, Scene);
        trace.Clear();

        entities.ShowEntity<Traced>(-1, Scene, "BackgroundGroup");
        entities.ShowEntity<Traced>(-2, Scene, "Nowhere");
        // The three requests fail for different reasons: an id in use, an unknown group and an
        // unregistered template. Each is reported by the event with its own id, and none stops the
        // next.
        entities.ShowEntity<Traced>(-3, "Assets/Game/Entities/Nope.template", "Customer");
        Frame();

        Assert.Equal(
            [
                "failed -1: Entity id '-1' is already shown.",
                "failed -2: Entity group 'Nowhere' does not exist.",
                "failed -3: No template is registered under 'Assets/Game/Entities/Nope.template'.",
            ],
            trace);
        Assert.Contains("Show entity '-1' failure: Entity id '-1' is already shown.", content.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void An_entity_hidden_while_loading_never_shows_even_when_its_id_is_shown_again()
    {
        entities.ShowEntity<Traced>(-1, Scene, "BackgroundGroup", 0, "first");
        // Hiding abandons the first load and frees the id at once. The second request uses the
        // same id, so the first load must not be taken for it when the frame completes both.
        entities.HideEntity(-1);
        entities.ShowEntity<Traced>(-1, Worker, "BackgroundGroup", 0, "second");

        Frame();

        Assert.Equal(["shown -1 for second"], trace);
        // The asset shows which request won, since the id alone would be the same for either.
        Assert.Equal(Worker, entities.GetEntity(-1)!.AssetName);
    }

    [Fact]
    public void Each_frame_updates_the_entities_shown_then_and_none_hidden_before_it()
    {
        var time = new GameTime();
        var scene = Show(-1, Scene);
        var worker = Show(-2, Worker);
        entities.Update(time);
        entities.HideEntity(-2);
        entities.Update(time);
        var customer = Show(-3, Worker, "Customer");
        entities.Update(time);
        entities.Update(time);

        // The scene is there for all four updates. The worker is hidden after the first, and the
        // customer is shown in time for the last two.
        Assert.Equal((4, 1, 2), (scene.Updates, worker.Updates, customer.Updates));
    }

    [Fact]
    public void Hide_all_hides_shown_entities_and_abandons_loading_ones()
    {
        Show(-1, Scene);
        Show(-2, Worker);
        entities.AttachEntity(-2, -1);
        // No frame follows this request before the hiding, so the entity is still loading.
        entities.ShowEntity<Traced>(-3, Worker, "Customer");

        entities.HideAllLoadedEntities();
        // Loading entities need a call of their own, since the one above covers those already
        // shown.
        entities.HideAllLoadingEntities();
        // Gives an abandoned load the chance to complete, so that a show slipping through would
        // appear in the trace.
        Frame();

        Assert.Empty(entities.AllLoadedEntities);
        // The request passed no user data, so the line would end after "for" and a space.
        Assert.DoesNotContain("shown -3 for ", trace);
        // Only the two shown entities report being hidden; the attached child is counted once, not
        // again with its parent.
        Assert.Equal(2, trace.Count(t => t.StartsWith("hidden", StringComparison.Ordinal)));
    }
}
