namespace Sizzleton.Host.Audio;

/// <summary>
/// The sound device of a run without one: it plays nothing but remembers the last sounds it was asked for, so tests
/// can check them. A sound that does not loop ends on the next update.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest sounds <see cref="Played"/> keeps; a run of hours must not keep them all.</summary>
    public const int PlayedHistory = 512;

    private readonly List<Voice> voices = [];

    // Only what may still be sounding is looked at each update, so a long run does not slow with every sound it played.
    private readonly List<Voice> sounding = [];

    /// <summary>The latest sounds asked for (up to <see cref="PlayedHistory"/>), in order.</summary>
    public IReadOnlyList<Voice> Played => voices.Count <= PlayedHistory ? voices : voices[^PlayedHistory..];

    public IEnumerable<Voice> Playing => sounding.Where(v => v.IsPlaying);

    public IAudioVoice? Play(string filePath, AudioPlayRequest request, out string? error)
    {
        error = null;
        var voice = new Voice(filePath, request);
        voices.Add(voice);
        sounding.Add(voice);

        // Dropped in batches, so each play costs the same on average however long the run.
        if (voices.Count >= 2 * PlayedHistory)
        {
            voices.RemoveRange(0, voices.Count - PlayedHistory);
        }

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
