namespace Sizzleton.Host.Audio;

/// <summary>
/// The sound device of a run without one: it plays nothing but remembers what it was asked, so tests can check it.
/// A sound that does not loop ends on the next update.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<Voice> voices = [];

    // Only what may still be sounding is looked at each update, so a long run does not slow with every sound it played.
    private readonly List<Voice> sounding = [];

    /// <summary>Every sound asked for, in order.</summary>
    public IReadOnlyList<Voice> Played => voices;

    public IEnumerable<Voice> Playing => voices.Where(v => v.IsPlaying);

    public IAudioVoice? Play(string filePath, AudioPlayRequest request, out string? error)
    {
        error = null;
        var voice = new Voice(filePath, request);
        voices.Add(voice);
        sounding.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var voice in sounding)
        {
            if (!voice.Request.Loop && voice.IsPlaying && !voice.IsPaused)
            {
                voice.Stop();
            }
        }

        sounding.RemoveAll(voice => !voice.IsPlaying);
    }

    public sealed class Voice(string filePath, AudioPlayRequest request) : IAudioVoice
    {
        public string FilePath { get; } = filePath;

        public AudioPlayRequest Request { get; } = request;

        public float Volume { get; set; } = request.Volume;

        public bool IsPlaying { get; private set; } = true;

        public bool IsPaused { get; private set; }

        public void Pause() => IsPaused = true;

        public void Resume() => IsPaused = false;

        public void Stop() => IsPlaying = false;
    }
}
