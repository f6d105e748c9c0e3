namespace Sizzleton.Host.Audio;

/// <summary>A sound the manager is playing: its voice, its place in a group, and the fade it is in.</summary>
internal sealed class PlayingSound(int serialId, string assetName, SoundGroup group, int priority, float volumeInGroup, IAudioVoice voice, float fadeInSeconds)
{
    private float fadeFrom;
    private float fadeTo = 1f;
    private float fadeSeconds = Math.Max(0f, fadeInSeconds);
    private float fadeElapsed;

    public int SerialId { get; } = serialId;

    public string AssetName { get; } = assetName;

    public SoundGroup Group { get; } = group;

    public int Priority { get; } = priority;

    public IAudioVoice Voice { get; } = voice;

    public bool StopWhenFaded { get; private set; }

    public bool IsFading => fadeElapsed < fadeSeconds;

    private float Fade => fadeSeconds <= 0f ? fadeTo : fadeFrom + ((fadeTo - fadeFrom) * Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f));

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
