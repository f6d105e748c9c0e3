/*
 * Checks that an entity hidden by the EntityManager leaves its node tree and logic object behind
 * for a later guest of the same pool, and that the reused tree is indistinguishable from a fresh
 * one. The constructor registers templates built by BuildGuest, and the tests then drive visits
 * through Show and Leave. Visitor records its callbacks and a text dump of its tree at OnInit,
 * which the tests compare with a dump of a newly instantiated template. Other tests cover the
 * cases where reuse is refused, the memory cost of repeated visits and the clean-up at shutdown.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using Sizzleton.Host.Tests.Resources;

namespace Sizzleton.Host.Tests.Entities;

/// <summary>Entities of a poolable template walk in again in the tree of one that left, as if built anew.</summary>
public sealed class EntityPoolTests : IDisposable
{
    private const string Guest = "Assets/Game/Entities/GameScene/Guest.template";
    private const string Plain = "Assets/Game/Entities/GameScene/Plain.template";
    private const string Labelled = "Assets/Game/Entities/GameScene/Labelled.template";
    private const string Stranger = "Assets/Game/Entities/GameScene/Stranger.template";
    private const string Odd = "Assets/Game/Entities/GameScene/Odd.template";
    private const string Guests = "Guests";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so templates, log and pool start
    /// afresh every time.
    /// </summary>
    private readonly ContentFixture content = new();
    private readonly GameTime time = new();
    private readonly RoutineScheduler routines;
    private readonly EntityManager entities;
    private readonly Template guest;
    private readonly Template stranger;

    public EntityPoolTests()
    {
        routines = new RoutineScheduler(time, content.Log.CreateLogger<RoutineScheduler>());
        entities = new EntityManager(content.Resources, routines, new Node("World"), content.Log.CreateLogger<EntityManager>());
        entities.AddEntityGroup("Customer");
        // The last argument names the pool. Guest, Stranger, Labelled and Odd share one, so a tree
        // left by one template may be offered to another.
        guest = content.Templates.Register(Guest, () => BuildGuest(), Guests);
        stranger = content.Templates.Register(Stranger, () => BuildGuest("Stranger", "coat.png", 0.8f), Guests);
        // Registered without a pool name, which makes this the template whose entities are not
        // kept.
        content.Templates.Register(Plain, () => BuildGuest());
        // AddChild returns the child, not the parent, so the chain has to climb back through
        // Parent for the builder to return the root.
        content.Templates.Register(Labelled, () => BuildGuest().AddChild(new Node("Name")).AddComponent<Label>().Node.Parent!, Guests);
        content.Templates.Register(Odd, () => BuildGuest().AddChild(new Node("Hat")).Parent!, Guests);
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Wander disturbs the tree before the guest leaves, so the equal dump proves a reset and not
    /// merely an untouched tree. The trace holds both visits because the logic object is reused
    /// along with the tree, and OnInit runs again for the second one.
    /// </summary>
    [Fact]
    public void A_guest_who_left_walks_in_again_in_the_same_tree_put_back_as_the_template_builds_it()
    {
        var first = Show(-1);
        var tree = first.Root;
        // Taken now because the second OnShow overwrites Walk on the same object, and the first
        // routine could then no longer be checked.
        var firstWalk = first.Walk;
        first.Wander();
        Leave(-1);

        var second = Show(-2);

        Assert.Same(first, second);
        Assert.Same(tree, second.Root);
        Assert.Equal(Dump(guest.Instantiate()), second.TreeAtInit);
        Assert.Equal(["init data -1", "show data -1", "hide -1", "init data -2", "show data -2"], second.Trace);
        Assert.Equal((-2, "Customer"), (second.Id, second.Root.Parent!.Name));
        Assert.False(firstWalk!.Value.IsRunning);
        Assert.True(second.Walk!.Value.IsRunning);
        Assert.Equal(0, entities.PooledCount);
    }

    /// <summary>
    /// The tree goes from a Guest to a Stranger and then to a Stranger again. The two templates
    /// have the same shape and differ in root name, body texture and body height (0.7 against 0.8),
    /// so values must come from the template being shown, not from the one that built the tree.
    /// </summary>
    [Fact]
    public void A_guest_of_another_template_of_the_pool_walks_in_the_tree_of_one_who_left_dressed_as_its_own()
    {
        var first = Show(-1);
        var tree = first.Root;
        first.Wander();
        Leave(-1);
        Leave(Show(-2, Stranger).Id);

        var second = Show(-3, Stranger);

        Assert.Same(tree, second.Root);
        Assert.Equal(Dump(stranger.Instantiate()), second.TreeAtInit);
        // Guards the check above: if both templates gave the same dump, equality would prove
        // nothing.
        Assert.NotEqual(Dump(guest.Instantiate()), second.TreeAtInit);
    }

    [Fact]
    public void A_pooled_guest_is_shown_once_at_a_time_and_the_pool_grows_only_when_none_is_free()
    {
        var left = new[] { Show(-1), Show(-2) };
        Leave(-1);
        Leave(-2);
        Assert.Equal(2, entities.PooledCount);

        // All three are requested before the frame advances, so they compete for two resting
        // trees. Two take those and the third gets a new one, which gives three distinct roots,
        // two old logics and an empty pool.
        foreach (var id in new[] { -3, -4, -5 })
        {
            entities.ShowEntity<Visitor>(id, Guest, "Customer", 0, $"data {id}");
        }

        content.NextFrame();

        var shown = new[] { -3, -4, -5 }.Select(id => (Visitor)entities.GetEntity(id)!).ToArray();
        Assert.Equal(3, shown.Select(v => v.Root).Distinct().Count());
        Assert.Equal(2, shown.Intersect(left).Count());
        Assert.Equal(0, entities.PooledCount);
    }

    /// <summary>
    /// The reasons a tree is not reused; each selects a template or an extra step in the theory
    /// below.
    /// </summary>
    public enum Unpoolable
    {
        HiddenThisUpdate,
        InNoPool,
        GainedANode,
        HoldsAKindThatCanNotBePutBack,
        ShapedUnlikeItsPool,
    }

    [Theory]
    [InlineData(Unpoolable.HiddenThisUpdate)]
    [InlineData(Unpoolable.InNoPool)]
    [InlineData(Unpoolable.GainedANode)]
    [InlineData(Unpoolable.HoldsAKindThatCanNotBePutBack)]
    [InlineData(Unpoolable.ShapedUnlikeItsPool)]
    public void A_guest_is_built_anew_when_the_one_who_left_can_not_walk_in_again(Unpoolable why)
    {
        // A plain Guest goes through the pool first, so that the pool already has a shape which
        // Odd, with its additional Hat node, does not match.
        if (why == Unpoolable.ShapedUnlikeItsPool)
        {
            Leave(Show(-9).Id);
        }

        var asset = why switch
        {
            Unpoolable.InNoPool => Plain,
            Unpoolable.HoldsAKindThatCanNotBePutBack => Labelled,
            Unpoolable.ShapedUnlikeItsPool => Odd,
            _ => Guest,
        };
        var first = Show(-1, asset);
        var tree = first.Root;
        if (why == Unpoolable.GainedANode)
        {
            tree.AddChild(new Node("Balloon"));
        }

        entities.HideEntity(-1);
        // Skipping the update leaves the first guest hidden but not yet released. Its tree is then
        // neither reusable nor destroyed, whereas in the other cases the update destroys it.
        if (why != Unpoolable.HiddenThisUpdate)
        {
            entities.Update(time);
        }

        var second = Show(-2, asset);

        Assert.NotSame(first, second);
        Assert.Equal(why != Unpoolable.HiddenThisUpdate, tree.IsDestroyed);
        // Comparing with a bool checks both directions: the warning appears for its own case and
        // is absent in the other four. The next assertion works the same way.
        Assert.Equal(why == Unpoolable.HoldsAKindThatCanNotBePutBack, content.Log.Contains(
            LogLevel.Warning,
            $"Template '{Labelled}' is pooled, but its Label on 'Guest/Name' can not be put back as built; its entities are built anew each time."));
        Assert.Equal(why == Unpoolable.ShapedUnlikeItsPool, content.Log.Contains(
            LogLevel.Warning,
            $"Template '{Odd}' builds trees of another shape or other clips than the rest of pool '{Guests}'; its entities are built anew each time."));
    }

    [Fact]
    public void Guests_coming_and_going_make_no_garbage_once_the_pool_holds_their_figures()
    {
        // A log that writes nothing, as the game's own leaves the debug lines of every load unwritten.
        var resources = new ResourceManager(new ContentRoot(content.Root), content.Templates, NullLogger<ResourceManager>.Instance);
        var quiet = new EntityManager(resources, routines, new Node("World"), NullLogger<EntityManager>.Instance);
        quiet.AddEntityGroup("Customer");
        // One object serves all visits, since building a string per visit, as Show does, would
        // itself count as garbage.
        var data = new object();
        quiet.ShowEntitySuccess += (_, e) => Assert.Same(data, e.UserData);
        void Visit(int id)
        {
            quiet.ShowEntity<Quiet>(id, Guest, "Customer", 0, data);
            resources.Update();
            quiet.HideEntity(id);
            quiet.Update(time);
        }

        // Warm-up visits build the figure and let one reuse happen before the counter is read.
        Visit(-1);
        Visit(-2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs ids -3 down to -99, which is 97 visits. The counter covers this thread alone, so
        // work on other threads does not disturb the result.
        for (var id = -3; id > -100; id--)
        {
            Visit(id);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A single figure served all the visits; a second one would show up here.
        Assert.Equal(1, quiet.PooledCount);
    }

    [Fact]
    public void Shutting_down_destroys_the_trees_resting_in_the_pool()
    {
        var tree = Show(-1).Root;
        Leave(-1);

        entities.Shutdown();

        Assert.True(tree.IsDestroyed);
        Assert.Equal(0, entities.PooledCount);
    }

    /// <summary>
    /// Builds the tree shared by all templates of these tests. The clip's keys stay at 0.7 to 0.9
    /// whatever bodyY is, and its paths are relative to the root, so renaming Figure or Body means
    /// changing them too.
    /// </summary>
    private static Node BuildGuest(string name = "Guest", string clothes = "body.png", float bodyY = 0.7f)
    {
        var root = new Node(name) { LocalScale = new Vector2(0.75f, 0.75f) };
        root.AddChild(new Node("Shadow") { SortingOrder = -2 }).AddComponent<Sprite>().Texture = "shadow.png";
        var body = root.AddChild(new Node("Figure")).AddChild(new Node("Body") { LocalPosition = new Vector2(0f, bodyY) }).AddComponent<Sprite>();
        body.Texture = clothes;
        body.Size = new Vector2(0.6f, 0.65f);
        root.AddComponent<Animator>().Add(new AnimationClip("Walk", 1f, loop: true)
            .Position("Figure/Body", new Keyframe<Vector2>(0f, new Vector2(0f, 0.7f)), new Keyframe<Vector2>(1f, new Vector2(0f, 0.9f)))
            .Rotation("Figure", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 20f)));
        return root;
    }

    /// <summary>Everything of a tree a logic may change, one line per node.</summary>
    private static string Dump(Node node)
    {
        // Invariant culture throughout keeps the text independent of the machine's settings.
        // Children are written by index, so a changed order also makes two dumps differ.
        var text = new StringBuilder();
        Write(node, 0);
        return text.ToString();

        void Write(Node n, int depth)
        {
            text.Append(CultureInfo.InvariantCulture, $"{new string(' ', depth)}{n.Name} {n.LocalPosition} {n.LocalScale} {n.LocalRotation} {n.ActiveSelf} {n.Alpha} {n.SortingLayer} {n.SortingOrder} {n.IsSortingGroup}");
            foreach (var component in n.Components)
            {
                // Components other than Sprite and Animator contribute just their type name, so a
                // change in their values would go unnoticed. Extend this switch when a new kind
                // must be compared.
                text.Append(component switch
                {
                    Sprite s => string.Create(CultureInfo.InvariantCulture, $" [{s.Enabled} {s.Texture} {s.Color} {s.FlipX} {s.FlipY} {s.Size} {s.Pivot} {s.RaycastTarget}]"),
                    Animator a => string.Create(CultureInfo.InvariantCulture, $" [{a.Enabled} {a.CurrentClip?.Name} {a.IsPlaying} {a.Time} {a.Speed}]"),
                    _ => $" [{component.GetType().Name}]",
                });
            }

            text.AppendLine();
            for (var i = 0; i < n.ChildCount; i++)
            {
                Write(n.GetChild(i), depth + 1);
            }
        }
    }

    /// <summary>
    /// Requests the entity and advances one frame so that the load completes before the lookup. The
    /// user data is derived from the id, for example "data -1", which is what the traces expect.
    /// </summary>
    private Visitor Show(int id, string asset = Guest)
    {
        entities.ShowEntity<Visitor>(id, asset, "Customer", 0, $"data {id}");
        content.NextFrame();
        return (Visitor)entities.GetEntity(id)!;
    }

    /// <summary>Hides the entity, and lets the frame in which it left pass.</summary>
    private void Leave(int id)
    {
        entities.HideEntity(id);
        // Without this update the tree is not yet available for reuse, as the HiddenThisUpdate
        // case shows.
        entities.Update(time);
    }

    /// <summary>
    /// Overrides nothing, because the strings that Visitor records would spoil the allocation
    /// count.
    /// </summary>
    private sealed class Quiet : EntityLogic
    {
    }

    private sealed class Visitor : EntityLogic
    {
        /// <summary>
        /// Not cleared in OnInit, so a reused logic shows the callbacks of all its visits in order.
        /// </summary>
        public List<string> Trace { get; } = [];

        public string TreeAtInit { get; private set; } = string.Empty;

        public Routine? Walk { get; private set; }

        /// <summary>Everything a guest's visit may do to its figure.</summary>
        public void Wander()
        {
            Root.Name = "Guest[-1]";
            Root.LocalPosition = new Vector2(3f, 4f);
            Root.LocalScale = new Vector2(-0.75f, 0.75f);
            Root.LocalRotation = 12f;
            Root.Alpha = 0.5f;
            Root.SortingLayer = "Customer";
            Root.SortingOrder = 5;
            Root.IsSortingGroup = true;
            Root.Find("Shadow")!.SetActive(false);
            var body = Root.Find("Figure/Body")!.GetComponent<Sprite>()!;
            body.Texture = "other.png";
            body.Color = new Color(255, 0, 0);
            body.FlipX = true;
            body.Enabled = false;
            var animator = Root.GetComponent<Animator>()!;
            // Playing and then advancing the node leaves the animator in mid-clip, so its clip,
            // time and speed must be reset as well as the nodes it moves.
            animator.Play("Walk", speed: 2f);
            animator.Node.Update(0.3f);
        }

        protected internal override void OnInit(object? userData)
        {
            // Taken here, before OnShow or a test can touch the tree, so it shows the state in
            // which the pool hands it over.
            TreeAtInit = Dump(Root);
            Trace.Add($"init {userData}");
        }

        protected internal override void OnShow(object? userData)
        {
            Trace.Add($"show {userData}");
            Walk = StartRoutine(Forever());
        }

        protected internal override void OnHide(bool isShutdown, object? userData) => Trace.Add($"hide {Id}");

        /// <summary>
        /// Never finishes by itself, so a routine found stopped after the guest left must have been
        /// stopped by the hiding.
        /// </summary>
        private static IEnumerable<Wait?> Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
