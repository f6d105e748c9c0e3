/*
 * Covers the path from a term to the text on a label: filling placeholders, looking up the current
 * language and rewriting labels when the language changes. The constructor registers three
 * languages with their codes and loads strings for two of them. Tests then localize a single
 * label, or watch a node tree and switch the language, and read Label.Text and the logged
 * warnings.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton.Host.Tests.Localization;

public class LocalizationManagerTests
{
    private readonly MemoryLog log = new();
    private readonly LocalizationManager localization;

    public LocalizationManagerTests()
    {
        localization = new LocalizationManager("English", log.CreateLogger<LocalizationManager>());
        localization.AddLanguage("English", "en");
        localization.AddLanguage("ChineseSimplified", "zh");
        localization.AddLanguage("ChineseTraditional", "zh-TW");
        // Without a language argument the current one, English, is read; the next call names its
        // language and so loads strings that are not in use yet.
        localization.ParseDictionary("""<Dictionaries><Dictionary Language="English"><String Key="Tips_Level" Value="Level {Int} for {String}!" /><String Key="Title" Value="Sizzleton" /></Dictionary></Dictionaries>""");
        localization.ParseDictionary("""<Dictionaries><Dictionary Language="ChineseTraditional"><String Key="Tips_Level" Value="第{Int}級" /><String Key="Title" Value="漢堡" /></Dictionary></Dictionaries>""", "ChineseTraditional");
    }

    private static Label LabelIn(Node parent, string name, string term)
    {
        var label = parent.AddChild(new Node(name)).AddComponent<Label>();
        label.Term = term;
        return label;
    }

    /// <summary>
    /// An unknown name keeps its braces. In "open { brace {Int}" the first brace is never closed
    /// before another opens, so it must stay as text without swallowing the real placeholder after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Level {Int}", "Level 12")]
    [InlineData("{String}{Int}", "Chef12")]
    [InlineData("{Unknown} stays, {Int} fills", "{Unknown} stays, 12 fills")]
    [InlineData("open { brace {Int}", "open { brace 12")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("{Decimal}%", "3.50%")]
    public void Named_placeholders_take_their_parameters(string text, string expected)
    {
        var parameters = new Dictionary<string, object?> { ["Int"] = 12, ["String"] = "Chef", ["Decimal"] = "3.50" };

        Assert.Equal(expected, TermText.Fill(text, parameters));
    }

    [Fact]
    public void A_label_shows_its_terms_translation_with_its_parameters()
    {
        var label = new Node("Tip").AddComponent<Label>();
        label.Term = "Tips_Level";
        label.SetParameter("Int", 5);
        label.SetParameter("String", "Burgers");

        localization.Localize(label);

        Assert.Equal("Level 5 for Burgers!", label.Text);
    }

    [Fact]
    public void Changing_the_language_rewrites_every_watched_label_inactive_ones_too()
    {
        var ui = new Node("UI");
        // Watching starts while the tree is still empty, so labels added later must be found too.
        localization.Watch(ui);
        var title = LabelIn(ui, "Title", "Title");
        var hiddenPanel = ui.AddChild(new Node("Panel"));
        hiddenPanel.SetActive(false);
        var level = LabelIn(hiddenPanel, "Level", "Tips_Level");
        level.SetParameter("Int", 3);
        var plain = ui.AddChild(new Node("Plain")).AddComponent<Label>();
        // This label has no term, so a language change must leave its text alone.
        plain.Text = "12:00";
        var changes = 0;
        localization.LanguageChanged += (_, _) => changes++;

        localization.LanguageCode = "zh-TW";

        Assert.Equal("ChineseTraditional", localization.Language);
        Assert.Equal("zh-TW", localization.LanguageCode);
        // The level label sits in an inactive panel and still changes, keeping its parameter 3.
        Assert.Equal(("漢堡", "第3級", "12:00"), (title.Text, level.Text, plain.Text));
        Assert.Equal(1, changes);

        // Choosing the language already in use raises no second event.
        localization.SetLanguage("ChineseTraditional");
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_term_without_text_shows_the_term_and_is_reported_once_per_language()
    {
        var label = new Node("Missing").AddComponent<Label>();
        label.Term = "Tips_Missing";

        localization.Localize(label);
        // The repeat must not log again, as a label may be localized many times.
        localization.Localize(label);
        // An unregistered code does not throw; it logs a warning and leaves English in place.
        localization.LanguageCode = "xx";

        Assert.Equal("Tips_Missing", label.Text);
        Assert.Equal(
            ["Term 'Tips_Missing' has no text in language 'English'.", "Language code 'xx' is not one of the game's languages."],
            log.Messages(LogLevel.Warning));
        Assert.Equal("English", localization.Language);
    }
}
