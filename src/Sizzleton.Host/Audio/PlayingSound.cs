namespace Sizzleton.Host.Audio;

/// <summary>
/// A sound the manager is playing: its voice, its place in a group, and the fade it is in. A busy floor plays a sound
/// at nearly every sale, so the manager starts a finished one again rather than making a new one for each play.
/// </summary>
internal sealed class PlayingSound
{
    private float volumeInGroup;
    private float fadeFrom;
    private float fadeTo;
    private float fadeSeconds;
    private float fadeElapsed;

    public int SerialId { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public SoundGroup Group { get; private set; } = null!;

    public int Priority { get; private set; }

    public IAudioVoice Voice { get; private set; } = null!;

    public bool StopWhenFaded { get; private set; }

    public bool IsFading => fadeElapsed < fadeSeconds;

    private float Fade => fadeSeconds <= 0f ? fadeTo : fadeFrom + ((fadeTo - fadeFrom) * Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f));

    /// <summary>Takes on a new play, forgetting every trace of the last one.</summary>
    public void Start(int serialId, string assetName, SoundGroup group, int priority, float volumeInGroup, IAudioVoice voice, float fadeInSeconds)
    {
        SerialId = serialId;
        AssetName = assetName;
        Group = group;
        Priority = priority;
        Voice = voice;
        this.volumeInGroup = volumeInGroup;
        fadeFrom = 0f;
        fadeTo = 1f;
        fadeSeconds = Math.Max(0f, fadeInSeconds);
        fadeElapsed = 0f;
        StopWhenFaded = false;
        ApplyVolume();
    }

    public void FadeTo(float target, float seconds, bool stopWhenFaded)
    {
        fadeFrom = Fade;
        fadeTo = target;
        fadeSeconds = Math.Max(0f, seconds);
        fadeElapsed = 0f;
        StopWhenFaded = stopWhenFaded;
        ApplyVolume();
    }

    public void Advance(float realSeconds)
    {
        if (IsFading)
        {
            fadeElapsed += realSeconds;
            ApplyVolume();
        }
    }

    public void ApplyVolume() => Voice.Volume = Group.Gain * volumeInGroup * Fade;
}
