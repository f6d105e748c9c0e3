/*
 * Tells handlers of LoadConfigFailure which LoadConfig call failed; the error and the caller's
 * user data go to the base class.
 */
using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Config;

public sealed class LoadConfigFailureEventArgs(string configName, string assetName, string errorMessage, object? userData)
    : LoadFailureEventArgs(errorMessage, userData)
{
    public string ConfigName { get; } = configName;

    public string AssetName { get; } = assetName;
}
