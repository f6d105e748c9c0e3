using System.Numerics;

namespace Sizzleton.Host.Animation;

/// <summary>
/// One tween of a preset: a property of the node at <see cref="Path"/> (relative to the preset's node, "" for itself)
/// from a value (or the value it has when the preset starts) to a value.
/// </summary>
public sealed record PresetTrack(
    string Path,
    AnimatedProperty Property,
    Vector2? From,
    Vector2 To,
    float Start,
    float Duration,
    Ease Ease)
{
    public float End => Start + Duration;
}
