/*
 * Checks the scene tree: path lookup, transforms, activation, destruction, component hooks and
 * inherited drawing values. Most tests build a small tree, change one node and look at the effect
 * on its descendants. Tree supplies a common one for lookups, and the Probe component writes its
 * hooks to a list, so that their exact order can be compared.
 */
using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Scene;

public class NodeTests
{
    private static Node Tree()
    {
        var root = new Node("Scene");
        var resturant = root.AddChild(new Node("Resturant"));
        var lift = resturant.AddChild(new Node("Lift_GF"));
        lift.AddChild(new Node("Button_LevelUp")).AddChild(new Node("Button"));
        lift.AddChild(new Node("Pole"));
        return root;
    }

    /// <summary>
    /// Names are matched one level at a time from the node itself, so a grandchild's bare name
    /// finds nothing. Empty segments are skipped, which makes doubled and trailing slashes harmless
    /// and lets an empty path return the starting node.
    /// </summary>
    [Theory]
    [InlineData("Resturant/Lift_GF/Button_LevelUp/Button", "Button")]
    [InlineData("Resturant/Lift_GF/Pole", "Pole")]
    [InlineData("Resturant//Lift_GF/", "Lift_GF")]
    [InlineData("", "Scene")]
    [InlineData("Resturant/Lift_GF/Missing", null)]
    [InlineData("Lift_GF", null)]
    public void Find_follows_child_names(string path, string? expected)
    {
        Assert.Equal(expected, Tree().Find(path)?.Name);
    }

    [Fact]
    public void Find_takes_the_first_child_of_a_repeated_name()
    {
        var root = new Node("Root");
        var first = root.AddChild(new Node("Item"));
        root.AddChild(new Node("Item"));
        Assert.Same(first, root.Find("Item"));
    }

    [Fact]
    public void World_transform_composes_scale_rotation_and_translation()
    {
        var root = new Node { LocalPosition = new Vector2(10, 0), LocalRotation = 90 };
        var child = root.AddChild(new Node { LocalPosition = new Vector2(2, 0), LocalScale = new Vector2(-1, 1) });

        // A turn of 90 degrees takes the local (2, 0) to (0, 2), and the parent's position makes
        // it (10, 2).
        AssertClose(new Vector2(10, 2), child.WorldPosition);
        // Scale comes first: (-1, 0) is mirrored to (1, 0), moved by (2, 0) to (3, 0), turned to
        // (0, 3) and moved to (10, 3).
        AssertClose(new Vector2(10, 3), child.TransformPoint(new Vector2(-1, 0)));

        // The world position was read before this change, so a cached value in the child would
        // show up as stale here.
        root.LocalPosition = Vector2.Zero;
        AssertClose(new Vector2(0, 2), child.WorldPosition);

        // Setting the world position has to solve for the local one: turning (-3, 0) back by 90
        // degrees gives (0, 3).
        child.WorldPosition = new Vector2(-3, 0);
        AssertClose(new Vector2(0, 3), child.LocalPosition);
        AssertClose(new Vector2(7, 5), child.InverseTransformPoint(child.TransformPoint(new Vector2(7, 5))));
    }

    [Fact]
    public void Reparenting_recomputes_the_world_transform()
    {
        var a = new Node { LocalPosition = new Vector2(5, 5) };
        var b = new Node { LocalPosition = new Vector2(-1, 0) };
        var child = a.AddChild(new Node { LocalPosition = new Vector2(1, 1) });
        Assert.Equal(new Vector2(6, 6), child.WorldPosition);

        // The child keeps its local position, not its place in the world: (-1, 0) + (1, 1) = (0,
        // 1). Adding it to a new parent also takes it out of the old one.
        b.AddChild(child);
        Assert.Empty(a.Children);
        Assert.Equal(new Vector2(0, 1), child.WorldPosition);
    }

    [Fact]
    public void Adding_a_node_under_its_own_descendant_is_refused()
    {
        var root = Tree();
        // Resturant is the parent of Lift_GF, so accepting this would close a cycle in the tree.
        Assert.Throws<InvalidOperationException>(() => root.Find("Resturant/Lift_GF")!.AddChild(root.Find("Resturant")!));
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor_and_drives_component_hooks()
    {
        var root = Tree();
        var button = root.Find("Resturant/Lift_GF/Button_LevelUp/Button")!;
        var probe = button.AddComponent<Probe>();
        var lift = root.Find("Resturant/Lift_GF")!;

        lift.SetActive(false);
        root.Update(0.1f);
        Assert.False(button.ActiveInHierarchy);
        Assert.True(button.ActiveSelf);

        // Switched off while an ancestor is already off, so the effective state doesn't change and
        // no second "disabled" is logged. Switching the lift on again brings no "enabled" either,
        // because the button itself is still off.
        button.SetActive(false);
        lift.SetActive(true);
        Assert.False(button.ActiveInHierarchy);

        button.SetActive(true);
        root.Update(0.25f);
        probe.Enabled = false;
        root.Update(0.5f);

        // The updates of 0.1 and 0.5 are missing, as the first fell while the lift was inactive
        // and the second after the component was disabled.
        Assert.Equal(["attached", "enabled", "disabled", "enabled", "update 0.25", "disabled"], probe.Log);
    }

    [Fact]
    public void Destroy_tears_down_the_subtree_and_detaches_it()
    {
        var root = Tree();
        var lift = root.Find("Resturant/Lift_GF")!;
        var probe = lift.Find("Pole")!.AddComponent<Probe>();

        lift.Destroy();

        Assert.Null(root.Find("Resturant/Lift_GF"));
        // Accepts either outcome: the destroyed parent has let go of its children, or it still
        // holds them and they are marked destroyed.
        Assert.True(lift.Find("Pole")?.IsDestroyed ?? true);
        Assert.Equal(["attached", "enabled", "disabled", "destroyed"], probe.Log);
        Assert.Throws<InvalidOperationException>(() => lift.AddChild(new Node()));
    }

    [Fact]
    public void Update_survives_a_component_that_removes_its_node_and_a_sibling()
    {
        var root = new Node("Root");
        var first = root.AddChild(new Node("First"));
        var second = root.AddChild(new Node("Second"));
        var third = root.AddChild(new Node("Third"));
        var thirdProbe = third.AddComponent<Probe>();
        // Removes two nodes while their parent is walking its children. The third moves from index
        // 2 to 0, so a walk by plain index would miss it.
        first.AddComponent(new Probe { OnTick = () => { first.Destroy(); second.Destroy(); } });

        root.Update(1f);

        Assert.Equal(["Third"], root.Children.Select(c => c.Name));
        Assert.Contains("update 1", thirdProbe.Log);
    }

    [Fact]
    public void Components_are_found_by_type_and_removed_with_their_hooks()
    {
        var root = Tree();
        var pole = root.Find("Resturant/Lift_GF/Pole")!;
        var probe = pole.AddComponent<Probe>();

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        // The search upwards begins at the node itself, which is why the pole finds its own probe.
        Assert.Same(probe, pole.GetComponentInParent<Probe>());
        Assert.Null(root.GetComponentInParent<Probe>());

        pole.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));

        Assert.True(pole.RemoveComponent<Probe>());
        Assert.Null(pole.GetComponent<Probe>());
        Assert.Equal("destroyed", probe.Log[^1]);
        // A removed component has been destroyed and can't be attached again, even to a fresh
        // node.
        Assert.Throws<InvalidOperationException>(() => new Node().AddComponent(probe));
    }

    [Fact]
    public void Sorting_and_alpha_are_inherited()
    {
        var root = new Node { SortingLayer = "Customer", SortingOrder = 3, Alpha = 0.5f };
        var child = root.AddChild(new Node { Alpha = 0.5f });
        var grandChild = child.AddChild(new Node { SortingOrder = 7 });

        Assert.Equal("Customer", grandChild.EffectiveSortingLayer);
        Assert.Equal(3, child.EffectiveSortingOrder);
        Assert.Equal(7, grandChild.EffectiveSortingOrder);
        // Alpha multiplies down the tree: 0.5 * 0.5 * 1 = 0.25. Sorting values are instead taken
        // from the nearest node that sets them.
        Assert.Equal(0.25f, grandChild.WorldAlpha);
        Assert.Equal("Default", new Node().EffectiveSortingLayer);
    }

    [Fact]
    public void Offsetting_a_figure_moves_explicit_and_inherited_orders_once()
    {
        var figure = new Node("Worker");
        var body = figure.AddChild(new Node("Body"));
        var arm = body.AddChild(new Node("Arm") { SortingOrder = 3 });
        var hand = arm.AddChild(new Node("Hand"));

        figure.OffsetSortingOrder(-10);

        Assert.Equal(-10, body.EffectiveSortingOrder);
        // The arm's own order becomes 3 - 10 = -7. The hand has none and inherits -7; if it were
        // shifted as well, it would end at -17.
        Assert.Equal(-7, arm.EffectiveSortingOrder);
        Assert.Equal(-7, hand.EffectiveSortingOrder);
    }

    /// <summary>
    /// Compares with a tolerance, since a rotation by 90 degrees isn't exact in floating point.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    private sealed class Probe : Component
    {
        public List<string> Log { get; } = [];

        public Action? OnTick { get; init; }

        protected override void OnAttached() => Log.Add("attached");

        protected override void OnEnabled() => Log.Add("enabled");

        protected override void OnDisabled() => Log.Add("disabled");

        protected override void OnUpdate(float elapsedSeconds)
        {
            // Formatted invariantly, because a culture with a decimal comma would write "0,25" and
            // break the comparisons. The entry is written before OnTick, which may destroy this
            // node.
            Log.Add(FormattableString.Invariant($"update {elapsedSeconds}"));
            OnTick?.Invoke();
        }

        protected override void OnDestroyed() => Log.Add("destroyed");
    }
}
