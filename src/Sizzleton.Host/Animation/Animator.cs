using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Animation;

/// <summary>
/// Plays one of its named clips at a time on its node's parts. A clip that plays once stops on its last frame and
/// reports its end; a looping clip runs until another clip or <see cref="Stop"/>.
/// </summary>
[Presentation]
public sealed class Animator : Component
{
    private readonly Dictionary<string, BoundClip> clips = new(StringComparer.Ordinal);
    private BoundClip? current;
    private Action? ended;

    public Animator()
    {
        RestsUnseen = true;
    }

    /// <summary>Playback speed; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationClip? CurrentClip => current?.Clip;

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>A clip that plays once reached its end (its name is passed), before that play's own callback.</summary>
    public event Action<string>? ClipEnded;

    public IEnumerable<string> ClipNames => clips.Keys;

    /// <summary>The handlers of <see cref="ClipEnded"/>: a template that binds some makes trees that are not reused.</summary>
    internal Action<string>? ClipEndedHandlers => ClipEnded;

    public void Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = new BoundClip(clip);
    }

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Starts a clip from its beginning and shows its first frame (when the frames are seen); false (and nothing changes) for an unknown name.</summary>
    public bool Play(string name, float speed = 1f, Action? onEnd = null)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            return false;
        }

        current = clip;
        Speed = speed;
        Time = 0f;
        IsPlaying = true;
        RestsUnseen = clip.Clip.Loop;
        ended = onEnd;
        // Nobody sees a clip's first frame on a stage without presentation, so a play there does not show it.
        if (!Node.Root.Unwatched)
        {
            Sample(clip, 0f);
        }

        return true;
    }

    /// <summary>Stops where it is; no end is reported.</summary>
    public void Stop()
    {
        IsPlaying = false;
        RestsUnseen = true;
        ended = null;
    }

    /// <summary>Stops and shows the current clip's first frame.</summary>
    public void Rewind()
    {
        Stop();
        Time = 0f;
        if (current != null)
        {
            Sample(current, 0f);
        }
    }

    /// <summary>Stopped, no clip chosen, at <paramref name="speed"/> and with nobody listening: as a template builds it.</summary>
    internal void ResetTo(float speed)
    {
        Stop();
        current = null;
        Time = 0f;
        Speed = speed;
        ClipEnded = null;
    }

    protected override void OnUpdate(float elapsedSeconds)
    {
        Advance(elapsedSeconds, samples: true);
    }

    // Unseen, a clip that ends keeps its time and reports its end on the same frame, and only its last frame is shown;
    // a looping clip, which never ends, holds where it is.
    protected override void OnUpdateUnseen(float elapsedSeconds)
    {
        if (CurrentClip is { Loop: false })
        {
            Advance(elapsedSeconds, samples: false);
        }
    }

    private void Advance(float elapsedSeconds, bool samples)
    {
        if (!IsPlaying || current is not { } bound)
        {
            return;
        }

        var clip = bound.Clip;
        Time += elapsedSeconds * Speed;
        if (clip.Loop)
        {
            Time = Wrap(Time, clip.Length);
            if (samples)
            {
                Sample(bound, Time);
            }

            return;
        }

        if (Time < clip.Length)
        {
            if (samples)
            {
                Sample(bound, Time);
            }

            return;
        }

        Time = clip.Length;
        Sample(bound, Time);
        IsPlaying = false;
        RestsUnseen = true;
        var callback = ended;
        ended = null;
        ClipEnded?.Invoke(clip.Name);
        callback?.Invoke();
    }

    // A frame is shorter than a loop: one subtraction is exact then (the result is representable), and the same as
    // the remainder, without its library call on every frame of every figure.
    private static float Wrap(float time, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        if (time >= 0f && time < length)
        {
            return time;
        }

        return time >= length && time < 2f * length ? time - length : time % length;
    }

    private void Sample(BoundClip bound, float time)
    {
        var tracks = bound.Clip.Tracks;
        var nodes = bound.TargetsFor(tracks.Count);
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var node = nodes[i];
            if (node == null || node.IsDestroyed)
            {
                node = NodeProperty.Resolve(Node, track.Path, "Clip", bound.Clip.Name);
                nodes[i] = node;
            }

            if (track.Property is { } property)
            {
                NodeProperty.Set(node, property, track.Sample(time));
            }
            else if (node.GetComponent<Sprite>() is { } sprite)
            {
                sprite.Texture = track.FrameAt(time);
            }
        }
    }

    /// <summary>A clip with the node each of its tracks drives, by track index: one lookup per clip rather than one per track and frame.</summary>
    private sealed class BoundClip(AnimationClip clip)
    {
        private Node?[] targets = new Node?[clip.Tracks.Count];

        public AnimationClip Clip { get; } = clip;

        // A clip may gain tracks after it was added; its targets grow with it.
        public Node?[] TargetsFor(int trackCount)
        {
            if (targets.Length != trackCount)
            {
                Array.Resize(ref targets, trackCount);
            }

            return targets;
        }
    }
}
