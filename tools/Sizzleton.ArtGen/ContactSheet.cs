/*
 * Draws a grid of sprites with their names below them and saves it as one PNG. Matching turns each
 * requested folder or pattern into a sorted list of paths, and Write joins the lists in the order
 * requested, sizes the surface to fit and draws cell by cell.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen;

/// <summary>
/// Tiles the generated sprites of one or more texture folders onto a single labelled sheet, so the whole set
/// can be looked over at once for clashes in style, scale or colour.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    private const int Label = 18;

    /// <summary>A folder, or a folder and a file pattern ("Ui/U_Image_*"), below Textures/.</summary>
    private static IEnumerable<string> Matching(string textures, string folder)
    {
        // For "Ui/U_Image_*" this searches Ui for "U_Image_*.png", subfolders included. Ordinal
        // sorting keeps the layout the same from run to run.
        var pattern = folder.Contains('*') ? Path.GetFileName(folder) + ".png" : "*.png";
        var dir = folder.Contains('*') ? Path.GetDirectoryName(folder) ?? "" : folder;
        return Directory.EnumerateFiles(Path.Combine(textures, dir), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal);
    }

    public static void Write(string contentRoot, string output, IReadOnlyList<string> folders, int columns = 16)
    {
        var textures = Path.Combine(contentRoot, "Textures");
        var files = folders
            .SelectMany(f => Matching(textures, f))
            .ToList();
        // Rounds up, so 17 files in 16 columns take two rows. With no files the result is 0, and
        // the surface below still gets one row because it cannot have zero height.
        var rows = (files.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Cell, Math.Max(1, rows) * (Cell + Label)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xE8, 0xE4, 0xDC));
        using var text = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var font = new SKFont { Size = 11 };
        using var frame = new SKPaint { Color = new SKColor(0, 0, 0, 40), Style = SKPaintStyle.Stroke };
        for (var i = 0; i < files.Count; i++)
        {
            var x = i % columns * Cell;
            var y = i / columns * (Cell + Label);
            using var image = SKImage.FromEncodedData(files[i]);
            // Shrinks to fit with a 4-pixel margin but never enlarges: an image 284 pixels wide
            // and no taller is drawn at half size.
            var scale = Math.Min(1f, Math.Min((Cell - 8f) / image.Width, (Cell - 8f) / image.Height));
            var w = image.Width * scale;
            var h = image.Height * scale;
            var dest = SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h);
            canvas.DrawRect(SKRect.Create(x + 2, y + 2, Cell - 4, Cell - 4), frame);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear));
            var name = Path.GetFileNameWithoutExtension(files[i]);
            // Longer names are cut to 24 characters to limit how far they run into the next cell.
            canvas.DrawText(name.Length > 24 ? name[..24] : name, x + 4, y + Cell + 12, SKTextAlign.Left, font, text);
        }

        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, data.ToArray());
        Console.WriteLine($"contact sheet of {files.Count} sprites: {output}");
    }
}
