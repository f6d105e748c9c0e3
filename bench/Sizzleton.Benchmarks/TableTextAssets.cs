using Sizzleton.Host.Resources;

namespace Sizzleton.Benchmarks;

/// <summary>Texts read once up front and answered at once, so a benchmark measures parsing alone.</summary>
internal sealed class TableTextAssets : ITextAssetSource
{
    private readonly Dictionary<string, string> texts;

    public TableTextAssets(Dictionary<string, string> texts)
    {
        this.texts = texts;
    }

    public void LoadText(string assetPath, int priority, Action<string> onLoaded, Action<string> onFailed)
    {
        if (texts.TryGetValue(assetPath, out var text))
        {
            onLoaded(text);
        }
        else
        {
            onFailed($"Asset '{assetPath}' was not read.");
        }
    }
}
