using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// The few strokes every family is made of: rounded shapes with a soft drop shadow, gradients and
/// outlines, always antialiased, so a new sprite is a handful of calls in the shared look.
/// </summary>
internal static class Brush
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Vertical(SKRect area, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred, offset copy of a shape below it: the soft shadow of the style.</summary>
    public static void ShadowOf(SKCanvas canvas, SKPath shape, float offsetY, float blur)
    {
        using var paint = Fill(Palette.Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Ellipse(SKRect rect)
    {
        using var path = new SKPathBuilder();
        path.AddOval(rect, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>Draws the shape built so far.</summary>
    public static void DrawPath(this SKCanvas canvas, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Snapshot();
        canvas.DrawPath(path, paint);
    }

    public static void ShadowOf(SKCanvas canvas, SKPathBuilder shape, float offsetY, float blur)
    {
        using var path = shape.Snapshot();
        ShadowOf(canvas, path, offsetY, blur);
    }

    /// <summary>Fills a rounded rectangle with its shadow, a vertical gradient and an outline in one go.</summary>
    public static void Plate(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, float outline, float shadowDrop = 6)
    {
        using var shape = RoundRect(rect, radius);
        if (shadowDrop > 0)
        {
            ShadowOf(canvas, shape, shadowDrop, shadowDrop);
        }

        using var fill = Vertical(rect, top, bottom);
        canvas.DrawPath(shape, fill);
        if (outline > 0)
        {
            using var stroke = Stroke(Palette.Outline, outline);
            canvas.DrawPath(shape, stroke);
        }
    }

    /// <summary>A pale highlight band along the top of a shape, the "friendly plastic" shine.</summary>
    public static void Shine(SKCanvas canvas, SKRect rect, float radius, byte alpha = 90)
    {
        var band = new SKRect(rect.Left + radius * 0.5f, rect.Top + rect.Height * 0.08f, rect.Right - radius * 0.5f, rect.Top + rect.Height * 0.42f);
        using var paint = Fill(new SKColor(255, 255, 255, alpha));
        canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, paint);
    }
}
