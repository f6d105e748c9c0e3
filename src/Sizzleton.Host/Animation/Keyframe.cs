namespace Sizzleton.Host.Animation;

/// <summary>A value at a time (seconds from the clip's start).</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
