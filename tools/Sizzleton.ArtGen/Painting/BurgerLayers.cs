/*
 * Paints burger ingredients on a Skia canvas from a table that maps each layer name to a width, a
 * height and a paint routine. Draw handles a single layer, and Stack works out positions and a
 * scale for a bottom-to-top list and then calls Draw for each entry. Draw hands the routine an
 * unpadded rectangle, and the routine places its shapes relative to it. Many of those offsets are
 * fixed pixels, so a size in the table and the offsets in its routine have to change together.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Every ingredient a burger is stacked from, by its layer name, at one common scale (a bun is 160 px wide),
/// so the assembly on the line and the finished icons are the same drawings.
/// </summary>
internal static class BurgerLayers
{
    /// <summary>
    /// SpriteSize adds this margin on all four sides, but Draw does not shift by it, so the caller
    /// has to. It leaves room for what spills over a layer's rectangle, such as the outer half of
    /// an outline or the end of the last mushroom cap.
    /// </summary>
    public const float Pad = 6;
    private const float Line = 3.5f;

    private static readonly SKColor Bun = new(0xF2, 0xA6, 0x46);
    private static readonly SKColor Brioche = new(0xD8, 0x7A, 0x2A);
    private static readonly SKColor Rye = new(0x9A, 0x62, 0x38);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x30);

    /// <summary>Size of each layer's drawing, without the padding around it.</summary>
    private static readonly Dictionary<string, (float Width, float Height, Action<SKCanvas, SKRect> Paint)> Layers = new()
    {
        ["Mat_BunBottom"] = (160, 46, (c, r) => BottomBun(c, r, Bun)),
        ["Mat_BunBottomBrioche"] = (160, 46, (c, r) => BottomBun(c, r, Brioche)),
        ["Mat_BunBottomRye"] = (160, 46, (c, r) => BottomBun(c, r, Rye)),
        ["Mat_BunTop"] = (160, 84, (c, r) => TopBun(c, r, Bun, seeds: false, grain: false)),
        ["Mat_BunTopSesame"] = (160, 84, (c, r) => TopBun(c, r, Bun, seeds: true, grain: false)),
        ["Mat_BunTopBrioche"] = (160, 84, (c, r) => TopBun(c, r, Brioche, seeds: false, grain: false)),
        ["Mat_BunTopRye"] = (160, 84, (c, r) => TopBun(c, r, Rye, seeds: false, grain: true)),
        ["Mat_BunTopGold"] = (160, 84, GoldBun),
        ["Mat_PattyBeef"] = (170, 40, (c, r) => Patty(c, r, new SKColor(0x7A, 0x3E, 0x22), grill: true)),
        ["Mat_PattyWagyu"] = (170, 44, Wagyu),
        ["Mat_PattyLamb"] = (170, 40, (c, r) => Patty(c, r, new SKColor(0x8E, 0x46, 0x34), grill: true)),
        ["Mat_PattyVeggie"] = (166, 40, Veggie),
        ["Mat_PattyChicken"] = (172, 42, (c, r) => Crispy(c, r, new SKColor(0xE8, 0xA0, 0x40))),
        ["Mat_PattyFish"] = (168, 38, (c, r) => Crispy(c, r, new SKColor(0xF0, 0xB8, 0x5A))),
        ["Mat_PattyShrimp"] = (170, 40, Shrimp),
        ["Mat_Cheese"] = (172, 34, (c, r) => Cheese(c, r, Palette.Cheese, null)),
        ["Mat_CheeseBlue"] = (172, 34, (c, r) => Cheese(c, r, new SKColor(0xF2, 0xF0, 0xE0), new SKColor(0x6A, 0x8C, 0xC8))),
        ["Mat_CheeseBrie"] = (172, 34, (c, r) => Cheese(c, r, new SKColor(0xFF, 0xF0, 0xC0), new SKColor(0xFF, 0xFF, 0xFA))),
        ["Mat_Lettuce"] = (178, 30, Lettuce),
        ["Mat_Tomato"] = (160, 24, (c, r) => Slices(c, r, Palette.Tomato, new SKColor(0xFF, 0x9A, 0x80), 2)),
        ["Mat_Pickles"] = (160, 20, (c, r) => Slices(c, r, new SKColor(0x6C, 0xA0, 0x3C), new SKColor(0xB8, 0xD8, 0x70), 4)),
        ["Mat_Avocado"] = (160, 24, (c, r) => Slices(c, r, new SKColor(0x88, 0xB8, 0x3C), new SKColor(0xE0, 0xF0, 0x9C), 3)),
        ["Mat_Jalapeno"] = (160, 20, (c, r) => Slices(c, r, new SKColor(0x3E, 0x9A, 0x3A), new SKColor(0xD8, 0xEC, 0xA0), 5)),
        ["Mat_Pineapple"] = (164, 24, (c, r) => Slices(c, r, new SKColor(0xFF, 0xC8, 0x32), new SKColor(0xFF, 0xEC, 0x90), 2)),
        ["Mat_Mushroom"] = (160, 26, Mushroom),
        ["Mat_Onion"] = (164, 20, (c, r) => Rings(c, r, new SKColor(0xF4, 0xE4, 0xF0), new SKColor(0xB0, 0x6C, 0xB0), 4)),
        ["Mat_OnionRings"] = (172, 30, (c, r) => Rings(c, r, new SKColor(0xE8, 0xA8, 0x48), new SKColor(0xC0, 0x7A, 0x2A), 3)),
        ["Mat_Bacon"] = (178, 26, Bacon),
        ["Mat_Egg"] = (164, 34, Egg),
        ["Mat_Truffle"] = (156, 18, Truffle),
        ["Mat_SauceKetchup"] = (156, 18, (c, r) => Sauce(c, r, Palette.Ketchup)),
        ["Mat_SauceMustard"] = (156, 18, (c, r) => Sauce(c, r, Palette.Mustard)),
        ["Mat_SauceMayo"] = (156, 18, (c, r) => Sauce(c, r, new SKColor(0xFF, 0xF6, 0xD8))),
        ["Mat_SauceBbq"] = (156, 18, (c, r) => Sauce(c, r, new SKColor(0x8A, 0x30, 0x20))),
        ["Mat_SauceTeriyaki"] = (156, 18, (c, r) => Sauce(c, r, new SKColor(0x5A, 0x30, 0x1C))),
    };

    /// <summary>
    /// A live view of the table's keys. Dictionary promises no enumeration order, so sort the names
    /// where order matters.
    /// </summary>
    public static IEnumerable<string> Names => Layers.Keys;

    /// <summary>
    /// The members below index the table directly and throw KeyNotFoundException for a missing
    /// name, so check a doubtful name here first. The match is case-sensitive.
    /// </summary>
    public static bool Knows(string name) => Layers.ContainsKey(name);

    /// <summary>The layer's sprite size, padding included.</summary>
    public static (int Width, int Height) SpriteSize(string name)
    {
        // A 160 by 46 bun bottom gives 172 by 58: the 6 px margin counts twice in each direction.
        var (w, h, _) = Layers[name];
        return ((int)(w + Pad * 2), (int)(h + Pad * 2));
    }

    /// <summary>
    /// Leaves the padding out, because Stack needs the drawn height to let neighbouring layers
    /// touch.
    /// </summary>
    public static float Height(string name) => Layers[name].Height;

    public static float Width(string name) => Layers[name].Width;

    /// <summary>Draws a layer with its top-centre at (centreX, top).</summary>
    public static void Draw(SKCanvas canvas, string name, float centreX, float top)
    {
        // The rectangle has no padding. To centre a 160 px bun in its own 172 px sprite, pass
        // centreX 86 and top 6.
        var (w, h, paint) = Layers[name];
        paint(canvas, new SKRect(centreX - w / 2, top, centreX + w / 2, top + h));
    }

    /// <summary>
    /// Draws a whole burger from its layers, bottom first, each resting partly on the one below, filling
    /// <paramref name="box"/> (scaled to fit, standing on its bottom edge).
    /// </summary>
    public static void Stack(SKCanvas canvas, IReadOnlyList<string> layers, SKRect box)
    {
        // Positions are kept in unscaled layer pixels with the burger's base at 0 and y growing
        // downwards, so each top is negative.
        var tops = new float[layers.Count];
        var y = 0f;
        for (var i = 0; i < layers.Count; i++)
        {
            // A layer sinks into the one below by a third of the thinner of the two, so fillings look squeezed.
            var h = Height(layers[i]);
            // The exact share is 0.35, and the bottom layer has nothing to sink into. A 46 px bun
            // bottom gets top -46; a 40 px patty on it sinks 40 * 0.35 = 14, so its top is -46 +
            // 14 - 40 = -72.
            var sink = i == 0 ? 0 : Math.Min(h, Height(layers[i - 1])) * 0.35f;
            y += sink - h;
            tops[i] = y;
        }

        // Each step moves up by at least 65% of the layer's own height, so the last top is the
        // highest and its negation is the full height, 72 in the example above. That height
        // includes the empty strip over a domed bun.
        var total = -y;
        // Max throws on an empty list, so at least one layer is required.
        var widest = layers.Max(Width);
        // The tighter direction wins, which keeps the proportions. Bun and beef patty are 170 wide
        // and 72 high, so a 170 by 144 box gives min(1, 2) = 1 and leaves the upper half empty.
        var scale = Math.Min(box.Width / widest, box.Height / total);
        canvas.Save();
        // Translate has to come before Scale, so that the offset is in box pixels and not scaled
        // as well. Afterwards the origin is the middle of the box's bottom edge, which is the zero
        // the tops were measured from.
        canvas.Translate(box.MidX, box.Bottom);
        canvas.Scale(scale);
        // The contact shadow goes down before any layer so the burger covers its upper part. Its
        // numbers are layer units too and grow or shrink with the burger.
        using (var shadow = Brush.Ellipse(new SKRect(-widest * 0.5f, -10, widest * 0.5f, 8)))
        {
            Brush.ShadowOf(canvas, shadow, 2, 5);
        }

        // Bottom-first order lets a layer hang over the one beneath: 34 px cheese on a 40 px patty
        // overlaps it by 11.9 px, which is where its drips show. This needs a second pass because
        // the scale depends on the whole list.
        for (var i = 0; i < layers.Count; i++)
        {
            Draw(canvas, layers[i], 0, tops[i]);
        }

        canvas.Restore();
    }

    /// <summary>
    /// The outline runs clockwise from the left edge: small rounded corners at the top, then sides
    /// that curve in to a flat base starting 30 px from either end. The pale cut face is painted
    /// last, inset so the outline stays visible around it.
    /// </summary>
    private static void BottomBun(SKCanvas canvas, SKRect r, SKColor color)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(r.Left, r.Top + 6);
        shape.QuadTo(r.Left, r.Top, r.Left + 10, r.Top);
        shape.LineTo(r.Right - 10, r.Top);
        shape.QuadTo(r.Right, r.Top, r.Right, r.Top + 6);
        shape.CubicTo(r.Right, r.Bottom - 4, r.Right - 14, r.Bottom, r.Right - 30, r.Bottom);
        shape.LineTo(r.Left + 30, r.Bottom);
        shape.CubicTo(r.Left + 14, r.Bottom, r.Left, r.Bottom - 4, r.Left, r.Top + 6);
        shape.Close();
        Ink.Shape(canvas, shape, color, Line, 0.1f);
        using var crumb = Brush.Fill(Ink.Lighten(color, 0.45f));
        canvas.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 2, r.Right - 6, r.Top + 11), 5, 5, crumb);
    }

    /// <summary>
    /// The curve never reaches its control points. On an 84 px bun the ends lie at y 74 and both
    /// controls at -8, so the peak is (74 + 3 * -8 + 3 * -8 + 74) / 8 = 12.5 px below the
    /// rectangle's top. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Dome(SKRect r)
    {
        using var dome = new SKPathBuilder();
        dome.MoveTo(r.Left, r.Bottom - 10);
        dome.CubicTo(r.Left, r.Top - 8, r.Right, r.Top - 8, r.Right, r.Bottom - 10);
        dome.QuadTo(r.Right, r.Bottom, r.Right - 12, r.Bottom);
        dome.LineTo(r.Left + 12, r.Bottom);
        dome.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - 10);
        dome.Close();
        return dome.Detach();
    }

    /// <summary>
    /// Paints from the inside out: gradient, gloss, then seeds or grain, with the outline last so
    /// that its inner half covers the edge of the fill.
    /// </summary>
    private static void TopBun(SKCanvas canvas, SKRect r, SKColor color, bool seeds, bool grain)
    {
        using var dome = Dome(r);
        using (var fill = Brush.Vertical(r, Ink.Lighten(color, 0.22f), Ink.Darken(color, 0.08f)))
        {
            canvas.DrawPath(dome, fill);
        }

        using (var gloss = Brush.Fill(new SKColor(255, 255, 255, 80)))
        {
            canvas.DrawOval(new SKRect(r.Left + 26, r.Top + 12, r.Left + 70, r.Top + 26), gloss);
        }

        if (seeds)
        {
            // Positions are fractions of the rectangle and angles are degrees. On a 160 by 84 bun
            // the first seed lands at (38.4, 38.6) from the top left.
            ReadOnlySpan<(float X, float Y, float A)> spots =
            [
                (0.24f, 0.46f, -30), (0.38f, 0.28f, 10), (0.52f, 0.44f, -15), (0.66f, 0.26f, 25),
                (0.78f, 0.5f, 40), (0.32f, 0.64f, 60), (0.6f, 0.64f, -50), (0.48f, 0.16f, 80),
            ];
            using var seed = Brush.Fill(Palette.Sesame);
            foreach (var (x, y, a) in spots)
            {
                // Each seed is drawn around the origin, so it turns about its own centre. Without
                // Save and Restore the moves and turns would add up from seed to seed.
                canvas.Save();
                canvas.Translate(r.Left + r.Width * x, r.Top + r.Height * y);
                canvas.RotateDegrees(a);
                canvas.DrawOval(new SKRect(-4.5f, -2.5f, 4.5f, 2.5f), seed);
                canvas.Restore();
            }
        }

        if (grain)
        {
            using var oat = Brush.Stroke(Ink.Lighten(color, 0.4f), 2.5f);
            for (var i = 0; i < 7; i++)
            {
                // Seven strokes start 17 px apart, from 28 to 130, and i % 3 spreads them over
                // rows at 30, 42 and 54, so they don't form a line.
                var x = r.Left + 28 + i * 17;
                var y = r.Top + 30 + (i % 3) * 12;
                canvas.DrawLine(x, y, x + 5, y - 3, oat);
            }
        }

        using var stroke = Brush.Stroke(Palette.Outline, Line);
        canvas.DrawPath(dome, stroke);
    }

    private static void GoldBun(SKCanvas canvas, SKRect r)
    {
        TopBun(canvas, r, Gold, seeds: true, grain: false);
        // The star goes on after the finished bun. Its y of 10 sits close to the dome's peak at
        // 12.5, not at the rectangle's top edge.
        using var crown = Ink.Star(r.MidX, r.Top + 10, 13, 6);
        Ink.Shape(canvas, crown, new SKColor(0xFF, 0xF0, 0x90), 2.5f);
        using var spark = Brush.Fill(new SKColor(255, 255, 255, 220));
        canvas.DrawCircle(r.Left + 120, r.Top + 30, 3.5f, spark);
        canvas.DrawCircle(r.Left + 40, r.Top + 48, 2.5f, spark);
    }

    private static void Patty(SKCanvas canvas, SKRect r, SKColor color, bool grill)
    {
        Ink.RoundRect(canvas, r, r.Height * 0.45f, color, Line, 0.18f);
        if (grill)
        {
            for (var i = 0; i < 5; i++)
            {
                // On the 170 px patties the marks run from 28 to 142, which centres them on 85.
                // Another width would push them off centre.
                var x = r.Left + 28 + i * 26;
                Ink.Line(canvas, x, r.Top + 12, x + 10, r.Bottom - 12, Ink.Darken(color, 0.35f), 3.5f);
            }
        }
    }

    private static void Wagyu(SKCanvas canvas, SKRect r)
    {
        Patty(canvas, r, new SKColor(0x6A, 0x2E, 0x1E), grill: false);
        using var marble = Brush.Stroke(new SKColor(0xE8, 0xB8, 0xA0, 170), 2.5f);
        for (var i = 0; i < 6; i++)
        {
            var x = r.Left + 22 + i * 24;
            // Angles run clockwise from three o'clock, so 200 plus a sweep of 120 passes over the
            // top of the oval and gives an open arch. With false, no lines are drawn to the
            // centre.
            canvas.DrawArc(new SKRect(x, r.Top + 10, x + 18, r.Bottom - 8), 200, 120, false, marble);
        }
    }

    private static void Veggie(SKCanvas canvas, SKRect r)
    {
        Patty(canvas, r, new SKColor(0x8A, 0x8C, 0x3C), grill: false);
        // X and Y are fractions of the patty; the colour is packed as alpha, red, green, blue, so
        // the leading FF makes it opaque.
        ReadOnlySpan<(float X, float Y, uint Color)> bits =
        [
            (0.2f, 0.4f, 0xFFE8643A), (0.34f, 0.62f, 0xFF5CB040), (0.5f, 0.36f, 0xFFFFC040),
            (0.64f, 0.6f, 0xFFE8643A), (0.8f, 0.42f, 0xFF5CB040), (0.42f, 0.5f, 0xFF5CB040),
        ];
        foreach (var (x, y, color) in bits)
        {
            Ink.Dot(canvas, r.Left + r.Width * x, r.Top + r.Height * y, 4, new SKColor(color));
        }
    }

    private static void Crispy(SKCanvas canvas, SKRect r, SKColor color)
    {
        // A bumpy breaded edge: the patty outline runs through small bulges.
        using var shape = new SKPathBuilder();
        const int bumps = 9;
        shape.MoveTo(r.Left + 8, r.MidY);
        for (var i = 0; i < bumps; i++)
        {
            // Width is a float and is multiplied before the division, so no integer division takes
            // place. A 168 px fish patty gets nine bumps of 152 / 9, about 16.9 px each.
            var x0 = r.Left + 8 + (r.Width - 16) * i / bumps;
            var x1 = r.Left + 8 + (r.Width - 16) * (i + 1) / bumps;
            shape.QuadTo((x0 + x1) / 2, r.Top - 4, x1, r.Top + 4);
        }

        shape.QuadTo(r.Right + 4, r.MidY, r.Right - 8, r.Bottom - 4);
        // Counting down carries the path on from right to left along the lower edge. Counting up
        // would jump back to the left and cross the shape.
        for (var i = bumps; i > 0; i--)
        {
            var x0 = r.Left + 8 + (r.Width - 16) * i / bumps;
            var x1 = r.Left + 8 + (r.Width - 16) * (i - 1) / bumps;
            shape.QuadTo((x0 + x1) / 2, r.Bottom + 4, x1, r.Bottom - 4);
        }

        shape.QuadTo(r.Left - 4, r.MidY, r.Left + 8, r.Top + 4);
        shape.Close();
        Ink.Shape(canvas, shape, color, Line, 0.16f);
        for (var i = 0; i < 10; i++)
        {
            // Ten crumbs step 14.5 px across and cycle through three rows at 12, 19 and 26.
            Ink.Dot(canvas, r.Left + 18 + i * 14.5f, r.Top + 12 + (i % 3) * 7, 2.2f, Ink.Darken(color, 0.25f));
        }
    }

    private static void Shrimp(SKCanvas canvas, SKRect r)
    {
        var color = new SKColor(0xFF, 0x8C, 0x60);
        for (var i = 0; i < 3; i++)
        {
            var cx = r.Left + 30 + i * 55;
            var bounds = new SKRect(cx - 28, r.Top + 4, cx + 28, r.Bottom + 18);
            using var arc = new SKPathBuilder();
            // Takes only the upper half of the oval, from left to right. On a 40 px layer the oval
            // spans y 4 to 58, so the arc ends at 31.
            arc.AddArc(bounds, 180, 180);
            using var path = arc.Snapshot();
            // The same arc is stroked three times, each time thinner. The 22 px stroke under the
            // 15 px one leaves a rim of (22 - 15) / 2 = 3.5 px on both sides, equal to the usual
            // outline, so the widths must keep this order.
            using var body = Brush.Stroke(Palette.Outline, 22);
            canvas.DrawPath(path, body);
            using var flesh = Brush.Stroke(color, 15);
            canvas.DrawPath(path, flesh);
            using var stripe = Brush.Stroke(Ink.Lighten(color, 0.5f), 3);
            canvas.DrawPath(path, stripe);
        }
    }

    private static void Cheese(SKCanvas canvas, SKRect r, SKColor color, SKColor? veins)
    {
        var h = r.Height;
        // The points go clockwise from the top left. The lower edge stays at 45% of the height,
        // 15.3 of 34 px, except for two corners near the bottom that form the drips.
        using var slice = Ink.Polygon(
            new SKPoint(r.Left, r.Top),
            new SKPoint(r.Right, r.Top),
            new SKPoint(r.Right - 6, r.Top + h * 0.45f),
            new SKPoint(r.Left + r.Width * 0.8f, r.Bottom),
            new SKPoint(r.Left + r.Width * 0.7f, r.Top + h * 0.45f),
            new SKPoint(r.Left + r.Width * 0.34f, r.Top + h * 0.45f),
            new SKPoint(r.Left + r.Width * 0.24f, r.Bottom - 2),
            new SKPoint(r.Left + r.Width * 0.14f, r.Top + h * 0.45f),
            new SKPoint(r.Left + 6, r.Top + h * 0.45f));
        Ink.Shape(canvas, slice, color, Line, 0.08f);
        // Null means plain cheese. The vein strokes lie between y 4 and 10, inside the band above
        // the drips.
        if (veins is { } vein)
        {
            using var paint = Brush.Stroke(vein, 2.5f);
            for (var i = 0; i < 5; i++)
            {
                var x = r.Left + 20 + i * 30;
                canvas.DrawLine(x, r.Top + 4, x + 8, r.Top + 10, paint);
            }
        }
    }

    private static void Lettuce(SKCanvas canvas, SKRect r)
    {
        using var leaf = new SKPathBuilder();
        const int waves = 9;
        leaf.MoveTo(r.Left, r.Top + r.Height * 0.45f);
        for (var i = 0; i < waves; i++)
        {
            var x0 = r.Left + r.Width * i / waves;
            var x1 = r.Left + r.Width * (i + 1) / waves;
            // A quadratic curve gets halfway to its control point. On 30 px the ends are at 13.5
            // and the control at 34, so each frill hangs down to 23.75.
            leaf.QuadTo((x0 + x1) / 2, r.Bottom + 4, x1, r.Top + r.Height * 0.45f);
        }

        leaf.LineTo(r.Right - 6, r.Top);
        leaf.LineTo(r.Left + 6, r.Top);
        leaf.Close();
        Ink.Shape(canvas, leaf, Palette.Lettuce, Line, 0.18f);
    }

    /// <summary>Round slices side by side, each with a paler inside (tomato, pickle, avocado...).</summary>
    private static void Slices(SKCanvas canvas, SKRect r, SKColor skin, SKColor flesh, int count)
    {
        var w = r.Width / count;
        for (var i = 0; i < count; i++)
        {
            // Slices reach 2 px past their share on either side, so neighbours overlap by 4 px,
            // and a later slice covers the edge of the one before.
            var slice = new SKRect(r.Left + i * w - 2, r.Top, r.Left + (i + 1) * w + 2, r.Bottom);
            Ink.Oval(canvas, slice, skin, Line);
            using var inside = Brush.Fill(flesh);
            // Negative amounts shrink the oval. Two tomato slices have w = 80, so the 84 by 24
            // slice gets a 61.6 by 11.5 inside.
            canvas.DrawOval(SKRect.Inflate(slice, -w * 0.14f, -r.Height * 0.26f), inside);
        }
    }

    private static void Rings(SKCanvas canvas, SKRect r, SKColor ring, SKColor edge, int count)
    {
        var w = r.Width / count;
        for (var i = 0; i < count; i++)
        {
            var bounds = new SKRect(r.Left + i * w, r.Top + 2, r.Left + (i + 1) * w + 4, r.Bottom - 2);
            // The ring is a thick outline stroke with a thinner coloured one over it. For the 20
            // px onion that is 10 under 6.8, which leaves a 1.6 px rim; the tint then marks the
            // ring's inner part.
            using var outer = Brush.Stroke(Palette.Outline, r.Height * 0.5f);
            canvas.DrawOval(SKRect.Inflate(bounds, -r.Height * 0.22f, -r.Height * 0.22f), outer);
            using var body = Brush.Stroke(ring, r.Height * 0.34f);
            canvas.DrawOval(SKRect.Inflate(bounds, -r.Height * 0.22f, -r.Height * 0.22f), body);
            using var tint = Brush.Stroke(edge, 2);
            canvas.DrawOval(SKRect.Inflate(bounds, -r.Height * 0.26f, -r.Height * 0.3f), tint);
        }
    }

    private static void Mushroom(SKCanvas canvas, SKRect r)
    {
        var color = new SKColor(0xB0, 0x84, 0x5C);
        for (var i = 0; i < 4; i++)
        {
            // Caps are 44 px wide but 38 apart, so each overlaps the last by 6. The fourth ends at
            // 164 on a 160 px layer and relies on the padding.
            var x = r.Left + 6 + i * 38;
            using var cap = new SKPathBuilder();
            cap.MoveTo(x, r.Bottom - 8);
            cap.CubicTo(x, r.Top - 4, x + 44, r.Top - 4, x + 44, r.Bottom - 8);
            cap.LineTo(x + 28, r.Bottom - 8);
            cap.LineTo(x + 28, r.Bottom);
            cap.LineTo(x + 16, r.Bottom);
            cap.LineTo(x + 16, r.Bottom - 8);
            cap.Close();
            Ink.Shape(canvas, cap, color, 3, 0.2f);
        }
    }

    private static void Bacon(SKCanvas canvas, SKRect r)
    {
        using var strip = new SKPathBuilder();
        const int waves = 5;
        strip.MoveTo(r.Left, r.Top + 6);
        for (var i = 0; i < waves; i++)
        {
            var x0 = r.Left + r.Width * i / waves;
            var x1 = r.Left + r.Width * (i + 1) / waves;
            // Even segments bulge up to y 0 and odd ones dip to 10, halfway between the ends at 6
            // and their control points.
            strip.QuadTo((x0 + x1) / 2, i % 2 == 0 ? r.Top - 6 : r.Top + 14, x1, r.Top + 6);
        }

        strip.LineTo(r.Right, r.Bottom - 6);
        for (var i = waves; i > 0; i--)
        {
            var x0 = r.Left + r.Width * i / waves;
            var x1 = r.Left + r.Width * (i - 1) / waves;
            // Going backwards, step i covers segment i - 1, so the parity test is flipped to line
            // up with the top edge. On 26 px the strip swells to the full 26 in even segments and
            // pinches to 6, from y 10 to 16, in odd ones.
            strip.QuadTo((x0 + x1) / 2, i % 2 == 1 ? r.Bottom + 6 : r.Bottom - 14, x1, r.Bottom - 6);
        }

        strip.Close();
        Ink.Shape(canvas, strip, new SKColor(0xC8, 0x46, 0x3A), Line, 0.1f);
        using var fat = Brush.Stroke(new SKColor(0xFF, 0xD8, 0xC8), 3.5f);
        // The middle line is at y 13, so a 3.5 px stroke still fits within the 6 px pinches.
        canvas.DrawLine(r.Left + 10, r.MidY, r.Right - 10, r.MidY, fat);
    }

    private static void Egg(SKCanvas canvas, SKRect r)
    {
        // Two curves meet at the middle to make an uneven white with a flat underside. Yolk and
        // glint follow in that order, as each lies on the one before.
        using var white = new SKPathBuilder();
        white.MoveTo(r.Left + 8, r.Bottom - 4);
        white.CubicTo(r.Left - 6, r.Top + 6, r.Left + 40, r.Top, r.MidX, r.Top + 6);
        white.CubicTo(r.Right - 30, r.Top, r.Right + 6, r.Top + 10, r.Right - 8, r.Bottom - 4);
        white.Close();
        Ink.Shape(canvas, white, new SKColor(0xFF, 0xFC, 0xF2), Line, 0.05f);
        Ink.Oval(canvas, new SKRect(r.MidX - 26, r.Top + 2, r.MidX + 26, r.Bottom - 6), new SKColor(0xFF, 0xB4, 0x20), 3);
        Ink.Dot(canvas, r.MidX - 10, r.Top + 10, 4, new SKColor(255, 255, 255, 170));
    }

    private static void Truffle(SKCanvas canvas, SKRect r)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = r.Left + 4 + i * 25;
            // Even shavings end 3 px early and odd ones start 3 px lower, so each is 15 px high on
            // an 18 px layer. They are 28 wide and 25 apart, which overlaps them by 3.
            Ink.Oval(canvas, new SKRect(x, r.Top + (i % 2) * 3, x + 28, r.Bottom - (1 - i % 2) * 3), new SKColor(0x3A, 0x2C, 0x26), 2.5f, 0.25f);
        }
    }

    private static void Sauce(SKCanvas canvas, SKRect r, SKColor color)
    {
        using var band = new SKPathBuilder();
        band.MoveTo(r.Left + 4, r.Top);
        band.LineTo(r.Right - 4, r.Top);
        band.QuadTo(r.Right, r.Top + 4, r.Right - 8, r.Top + 8);
        // Listed from right to left because the path travels along the lower edge in that
        // direction; another order would make it cross itself. A drip is 14 px wide, so on 156 px
        // two neighbours need to be at least 0.09 apart.
        ReadOnlySpan<float> drips = [0.86f, 0.66f, 0.44f, 0.22f];
        foreach (var d in drips)
        {
            var x = r.Left + r.Width * d;
            band.LineTo(x + 7, r.Top + 8);
            band.QuadTo(x + 7, r.Bottom, x, r.Bottom);
            band.QuadTo(x - 7, r.Bottom, x - 7, r.Top + 8);
        }

        band.LineTo(r.Left + 8, r.Top + 8);
        band.QuadTo(r.Left, r.Top + 4, r.Left + 4, r.Top);
        band.Close();
        Ink.Shape(canvas, band, color, 3, 0.08f);
    }
}
