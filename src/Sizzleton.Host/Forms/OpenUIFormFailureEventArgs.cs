/*
 * Describes a form that failed to open through get-only values; with no form instance to hand
 * over, the serial id, asset and group names identify the request.
 */
namespace Sizzleton.Host.Forms;

public sealed class OpenUIFormFailureEventArgs(int serialId, string assetName, string groupName, string errorMessage, object? userData) : EventArgs
{
    public int SerialId { get; } = serialId;

    public string AssetName { get; } = assetName;

    public string GroupName { get; } = groupName;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
