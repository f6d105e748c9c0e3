/*
 * Checks that the font cache stays bounded as sizes change and still yields a font when its file
 * is missing. Both tests run inside the test window, since loading a font's texture needs an open
 * graphics context.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;
using Sizzleton.Desktop.Cli;
using Sizzleton.Desktop.Rendering;

namespace Sizzleton.Desktop.Tests.Rendering;

public class FontCacheTests
{
    private static readonly string FontFile = Path.Combine(AppContext.BaseDirectory, "Assets", "Game", "Localization", "Fonts", "NotoSansSC.TTF");

    [DisplayFact]
    public void Keeps_a_bounded_set_of_sizes_while_the_window_is_resized()
    {
        TestWindow.Run(() =>
        {
            TestWindow.Show(new WindowSize(200, 200), "font test");
            using var fonts = new FontCache(FontFile, [.. "Sizzleton滋堡".EnumerateRunes().Select(r => r.Value)], NullLogger.Instance);

            // Asks for KeptSizes + 20 different sizes, one after another, so 20 of them must have
            // been dropped by the end.
            for (var size = 10; size < 10 + FontCache.KeptSizes + 20; size++)
            {
                var font = fonts.Get(size);
                Assert.Equal(size, font.BaseSize);
            }

            Assert.Equal(FontCache.KeptSizes, fonts.LoadedSizes);
            // A size beyond the limit is cut down to LargestSize rather than loaded as asked.
            Assert.Equal(FontCache.LargestSize, fonts.Get(10_000).BaseSize);
        });
    }

    [DisplayFact]
    public void A_missing_font_falls_back_to_the_built_in_one()
    {
        TestWindow.Run(() =>
        {
            TestWindow.Show(new WindowSize(200, 200), "font test");
            using var fonts = new FontCache(Path.Combine(AppContext.BaseDirectory, "no-such-font.ttf"), [65], NullLogger.Instance);

            // The same texture id shows that this is raylib's own font, not a copy.
            Assert.Equal(Raylib.GetFontDefault().Texture.Id, fonts.Get(40).Texture.Id);
        });
    }
}
