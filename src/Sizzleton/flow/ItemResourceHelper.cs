using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;

namespace Sizzleton;

/// <summary>
/// Sprites and object templates by asset path, loaded once and kept for the life of the game. Callers that ask for
/// a path already on its way wait for the same load instead of starting another.
/// </summary>
public sealed class ItemResourceHelper
{
    private readonly Dictionary<string, List<Waiter<TextureAsset>>> spriteTasks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Waiter<Template>>> templateTasks = new(StringComparer.Ordinal);

    private ItemResourceHelper()
    {
    }

    public Dictionary<string, TextureAsset> CachedSprites { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Template> CachedTemplates { get; } = new(StringComparer.Ordinal);

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(ItemResourceHelper));

    /// <summary>The current game's caches: each game starts from empty ones.</summary>
    public static ItemResourceHelper SharedInstance()
    {
        var services = GameServices.Require(nameof(ItemResourceHelper));
        return services.ItemResources ??= new ItemResourceHelper();
    }

    /// <param name="completed">Called with the sprite, or with null when the path holds something else.</param>
    /// <param name="failed">Called with the error when the path cannot be loaded.</param>
    public void LoadSprite(string path, Action<TextureAsset?>? completed, Action<string>? failed = null) =>
        Load(path, completed, failed, CachedSprites, spriteTasks);

    /// <param name="completed">Called with the template, or with null when the path holds something else.</param>
    /// <param name="failed">Called with the error when the path cannot be loaded.</param>
    public void LoadTemplate(string path, Action<Template?>? completed, Action<string>? failed = null) =>
        Load(path, completed, failed, CachedTemplates, templateTasks);

    public Template? GetCachedTemplate(string path) => CachedTemplates.GetValueOrDefault(path);

    public bool HasCachedTemplate(string path) => CachedTemplates.ContainsKey(path);

    private static void Load<T>(
        string path,
        Action<T?>? completed,
        Action<string>? failed,
        Dictionary<string, T> cache,
        Dictionary<string, List<Waiter<T>>> tasks)
        where T : class
    {
        if (cache.TryGetValue(path, out var cached))
        {
            completed?.Invoke(cached);
            return;
        }

        if (!tasks.TryGetValue(path, out var waiting))
        {
            waiting = [];
            tasks[path] = waiting;
        }

        waiting.Add(new Waiter<T>(completed, failed));
        if (waiting.Count > 1)
        {
            return;
        }

        GameEntry.Resource.LoadAsset(
            path,
            Constant.AssetPriority.CommonAsset,
            asset =>
            {
                var typed = asset as T;
                if (typed is null)
                {
                    Logger.LogWarning("Asset '{0}' is a {1}, not a {2}.", path, asset.GetType().Name, typeof(T).Name);
                }
                else
                {
                    cache[path] = typed;
                }

                foreach (var waiter in Take(tasks, path))
                {
                    waiter.Completed?.Invoke(typed);
                }
            },
            error =>
            {
                // Forgetting the waiters lets a later request try the path again instead of joining a load that is over.
                Logger.LogError("Can not load item '{0}': {1}", path, error);
                foreach (var waiter in Take(tasks, path))
                {
                    waiter.Failed?.Invoke(error);
                }
            });
    }

    private static List<Waiter<T>> Take<T>(Dictionary<string, List<Waiter<T>>> tasks, string path) =>
        tasks.Remove(path, out var waiting) ? waiting : [];

    private sealed record Waiter<T>(Action<T?>? Completed, Action<string>? Failed);
}
