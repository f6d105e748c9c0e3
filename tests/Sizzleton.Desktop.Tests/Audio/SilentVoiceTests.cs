using Sizzleton.Desktop.Audio;
using Sizzleton.Host.Audio;

namespace Sizzleton.Desktop.Tests.Audio;

public class SilentVoiceTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Without_a_device_one_shots_end_at_the_next_update_and_loops_play_on(bool loop, bool paused, bool playingAfterUpdate)
    {
        // The voice played an earlier sound of the other kind, paused, so its start must forget all of that.
        var voice = new SilentVoice();
        voice.Start(new AudioPlayRequest(!loop, 0.9f, 0));
        voice.Pause();
        voice.Stop();
        voice.Start(new AudioPlayRequest(loop, 0.5f, 0));
        Assert.Equal(0.5f, voice.Volume);
        if (paused)
        {
            voice.Pause();
        }

        Assert.True(voice.IsPlaying);
        Assert.Equal(playingAfterUpdate, voice.Tick());
        Assert.Equal(playingAfterUpdate, voice.IsPlaying);

        voice.Stop();
        Assert.False(voice.Tick());
    }
}
