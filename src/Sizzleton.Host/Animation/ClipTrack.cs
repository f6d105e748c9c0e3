using System.Numerics;

namespace Sizzleton.Host.Animation;

/// <summary>
/// The keyframes of one property of one node in a clip, the node given by a path relative to the animator's node
/// ("" for itself). Values between keys are interpolated linearly; texture frames switch at their keys.
/// </summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path, AnimatedProperty? property, Keyframe<Vector2>[] values, Keyframe<string>[] frames)
    {
        Path = path;
        Property = property;
        Values = values;
        Frames = frames;
    }

    public string Path { get; }

    /// <summary>The animated property, or null for a track of sprite frames.</summary>
    public AnimatedProperty? Property { get; }

    public IReadOnlyList<Keyframe<Vector2>> Values { get; }

    /// <summary>Sprite textures by time, for frame-by-frame tracks.</summary>
    public IReadOnlyList<Keyframe<string>> Frames { get; }

    internal Vector2 Sample(float time)
    {
        if (Values.Count == 0)
        {
            return Vector2.Zero;
        }

        if (time <= Values[0].Time)
        {
            return Values[0].Value;
        }

        for (var i = 1; i < Values.Count; i++)
        {
            if (time < Values[i].Time)
            {
                var before = Values[i - 1];
                var span = Values[i].Time - before.Time;
                return Vector2.Lerp(before.Value, Values[i].Value, span <= 0f ? 1f : (time - before.Time) / span);
            }
        }

        return Values[^1].Value;
    }

    internal string? FrameAt(float time)
    {
        string? texture = null;
        for (var i = 0; i < Frames.Count && Frames[i].Time <= time; i++)
        {
            texture = Frames[i].Value;
        }

        return texture ?? (Frames.Count > 0 ? Frames[0].Value : null);
    }
}
