/*
 * Checks how labels combine a term, a parameter value and the current language. The constructor
 * installs a small hand-made dictionary in two languages, and the tests set terms and parameters
 * on bare labels and read Text back. The last test switches the language through GameEntry and
 * localizes the label again.
 */
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Sizzleton.Host.Localization;
using Sizzleton.Host.Rendering;

namespace Sizzleton.Tests.Localization;

public sealed class LocalizedTextExtensionsTests : IDisposable
{
    private readonly TestServices services = new();

    public LocalizedTextExtensionsTests()
    {
        var localization = new LocalizationManager("English", NullLogger<LocalizationManager>.Instance);
        localization.AddLanguage("English", "en");
        localization.AddLanguage("ChineseSimplified", "zh");
        localization.AddRawString("Count", "{Int} customers");
        localization.AddRawString("Named", "Hello {String}");
        localization.AddRawString("Share", "{Decimal}% done");
        // AddRawString takes no language and stores into the current one, so the language is
        // switched to add the second "Count" and then switched back, which leaves the tests
        // starting in English.
        localization.SetLanguage("ChineseSimplified");
        localization.AddRawString("Count", "{Int} 位顾客");
        localization.SetLanguage("English");
        services.Services.Localization = localization;
    }

    public void Dispose() => services.Dispose();

    [Fact]
    public void Each_parameter_setter_fills_its_named_parameter_and_shows_the_translation_at_once()
    {
        var count = new Label();
        var named = new Label();
        var share = new Label();

        count.SetTerm("Count");
        // The expected text has no digit grouping: 1234567, not 1,234,567.
        count.SetParameterValueInt(1234567);
        named.SetTerm("Named");
        named.SetParameterValueString("Rose");
        share.SetTerm("Share");
        // The format "0.0" keeps one decimal, so 12.345 is shown as 12.3.
        share.SetParameterValueDecimal(12.345, "0.0");

        Assert.Equal("1234567 customers", count.Text);
        Assert.Equal("Hello Rose", named.Text);
        Assert.Equal("12.3% done", share.Text);
    }

    [Fact]
    public void Numbers_are_written_the_same_whatever_the_machine_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting with the current culture would give "2,5%
        // done".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var share = new Label();
            share.SetTerm("Share");
            share.SetParameterValueDecimal(2.5, "0.0");
            Assert.Equal("2.5% done", share.Text);
        }
        finally
        {
            // Restored even when the assertion fails, so that the changed culture does not leak
            // into other code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_text_keeps_its_term_and_parameters_when_the_language_changes()
    {
        var count = new Label();
        count.SetTerm("Count");
        count.SetParameterValueInt(3);

        GameEntry.Localization.SetLanguage("ChineseSimplified");
        // Neither the term nor the value 3 is set again; Localize has to rebuild the text from
        // what the label kept.
        GameEntry.Localization.Localize(count);

        Assert.Equal("3 位顾客", count.Text);
    }
}
