using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Filled-and-outlined shapes and colour shifts: the step every part and prop repeats, kept to one call so
/// outlines stay the same weight across families.
/// </summary>
internal static class Ink
{
    public static SKColor Lighten(SKColor c, float amount) => new(
        (byte)(c.Red + (255 - c.Red) * amount),
        (byte)(c.Green + (255 - c.Green) * amount),
        (byte)(c.Blue + (255 - c.Blue) * amount),
        c.Alpha);

    public static SKColor Darken(SKColor c, float amount) => new(
        (byte)(c.Red * (1 - amount)),
        (byte)(c.Green * (1 - amount)),
        (byte)(c.Blue * (1 - amount)),
        c.Alpha);

    /// <summary>Fills a shape with a top-to-bottom shade of one colour and outlines it.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, float outline, float shade = 0.12f)
    {
        var bounds = path.Bounds;
        using var fill = Brush.Vertical(bounds, Lighten(color, shade), Darken(color, shade));
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = Brush.Stroke(Palette.Outline, outline);
            canvas.DrawPath(path, stroke);
        }
    }

    public static void Shape(SKCanvas canvas, SKPathBuilder shape, SKColor color, float outline, float shade = 0.12f)
    {
        using var path = shape.Snapshot();
        Shape(canvas, path, color, outline, shade);
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor color, float outline, float shade = 0.12f)
    {
        using var path = Brush.RoundRect(rect, radius);
        Shape(canvas, path, color, outline, shade);
    }

    public static void Oval(SKCanvas canvas, SKRect rect, SKColor color, float outline, float shade = 0.12f)
    {
        using var path = Brush.Ellipse(rect);
        Shape(canvas, path, color, outline, shade);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float r, SKColor color, float outline, float shade = 0.12f) =>
        Oval(canvas, new SKRect(x - r, y - r, x + r, y + r), color, outline, shade);

    /// <summary>A flat dot or mark with no outline (eyes, seeds, speckles).</summary>
    public static void Dot(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var paint = Brush.Fill(color);
        canvas.DrawCircle(x, y, r, paint);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = Brush.Stroke(color, width);
        canvas.DrawLine(x0, y0, x1, y1, paint);
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            builder.LineTo(points[i]);
        }

        builder.Close();
        return builder.Detach();
    }

    /// <summary>A soft shadow ellipse on the ground, with no outline.</summary>
    public static void GroundShadow(SKCanvas canvas, SKRect rect)
    {
        using var paint = Brush.Fill(Palette.Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rect.Height * 0.18f);
        canvas.DrawOval(rect, paint);
    }

    /// <summary>A five-pointed star centred on (x, y).</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -Math.PI / 2 + Math.PI * i / points;
            corners[i] = new SKPoint(x + (float)Math.Cos(a) * r, y + (float)Math.Sin(a) * r);
        }

        return Polygon(corners);
    }

    /// <summary>A chunky round button face with a darker lip below, a soft shadow and a shine.</summary>
    public static void RoundFace(SKCanvas canvas, float cx, float cy, float r, SKColor face)
    {
        using (var disc = Brush.Ellipse(new SKRect(cx - r, cy - r, cx + r, cy + r)))
        {
            Brush.ShadowOf(canvas, disc, r * 0.09f, r * 0.08f);
        }

        var outline = Math.Max(4, r * 0.07f);
        Circle(canvas, cx, cy + r * 0.09f, r, Darken(face, 0.25f), outline, 0);
        Circle(canvas, cx, cy, r, face, outline, 0.15f);
        using var shine = Brush.Fill(new SKColor(255, 255, 255, 85));
        canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.84f, cx + r * 0.6f, cy - r * 0.32f), shine);
    }
}
