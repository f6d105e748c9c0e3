/*
 * Paints the elevator's pieces, some once per upgrade level and some only once. For each row of
 * Levels, Draw writes a cabin side, a board half and an upgrade icon, and the icon calls
 * DrawCabinSide twice, the second time mirrored, to show a whole cabin. The halves are drawn wider
 * than their sprites so that the canvas edge cuts them open at the join. A change to the cabin
 * painter therefore shows in both the scene sprite and the icon.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The elevator at 200 px per unit: one cabin side (0.85 x 2.1 units, mirrored for the other side) and one
/// half of the top board per factory-upgrade level, each level a richer paint, with their upgrade icons;
/// the winch drum, the tiling rope, the shaft-end masks, the ground-floor pole, the call button and the
/// capacity bar.
/// </summary>
internal sealed class ElevatorSprites : ISpriteFamily
{
    /// <summary>
    /// At 200 px per unit, 0.85 x 2.1 units gives 170 x 420 px. The icon also uses this width as
    /// its mirror distance.
    /// </summary>
    private const int CabinWidth = 170;
    private const float CabinHeight = 420;

    /// <summary>
    /// Row 0 is level 1. The number of rows sets how many levels are written, so adding a row adds
    /// a cabin, a board and an icon.
    /// </summary>
    private static readonly (SKColor Paint, SKColor Trim)[] Levels =
    [
        (new(0xC8, 0x8C, 0x5A), new(0x8A, 0x5A, 0x34)),
        (new(0x7C, 0xB8, 0xE8), new(0x8C, 0x9A, 0xA8)),
        (new(0x8C, 0xCC, 0x5C), new(0x5E, 0x6A, 0x78)),
        (new(0xFF, 0xA8, 0x48), new(0x5E, 0x6A, 0x78)),
        (new(0xB0, 0x88, 0xE0), new(0xE8, 0xE8, 0xF0)),
        (new(0x40, 0xB8, 0xB0), new(0xFF, 0xCE, 0x3A)),
        (new(0x3A, 0x3A, 0x48), new(0xFF, 0xC8, 0x30)),
        (new(0xFF, 0xD0, 0x40), new(0xFF, 0xF4, 0xC0)),
    ];

    public void Draw(SpriteSink sink)
    {
        for (var level = 1; level <= Levels.Length; level++)
        {
            var (paint, trim) = Levels[level - 1];
            sink.Sprite($"Scene/Elevator_Cabin_{level}", CabinWidth, (int)CabinHeight, c => DrawCabinSide(c, paint, trim));
            sink.Sprite($"Scene/Elevator_Board_{level}", 160, 70, c => DrawBoardHalf(c, paint, trim));
            // A for loop has one variable shared by its lambdas, so the callback captures this
            // copy and keeps its own level whenever it runs.
            var shown = level;
            sink.Sprite($"Ui/U_Icon_Elevator{level:00}", 200, 200, c =>
            {
                Cards.Upgrade(c, shown);
                c.Save();
                c.Translate(100, 22);
                c.Scale(0.38f);
                // Puts the cabin's inner edge, x = 170, on the icon's centre line. At scale 0.38
                // the left half spans about 35 to 100 across and 22 to 182 down.
                c.Translate(-CabinWidth, 0);
                DrawCabinSide(c, paint, trim);
                c.Scale(-1, 1);
                // Together with the flip, this maps x to 340 - x in cabin coordinates: the inner
                // edge at 170 stays put, and the outer edge at 0 lands near 165 on the icon.
                c.Translate(-2 * CabinWidth, 0);
                DrawCabinSide(c, paint, trim);
                c.Restore();
            });
        }

        sink.Sprite("Scene/Elevator_Roll", 120, 120, DrawDrum);
        sink.Sprite("Scene/Elevator_Rope", 16, 128, DrawRope);
        sink.Sprite("Scene/Elevator_MaskUp", 320, 80, c => DrawMask(c, top: true));
        sink.Sprite("Scene/Elevator_MaskDown", 320, 80, c => DrawMask(c, top: false));
        sink.Sprite("Scene/Elevator_Pole", 40, 300, DrawPole);
        sink.Sprite("Scene/Elevator_Button", 160, 160, DrawButton);
        sink.Sprite("Scene/Elevator_CapacityBack", 240, 40, c => Ink.RoundRect(c, new SKRect(3, 3, 237, 37), 16, new SKColor(0x4A, 0x36, 0x2A), 4, 0));
        sink.Sprite("Scene/Elevator_CapacityFill", 230, 30, c => Ink.RoundRect(c, new SKRect(1, 1, 229, 29), 13, Palette.Mustard, 0, 0.2f));
    }

    /// <summary>The left half of the cabin; its inner edge is the right side of the canvas, left open so the halves join.</summary>
    private static void DrawCabinSide(SKCanvas canvas, SKColor paint, SKColor trim)
    {
        const float h = CabinHeight;
        // The right edges at 184 and 190 lie past the 170 px sprite, so their rounded corners are
        // cut off and the side stays open.
        Ink.RoundRect(canvas, new SKRect(8, 4, 190, 50), 16, trim, 4);
        Ink.RoundRect(canvas, new SKRect(14, 38, 184, h - 12), 12, paint, 5, 0.1f);
        Ink.RoundRect(canvas, new SKRect(38, 74, 190, h - 66), 4, Ink.Darken(paint, 0.35f), 4, 0);
        Ink.RoundRect(canvas, new SKRect(8, h - 58, 190, h - 4), 12, trim, 4);
        foreach (var y in new[] { 58f, h - 30 })
        {
            Ink.Dot(canvas, 28, y, 5, Ink.Darken(trim, 0.3f));
        }

        Ink.Line(canvas, 25, 96, 25, h - 90, Ink.Lighten(paint, 0.3f), 6);
    }

    private static void DrawBoardHalf(SKCanvas canvas, SKColor paint, SKColor trim)
    {
        // The right edge at 176 less the radius of 16 is 160, the sprite's width, so the corner
        // starts just where the canvas ends.
        Ink.RoundRect(canvas, new SKRect(6, 8, 176, 62), 16, trim, 4);
        Ink.RoundRect(canvas, new SKRect(18, 18, 176, 52), 10, Ink.Lighten(paint, 0.35f), 3, 0.05f);
        Ink.Dot(canvas, 24, 35, 5, Ink.Darken(trim, 0.3f));
    }

    private static void DrawDrum(SKCanvas canvas)
    {
        Ink.Circle(canvas, 60, 60, 54, Palette.SteelDark, 4);
        Ink.Circle(canvas, 60, 60, 40, Palette.Steel, 4);
        for (var i = 0; i < 6; i++)
        {
            var a = i * Math.PI / 3;
            // Six spokes 60 degrees apart stop 2 px inside the inner disc of radius 40. The hub
            // goes on last to cover the point where they meet.
            Ink.Line(canvas, 60, 60, 60 + (float)Math.Cos(a) * 38, 60 + (float)Math.Sin(a) * 38, Palette.SteelDark, 6);
        }

        Ink.Circle(canvas, 60, 60, 12, Palette.Mustard, 4);
    }

    /// <summary>A twisted rope whose strands line up at the top and bottom edges, so it tiles vertically.</summary>
    private static void DrawRope(SKCanvas canvas)
    {
        using var fill = Brush.Fill(new SKColor(0xC8, 0xA0, 0x6A));
        canvas.DrawRect(new SKRect(3, 0, 13, 128), fill);
        // The 16 px step fits 128 px eight times, so the pattern repeats. The strand at 120 runs
        // off the bottom to 130, and the one starting at -8 shows that missing end at the top of
        // the next tile.
        for (var y = -8f; y < 136; y += 16)
        {
            Ink.Line(canvas, 3, y, 13, y + 10, new SKColor(0x8A, 0x64, 0x3A), 3);
        }

        Ink.Line(canvas, 2, 0, 2, 128, Palette.Outline, 2.5f);
        Ink.Line(canvas, 14, 0, 14, 128, Palette.Outline, 2.5f);
    }

    private static void DrawMask(SKCanvas canvas, bool top)
    {
        var slab = top ? new SKRect(4, 4, 316, 60) : new SKRect(4, 20, 316, 76);
        Brush.Plate(canvas, slab, 14, Palette.Brick, Palette.BrickDark, 4, top ? 8 : 0);
        using var hazard = Brush.Fill(Palette.Mustard);
        // The stripe lies 6 px inside the edge facing the shaft: the lower edge, 60, for the top
        // mask and the upper edge, 20, for the bottom one.
        var band = top ? new SKRect(20, 44, 300, 54) : new SKRect(20, 26, 300, 36);
        canvas.DrawRoundRect(band, 4, 4, hazard);
    }

    private static void DrawPole(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(10, 20, 30, 296), 8, Palette.Steel, 4);
        Ink.Circle(canvas, 20, 20, 16, Palette.Ketchup, 4);
        Ink.RoundRect(canvas, new SKRect(2, 280, 38, 298), 6, Palette.SteelDark, 4);
    }

    private static void DrawButton(SKCanvas canvas)
    {
        Ink.RoundFace(canvas, 80, 76, 64, Palette.Berry);
        using var arrow = Ink.Polygon(new(80, 38), new(112, 74), new(92, 74), new(92, 112), new(68, 112), new(68, 74), new(48, 74));
        Ink.Shape(canvas, arrow, Palette.Cream, 4, 0);
    }
}
