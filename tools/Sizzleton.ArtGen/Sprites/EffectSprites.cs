using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Reward pop-ups and particles in Effect/: the plate under a reward number, coin, diamond, sparkle, star and
/// puff particles (white where the particle tints them), and a soft glow.
/// </summary>
internal sealed class EffectSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Effect/Point_Plate", 220, 80, c => Ink.RoundRect(c, new SKRect(4, 4, 216, 76), 36, new SKColor(0x3A, 0x26, 0x1C, 0xA0), 0, 0));
        sink.Sprite("Effect/Particle_Coin", 48, 48, c => Icons.Coin(c, 24, 23, 20));
        sink.Sprite("Effect/Particle_Diamond", 48, 48, c => Icons.Diamond(c, 24, 24, 20));
        sink.Sprite("Effect/Particle_Sparkle", 48, 48, c => Icons.Twinkle(c, 24, 24, 22, SKColors.White));
        sink.Sprite("Effect/Particle_Star", 48, 48, c => Icons.Star(c, 24, 25, 20, Palette.Mustard));
        sink.Sprite("Effect/Particle_Puff", 64, 64, DrawPuff);
        sink.Sprite("Effect/Glow", 256, 256, c =>
        {
            using var glow = Brush.Radial(new SKPoint(128, 128), 126, new SKColor(255, 250, 220, 230), new SKColor(255, 230, 150, 0));
            c.DrawCircle(128, 128, 126, glow);
        });
    }

    private static void DrawPuff(SKCanvas canvas)
    {
        using var puff = Brush.Fill(new SKColor(255, 255, 255, 220));
        puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        canvas.DrawCircle(24, 36, 16, puff);
        canvas.DrawCircle(40, 30, 18, puff);
        canvas.DrawCircle(34, 44, 14, puff);
    }
}
