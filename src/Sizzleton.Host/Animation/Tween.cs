using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>
/// One value animated over time on a node. It runs while its node is active in the hierarchy, takes its start
/// value when its delay is over, and dies with its node. Settings chain: <c>node.MoveTo(p, 0.3f).SetEase(...)</c>.
/// </summary>
public sealed class Tween
{
    private readonly Action begin;
    private readonly Action<float> apply;
    private Action? completed;
    private float elapsed;
    private bool begun;
    private int loopsDone;

    internal Tween(Node target, float duration, Action begin, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        this.begin = begin;
        this.apply = apply;
    }

    public Node Target { get; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times the tween plays; -1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>A loop goes back and forth instead of jumping back to the start.</summary>
    public bool Yoyo { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        Yoyo = yoyo;
        return this;
    }

    /// <summary>Runs once, after the final value is applied; never for a tween killed before the end.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
        }
        else
        {
            IsKilled = true;
        }
    }

    /// <summary>Advances by a frame; false once the tween is over. Without <paramref name="applies"/> only the end value is set.</summary>
    internal bool Advance(float elapsedSeconds, bool applies)
    {
        if (!IsActive)
        {
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        elapsed += elapsedSeconds;
        if (elapsed < Delay)
        {
            return true;
        }

        if (!begun)
        {
            begun = true;
            begin();
        }

        var time = elapsed - Delay;
        while (Duration > 0f && time >= Duration && (Loops < 0 || loopsDone < Loops - 1))
        {
            time -= Duration;
            elapsed -= Duration;
            loopsDone++;
        }

        if (Duration <= 0f || time >= Duration)
        {
            Finish();
            return false;
        }

        if (applies)
        {
            apply(Easing.Evaluate(Ease, Progress(time / Duration)));
        }

        return true;
    }

    private float Progress(float t) => Yoyo && loopsDone % 2 == 1 ? 1f - t : t;

    private void Finish()
    {
        if (!begun)
        {
            begun = true;
            begin();
        }

        apply(Easing.Evaluate(Ease, Progress(1f)));
        IsComplete = true;
        completed?.Invoke();
    }
}
