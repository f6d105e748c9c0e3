namespace Sizzleton;

/// <summary>What a line's manager figure is shown with: the manager and the burger of its line.</summary>
public sealed class WorkStationManagerEntityData : ManagerEntityData
{
    public WorkStationManagerEntityData(int entityId, ManagerData managerData, int burgerType, int parentEntityId = NoParent, string parentTransformPath = "")
        : base(entityId, managerData, parentEntityId, parentTransformPath)
    {
        BurgerType = burgerType;
    }

    public int BurgerType { get; }
}
