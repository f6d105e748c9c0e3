using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The manager screens' pictures in Ui/: the skill button's ring, the draw's briefcases by source (free, diamond,
/// coin; 320 px, shut and open), the light fanning out behind them, and a plain white card plate the cards tint.
/// </summary>
internal sealed class ManagerSprites : ISpriteFamily
{
    private static readonly (string Name, SKColor Color)[] Briefcases =
    [
        ("Free", new(0xB0, 0x7A, 0x48)),
        ("Diamond", new(0x4C, 0x8C, 0xE0)),
        ("Coin", new(0x9A, 0x6C, 0xD8)),
    ];

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/Manager_SkillButton", 128, 128, SkillButton);
        foreach (var (name, color) in Briefcases)
        {
            sink.Sprite($"Ui/U_Image_Briefcase{name}_Closed", 320, 320, c => Doubled(c, canvas => PackageSprites.Briefcase(canvas, color, open: false)));
            sink.Sprite($"Ui/U_Image_Briefcase{name}_Open", 320, 320, c => Doubled(c, canvas => PackageSprites.Briefcase(canvas, color, open: true)));
        }

        sink.Sprite("Ui/Draw_Light", 256, 256, Light);
        sink.Sprite("Ui/Card_Plate", 96, 96, c => Ink.RoundRect(c, new SKRect(4, 4, 92, 92), 22, SKColors.White, 0, 0));
    }

    private static void Doubled(SKCanvas canvas, Action<SKCanvas> paint)
    {
        canvas.Save();
        canvas.Scale(2f);
        paint(canvas);
        canvas.Restore();
    }

    /// <summary>A gold ring with a soft drop, the skill icon sitting in its middle.</summary>
    private static void SkillButton(SKCanvas canvas)
    {
        using (var disc = Brush.Ellipse(new SKRect(6, 6, 122, 122)))
        {
            Brush.ShadowOf(canvas, disc, 4, 5);
        }

        Ink.Circle(canvas, 64, 64, 58, Icons.Gold, 5, 0.2f);
        Ink.Circle(canvas, 64, 64, 46, Palette.Cream, 0, 0);
    }

    /// <summary>White rays fanning out from the centre, fading at their ends, for the form to tint.</summary>
    private static void Light(SKCanvas canvas)
    {
        using var glow = Brush.Radial(new SKPoint(128, 128), 128, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0));
        for (var ray = 0; ray < 12; ray++)
        {
            canvas.Save();
            canvas.RotateDegrees(ray * 30f, 128, 128);
            using var path = Ink.Polygon(new SKPoint(128, 128), new SKPoint(116, 0), new SKPoint(140, 0));
            canvas.DrawPath(path, glow);
            canvas.Restore();
        }

        canvas.DrawCircle(128, 128, 56, glow);
    }
}
