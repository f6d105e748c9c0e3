using System.Text;
using System.Xml.Linq;

namespace Sizzleton.Desktop.Tests.Fonts;

/// <summary>The shipped font subset must draw every character the game can show; a missing glyph shows as a box.</summary>
public class FontCoverageTests
{
    private static readonly string Localization = Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "Localization");
    private static readonly TrueTypeCmap Font = TrueTypeCmap.Load(Path.Combine(Localization, "Fonts", "NotoSansSC.TTF"));

    [Fact]
    public void Covers_printable_ascii_for_amounts_and_latin_text()
    {
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Where(c => !Font.HasGlyph(c)).Select(c => (char)c);
        Assert.Empty(missing);
    }

    [Fact]
    public void Covers_every_character_of_every_dictionary()
    {
        var missing = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Localization, "*.xml", SearchOption.AllDirectories))
        {
            foreach (var value in XDocument.Load(file).Descendants("String").Select(s => (string?)s.Attribute("Value") ?? ""))
            {
                foreach (var rune in value.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !Font.HasGlyph(r.Value)))
                {
                    missing.Add($"{Path.GetFileName(file)}: U+{rune.Value:X4} '{rune}' in \"{value}\"");
                }
            }
        }

        Assert.True(missing.Count == 0, "rerun tools/fonts/make-font.sh; missing glyphs:\n" + string.Join('\n', missing.Distinct()));
    }

    [Fact]
    public void Subset_leaves_out_characters_no_text_uses()
    {
        // Guards the checks above against a reader that maps everything: a rare ideograph is not in the subset.
        Assert.False(Font.HasGlyph(0x9F98));
        Assert.InRange(Font.Count, 95, 20000);
    }
}
