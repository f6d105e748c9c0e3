/*
 * Plays far more sounds on the silent device than its history holds, to check that its memory
 * stays bounded without losing a voice that still sounds.
 */
using Sizzleton.Host.Audio;

namespace Sizzleton.Host.Tests.Audio;

public class NullAudioBackendTests
{
    [Fact]
    public void A_hours_long_run_keeps_only_the_latest_sounds_and_the_ones_still_sounding()
    {
        var device = new NullAudioBackend();
        var music = device.Play("theme.wav", new AudioPlayRequest(Loop: true, Volume: 1f, SpatialBlend: 0f), out _);
        var plays = (3 * NullAudioBackend.PlayedHistory) + 7;
        IAudioVoice? last = null;
        for (var i = 0; i < plays; i++)
        {
            last = device.Play($"tap{i}.wav", new AudioPlayRequest(Loop: false, Volume: 1f, SpatialBlend: 0f), out _);
            // The update ends the one-shot sound just played, while the looping music goes on.
            device.Update();
        }

        Assert.Equal(NullAudioBackend.PlayedHistory, device.Played.Count);
        Assert.Same(last, device.Played[^1]);
        // With a history of H and 3H + 7 plays, the oldest sound kept is number 2H + 7.
        Assert.Equal($"tap{plays - NullAudioBackend.PlayedHistory}.wav", device.Played[0].FilePath);
        Assert.Same(music, Assert.Single(device.Playing));

        // Ended voices are used again for later sounds, but never one still in the history or still sounding.
        Assert.Equal("theme.wav", ((NullAudioBackend.Voice)music!).FilePath);
        Assert.Equal(NullAudioBackend.PlayedHistory, device.Played.Distinct().Count());
        // The music was played first and has left the history, yet Playing still lists it.
        Assert.DoesNotContain(music, device.Played);
    }
}
