using System.Reflection;
using System.Text.RegularExpressions;

namespace Sizzleton.Tests;

/// <summary>
/// Test names read as sentences with underscores between the words ("A_locked_line_shows_its_price"), so that a failing
/// test's name says what broke. Words are lower case, capitalised, or all capitals and digits ("HUD", "x10", "VIP").
/// </summary>
public sealed partial class TestNameTests
{
    [Fact]
    public void Every_test_in_this_project_is_named_as_a_sentence_with_underscores()
    {
        var offenders = typeof(TestNameTests).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.IsDefined(typeof(FactAttribute), inherit: true))
            .Where(method => !IsSentence(method.Name))
            .Select(method => method.DeclaringType!.FullName + "." + method.Name)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offenders.Count == 0, "name these tests as sentences with underscores:\n" + string.Join('\n', offenders));
    }

    [Theory]
    [InlineData("A_locked_line_shows_its_price", true)]
    [InlineData("The_HUD_opens_every_tab_in_Chinese", true)]
    [InlineData("x10_buys_ten_levels_at_once", true)]
    [InlineData("The_HUDs_tabs_open_their_pages", true)]
    [InlineData("ParsesAmounts", false)]
    [InlineData("Parses", false)]
    [InlineData("Parses_amountsWithSuffixes", false)]
    [InlineData("Parses__amounts", false)]
    [InlineData("Parses_amounts_", false)]
    [InlineData("_Parses_amounts", false)]
    public void A_sentence_is_words_joined_by_single_underscores_with_no_word_in_camel_case(string name, bool sentence) =>
        Assert.Equal(sentence, IsSentence(name));

    private static bool IsSentence(string name) => SentencePattern().IsMatch(name);

    /// <summary>Two words at least; a word never turns from lower case to upper case inside itself.</summary>
    [GeneratedRegex(@"^(?:[A-Z0-9]+s?|[A-Za-z0-9][a-z0-9]*)(?:_(?:[A-Z0-9]+s?|[A-Za-z0-9][a-z0-9]*))+$")]
    private static partial Regex SentencePattern();
}
