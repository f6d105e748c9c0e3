using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The reward dialogs in Ui/: the four prizes of the flying bonus (160 px: a coin pile, the diamond of the shop's
/// first offer, a senior contract card and a medal), the shine that turns behind a prize and the night sky of the
/// time away.
/// </summary>
internal sealed class RewardSprites : ISpriteFamily
{
    private static readonly SKColor Night = new(0x2C, 0x3A, 0x6E);
    private static readonly SKColor NightLow = new(0x5A, 0x4C, 0x8C);
    private static readonly SKColor Moon = new(0xFF, 0xE9, 0x9A);

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/U_Icon_Coin_1", 160, 160, CoinPile);
        sink.Sprite("Ui/U_Icon_SeniorCard_1", 160, 160, SeniorCard);
        sink.Sprite("Ui/U_Image_Medal_1", 160, 160, c => Icons.Medal(c, 80, 70, 64));
        sink.Sprite("Ui/Reward_Rays", 320, 320, Rays);
        sink.Sprite("Ui/Reward_Offline", 340, 300, NightSky);
    }

    private static void CoinPile(SKCanvas canvas)
    {
        Icons.Coin(canvas, 50, 108, 34);
        Icons.Coin(canvas, 110, 108, 34);
        Icons.Coin(canvas, 80, 62, 40);
    }

    /// <summary>A card with the contract on it and a star for its grade, tilted as if just drawn.</summary>
    private static void SeniorCard(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-8, 80, 80);
        Ink.RoundRect(canvas, new SKRect(30, 14, 130, 146), 14, Palette.Berry, 5);
        Ink.RoundRect(canvas, new SKRect(42, 26, 118, 134), 10, Palette.Cream, 3, 0);
        canvas.Restore();
        Icons.Contract(canvas, 80, 90, 36);
        Icons.Star(canvas, 112, 36, 22, Icons.Gold);
    }

    /// <summary>Soft golden beams from the centre, fading out, drawn white-gold so a tint can warm or cool them.</summary>
    private static void Rays(SKCanvas canvas)
    {
        const float c = 160f;
        using var glow = Brush.Radial(new SKPoint(c, c), c, new SKColor(0xFF, 0xF0, 0xB0, 0xD0), new SKColor(0xFF, 0xE0, 0x80, 0));
        canvas.DrawCircle(c, c, c, glow);
        using var beam = Brush.Radial(new SKPoint(c, c), c, new SKColor(0xFF, 0xE4, 0x7A, 0xB0), new SKColor(0xFF, 0xE4, 0x7A, 0));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var half = MathF.PI / 28f;
            using var ray = Ink.Polygon(
                new(c, c),
                new(c + (c * MathF.Cos(a - half)), c + (c * MathF.Sin(a - half))),
                new(c + (c * MathF.Cos(a + half)), c + (c * MathF.Sin(a + half))));
            canvas.DrawPath(ray, beam);
        }
    }

    /// <summary>A crescent moon over a sleeping town's sky, with a few stars: the restaurant worked the night through.</summary>
    private static void NightSky(SKCanvas canvas)
    {
        var sky = new SKRect(10, 10, 330, 290);
        using (var shape = Brush.RoundRect(sky, 40))
        {
            Brush.ShadowOf(canvas, shape, 6, 6);
            using var fill = Brush.Vertical(sky, Night, NightLow);
            canvas.DrawPath(shape, fill);
            using var edge = Brush.Stroke(Palette.Outline, 6);
            canvas.DrawPath(shape, edge);
        }

        Ink.Circle(canvas, 200, 130, 74, Moon, 5, 0.1f);
        Ink.Circle(canvas, 236, 104, 66, Night, 0, 0);
        foreach (var (x, y, r) in new[] { (64f, 64f, 12f), (112f, 210f, 9f), (280f, 230f, 11f), (86f, 140f, 7f), (290f, 60f, 8f) })
        {
            Icons.Twinkle(canvas, x, y, r, Moon);
        }
    }
}
