namespace Sizzleton.Host.Audio;

/// <summary>The sound device: the desktop plays through it, headless runs use <see cref="NullAudioBackend"/>.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a sound file; null with the reason when it cannot be played.</summary>
    IAudioVoice? Play(string filePath, AudioPlayRequest request, out string? error);

    /// <summary>Once per frame: keeps streams fed and finished voices reported.</summary>
    void Update();
}
