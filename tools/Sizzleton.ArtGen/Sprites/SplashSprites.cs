/*
 * Paints the pictures of the start-up screen with code, each at a fixed pixel size. Draw gives the
 * sink a name, a size and a painter for each sprite, and the painters work in that sprite's own
 * pixel coordinates, so a changed size must be matched in the painter's rectangles. Inside a
 * painter later shapes cover earlier ones, which makes the order of the calls part of the picture.
 * The painters share no state; colours come from Palette or are written in place, and brushes and
 * paths are disposed after use.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>The start-up screen: a sunburst backdrop, the burger emblem, the title ribbon and the progress bar.</summary>
internal sealed class SplashSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        // The size here and the 540 x 960 area inside DrawBackground must agree, or the gradient
        // leaves a bare edge or runs off the canvas.
        sink.Sprite("Splash/Background", 540, 960, DrawBackground);
        sink.Sprite("Splash/Logo", 640, 600, DrawLogo);
        sink.Sprite("Splash/TitleBanner", 960, 260, DrawBanner);
        sink.Sprite("Splash/ProgressFrame", 96, 64, DrawProgressFrame);
        sink.Sprite("Splash/ProgressFill", 800, 40, DrawProgressFill);
    }

    private static void DrawBackground(SKCanvas canvas)
    {
        var area = new SKRect(0, 0, 540, 960);
        using (var warm = Brush.Vertical(area, new SKColor(0xFF, 0xD8, 0x8A), new SKColor(0xFF, 0x9E, 0x5E)))
        {
            canvas.DrawRect(area, warm);
        }

        var centre = new SKPoint(270, 380);
        using (var ray = Brush.Fill(new SKColor(255, 255, 255, 38)))
        {
            // Sixteen rays split the circle into steps of 22.5 degrees, and a ray fills only the
            // first half of its step. Ray 1, for example, runs from 22.5 to 33.75 degrees and
            // leaves the warm backdrop bare up to 45.
            const int rays = 16;
            for (var i = 0; i < rays; i++)
            {
                var a0 = Math.PI * 2 * i / rays;
                var a1 = a0 + Math.PI / rays;
                using var wedge = new SKPathBuilder();
                wedge.MoveTo(centre);
                // The length of 1200 carries the wedges past the canvas: the farthest corner lies
                // about 640 px from the centre, so the outer edge of a ray is not seen.
                wedge.LineTo(centre.X + (float)Math.Cos(a0) * 1200, centre.Y + (float)Math.Sin(a0) * 1200);
                wedge.LineTo(centre.X + (float)Math.Cos(a1) * 1200, centre.Y + (float)Math.Sin(a1) * 1200);
                wedge.Close();
                canvas.DrawPath(wedge, ray);
            }
        }

        // Both stops have the same colour and only the alpha falls to 0, so the glow melts into
        // the rays with no visible rim at its radius of 360.
        using (var glow = Brush.Radial(centre, 360, new SKColor(255, 250, 230, 200), new SKColor(255, 250, 230, 0)))
        {
            canvas.DrawCircle(centre, 360, glow);
        }

        // A checked tablecloth along the bottom grounds the screen.
        var cloth = new SKRect(0, 780, 540, 960);
        using var white = Brush.Fill(new SKColor(0xFF, 0xF4, 0xE6));
        using var red = Brush.Fill(new SKColor(0xE8, 0x5A, 0x46, 0xC8));
        canvas.DrawRect(cloth, white);
        const float cell = 45;
        // Cells of 45 px divide the cloth evenly into 4 rows of 12 (180 / 45 and 540 / 45). Red
        // goes where row plus column is even; the white below shows elsewhere and also a little
        // through the translucent red.
        for (var row = 0; row * cell < cloth.Height; row++)
        {
            for (var col = 0; col * cell < cloth.Width; col++)
            {
                if ((row + col) % 2 == 0)
                {
                    canvas.DrawRect(SKRect.Create(col * cell, cloth.Top + row * cell, cell, cell), red);
                }
            }
        }

        // The gradient's area begins 10 px above the strip that is painted, so the shadow opens a
        // third of the way into its fade and is gone at 800.
        using var hem = Brush.Vertical(new SKRect(0, 770, 540, 800), new SKColor(0x5A, 0x36, 0x22, 0x50), new SKColor(0x5A, 0x36, 0x22, 0));
        canvas.DrawRect(new SKRect(0, 780, 540, 800), hem);
    }

    private static void DrawLogo(SKCanvas canvas)
    {
        var plate = new SKRect(40, 430, 600, 560);
        // The plate comes before the burger because the two overlap between y 430 and 520, where
        // the burger must stand on top of it.
        using (var shape = Brush.Ellipse(plate))
        {
            Brush.ShadowOf(canvas, shape, 10, 12);
            using var fill = Brush.Vertical(plate, Palette.Cream, Palette.CreamShade);
            canvas.DrawPath(shape, fill);
            using var rim = Brush.Stroke(Palette.OutlineSoft, 6);
            canvas.DrawPath(shape, rim);
        }

        BurgerPainter.Draw(canvas, new SKRect(110, 150, 530, 520));
        DrawSteam(canvas, 200, 130);
        DrawSteam(canvas, 320, 100);
        DrawSteam(canvas, 440, 130);
    }

    /// <summary>
    /// Draws one wisp that rises 90 px from the given bottom point. The control points pull left
    /// and then right, which bends the line into an S; the wide faint stroke goes first so that the
    /// narrow bright one lies on it.
    /// </summary>
    private static void DrawSteam(SKCanvas canvas, float x, float bottom)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x, bottom);
        path.CubicTo(x - 26, bottom - 30, x + 26, bottom - 60, x, bottom - 90);
        using var glow = Brush.Stroke(new SKColor(255, 255, 255, 120), 22);
        using var puff = Brush.Stroke(new SKColor(255, 255, 255, 235), 10);
        canvas.DrawPath(path, glow);
        canvas.DrawPath(path, puff);
    }

    private static void DrawBanner(SKCanvas canvas)
    {
        var body = new SKRect(120, 40, 840, 200);
        // The sign mirrors one set of offsets for both tails. On the left x is 120, so the tail
        // reaches from 150 out to 10 with its notch at 60; on the right it reaches from 810 to 950
        // with the notch at 900.
        foreach (var side in new[] { -1, 1 })
        {
            var x = side < 0 ? body.Left : body.Right;
            using var tail = new SKPathBuilder();
            tail.MoveTo(x - side * 30, body.Top + 40);
            tail.LineTo(x + side * 110, body.Top + 40);
            tail.LineTo(x + side * 60, body.Top + 110);
            tail.LineTo(x + side * 110, body.Bottom + 30);
            tail.LineTo(x - side * 30, body.Bottom + 30);
            tail.Close();
            Brush.ShadowOf(canvas, tail, 8, 8);
            using var fill = Brush.Fill(Palette.KetchupDark);
            canvas.DrawPath(tail, fill);
            using var stroke = Brush.Stroke(Palette.Outline, 6);
            canvas.DrawPath(tail, stroke);
        }

        // The body follows the tails so that it hides the 30 px by which each of them runs in
        // under it.
        Brush.Plate(canvas, body, 36, Palette.Ketchup, Palette.KetchupDark, 7, 10);
        Brush.Shine(canvas, body, 36, 70);
        using var stitch = Brush.Stroke(new SKColor(255, 230, 200, 170), 4);
        stitch.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        // Negative amounts shrink the rectangle, which sets the stitching 16 px inside the edge of
        // the ribbon.
        canvas.DrawRoundRect(SKRect.Inflate(body, -16, -16), 24, 24, stitch);
    }

    private static void DrawProgressFrame(SKCanvas canvas)
    {
        var outer = new SKRect(4, 4, 92, 56);
        Brush.Plate(canvas, outer, 26, Palette.OutlineSoft, Palette.Outline, 0, 4);
        // The trough is 36 px high after the inset, so its radius of 18 gives fully round ends, as
        // 26 does for the 52 px high frame.
        var trough = SKRect.Inflate(outer, -8, -8);
        using var inner = Brush.Vertical(trough, new SKColor(0x3A, 0x22, 0x14), new SKColor(0x5A, 0x36, 0x22));
        canvas.DrawRoundRect(trough, 18, 18, inner);
    }

    private static void DrawProgressFill(SKCanvas canvas)
    {
        var bar = new SKRect(0, 0, 800, 40);
        using var fill = Brush.Vertical(bar, new SKColor(0xFF, 0xE0, 0x6A), Palette.MustardDark);
        canvas.DrawRoundRect(bar, 20, 20, fill);
        using var stripe = Brush.Fill(new SKColor(255, 255, 255, 40));
        // Slanted bands 24 px wide repeat every 56 px. The first starts at -40 because a band
        // leans 24 px to the right on its way up, so it still reaches x 8 at the top edge and the
        // left end is not left plain.
        for (var x = -40f; x < 840; x += 56)
        {
            using var band = new SKPathBuilder();
            band.MoveTo(x, 40);
            band.LineTo(x + 24, 40);
            band.LineTo(x + 48, 0);
            band.LineTo(x + 24, 0);
            band.Close();
            canvas.DrawPath(band, stripe);
        }

        Brush.Shine(canvas, bar, 20, 90);
    }
}
