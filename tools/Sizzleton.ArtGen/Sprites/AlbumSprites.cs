/*
 * Draws four small interface images and hands them to the sink under Ui/. Draw is the entry point;
 * the two cell plates share one painter and differ only in the three colours passed to it, while
 * the heart and the check have painters of their own. Coordinates are absolute pixels, so they
 * hold only for the sizes given in Draw.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>The customer album's pieces: the cell plates (plain and gold for VIPs, 9-slice, borders 30 px), the heart of a VIP's level and the check of a condition met.</summary>
internal sealed class AlbumSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/Album_Cell", 96, 96, c => Cell(c, Palette.Cream, Palette.CreamShade, Palette.WallDark));
        sink.Sprite("Ui/Album_Cell_Vip", 96, 96, c => Cell(c, new SKColor(0xFF, 0xE8, 0x8A), new SKColor(0xFF, 0xC8, 0x40), new SKColor(0xC8, 0x8A, 0x20)));
        sink.Sprite("Ui/Icon_Heart", 100, 100, DrawHeart);
        sink.Sprite("Ui/Icon_Check", 100, 100, DrawCheck);
    }

    private static void Cell(SKCanvas canvas, SKColor top, SKColor bottom, SKColor rim)
    {
        // The 4 px inset leaves room for the outer half of the 4 px rim. A corner's curve ends at
        // 4 + 22 = 26 px, inside the 30 px border, so stretching the middle doesn't distort it.
        var box = new SKRect(4, 4, 92, 92);
        using var fill = Brush.Vertical(box, top, bottom);
        canvas.DrawRoundRect(box, 22, 22, fill);
        using var stroke = Brush.Stroke(rim, 4);
        canvas.DrawRoundRect(box, 22, 22, stroke);
    }

    private static void DrawHeart(SKCanvas canvas)
    {
        using var heart = new SKPathBuilder();
        heart.MoveTo(50, 88);
        heart.CubicTo(14, 64, 4, 42, 12, 26);
        heart.CubicTo(20, 10, 42, 10, 50, 28);
        heart.CubicTo(58, 10, 80, 10, 88, 26);
        heart.CubicTo(96, 42, 86, 64, 50, 88);
        heart.Close();
        Brush.ShadowOf(canvas, heart, 3, 3);
        Ink.Shape(canvas, heart, new SKColor(0xF0, 0x4A, 0x6A), 4);
        using var shine = Brush.Fill(new SKColor(255, 255, 255, 110));
        canvas.DrawOval(new SKRect(22, 24, 40, 36), shine);
    }

    private static void DrawCheck(SKCanvas canvas)
    {
        Ink.Circle(canvas, 50, 50, 42, Palette.Mint, 4);
        using var tick = new SKPathBuilder();
        tick.MoveTo(28, 52);
        tick.LineTo(44, 68);
        tick.LineTo(74, 34);
        // The path is left open, without Close, so the stroke draws just the two arms of the tick
        // and no line back to its start.
        using var path = tick.Snapshot();
        using var stroke = Brush.Stroke(SKColors.White, 10);
        stroke.StrokeCap = SKStrokeCap.Round;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, stroke);
    }
}
