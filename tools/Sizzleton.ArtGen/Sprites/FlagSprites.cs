/*
 * Paints each flag through one shared method, Flag, which takes a field colour and an emblem
 * callback. Flag lays down the shadow, clips to the rounded cloth, fills it, runs the emblem, adds
 * the shine and finally draws the rim. Emblems take their place from the shared canvas
 * coordinates, and may run over the cloth's edge because the clip trims them.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The three languages' flags under Item/Flag/ by language name, waving pennants in the game's soft style: a
/// crossed blue flag for English, a red flag with one large star for simplified Chinese, a red flag with a
/// golden five-petal blossom for traditional Chinese.
/// </summary>
internal sealed class FlagSprites : ISpriteFamily
{
    private const int Width = 150;
    private const int Height = 100;
    /// <summary>
    /// Spans 8 to 142 across and 8 to 90 down, centred on (75, 49). The margin leaves room for the
    /// shadow and the rim.
    /// </summary>
    private static readonly SKRect Cloth = new(8, 8, Width - 8, Height - 10);

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Item/Flag/English", Width, Height, c => Flag(c, new SKColor(0x2C, 0x4C, 0x9C), DrawCross));
        sink.Sprite("Item/Flag/ChineseSimplified", Width, Height, c => Flag(c, new SKColor(0xD8, 0x2C, 0x24), DrawStar));
        sink.Sprite("Item/Flag/ChineseTraditional", Width, Height, c => Flag(c, new SKColor(0xC8, 0x30, 0x4C), DrawBlossom));
    }

    private static void Flag(SKCanvas canvas, SKColor field, Action<SKCanvas> emblem)
    {
        using var shape = Brush.RoundRect(Cloth, 14);
        // The shadow must precede the clip, which would remove the part falling outside the cloth.
        Brush.ShadowOf(canvas, shape, 4, 4);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var fill = Brush.Vertical(Cloth, Ink.Lighten(field, 0.12f), Ink.Darken(field, 0.1f)))
        {
            canvas.DrawRect(Cloth, fill);
        }

        // Runs with the clip active and before the shine, so the gloss lies over the emblem too.
        // An emblem that changes the canvas state must restore it.
        emblem(canvas);
        Brush.Shine(canvas, Cloth, 14, 60);
        canvas.Restore();
        // The clip is lifted by now, so the full 4 px stroke shows, 2 px on either side of the
        // edge.
        using var rim = Brush.Stroke(Palette.Outline, 4);
        canvas.DrawPath(shape, rim);
    }

    private static void DrawCross(SKCanvas canvas)
    {
        var white = new SKColor(0xF8, 0xF8, 0xF4);
        var red = new SKColor(0xD8, 0x2C, 0x2C);
        Ink.Line(canvas, Cloth.Left, Cloth.Top, Cloth.Right, Cloth.Bottom, white, 18);
        Ink.Line(canvas, Cloth.Left, Cloth.Bottom, Cloth.Right, Cloth.Top, white, 18);
        Ink.Line(canvas, Cloth.Left, Cloth.Top, Cloth.Right, Cloth.Bottom, red, 6);
        Ink.Line(canvas, Cloth.Left, Cloth.Bottom, Cloth.Right, Cloth.Top, red, 6);
        // Both white bars go down before both red ones, or the second white bar would break the
        // first red one. White shows 6 px beside the upright and 5 px beside the crossbar.
        using var band = Brush.Fill(white);
        canvas.DrawRect(new SKRect(Cloth.MidX - 14, Cloth.Top, Cloth.MidX + 14, Cloth.Bottom), band);
        canvas.DrawRect(new SKRect(Cloth.Left, Cloth.MidY - 12, Cloth.Right, Cloth.MidY + 12), band);
        using var cross = Brush.Fill(red);
        canvas.DrawRect(new SKRect(Cloth.MidX - 8, Cloth.Top, Cloth.MidX + 8, Cloth.Bottom), cross);
        canvas.DrawRect(new SKRect(Cloth.Left, Cloth.MidY - 7, Cloth.Right, Cloth.MidY + 7), cross);
    }

    private static void DrawStar(SKCanvas canvas)
    {
        using var star = Ink.Star(44, 38, 22, 9);
        Ink.Shape(canvas, star, new SKColor(0xFF, 0xD8, 0x3A), 0);
    }

    private static void DrawBlossom(SKCanvas canvas)
    {
        var petal = new SKColor(0xFF, 0xE4, 0x8A);
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, at (75, 32), and the
            // others follow every 72 degrees.
            var a = (-Math.PI / 2) + (2 * Math.PI * i / 5);
            var x = Cloth.MidX + ((float)Math.Cos(a) * 17);
            var y = Cloth.MidY + ((float)Math.Sin(a) * 17);
            Ink.Circle(canvas, x, y, 13, petal, 0, 0.08f);
        }

        // Petals of radius 13 set 17 px out leave a 4 px gap at the centre, which this disc of
        // radius 9 covers.
        Ink.Circle(canvas, Cloth.MidX, Cloth.MidY, 9, new SKColor(0xE8, 0x9A, 0x2A), 0, 0.1f);
    }
}
