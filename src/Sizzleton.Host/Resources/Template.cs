using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>
/// An object template: code that builds a node tree (layout, art references, animation presets), registered under
/// an asset path. Each instantiation builds a fresh copy.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;
    private readonly Action<Node> built;

    internal Template(string assetPath, Func<Node> build, Action<Node> built)
    {
        AssetPath = assetPath;
        this.build = build;
        this.built = built;
    }

    public string AssetPath { get; }

    public Node Instantiate()
    {
        var root = build() ?? throw new InvalidOperationException($"Template '{AssetPath}' built no node.");
        built(root);
        return root;
    }
}
