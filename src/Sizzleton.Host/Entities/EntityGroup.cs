using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>A named set of entities; their trees hang under the group's node when attached to no other entity.</summary>
public sealed class EntityGroup
{
    private readonly List<EntityLogic> entities = [];

    internal EntityGroup(string name, Node root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    public Node Root { get; }

    public int EntityCount => entities.Count;

    public IReadOnlyList<EntityLogic> Entities => entities;

    public bool HasEntity(int id) => entities.Exists(e => e.Id == id);

    internal void Add(EntityLogic entity) => entities.Add(entity);

    internal void Remove(EntityLogic entity) => entities.Remove(entity);
}
