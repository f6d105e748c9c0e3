using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Desktop.Audio;
using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Tests.Audio;

public class RaylibAudioBackendTests
{
    // One device for the whole test process: opening and closing it again and again is not what the game does.
    private static readonly RaylibAudioBackend Backend = new(NullLogger.Instance);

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
