using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// The behaviour of an object of the world (a station, a worker, a customer); the game derives one class per kind
/// and shows it with a data record. Its tree comes from a template and lives until it is hidden.
/// </summary>
public abstract class EntityLogic : TreeLogic
{
    internal const long NotPooled = long.MinValue;

    private readonly List<EntityLogic> children = [];
    private EntityGroup? group;

    public int Id { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public EntityGroup Group => group ?? throw new InvalidOperationException($"{GetType().Name} is not shown.");

    /// <summary>The entity this one is attached under, or null.</summary>
    public EntityLogic? Parent { get; internal set; }

    public IReadOnlyList<EntityLogic> Children => children;

    /// <summary>
    /// At every show, after the tree is built (or, for a pooled template, a pooled one dressed as the template builds
    /// it) and before <see cref="OnShow"/>. A logic of a pooled template is shown again after it was hidden: whatever
    /// its last show left in its fields, these two callbacks set afresh.
    /// </summary>
    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnShow(object? userData)
    {
    }

    protected internal virtual void OnHide(bool isShutdown, object? userData)
    {
    }

    /// <summary>A child entity was attached under <paramref name="parentNode"/> of this one.</summary>
    protected internal virtual void OnAttached(EntityLogic child, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetached(EntityLogic child, object? userData)
    {
    }

    /// <summary>This entity was attached under <paramref name="parentNode"/> of <paramref name="parent"/>.</summary>
    protected internal virtual void OnAttachTo(EntityLogic parent, Node parentNode, object? userData)
    {
    }

    protected internal virtual void OnDetachFrom(EntityLogic parent, object? userData)
    {
    }

    protected internal virtual void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
    }

    /// <summary>The tree, for a logic whose tree is pooled; null otherwise.</summary>
    internal PooledTree? Tree { get; set; }

    /// <summary>The entity update in which it went into the pool, or <see cref="NotPooled"/>.</summary>
    internal long PooledAt { get; set; } = NotPooled;

    internal void AddChild(EntityLogic child) => children.Add(child);

    internal void RemoveChild(EntityLogic child) => children.Remove(child);

    internal void Bind(EntityManager owner, int id, string assetName, EntityGroup entityGroup, Node tree)
    {
        Id = id;
        AssetName = assetName;
        group = entityGroup;
        BindTree(owner.Routines, tree);
    }
}
