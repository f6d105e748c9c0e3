/*
 * Checks DurationText.Words against the real dictionaries. The constructor loads all game
 * languages into one LocalizationManager and installs it in the test services; the test then picks
 * a language and formats. Words takes no language argument, so SetLanguage must come first.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;

namespace Sizzleton.Tests.Localization;

public sealed class DurationTextTests : IDisposable
{
    private readonly TestServices services = new();

    public DurationTextTests()
    {
        var localization = new LocalizationManager("English", NullLogger<LocalizationManager>.Instance);
        foreach (var language in GameLanguages.All)
        {
            localization.AddLanguage(language.Name, language.Code);
            // A dictionary that fails to parse stops the test here, before it could show up as a
            // wrong duration text.
            Assert.True(localization.ParseDictionary(File.ReadAllText(DictionaryContentTests.DictionaryPath(language.Name)), language.Name));
        }

        services.Services.Localization = localization;
    }

    public void Dispose() => services.Dispose();

    /// <summary>The two largest units that are not zero, in the words of each language; nothing below zero.</summary>
    [Theory]
    [InlineData(1800, "English", "30 min")]
    [InlineData(3600, "English", "1 h")]
    [InlineData(5400, "English", "1 h 30 min")]
    [InlineData(3661, "English", "1 h 1 min")]
    [InlineData(90061, "English", "25 h 1 min")]
    [InlineData(95, "English", "1 min 35 s")]
    [InlineData(45, "English", "45 s")]
    [InlineData(0, "English", "0 s")]
    [InlineData(-30, "English", "0 s")]
    [InlineData(1800, "ChineseSimplified", "30分钟")]
    [InlineData(5400, "ChineseSimplified", "1小时30分钟")]
    [InlineData(95, "ChineseSimplified", "1分35秒")]
    [InlineData(1800, "ChineseTraditional", "30分鐘")]
    [InlineData(7200, "ChineseTraditional", "2小時")]
    public void A_duration_reads_in_its_largest_units(int seconds, string language, string expected)
    {
        GameEntry.Localization.SetLanguage(language);

        // Hours are the largest unit: 90061 s is 25 h, 1 min and 1 s, so it reads "25 h 1 min"
        // with the third unit dropped and no days. Negative input reads as zero.
        Assert.Equal(expected, DurationText.Words(seconds));
    }
}
