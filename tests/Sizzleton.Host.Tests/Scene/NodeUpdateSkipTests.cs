/*
 * Checks that the update walk reaches components with per-frame work after the tree has changed,
 * although it passes over idle subtrees. Counter counts its updates, Idle has none to do, and
 * Spawner changes the tree in the middle of a walk. The tests usually update the root once while a
 * branch is idle, then change it and expect the next update to notice.
 */
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Scene;

// The frame walk passes over subtrees without per-frame work; these are the ways one can gain or lose such work.
public class NodeUpdateSkipTests
{
    [Fact]
    public void Only_kinds_with_frame_work_are_marked_as_updating()
    {
        Assert.True(new Counter().UpdatesEveryFrame);
        // DerivedCounter overrides nothing itself, so an OnUpdate inherited from a base class has
        // to count as frame work too.
        Assert.True(new DerivedCounter().UpdatesEveryFrame);
        Assert.False(new Idle().UpdatesEveryFrame);
    }

    [Fact]
    public void A_component_added_later_deep_in_an_idle_subtree_runs()
    {
        var root = new Node("Root");
        var leaf = root.AddChild(new Node("A")).AddChild(new Node("B"));
        leaf.AddComponent<Idle>();
        // Lets the walk pass while the whole tree is idle. The component added next lies two
        // levels down, so the news must travel up through A to the root.
        root.Update(0.1f);

        var counter = leaf.AddComponent<Counter>();
        root.Update(0.1f);

        Assert.Equal(1, counter.Runs);
    }

    [Fact]
    public void A_subtree_activated_or_moved_in_later_runs()
    {
        var root = new Node("Root");
        var hidden = root.AddChild(new Node("Hidden"));
        hidden.SetActive(false);
        // Added under an inactive node, so this work must stay out of the first update and be
        // picked up once the node is activated.
        var counter = hidden.AddChild(new Node("Leaf")).AddComponent<Counter>();
        root.Update(0.1f);
        hidden.SetActive(true);
        root.Update(0.1f);
        Assert.Equal(1, counter.Runs);

        var elsewhere = new Node("Elsewhere");
        elsewhere.AddChild(hidden);
        // The old root must no longer run the moved branch. If it did, the count below would be 3
        // instead of 2.
        root.Update(0.1f);
        elsewhere.Update(0.1f);
        Assert.Equal(2, counter.Runs);
    }

    [Fact]
    public void Removed_or_destroyed_work_leaves_the_subtree_idle_and_others_still_run()
    {
        var root = new Node("Root");
        var first = root.AddChild(new Node("First"));
        var removed = first.AddComponent<Counter>();
        var destroyedNode = first.AddChild(new Node("Doomed"));
        destroyedNode.AddComponent<Counter>();
        var survivor = root.AddChild(new Node("Second")).AddComponent<Counter>();

        // The branch under First loses its work in two ways, by removing a component and by
        // destroying a node, while the sibling branch must be unaffected.
        first.RemoveComponent(removed);
        destroyedNode.Destroy();
        root.Update(0.1f);

        Assert.Equal(0, removed.Runs);
        Assert.Equal(1, survivor.Runs);
    }

    [Fact]
    public void Work_added_during_the_walk_to_a_later_idle_sibling_runs_in_the_same_frame()
    {
        var root = new Node("Root");
        var later = new Node("Later");
        Counter? added = null;
        // The spawner comes before the still idle Later node, so whether that node has work must
        // be decided when the walk gets to it, not when the walk begins.
        root.AddChild(new Node("Spawner")).AddComponent(new Spawner(() => added = later.AddComponent<Counter>()));
        root.AddChild(later);

        root.Update(0.1f);

        Assert.Equal(1, added?.Runs);
    }

    private class Counter : Component
    {
        public int Runs { get; private set; }

        protected override void OnUpdate(float elapsedSeconds) => Runs++;
    }

    private sealed class DerivedCounter : Counter
    {
    }

    private sealed class Idle : Component
    {
    }

    private sealed class Spawner(Action spawn) : Component
    {
        private bool spawned;

        protected override void OnUpdate(float elapsedSeconds)
        {
            if (!spawned)
            {
                // Set before the call, so the action runs once however many updates follow.
                spawned = true;
                spawn();
            }
        }
    }
}
