namespace Sizzleton;

/// <summary>A moving backdrop's record: the kind is the caller's, the belt runs at <see cref="ConveyorSpeed"/>.</summary>
public sealed class GameBackgroundData : EntityData
{
    public GameBackgroundData(int entityId, int typeId, float conveyorSpeed)
        : base(entityId, typeId)
    {
        ConveyorSpeed = conveyorSpeed;
    }

    /// <summary>World units per second.</summary>
    public float ConveyorSpeed { get; }
}
