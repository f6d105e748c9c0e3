using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// The font rasterised once per whole pixel size it is drawn at, so text is always drawn at the window's
/// real pixel size instead of being scaled from one atlas. Bilinear filtering smooths sub-pixel placement.
/// Resizing the window passes through many sizes: beyond <see cref="KeptSizes"/> the size used longest ago is freed.
/// </summary>
internal sealed class FontCache(string fontFile, int[] codepoints, ILogger logger) : IDisposable
{
    // Amounts and Latin text must always draw; a large size with only a handful of glyphs also trips the
    // atlas packer's size guess, which then writes past the atlas.
    private readonly int[] codepoints = [.. codepoints.Union(Enumerable.Range(0x20, 0x7F - 0x20)).Order()];

    public const int SmallestSize = 6;
    public const int LargestSize = 256;
    public const int KeptSizes = 24;

    private readonly Dictionary<int, (Font Font, long LastUse)> fonts = [];
    private long uses;
    private bool fallbackLogged;

    public int LoadedSizes => fonts.Count;

    /// <summary>The font for a pixel size; the size actually loaded is <see cref="PixelSize"/> of it.</summary>
    public Font Get(float pixelSize)
    {
        var size = PixelSize(pixelSize);
        if (!fonts.TryGetValue(size, out var entry))
        {
            if (fonts.Count >= KeptSizes)
            {
                var oldest = fonts.MinBy(f => f.Value.LastUse);
                Unload(oldest.Value.Font);
                fonts.Remove(oldest.Key);
            }

            entry.Font = Load(size);
        }

        fonts[size] = (entry.Font, ++uses);
        return entry.Font;
    }

    public static int PixelSize(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize), SmallestSize, LargestSize);

    private Font Load(int size)
    {
        if (File.Exists(fontFile))
        {
            var font = Raylib.LoadFontEx(fontFile, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }

        if (!fallbackLogged)
        {
            fallbackLogged = true;
            logger.LogError("Can not load font '{0}'; texts fall back to the built-in Latin font.", fontFile);
        }

        return Raylib.GetFontDefault();
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            // Text already queued this frame may still sample the atlas.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(font);
        }
    }

    public void Dispose()
    {
        foreach (var (font, _) in fonts.Values)
        {
            Unload(font);
        }

        fonts.Clear();
    }
}
