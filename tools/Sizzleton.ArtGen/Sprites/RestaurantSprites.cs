/*
 * Hands the restaurant's furniture and signs to the sprite sink, each with its path, pixel size
 * and painter. The two counters share DrawDesk, which takes the colours and a flag choosing a till
 * or a star; the other pictures have a painter each. Every painter works in fixed pixel
 * coordinates of its own canvas and from back to front, so the order of the drawing calls decides
 * what covers what.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The restaurant at 200 px per unit: the service counter with its till, the velvet VIP counter, the long
/// glass sale cabinet the storage piles stand in (4.6 x 1.9 units), the billboard, the entrance door and
/// the demand bubble a waiter shows when burgers run short.
/// </summary>
internal sealed class RestaurantSprites : ISpriteFamily
{
    private static readonly SKColor Velvet = new(0xB0, 0x26, 0x3A);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x30);

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Scene/Resturant_Desk", 320, 190, c => DrawDesk(c, Palette.Wood, Palette.Mustard, till: true));
        sink.Sprite("Scene/Resturant_VipDesk", 320, 190, c => DrawDesk(c, Velvet, Gold, till: false));
        sink.Sprite("Scene/Resturant_SaleCabinet", 920, 380, DrawSaleCabinet);
        sink.Sprite("Scene/Resturant_Billboard", 600, 200, DrawBillboard);
        sink.Sprite("Scene/Resturant_Door", 280, 400, DrawDoor);
        sink.Sprite("Scene/Resturant_DemandBubble", 160, 160, DrawBubble);
    }

    private static void DrawDesk(SKCanvas canvas, SKColor front, SKColor trim, bool till)
    {
        using (var silhouette = Brush.RoundRect(new SKRect(10, 60, 310, 184), 14))
        {
            Brush.ShadowOf(canvas, silhouette, 6, 6);
        }

        if (till)
        {
            // The till's foot reaches y 72, below the worktop's upper edge at 66; the worktop is
            // drawn later and hides the overlap, so the till seems to stand behind it.
            Ink.RoundRect(canvas, new SKRect(200, 12, 290, 66), 10, Palette.Steel, 4);
            Ink.RoundRect(canvas, new SKRect(212, 22, 278, 44), 5, new SKColor(0x7C, 0xE0, 0x9C), 3, 0);
            Ink.RoundRect(canvas, new SKRect(190, 56, 300, 72), 4, Palette.SteelDark, 4);
        }
        else
        {
            Ink.Shape(canvas, Ink.Star(250, 38, 26, 11), Gold, 4);
        }

        Ink.RoundRect(canvas, new SKRect(18, 86, 302, 184), 10, front, 5, 0.12f);
        // Grooves fall at x 70, 130, 190 and 250; the next, 310, would lie outside the front
        // panel, which ends at 302.
        for (var x = 70f; x < 300; x += 60)
        {
            Ink.Line(canvas, x, 96, x, 174, Ink.Darken(front, 0.2f), 4);
        }

        Ink.RoundRect(canvas, new SKRect(6, 66, 314, 92), 12, trim, 5);
        Brush.Shine(canvas, new SKRect(6, 66, 314, 92), 12, 70);
    }

    private static void DrawSaleCabinet(SKCanvas canvas)
    {
        var body = new SKRect(10, 10, 910, 370);
        Brush.Plate(canvas, body, 26, Palette.Wood, Palette.WoodDark, 6, 8);
        // The shelves span y 30 to 180 and 200 to 350, leaving a 20 px strip of the wooden body
        // between them.
        foreach (var y in new[] { 30f, 200f })
        {
            var shelf = new SKRect(30, y, 890, y + 150);
            Ink.RoundRect(canvas, shelf, 14, new SKColor(0xFF, 0xF0, 0xDC), 4, 0.05f);
            using var glass = Brush.Fill(Palette.Glass.WithAlpha(50));
            canvas.DrawRoundRect(shelf, 14, 14, glass);
            // The steel ledge is drawn after the glass tint so that the tint does not dull it.
            Ink.RoundRect(canvas, new SKRect(30, y + 136, 890, y + 150), 6, Palette.Steel, 3);
            using var glint = Brush.Stroke(new SKColor(255, 255, 255, 120), 10);
            canvas.DrawLine(80, y + 120, 130, y + 20, glint);
            canvas.DrawLine(560, y + 120, 610, y + 20, glint);
        }

        Ink.RoundRect(canvas, new SKRect(380, 354, 540, 370), 6, Palette.Mustard, 3);
    }

    private static void DrawBillboard(SKCanvas canvas)
    {
        // The posts start at y 150 and the board ends at 160, so the board, drawn next, covers
        // their tops.
        foreach (var x in new[] { 120f, 480f })
        {
            Ink.Line(canvas, x, 150, x, 198, Palette.SteelDark, 10);
        }

        var board = new SKRect(10, 10, 590, 160);
        Brush.Plate(canvas, board, 30, Palette.Ketchup, Palette.KetchupDark, 5, 6);
        // A negative inflate shrinks the rectangle: the dark panel runs from 26 to 574 and leaves
        // a red border wide enough for the bulbs at y 18 and 152.
        Ink.RoundRect(canvas, SKRect.Inflate(board, -16, -16), 20, new SKColor(0x3A, 0x2A, 0x24), 4, 0.05f);
        for (var x = 30f; x < 580; x += 34)
        {
            Ink.Dot(canvas, x, 18, 5, Palette.Sun);
            Ink.Dot(canvas, x, 152, 5, Palette.Sun);
        }
    }

    private static void DrawDoor(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(10, 10, 270, 396), 24, Palette.WoodDark, 5);
        // The leaves cover x 30 to 136 and 144 to 250, which leaves an 8 px gap in the middle and
        // 20 px of frame on both sides.
        foreach (var x in new[] { 30f, 144f })
        {
            var leaf = new SKRect(x, 34, x + 106, 396);
            Ink.RoundRect(canvas, leaf, 12, Palette.Wood, 4);
            var pane = new SKRect(x + 14, 52, x + 92, 240);
            using var glass = Brush.Vertical(pane, Palette.Glass, Palette.SkyTop);
            canvas.DrawRoundRect(pane, 10, 10, glass);
            using var rim = Brush.Stroke(Palette.Outline, 4);
            canvas.DrawRoundRect(pane, 10, 10, rim);
            // The handle sits 10 px from the edge where the leaves meet, so its offset depends on
            // the leaf: x 114 to 126 on the left one, 154 to 166 on the right.
            Ink.RoundRect(canvas, new SKRect(x + (x < 100 ? 84 : 10), 270, x + (x < 100 ? 96 : 22), 320), 5, Palette.Mustard, 3);
        }
    }

    private static void DrawBubble(SKCanvas canvas)
    {
        using var bubble = new SKPathBuilder();
        bubble.AddOval(new SKRect(10, 8, 150, 128), SKPathDirection.Clockwise);
        bubble.MoveTo(54, 118);
        bubble.LineTo(40, 152);
        bubble.LineTo(84, 124);
        bubble.Close();
        using var path = bubble.Snapshot();
        // Simplify returns null when it fails, and the plain snapshot then takes its place. Shadow
        // and bubble use this same result, so their contours match.
        using var merged = path.Simplify() ?? path;
        Brush.ShadowOf(canvas, merged, 4, 4);
        Ink.Shape(canvas, merged, SKColors.White, 5, 0.04f);
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_Lettuce", "Mat_BunTopSesame"], new SKRect(36, 26, 124, 104));
    }
}
