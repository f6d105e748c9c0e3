/*
 * Drives one sound on the Raylib device through a single set of controls, whether it is a loaded
 * sound or a music stream. Exactly one of the two handles is set at creation, and the device calls
 * branch on which one it is. The paused and stopped flags are kept here and, together with the
 * device's own answer, decide whether the voice counts as playing. A stream also needs Feed while
 * it plays, and Release comes last because it unloads the handle.
 */
using Raylib_cs;
using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Audio;

/// <summary>One playing sound: a copy of a decoded effect, or a stream read from its file.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly Sound? effect;
    private readonly Music? stream;
    private float volume;
    private bool paused;
    private bool stopped;

    /// <summary>
    /// Private, so a voice comes from one of the two factories with one handle set and the other
    /// null. IsPlaying relies on that when it unwraps the stream without a check.
    /// </summary>
    private RaylibVoice(Sound? effect, Music? stream)
    {
        this.effect = effect;
        this.stream = stream;
    }

    public static RaylibVoice ForEffect(Sound sound) => new(sound, null);

    public static RaylibVoice ForStream(Music music) => new(null, music);

    public float Volume
    {
        get => volume;
        set
        {
            // Out-of-range values are pulled to the nearest end, so 1.4 is stored and sent as 1.
            volume = Math.Clamp(value, 0f, 1f);
            if (effect is { } sound)
            {
                Raylib.SetSoundVolume(sound, volume);
            }
            else if (stream is { } music)
            {
                Raylib.SetMusicVolume(music, volume);
            }
        }
    }

    /// <summary>A paused voice still counts as playing: it holds its place until resumed or stopped.</summary>
    public bool IsPlaying => !stopped && (paused || (effect is { } sound ? Raylib.IsSoundPlaying(sound) : Raylib.IsMusicStreamPlaying(stream!.Value)));

    public void Start()
    {
        if (effect is { } sound)
        {
            Raylib.PlaySound(sound);
        }
        else if (stream is { } music)
        {
            Raylib.PlayMusicStream(music);
        }
    }

    /// <summary>Streams need their buffers refilled every frame.</summary>
    public void Feed()
    {
        if (stream is { } music && !paused && !stopped)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Pause()
    {
        paused = true;
        if (effect is { } sound)
        {
            Raylib.PauseSound(sound);
        }
        else if (stream is { } music)
        {
            Raylib.PauseMusicStream(music);
        }
    }

    public void Resume()
    {
        paused = false;
        if (effect is { } sound)
        {
            Raylib.ResumeSound(sound);
        }
        else if (stream is { } music)
        {
            Raylib.ResumeMusicStream(music);
        }
    }

    public void Stop()
    {
        // Nothing clears this flag, so IsPlaying stays false from here on.
        stopped = true;
        if (effect is { } sound)
        {
            Raylib.StopSound(sound);
        }
        else if (stream is { } music)
        {
            Raylib.StopMusicStream(music);
        }
    }

    /// <summary>Frees the device's copy once the voice is over.</summary>
    public void Release()
    {
        if (effect is { } sound)
        {
            Raylib.UnloadSound(sound);
        }
        else if (stream is { } music)
        {
            Raylib.UnloadMusicStream(music);
        }
    }
}
