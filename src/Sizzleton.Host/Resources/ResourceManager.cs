using System.Diagnostics;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Sizzleton.Host.Resources;

/// <summary>
/// Loads assets by asset path from the content root and from the template registry. Every load completes on a
/// later frame, in <see cref="Update"/>, on the frame thread, higher priorities first, so a caller never sees its
/// callback run inside the call that asked. What was read once is kept for the life of the process.
/// </summary>
public sealed class ResourceManager : ITextAssetSource
{
    private readonly ILogger logger;
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> bytes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureAsset> textures = new(StringComparer.Ordinal);
    // Higher priorities first, then in the order asked: the order is unique, so the sort needs no stability.
    private static readonly Comparison<PendingLoad> DueFirst = (a, b) =>
        a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Order.CompareTo(b.Order);

    private readonly List<PendingLoad> pending = [];

    // The loads one update answers, kept between updates so that answering them makes no list of its own.
    private readonly List<PendingLoad> due = [];
    private bool answering;
    private long requestCount;

    public ResourceManager(ContentRoot contentRoot, TemplateRegistry templates, ILogger<ResourceManager> logger)
    {
        ContentRoot = contentRoot;
        Templates = templates;
        this.logger = logger;
    }

    public ContentRoot ContentRoot { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>Loads asked for and not yet answered.</summary>
    public int LoadingCount => pending.Count;

    /// <summary>Reports readiness on a later frame, as every other answer of this service.</summary>
    public void InitResources(Action onComplete) => Post(onComplete);

    /// <summary>Runs <paramref name="action"/> with the answers of the next update, for services that answer like a load.</summary>
    internal void Post(Action action) => Enqueue(string.Empty, 0, action);

    public void LoadText(string assetPath, int priority, Action<string> onLoaded, Action<string> onFailed) =>
        Load(assetPath, priority, onLoaded, onFailed, ReadText);

    public void LoadBytes(string assetPath, int priority, Action<byte[]> onLoaded, Action<string> onFailed) =>
        Load(assetPath, priority, onLoaded, onFailed, ReadBytes);

    public void LoadTemplate(string assetPath, int priority, Action<Template> onLoaded, Action<string> onFailed) =>
        Load(assetPath, priority, onLoaded, onFailed, FindTemplate);

    /// <summary>
    /// Loads whatever lives at the path: a <see cref="Template"/> when one is registered there, a
    /// <see cref="TextureAsset"/> for a ".png" file, the text of any other file.
    /// </summary>
    public void LoadAsset(string assetPath, int priority, Action<object> onLoaded, Action<string> onFailed) =>
        Load<object>(assetPath, priority, onLoaded, onFailed, path =>
            Templates.Find(path) is { } template ? template
            : path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? ReadTexture(path)
            : ReadText(path));

    /// <summary>Whether the path names a registered template or a file of the content.</summary>
    public bool HasAsset(string assetPath) =>
        Templates.Contains(assetPath) || (ContentRoot.Resolve(assetPath, out _) is { } file && File.Exists(file));

    /// <summary>Answers every load asked for before this call; loads asked for by those answers wait for the next one.</summary>
    public void Update()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // An answer that updates the loader itself answers the loads asked for since with a list of its own.
        var answers = answering ? new List<PendingLoad>() : due;
        answers.AddRange(pending);
        pending.Clear();
        answers.Sort(DueFirst);
        var outer = answering;
        answering = true;
        try
        {
            for (var i = 0; i < answers.Count; i++)
            {
                Answer(answers[i]);
            }
        }
        finally
        {
            answers.Clear();
            answering = outer;
        }
    }

    /// <summary>Loads a registered template for <paramref name="requester"/>, which tells its requests apart by <paramref name="token"/>.</summary>
    internal void LoadTemplate(string assetPath, int priority, ITemplateRequester requester, long token)
    {
        ArgumentNullException.ThrowIfNull(requester);
        pending.Add(new PendingLoad(assetPath, priority, requestCount++, null, requester, token));
    }


    private void Answer(in PendingLoad load)
    {
        // One failing callback must not swallow the answers still due to the others.
        try
        {
            if (load.Requester is { } requester)
            {
                AnswerTemplate(load.AssetPath, requester, load.Token);
            }
            else
            {
                load.Complete!();
            }
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Callback of the load of '{0}' failed: {1}", load.AssetPath, exception.Message);
        }
    }

    private void AnswerTemplate(string assetPath, ITemplateRequester requester, long token)
    {
        var started = Stopwatch.GetTimestamp();
        Template template;
        try
        {
            template = FindTemplate(assetPath);
        }
        catch (AssetLoadException exception)
        {
            logger.LogWarning("Load asset '{0}' failure: {1}", assetPath, exception.Message);
            requester.OnTemplateFailed(token, exception.Message);
            return;
        }

        LogLoaded(assetPath, started);
        requester.OnTemplateLoaded(token, template);
    }

    // Entities load their templates all the time: the figures are formatted only when someone reads them.
    private void LogLoaded(string assetPath, long started)
    {
        if (logger.IsEnabled(LogLevel.Debug))
        {
            logger.LogDebug("Load asset '{0}' OK in {1:0.0} ms.", assetPath, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    private void Load<T>(string assetPath, int priority, Action<T> onLoaded, Action<string> onFailed, Func<string, T> read)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        Enqueue(assetPath, priority, () =>
        {
            T asset;
            var started = Stopwatch.GetTimestamp();
            try
            {
                asset = read(assetPath);
            }
            catch (AssetLoadException exception)
            {
                logger.LogWarning("Load asset '{0}' failure: {1}", assetPath, exception.Message);
                onFailed(exception.Message);
                return;
            }

            LogLoaded(assetPath, started);
            onLoaded(asset);
        });
    }

    private void Enqueue(string assetPath, int priority, Action complete) =>
        pending.Add(new PendingLoad(assetPath, priority, requestCount++, complete, null, 0));

    private string ReadText(string assetPath) =>
        Cached(texts, assetPath, file => Encoding.UTF8.GetString(File.ReadAllBytes(file)).TrimStart('\uFEFF'));

    private byte[] ReadBytes(string assetPath) => Cached(bytes, assetPath, File.ReadAllBytes);

    private TextureAsset ReadTexture(string assetPath) =>
        Cached(textures, assetPath, file => PngHeader.ReadSize(file) is var (width, height)
            ? new TextureAsset(assetPath, width, height)
            : throw new AssetLoadException($"Asset '{assetPath}' is not a PNG image."));

    private Template FindTemplate(string assetPath) =>
        Templates.Find(assetPath) ?? throw new AssetLoadException($"No template is registered under '{assetPath}'.");

    private T Cached<T>(Dictionary<string, T> cache, string assetPath, Func<string, T> read)
    {
        if (cache.TryGetValue(assetPath, out var cached))
        {
            return cached;
        }

        var file = ContentRoot.Resolve(assetPath, out var error) ?? throw new AssetLoadException(error!);
        if (!File.Exists(file))
        {
            throw new AssetLoadException($"Asset '{assetPath}' was not found in the content at '{ContentRoot.Directory}'.");
        }

        T asset;
        try
        {
            asset = read(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException($"Asset '{assetPath}' could not be read: {exception.Message}");
        }

        cache[assetPath] = asset;
        return asset;
    }

    /// <summary>A load asked for: answered through its callback, or through the requester with its token.</summary>
    private readonly record struct PendingLoad(string AssetPath, int Priority, long Order, Action? Complete, ITemplateRequester? Requester, long Token);
}
