using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The manager boards and dialogs in Ui/: the board's rim (white, 9-slice, borders 40 px, tinted with the skill
/// quality's colour), its cream face (9-slice, borders 32 px), the head's backing (white, tinted), the skill bar's
/// fill (white, tinted by state) and the picture of a manager seat for the slot dialog.
/// </summary>
internal sealed class ManagerBoardSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/Manager_Board", 120, 120, DrawRim);
        sink.Sprite("Ui/Manager_BoardFace", 96, 96, DrawFace);
        sink.Sprite("Ui/Manager_HeadBack", 160, 160, c => Ink.RoundRect(c, new SKRect(6, 6, 154, 154), 36, SKColors.White, 0, 0));
        sink.Sprite("Ui/Manager_BarFill", 112, 28, c => Ink.RoundRect(c, new SKRect(1, 1, 111, 27), 13, SKColors.White, 0, 0));
        sink.Sprite("Ui/Manager_Slot", 192, 192, DrawSeat);
    }

    private static void DrawRim(SKCanvas canvas)
    {
        var rect = new SKRect(4, 4, 116, 112);
        using var shape = Brush.RoundRect(rect, 30);
        Brush.ShadowOf(canvas, shape, 4, 3);
        using var fill = Brush.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
    }

    private static void DrawFace(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, 94, 94);
        using var face = Brush.Vertical(rect, Palette.Cream, Palette.CreamShade);
        canvas.DrawRoundRect(rect, 24, 24, face);
        using var rim = Brush.Stroke(Palette.OutlineSoft.WithAlpha(90), 3);
        canvas.DrawRoundRect(SKRect.Inflate(rect, -1.5f, -1.5f), 23, 23, rim);
    }

    /// <summary>An office chair behind a desk with a plus badge: one more seat for a manager.</summary>
    private static void DrawSeat(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(58, 20, 134, 98), 22, Palette.Berry, 5);
        Ink.RoundRect(canvas, new SKRect(88, 96, 104, 118), 4, Palette.SteelDark, 4);
        Ink.RoundRect(canvas, new SKRect(22, 110, 170, 134), 10, Palette.Wood, 5);
        Ink.RoundRect(canvas, new SKRect(34, 132, 54, 178), 6, Palette.WoodDark, 4);
        Ink.RoundRect(canvas, new SKRect(138, 132, 158, 178), 6, Palette.WoodDark, 4);
        Ink.Circle(canvas, 150, 46, 30, Palette.Mint, 5);
        Ink.Line(canvas, 150, 30, 150, 62, Palette.Cream, 9);
        Ink.Line(canvas, 134, 46, 166, 46, Palette.Cream, 9);
    }
}
