using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Runtime;

/// <summary>
/// Behaviour that owns a node tree built from a template (a form, an entity): the tree lives while the logic is in
/// use, and so do the routines started through it.
/// </summary>
public abstract class TreeLogic
{
    private RoutineScheduler? routines;
    private Node? root;

    /// <summary>The root of the tree built from the template.</summary>
    public Node Root => root ?? throw new InvalidOperationException($"{GetType().Name} is not in use.");

    /// <summary>In use: opened or shown, and not yet closed or hidden.</summary>
    public bool Available => root is not null;

    /// <summary>Whether the tree shows.</summary>
    public bool Visible
    {
        get => root?.ActiveSelf ?? false;
        set => root?.SetActive(value);
    }

    /// <summary>Starts a routine that stops when this logic goes out of use.</summary>
    protected Routine StartRoutine(IEnumerable<Wait?> body) => Scheduler.Start(this, body);

    /// <summary>Starts a body written to be run again (see <see cref="RoutineScheduler.Start(object, IEnumerator{Wait?})"/>).</summary>
    protected Routine StartRoutine(IEnumerator<Wait?> body) => Scheduler.Start(this, body);

    private RoutineScheduler Scheduler => routines ?? throw new InvalidOperationException($"{GetType().Name} is not in use.");

    protected void StopAllRoutines() => routines?.StopAll(this);

    internal void BindTree(RoutineScheduler scheduler, Node tree)
    {
        routines = scheduler;
        root = tree;
    }

    /// <summary>Stops the routines and takes the tree out of the scene whole, to be bound again later.</summary>
    internal void ParkTree()
    {
        routines?.StopAll(this);
        root?.SetParent(null);
        root = null;
    }

    /// <summary>Stops the routines and destroys the tree.</summary>
    internal void ReleaseTree()
    {
        routines?.StopAll(this);
        root?.Destroy();
        root = null;
    }
}
