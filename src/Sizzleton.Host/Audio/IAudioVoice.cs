namespace Sizzleton.Host.Audio;

/// <summary>One sound playing on the device.</summary>
public interface IAudioVoice
{
    /// <summary>Final volume, 0..1, with group, mute and fades already applied.</summary>
    float Volume { get; set; }

    /// <summary>False once a sound that does not loop has ended, or after <see cref="Stop"/>.</summary>
    bool IsPlaying { get; }

    void Pause();

    void Resume();

    void Stop();
}
