using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.Audio;
using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Tests.Audio;

/// <summary>
/// The device is opened even when it is the null device a build machine has: its mixing thread spins a core,
/// so it is opened once for these tests and closed after them.
/// </summary>
public sealed class AudioDeviceFixture : IDisposable
{
    internal RaylibAudioBackend Backend { get; } = new(NullLogger.Instance, openNullDevice: true);

    public void Dispose() => Backend.Dispose();
}

public class RaylibAudioBackendTests(AudioDeviceFixture device) : IClassFixture<AudioDeviceFixture>
{
    private RaylibAudioBackend Backend => device.Backend;

    private static string Asset(string path) => Path.Combine(AppContext.BaseDirectory, "Assets", "Game", path);

    [Fact]
    public void Effects_end_by_themselves_and_loops_play_until_stopped()
    {
        var backend = Backend;

        var tap = backend.Play(Asset("Sounds/ButtonTap.wav"), new AudioPlayRequest(Loop: false, Volume: 0.5f, SpatialBlend: 0), out var tapError);
        var theme = backend.Play(Asset("Musics/Theme.wav"), new AudioPlayRequest(Loop: true, Volume: 0.3f, SpatialBlend: 0), out var themeError);
        Assert.Null(tapError);
        Assert.Null(themeError);
        Assert.Equal(0.3f, theme!.Volume);

        // The tap lasts a fifth of a second (a null device may play it faster); the silent stand-in ends one-shots on the next update.
        var until = DateTime.UtcNow.AddSeconds(3);
        while (tap!.IsPlaying && DateTime.UtcNow < until)
        {
            backend.Update();
            Thread.Sleep(20);
        }

        Assert.False(tap.IsPlaying);
        Assert.True(theme.IsPlaying);
        theme.Stop();
        backend.Update();
        Assert.False(theme.IsPlaying);
    }

    [Fact]
    public void A_file_that_is_not_sound_is_refused_with_a_reason()
    {
        var backend = Backend;
        if (backend.IsSilent)
        {
            return;
        }

        var voice = backend.Play(Asset("Textures/Ui/Panel.png"), new AudioPlayRequest(false, 1, 0), out var error);

        Assert.Null(voice);
        Assert.Contains("Panel.png", error, StringComparison.Ordinal);
    }
}
