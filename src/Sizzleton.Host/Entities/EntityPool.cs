using Sizzleton.Host.Resources;

namespace Sizzleton.Host.Entities;

/// <summary>
/// The hidden entities of poolable templates, kept with their trees to be shown again, per template and logic class.
/// An entity is taken out to be shown and put back once hidden, so it is never shown twice at once. A kind only gains
/// an entity when none of its hidden ones may be shown, so it never has more than it once had on the floor at the
/// same time, counting those that left in the update before.
/// </summary>
internal sealed class EntityPool
{
    private readonly Dictionary<(Template Template, Type Logic), Queue<EntityLogic>> shelves = [];

    /// <summary>Entities resting in the pool.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The entity hidden longest ago of that template and logic class, unless no entity update began since it was
    /// hidden: notices it sent before it went may then still be on their way, and their handlers must find it gone
    /// rather than shown again as someone else.
    /// </summary>
    public EntityLogic? Take(Template template, Type logicType, long update)
    {
        if (!shelves.TryGetValue((template, logicType), out var shelf) || shelf.Count == 0 || shelf.Peek().PooledAt >= update)
        {
            return null;
        }

        Count--;
        var entity = shelf.Dequeue();
        entity.PooledAt = EntityLogic.NotPooled;
        return entity;
    }

    /// <summary>Puts a hidden entity whose tree is parked back on its shelf, marked with the update it went in.</summary>
    public void Keep(Template template, EntityLogic entity, long update)
    {
        if (entity.PooledAt != EntityLogic.NotPooled)
        {
            throw new InvalidOperationException($"Entity '{entity.Id}' of '{template.AssetPath}' is already in the pool.");
        }

        var key = (template, entity.GetType());
        if (!shelves.TryGetValue(key, out var shelf))
        {
            shelf = new Queue<EntityLogic>();
            shelves.Add(key, shelf);
        }

        entity.PooledAt = update;
        shelf.Enqueue(entity);
        Count++;
    }

    /// <summary>Destroys every resting tree.</summary>
    public void Clear()
    {
        foreach (var shelf in shelves.Values)
        {
            while (shelf.TryDequeue(out var entity))
            {
                entity.PooledAt = EntityLogic.NotPooled;
                entity.Snapshot?.Root.Destroy();
            }
        }

        Count = 0;
    }
}
