using System.Numerics;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>Starts tweens on a node. Each starts from the value the node has when its delay is over.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return Start(node, duration, () => from = node.LocalPosition, t => node.LocalPosition = Vector2.Lerp(from, to, t));
    }

    public static Tween ScaleTo(this Node node, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return Start(node, duration, () => from = node.LocalScale, t => node.LocalScale = Vector2.Lerp(from, to, t));
    }

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector2(to), duration);

    public static Tween RotateTo(this Node node, float degrees, float duration)
    {
        var from = 0f;
        return Start(node, duration, () => from = node.LocalRotation, t => node.LocalRotation = Lerp(from, degrees, t));
    }

    /// <summary>Fades the node's inherited alpha, so the whole subtree fades together.</summary>
    public static Tween FadeTo(this Node node, float alpha, float duration)
    {
        var from = 0f;
        return Start(node, duration, () => from = node.Alpha, t => node.Alpha = Lerp(from, alpha, t));
    }

    /// <summary>Animates any number (a fill amount, a counter) from one value to another; dies with the node.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float duration, Action<float> setter) =>
        Start(node, duration, () => { }, t => setter(Lerp(from, to, t)));

    /// <summary>Calls back after a delay of game time, unless the node is destroyed first.</summary>
    public static Tween After(this Node node, float seconds, Action callback) =>
        Start(node, 0f, () => { }, _ => { }).SetDelay(seconds).OnComplete(callback);

    public static void KillTweens(this Node node, bool complete = false) => node.GetComponent<TweenRunner>()?.KillAll(complete);

    public static bool HasActiveTweens(this Node node) => node.GetComponent<TweenRunner>()?.Tweens.Any(t => t.IsActive) ?? false;

    internal static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private static Tween Start(Node node, float duration, Action begin, Action<float> apply)
    {
        var tween = new Tween(node, duration, begin, apply);
        node.GetOrAddComponent<TweenRunner>().Add(tween);
        return tween;
    }
}
