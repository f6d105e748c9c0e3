namespace Sizzleton;

/// <summary>What a waiter is shown with; <see cref="PersonData.Index"/> is its counter.</summary>
public sealed class WaiterData : PersonData
{
    public WaiterData(int entityId, int parentEntityId, string parentTransformPath)
        : base(entityId, Constant.EntityData.Waiter, parentEntityId, parentTransformPath)
    {
    }

    public bool IsVipWaiter { get; init; }
}
