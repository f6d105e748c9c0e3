using Sizzleton.Desktop.Rendering;

namespace Sizzleton.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // One unit per character keeps the expected breaks readable.
    private static float Measure(string text) => text.Length;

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
}
