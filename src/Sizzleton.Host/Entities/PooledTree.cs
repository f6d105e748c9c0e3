using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>The nodes and components of an entity's pooled tree, in the order of its shape, to check and dress it.</summary>
internal sealed class PooledTree
{
    private PooledTree(Node root, Node[] nodes, Component[] components, TreeShape shape)
    {
        Root = root;
        Nodes = nodes;
        Components = components;
        Shape = shape;
    }

    public Node Root { get; }

    public Node[] Nodes { get; }

    public Component[] Components { get; }

    public TreeShape Shape { get; }

    public static PooledTree Of(Node root)
    {
        var nodes = new List<Node>();
        var components = new List<Component>();
        var shape = TreeShape.Of(root, nodes, components);
        return new PooledTree(root, [.. nodes], [.. components], shape);
    }

    /// <summary>
    /// Whether the tree still has the nodes and components it was built with, in their places; one that gained or
    /// lost any (a node hung under it, a part destroyed) can not be dressed again and is not reused.
    /// </summary>
    public bool Intact() => Shape.Holds(Nodes, Components);
}
