using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Audio;

/// <summary>A sound on a machine without a sound device: a one-shot ends at the next update, a loop when stopped.</summary>
internal sealed class SilentVoice(AudioPlayRequest request) : IAudioVoice
{
    private bool paused;

    public float Volume { get; set; } = request.Volume;

    public bool IsPlaying { get; private set; } = true;

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => IsPlaying = false;

    /// <summary>Advances one update; false once the voice is over.</summary>
    public bool Tick()
    {
        if (!request.Loop && !paused)
        {
            IsPlaying = false;
        }

        return IsPlaying;
    }
}
