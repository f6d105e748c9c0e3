/*
 * Carries the scene name, reason and caller's token that SceneManager raises with
 * LoadSceneFailure.
 */
namespace Sizzleton.Host.Resources;

public sealed class LoadSceneFailureEventArgs(string sceneAssetName, string errorMessage, object? userData)
    : LoadFailureEventArgs(errorMessage, userData)
{
    public string SceneAssetName { get; } = sceneAssetName;
}
