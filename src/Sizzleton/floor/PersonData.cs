namespace Sizzleton;

/// <summary>What a person on the floor is shown with: its slot (or place in a queue) and the burger of its line.</summary>
public class PersonData : ChildEntityData
{
    public PersonData(int entityId, int typeId, int parentEntityId = NoParent, string parentTransformPath = "")
        : base(entityId, typeId, parentEntityId, parentTransformPath)
    {
    }

    /// <summary>Slot of a worker, counter of a waiter, place in its queue of a customer.</summary>
    public int Index { get; init; }

    public int BurgerType { get; init; }
}
