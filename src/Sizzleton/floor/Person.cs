using Microsoft.Extensions.Logging;
using Sizzleton.Host.Animation;
using Sizzleton.Host.Entities;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// Anyone standing on the floor: workers, waiters and customers. A person is shown with a <see cref="PersonData"/>,
/// hangs itself under the entity its data names, and moves its figure with the named clips of its animator.
/// </summary>
public abstract class Person : EntityLogic
{
    public enum PersonState
    {
        Waiting = 0,
        Taking = 1,
        Walking = 2,
    }

    private Animator? animator;

    public PersonState State { get; protected set; }

    /// <summary>The record the person was shown with; null until shown with a valid one.</summary>
    protected PersonData? PersonData { get; private set; }

    protected static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(Person));

    /// <summary>Stops whatever clip plays and starts <paramref name="name"/>; a figure without that clip stands still.</summary>
    public void PlayAnimation(string name)
    {
        StopAnimation();
        if (animator is not null && !string.IsNullOrEmpty(name) && !animator.Play(name))
        {
            Logger.LogWarning("{0} has no animation '{1}'.", Root.Name, name);
        }
    }

    public void StopAnimation() => animator?.Stop();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not PersonData data)
        {
            Logger.LogError("Entity data is invalid.");
            return;
        }

        PersonData = data;
        animator = Root.GetComponentInChildren<Animator>(includeInactive: true);
        EntityExtension.PlaceEntity(this, data);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        StopAllRoutines();
        StopAnimation();
        base.OnHide(isShutdown, userData);
    }

    /// <summary>The first node of that name in the figure, logged when the template lacks it.</summary>
    protected Node? FindPart(string path)
    {
        var node = Root.Find(path);
        if (node is null)
        {
            Logger.LogWarning("{0} has no part '{1}'.", Root.Name, path);
        }

        return node;
    }
}
