/*
 * Checks how LocalizationManager reads dictionary XML: which strings it takes, where it stops and
 * what it logs. The constructor makes a manager whose current language is English and a log kept
 * in memory. Each test parses a text, looks at the returned bool, then reads back the strings or
 * the warnings. A failed parse returns false and logs instead of throwing.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Logging;

namespace Sizzleton.Host.Tests.Localization;

public class DictionaryParsingTests
{
    private readonly MemoryLog log = new();
    private readonly LocalizationManager localization;

    public DictionaryParsingTests()
    {
        localization = new LocalizationManager("English", log.CreateLogger<LocalizationManager>());
    }

    /// <summary>
    /// Adds the declaration and the root element the parser insists on, so a test writes just the
    /// dictionaries inside.
    /// </summary>
    private static string Dictionaries(string body) => $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Dictionaries>\n{body}\n</Dictionaries>";

    [Fact]
    public void Only_the_current_languages_strings_are_added_and_other_elements_are_skipped()
    {
        var text = Dictionaries("""
            <Dictionary Language="ChineseSimplified">
              <String Key="Game_Title" Value="汉堡" />
              <String Key="Game_Title" Value="duplicate in another language does not matter" />
            </Dictionary>
            <Dictionary Language="English">
              <Comment>ignored</Comment>
              <String Key="Game_Title" Value="Sizzleton" />
              <String Key="Tips_NotEnoughCoins" Value="Not enough coins for {Int} levels" />
            </Dictionary>
            <Notes />
            """);

        Assert.True(localization.ParseDictionary(text));

        // The other language holds a duplicate key, but its block is passed over while English is
        // read, so the count is 2 and nothing is logged.
        Assert.Equal(2, localization.RawStringCount);
        Assert.Equal("Sizzleton", localization.GetRawString("Game_Title"));
        Assert.Empty(log.Entries);

        // Read for its own language, the same text fails at that language's duplicate, keeping what came before.
        Assert.False(localization.ParseDictionary(text, "ChineseSimplified"));
        // Lookups use the current language, so it must be switched before the string kept from the
        // failed parse can be seen.
        localization.SetLanguage("ChineseSimplified");
        Assert.Equal("汉堡", localization.GetRawString("Game_Title"));
    }

    [Theory]
    [InlineData("""<String Key="A" Value="1" /><String Key="A" Value="2" />""", "A")]
    [InlineData("""<String Key="" Value="1" />""", "")]
    public void A_duplicate_or_empty_key_of_the_current_language_stops_with_failure(string strings, string key)
    {
        // The bad entry stands between two good ones, which shows that a failure neither undoes
        // earlier strings nor goes on to later ones.
        var text = Dictionaries($"""<Dictionary Language="English"><String Key="First" Value="kept" />{strings}<String Key="Later" Value="x" /></Dictionary>""");

        Assert.False(localization.ParseDictionary(text));

        Assert.Equal([$"Can not add raw string with key '{key}' which may be invalid or duplicate."], log.Messages(LogLevel.Warning));
        Assert.Equal("kept", localization.GetRawString("First"));
        Assert.False(localization.HasRawString("Later"));
    }

    /// <summary>
    /// The cases are a text cut short, a text that is not XML, a wrong root, a missing attribute
    /// and a DTD. The missing attribute is reported with its line, 3, counted over the line breaks
    /// in the text.
    /// </summary>
    [Theory]
    [InlineData("<Dictionaries><Dictionary Language=\"English\">", "Unexpected end of file")]
    [InlineData("not xml at all", "Data at the root level is invalid")]
    [InlineData("<Strings />", "The root element is 'Strings', not 'Dictionaries'.")]
    [InlineData("<Dictionaries>\n<Dictionary Language=\"English\">\n<String Value=\"no key\" />\n</Dictionary></Dictionaries>", "The String element on line 3 has no 'Key' attribute.")]
    [InlineData("<!DOCTYPE Dictionaries [<!ENTITY a \"aaaa\">]><Dictionaries />", "DTD")]
    public void Malformed_xml_fails_with_the_text_and_the_error_in_the_message(string text, string error)
    {
        Assert.False(localization.ParseDictionary(text));

        // Single also demands that one failure logs one warning and not several.
        var message = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.StartsWith($"Can not parse dictionary '{text}' with exception '", message, StringComparison.Ordinal);
        Assert.Contains(error, message, StringComparison.Ordinal);
        // The quoted text is cut off first because it can hold line breaks itself; the break must
        // come from the exception part, which therefore has to be more than a one-line message.
        Assert.Contains("\n", message[$"Can not parse dictionary '{text}'".Length..], StringComparison.Ordinal);
        Assert.EndsWith("'.", message, StringComparison.Ordinal);
    }
}
