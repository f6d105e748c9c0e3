namespace Sizzleton;

/// <summary>What a floor entity that hangs under another entity is shown with: its parent and the node it hangs at.</summary>
public class ChildEntityData : EntityData
{
    /// <summary>Stands for "no parent": the entity stays at the top of its group.</summary>
    public const int NoParent = int.MaxValue;

    public ChildEntityData(int entityId, int typeId, int parentEntityId = NoParent, string parentTransformPath = "")
        : base(entityId, typeId)
    {
        ParentEntityId = parentEntityId;
        ParentTransformPath = parentTransformPath;
    }

    public int ParentEntityId { get; init; }

    /// <summary>The node of the parent's tree to hang under; empty for the parent's root.</summary>
    public string ParentTransformPath { get; init; }

    public bool HasParent => ParentEntityId != NoParent;
}
