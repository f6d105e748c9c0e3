using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>The square backing cards of icons and portraits (200 px): one shape, coloured by what they show.</summary>
internal static class Cards
{
    private static readonly SKColor[] LevelColors =
    [
        new(0xC8, 0xC0, 0xB4), new(0x9C, 0xD0, 0xF0), new(0xA8, 0xDC, 0x88), new(0xFF, 0xC8, 0x88),
        new(0xCC, 0xB0, 0xF0), new(0x88, 0xD8, 0xD0), new(0x70, 0x70, 0x84), new(0xFF, 0xD8, 0x60),
    ];

    private static SKColor ForLevel(int level) => LevelColors[(level - 1) % LevelColors.Length];

    /// <summary>A factory-upgrade card: the higher the level, the richer the colour; gold at the top.</summary>
    public static void Upgrade(SKCanvas canvas, int level) => Plain(canvas, ForLevel(level), level == LevelColors.Length);

    public static void Plain(SKCanvas canvas, SKColor color, bool gold = false)
    {
        var card = new SKRect(8, 8, 192, 192);
        Brush.Plate(canvas, card, 36, Ink.Lighten(color, 0.35f), color, 5, 6);
        using var glow = Brush.Radial(new SKPoint(100, 86), 80, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0));
        canvas.DrawCircle(100, 86, 80, glow);
        if (gold)
        {
            using var rim = Brush.Stroke(new SKColor(0xFF, 0xC8, 0x30), 7);
            canvas.DrawRoundRect(SKRect.Inflate(card, -8, -8), 28, 28, rim);
        }
    }

    /// <summary>A round medallion card, for badges and avatars.</summary>
    public static void Round(SKCanvas canvas, SKColor color, bool gold = false)
    {
        using (var disc = Brush.Ellipse(new SKRect(10, 10, 190, 190)))
        {
            Brush.ShadowOf(canvas, disc, 5, 5);
        }

        Ink.Circle(canvas, 100, 100, 90, color, 5, 0.15f);
        if (gold)
        {
            using var rim = Brush.Stroke(new SKColor(0xFF, 0xC8, 0x30), 8);
            canvas.DrawCircle(100, 100, 80, rim);
        }
    }
}
