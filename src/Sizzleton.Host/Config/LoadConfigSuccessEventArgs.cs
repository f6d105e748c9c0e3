/*
 * Echoes the arguments of a LoadConfig call, raised only after AddConfig has stored the text's
 * readable values.
 */
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Config;

public sealed class LoadConfigSuccessEventArgs(string configName, string assetName, object? userData) : LoadEventArgs(userData)
{
    public string ConfigName { get; } = configName;

    public string AssetName { get; } = assetName;
}
