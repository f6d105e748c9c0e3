using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Where sprites and sounds end up: files under the content folder, rewritten only when their bytes
/// change so a rerun leaves an unchanged tree untouched.
/// </summary>
internal sealed class SpriteSink(string contentRoot, TextWriter log)
{
    public int Written { get; private set; }

    /// <summary>The content folder (content/Assets/Game), for families that draw one sprite per table row.</summary>
    public string Root => contentRoot;

    public int Unchanged { get; private set; }

    /// <summary>Paints a transparent canvas of the given size and stores it as a PNG at a path below Textures/.</summary>
    public void Sprite(string texturePath, int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(straight);
        surface.ReadPixels(straight, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        EdgeBleed.Apply(bitmap.GetPixelSpan(), width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Store(Path.Combine("Textures", texturePath + ".png"), data.ToArray());
    }

    /// <summary>Stores any other generated file (sounds, music) at a path below the content folder.</summary>
    public void Store(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(contentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
        {
            Unchanged++;
            return;
        }

        File.WriteAllBytes(full, bytes);
        Written++;
        log.WriteLine($"wrote {relativePath} ({bytes.Length / 1024.0:0.#} KiB)");
    }
}
