using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>The templates of the game by asset path; forms, entities, items, effects and scenes all come from here.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>
    /// Raised with every tree a template builds, before anyone else sees it: the place for services that finish
    /// each new tree, such as writing its texts in the current language.
    /// </summary>
    public event Action<Node>? Built;

    public int Count => templates.Count;

    public IEnumerable<string> AssetPaths => templates.Keys;

    /// <summary>Registers a template; one with a <paramref name="pool"/> shows its entities in the trees of that pool (see <see cref="Template.Pool"/>).</summary>
    public Template Register(string assetPath, Func<Node> build, string? pool = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(assetPath);
        ArgumentNullException.ThrowIfNull(build);
        var template = new Template(assetPath, build, root => Built?.Invoke(root), pool);
        if (!templates.TryAdd(assetPath, template))
        {
            throw new InvalidOperationException($"A template is already registered under '{assetPath}'.");
        }

        return template;
    }

    public bool Contains(string assetPath) => templates.ContainsKey(assetPath);

    public Template? Find(string assetPath) => templates.GetValueOrDefault(assetPath);
}
