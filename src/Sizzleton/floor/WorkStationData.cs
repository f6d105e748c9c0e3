namespace Sizzleton;

/// <summary>What a production line is shown with: its place up the shaft and the burger it makes.</summary>
public sealed class WorkStationData : ChildEntityData
{
    public WorkStationData(int entityId, int parentEntityId, string parentTransformPath)
        : base(entityId, Constant.EntityData.WorkStation, parentEntityId, parentTransformPath)
    {
    }

    /// <summary>The line's place in the scene, from 0 at the bottom.</summary>
    public int Index { get; init; }

    public int BurgerType { get; init; }
}
