using System.Collections.Concurrent;
using System.Reflection;

namespace Sizzleton.Host.Scene;

/// <summary>
/// Behaviour or look attached to a node. The node calls the hooks: attached once, enabled/disabled as the
/// component and its node's hierarchy switch on and off, update every frame while enabled, destroyed once.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, (bool Updates, bool Presentation, bool UpdatesUnseen, bool OwnUnseenFrame)> UpdatingTypes = new();
    private readonly bool ownUnseenFrame;
    private Node? node;
    private bool enabled = true;

    protected Component()
    {
        (UpdatesEveryFrame, IsPresentation, UpdatesUnseen, ownUnseenFrame) = UpdatingTypes.GetOrAdd(GetType(), Describe);
    }

    /// <summary>The node this component is attached to; throws when detached, as no hook runs then.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node != null;

    /// <summary>
    /// Whether this kind of component has per-frame work at all; most only draw or answer taps, and the frame walk
    /// leaves those (and subtrees holding nothing else) out.
    /// </summary>
    public bool UpdatesEveryFrame { get; }

    /// <summary>Whether this kind of component only changes how the frame looks (see <see cref="PresentationAttribute"/>).</summary>
    public bool IsPresentation { get; }

    /// <summary>Whether a frame without presentation runs anything of this kind of component.</summary>
    public bool UpdatesUnseen { get; }

    /// <summary>
    /// Whether this one has nothing to do in a frame without presentation until it is played again (a clip that loops
    /// or stands, no particles in flight): the flat pass over the components then passes it by.
    /// </summary>
    internal bool RestsUnseen { get; private protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the hooks currently run: the component is enabled and its node active in the hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            RefreshActive();
        }
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnUpdate(float elapsedSeconds)
    {
    }

    /// <summary>
    /// A presentational component's frame when presentation is off: by default nothing; one whose end is reported
    /// (a clip, a tween) keeps its timing here without touching the look on the way. A component with logic that
    /// overrides it runs this instead of <see cref="OnUpdate"/> then, to leave out what only shows.
    /// </summary>
    protected virtual void OnUpdateUnseen(float elapsedSeconds)
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void Attach(Node owner)
    {
        if (node != null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{node.Name}'.");
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{GetType().Name} was destroyed and cannot be attached again.");
        }

        node = owner;
        OnAttached();
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var active = node != null && !IsDestroyed && enabled && node.ActiveInHierarchy;
        if (active == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = active;
        if (active)
        {
            OnEnabled();
        }
        else
        {
            OnDisabled();
        }
    }

    internal void Update(float elapsedSeconds)
    {
        if (IsActiveAndEnabled)
        {
            OnUpdate(elapsedSeconds);
        }
    }

    /// <summary>A frame without presentation: the logic of a component, or the unseen part of a presentational one.</summary>
    internal void UpdateUnseen(float elapsedSeconds)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (ownUnseenFrame)
        {
            OnUpdateUnseen(elapsedSeconds);
        }
        else
        {
            OnUpdate(elapsedSeconds);
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            OnDisabled();
        }

        IsDestroyed = true;
        OnDestroyed();
        node = null;
    }

    private static (bool Updates, bool Presentation, bool UpdatesUnseen, bool OwnUnseenFrame) Describe(Type type)
    {
        var updates = Overrides(type, nameof(OnUpdate));
        var unseen = Overrides(type, nameof(OnUpdateUnseen));
        var presentation = type.IsDefined(typeof(PresentationAttribute), inherit: true);
        return (updates || unseen, presentation, presentation ? unseen : updates || unseen, presentation || unseen);
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType != typeof(Component);
}
