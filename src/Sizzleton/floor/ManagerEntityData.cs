namespace Sizzleton;

/// <summary>What a manager figure on the floor is shown with: the manager it stands for.</summary>
public class ManagerEntityData : ChildEntityData
{
    public ManagerEntityData(int entityId, ManagerData managerData, int parentEntityId = NoParent, string parentTransformPath = "")
        : base(entityId, Constant.EntityData.Manager, parentEntityId, parentTransformPath)
    {
        ArgumentNullException.ThrowIfNull(managerData);
        ManagerData = managerData;
    }

    public ManagerData ManagerData { get; }
}
