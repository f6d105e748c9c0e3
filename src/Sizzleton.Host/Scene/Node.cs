using System.Globalization;
using System.Numerics;

namespace Sizzleton.Host.Scene;

/// <summary>
/// One object of the retained scene tree. Positions are in the parent's units, y up; rotation is in degrees,
/// counter-clockwise; a negative scale mirrors. World transforms are cached and only recomputed after a change
/// above them, because every frame walks the trees for drawing and hit testing.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private bool worldDirty = true;
    private bool activeSelf = true;
    private float alpha = 1f;
    private string? name;
    private string? namePattern;
    private int nameNumber;

    // Components in this subtree with per-frame work, so the frame walk can pass over the many that have none.
    private int updatingInSubtree;

    // Moves on whenever a component with per-frame work joins, leaves or changes place in this subtree.
    private long structureVersion;

    // The subtree's components that run unseen as last listed, at that version: a customer joining the floor then
    // lists its own branch again, not the whole tree.
    private List<Component>? unseenUpdates;
    private long unseenUpdatesVersion = -1;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name
    {
        get => name ??= string.Format(CultureInfo.InvariantCulture, namePattern!, nameNumber);
        set
        {
            name = value;
            namePattern = null;
        }
    }

    public Node? Parent { get; private set; }

    /// <summary>
    /// Names the node by a pattern with one number ("Customer[{0}]"), written out when the name is first read: a
    /// figure renamed at every show is seldom asked its name.
    /// </summary>
    public void SetName(string pattern, int number)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        name = null;
        namePattern = pattern;
        nameNumber = number;
    }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The topmost ancestor (this node when it has no parent).</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node.Parent != null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>The names from the root down, joined with '/', for log lines.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => SetLocal(ref localPosition, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => SetLocal(ref localScale, value);
    }

    /// <summary>Degrees, counter-clockwise in the y-up spaces.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => SetLocal(ref localRotation, value);
    }

    /// <summary>Maps this node's local points into the root's space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale)
        * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(localPosition);

    /// <summary>The position in the root's space; setting it moves the node so that it lands there.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The product of the scales from the root down (mirroring included), ignoring rotation.</summary>
    public Vector2 WorldScale => Parent == null ? localScale : localScale * Parent.WorldScale;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Opacity multiplier that every descendant inherits, so a whole panel fades as one.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>This node's alpha times every ancestor's.</summary>
    public float WorldAlpha => Parent == null ? alpha : alpha * Parent.WorldAlpha;

    /// <summary>Sorting layer name; null takes the parent's ("Default" at a root).</summary>
    public string? SortingLayer { get; set; }

    /// <summary>Order within the sorting layer (-32768..32767); null takes the parent's (0 at a root).</summary>
    public int? SortingOrder { get; set; }

    /// <summary>
    /// Draws this subtree as one unit at this node's layer and order; orders below it only sort inside the group,
    /// so figures that overlap never interleave their parts.
    /// </summary>
    public bool IsSortingGroup { get; set; }

    /// <summary>
    /// Moves this subtree in the drawing order by <paramref name="delta"/>: this node gets its effective order plus
    /// delta and every explicit order below it shifts by delta, so inherited orders follow without counting twice.
    /// </summary>
    public void OffsetSortingOrder(int delta)
    {
        SortingOrder = EffectiveSortingOrder + delta;
        foreach (var child in children)
        {
            child.ShiftExplicitSortingOrders(delta);
        }
    }

    public string EffectiveSortingLayer => SortingLayer ?? Parent?.EffectiveSortingLayer ?? "Default";

    public int EffectiveSortingOrder => SortingOrder ?? Parent?.EffectiveSortingOrder ?? 0;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Maps a point of the root's space into this node's local units; a node scaled to zero maps to zero.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Node GetChild(int index) => children[index];

    public Node AddChild(Node child) => InsertChild(children.Count, child);

    /// <summary>Adds (or moves) a child at a sibling index; later siblings draw above earlier ones.</summary>
    public Node InsertChild(int index, Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        ThrowIfDestroyed();
        if (child.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add the destroyed node '{child.Name}' under '{Path}'.");
        }

        for (var ancestor = this; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == child)
            {
                throw new InvalidOperationException($"Cannot add '{child.Name}' under its own descendant '{Path}'.");
            }
        }

        if (child.Parent == this)
        {
            children.Remove(child);
            if (child.updatingInSubtree > 0)
            {
                for (var node = this; node != null; node = node.Parent)
                {
                    node.structureVersion++;
                }
            }
        }
        else
        {
            if (child.Parent is { } previous)
            {
                previous.children.Remove(child);
                previous.AddUpdating(-child.updatingInSubtree);
            }

            child.Parent = this;
            AddUpdating(child.updatingInSubtree);
        }

        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.MarkWorldDirty();
        child.RefreshActiveInHierarchy();
        return child;
    }

    public bool RemoveChild(Node child)
    {
        if (child.Parent != this || !children.Remove(child))
        {
            return false;
        }

        child.Parent = null;
        AddUpdating(-child.updatingInSubtree);
        child.MarkWorldDirty();
        child.RefreshActiveInHierarchy();
        return true;
    }

    public void SetParent(Node? parent)
    {
        if (parent == null)
        {
            Parent?.RemoveChild(this);
        }
        else
        {
            parent.AddChild(this);
        }
    }

    public void SetSiblingIndex(int index) => Parent?.InsertChild(index, this);

    /// <summary>
    /// Follows a path of child names separated by '/' ("Resturant/Lift_GF/Button_LevelUp/Button");
    /// the first child with each name wins; an empty path is this node.
    /// </summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            if (name.Length == 0)
            {
                continue;
            }

            node = node.FindChild(name);
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    public Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first node named so in this subtree, depth first, this node included.</summary>
    public Node? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            var found = child.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        components.Add(component);
        if (component.UpdatesEveryFrame)
        {
            AddUpdating(1);
        }

        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Appends every component of type T on this node to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T in this subtree, depth first, this node included.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T in this subtree, depth first, this node included.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The nearest component of type T on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public bool RemoveComponent(Component component)
    {
        if (!components.Remove(component))
        {
            return false;
        }

        if (component.UpdatesEveryFrame)
        {
            AddUpdating(-1);
        }

        component.Destroy();
        return true;
    }

    public bool RemoveComponent<T>()
        where T : Component
    {
        var component = GetComponent<T>();
        return component != null && RemoveComponent(component);
    }

    /// <summary>
    /// Runs one frame of this subtree: every enabled component of every active node, parents before children.
    /// The tree may change during the walk; each surviving item still runs once.
    /// </summary>
    public void Update(float elapsedSeconds)
    {
        if (updatingInSubtree == 0 || !ActiveInHierarchy || IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.UpdatesEveryFrame)
            {
                continue;
            }

            component.Update(elapsedSeconds);
            if (IsDestroyed || !ActiveInHierarchy)
            {
                return;
            }

            i = IndexAfterUpdate(components, component, i);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Update(elapsedSeconds);
            if (IsDestroyed || !ActiveInHierarchy)
            {
                return;
            }

            i = IndexAfterUpdate(children, child, i);
        }
    }

    /// <summary>On a stage's root: whether its frames run without presentation, which nobody sees.</summary>
    internal bool Unwatched { get; set; }

    /// <summary>Changes whenever a component with per-frame work joins, leaves or moves within the tree under this node.</summary>
    internal long StructureVersion => structureVersion;

    /// <summary>
    /// Lists the components of this subtree that run without presentation, in the order <see cref="Update"/> visits
    /// them; inactive parts are listed too, since each component checks that it is active when it runs.
    /// </summary>
    internal void CollectUnseenUpdates(List<Component> into)
    {
        if (updatingInSubtree == 0 || IsDestroyed)
        {
            return;
        }

        if (children.Count == 0)
        {
            ListUnseenUpdates(into);
            return;
        }

        if (unseenUpdates is null || unseenUpdatesVersion != structureVersion)
        {
            unseenUpdates ??= [];
            unseenUpdates.Clear();
            ListUnseenUpdates(unseenUpdates);
            foreach (var child in children)
            {
                child.CollectUnseenUpdates(unseenUpdates);
            }

            unseenUpdatesVersion = structureVersion;
        }

        into.AddRange(unseenUpdates);
    }

    private void ListUnseenUpdates(List<Component> into)
    {
        foreach (var component in components)
        {
            if (component.UpdatesUnseen)
            {
                into.Add(component);
            }
        }
    }

    /// <summary>Destroys this subtree (children first) and detaches it; the nodes cannot be used again.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].Destroy();
        }

        var updatingHere = 0;
        foreach (var component in components)
        {
            updatingHere += component.UpdatesEveryFrame ? 1 : 0;
        }

        components.Clear();
        AddUpdating(-updatingHere);
        Parent?.RemoveChild(this);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    private void SetLocal<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkWorldDirty();
        }
    }

    // Where the walk resumes when an update added or removed siblings around the item it just ran.
    private static int IndexAfterUpdate<T>(List<T> items, T item, int index)
        where T : class
    {
        if (index < items.Count && items[index] == item)
        {
            return index;
        }

        var now = items.IndexOf(item);
        return now < 0 ? index - 1 : now;
    }

    private void AddUpdating(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var node = this; node != null; node = node.Parent)
        {
            node.updatingInSubtree += delta;
            node.structureVersion++;
        }
    }

    private void ShiftExplicitSortingOrders(int delta)
    {
        if (SortingOrder is { } order)
        {
            SortingOrder = order + delta;
        }

        foreach (var child in children)
        {
            child.ShiftExplicitSortingOrders(delta);
        }
    }

    private void MarkWorldDirty()
    {
        // A dirty node always has dirty descendants (a child is only recomputed through its parent), so the walk can stop.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkWorldDirty();
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var active = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            component.RefreshActive();
        }

        foreach (var child in children)
        {
            child.RefreshActiveInHierarchy();
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Node '{Name}' was destroyed.");
        }
    }
}
