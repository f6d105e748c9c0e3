using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Audio;

/// <summary>
/// Plays through the machine's sound device. One-shot effects are decoded once per file and each play gets
/// its own copy (the same effect can overlap itself); looping sounds and music stream from the file. With
/// no device the game runs silent: voices that play nothing, one-shots ending on the next update. A null device
/// (one that discards the sound, as on a build machine) counts as none unless asked for: the engine's mixing
/// thread would spin a core on it for the whole run.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Wave> decoded = new(StringComparer.Ordinal);
    private readonly List<RaylibVoice> voices = [];
    private readonly List<SilentVoice>? silent;
    private readonly Stack<SilentVoice> spareSilent = new();
    private bool hushed;

    public RaylibAudioBackend(ILogger logger, bool openNullDevice = false)
    {
        if (!openNullDevice && AlsaDefaultDevice.IsNull())
        {
            logger.LogInformation("The default sound device discards all sound; the game runs silent.");
            silent = [];
            return;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            logger.LogWarning("No sound device could be opened; the game runs silent.");
            silent = [];
        }
    }

    public bool IsSilent => silent != null;

    /// <summary>Quiets the device without stopping anything, as while the window is minimised.</summary>
    public bool Hushed
    {
        get => hushed;
        set
        {
            hushed = value;
            if (silent == null)
            {
                Raylib.SetMasterVolume(value ? 0f : 1f);
            }
        }
    }

    public IAudioVoice? Play(string filePath, AudioPlayRequest request, out string? error)
    {
        if (silent != null)
        {
            error = null;
            var quiet = spareSilent.TryPop(out var ended) ? ended : new SilentVoice();
            quiet.Start(request);
            silent.Add(quiet);
            return quiet;
        }

        var voice = request.Loop ? Stream(filePath, out error) : Effect(filePath, out error);
        if (voice == null)
        {
            return null;
        }

        voice.Volume = request.Volume;
        voice.Start();
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (silent != null)
        {
            for (var i = silent.Count - 1; i >= 0; i--)
            {
                if (!silent[i].Tick())
                {
                    spareSilent.Push(silent[i]);
                    silent.RemoveAt(i);
                }
            }

            return;
        }

        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Feed();
            if (!voice.IsPlaying)
            {
                voice.Release();
                voices.RemoveAt(i);
            }
        }
    }

    private RaylibVoice? Effect(string filePath, out string? error)
    {
        if (!decoded.TryGetValue(filePath, out var wave))
        {
            wave = Raylib.LoadWave(filePath);
            if (!Raylib.IsWaveValid(wave))
            {
                error = $"'{filePath}' is not a sound file the device can decode";
                return null;
            }

            decoded[filePath] = wave;
        }

        error = null;
        return RaylibVoice.ForEffect(Raylib.LoadSoundFromWave(wave));
    }

    private static RaylibVoice? Stream(string filePath, out string? error)
    {
        var music = Raylib.LoadMusicStream(filePath);
        if (!Raylib.IsMusicValid(music))
        {
            error = $"'{filePath}' is not a sound file the device can stream";
            return null;
        }

        error = null;
        music.Looping = true;
        return RaylibVoice.ForStream(music);
    }

    public void Dispose()
    {
        foreach (var voice in voices)
        {
            voice.Stop();
            voice.Release();
        }

        voices.Clear();
        foreach (var wave in decoded.Values)
        {
            Raylib.UnloadWave(wave);
        }

        decoded.Clear();
        if (silent == null)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
