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
        var voice = new SilentVoice(new AudioPlayRequest(loop, 0.5f, 0));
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
