using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Reward pop-ups and particles in Effect/: the plate under a reward number, coin, diamond, sparkle, star and
/// puff particles (white where the particle tints them), a soft glow, and the tutorial's pointing hand.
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
        sink.Sprite("Effect/Guide_Hand", 180, 228, DrawHand);
    }

    // A gloved cartoon hand pointing straight up; the fingertip is 44% across the top edge, where the game puts it on
    // the control. A white rim keeps it readable over the floor and the dialogs alike.
    private static void DrawHand(SKCanvas canvas)
    {
        var skin = new SKColor(0xFF, 0xDC, 0xB8);
        SKRect[] knuckles = [new(94, 96, 124, 146), new(120, 104, 148, 150), new(142, 114, 166, 156)];
        var finger = new SKRect(63, 6, 95, 132);
        var palm = new SKRect(40, 104, 160, 196);
        var thumb = new SKRect(14, 122, 74, 166);
        var cuff = new SKRect(44, 186, 150, 222);

        using (var rim = Brush.Stroke(SKColors.White, 14))
        {
            foreach (var part in (SKRect[])[finger, palm, thumb, cuff, .. knuckles])
            {
                canvas.DrawRoundRect(part, 18, 18, rim);
            }
        }

        Ink.RoundRect(canvas, cuff, 10, Palette.Berry, 5);
        Ink.Oval(canvas, thumb, skin, 5);
        Ink.RoundRect(canvas, palm, 30, skin, 5);
        foreach (var knuckle in knuckles)
        {
            Ink.RoundRect(canvas, knuckle, 14, skin, 5);
        }

        Ink.RoundRect(canvas, finger, 16, skin, 5);
        Ink.RoundRect(canvas, new SKRect(70, 14, 88, 34), 8, Ink.Lighten(skin, 0.5f), 0, 0);
        Ink.Line(canvas, 66, 96, 92, 96, Palette.OutlineSoft, 3);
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
