/*
 * Hands dialog pictures to a SpriteSink: Draw passes a path, a pixel size and a painting callback,
 * and the sink supplies the canvas. Simple pictures are lambdas, while the ribbon, close button
 * and ad mark have their own methods. Coordinates are absolute within the size named in the same
 * call, so a size and its shapes must change together. Within a painter, later shapes cover
 * earlier ones.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The dialog shell in Ui/ (the frame and buttons come with the interface pieces): the title ribbon
/// (9-slice, borders 60 x 40 px), the close button, the dimming shade, the tip toast (9-slice, borders
/// 40 px), rating stars, pager dots (white, tinted by the pager), the level arrow and the ad mark.
/// </summary>
internal sealed class DialogSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/Dialog_Title", 400, 110, DrawRibbon);
        sink.Double("Ui/Dialog_Close", 96, 96, DrawClose);
        sink.Sprite("Ui/Dialog_Shade", 8, 8, c => c.Clear(SKColors.White));
        sink.Sprite("Ui/Dialog_Toast", 240, 100, c => Ink.RoundRect(c, new SKRect(4, 4, 236, 96), 40, new SKColor(0x3A, 0x26, 0x1C, 0xD8), 0, 0));
        sink.Double("Ui/Star_On", 96, 96, c => Icons.Star(c, 48, 50, 42, Palette.Mustard));
        sink.Double("Ui/Star_Off", 96, 96, c => Icons.Star(c, 48, 50, 42, new SKColor(0xD8, 0xCC, 0xBC)));
        sink.Double("Ui/PageDot_Circle", 40, 40, c =>
        {
            // The stroke covers radii 14 to 18, so the status dot of radius 11 fits inside the
            // ring with 3 px to spare.
            using var ring = Brush.Stroke(SKColors.White, 4);
            c.DrawCircle(20, 20, 16, ring);
        });
        sink.Double("Ui/PageDot_Status", 40, 40, c => Ink.Dot(c, 20, 20, 11, SKColors.White));
        sink.Double("Ui/Icon_ArrowRight", 96, 96, c =>
        {
            // Turns about the arrow's own centre, so it stays in place: a point at (48, 12) lands
            // at (84, 48).
            c.RotateDegrees(90, 48, 48);
            Icons.Arrow(c, 48, 48, 36, Palette.Mint);
        });
        sink.Double("Ui/Icon_Ad", 80, 64, DrawAdMark);
    }

    private static void DrawRibbon(SKCanvas canvas)
    {
        foreach (var flip in new[] { false, true })
        {
            canvas.Save();
            if (flip)
            {
                // Mirrors about x = 200, the middle of the canvas, so the tail at 6 to 60
                // reappears at 340 to 394. The band drawn later covers the inner 24 px of both
                // tails.
                canvas.Scale(-1, 1, 200, 0);
            }

            using var tail = Ink.Polygon(new(6, 40), new(60, 40), new(60, 100), new(6, 100), new(26, 70));
            Ink.Shape(canvas, tail, Palette.KetchupDark, 5);
            canvas.Restore();
        }

        var band = new SKRect(36, 12, 364, 88);
        Brush.Plate(canvas, band, 18, Palette.Ketchup, Palette.KetchupDark, 5, 5);
        Brush.Shine(canvas, band, 18, 70);
    }

    private static void DrawClose(SKCanvas canvas)
    {
        Ink.RoundFace(canvas, 48, 46, 38, Palette.Ketchup);
        // Both wide strokes come before both narrow ones; otherwise the second outline would cut
        // through the first cream bar at the crossing.
        Ink.Line(canvas, 34, 32, 62, 60, Palette.Outline, 16);
        Ink.Line(canvas, 62, 32, 34, 60, Palette.Outline, 16);
        Ink.Line(canvas, 34, 32, 62, 60, Palette.Cream, 9);
        Ink.Line(canvas, 62, 32, 34, 60, Palette.Cream, 9);
    }

    private static void DrawAdMark(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(6, 10, 56, 54), 10, Palette.Berry, 4);
        using var lens = Ink.Polygon(new(56, 24), new(74, 14), new(74, 50), new(56, 40));
        Ink.Shape(canvas, lens, Palette.BerryDark, 4);
        using var play = Ink.Polygon(new(24, 22), new(42, 32), new(24, 42));
        Ink.Shape(canvas, play, Palette.Cream, 0, 0);
    }
}
