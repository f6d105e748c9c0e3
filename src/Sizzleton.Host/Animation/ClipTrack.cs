using System.Numerics;

namespace Sizzleton.Host.Animation;

/// <summary>
/// The keyframes of one property of one node in a clip, the node given by a path relative to the animator's node
/// ("" for itself). Values between keys are interpolated linearly; texture frames switch at their keys.
/// </summary>
public sealed class ClipTrack
{
    // Sampled for every playing figure every frame, so the keys are read from the arrays, not through the lists.
    private readonly Keyframe<Vector2>[] values;
    private readonly Keyframe<string>[] frames;

    internal ClipTrack(string path, AnimatedProperty? property, Keyframe<Vector2>[] values, Keyframe<string>[] frames)
    {
        Path = path;
        Property = property;
        this.values = values;
        this.frames = frames;
    }

    public string Path { get; }

    /// <summary>The animated property, or null for a track of sprite frames.</summary>
    public AnimatedProperty? Property { get; }

    public IReadOnlyList<Keyframe<Vector2>> Values => values;

    /// <summary>Sprite textures by time, for frame-by-frame tracks.</summary>
    public IReadOnlyList<Keyframe<string>> Frames => frames;

    internal Vector2 Sample(float time)
    {
        if (values.Length == 0)
        {
            return Vector2.Zero;
        }

        if (time <= values[0].Time)
        {
            return values[0].Value;
        }

        for (var i = 1; i < values.Length; i++)
        {
            if (time < values[i].Time)
            {
                var before = values[i - 1];
                var span = values[i].Time - before.Time;
                return Vector2.Lerp(before.Value, values[i].Value, span <= 0f ? 1f : (time - before.Time) / span);
            }
        }

        return values[^1].Value;
    }

    internal string? FrameAt(float time)
    {
        string? texture = null;
        for (var i = 0; i < frames.Length && frames[i].Time <= time; i++)
        {
            texture = frames[i].Value;
        }

        return texture ?? (frames.Length > 0 ? frames[0].Value : null);
    }
}
