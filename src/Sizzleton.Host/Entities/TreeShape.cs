using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// How a tree is laid out, depth first: where each node hangs and how many children and which kinds of components
/// it has. Two trees of one shape can be dressed as each other's template.
/// </summary>
internal sealed class TreeShape
{
    private readonly int[] parents;
    private readonly int[] siblings;
    private readonly int[] childCounts;
    private readonly int[] componentCounts;
    private readonly Type[] componentKinds;

    private TreeShape(int[] parents, int[] siblings, int[] childCounts, int[] componentCounts, Type[] componentKinds)
    {
        this.parents = parents;
        this.siblings = siblings;
        this.childCounts = childCounts;
        this.componentCounts = componentCounts;
        this.componentKinds = componentKinds;
    }

    public int NodeCount => parents.Length;

    /// <summary>The shape of <paramref name="root"/>'s tree with its nodes and components in the same order.</summary>
    public static TreeShape Of(Node root, List<Node> nodes, List<Component> components)
    {
        var parents = new List<int>();
        var siblings = new List<int>();
        var childCounts = new List<int>();
        var componentCounts = new List<int>();
        Walk(root, -1, 0);
        return new TreeShape([.. parents], [.. siblings], [.. childCounts], [.. componentCounts], [.. components.Select(c => c.GetType())]);

        void Walk(Node node, int parent, int sibling)
        {
            var index = nodes.Count;
            nodes.Add(node);
            parents.Add(parent);
            siblings.Add(sibling);
            childCounts.Add(node.ChildCount);
            componentCounts.Add(node.Components.Count);
            var own = node.Components;
            for (var i = 0; i < own.Count; i++)
            {
                components.Add(own[i]);
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                Walk(node.GetChild(i), index, i);
            }
        }
    }

    public bool SameAs(TreeShape other) =>
        parents.AsSpan().SequenceEqual(other.parents) && siblings.AsSpan().SequenceEqual(other.siblings)
        && childCounts.AsSpan().SequenceEqual(other.childCounts) && componentCounts.AsSpan().SequenceEqual(other.componentCounts)
        && componentKinds.AsSpan().SequenceEqual(other.componentKinds);

    /// <summary>Whether <paramref name="nodes"/> and <paramref name="components"/>, taken in this shape, still hang as it says.</summary>
    public bool Holds(Node[] nodes, Component[] components)
    {
        var component = 0;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            if (node.IsDestroyed || node.ChildCount != childCounts[i] || node.Components.Count != componentCounts[i])
            {
                return false;
            }

            if (parents[i] >= 0 && (node.Parent != nodes[parents[i]] || node.Parent.GetChild(siblings[i]) != node))
            {
                return false;
            }

            for (var c = 0; c < componentCounts[i]; c++, component++)
            {
                if (node.Components[c] != components[component])
                {
                    return false;
                }
            }
        }

        return true;
    }
}
