/*
 * Holds a picture as plain managed colours, so that tests can read single pixels, count colours
 * and compare frames. FromScreen and FromPng load a raylib image, have FromImage copy it and then
 * unload it, so a grid keeps no native memory and needs no disposal. The indexer and the measures
 * all read that one copied array.
 */
using Raylib_cs;

namespace Sizzleton.Desktop.Tests.Rendering;

/// <summary>An opaque RGB copy of a frame, top row first.</summary>
internal sealed class PixelGrid
{
    private readonly (byte R, byte G, byte B)[] pixels;

    private PixelGrid(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie one after another: at width 540, pixel (10, 2) is entry 2 * 540 + 10 = 1090. Keep x
    /// below Width, since a larger one lands in a later row.
    /// </summary>
    public (byte R, byte G, byte B) this[int x, int y] => pixels[y * Width + x];

    public static PixelGrid FromScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static PixelGrid FromPng(string path)
    {
        var image = Raylib.LoadImage(path);
        // Raylib returns an empty image instead of throwing when a file cannot be read.
        Assert.True(image.Width > 0, $"'{path}' is not a readable image");
        try
        {
            // A PNG may load with fewer channels, and FromImage reads four bytes for each pixel,
            // so the format is made uniform first.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Needs 8-bit RGBA data, as a screen capture has; alpha is dropped in the copy. The caller
    /// still owns the image and unloads it.
    /// </summary>
    private static unsafe PixelGrid FromImage(Image image)
    {
        var colors = (Color*)image.Data;
        var copy = new (byte, byte, byte)[image.Width * image.Height];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = (colors[i].R, colors[i].G, colors[i].B);
        }

        return new PixelGrid(image.Width, image.Height, copy);
    }

    /// <summary>How many different colours the frame holds: one means a blank or flat frame.</summary>
    public int DistinctColors() => pixels.Distinct().Count();

    /// <summary>The share of pixels that differ from another picture of the same size, looked at on every other row and column.</summary>
    public double ChangedShare(PixelGrid other)
    {
        // Pictures of different sizes count as wholly changed.
        if ((other.Width, other.Height) != (Width, Height))
        {
            return 1;
        }

        var changed = 0;
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
            {
                changed += this[x, y] == other[x, y] ? 0 : 1;
            }
        }

        // One pixel in four is looked at: for 540 by 960 that is 270 * 480 = 129,600, or 518,400 /
        // 4. The 4.0 also keeps the division from being cut to a whole number.
        return changed / (Width * Height / 4.0);
    }

    /// <summary>
    /// Counts matching pixels in a rectangle whose right and bottom edges are exclusive; it must
    /// lie within the grid.
    /// </summary>
    public int Count(int left, int top, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (match(this[x, y]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
