/*
 * Reports a closed form by serial id and asset name, raised once its group has dropped it.
 */
namespace Sizzleton.Host.Forms;

public sealed class CloseUIFormCompleteEventArgs(int serialId, string assetName, UIGroup group, object? userData) : EventArgs
{
    public int SerialId { get; } = serialId;

    public string AssetName { get; } = assetName;

    public UIGroup Group { get; } = group;

    public object? UserData { get; } = userData;
}
