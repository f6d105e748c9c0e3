using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>Finds the HUD's nodes by their template paths; a missing one is a broken layout, named by its path.</summary>
internal static class HudNodes
{
    public static Node Find(Node root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"The HUD layout has no node at '{path}'.");

    public static TComponent Get<TComponent>(Node root, string path)
        where TComponent : class =>
        Find(root, path).GetComponent<TComponent>() ?? throw new InvalidOperationException($"The HUD node '{path}' has no {typeof(TComponent).Name}.");
}
