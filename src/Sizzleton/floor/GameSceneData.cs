namespace Sizzleton;

/// <summary>What the floor's root entity is shown with.</summary>
public sealed class GameSceneData : EntityData
{
    public GameSceneData(int entityId)
        : base(entityId, Constant.EntityData.GameBackground_1)
    {
    }
}
