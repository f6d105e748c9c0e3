/*
 * Paints small symbols straight onto the caller's canvas, given a centre, a radius and in some
 * cases a colour. Lengths are fractions of the radius, so a symbol keeps its proportions at any
 * size. The methods don't call one another: they share the four colours and the W helper, and
 * leave shading, outlines and paths to Ink and Brush. Nothing here clears the canvas, so the order
 * of painting inside a method decides what covers what, and subtracting from y moves up.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// The game's symbols (coin, diamond, contract, medal, gear...) drawn around a centre at any radius, so the
/// HUD, the packs, the particles and the reward pop-ups all show the same coin.
/// </summary>
internal static class Icons
{
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x30);
    public static readonly SKColor GoldDark = new(0xD8, 0x8A, 0x10);
    public static readonly SKColor Gem = new(0x5C, 0xC8, 0xFF);
    public static readonly SKColor GemDark = new(0x2C, 0x7C, 0xD8);

    /// <summary>
    /// Outline width for a symbol of radius r: 9% of it, but at least 2.5 so that small icons keep
    /// a visible edge. At r = 100 it gives 9; at r = 20 the computed 1.8 is raised to 2.5.
    /// </summary>
    private static float W(float r) => Math.Max(2.5f, r * 0.09f);

    public static void Coin(SKCanvas canvas, float x, float y, float r)
    {
        // The darker disc sits 0.1 r lower and is painted first, so only a crescent of it shows as
        // the coin's thickness. The coin therefore reaches below y + r: at r = 50 this disc ends
        // at y + 55, plus half the outline.
        Ink.Circle(canvas, x, y + r * 0.1f, r, GoldDark, W(r), 0);
        Ink.Circle(canvas, x, y, r, Gold, W(r), 0.15f);
        using (var rim = Brush.Stroke(Ink.Darken(Gold, 0.15f), r * 0.08f))
        {
            canvas.DrawCircle(x, y, r * 0.72f, rim);
        }

        // An embossed star: a pale copy a little below the dark one reads as struck metal at any size.
        using (var lit = Ink.Star(x, y + r * 0.06f, r * 0.46f, r * 0.2f))
        using (var paint = Brush.Fill(Ink.Lighten(Gold, 0.45f)))
        {
            canvas.DrawPath(lit, paint);
        }

        using (var struck = Ink.Star(x, y, r * 0.46f, r * 0.2f))
        using (var paint = Brush.Fill(Ink.Darken(Gold, 0.2f)))
        {
            canvas.DrawPath(struck, paint);
        }

        Ink.Dot(canvas, x - r * 0.45f, y - r * 0.5f, r * 0.12f, new SKColor(255, 255, 255, 180));
    }

    public static void Diamond(SKCanvas canvas, float x, float y, float r)
    {
        // The corners run clockwise from the top left. The facets and the line below repeat these
        // fractions (0.55, 0.62, 0.12, 0.9), so moving a corner here means moving it there too, or
        // the facets leave the outline.
        using var gem = Ink.Polygon(
            new(x - r * 0.55f, y - r * 0.62f), new(x + r * 0.55f, y - r * 0.62f), new(x + r, y - r * 0.12f),
            new(x, y + r * 0.9f), new(x - r, y - r * 0.12f));
        Brush.ShadowOf(canvas, gem, r * 0.08f, r * 0.08f);
        Ink.Shape(canvas, gem, Gem, W(r), 0.2f);
        using var facet = Brush.Fill(new SKColor(255, 255, 255, 110));
        using var upper = Ink.Polygon(new(x - r * 0.55f, y - r * 0.62f), new(x - r * 0.1f, y - r * 0.62f), new(x - r * 0.35f, y - r * 0.12f), new(x - r, y - r * 0.12f));
        canvas.DrawPath(upper, facet);
        using var lower = Brush.Fill(GemDark.WithAlpha(120));
        using var right = Ink.Polygon(new(x + r * 0.3f, y - r * 0.12f), new(x + r, y - r * 0.12f), new(x, y + r * 0.9f));
        canvas.DrawPath(right, lower);
        Ink.Line(canvas, x - r, y - r * 0.12f, x + r, y - r * 0.12f, Palette.Outline.WithAlpha(140), W(r) * 0.6f);
    }

    /// <summary>A rolled contract tied with a ribbon and a wax seal.</summary>
    public static void Contract(SKCanvas canvas, float x, float y, float r)
    {
        var paper = new SKColor(0xFF, 0xF0, 0xD0);
        canvas.Save();
        canvas.RotateDegrees(-20, x, y);
        Ink.RoundRect(canvas, new SKRect(x - r * 0.9f, y - r * 0.4f, x + r * 0.9f, y + r * 0.4f), r * 0.3f, paper, W(r));
        Ink.Oval(canvas, new SKRect(x + r * 0.7f, y - r * 0.4f, x + r * 1.0f, y + r * 0.4f), Ink.Darken(paper, 0.1f), W(r));
        Ink.RoundRect(canvas, new SKRect(x - r * 0.12f, y - r * 0.44f, x + r * 0.12f, y + r * 0.44f), r * 0.05f, Palette.Berry, W(r) * 0.8f);
        canvas.Restore();
        // Painted after Restore, so the seal's offset is measured on the untilted canvas and
        // doesn't turn with the roll.
        Ink.Circle(canvas, x + r * 0.05f, y + r * 0.42f, r * 0.26f, Palette.Ketchup, W(r));
        Ink.Shape(canvas, Ink.Star(x + r * 0.05f, y + r * 0.42f, r * 0.13f, r * 0.06f), Ink.Darken(Palette.Ketchup, 0.2f), 0);
    }

    public static void Medal(SKCanvas canvas, float x, float y, float r)
    {
        using (var left = Ink.Polygon(new(x - r * 0.62f, y - r), new(x - r * 0.18f, y - r), new(x + r * 0.1f, y - r * 0.1f), new(x - r * 0.3f, y - r * 0.1f)))
        {
            Ink.Shape(canvas, left, Palette.Ketchup, W(r));
        }

        using (var right = Ink.Polygon(new(x + r * 0.62f, y - r), new(x + r * 0.18f, y - r), new(x - r * 0.1f, y - r * 0.1f), new(x + r * 0.3f, y - r * 0.1f)))
        {
            Ink.Shape(canvas, right, Palette.Berry, W(r));
        }

        // The disc must come after the ribbons: its top is at y + 0.32 r - 0.62 r = y - 0.3 r,
        // which hides their cut ends at y - 0.1 r.
        Ink.Circle(canvas, x, y + r * 0.32f, r * 0.62f, Gold, W(r), 0.18f);
        Ink.Shape(canvas, Ink.Star(x, y + r * 0.32f, r * 0.36f, r * 0.16f), Ink.Darken(Gold, 0.2f), 0);
    }

    public static void Gear(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        var teeth = new List<SKPoint>();
        for (var i = 0; i < 16; i++)
        {
            var a = Math.PI * 2 * i / 16;
            // Even steps lie on the full radius and odd ones at 78% of it, giving eight teeth and
            // eight gaps. Steps are 22.5 degrees apart and each adds a point 5.625 degrees to
            // either side, so tops and gaps span 11.25 degrees and slanted flanks fill the rest.
            var rr = i % 2 == 0 ? r : r * 0.78f;
            var a0 = a - Math.PI / 32;
            var a1 = a + Math.PI / 32;
            teeth.Add(new SKPoint(x + (float)Math.Cos(a0) * rr, y + (float)Math.Sin(a0) * rr));
            teeth.Add(new SKPoint(x + (float)Math.Cos(a1) * rr, y + (float)Math.Sin(a1) * rr));
        }

        using var gear = Ink.Polygon([.. teeth]);
        Ink.Shape(canvas, gear, color, W(r), 0.15f);
        Ink.Circle(canvas, x, y, r * 0.32f, Palette.Cream, W(r), 0);
    }

    public static void Star(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var star = Ink.Star(x, y, r, r * 0.46f);
        Ink.Shape(canvas, star, color, W(r), 0.15f);
    }

    /// <summary>A four-pointed twinkle, with no outline: sparkles and shines.</summary>
    public static void Twinkle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var star = Ink.Star(x, y, r, r * 0.22f, 4);
        using var fill = Brush.Fill(color);
        canvas.DrawPath(star, fill);
    }

    public static void Arrow(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // Seven corners clockwise from the tip at y - r, so the arrow points up; another direction
        // needs the canvas rotated first.
        using var arrow = Ink.Polygon(
            new(x, y - r), new(x + r, y), new(x + r * 0.4f, y), new(x + r * 0.4f, y + r),
            new(x - r * 0.4f, y + r), new(x - r * 0.4f, y), new(x - r, y));
        Ink.Shape(canvas, arrow, color, W(r), 0.15f);
    }
}
