namespace Sizzleton.Host.Config;

public sealed class LoadConfigFailureEventArgs : EventArgs
{
    public LoadConfigFailureEventArgs(string configName, string assetName, string errorMessage, object? userData)
    {
        ConfigName = configName;
        AssetName = assetName;
        ErrorMessage = errorMessage;
        UserData = userData;
    }

    public string ConfigName { get; }

    public string AssetName { get; }

    public string ErrorMessage { get; }

    public object? UserData { get; }
}
