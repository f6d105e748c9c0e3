using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>
/// An object template: code that builds a node tree (layout, art references, animation presets), registered under
/// an asset path. Each instantiation builds a fresh copy; the entities of a pooled template keep their trees when
/// hidden, and the next entity of any template of the same pool shows in one of them, dressed as its own template
/// builds it.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;
    private readonly Action<Node> built;

    internal Template(string assetPath, Func<Node> build, Action<Node> built, string? pool)
    {
        AssetPath = assetPath;
        Pool = pool;
        this.build = build;
        this.built = built;
    }

    public string AssetPath { get; }

    /// <summary>
    /// The pool whose trees this template's entities are shown in, or null when each is built anew: for entities that
    /// come and go all the time, such as customers. The templates of one pool build trees of the same shape (the same
    /// nodes with the same kinds of components and the same clips), differing only in placements, switches, sorting
    /// and looks.
    /// </summary>
    public string? Pool { get; }

    public Node Instantiate()
    {
        var root = build() ?? throw new InvalidOperationException($"Template '{AssetPath}' built no node.");
        built(root);
        return root;
    }
}
