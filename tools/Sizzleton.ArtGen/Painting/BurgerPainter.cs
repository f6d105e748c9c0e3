/*
 * Draws one fixed burger directly into a box, without a layer table: Draw paints bun, patty,
 * cheese, tomato, lettuce and top bun from the bottom up, each covering part of what came before.
 * The helpers for cheese, lettuce and seeds get their positions from Draw and keep no state.
 * Widths, corner radii and line widths are fractions of the box's width, while the vertical bands
 * are fractions of its height, so a box with other proportions changes the burger's shape.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// A burger built from stacked layers (bun, patty, cheese, tomato, lettuce, bun), so every burger
/// sprite shares one shape and later kinds only swap layers and colours.
/// </summary>
internal static class BurgerPainter
{
    /// <summary>Draws a whole burger filling <paramref name="box"/> (its width sets the scale).</summary>
    public static void Draw(SKCanvas canvas, SKRect box)
    {
        var w = box.Width;
        var left = box.Left;
        var line = w * 0.018f;
        // Turns a fraction of the box's height into a canvas y: in a box 200 high starting at 0,
        // Y(0.78f) is 156.
        float Y(float f) => box.Top + box.Height * f;

        // One outline paint serves every layer. Draw owns and disposes it, so the helpers must
        // only borrow it.
        using var outline = Brush.Stroke(Palette.Outline, line);
        // This shape is used for the shadow alone. Casting it once, before the layers, keeps them
        // from dropping shadows on each other.
        using var silhouette = Brush.RoundRect(new SKRect(left + w * 0.02f, Y(0.08f), box.Right - w * 0.02f, Y(0.98f)), w * 0.2f);
        Brush.ShadowOf(canvas, silhouette, w * 0.03f, w * 0.03f);

        var bottomBun = new SKRect(left + w * 0.06f, Y(0.78f), box.Right - w * 0.06f, Y(0.97f));
        using (var bun = Brush.Vertical(bottomBun, Palette.BunTop, Palette.BunDark))
        {
            canvas.DrawRoundRect(bottomBun, w * 0.08f, w * 0.08f, bun);
            canvas.DrawRoundRect(bottomBun, w * 0.08f, w * 0.08f, outline);
        }

        // The patty reaches down to 0.8 while the bun starts at 0.78, so the later patty hides the
        // bun's top edge. The other bands overlap in the same way, which leaves no gaps.
        var patty = new SKRect(left + w * 0.03f, Y(0.6f), box.Right - w * 0.03f, Y(0.8f));
        using (var meat = Brush.Vertical(patty, Palette.PattyLight, Palette.Patty))
        {
            canvas.DrawRoundRect(patty, w * 0.1f, w * 0.1f, meat);
            canvas.DrawRoundRect(patty, w * 0.1f, w * 0.1f, outline);
        }

        using (var grill = Brush.Stroke(Palette.Patty.WithAlpha(200), line * 0.9f))
        {
            for (var i = 0; i < 5; i++)
            {
                // Marks start at 0.2 to 0.8 of the width and lean 0.06 to the right. The cheese is
                // painted afterwards, so its drips can cover them.
                var x = left + w * (0.2f + i * 0.15f);
                canvas.DrawLine(x, Y(0.66f), x + w * 0.06f, Y(0.74f), grill);
            }
        }

        DrawCheese(canvas, left, w, Y(0.56f), Y(0.66f), outline);

        var tomato = new SKRect(left + w * 0.08f, Y(0.5f), box.Right - w * 0.08f, Y(0.6f));
        using (var red = Brush.Fill(Palette.Tomato))
        {
            canvas.DrawRoundRect(tomato, w * 0.05f, w * 0.05f, red);
            canvas.DrawRoundRect(tomato, w * 0.05f, w * 0.05f, outline);
        }

        DrawLettuce(canvas, left, w, Y(0.45f), Y(0.53f), outline);

        // The bun ends at 0.5 and hides the lettuce's straight upper edge at 0.45, so only the
        // frill shows below it.
        var top = new SKRect(left + w * 0.04f, Y(0.06f), box.Right - w * 0.04f, Y(0.5f));
        using var dome = new SKPathBuilder();
        dome.MoveTo(top.Left, top.Bottom - w * 0.04f);
        // The dome peaks well under its control points. In a 200 px square box the ends are at y
        // 92 and the controls at 8, which puts the peak at 29.
        dome.CubicTo(top.Left, top.Top - w * 0.02f, top.Right, top.Top - w * 0.02f, top.Right, top.Bottom - w * 0.04f);
        dome.QuadTo(top.Right, top.Bottom, top.Right - w * 0.05f, top.Bottom);
        dome.LineTo(top.Left + w * 0.05f, top.Bottom);
        dome.QuadTo(top.Left, top.Bottom, top.Left, top.Bottom - w * 0.04f);
        dome.Close();
        using (var bun = Brush.Vertical(top, Palette.BunLight, Palette.BunTop))
        {
            canvas.DrawPath(dome, bun);
        }

        using (var gloss = Brush.Fill(new SKColor(255, 255, 255, 70)))
        {
            canvas.DrawOval(new SKRect(top.Left + w * 0.14f, top.Top + w * 0.1f, top.Left + w * 0.42f, top.Top + w * 0.17f), gloss);
        }

        canvas.DrawPath(dome, outline);
        DrawSesame(canvas, top, w);
    }

    private static void DrawCheese(SKCanvas canvas, float left, float w, float top, float bottom, SKPaint outline)
    {
        using var cheese = new SKPathBuilder();
        cheese.MoveTo(left + w * 0.05f, top);
        cheese.LineTo(left + w * 0.95f, top);
        cheese.LineTo(left + w * 0.92f, bottom - (bottom - top) * 0.3f);
        // The drips pass the bottom argument on purpose of the shape: with top 112 and bottom 132
        // they reach 142 and, on the left, 146. Treat bottom as a guide for the edge, not as a
        // limit.
        cheese.LineTo(left + w * 0.78f, bottom + (bottom - top) * 0.5f);
        cheese.LineTo(left + w * 0.66f, bottom - (bottom - top) * 0.2f);
        cheese.LineTo(left + w * 0.32f, bottom - (bottom - top) * 0.2f);
        cheese.LineTo(left + w * 0.22f, bottom + (bottom - top) * 0.7f);
        cheese.LineTo(left + w * 0.12f, bottom - (bottom - top) * 0.2f);
        cheese.Close();
        using var fill = Brush.Fill(Palette.Cheese);
        canvas.DrawPath(cheese, fill);
        canvas.DrawPath(cheese, outline);
    }

    private static void DrawLettuce(SKCanvas canvas, float left, float w, float top, float bottom, SKPaint outline)
    {
        using var leaf = new SKPathBuilder();
        const int waves = 9;
        leaf.MoveTo(left + w * 0.02f, top + (bottom - top) * 0.4f);
        for (var i = 0; i < waves; i++)
        {
            var x0 = left + w * (0.02f + 0.96f * i / waves);
            var x1 = left + w * (0.02f + 0.96f * (i + 1) / waves);
            // Ends at 0.4 and a control at 1.6 of the height average to 1, so each frill touches
            // bottom exactly.
            leaf.QuadTo((x0 + x1) / 2, bottom + (bottom - top) * 0.6f, x1, top + (bottom - top) * 0.4f);
        }

        leaf.LineTo(left + w * 0.98f, top);
        leaf.LineTo(left + w * 0.02f, top);
        leaf.Close();
        using var fill = Brush.Vertical(new SKRect(left, top, left + w, bottom), Palette.Lettuce, Palette.LettuceDark);
        canvas.DrawPath(leaf, fill);
        canvas.DrawPath(leaf, outline);
    }

    private static void DrawSesame(SKCanvas canvas, SKRect top, float w)
    {
        // Fixed seed spots: hand-placed look, same file on every run.
        ReadOnlySpan<(float X, float Y, float Angle)> seeds =
        [
            (0.22f, 0.42f, -30), (0.36f, 0.26f, 10), (0.5f, 0.4f, -15), (0.64f, 0.24f, 25),
            (0.78f, 0.44f, 40), (0.3f, 0.6f, 60), (0.58f, 0.6f, -50), (0.46f, 0.16f, 80),
        ];
        using var seed = Brush.Fill(Palette.Sesame);
        using var rim = Brush.Stroke(Palette.BunDark, w * 0.006f);
        foreach (var (x, y, angle) in seeds)
        {
            canvas.Save();
            // Spots are fractions of the bun's rectangle, but seed sizes come from the burger's
            // width: 8.8 by 4.8 px at 200. Restore undoes the move and turn before the next seed.
            canvas.Translate(top.Left + top.Width * x, top.Top + top.Height * y);
            canvas.RotateDegrees(angle);
            var r = new SKRect(-w * 0.022f, -w * 0.012f, w * 0.022f, w * 0.012f);
            canvas.DrawOval(r, seed);
            canvas.DrawOval(r, rim);
            canvas.Restore();
        }
    }
}
