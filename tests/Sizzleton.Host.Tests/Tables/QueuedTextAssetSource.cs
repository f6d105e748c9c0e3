/*
 * Stands in for asset loading with a delay that the test controls. LoadText notes the request and
 * queues its answer, and Complete then runs the queued answers in request order on the calling
 * thread.
 */
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Tests.Tables;

/// <summary>Answers loads from a dictionary of texts on the next <see cref="Complete"/>, like a later frame.</summary>
public sealed class QueuedTextAssetSource : ITextAssetSource
{
    private readonly Dictionary<string, string> texts;
    private readonly Queue<Action> pending = new();

    public QueuedTextAssetSource(Dictionary<string, string> texts)
    {
        this.texts = texts;
    }

    public List<(string Path, int Priority)> Requests { get; } = [];

    public void LoadText(string assetPath, int priority, Action<string> onLoaded, Action<string> onFailed)
    {
        Requests.Add((assetPath, priority));
        // The text is looked up now and not in Complete, so later changes to the dictionary do not
        // alter an answer already queued.
        pending.Enqueue(texts.TryGetValue(assetPath, out var text)
            ? () => onLoaded(text)
            : () => onFailed($"Asset '{assetPath}' does not exist."));
    }

    public void Complete()
    {
        // The queue is checked again after each answer, so a load requested from within a callback
        // is answered in this same call.
        while (pending.TryDequeue(out var action))
        {
            action();
        }
    }
}
