using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Sizzleton.Desktop.Rendering;

/// <summary>
/// The font rasterised once per whole pixel size it is drawn at, so text is always drawn at the window's
/// real pixel size instead of being scaled from one atlas. Bilinear filtering smooths sub-pixel placement.
/// </summary>
internal sealed class FontCache(string fontFile, int[] codepoints, ILogger logger) : IDisposable
{
    public const int SmallestSize = 6;
    public const int LargestSize = 256;

    private readonly Dictionary<int, Font> fonts = [];
    private bool fallbackLogged;

    /// <summary>The font for a pixel size; the size actually loaded is <see cref="PixelSize"/> of it.</summary>
    public Font Get(float pixelSize)
    {
        var size = PixelSize(pixelSize);
        if (!fonts.TryGetValue(size, out var font))
        {
            font = Load(size);
            fonts[size] = font;
        }

        return font;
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

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in fonts.Values.Where(f => f.Texture.Id != builtIn))
        {
            Raylib.UnloadFont(font);
        }

        fonts.Clear();
    }
}
