/*
 * Writes two sets of director art from one table of looks. The first gives a medallion bust to
 * each distinct image name in the Director table, cycling through the looks; the second writes a
 * numbered head, body and arm for each look, whatever the table holds. Figures are painted by
 * FigurePainter, and this class supplies the look, backdrop, clip and rim.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The director portraits (Director/, 200 px): a head-and-shoulders bust on a medallion for every portrait
/// name the director table uses, each in its own look; and each look's head, body and arm for the offices.
/// </summary>
internal sealed class DirectorSprites : ISpriteFamily
{
    /// <summary>
    /// Forces full alpha, so C(0) is opaque black, not transparent.
    /// </summary>
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    private static readonly Look[] Looks =
    [
        new(Look.SkinTones[2], Hair.Short, C(0x4A2E1E), Hat.HardHat, C(0xFFC020), Face.Mustache, Top.Suit, C(0xE86A3A), C(0x2A2A36), Prop.Badge, C(0xE86A3A), true, Legwear.Pants, C(0x3A3A48), C(0x16161C)),
        new(Look.SkinTones[4], Hair.Bun, C(0x2A2220), Hat.None, C(0), Face.Glasses | Face.Earrings, Top.Cardigan, C(0x40B8B0), C(0xFFF4DC), Prop.Necklace, C(0x40B8B0), true, Legwear.Skirt, C(0x2E4A52), C(0x16161C)),
        new(Look.SkinTones[0], Hair.Curly, C(0xC87A3A), Hat.Headband, C(0x4C9CE8), Face.Freckles | Face.Lashes, Top.Jersey, C(0x4C9CE8), C(0xFFC020), Prop.Medal, C(0x4C9CE8), false, Legwear.Shorts, C(0x2C6CB8), C(0xFFFFFF)),
        new(Look.SkinTones[3], Hair.Side, C(0xB0B0B8), Hat.None, C(0), Face.Beard | Face.Glasses, Top.Suit, C(0x3A2A4A), C(0xFFC020), Prop.None, C(0x3A2A4A), true, Legwear.Pants, C(0x2A2230), C(0x16161C)),
    ];

    /// <summary>
    /// Paired with Looks by index; equal lengths keep each look on the same backdrop when names
    /// wrap round.
    /// </summary>
    private static readonly SKColor[] Backs = [Palette.Mustard, Palette.Mint, Palette.Berry, new(0x9A, 0x6C, 0xD8)];

    public void Draw(SpriteSink sink)
    {
        // Ordinal sorting makes the result independent of row order and culture. The position
        // picks the look, so a new name that sorts early shifts the looks of those after it; the
        // fifth name reuses the first look.
        var names = ContentTable.Rows(sink.Root, "Director", "ImageName").Select(r => r[0]).Distinct().Order(StringComparer.Ordinal).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var look = Looks[i % Looks.Length];
            var back = Backs[i % Backs.Length];
            sink.Sprite("Director/" + names[i], 200, 200, c => Bust(c, look, back));
        }

        // The pieces the director page seats behind each desk: one head, body and arm per portrait number.
        for (var n = 1; n <= Looks.Length; n++)
        {
            var look = Looks[n - 1];
            FigureParts.Head(sink, "Director/Directior_Head_" + n, look);
            sink.Sprite("Director/Directior_Body_" + n, FigurePainter.BodySize.Width, FigurePainter.BodySize.Height, c => FigurePainter.Body(c, look));
            sink.Sprite("Director/Directior_Arm_" + n, FigurePainter.ArmSize.Width, FigurePainter.ArmSize.Height, c => FigurePainter.Arm(c, look));
        }
    }

    private static void Bust(SKCanvas canvas, Look look, SKColor back)
    {
        Cards.Round(canvas, back);
        using var clip = Brush.Ellipse(new SKRect(14, 14, 186, 186));
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        // The anchor at y = 330 lies far below the 200 px canvas, so only the upper part of the
        // figure shows.
        FigurePainter.Figure(canvas, look, 100, 330, 1.05f);
        canvas.Restore();
        // Drawn after Restore because the clip edge is also at radius 86 and would cut off the
        // outer half of the stroke.
        using var rim = Brush.Stroke(Palette.Outline, 5);
        canvas.DrawCircle(100, 100, 86, rim);
    }
}
