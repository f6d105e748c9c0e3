namespace Sizzleton.Host.Audio;

public sealed record PlaySoundParams
{
    public bool Loop { get; init; }

    /// <summary>Volume relative to the group's, 0..1.</summary>
    public float VolumeInSoundGroup { get; init; } = 1f;

    /// <summary>Seconds over which the sound rises from silence.</summary>
    public float FadeInSeconds { get; init; }

    /// <summary>0 = flat, 1 = fully positional.</summary>
    public float SpatialBlend { get; init; }
}
