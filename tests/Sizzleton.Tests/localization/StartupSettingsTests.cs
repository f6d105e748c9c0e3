/*
 * Starts the whole game with given stored settings and checks what startup makes of them. Each
 * test hands StartedGame a JSON settings text, or nothing for a fresh install, runs until
 * ProcedureSplash, and then reads the language, sound groups, quality level, splash labels and log
 * messages. By the time the splash state is reached the settings must already have been applied.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Tests.Flow;

namespace Sizzleton.Tests.Localization;

public sealed class StartupSettingsTests
{
    [Theory]
    [InlineData("English", "Sizzleton", "Loading…")]
    [InlineData("ChineseSimplified", "滋滋堡", "正在加载…")]
    [InlineData("ChineseTraditional", "滋滋堡", "載入中…")]
    public void The_stored_language_is_applied_by_name_and_every_splash_text_is_translated(
        string language, string title, string loading)
    {
        // With two dollar signs, {{language}} is filled in while the single braces stay as JSON
        // braces.
        using var game = new StartedGame($$"""{ "Setting.Language": "{{language}}" }""");
        game.RunUntilState<ProcedureSplash>();

        Assert.Equal(language, GameEntry.Localization.Language);
        Assert.Equal(title, game.SplashLabel("TitleBanner/Title").Text);
        Assert.Equal(loading, game.SplashLabel("Status/Loading").Text);
        var labels = new List<Host.Rendering.Label>();
        // Inactive children are included so that splash texts not yet shown are checked too.
        GameEntry.Scene.GetSceneRoot(StartedGame.SplashScene)!.GetComponentsInChildren(labels, includeInactive: true);
        // A label whose text equals its term is showing the raw key. Labels without a term hold no
        // translated text and are skipped.
        Assert.All(labels.Where(label => label.Term is not null), label => Assert.NotEqual(label.Term, label.Text));
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), m => m.StartsWith("Term ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_install_starts_in_english_with_quiet_music_full_sound_and_nothing_muted_and_keeps_that()
    {
        // No settings text is passed, so the values below are the game's own defaults.
        using var game = new StartedGame();
        game.RunUntilState<ProcedureSplash>();

        Assert.Equal("English", GameEntry.Localization.Language);
        Assert.Equal(0.3f, GameEntry.Sound.GetSoundGroup("Music")!.Volume);
        Assert.Equal(1f, GameEntry.Sound.GetSoundGroup("Sound")!.Volume);
        Assert.Equal(1f, GameEntry.Sound.GetSoundGroup("UISound")!.Volume);
        Assert.False(GameEntry.Sound.GetSoundGroup("Music")!.Mute);
        Assert.False(GameEntry.Sound.GetSoundGroup("Sound")!.Mute);
        Assert.Equal(2, GameEntry.QualityLevel);
        // The default must also be written to the settings file, not just applied in memory, so
        // that the next start finds it.
        Assert.Contains("\"Setting.MusicVolume\": 0.3", File.ReadAllText(GameEntry.Setting.FilePath));
        Assert.Contains("Init quality settings complete.", game.Messages(LogLevel.Information));
        Assert.Contains("Init sound settings complete.", game.Messages(LogLevel.Information));
    }

    [Fact]
    public void Stored_mutes_and_volumes_are_applied_to_their_groups()
    {
        // Sound mute is left out of the stored settings, so the test also shows that muting the
        // music leaves the "Sound" group audible.
        using var game = new StartedGame("""{ "Setting.MusicMuted": true, "Setting.SoundVolume": 0.5, "Setting.QualityLevel": 0 }""");
        game.RunUntilState<ProcedureSplash>();

        Assert.True(GameEntry.Sound.GetSoundGroup("Music")!.Mute);
        Assert.False(GameEntry.Sound.GetSoundGroup("Sound")!.Mute);
        Assert.Equal(0.5f, GameEntry.Sound.GetSoundGroup("Sound")!.Volume);
        Assert.Equal(0, GameEntry.QualityLevel);
    }

    [Fact]
    public void A_stored_language_the_game_does_not_speak_falls_back_to_english_with_a_warning()
    {
        using var game = new StartedGame("""{ "Setting.Language": "Klingon" }""");
        game.RunUntilState<ProcedureSplash>();

        Assert.Equal("English", GameEntry.Localization.Language);
        Assert.Equal("Sizzleton", game.SplashLabel("TitleBanner/Title").Text);
        // The fallback must not be silent: the warning names both the rejected language and the
        // one used instead.
        Assert.Contains("Stored language 'Klingon' is not one of the game's languages; 'English' is used.", game.Messages(LogLevel.Warning));
    }
}
