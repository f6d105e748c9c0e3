/*
 * Checks SoundManager against a silent device whose recorded voices show the volume and playing
 * state that reach the audio side. The constructor registers the manager's Update with a stepped
 * frame loop, so fades and natural endings advance only when Frame is called. Starting, muting and
 * stopping without a fade take effect without a frame. The group settings made in the constructor
 * are shared by all tests, and the expected volumes and refusals follow from them.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Audio;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Tests.Resources;
using Sizzleton.Host.Tests.Runtime;

namespace Sizzleton.Host.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private const string Music = "Assets/Game/Musics/Music_1.mp3";
    private const string Tap = "Assets/Game/Sounds/ButtonTap.mp3";
    private const string Coin = "Assets/Game/Sounds/Coin.mp3";

    private readonly ContentFixture content = new();
    private readonly NullAudioBackend device = new();
    private readonly SoundManager sounds;
    private readonly SteppedLoop frames = new();

    public SoundManagerTests()
    {
        sounds = new SoundManager(device, new ContentRoot(content.Root), content.Log.CreateLogger<SoundManager>());
        frames.Loop.Add(FramePhase.Logic, sounds.Update);
        foreach (var asset in new[] { Music, Tap, Coin })
        {
            // The assets must exist before a play, because a missing file is refused with a
            // warning.
            content.Write(asset, "ID3");
        }

        // The number is how many sounds the group can play at one time. Music has a volume of 0.3,
        // which multiplies the volume of each sound in it.
        sounds.AddSoundGroup("Music", 1, volume: 0.3f);
        sounds.AddSoundGroup("Sound", 2);
        sounds.AddSoundGroup("UISound", 1, avoidBeingReplacedBySamePriority: true);
    }

    public void Dispose() => content.Dispose();

    private void Frame(double seconds = 0.1) => frames.Step(seconds);

    /// <summary>
    /// The voice played most recently on the device, whichever group it belongs to. It needs at
    /// least one sound to have been played.
    /// </summary>
    private NullAudioBackend.Voice Last => device.Played[^1];

    [Fact]
    public void Music_fades_in_at_its_groups_volume_in_real_time_even_while_the_game_is_paused()
    {
        // Game time stands still from here on, so a fade that moves must be counting real time.
        frames.Loop.Time.Pause();
        var id = sounds.PlaySound(Music, "Music", 64, new PlaySoundParams { Loop = true, FadeInSeconds = 1f });

        Assert.NotNull(id);
        Assert.Equal(0f, Last.Volume);
        Assert.True(Last.Request.Loop);
        Frame(0.25);
        Frame(0.25);
        // After 0.5 s of a 1 s fade the volume is half of the group's 0.3.
        Assert.Equal(0.15f, Last.Volume, 4);
        Frame(0.25);
        Frame(0.25);
        Frame(0.25);
        // 1.25 s have passed, more than the fade lasts, and the volume stays at the group's level
        // rather than rising above it.
        Assert.Equal(0.3f, Last.Volume, 4);
        Assert.True(sounds.IsPlaying(id.Value));
    }

    [Fact]
    public void Mute_and_volume_of_a_group_reach_its_playing_sounds_at_once()
    {
        sounds.PlaySound(Music, "Music", 64, new PlaySoundParams { Loop = true, VolumeInSoundGroup = 0.5f });
        var group = sounds.GetSoundGroup("Music")!;

        // 0.3 for the group times 0.5 for the sound gives 0.15. No frame is stepped in this test,
        // so each change to the group has to reach the voice straight away.
        Assert.Equal(0.15f, Last.Volume, 4);
        group.Mute = true;
        Assert.Equal(0f, Last.Volume);
        group.Mute = false;
        group.Volume = 1f;
        Assert.Equal(0.5f, Last.Volume, 4);
    }

    [Fact]
    public void A_full_group_gives_its_weakest_voice_to_a_sound_that_outranks_it()
    {
        var low = sounds.PlaySound(Tap, "Sound", 1, new PlaySoundParams { Loop = true })!.Value;
        var mid = sounds.PlaySound(Tap, "Sound", 5, new PlaySoundParams { Loop = true })!.Value;

        // The group's two voices are taken by priorities 1 and 5. Priority 0 is below the weakest
        // and gets null, while priority 1 equals it and takes its voice. A larger number ranks
        // higher.
        var refused = sounds.PlaySound(Coin, "Sound", 0);
        var replacing = sounds.PlaySound(Coin, "Sound", 1, new PlaySoundParams { Loop = true });

        Assert.Null(refused);
        Assert.NotNull(replacing);
        Assert.False(sounds.IsPlaying(low));
        Assert.True(sounds.IsPlaying(mid));
        Assert.False(device.Played[0].IsPlaying);

        var first = sounds.PlaySound(Tap, "UISound", 3, new PlaySoundParams { Loop = true });
        // This group avoids replacement at the same priority, so an equal 3 is refused where the
        // "Sound" group would give way.
        Assert.Null(sounds.PlaySound(Coin, "UISound", 3));
        Assert.True(sounds.IsPlaying(first!.Value));
        Assert.Contains("Play sound 'Assets/Game/Sounds/Coin.mp3' failure: every voice of group 'UISound' plays a sound of higher priority.", content.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Assets/Game/Sounds/Nope.mp3", "Sound", "asset 'Assets/Game/Sounds/Nope.mp3' was not found")]
    [InlineData("../outside.mp3", "Sound", "leads outside the content root")]
    [InlineData(Tap, "Voices", "sound group 'Voices' does not exist")]
    public void A_sound_that_cannot_play_is_logged_with_its_asset_and_plays_nothing(string asset, string group, string reason)
    {
        Assert.Null(sounds.PlaySound(asset, group));

        // The refusal comes before the device is asked to play, and it is logged once rather than
        // thrown.
        Assert.Empty(device.Played);
        var warning = Assert.Single(content.Log.Messages(LogLevel.Warning));
        Assert.StartsWith($"Play sound '{asset}' failure: ", warning, StringComparison.Ordinal);
        Assert.Contains(reason, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Sounds_stop_at_once_after_a_fade_or_when_they_end()
    {
        var music = sounds.PlaySound(Music, "Music", 64, new PlaySoundParams { Loop = true })!.Value;
        var loop1 = sounds.PlaySound(Tap, "Sound", 0, new PlaySoundParams { Loop = true })!.Value;
        var once = sounds.PlaySound(Coin, "Sound", 0)!.Value;

        Assert.True(sounds.StopSound(music, fadeOutSeconds: 0.2f));
        // Halfway through the fade out the music still counts as playing, while the sound without
        // a loop has already ended by itself. The second frame finishes the fade.
        Frame(0.1);
        Assert.True(sounds.IsPlaying(music));
        Assert.False(sounds.IsPlaying(once));
        Frame(0.1);
        Assert.False(sounds.IsPlaying(music));

        sounds.StopAllSounds();
        Assert.False(sounds.IsPlaying(loop1));
        Assert.Equal(0, sounds.PlayingCount);
        Assert.All(device.Played, v => Assert.False(v.IsPlaying));
        // A sound that has already ended cannot be stopped again, and the call reports false.
        Assert.False(sounds.StopSound(music));
    }

    [Fact]
    public void A_sound_played_after_one_ended_keeps_nothing_of_it()
    {
        var faded = sounds.PlaySound(Music, "Music", 64, new PlaySoundParams { Loop = true, FadeInSeconds = 1f })!.Value;
        // The fade out begins while the fade in is still under way, so the old sound ends with
        // both having been set.
        sounds.StopSound(faded, fadeOutSeconds: 0.1f);
        Frame(0.1);
        Assert.False(sounds.IsPlaying(faded));

        // The group has room for one sound, so this one takes the place of the old one.
        var next = sounds.PlaySound(Music, "Music", 64, new PlaySoundParams { Loop = true })!.Value;

        // No fade in and no fade out: the group's volume at once, and it plays on after the old one's fade would end.
        Assert.NotEqual(faded, next);
        Assert.Equal(0.3f, Last.Volume, 4);
        Frame(0.5);
        Assert.True(sounds.IsPlaying(next));
        Assert.Equal(0.3f, Last.Volume, 4);
        // The old id must no longer reach anything, or a caller holding it would silence the newer
        // sound.
        Assert.False(sounds.StopSound(faded));
        Assert.True(sounds.IsPlaying(next));
    }
}
