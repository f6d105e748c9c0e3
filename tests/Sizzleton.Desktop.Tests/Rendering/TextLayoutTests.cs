/*
 * Fixes where TextLayout.Lines breaks a text, first filling each line as far as it goes, then
 * balanced. Widths in the cases are character counts.
 */
using Sizzleton.Desktop.Rendering;

namespace Sizzleton.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // One unit per character keeps the expected breaks readable.
    private static float Measure(string text) => text.Length;

    /// <summary>
    /// At width 10, "Tap to call" is 11 units, so "call" moves down. A newline breaks even with
    /// room to spare, an overlong word is cut at the width, a full-width comma may not open a line
    /// and so takes 香 down with it, and an empty text still gives one line.
    /// </summary>
    [Theory]
    [InlineData("Tap to call customers", 10, true, new[] { "Tap to", "call", "customers" })]
    [InlineData("Tap to call customers", 10, false, new[] { "Tap to call customers" })]
    [InlineData("Coins\nper second", 40, true, new[] { "Coins", "per second" })]
    [InlineData("Supercalifragilistic", 8, true, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("煎得香叠得高卖得好", 4, true, new[] { "煎得香叠", "得高卖得", "好" })]
    [InlineData("煎得香，叠得高", 3, true, new[] { "煎得", "香，叠", "得高" })]
    [InlineData("升级 Lv.12 完成", 7, true, new[] { "升级", "Lv.12 完", "成" })]
    [InlineData("", 10, true, new[] { "" })]
    public void Breaks_lines_where_the_script_allows(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, width, wrap, Measure));
    }

    // Balanced: the narrowest break into as many lines as the greedy one, worked out by hand from the one-unit glyphs.
    [Theory]
    [InlineData("Tap here to open your first burger line!", 30, new[] { "Tap here to open your", "first burger line!" })]
    [InlineData("Hire the Head of Production with medals.", 36, new[] { "Hire the Head of", "Production with medals." })]
    [InlineData("Tap to call customers", 40, new[] { "Tap to call customers" })]
    [InlineData("煎得香叠得高卖得好", 8, new[] { "煎得香叠得", "高卖得好" })]
    public void A_balanced_text_keeps_its_line_count_and_evens_the_lines(string text, float width, string[] expected)
    {
        // Filling to 30 would give lines of 27 and 12; balancing gives 21 and 18. Nine Chinese
        // characters at 8 split 5 and 4 instead of 8 and 1.
        Assert.Equal(expected, TextLayout.Lines(text, width, wrap: true, Measure, balance: true));
    }
}
