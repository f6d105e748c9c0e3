/*
 * Carries the entity id, names, error text and optional caller data of a failed show, set once at
 * construction and read-only afterwards.
 */
namespace Sizzleton.Host.Entities;

public sealed class ShowEntityFailureEventArgs(int entityId, string assetName, string groupName, string errorMessage, object? userData) : EventArgs
{
    public int EntityId { get; } = entityId;

    public string AssetName { get; } = assetName;

    public string GroupName { get; } = groupName;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
