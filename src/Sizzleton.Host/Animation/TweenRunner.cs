using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>The tweens of one node, advanced with the node's frame and killed when it is destroyed.</summary>
[Presentation]
internal sealed class TweenRunner : Component
{
    private readonly List<Tween> tweens = [];

    public IReadOnlyList<Tween> Tweens => tweens;

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(bool complete)
    {
        foreach (var tween in tweens.ToArray())
        {
            tween.Kill(complete);
        }

        tweens.RemoveAll(t => !t.IsActive);
    }

    protected override void OnUpdate(float elapsedSeconds) => Advance(elapsedSeconds, applies: true);

    // Unseen, a tween keeps its time, its start and its end (with the end value and the callbacks), and skips the way.
    protected override void OnUpdateUnseen(float elapsedSeconds) => Advance(elapsedSeconds, applies: false);

    private void Advance(float elapsedSeconds, bool applies)
    {
        // Callbacks may start new tweens on this node; those join the list and start next frame.
        var count = tweens.Count;
        for (var i = 0; i < count && i < tweens.Count; i++)
        {
            tweens[i].Advance(elapsedSeconds, applies);
        }

        tweens.RemoveAll(t => !t.IsActive);
    }

    protected override void OnDestroyed() => KillAll(complete: false);
}
