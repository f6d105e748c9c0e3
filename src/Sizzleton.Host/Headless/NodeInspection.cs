using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Headless;

/// <summary>What tests read off a node: the text it shows, whether it is shown, where it stands.</summary>
public static class NodeInspection
{
    /// <summary>The text of the first label at or under <paramref name="path"/>; throws naming the path when there is none.</summary>
    public static string TextAt(this Node root, string path = "")
    {
        var node = Require(root, path);
        return node.GetComponentInChildren<Label>(includeInactive: true)?.Text
            ?? throw new InvalidOperationException($"No label at or under '{node.Path}'.");
    }

    /// <summary>Whether the node at <paramref name="path"/> is active in the hierarchy.</summary>
    public static bool IsShownAt(this Node root, string path) => Require(root, path).ActiveInHierarchy;

    public static Vector2 WorldPositionAt(this Node root, string path) => Require(root, path).WorldPosition;

    public static Node Require(this Node root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"No node at '{path}' under '{root.Path}'.");
}
