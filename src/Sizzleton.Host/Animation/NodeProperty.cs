using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>Reads and writes an animated property as a vector (single numbers use x).</summary>
internal static class NodeProperty
{
    public static Vector2 Get(Node node, AnimatedProperty property) => property switch
    {
        AnimatedProperty.Position => node.LocalPosition,
        AnimatedProperty.Scale => node.LocalScale,
        AnimatedProperty.Rotation => new Vector2(node.LocalRotation, 0f),
        _ => new Vector2(node.Alpha, 0f),
    };

    public static void Set(Node node, AnimatedProperty property, Vector2 value)
    {
        switch (property)
        {
            case AnimatedProperty.Position:
                node.LocalPosition = value;
                break;
            case AnimatedProperty.Scale:
                node.LocalScale = value;
                break;
            case AnimatedProperty.Rotation:
                node.LocalRotation = value.X;
                break;
            default:
                node.Alpha = value.X;
                break;
        }
    }

    /// <summary>
    /// The node at a path below <paramref name="owner"/> that the animation <paramref name="name"/> of a
    /// <paramref name="kind"/> drives; a missing one is a template error, named in full (and only then).
    /// </summary>
    public static Node Resolve(Node owner, string path, string kind, string name) =>
        owner.Find(path) ?? throw new InvalidOperationException($"{kind} '{name}' on '{owner.Path}' animates '{path}', which is not there.");
}
