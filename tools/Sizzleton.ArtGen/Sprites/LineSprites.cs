/*
 * Hands the sink a name, a pixel size and a painter for each picture of a production line, from
 * the kitchen backdrops to the manager buttons. The painters are static and work in fixed pixel
 * coordinates that fit the size given beside them in Draw, so a size and its painter have to
 * change together. They paint from back to front, and many pieces overlap by a few pixels so that
 * a later one covers the end of an earlier one. The backdrops share one painter, fed from a table
 * of colours and an index, and the lock sign and locked manager button share Padlock.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// A production line: the kitchen backdrops (7.2 x 3.3 units at 100 px per unit, one per group of four
/// lines), and at 200 px per unit the assembly table, the show board, the cabinet and its glass, the lock
/// shutter (100 px per unit, 7.2 x 3.3 units) and sign, and the world buttons the lines, elevator and restaurant share.
/// </summary>
internal sealed class LineSprites : ISpriteFamily
{
    // Tile, tile grout and the accent of the shelves per backdrop, warm to cool as the factory climbs.
    private static readonly (SKColor Tile, SKColor Grout, SKColor Accent)[] Backdrops =
    [
        (new(0xFF, 0xF0, 0xD8), new(0xEC, 0xD8, 0xB8), Palette.Ketchup),
        (new(0xE4, 0xF4, 0xE0), new(0xC8, 0xE0, 0xC0), Palette.MintDark),
        (new(0xE0, 0xEC, 0xFA), new(0xC0, 0xD4, 0xEC), Palette.BerryDark),
        (new(0xF4, 0xE4, 0xF4), new(0xDC, 0xC4, 0xDC), new(0x8C, 0x5A, 0xC8)),
        (new(0xFF, 0xE8, 0xD0), new(0xF0, 0xCC, 0xA8), new(0xE0, 0x7A, 0x2A)),
        (new(0xF0, 0xEC, 0xE4), new(0xD4, 0xCC, 0xC0), new(0x3A, 0x3A, 0x48)),
    ];

    public void Draw(SpriteSink sink)
    {
        // The length of the table sets how many backdrops there are: index 0 becomes S_Scene1 and
        // index 5 becomes S_Scene6. A new row adds a sprite, while reordering rows changes both
        // the colours and the seed that a name gets.
        for (var i = 0; i < Backdrops.Length; i++)
        {
            var look = Backdrops[i];
            // A for loop has one variable for all its rounds, so the lambda captures this copy,
            // which keeps its value whenever the painter runs.
            var seed = i;
            sink.Sprite($"Scene/S_Scene{i + 1}", 720, 330, c => DrawBackdrop(c, look.Tile, look.Grout, look.Accent, seed));
        }

        sink.Sprite("Scene/Line_Table", 260, 160, DrawTable);
        sink.Sprite("Scene/Line_ShowBoard", 180, 150, DrawShowBoard);
        sink.Sprite("Scene/Line_Cabinet", 180, 300, DrawCabinet);
        sink.Sprite("Scene/Line_CabinetGlass", 160, 280, DrawGlass);
        sink.Sprite("Scene/Line_LockFrame", 720, 330, DrawShutter);
        sink.Sprite("Scene/Line_LockPanel", 640, 340, DrawLockPanel);
        sink.Sprite("Scene/Line_MakeButton", 180, 180, DrawMakeButton);
        sink.Sprite("Scene/Line_MakeButtonShine", 60, 190, DrawShine);
        // This circle spans 10 to 162 down the canvas and encloses the one of radius 74 around
        // (90, 84) that DrawMakeButton passes for its face. Both sprites are 180 x 180, so they
        // line up without an offset.
        sink.Sprite("Scene/Line_MakeButtonMask", 180, 180, c => Ink.Dot(c, 90, 86, 76, SKColors.White));
        sink.Sprite("Scene/Floor_LevelUpButton", 220, 110, DrawLevelUpButton);
        sink.Sprite("Scene/Floor_LevelUpTip", 64, 64, c => Icons.Arrow(c, 32, 32, 26, Palette.Mint));
        sink.Sprite("Scene/Floor_ManagerButton", 160, 160, DrawManagerButton);
        sink.Sprite("Scene/Floor_ManagerLock", 160, 160, DrawManagerLock);
    }

    private static void DrawBackdrop(SKCanvas canvas, SKColor tile, SKColor grout, SKColor accent, int seed)
    {
        var area = new SKRect(0, 0, 720, 330);
        using (var fill = Brush.Vertical(area, Ink.Lighten(tile, 0.2f), tile))
        {
            canvas.DrawRect(area, fill);
        }

        for (var y = 40f; y < 280; y += 40)
        {
            Ink.Line(canvas, 0, y, 720, y, grout, 3);
        }

        // Joints of row 0 run from y 40 to 80 and those of row 5 from 240 to 280, where the floor,
        // painted later from 276, hides their ends. Odd rows start at x 30 instead of 0, half a
        // tile along, which gives the brick pattern.
        for (var row = 0; row < 6; row++)
        {
            for (var x = row % 2 * 30f; x < 720; x += 60)
            {
                Ink.Line(canvas, x, row * 40 + 40, x, row * 40 + 80, grout, 3);
            }
        }

        // A shelf with jars, a hood over the grill and a clock: the kitchen reads at a glance behind the workers.
        Ink.RoundRect(canvas, new SKRect(40, 96, 300, 110), 4, Palette.Wood, 4);
        var jarColors = new[] { Palette.Ketchup, Palette.Mustard, Palette.Lettuce, accent, Palette.Berry };
        for (var j = 0; j < 5; j++)
        {
            var x = 56 + j * 48;
            // The seed shifts both height and colour, so the jars differ between backdrops. With
            // seed 1, jar 0 gets 30 + 1 * 8 = 38 px and Mustard, and jar 2 wraps round to 30 px.
            // Five jars over five colours use each entry once.
            var h = 30 + (j + seed) % 3 * 8;
            Ink.RoundRect(canvas, new SKRect(x, 96 - h, x + 32, 98), 8, jarColors[(j + seed) % jarColors.Length], 3.5f);
            // The lid reaches 2 px down into the jar, as the jar reaches 2 px down over the shelf
            // top at 96, so no gap shows between them.
            Ink.RoundRect(canvas, new SKRect(x + 4, 96 - h - 8, x + 28, 96 - h + 2), 3, Palette.WoodDark, 3);
        }

        using (var hood = Ink.Polygon(new(360, 30), new(530, 30), new(570, 110), new(320, 110)))
        {
            Ink.Shape(canvas, hood, Palette.Steel, 4);
        }

        // The duct ends at 34, below the hood's top at 30, and the accent lip starts at 104, above
        // the hood's bottom at 110. All three are centred on x 445, so they have to move together.
        Ink.RoundRect(canvas, new SKRect(395, 0, 495, 34), 4, Palette.SteelDark, 4);
        Ink.RoundRect(canvas, new SKRect(316, 104, 574, 120), 6, accent, 4);
        // Every other backdrop swaps the clock for a porthole, so the groups of lines differ beyond their tiles.
        if (seed % 2 == 0)
        {
            Ink.Circle(canvas, 650, 80, 34, Palette.Cream, 5);
            Ink.Line(canvas, 650, 80, 650, 58, Palette.Outline, 4);
            Ink.Line(canvas, 650, 80, 666, 88, Palette.Outline, 4);
        }
        else
        {
            var glass = new SKRect(612, 42, 688, 118);
            using var pane = Brush.Vertical(glass, Palette.SkyTop, Palette.SkyBottom);
            canvas.DrawOval(glass, pane);
            using var frame = Brush.Stroke(Palette.WoodDark, 8);
            canvas.DrawOval(glass, frame);
            using var glint = Brush.Stroke(new SKColor(255, 255, 255, 150), 6);
            // Skia measures angles clockwise from the right, so 200 to 260 degrees lies at the
            // upper left. The 14 px inset keeps the glint clear of the frame, whose 8 px stroke
            // reaches 4 px inwards.
            canvas.DrawArc(SKRect.Inflate(glass, -14, -14), 200, 60, false, glint);
        }
        var floor = new SKRect(0, 276, 720, 330);
        using (var slab = Brush.Vertical(floor, Ink.Darken(grout, 0.1f), Ink.Darken(grout, 0.25f)))
        {
            canvas.DrawRect(floor, slab);
        }

        Ink.Line(canvas, 0, 277, 720, 277, Palette.Outline.WithAlpha(150), 4);
        using var stripe = Brush.Fill(accent.WithAlpha(160));
        // A 36 px dash and a 36 px gap make a step of 72, which goes into 720 exactly ten times,
        // so the pattern ends on a full gap.
        for (var x = 0f; x < 720; x += 72)
        {
            canvas.DrawRect(new SKRect(x, 296, x + 36, 306), stripe);
        }
    }

    private static void DrawTable(SKCanvas canvas)
    {
        var top = new SKRect(8, 14, 252, 50);
        // One box from the table top down to the foot of the body casts a single shadow. It has to
        // come first, as the parts are painted over it.
        using (var silhouette = Brush.RoundRect(new SKRect(8, 14, 252, 154), 10))
        {
            Brush.ShadowOf(canvas, silhouette, 5, 5);
        }

        Ink.RoundRect(canvas, new SKRect(22, 44, 238, 154), 8, Palette.Steel, 4);
        foreach (var x in new[] { 76f, 130f, 184f })
        {
            Ink.Line(canvas, x, 56, x, 144, Palette.SteelDark, 3);
        }

        // The top goes on after the body, which starts at 44, and so covers the seam down to 50.
        Ink.RoundRect(canvas, top, 10, Palette.Wood, 4);
        Brush.Shine(canvas, top, 10, 70);
    }

    private static void DrawShowBoard(SKCanvas canvas)
    {
        Ink.Line(canvas, 50, 4, 50, 30, Palette.SteelDark, 5);
        Ink.Line(canvas, 130, 4, 130, 30, Palette.SteelDark, 5);
        var board = new SKRect(8, 24, 172, 142);
        // The board starts at 24 and is painted after the two hangers, hiding their last 6 px so
        // that they seem to run behind it.
        Brush.Plate(canvas, board, 20, Palette.Wood, Palette.WoodDark, 4, 5);
        Ink.RoundRect(canvas, SKRect.Inflate(board, -12, -12), 14, Palette.Cream, 3, 0.04f);
    }

    private static void DrawCabinet(SKCanvas canvas)
    {
        var body = new SKRect(8, 8, 172, 292);
        Brush.Plate(canvas, body, 18, new SKColor(0xF0, 0x6A, 0x4E), Palette.KetchupDark, 5, 6);
        Ink.RoundRect(canvas, new SKRect(20, 32, 160, 276), 10, new SKColor(0xFF, 0xF4, 0xE4), 4, 0.06f);
        // The two shelves split the interior, 32 to 276, into openings 80, 74 and 74 px high.
        foreach (var y in new[] { 112f, 194f })
        {
            Ink.RoundRect(canvas, new SKRect(20, y, 160, y + 8), 2, Palette.Steel, 3);
        }

        Ink.RoundRect(canvas, new SKRect(54, 12, 126, 28), 6, Palette.Mustard, 3);
    }

    private static void DrawGlass(SKCanvas canvas)
    {
        var pane = new SKRect(4, 4, 156, 276);
        using var glass = Brush.Fill(Palette.Glass.WithAlpha(90));
        canvas.DrawRoundRect(pane, 10, 10, glass);
        using var glint = Brush.Stroke(new SKColor(255, 255, 255, 170), 10);
        canvas.DrawLine(30, 230, 90, 40, glint);
        canvas.DrawLine(60, 250, 110, 90, glint);
        // The frame comes after the glints so that its edge stays unbroken. Its 5 px stroke is
        // centred on the pane's edge, 4 px in, which leaves 1.5 px to the border of the sprite.
        using var frame = Brush.Stroke(Palette.SteelDark, 5);
        canvas.DrawRoundRect(pane, 10, 10, frame);
        Ink.RoundRect(canvas, new SKRect(136, 116, 148, 164), 5, Palette.Steel, 3);
    }

    private static void DrawShutter(SKCanvas canvas)
    {
        var area = new SKRect(0, 0, 720, 330);
        using (var fill = Brush.Vertical(area, new SKColor(0xB8, 0xBE, 0xC8), new SKColor(0x8C, 0x94, 0xA0)))
        {
            canvas.DrawRect(area, fill);
        }

        for (var y = 20f; y < 300; y += 24)
        {
            Ink.Line(canvas, 0, y, 720, y, new SKColor(0x6E, 0x76, 0x82), 4);
            Ink.Line(canvas, 0, y + 4, 720, y + 4, new SKColor(255, 255, 255, 70), 3);
        }

        Ink.RoundRect(canvas, new SKRect(0, 0, 720, 22), 0, Palette.SteelDark, 4, 0);
        using var hazard = Brush.Fill(Palette.Mustard);
        using var dark = Brush.Fill(new SKColor(0x3A, 0x34, 0x30));
        canvas.DrawRect(new SKRect(0, 304, 720, 330), hazard);
        // Each band leans 20 px to the right on its way up, so the loop starts at -20: that band
        // is outside the canvas at the bottom but fills 0 to 16 at the top. Starting at 0 would
        // leave the left corner bare.
        for (var x = -20f; x < 720; x += 40)
        {
            using var band = Ink.Polygon(new(x, 330), new(x + 20, 304), new(x + 36, 304), new(x + 16, 330));
            canvas.DrawPath(band, dark);
        }

        Ink.RoundRect(canvas, new SKRect(330, 280, 390, 298), 6, Palette.SteelDark, 3);
    }

    private static void DrawLockPanel(SKCanvas canvas)
    {
        var sign = new SKRect(10, 30, 630, 330);
        Ink.Line(canvas, 150, 4, 160, 34, Palette.SteelDark, 5);
        Ink.Line(canvas, 490, 4, 480, 34, Palette.SteelDark, 5);
        Brush.Plate(canvas, sign, 40, Palette.Wood, Palette.WoodDark, 5, 8);
        Ink.RoundRect(canvas, SKRect.Inflate(sign, -18, -18), 28, Palette.Cream, 3, 0.05f);
        // At scale 0.8 the lock's body spans x 48 to 112, which keeps it at the left of the cream
        // face and leaves the rest of the sign empty.
        Padlock(canvas, 80, 110, 0.8f);
    }

    /// <summary>
    /// The point (cx, cy) is the centre of the lock's body, not of the whole picture, which reaches
    /// about 71 * s above it and 34 * s below. Callers have to place cy lower than the middle they
    /// aim for.
    /// </summary>
    private static void Padlock(SKCanvas canvas, float cx, float cy, float s)
    {
        using (var shackle = Brush.Stroke(Palette.Outline, 18 * s))
        {
            // Starting at 180 degrees and sweeping 180 draws the upper half of the oval. The steel
            // arc repeats the same path at 10 * s over this 18 * s stroke, which leaves a dark
            // edge of 4 * s on both sides.
            canvas.DrawArc(new SKRect(cx - 26 * s, cy - 62 * s, cx + 26 * s, cy - 8 * s), 180, 180, false, shackle);
        }

        using (var steel = Brush.Stroke(Palette.Steel, 10 * s))
        {
            canvas.DrawArc(new SKRect(cx - 26 * s, cy - 62 * s, cx + 26 * s, cy - 8 * s), 180, 180, false, steel);
        }

        Ink.RoundRect(canvas, new SKRect(cx - 40 * s, cy - 34 * s, cx + 40 * s, cy + 34 * s), 14 * s, Palette.Mustard, 4);
        Ink.Circle(canvas, cx, cy - 4 * s, 8 * s, Palette.Outline, 0);
        Ink.Line(canvas, cx, cy, cx, cy + 16 * s, Palette.Outline, 6 * s);
    }

    private static void DrawMakeButton(SKCanvas canvas)
    {
        Ink.RoundFace(canvas, 90, 84, 74, Palette.Mustard);
        // The box is centred on (90, 84), the same point as the face, so the burger sits in the
        // middle of the button.
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_Cheese", "Mat_Lettuce", "Mat_BunTopSesame"], new SKRect(40, 40, 140, 128));
    }

    private static void DrawShine(SKCanvas canvas)
    {
        // The slanted band is 30 px wide throughout and touches all four sides of its 60 x 190
        // canvas. It is 10 px taller than the button.
        using var band = Ink.Polygon(new(30, 0), new(60, 0), new(30, 190), new(0, 190));
        using var paint = Brush.Fill(new SKColor(255, 255, 255, 150));
        canvas.DrawPath(band, paint);
    }

    private static void DrawLevelUpButton(SKCanvas canvas)
    {
        var body = new SKRect(6, 8, 214, 94);
        using (var shape = Brush.RoundRect(body, 30))
        {
            Brush.ShadowOf(canvas, shape, 5, 5);
        }

        // The darker plate has the same size as the body but sits 6 px lower. Painted first, it
        // shows as a 6 px rim below the button, giving it thickness.
        Ink.RoundRect(canvas, new SKRect(6, 14, 214, 100), 30, Palette.MintDark, 4, 0);
        Ink.RoundRect(canvas, body, 30, Palette.Mint, 4, 0.15f);
        Brush.Shine(canvas, body, 30, 80);
        Icons.Arrow(canvas, 46, 50, 24, Palette.Cream);
    }

    private static void DrawManagerButton(SKCanvas canvas)
    {
        Ink.RoundFace(canvas, 80, 76, 64, Palette.Berry);
        Ink.Circle(canvas, 80, 60, 20, Palette.Cream, 4, 0);
        using var shoulders = new SKPathBuilder();
        shoulders.MoveTo(44, 116);
        // The curve does not reach its control points at y 80: its top is (116 + 3 * 80 + 3 * 80 +
        // 116) / 8 = 89. That leaves the shoulders 9 px below the head circle, which ends at 80.
        shoulders.CubicTo(44, 80, 116, 80, 116, 116);
        shoulders.Close();
        Ink.Shape(canvas, shoulders, Palette.Cream, 4, 0);
        Ink.Circle(canvas, 122, 36, 18, Palette.Mint, 4, 0);
        Ink.Line(canvas, 122, 27, 122, 45, SKColors.White, 5);
        Ink.Line(canvas, 113, 36, 131, 36, SKColors.White, 5);
    }

    private static void DrawManagerLock(SKCanvas canvas)
    {
        Ink.RoundFace(canvas, 80, 76, 64, Palette.Stone);
        // With cy at 92 and a scale of 0.85 the whole lock spans about y 32 to 121, so its middle
        // falls on the face's centre at 76.
        Padlock(canvas, 80, 92, 0.85f);
    }
}
