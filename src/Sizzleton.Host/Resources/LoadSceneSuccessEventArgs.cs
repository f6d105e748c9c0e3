namespace Sizzleton.Host.Resources;

public sealed class LoadSceneSuccessEventArgs : EventArgs
{
    public LoadSceneSuccessEventArgs(string sceneAssetName, float duration, object? userData)
    {
        SceneAssetName = sceneAssetName;
        Duration = duration;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    /// <summary>Real seconds from the request to the scene standing in the world.</summary>
    public float Duration { get; }

    public object? UserData { get; }
}
