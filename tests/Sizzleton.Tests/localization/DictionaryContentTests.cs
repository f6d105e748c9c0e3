/*
 * Checks the shipped dictionary XML, first as plain XML and then through LocalizationManager.
 * Strings loads one language's file into a key-to-value map and Parameters takes the brace names
 * out of a value; the tests compare those results between languages, with English as the
 * reference. The localization service is then held to the same count and title that the direct XML
 * reading gives. DictionaryPath is internal because other test classes load the same files through
 * it.
 */
using System.Xml.Linq;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;

namespace Sizzleton.Tests.Localization;

public sealed class DictionaryContentTests
{
    /// <summary>
    /// English must stay first: the translation test skips index 0 and compares the remaining
    /// languages with it.
    /// </summary>
    private static readonly string[] Languages = ["English", "ChineseSimplified", "ChineseTraditional"];

    public static TheoryData<string> LanguageNames => new(Languages);

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Each_file_holds_one_dictionary_of_its_own_language_with_unique_non_empty_strings(string language)
    {
        var dictionaries = XDocument.Load(DictionaryPath(language)).Root!;

        Assert.Equal("Dictionaries", dictionaries.Name.LocalName);
        var dictionary = Assert.Single(dictionaries.Elements("Dictionary"));
        Assert.Equal(language, (string?)dictionary.Attribute("Language"));
        // ToDictionary in Strings throws on a repeated key, so a duplicate ends the test here.
        var strings = Strings(language);
        Assert.All(strings, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
        Assert.Equal(strings.Count, strings.Select(pair => pair.Key).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_term_is_translated_into_every_language_with_the_same_parameters()
    {
        var english = Strings("English");

        foreach (var language in Languages.Skip(1))
        {
            var other = Strings(language);
            // Sorting makes file order irrelevant, while a missing or an extra key still fails. It
            // also guarantees that other[key] exists in the loop below.
            Assert.Equal(english.Keys.Order(StringComparer.Ordinal), other.Keys.Order(StringComparer.Ordinal));
            foreach (var (key, value) in english)
            {
                // Sets ignore order and repeats, so a translation may move "{Int}" within the
                // sentence but may not drop or rename it.
                Assert.True(
                    Parameters(value).SetEquals(Parameters(other[key])),
                    $"{language} '{key}' has other parameters than English");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void The_localization_service_reads_every_string_of_each_dictionary(string language)
    {
        var localization = new LocalizationManager(language, NullLogger<LocalizationManager>.Instance);

        Assert.True(localization.ParseDictionary(File.ReadAllText(DictionaryPath(language)), language));
        Assert.Equal(Strings(language).Count, localization.RawStringCount);
        Assert.Equal(Strings(language)["Game_Title"], localization.GetRawString("Game_Title"));
    }

    [Fact]
    public void The_chinese_scripts_are_not_copies_of_each_other()
    {
        var simplified = Strings("ChineseSimplified");
        var traditional = Strings("ChineseTraditional");

        Assert.NotEqual(simplified["Splash_Loading"], traditional["Splash_Loading"]);
        Assert.NotEqual(simplified["Splash_LoadFailed"], traditional["Splash_LoadFailed"]);
    }

    internal static string DictionaryPath(string language) =>
        Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "Localization", "Dictionaries", language + ".xml");

    private static Dictionary<string, string> Strings(string language) =>
        XDocument.Load(DictionaryPath(language)).Root!
            .Elements("Dictionary")
            .Elements("String")
            .ToDictionary(e => (string)e.Attribute("Key")!, e => (string)e.Attribute("Value")!, StringComparer.Ordinal);

    /// <summary>
    /// "{Int} customers" gives the set { "Int" }; braces around nothing, or around text with a
    /// space, do not count as a parameter.
    /// </summary>
    private static HashSet<string> Parameters(string value) =>
        System.Text.RegularExpressions.Regex.Matches(value, @"\{(\w+)\}").Select(m => m.Groups[1].Value).ToHashSet();
}
