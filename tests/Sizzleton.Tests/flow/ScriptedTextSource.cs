using Sizzleton.Host.Resources;

namespace Sizzleton.Tests.Flow;

/// <summary>
/// Holds every text load until the test answers it, with the shipped file, a substitute text or a failure, in
/// whatever order the test likes.
/// </summary>
internal sealed class ScriptedTextSource : ITextAssetSource
{
    private readonly Dictionary<string, (Action<string> Loaded, Action<string> Failed)> pending = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Pending => pending.Keys;

    public void LoadText(string assetPath, int priority, Action<string> onLoaded, Action<string> onFailed) =>
        pending.Add(assetPath, (onLoaded, onFailed));

    public void Complete(string assetPath, string? text = null)
    {
        Assert.True(pending.Remove(assetPath, out var load), $"nothing asked for '{assetPath}'");
        load.Loaded(text ?? File.ReadAllText(Path.Combine(AppContext.BaseDirectory, assetPath)));
    }

    /// <summary>Answers every load still waiting; a path ending in a substitute's suffix gets that text instead of the file.</summary>
    public void CompleteAll(params (string PathSuffix, string Text)[] substitutes)
    {
        foreach (var path in pending.Keys.ToList())
        {
            var substitute = substitutes.FirstOrDefault(s => path.EndsWith(s.PathSuffix, StringComparison.Ordinal));
            Complete(path, substitute.Text);
        }
    }

    public void Fail(string assetPath, string error)
    {
        Assert.True(pending.Remove(assetPath, out var load), $"nothing asked for '{assetPath}'");
        load.Failed(error);
    }
}
