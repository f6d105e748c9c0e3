namespace Sizzleton.Host.Audio;

/// <summary>
/// A mixer channel ("Music", "Sound", "UISound") with its mute, volume and a fixed number of voices; when all are
/// busy, a new sound replaces the lowest-priority one, if it ranks above it.
/// </summary>
public sealed class SoundGroup
{
    private readonly Action refresh;
    private bool mute;
    private float volume;

    internal SoundGroup(string name, int agentCount, bool avoidBeingReplacedBySamePriority, bool mute, float volume, Action refresh)
    {
        Name = name;
        AgentCount = agentCount;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
        this.mute = mute;
        this.volume = Math.Clamp(volume, 0f, 1f);
        this.refresh = refresh;
    }

    public string Name { get; }

    /// <summary>How many sounds of this group can play at once.</summary>
    public int AgentCount { get; }

    /// <summary>When set, a new sound must outrank a playing one to replace it; otherwise equal priority suffices.</summary>
    public bool AvoidBeingReplacedBySamePriority { get; }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            refresh();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentOutOfRangeException(nameof(value), value, "Volume must be a finite number.");
            refresh();
        }
    }

    internal float Gain => mute ? 0f : volume;
}
