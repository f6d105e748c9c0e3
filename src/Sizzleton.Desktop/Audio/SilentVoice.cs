using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Audio;

/// <summary>
/// A sound on a machine without a sound device: a one-shot ends at the next update, a loop when stopped. One that has
/// ended is started again for a later sound rather than a new one made for every play.
/// </summary>
internal sealed class SilentVoice : IAudioVoice
{
    private AudioPlayRequest request;
    private bool paused;

    public float Volume { get; set; }

    public bool IsPlaying { get; private set; }

    public void Start(AudioPlayRequest playRequest)
    {
        request = playRequest;
        Volume = playRequest.Volume;
        IsPlaying = true;
        paused = false;
    }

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
