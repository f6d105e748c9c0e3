/*
 * Collects animation tracks through chained calls, each of which checks the key times, appends one
 * track and returns the same clip. Vector and number properties share one key type and go through
 * Add, while texture frames make a track with a null property, which is how Animator tells the two
 * apart. Animator uses Length and Loop to decide when a play wraps or ends, and applies the tracks
 * in the order they were added.
 */
using System.Numerics;

namespace Sizzleton.Host.Animation;

/// <summary>
/// A named, keyframed animation of a figure's parts ("Worker_Walk", "Door_Open"), registered by code on an
/// <see cref="Animator"/>. Keys must be given in time order.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    public AnimationClip Position(string path, params Keyframe<Vector2>[] keys) => Add(path, AnimatedProperty.Position, keys);

    public AnimationClip Scale(string path, params Keyframe<Vector2>[] keys) => Add(path, AnimatedProperty.Scale, keys);

    /// <summary>
    /// Each number goes into X with Y left at 0, because NodeProperty.Set reads only X for a
    /// rotation.
    /// </summary>
    public AnimationClip Rotation(string path, params Keyframe<float>[] keys) =>
        Add(path, AnimatedProperty.Rotation, [.. keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.Value, 0f)))]);

    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) =>
        Add(path, AnimatedProperty.Alpha, [.. keys.Select(k => new Keyframe<Vector2>(k.Time, new Vector2(k.Value, 0f)))]);

    /// <summary>Swaps the texture of the sprite at <paramref name="path"/> at each key.</summary>
    public AnimationClip SpriteFrames(string path, params Keyframe<string>[] frames)
    {
        ThrowIfUnordered(frames.Select(f => f.Time), path);
        tracks.Add(new ClipTrack(path, null, [], frames));
        return this;
    }

    private AnimationClip Add(string path, AnimatedProperty property, Keyframe<Vector2>[] keys)
    {
        ThrowIfUnordered(keys.Select(k => k.Time), path);
        tracks.Add(new ClipTrack(path, property, keys, []));
        return this;
    }

    private void ThrowIfUnordered(IEnumerable<float> times, string path)
    {
        var previous = float.NegativeInfinity;
        foreach (var time in times)
        {
            // Equal times pass and make a jump: with keys at 0, 1, 1 and 2, ClipTrack.Sample at
            // time 1 returns the second key of the pair.
            if (time < previous)
            {
                throw new ArgumentException($"Clip '{Name}': the keys of '{path}' are not in time order.");
            }

            previous = time;
        }
    }
}
