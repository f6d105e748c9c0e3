using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>
/// An object template: code that builds a node tree (layout, art references, animation presets), registered under
/// an asset path. Each instantiation builds a fresh copy; the entities of a poolable template keep their trees when
/// hidden and show again in them.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;
    private readonly Action<Node> built;

    internal Template(string assetPath, Func<Node> build, Action<Node> built, bool poolable)
    {
        AssetPath = assetPath;
        Poolable = poolable;
        this.build = build;
        this.built = built;
    }

    public string AssetPath { get; }

    /// <summary>
    /// Whether a hidden entity of this template is kept and shown again, its tree put back as built: for entities
    /// that come and go all the time, such as customers.
    /// </summary>
    public bool Poolable { get; }

    public Node Instantiate()
    {
        var root = build() ?? throw new InvalidOperationException($"Template '{AssetPath}' built no node.");
        built(root);
        return root;
    }
}
