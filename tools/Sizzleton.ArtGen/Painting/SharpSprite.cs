using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>Draws a sprite laid out in design pixels at twice that resolution, so icons stay crisp on large screens.</summary>
internal static class SharpSprite
{
    public static void Double(this SpriteSink sink, string texturePath, int width, int height, Action<SKCanvas> paint) =>
        sink.Sprite(texturePath, width * 2, height * 2, canvas =>
        {
            canvas.Scale(2);
            paint(canvas);
        });
}
