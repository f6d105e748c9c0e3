namespace Sizzleton.Host.Resources;

public sealed class LoadSceneSuccessEventArgs(string sceneAssetName, float duration, object? userData) : LoadEventArgs(userData)
{
    public string SceneAssetName { get; } = sceneAssetName;

    /// <summary>Real seconds from the request to the scene standing in the world.</summary>
    public float Duration { get; } = duration;
}
