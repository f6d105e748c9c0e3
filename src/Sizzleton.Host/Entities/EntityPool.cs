namespace Sizzleton.Host.Entities;

/// <summary>
/// The hidden entities of pooled templates, kept with their trees to be shown again, per pool and logic class.
/// An entity is taken out to be shown and put back once hidden, so it is never shown twice at once. A pool only gains
/// an entity when none of its hidden ones may be shown, so it never holds more than its templates once had on the
/// floor at the same time, counting those that left in the update before.
/// </summary>
internal sealed class EntityPool
{
    private readonly Dictionary<(string Pool, Type Logic), Queue<EntityLogic>> shelves = [];

    /// <summary>Entities resting in the pool.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The entity hidden longest ago of that pool and logic class, unless no entity update began since it was
    /// hidden: notices it sent before it went may then still be on their way, and their handlers must find it gone
    /// rather than shown again as someone else.
    /// </summary>
    public EntityLogic? Take(string pool, Type logicType, long update)
    {
        if (!shelves.TryGetValue((pool, logicType), out var shelf) || shelf.Count == 0 || shelf.Peek().PooledAt >= update)
        {
            return null;
        }

        Count--;
        var entity = shelf.Dequeue();
        entity.PooledAt = EntityLogic.NotPooled;
        return entity;
    }

    /// <summary>Puts a hidden entity whose tree is parked back on its shelf, marked with the update it went in.</summary>
    public void Keep(string pool, EntityLogic entity, long update)
    {
        if (entity.PooledAt != EntityLogic.NotPooled)
        {
            throw new InvalidOperationException($"Entity '{entity.Id}' of '{entity.AssetName}' is already in the pool '{pool}'.");
        }

        var key = (pool, entity.GetType());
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
                entity.Tree?.Root.Destroy();
            }
        }

        Count = 0;
    }
}
