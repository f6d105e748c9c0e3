using Sizzleton.Host.Animation;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>Plays the value-animation presets an object's template gives it, by id.</summary>
public static class ValueAnimationExtension
{
    [ThreadStatic]
    private static List<ValueAnimator>? spareAnimators;

    /// <summary>Plays the preset (going on if it already plays); the object's animator, or null when it has none.</summary>
    public static ValueAnimator? PlayValueAnimationById(Node target, string id, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animator = target.GetComponent<ValueAnimator>();
        animator?.Play(id, completed);
        return animator;
    }

    /// <summary>Plays the preset from its beginning; the object's animator, or null when it has none.</summary>
    public static ValueAnimator? RestartValueAnimationById(Node target, string id, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animator = target.GetComponent<ValueAnimator>();
        animator?.Restart(id, completed);
        return animator;
    }

    /// <summary>Rewinds every preset of the object and of everything under it.</summary>
    public static void RewindAllValueAnimations(Node target, bool includeInactive)
    {
        ArgumentNullException.ThrowIfNull(target);

        // Lines rewind their shine at every making and walk: the list is borrowed rather than made each time, and a
        // rewind that starts another meanwhile gets one of its own.
        var animators = spareAnimators ?? [];
        spareAnimators = null;
        try
        {
            target.GetComponentsInChildren(animators, includeInactive);
            foreach (var animator in animators)
            {
                animator.RewindAll();
            }
        }
        finally
        {
            animators.Clear();
            spareAnimators = animators;
        }
    }
}
