namespace Sizzleton.Host.Audio;

/// <summary>
/// The sound device of a run without one: it plays nothing but remembers the last sounds it was asked for, so tests
/// can check them. A sound that does not loop ends on the next update. A voice that has ended and fallen out of the
/// history is used again for a later sound, so a long run makes no new voices.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest sounds <see cref="Played"/> keeps; a run of hours must not keep them all.</summary>
    public const int PlayedHistory = 512;

    private readonly List<Voice> voices = [];

    // Only what may still be sounding is looked at each update, so a long run does not slow with every sound it played.
    private readonly List<Voice> sounding = [];
    private readonly Stack<Voice> spare = new();

    /// <summary>The latest sounds asked for (up to <see cref="PlayedHistory"/>), in order.</summary>
    public IReadOnlyList<Voice> Played => voices.Count <= PlayedHistory ? voices : voices[^PlayedHistory..];

    public IEnumerable<Voice> Playing => sounding.Where(v => v.IsPlaying);

    public IAudioVoice? Play(string filePath, AudioPlayRequest request, out string? error)
    {
        error = null;
        var voice = spare.TryPop(out var ended) ? ended : new Voice();
        voice.Start(filePath, request);
        voices.Add(voice);
        sounding.Add(voice);

        // Dropped in batches, so each play costs the same on average however long the run.
        if (voices.Count >= 2 * PlayedHistory)
        {
            var dropped = voices.Count - PlayedHistory;
            for (var i = 0; i < dropped; i++)
            {
                // A loop still sounding is held by whoever plays it; only what has ended is free to take.
                if (!voices[i].IsPlaying)
                {
                    spare.Push(voices[i]);
                }
            }

            voices.RemoveRange(0, dropped);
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

    public sealed class Voice : IAudioVoice
    {
        public string FilePath { get; private set; } = string.Empty;

        public AudioPlayRequest Request { get; private set; }

        public float Volume { get; set; }

        public bool IsPlaying { get; private set; }

        public bool IsPaused { get; private set; }

        internal void Start(string filePath, AudioPlayRequest request)
        {
            FilePath = filePath;
            Request = request;
            Volume = request.Volume;
            IsPlaying = true;
            IsPaused = false;
        }

        public void Pause() => IsPaused = true;

        public void Resume() => IsPaused = false;

        public void Stop() => IsPlaying = false;
    }
}
