using Microsoft.Extensions.Logging;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Entities;

/// <summary>
/// Shows entities by id from templates, attaches them under each other at node paths and hides them (children
/// first). A show completes on a later frame; the id is the caller's, unique among shown and loading entities.
/// Entities of pooled templates are kept when hidden and shown again, as any template of their pool, rather than built
/// anew.
/// </summary>
public sealed class EntityManager : ITemplateRequester
{
    private readonly ResourceManager resources;
    private readonly Node worldRoot;
    private readonly ILogger logger;
    private readonly Dictionary<string, EntityGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, EntityLogic> shown = [];

    // The entities one update pass walks, taken before it starts (an update may show or hide others). Shows and hides
    // come far less often than frames, so the list is taken again only at the first pass after one.
    private readonly List<EntityLogic> updatePass = [];
    private bool updatePassStale = true;

    // Each show has its own serial, so that an id hidden while loading and shown again ignores the first arrival.
    private readonly Dictionary<int, PendingShow> loading = [];
    private int lastSerialId;

    private readonly EntityPool pool = new();
    private readonly HashSet<Type> checkedLogicTypes = [];
    private readonly Dictionary<Template, TemplateLook> looks = [];
    private readonly Dictionary<string, TemplateLook> poolShapes = new(StringComparer.Ordinal);
    private readonly HashSet<Template> refusedTemplates = [];

    // Counts the update passes begun, so the pool can tell whether one ran since an entity went into it.
    private long updates;

    // Shows complete one at a time on the frame thread, so one payload serves them all; a handler that shows
    // another entity inside its call gets a payload of its own.
    private readonly ShowEntitySuccessEventArgs showSuccess = new();
    private bool reportingShow;

    public EntityManager(ResourceManager resources, RoutineScheduler routines, Node worldRoot, ILogger<EntityManager> logger)
    {
        this.resources = resources;
        Routines = routines;
        this.worldRoot = worldRoot;
        this.logger = logger;
    }

    public event EventHandler<ShowEntitySuccessEventArgs>? ShowEntitySuccess;

    public event EventHandler<ShowEntityFailureEventArgs>? ShowEntityFailure;

    public event EventHandler<HideEntityCompleteEventArgs>? HideEntityComplete;

    public RoutineScheduler Routines { get; }

    public IEnumerable<EntityGroup> EntityGroups => groups.Values;

    public int EntityCount => shown.Count;

    public bool AddEntityGroup(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (groups.ContainsKey(name))
        {
            return false;
        }

        groups.Add(name, new EntityGroup(name, worldRoot.AddChild(new Node(name))));
        return true;
    }

    public bool HasEntityGroup(string name) => groups.ContainsKey(name);

    public EntityGroup? GetEntityGroup(string name) => groups.GetValueOrDefault(name);

    public void ShowEntity<TLogic>(int entityId, string assetName, string groupName, int priority = 0, object? userData = null)
        where TLogic : EntityLogic, new() => ShowEntity(entityId, typeof(TLogic), static () => new TLogic(), assetName, groupName, priority, userData);

    /// <summary>Shows an entity whose logic class is only known at run time (it needs a parameterless constructor).</summary>
    public void ShowEntity(int entityId, Type logicType, string assetName, string groupName, int priority = 0, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(logicType);
        if (!checkedLogicTypes.Contains(logicType))
        {
            if (!typeof(EntityLogic).IsAssignableFrom(logicType) || logicType.IsAbstract || logicType.GetConstructor(Type.EmptyTypes) is null)
            {
                throw new ArgumentException($"'{logicType.FullName}' is not an entity logic class with a parameterless constructor.", nameof(logicType));
            }

            checkedLogicTypes.Add(logicType);
        }

        ShowEntity(entityId, logicType, null, assetName, groupName, priority, userData);
    }

    public bool IsLoadingEntity(int entityId) => loading.ContainsKey(entityId);

    public IEnumerable<int> LoadingEntityIds => loading.Keys;

    public bool HasEntity(int entityId) => shown.ContainsKey(entityId);

    public EntityLogic? GetEntity(int entityId) => shown.GetValueOrDefault(entityId);

    public IEnumerable<EntityLogic> AllLoadedEntities => shown.Values.ToArray();

    /// <summary>Hides a shown entity with its attached children, or abandons one still loading.</summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        if (loading.Remove(entityId))
        {
            return;
        }

        if (!shown.TryGetValue(entityId, out var entity))
        {
            logger.LogWarning("Can not find entity '{0}' to hide.", entityId);
            return;
        }

        Hide(entity, false, userData);
    }

    public void HideEntity(EntityLogic entity, object? userData = null) => HideEntity(entity.Id, userData);

    public void HideAllLoadedEntities(object? userData = null)
    {
        foreach (var entity in AllLoadedEntities)
        {
            if (entity.Available)
            {
                Hide(entity, false, userData);
            }
        }
    }

    public void HideAllLoadingEntities() => loading.Clear();

    /// <summary>
    /// Attaches a shown child under a shown parent, at the node <paramref name="parentNodePath"/> of the parent's tree
    /// (the parent's root when null or empty). The child's tree keeps its local placement under that node.
    /// </summary>
    public void AttachEntity(int childId, int parentId, string? parentNodePath = null, object? userData = null)
    {
        if (childId == parentId)
        {
            logger.LogError("Can not attach entity '{0}' to itself.", childId);
            return;
        }

        if (!shown.TryGetValue(childId, out var child) || !shown.TryGetValue(parentId, out var parent))
        {
            logger.LogError("Can not attach entity '{0}' to entity '{1}': both must be shown.", childId, parentId);
            return;
        }

        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == child)
            {
                logger.LogError("Can not attach entity '{0}' under its own descendant '{1}'.", childId, parentId);
                return;
            }
        }

        var node = string.IsNullOrEmpty(parentNodePath) ? parent.Root : parent.Root.Find(parentNodePath);
        if (node is null)
        {
            logger.LogWarning("Can not find node path '{0}' in parent entity '{1}'; attaching to its root.", parentNodePath, parentId);
            node = parent.Root;
        }

        if (child.Parent is not null)
        {
            Detach(child, userData);
        }

        node.AddChild(child.Root);
        child.Parent = parent;
        parent.AddChild(child);
        child.OnAttachTo(parent, node, userData);
        parent.OnAttached(child, node, userData);
    }

    public void DetachEntity(int childId, object? userData = null)
    {
        if (shown.TryGetValue(childId, out var child) && child.Parent is not null)
        {
            Detach(child, userData);
        }
    }

    public void DetachChildEntities(int parentId, object? userData = null)
    {
        if (shown.TryGetValue(parentId, out var parent))
        {
            foreach (var child in parent.Children.ToArray())
            {
                Detach(child, userData);
            }
        }
    }

    public void Update(GameTime time)
    {
        updates++;
        if (updatePassStale)
        {
            updatePass.Clear();
            updatePass.AddRange(shown.Values);
            updatePassStale = false;
        }

        foreach (var entity in updatePass)
        {
            if (entity.Available)
            {
                entity.OnUpdate(time.DeltaTime, time.RealDeltaTime);
            }
        }
    }

    public void Shutdown()
    {
        loading.Clear();
        foreach (var entity in AllLoadedEntities)
        {
            if (entity.Available)
            {
                Hide(entity, true, null);
            }
        }

        pool.Clear();
    }

    /// <summary>Hidden entities kept to be shown again.</summary>
    internal int PooledCount => pool.Count;

    private void ShowEntity(int entityId, Type logicType, Func<EntityLogic>? create, string assetName, string groupName, int priority, object? userData)
    {
        string? problem = null;
        if (shown.ContainsKey(entityId) || loading.ContainsKey(entityId))
        {
            problem = $"Entity id '{entityId}' is already {(shown.ContainsKey(entityId) ? "shown" : "being shown")}.";
        }
        else if (!groups.ContainsKey(groupName))
        {
            problem = $"Entity group '{groupName}' does not exist.";
        }

        if (problem is not null)
        {
            PostFailure(entityId, assetName, groupName, problem, userData);
            return;
        }

        var serialId = ++lastSerialId;
        loading.Add(entityId, new PendingShow(serialId, logicType, create, assetName, groups[groupName], userData));
        resources.LoadTemplate(assetName, priority, this, Token(entityId, serialId));
    }

    // In a method of its own: the captures of the lambda would otherwise be allocated on every show, failing or not.
    private void PostFailure(int entityId, string assetName, string groupName, string problem, object? userData) =>
        resources.Post(() => Fail(entityId, assetName, groupName, problem, userData));

    void ITemplateRequester.OnTemplateLoaded(long token, Template template)
    {
        if (TakeCurrentShow(token, out var entityId, out var show))
        {
            Build(entityId, template, show);
        }
    }

    void ITemplateRequester.OnTemplateFailed(long token, string error)
    {
        if (TakeCurrentShow(token, out var entityId, out var show))
        {
            Fail(entityId, show.AssetName, show.Group.Name, error, show.UserData);
        }
    }

    private static long Token(int entityId, int serialId) => ((long)entityId << 32) | (uint)serialId;

    /// <summary>The show a load answers, when it is still the one asked for; an id hidden while loading is gone.</summary>
    private bool TakeCurrentShow(long token, out int entityId, out PendingShow show)
    {
        entityId = (int)(token >> 32);
        if (!loading.TryGetValue(entityId, out show) || show.SerialId != (int)token)
        {
            return false;
        }

        loading.Remove(entityId);
        return true;
    }

    private void Build(int entityId, Template template, in PendingShow show)
    {
        EntityLogic entity;
        Node root;
        if (template.Pool is { } poolName && looks.TryGetValue(template, out var look)
            && pool.Take(poolName, show.LogicType, updates) is { Tree: { } tree } reused)
        {
            look.Dress(tree);
            entity = reused;
            root = tree.Root;
        }
        else if (!TryBuildNew(entityId, template, show, out entity, out root))
        {
            return;
        }

        var group = show.Group;
        var userData = show.UserData;
        entity.Bind(this, entityId, template.AssetPath, group, root);
        group.Root.AddChild(root);
        group.Add(entity);
        shown.Add(entityId, entity);
        updatePassStale = true;
        entity.OnInit(userData);
        entity.OnShow(userData);
        ReportShown(entity, userData);
    }

    /// <summary>A new logic on a freshly built tree, pooled when its template is; false when the build failed.</summary>
    private bool TryBuildNew(int entityId, Template template, in PendingShow show, out EntityLogic entity, out Node root)
    {
        try
        {
            root = template.Instantiate();
            entity = show.Create?.Invoke() ?? (EntityLogic)Activator.CreateInstance(show.LogicType)!;
        }
        catch (Exception exception)
        {
            logger.LogError(exception, "Entity '{0}' from '{1}' failed to build.", entityId, template.AssetPath);
            Fail(entityId, template.AssetPath, show.Group.Name, $"Entity '{entityId}' from '{template.AssetPath}' failed to build: {exception.Message}", show.UserData);
            entity = null!;
            root = null!;
            return false;
        }

        if (template.Pool is { } poolName && !refusedTemplates.Contains(template))
        {
            var tree = PooledTree.Of(root);
            if (looks.ContainsKey(template) || TakeLook(template, poolName, tree))
            {
                entity.Tree = tree;
            }
        }

        return true;
    }

    /// <summary>Learns how a template dresses the trees of its pool from the first tree it built; false when it can not.</summary>
    private bool TakeLook(Template template, string poolName, PooledTree tree)
    {
        var look = TemplateLook.Take(tree, out var refusal);
        if (look is null)
        {
            refusedTemplates.Add(template);
            logger.LogWarning("Template '{0}' is pooled, but its {1} can not be put back as built; its entities are built anew each time.", template.AssetPath, refusal);
            return false;
        }

        if (!poolShapes.TryAdd(poolName, look) && !poolShapes[poolName].Fits(look))
        {
            refusedTemplates.Add(template);
            logger.LogWarning("Template '{0}' builds trees of another shape or other clips than the rest of pool '{1}'; its entities are built anew each time.", template.AssetPath, poolName);
            return false;
        }

        looks.Add(template, look);
        return true;
    }

    private void ReportShown(EntityLogic entity, object? userData)
    {
        if (ShowEntitySuccess is not { } handlers)
        {
            return;
        }

        var args = reportingShow ? new ShowEntitySuccessEventArgs() : showSuccess;
        var outer = reportingShow;
        reportingShow = true;
        try
        {
            args.Set(entity, userData);
            handlers(this, args);
        }
        finally
        {
            args.Set(null, null);
            reportingShow = outer;
        }
    }

    private void Hide(EntityLogic entity, bool isShutdown, object? userData)
    {
        foreach (var child in entity.Children.ToArray())
        {
            Hide(child, isShutdown, userData);
        }

        if (entity.Parent is not null)
        {
            Detach(entity, userData);
        }

        var group = entity.Group;
        entity.OnHide(isShutdown, userData);
        shown.Remove(entity.Id);
        updatePassStale = true;
        group.Remove(entity);
        if (!isShutdown && entity.Tree is { } tree && tree.Intact() && resources.Templates.Find(entity.AssetName) is { Pool: { } poolName })
        {
            entity.ParkTree();
            pool.Keep(poolName, entity, updates);
        }
        else
        {
            entity.ReleaseTree();
        }

        HideEntityComplete?.Invoke(this, new HideEntityCompleteEventArgs(entity.Id, entity.AssetName, group, userData));
    }

    private void Detach(EntityLogic child, object? userData)
    {
        var parent = child.Parent!;
        child.Parent = null;
        parent.RemoveChild(child);
        child.Group.Root.AddChild(child.Root);
        child.OnDetachFrom(parent, userData);
        parent.OnDetached(child, userData);
    }

    private readonly record struct PendingShow(int SerialId, Type LogicType, Func<EntityLogic>? Create, string AssetName, EntityGroup Group, object? UserData);

    private void Fail(int entityId, string assetName, string groupName, string message, object? userData)
    {
        logger.LogError("Show entity '{0}' failure: {1}", entityId, message);
        ShowEntityFailure?.Invoke(this, new ShowEntityFailureEventArgs(entityId, assetName, groupName, message, userData));
    }
}
