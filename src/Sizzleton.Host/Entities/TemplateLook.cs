using System.Numerics;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// What a template makes of a tree, taken from one it built before any logic touched it: the shape, and by node the
/// name, placement, switches and sorting, by component its state. Any pooled tree of that shape is dressed with it
/// before it shows again, so a reused entity starts exactly as a new one of that template would.
/// </summary>
internal sealed class TemplateLook
{
    private readonly NodeLook[] nodes;
    private readonly ComponentState[] components;
    private readonly string clipNames;

    private TemplateLook(TreeShape shape, NodeLook[] nodes, ComponentState[] components, string clipNames)
    {
        Shape = shape;
        this.nodes = nodes;
        this.components = components;
        this.clipNames = clipNames;
    }

    public TreeShape Shape { get; }

    /// <summary>
    /// The look of a freshly built tree, or null (with the reason in <paramref name="refusal"/>) when a component of
    /// it can not be put back.
    /// </summary>
    public static TemplateLook? Take(PooledTree tree, out string? refusal)
    {
        var states = new ComponentState[tree.Components.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var component = tree.Components[i];
            if (ComponentState.Of(component) is not { } state)
            {
                refusal = $"{component.GetType().Name} on '{component.Node.Path}'";
                return null;
            }

            states[i] = state;
        }

        refusal = null;
        var clips = string.Join(
            "|",
            tree.Components.OfType<Animator>().Select(animator => string.Join(",", animator.ClipNames.Order(StringComparer.Ordinal))));
        return new TemplateLook(tree.Shape, [.. tree.Nodes.Select(node => new NodeLook(node))], states, clips);
    }

    /// <summary>Whether trees of <paramref name="other"/>'s template can be dressed as this one's: the same shape and clips.</summary>
    public bool Fits(TemplateLook other) => Shape.SameAs(other.Shape) && clipNames == other.clipNames;

    /// <summary>Puts every node and component of <paramref name="tree"/> as this look's template builds them.</summary>
    public void Dress(PooledTree tree)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Dress(tree.Nodes[i]);
        }

        for (var i = 0; i < components.Length; i++)
        {
            components[i].Dress(tree.Components[i]);
        }
    }

    private readonly struct NodeLook(Node node)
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

        public void Dress(Node target)
        {
            target.Name = name;
            target.LocalPosition = position;
            target.LocalScale = scale;
            target.LocalRotation = rotation;
            target.Alpha = alpha;
            target.SortingLayer = sortingLayer;
            target.SortingOrder = sortingOrder;
            target.IsSortingGroup = isSortingGroup;
            target.SetActive(active);
        }
    }
}
