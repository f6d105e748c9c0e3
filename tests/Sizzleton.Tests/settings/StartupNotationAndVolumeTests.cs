/*
 * Starts a game on settings text holding one bad value, runs it to the splash state, then checks
 * the value in use and the logged warning. The results are read through the static Global and
 * GameEntry, while the game that set them is still alive.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Settings;

public sealed class StartupNotationAndVolumeTests
{
    /// <summary>
    /// The quoted "1" is a text but no known notation, while the bare 1 is refused for its type;
    /// that warning names no replacement, yet the notation still ends as Suffix.
    /// </summary>
    [Theory]
    [InlineData("""{ "Setting.Notation": "Roman" }""", "Setting 'Setting.Notation' holds 'Roman', which is not a notation the game writes amounts in; 'Suffix' is used.")]
    [InlineData("""{ "Setting.Notation": "1" }""", "Setting 'Setting.Notation' holds '1', which is not a notation the game writes amounts in; 'Suffix' is used.")]
    [InlineData("""{ "Setting.Notation": 1 }""", "Setting 'Setting.Notation' holds 1, which is not a text;  is used.")]
    public void A_notation_the_game_does_not_know_falls_back_to_the_suffix_letters_with_a_warning(string settings, string warning)
    {
        using var game = new StartedGame(settings);
        game.RunUntilState<ProcedureSplash>();

        Assert.Equal(AmountNotation.Suffix, Global.AmountNotation);
        Assert.Contains(warning, game.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// 1.7 and -2 move to the nearer end of the range; "loud" has no nearest number, so 0.3 is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("""{ "Setting.MusicVolume": 1.7 }""", 1f, "Setting 'Setting.MusicVolume' holds 1.7, outside 0 to 1; 1 is used.")]
    [InlineData("""{ "Setting.MusicVolume": -2 }""", 0f, "Setting 'Setting.MusicVolume' holds -2, outside 0 to 1; 0 is used.")]
    [InlineData("""{ "Setting.MusicVolume": "loud" }""", 0.3f, "Setting 'Setting.MusicVolume' holds \"loud\", which is not a number; 0.3 is used.")]
    public void A_damaged_or_out_of_range_volume_reads_as_the_nearest_valid_one_with_a_warning(string settings, float volume, string warning)
    {
        using var game = new StartedGame(settings);
        game.RunUntilState<ProcedureSplash>();

        Assert.Equal(volume, GameEntry.Sound.GetSoundGroup("Music")!.Volume);
        Assert.Contains(warning, game.Messages(LogLevel.Warning));
        Assert.False(GameEntry.Sound.GetSoundGroup("Sound")!.Mute);
    }
}
