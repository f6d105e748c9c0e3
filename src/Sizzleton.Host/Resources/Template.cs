using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>
/// An object template: code that builds a node tree (layout, art references, animation presets), registered under
/// an asset path. Each instantiation builds a fresh copy.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> build;

    public Template(string assetPath, Func<Node> build)
    {
        AssetPath = assetPath;
        this.build = build;
    }

    public string AssetPath { get; }

    public Node Instantiate() =>
        build() ?? throw new InvalidOperationException($"Template '{AssetPath}' built no node.");
}
