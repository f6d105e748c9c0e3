/*
 * Property tests that feed generated input to LocalizationManager.ParseDictionary. The first
 * builds a valid document from random values with Dictionary and XmlSafe and expects them back
 * unchanged; the second passes random text, or a valid document damaged by TextMutation, and asks
 * just that no exception escapes.
 */
using System.Security;
using FsCheck.Xunit;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;

namespace Sizzleton.Tests.Localization;

/// <summary>The dictionary reader: a well-formed dictionary gives every string as written; any other text is refused, never thrown.</summary>
public class DictionaryReaderProperties
{
    [Property(MaxTest = 300)]
    public bool Every_string_of_a_well_formed_dictionary_reads_as_written(string[]? values)
    {
        // A null array becomes no entries and a null value an empty string. Numbering the keys
        // keeps them unique even when values repeat.
        var entries = (values ?? []).Select((value, i) => (Key: "Term_" + i, Value: XmlSafe(value ?? ""))).ToList();
        var localization = new LocalizationManager("English", NullLogger<LocalizationManager>.Instance);

        var parsed = localization.ParseDictionary(Dictionary(entries), "English");

        // With no entries All is true, so an empty dictionary must still parse successfully.
        return parsed && entries.All(entry => localization.GetRawString(entry.Key) == entry.Value);
    }

    [Property(MaxTest = 1000)]
    public bool Any_other_text_is_accepted_or_refused_but_never_thrown(string? text, int seed, bool mutateADictionary)
    {
        var input = mutateADictionary ? TextMutation.Mutate(Dictionary([("A", "one & two"), ("B", "{Int} coins")]), seed) : text ?? "";
        var localization = new LocalizationManager("English", NullLogger<LocalizationManager>.Instance);
        // The result is ignored on purpose: true and false are both acceptable, and an exception
        // is what fails the property.
        localization.ParseDictionary(input, "English");
        return true;
    }

    /// <summary>
    /// Escape turns "one &amp; two" into "one &amp;amp; two", which the XML reader turns back, so
    /// the comparison is with the unescaped value.
    /// </summary>
    private static string Dictionary(IEnumerable<(string Key, string Value)> entries) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Dictionaries>\n  <Dictionary Language=\"English\">\n"
        + string.Concat(entries.Select(entry => $"    <String Key=\"{entry.Key}\" Value=\"{SecurityElement.Escape(entry.Value)}\" />\n"))
        + "  </Dictionary>\n</Dictionaries>\n";

    /// <summary>What an attribute can carry unchanged: XML characters, with no line breaks or tabs (they read back as spaces).</summary>
    private static string XmlSafe(string value) =>
        new([.. value.Where(c => c >= ' ' && !char.IsSurrogate(c) && c is not ('\uFFFE' or '\uFFFF'))]);
}
