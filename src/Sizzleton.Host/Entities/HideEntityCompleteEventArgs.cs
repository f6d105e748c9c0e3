/*
 * Describes a hidden entity by value, since it has left its group and its tree is already parked
 * or released.
 */
namespace Sizzleton.Host.Entities;

public sealed class HideEntityCompleteEventArgs(int entityId, string assetName, EntityGroup group, object? userData) : EventArgs
{
    public int EntityId { get; } = entityId;

    public string AssetName { get; } = assetName;

    public EntityGroup Group { get; } = group;

    public object? UserData { get; } = userData;
}
