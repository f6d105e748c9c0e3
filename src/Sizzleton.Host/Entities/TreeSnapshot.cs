using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// A tree as its template built it: the placement, switches and sorting of every node and the state of every
/// component, taken before any logic touched it. A pooled tree is put back to it before it shows again, so a reused
/// entity starts exactly as a new one would.
/// </summary>
internal sealed class TreeSnapshot
{
    private readonly NodeState[] nodes;
    private readonly ComponentState[] components;

    private TreeSnapshot(Node root, NodeState[] nodes, ComponentState[] components)
    {
        Root = root;
        this.nodes = nodes;
        this.components = components;
    }

    public Node Root { get; }

    /// <summary>
    /// The snapshot of a freshly built tree, or null (with the kind in <paramref name="refusal"/>) when a component
    /// of it can not be put back.
    /// </summary>
    public static TreeSnapshot? Take(Node root, out string? refusal)
    {
        var nodes = new List<NodeState>();
        var components = new List<ComponentState>();
        refusal = Collect(root, -1, 0, nodes, components);
        return refusal is null ? new TreeSnapshot(root, [.. nodes], [.. components]) : null;
    }

    /// <summary>
    /// Whether the tree still has the nodes and components it was built with, in their places; one that gained or
    /// lost any (a node hung under it, a part destroyed) can not be put back and is not reused.
    /// </summary>
    public bool Matches()
    {
        var component = 0;
        for (var i = 0; i < nodes.Length; i++)
        {
            ref readonly var state = ref nodes[i];
            var node = state.Node;
            if (node.IsDestroyed || node.ChildCount != state.ChildCount || node.Components.Count != state.ComponentCount)
            {
                return false;
            }

            if (state.ParentIndex >= 0 && (node.Parent != nodes[state.ParentIndex].Node || node.Parent.GetChild(state.SiblingIndex) != node))
            {
                return false;
            }

            for (var c = 0; c < state.ComponentCount; c++, component++)
            {
                if (node.Components[c] != components[component].Component)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Puts every node and component back as the template built it.</summary>
    public void Restore()
    {
        foreach (ref readonly var state in nodes.AsSpan())
        {
            state.Restore();
        }

        foreach (var component in components)
        {
            component.Restore();
        }
    }

    private static string? Collect(Node node, int parentIndex, int siblingIndex, List<NodeState> nodes, List<ComponentState> components)
    {
        var index = nodes.Count;
        nodes.Add(new NodeState(node, parentIndex, siblingIndex));
        var own = node.Components;
        for (var i = 0; i < own.Count; i++)
        {
            var component = own[i];
            if (ComponentState.Of(component) is not { } state)
            {
                return $"{component.GetType().Name} on '{node.Path}'";
            }

            components.Add(state);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Collect(node.GetChild(i), index, i, nodes, components) is { } refusal)
            {
                return refusal;
            }
        }

        return null;
    }

    private readonly struct NodeState(Node node, int parentIndex, int siblingIndex)
    {
        private readonly string name = node.Name;
        private readonly Vector2 position = node.LocalPosition;
        private readonly Vector2 scale = node.LocalScale;
        private readonly float rotation = node.LocalRotation;
        private readonly bool active = node.ActiveSelf;
        private readonly float alpha = node.Alpha;
        private readonly string? sortingLayer = node.SortingLayer;
        private readonly int? sortingOrder = node.SortingOrder;
        private readonly bool isSortingGroup = node.IsSortingGroup;

        public Node Node { get; } = node;

        public int ParentIndex { get; } = parentIndex;

        public int SiblingIndex { get; } = siblingIndex;

        public int ChildCount { get; } = node.ChildCount;

        public int ComponentCount { get; } = node.Components.Count;

        public void Restore()
        {
            Node.Name = name;
            Node.LocalPosition = position;
            Node.LocalScale = scale;
            Node.LocalRotation = rotation;
            Node.Alpha = alpha;
            Node.SortingLayer = sortingLayer;
            Node.SortingOrder = sortingOrder;
            Node.IsSortingGroup = isSortingGroup;
            Node.SetActive(active);
        }
    }
}
