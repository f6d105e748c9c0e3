/*
 * Paints the large backdrops of the main scene and hands them to the sprite sink. Draw registers
 * four pictures that exist once, then a factory wall, a restaurant wall and a restaurant floor for
 * each entry of Stages. A stage reaches its painters only as colours: the factory wall takes the
 * two wall tones, the restaurant wall all four and the floor just the dark accent, so the geometry
 * is the same at every stage. The painters fill the canvas from back to front, and later shapes
 * often hide the ends of earlier ones, so the order of calls matters.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The main scene's empty stage, at 100 texture pixels per world unit unless noted: the sky, the
/// factory roof, one line floor (3.3 units tall, stacked up the shaft), the shaft tile, and the
/// restaurant's wall and floor on the ground. Walls and floors come in one look per rebuild stage.
/// </summary>
internal sealed class SceneBackdropSprites : ISpriteFamily
{
    // One look per rebuild stage: each rebuild repaints the walls and floors so the player sees the progress.
    private static readonly (SKColor Wall, SKColor WallDark, SKColor Accent, SKColor AccentDark)[] Stages =
    [
        (Palette.Wall, Palette.WallDark, Palette.Ketchup, Palette.KetchupDark),
        (new SKColor(0xE8, 0xEE, 0xC8), new SKColor(0xC8, 0xD4, 0xA0), Palette.Mint, Palette.MintDark),
        (new SKColor(0xF4, 0xD4, 0xD8), new SKColor(0xDC, 0xB0, 0xB8), Palette.Berry, Palette.BerryDark),
        (new SKColor(0xE6, 0xDC, 0xF4), new SKColor(0xC8, 0xB8, 0xE0), new SKColor(0x9A, 0x6C, 0xD8), new SKColor(0x6E, 0x48, 0xA8)),
        (new SKColor(0xD4, 0xEC, 0xF4), new SKColor(0xAC, 0xD0, 0xE0), new SKColor(0xFF, 0x8C, 0x42), new SKColor(0xD0, 0x64, 0x22)),
        (new SKColor(0xFC, 0xE0, 0xC8), new SKColor(0xE8, 0xC0, 0xA0), new SKColor(0x2E, 0xA8, 0x9C), new SKColor(0x1C, 0x7C, 0x74)),
        (new SKColor(0xEC, 0xDC, 0xC0), new SKColor(0xD0, 0xBC, 0x98), new SKColor(0x8C, 0x5A, 0x3C), new SKColor(0x64, 0x3C, 0x24)),
        (new SKColor(0xFA, 0xEC, 0xB8), new SKColor(0xE4, 0xD0, 0x88), new SKColor(0x2C, 0x4C, 0x8C), new SKColor(0x1C, 0x30, 0x60)),
    ];

    public void Draw(SpriteSink sink)
    {
        // Half resolution: the sky is soft and large, so it is stretched to 10.8 x 19.2 units.
        sink.Sprite("Scene/Sky", 540, 960, DrawSky);
        sink.Sprite("Scene/Roof", 1080, 260, DrawRoof);
        // The shaft tile is as tall as a factory wall, 330 px, so one tile matches one floor.
        sink.Sprite("Scene/Shaft", 220, 330, DrawShaft);
        sink.Sprite("Scene/Ground", 1080, 480, DrawGround);
        // Names count from 1 while the array counts from 0: entry 0 becomes FactoryWall_1 and the
        // eighth entry FactoryWall_8. Adding an entry adds three sprites, and reordering entries
        // changes which look a number stands for.
        for (var i = 0; i < Stages.Length; i++)
        {
            // Declared inside the loop, so each callback keeps its own stage; capturing i instead
            // would let a late callback index past the end of the array.
            var stage = Stages[i];
            sink.Sprite($"Scene/FactoryWall_{i + 1}", 1080, 330, c => DrawFactoryWall(c, stage.Wall, stage.WallDark));
            sink.Sprite($"Scene/ResturantWall_{i + 1}", 1080, 560, c => DrawResturantWall(c, stage.Wall, stage.WallDark, stage.Accent, stage.AccentDark));
            sink.Sprite($"Scene/ResturantFloor_{i + 1}", 1080, 160, c => DrawResturantFloor(c, stage.AccentDark));
        }
    }

    private static void DrawSky(SKCanvas canvas)
    {
        var area = new SKRect(0, 0, 540, 960);
        using (var sky = Brush.Vertical(area, Palette.SkyTop, Palette.SkyBottom))
        {
            canvas.DrawRect(area, sky);
        }

        // The halo fades to nothing at radius 150. The sun disc of radius 58 goes over its centre,
        // so the halo shows as a ring around it.
        using (var halo = Brush.Radial(new SKPoint(420, 170), 150, Palette.Sun.WithAlpha(150), Palette.Sun.WithAlpha(0)))
        {
            canvas.DrawCircle(420, 170, 150, halo);
        }

        using (var sun = Brush.Fill(Palette.Sun))
        {
            canvas.DrawCircle(420, 170, 58, sun);
        }

        DrawCloud(canvas, 110, 260, 1.0f);
        DrawCloud(canvas, 360, 470, 0.8f);
        DrawCloud(canvas, 150, 690, 1.2f);
        DrawCloud(canvas, 440, 860, 0.7f);
    }

    /// <summary>
    /// The point given is the centre of the leftmost puff, not of the cloud. At scale 1 the cloud
    /// reaches from x - 34 to x + 118 and from y - 58 to y + 34, so x 110 covers 76 to 228.
    /// </summary>
    private static void DrawCloud(SKCanvas canvas, float x, float y, float scale)
    {
        using var cloud = new SKPathBuilder();
        // All four contours run clockwise, so under the default winding fill their overlaps stay
        // filled instead of turning into holes.
        cloud.AddCircle(x, y, 34 * scale, SKPathDirection.Clockwise);
        cloud.AddCircle(x + 40 * scale, y - 16 * scale, 42 * scale, SKPathDirection.Clockwise);
        cloud.AddCircle(x + 86 * scale, y, 32 * scale, SKPathDirection.Clockwise);
        cloud.AddRoundRect(new SKRect(x - 30 * scale, y - 4 * scale, x + 116 * scale, y + 32 * scale), 18 * scale, 18 * scale, SKPathDirection.Clockwise);
        // If Simplify fails it returns null, and this unmerged outline is drawn instead.
        using var outline = cloud.Snapshot();
        // Overlapping circles would darken where the translucent shade overlaps; one merged outline does not.
        using var simple = outline.Simplify() ?? outline;
        using var shade = Brush.Fill(new SKColor(0x9C, 0xCC, 0xEC, 0x80));
        canvas.Save();
        // The shade is the same outline moved down by 8 px times the scale, 9.6 px for the 1.2
        // cloud, so it shows below the white cloud drawn next. Restore undoes the shift before
        // that.
        canvas.Translate(0, 8 * scale);
        canvas.DrawPath(simple, shade);
        canvas.Restore();
        using var white = Brush.Fill(Palette.Cloud);
        canvas.DrawPath(simple, white);
    }

    private static void DrawRoof(SKCanvas canvas)
    {
        // Vents and a chimney stand on the roof slab; above them the texture stays clear for the sky.
        using (var metal = Brush.Vertical(new SKRect(0, 40, 0, 150), Palette.Steel, Palette.SteelDark))
        using (var rim = Brush.Stroke(Palette.Outline, 5))
        {
            // Vents and chimney reach down to y 160 while the slab starts at 150. The slab is
            // drawn after them and covers their feet, so no gap can show at the join.
            foreach (var x in new[] { 180f, 300f })
            {
                var vent = new SKRect(x, 90, x + 80, 160);
                // The metal gradient is fixed to the canvas, from y 40 to 150, not to each shape,
                // so vents and chimney have the same tone at the same height.
                canvas.DrawRoundRect(vent, 14, 14, metal);
                canvas.DrawRoundRect(vent, 14, 14, rim);
            }

            var chimney = new SKRect(820, 30, 900, 160);
            canvas.DrawRoundRect(chimney, 10, 10, metal);
            canvas.DrawRoundRect(chimney, 10, 10, rim);
        }

        using (var puff = Brush.Fill(new SKColor(255, 255, 255, 200)))
        {
            canvas.DrawCircle(880, 18, 16, puff);
            canvas.DrawCircle(905, 6, 10, puff);
        }

        var slab = new SKRect(10, 150, 1070, 220);
        Brush.Plate(canvas, slab, 22, Palette.Brick, Palette.BrickDark, 6, 10);
        Brush.Shine(canvas, slab, 22, 60);
        // The eave starts 8 px above the slab's lower edge and is drawn over it, so the two join
        // without a gap.
        var eave = new SKRect(40, 212, 1040, 256);
        using var under = Brush.Vertical(eave, Palette.WoodDark, new SKColor(0x6A, 0x40, 0x24));
        canvas.DrawRect(eave, under);
        using var edge = Brush.Stroke(Palette.Outline, 4);
        // Just the two sides are outlined; stroking the whole rectangle would also put a line
        // across the join with the slab.
        canvas.DrawLine(eave.Left, eave.Top, eave.Left, eave.Bottom, edge);
        canvas.DrawLine(eave.Right, eave.Top, eave.Right, eave.Bottom, edge);
    }

    private static void DrawShaft(SKCanvas canvas)
    {
        var area = new SKRect(0, 0, 220, 330);
        using (var dark = Brush.Vertical(area, new SKColor(0x4A, 0x3C, 0x36), new SKColor(0x3A, 0x2E, 0x2A)))
        {
            canvas.DrawRect(area, dark);
        }

        using var brace = Brush.Stroke(new SKColor(0x6C, 0x5C, 0x54), 8);
        // The braces end at x 30 and 190, under the rails that cover 14 to 34 and 186 to 206, so
        // their ends are hidden once the rails are drawn.
        canvas.DrawLine(30, 20, 190, 310, brace);
        canvas.DrawLine(190, 20, 30, 310, brace);
        using var rail = Brush.Vertical(area, Palette.Steel, Palette.SteelDark);
        // The rails run the full height of the tile, so they continue unbroken when tiles are
        // stacked.
        canvas.DrawRect(new SKRect(14, 0, 34, 330), rail);
        canvas.DrawRect(new SKRect(186, 0, 206, 330), rail);
        using var bolt = Brush.Fill(Palette.SteelDark);
        // Bolts sit on the centre lines of the rails, x 24 and 196, and 40 px from the top and
        // bottom of the tile.
        foreach (var y in new[] { 40f, 165f, 290f })
        {
            canvas.DrawCircle(24, y, 5, bolt);
            canvas.DrawCircle(196, y, 5, bolt);
        }
    }

    private static void DrawFactoryWall(SKCanvas canvas, SKColor wall, SKColor wallDark)
    {
        var area = new SKRect(0, 0, 1080, 330);
        using (var fill = Brush.Vertical(area, wall, wallDark))
        {
            canvas.DrawRect(area, fill);
        }

        using (var seam = Brush.Stroke(wallDark, 4))
        {
            // Seams fall at x 135, 405, 675 and 945. The windows at 270 and 810 are centred in the
            // first and third panels between them, so moving one set means moving the other.
            for (var x = 135f; x < 1080; x += 270)
            {
                canvas.DrawLine(x, 30, x, 276, seam);
            }
        }

        // Two round windows per floor let the sky in and keep tall stacks from looking flat.
        foreach (var x in new[] { 270f, 810f })
        {
            var glass = new SKRect(x - 56, 70, x + 56, 182);
            using var pane = Brush.Vertical(glass, Palette.Glass, Palette.SkyTop);
            using var frame = Brush.Stroke(Palette.WoodDark, 10);
            canvas.DrawOval(glass, pane);
            using var glint = Brush.Stroke(new SKColor(255, 255, 255, 150), 8);
            // Skia measures angles clockwise from the right, so 200 degrees with a sweep of 60
            // puts the glint at the upper left, on a circle 18 px inside the glass.
            canvas.DrawArc(SKRect.Inflate(glass, -18, -18), 200, 60, false, glint);
            canvas.DrawOval(glass, frame);
        }

        var beam = new SKRect(0, 0, 1080, 30);
        using (var wood = Brush.Vertical(beam, Palette.Wood, Palette.WoodDark))
        {
            canvas.DrawRect(beam, wood);
        }

        // The floor slab begins at y 276, where the wall seams end; the line at 278 marks that
        // edge, as the one at 30 marks the beam's.
        var floor = new SKRect(0, 276, 1080, 330);
        using (var slab = Brush.Vertical(floor, Palette.Stone, Palette.StoneDark))
        {
            canvas.DrawRect(floor, slab);
        }

        using var line = Brush.Stroke(Palette.Outline.WithAlpha(150), 4);
        canvas.DrawLine(0, 278, 1080, 278, line);
        canvas.DrawLine(0, 30, 1080, 30, line);
        using var hazard = Brush.Fill(Palette.Mustard);
        // A 30 px mark every 60 px gives 18 whole periods over 1080 px, so the pattern carries on
        // evenly if walls stand side by side.
        for (var x = 0f; x < 1080; x += 60)
        {
            canvas.DrawRect(new SKRect(x, 300, x + 30, 312), hazard);
        }
    }

    private static void DrawResturantWall(SKCanvas canvas, SKColor wall, SKColor wallDark, SKColor accent, SKColor accentDark)
    {
        var area = new SKRect(0, 0, 1080, 560);
        using (var fill = Brush.Vertical(area, wall, wallDark))
        {
            canvas.DrawRect(area, fill);
        }

        var wainscot = new SKRect(0, 400, 1080, 560);
        using (var wood = Brush.Vertical(wainscot, Palette.Wood, Palette.WoodDark))
        {
            canvas.DrawRect(wainscot, wood);
        }

        using (var plank = Brush.Stroke(Palette.WoodDark, 4))
        {
            for (var x = 60f; x < 1080; x += 120)
            {
                canvas.DrawLine(x, 410, x, 560, plank);
            }
        }

        // The rail covers y 396 to 412 and must follow the planks: it hides their upper ends at
        // 410 and the edge of the wainscot at 400.
        using (var rail = Brush.Fill(Palette.WoodDark))
        {
            canvas.DrawRect(new SKRect(0, 396, 1080, 412), rail);
        }

        // The scallops hang down to y 155 and the window frames begin at 163, so a deeper awning
        // would run into the windows.
        DrawAwning(canvas, accent, accentDark);
        foreach (var x in new[] { 140f, 700f })
        {
            var window = new SKRect(x, 175, x + 240, 365);
            // The frame is a plate 12 px larger than the window on each side; the pane drawn over
            // it leaves that border visible.
            Brush.Plate(canvas, SKRect.Inflate(window, 12, 12), 22, Palette.Cream, Palette.CreamShade, 5, 6);
            using var pane = Brush.Vertical(window, Palette.SkyBottom, Palette.Glass);
            canvas.DrawRoundRect(window, 14, 14, pane);
            using var bar = Brush.Stroke(Palette.OutlineSoft, 6);
            canvas.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, bar);
            canvas.DrawLine(window.Left, window.MidY, window.Right, window.MidY, bar);
            using var glint = Brush.Stroke(new SKColor(255, 255, 255, 140), 10);
            canvas.DrawLine(window.Left + 30, window.Bottom - 30, window.Left + 80, window.Top + 30, glint);
        }

        DrawMenuBoard(canvas, new SKRect(440, 220, 640, 370));
        // Each lamp hangs midway between a window and the menu board: 410 lies between 380 and
        // 440, and 670 between 640 and 700.
        foreach (var x in new[] { 410f, 670f })
        {
            DrawLamp(canvas, x);
        }
    }

    /// <summary>
    /// Strokes are placed by fixed offsets from the board's edges. A board needs more than 180 px
    /// of width to keep the long and short strokes apart, and more than 138 px of height to hold
    /// all four rows.
    /// </summary>
    private static void DrawMenuBoard(SKCanvas canvas, SKRect board)
    {
        Brush.Plate(canvas, board, 16, new SKColor(0x3C, 0x4A, 0x3E), new SKColor(0x2C, 0x38, 0x2E), 8, 8);
        using var chalk = Brush.Stroke(new SKColor(255, 255, 255, 200), 5);
        for (var i = 0; i < 4; i++)
        {
            var y = board.Top + 42 + i * 32;
            canvas.DrawLine(board.Left + 30, y, board.Left + 120, y, chalk);
            canvas.DrawLine(board.Right - 60, y, board.Right - 30, y, chalk);
        }

        // The burger overlaps the board's top edge by 10 px and stands 60 px above it, so it has
        // to be drawn after the board.
        BurgerPainter.Draw(canvas, new SKRect(board.MidX - 40, board.Top - 60, board.MidX + 40, board.Top + 10));
    }

    private static void DrawAwning(SKCanvas canvas, SKColor accent, SKColor accentDark)
    {
        const float top = 0, bottom = 110, stripe = 90;
        using var light = Brush.Fill(Palette.Cream);
        using var dark = Brush.Fill(accent);
        using var edge = Brush.Fill(accentDark);
        using var outline = Brush.Stroke(Palette.Outline, 5);
        // Stripes of 90 px fill 1080 px with exactly 12 scallops. Even ones take the accent and
        // odd ones cream, so the row starts with accent and ends with cream.
        for (var i = 0; i * stripe < 1080; i++)
        {
            var x = i * stripe;
            using var scallop = new SKPathBuilder();
            scallop.MoveTo(x, top);
            scallop.LineTo(x + stripe, top);
            scallop.LineTo(x + stripe, bottom);
            // The oval's box runs from y 65 to 155. The arc starts at its right end, where the
            // last line stopped, and sweeps through the bottom to the left end; false keeps it in
            // the same contour, and Close adds the left side.
            scallop.ArcTo(new SKRect(x, bottom - stripe / 2, x + stripe, bottom + stripe / 2), 0, 180, false);
            scallop.Close();
            canvas.DrawPath(scallop, i % 2 == 0 ? dark : light);
            canvas.DrawPath(scallop, outline);
        }

        canvas.DrawRect(new SKRect(0, 0, 1080, 18), edge);
    }

    private static void DrawLamp(SKCanvas canvas, float x)
    {
        using var cord = Brush.Stroke(Palette.Outline, 4);
        // The cord starts at y 100, over the awning, and runs to 176; its lower part disappears
        // behind the shade, whose curve peaks at y 153, halfway between its base and the control
        // point at 130.
        canvas.DrawLine(x, 176, x, 100, cord);
        using var glow = Brush.Radial(new SKPoint(x, 176), 60, Palette.Sun.WithAlpha(120), Palette.Sun.WithAlpha(0));
        canvas.DrawCircle(x, 176, 60, glow);
        using var shade = new SKPathBuilder();
        shade.MoveTo(x - 30, 176);
        shade.QuadTo(x, 130, x + 30, 176);
        shade.Close();
        using var metal = Brush.Fill(Palette.Outline);
        canvas.DrawPath(shade, metal);
        using var bulb = Brush.Fill(Palette.Sun);
        // Drawn last and centred 2 px below the shade's lower edge, so the bulb shows beneath the
        // shade.
        canvas.DrawCircle(x, 178, 9, bulb);
    }

    private static void DrawResturantFloor(SKCanvas canvas, SKColor tile)
    {
        var area = new SKRect(0, 0, 1080, 160);
        using var light = Brush.Fill(Palette.Cream);
        using var dark = Brush.Fill(tile.WithAlpha(210));
        canvas.DrawRect(area, light);
        const float cell = 60;
        // Tiles start below the 16 px skirting, so the three rows begin at y 16, 76 and 136. The
        // canvas ends at 160 and cuts the last row to 24 px.
        for (var row = 0; row * cell < 160; row++)
        {
            for (var col = 0; col * cell < 1080; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    canvas.DrawRect(SKRect.Create(col * cell, 16 + row * cell, cell, cell), dark);
                }
            }
        }

        using var skirting = Brush.Vertical(new SKRect(0, 0, 1080, 16), Palette.WoodDark, Palette.Outline);
        canvas.DrawRect(new SKRect(0, 0, 1080, 16), skirting);
        // This shadow under the wall lies over the tiles, fading out by y 60, so it must come
        // after them.
        using var fade = Brush.Vertical(new SKRect(0, 16, 1080, 60), new SKColor(0x3A, 0x1E, 0x10, 0x50), new SKColor(0x3A, 0x1E, 0x10, 0));
        canvas.DrawRect(new SKRect(0, 16, 1080, 60), fade);
    }

    private static void DrawGround(SKCanvas canvas)
    {
        var pavement = new SKRect(0, 0, 1080, 120);
        using (var stone = Brush.Vertical(pavement, Palette.Pavement, Palette.PavementDark))
        {
            canvas.DrawRect(pavement, stone);
        }

        using (var joint = Brush.Stroke(Palette.PavementDark, 4))
        {
            for (var x = 90f; x < 1080; x += 180)
            {
                canvas.DrawLine(x, 0, x, 120, joint);
            }
        }

        // The kerb begins at 116, 4 px above the end of the pavement, and covers the lower ends of
        // the joints.
        var kerb = new SKRect(0, 116, 1080, 140);
        using (var edge = Brush.Fill(Palette.StoneDark))
        {
            canvas.DrawRect(kerb, edge);
        }

        var lawn = new SKRect(0, 140, 1080, 480);
        using var grass = Brush.Vertical(lawn, Palette.Grass, Palette.GrassDark);
        canvas.DrawRect(lawn, grass);
        using var tuft = Brush.Stroke(Palette.GrassDark, 5);
        // Each point is the root of a tuft whose blades rise up to 28 px. The highest root, at y
        // 210, reaches 182 and stays clear of the kerb, which ends at 140.
        ReadOnlySpan<(float X, float Y)> tufts = [(80, 210), (260, 320), (430, 240), (620, 380), (790, 220), (960, 330), (170, 420), (520, 440), (880, 450)];
        foreach (var (x, y) in tufts)
        {
            canvas.DrawLine(x, y, x - 10, y - 22, tuft);
            canvas.DrawLine(x, y, x, y - 28, tuft);
            canvas.DrawLine(x, y, x + 10, y - 22, tuft);
        }

        using var flower = Brush.Fill(Palette.Cheese);
        using var petal = Brush.Fill(Palette.Cream);
        foreach (var (x, y) in new[] { (340f, 300f), (700f, 260f), (1000f, 410f), (60f, 360f) })
        {
            for (var p = 0; p < 5; p++)
            {
                // Five petals stand 72 degrees apart, 9 px from the centre. Neighbouring centres
                // are about 10.6 px apart and the radius is 7, so the petals overlap into a closed
                // ring, and the flower's middle is drawn over them.
                var a = p * Math.PI * 2 / 5;
                canvas.DrawCircle(x + (float)Math.Cos(a) * 9, y + (float)Math.Sin(a) * 9, 7, petal);
            }

            canvas.DrawCircle(x, y, 6, flower);
        }
    }
}
