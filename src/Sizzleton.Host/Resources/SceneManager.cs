/*
 * Keeps track of which scenes are loading or loaded, keyed by asset name, and reports results
 * through two events. LoadScene puts the name in the loading set and asks ResourceManager for the
 * template; the callbacks run in a later ResourceManager.Update, which must therefore keep being
 * called. On success the name moves to the loaded dictionary with the root node it built, and
 * UnloadScene uses that entry to destroy the tree.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Resources;

/// <summary>
/// Scenes are templates whose tree is built under the world root; several can stand at once (the splash stays
/// until the main scene is ready).
/// </summary>
public sealed class SceneManager
{
    private readonly ResourceManager resources;
    private readonly ILogger logger;
    private readonly Dictionary<string, Node> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);

    public SceneManager(ResourceManager resources, Node worldRoot, ILogger<SceneManager> logger)
    {
        this.resources = resources;
        WorldRoot = worldRoot;
        this.logger = logger;
    }

    public event EventHandler<LoadSceneSuccessEventArgs>? LoadSceneSuccess;

    public event EventHandler<LoadSceneFailureEventArgs>? LoadSceneFailure;

    public Node WorldRoot { get; }

    public IReadOnlyCollection<string> LoadedSceneAssetNames => loaded.Keys;

    public bool SceneIsLoaded(string sceneAssetName) => loaded.ContainsKey(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => loading.Contains(sceneAssetName);

    /// <summary>The root node a loaded scene built, or null.</summary>
    public Node? GetSceneRoot(string sceneAssetName) => loaded.GetValueOrDefault(sceneAssetName);

    /// <summary>Builds the scene on a later frame; exactly one success or failure event follows.</summary>
    public void LoadScene(string sceneAssetName, int priority, object? userData)
    {
        // A repeated request is refused without touching the first one. The reason is worded now,
        // but the event is posted, so it too arrives in a later update and never inside this call.
        if (SceneIsLoaded(sceneAssetName) || SceneIsLoading(sceneAssetName))
        {
            var reason = $"Scene '{sceneAssetName}' is already {(SceneIsLoaded(sceneAssetName) ? "loaded" : "being loaded")}.";
            resources.Post(() => Fail(sceneAssetName, reason, userData));
            return;
        }

        var started = Stopwatch.GetTimestamp();
        loading.Add(sceneAssetName);
        resources.LoadTemplate(
            sceneAssetName,
            priority,
            template =>
            {
                // The name leaves the set before any event is raised, so a failure handler can
                // request the same scene again.
                loading.Remove(sceneAssetName);
                Node root;
                try
                {
                    // Building comes before attaching and recording, so a template that throws
                    // leaves no entry behind and the scene can be retried.
                    root = template.Instantiate();
                }
                catch (Exception exception)
                {
                    logger.LogError(exception, "Scene template '{0}' failed to build.", sceneAssetName);
                    Fail(sceneAssetName, $"Scene template '{sceneAssetName}' failed to build: {exception.Message}", userData);
                    return;
                }

                // The root is attached and recorded before the event, so handlers already find it
                // through GetSceneRoot.
                WorldRoot.AddChild(root);
                loaded.Add(sceneAssetName, root);
                var duration = (float)Stopwatch.GetElapsedTime(started).TotalSeconds;
                LoadSceneSuccess?.Invoke(this, new LoadSceneSuccessEventArgs(sceneAssetName, duration, userData));
            },
            error =>
            {
                loading.Remove(sceneAssetName);
                Fail(sceneAssetName, error, userData);
            });
    }

    /// <summary>
    /// Acts on loaded scenes only: for one still loading it just logs the warning, and that load
    /// goes on to complete.
    /// </summary>
    public void UnloadScene(string sceneAssetName)
    {
        if (!loaded.Remove(sceneAssetName, out var root))
        {
            logger.LogWarning("Scene '{0}' is not loaded and cannot be unloaded.", sceneAssetName);
            return;
        }

        root.Destroy();
    }

    private void Fail(string sceneAssetName, string reason, object? userData) =>
        LoadSceneFailure?.Invoke(this, new LoadSceneFailureEventArgs(sceneAssetName, reason, userData));
}
