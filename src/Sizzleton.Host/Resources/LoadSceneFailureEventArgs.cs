namespace Sizzleton.Host.Resources;

public sealed class LoadSceneFailureEventArgs : EventArgs
{
    public LoadSceneFailureEventArgs(string sceneAssetName, string errorMessage, object? userData)
    {
        SceneAssetName = sceneAssetName;
        ErrorMessage = errorMessage;
        UserData = userData;
    }

    public string SceneAssetName { get; }

    public string ErrorMessage { get; }

    public object? UserData { get; }
}
