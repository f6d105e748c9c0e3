namespace Sizzleton.Host.Config;

public sealed class LoadConfigSuccessEventArgs : EventArgs
{
    public LoadConfigSuccessEventArgs(string configName, string assetName, object? userData)
    {
        ConfigName = configName;
        AssetName = assetName;
        UserData = userData;
    }

    public string ConfigName { get; }

    public string AssetName { get; }

    public object? UserData { get; }
}
