/*
 * Paints a cartoon person from a Look by laying shapes over one another on an SKCanvas; what hides
 * what is decided by call order alone. Head, Body, Arm and Leg draw in their own canvas pixels
 * from the current origin, and Figure puts them together by having Place move that origin for each
 * one. Head works outwards through BackHair, Features, FrontHair and HatOn, while Body paints
 * TopDetail inside a clip of the torso and then PropOn without it. The bearskin and the backpack
 * are split between an early and a late layer, so both halves must be kept in step. No state is
 * kept between calls.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>
/// Draws people as four separate parts at 200 px per world unit, each on its own canvas with its joint at a
/// fixed spot, so any head fits any body and a skin swaps parts without redrawing the figure. Figures face
/// right (the eyes look right); mirroring the node turns them round.
/// </summary>
internal static class FigurePainter
{
    /// <summary>
    /// The drawing code uses fixed pixel coordinates, so these sizes do not scale a part. Place
    /// uses them only to find the top-left corner from the centre: making ArmSize 60 wide instead
    /// of 40 would shift both arms 10 px left on the figure and leave their shape alone.
    /// </summary>
    public static readonly SKSizeI HeadSize = new(150, 160);
    public static readonly SKSizeI BodySize = new(120, 130);
    public static readonly SKSizeI ArmSize = new(40, 100);
    public static readonly SKSizeI LegSize = new(44, 84);

    private const float Line = 4;
    /// <summary>
    /// These colours ignore the Look: Gold serves the gilded trim as well as crowns, badges and
    /// buttons, so a change here shows in all of them.
    /// </summary>
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x30);
    private static readonly SKColor White = new(0xFF, 0xFC, 0xF4);
    /// <summary>
    /// Also colours the lashes and the mouth.
    /// </summary>
    private static readonly SKColor Eye = new(0x3A, 0x24, 0x1A);

    /// <summary>
    /// Where each part's centre sits on an assembled figure, in part-canvas pixels relative to the point
    /// between the feet (y down): the layout the figure templates use, divided by 200 for world units.
    /// </summary>
    public static readonly SKPoint LegLeft = new(-24, -46);
    public static readonly SKPoint LegRight = new(24, -46);
    /// <summary>
    /// With a 130 px tall canvas the body spans y -213 to -83, while the leg canvases start at -88,
    /// so the two overlap by 5 px.
    /// </summary>
    public static readonly SKPoint BodyCentre = new(0, -148);
    /// <summary>
    /// The arm canvas covers x -86 to -46 and the sleeve begins 2 px inside it, ending at -48. The
    /// torso's left side is at -52 when Girth is 1, so sleeve and torso overlap by 4 px.
    /// </summary>
    public static readonly SKPoint ArmBack = new(-66, -152);
    public static readonly SKPoint ArmFront = new(66, -152);
    /// <summary>
    /// The head canvas starts at y -348, which puts the lower end of the neck (158) at -190. The
    /// torso's top edge is at -203, so the neck runs 13 px down over it, which works only because
    /// the head is drawn after the body.
    /// </summary>
    public static readonly SKPoint HeadCentre = new(0, -268);

    /// <summary>The whole figure, parts in draw order (back arm, legs, body, head, front arm), feet at (x, y).</summary>
    public static void Figure(SKCanvas canvas, Look look, float x, float y, float scale)
    {
        canvas.Save();
        // Moving before scaling keeps x and y in the caller's units and makes the figure grow from
        // its feet. In the other order the position would be multiplied by the scale too.
        canvas.Translate(x, y);
        canvas.Scale(scale);
        Ink.GroundShadow(canvas, new SKRect(-48, -10, 48, 8));
        // The back arm comes before the body, which hides its inner edge; the front arm comes last
        // and lies over the body.
        Place(canvas, ArmBack, ArmSize, c => Arm(c, look, back: true));
        Place(canvas, LegLeft, LegSize, c => Leg(c, look));
        Place(canvas, LegRight, LegSize, c => Leg(c, look));
        Place(canvas, BodyCentre, BodySize, c => Body(c, look));
        Place(canvas, HeadCentre, HeadSize, c => Head(c, look));
        Place(canvas, ArmFront, ArmSize, c => Arm(c, look, back: false));
        canvas.Restore();
    }

    /// <summary>
    /// Runs a part's drawing with the origin at the top-left corner of its canvas, then puts the
    /// matrix back so that the next part starts again from the feet. Nothing is clipped to the
    /// size.
    /// </summary>
    private static void Place(SKCanvas canvas, SKPoint centre, SKSizeI size, Action<SKCanvas> part)
    {
        canvas.Save();
        canvas.Translate(centre.X - size.Width / 2f, centre.Y - size.Height / 2f);
        part(canvas);
        canvas.Restore();
    }

    public static void Head(SKCanvas canvas, Look look)
    {
        // The face is 100 by 96 px around (75, 95), so it spans x 25 to 125 and y 47 to 143. Hair
        // and hats are placed from this rectangle, which leaves 47 px above it for them.
        const float cx = 75, cy = 95;
        var face = new SKRect(cx - 50, cy - 48, cx + 50, cy + 48);
        // The neck starts 12 px above the chin line, and the face drawn later covers that end, so
        // no seam shows.
        Ink.RoundRect(canvas, new SKRect(cx - 12, cy + 36, cx + 12, 158), 6, Ink.Darken(look.Skin, 0.1f), Line, 0);
        // The tall fur has to lie behind the face, so it is drawn here and not in HatOn, which
        // adds only the gold band. It reaches down to y 101, well below the top of the face.
        if (look.Hat == Hat.Bearskin)
        {
            Ink.RoundRect(canvas, new SKRect(cx - 50, 2, cx + 50, cy + 6), 40, look.HatColor, Line);
        }

        BackHair(canvas, look, face);
        // The one visible ear is drawn before the face, which covers its inner half, and after the
        // back hair, so that long hair falls behind it.
        Ink.Circle(canvas, cx - 48, cy + 4, 12, look.Skin, Line, 0.05f);
        Ink.Oval(canvas, face, look.Skin, Line, 0.05f);
        Features(canvas, look, cx, cy);
        FrontHair(canvas, look, face);
        HatOn(canvas, look, face);
    }

    /// <summary>
    /// Draws everything on the face from the skin outwards. The order matters: the beard goes under
    /// the mouth, the moustache over it, and eyewear and the patch over the eyes.
    /// </summary>
    private static void Features(SKCanvas canvas, Look look, float cx, float cy)
    {
        var f = look.Face;
        // The eyes sit at x 67 and 99, so their midpoint is 8 px right of the face's centre; this
        // is what turns the face to the right. Lenses and patch are placed from the same two
        // points and follow if these move.
        var eyes = new[] { new SKPoint(cx - 8, cy + 2), new SKPoint(cx + 24, cy + 2) };
        if (f.HasFlag(Face.Wrinkles))
        {
            Ink.Line(canvas, cx - 16, cy - 30, cx + 6, cy - 32, Ink.Darken(look.Skin, 0.2f), 2.5f);
            Ink.Line(canvas, cx - 12, cy - 22, cx + 10, cy - 24, Ink.Darken(look.Skin, 0.2f), 2.5f);
        }

        foreach (var e in eyes)
        {
            // Only the right eye lies beyond the centre line, so it is the one left out, lashes
            // included. The patch itself is painted further down, above any eyewear.
            if (f.HasFlag(Face.Eyepatch) && e.X > cx)
            {
                continue;
            }

            using var eye = Brush.Fill(Eye);
            canvas.DrawOval(new SKRect(e.X - 5, e.Y - 7.5f, e.X + 5, e.Y + 7.5f), eye);
            Ink.Dot(canvas, e.X + 1.5f, e.Y - 3, 2.2f, SKColors.White);
            if (f.HasFlag(Face.Lashes))
            {
                Ink.Line(canvas, e.X + 3, e.Y - 7, e.X + 8, e.Y - 11, Eye, 2.5f);
            }
        }

        Ink.Line(canvas, cx - 15, cy - 14, cx - 2, cy - 15, Ink.Darken(look.HairColor, 0.1f), 3.5f);
        Ink.Line(canvas, cx + 17, cy - 15, cx + 30, cy - 14, Ink.Darken(look.HairColor, 0.1f), 3.5f);
        // Cheeks are tinted by default, faintly at alpha 55, and strongly at 120 with the Blush
        // flag. A beard suppresses the faint tint, but not one asked for by the flag.
        if (f.HasFlag(Face.Blush) || !f.HasFlag(Face.Beard))
        {
            using var blush = Brush.Fill(new SKColor(0xFF, 0x80, 0x70, f.HasFlag(Face.Blush) ? (byte)120 : (byte)55));
            canvas.DrawOval(new SKRect(cx - 26, cy + 12, cx - 12, cy + 20), blush);
            canvas.DrawOval(new SKRect(cx + 30, cy + 12, cx + 44, cy + 20), blush);
        }

        if (f.HasFlag(Face.Freckles))
        {
            foreach (var (dx, dy) in new[] { (-22f, 10f), (-16f, 14f), (-24f, 16f), (32f, 10f), (38f, 14f), (30f, 16f) })
            {
                Ink.Dot(canvas, cx + dx, cy + dy, 1.6f, Ink.Darken(look.Skin, 0.3f));
            }
        }

        Ink.Line(canvas, cx + 9, cy + 8, cx + 13, cy + 14, Ink.Darken(look.Skin, 0.25f), 3);
        if (f.HasFlag(Face.Beard))
        {
            using var beard = new SKPathBuilder();
            // A crescent: the first curve runs from the left cheek round below the chin to the
            // right cheek, and the second comes back higher up, leaving the middle of the face
            // free.
            beard.MoveTo(cx - 44, cy + 4);
            beard.CubicTo(cx - 40, cy + 62, cx + 44, cy + 62, cx + 48, cy + 4);
            beard.CubicTo(cx + 34, cy + 30, cx - 30, cy + 30, cx - 44, cy + 4);
            beard.Close();
            Ink.Shape(canvas, beard, look.HairColor, Line);
        }

        using (var mouth = Brush.Stroke(Eye, 3.5f))
        {
            // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower
            // part of the oval, which gives a smile.
            canvas.DrawArc(new SKRect(cx + 2, cy + 14, cx + 22, cy + 28), 20, 140, false, mouth);
        }

        if (f.HasFlag(Face.Mustache))
        {
            Ink.Oval(canvas, new SKRect(cx - 4, cy + 14, cx + 12, cy + 22), look.HairColor, 2.5f);
            Ink.Oval(canvas, new SKRect(cx + 10, cy + 14, cx + 26, cy + 22), look.HairColor, 2.5f);
        }

        if (f.HasFlag(Face.Glasses) || f.HasFlag(Face.Shades) || f.HasFlag(Face.Goggles))
        {
            // The flags can be combined. Shades decide the lens and Goggles decide the rim, so
            // both together give dark lenses in a thick accent-coloured rim; without Shades the
            // lens is see-through and the eyes show.
            var lens = f.HasFlag(Face.Shades) ? new SKColor(0x2A, 0x2A, 0x3A) : new SKColor(0xC8, 0xEC, 0xFF, 0x70);
            var rim = f.HasFlag(Face.Goggles) ? look.Accent : Palette.Outline;
            foreach (var e in eyes)
            {
                var r = new SKRect(e.X - 12, e.Y - 11, e.X + 12, e.Y + 11);
                using var glass = Brush.Fill(lens);
                canvas.DrawRoundRect(r, 9, 9, glass);
                using var frame = Brush.Stroke(rim, f.HasFlag(Face.Goggles) ? 5 : 3);
                canvas.DrawRoundRect(r, 9, 9, frame);
            }

            // The bridge joins the inner edges of the lenses: each reaches 12 px from its eye, so
            // it runs from x 79 to 87.
            Ink.Line(canvas, eyes[0].X + 12, eyes[0].Y - 2, eyes[1].X - 12, eyes[1].Y - 2, rim, 3);
            if (f.HasFlag(Face.Goggles))
            {
                // Only the left side gets a strap, from the lens back to the edge of the face at x
                // 25, as the other side is turned away.
                Ink.Line(canvas, eyes[0].X - 12, eyes[0].Y, cx - 50, cy - 4, rim, 5);
            }
        }

        if (f.HasFlag(Face.Eyepatch))
        {
            // The band slopes from upper left to lower right and passes behind the patch, which is
            // drawn after it. The patch is 20 by 18 px, smaller than the 24 by 22 px lens, so a
            // frame still shows around it.
            Ink.Line(canvas, cx - 44, cy - 26, cx + 46, cy + 6, Palette.Outline, 3);
            Ink.Oval(canvas, new SKRect(eyes[1].X - 10, eyes[1].Y - 9, eyes[1].X + 10, eyes[1].Y + 9), new SKColor(0x2A, 0x22, 0x20), 2);
        }

        if (f.HasFlag(Face.Earrings))
        {
            // Hangs from the lower edge of the ear that Head draws at the same x.
            Ink.Circle(canvas, cx - 48, cy + 20, 5, Gold, 2);
        }
    }

    /// <summary>
    /// Draws the hair that lies behind the ear and face. Styles without a case here have nothing at
    /// the back and get their whole shape from FrontHair.
    /// </summary>
    private static void BackHair(SKCanvas canvas, Look look, SKRect face)
    {
        var c = look.HairColor;
        switch (look.Hair)
        {
            case Hair.Bob:
                Ink.RoundRect(canvas, new SKRect(face.Left - 8, face.Top - 6, face.Right + 6, face.Bottom - 16), 46, c, Line);
                break;
            case Hair.Long:
                Ink.RoundRect(canvas, new SKRect(face.Left - 8, face.Top - 6, face.Right + 4, 156), 44, c, Line);
                break;
            case Hair.Ponytail:
                Ink.Oval(canvas, new SKRect(face.Left - 26, face.MidY - 20, face.Left + 14, face.Bottom + 8), c, Line);
                break;
            case Hair.Afro:
                Ink.Circle(canvas, face.MidX - 4, face.MidY - 18, 66, c, Line);
                break;
            case Hair.Curly:
                foreach (var (x, y) in new[] { (-44f, -6f), (-50f, 16f), (-40f, -30f), (-20f, -44f), (6f, -50f), (30f, -44f), (46f, -26f) })
                {
                    Ink.Circle(canvas, face.MidX + x, face.MidY + y, 20, c, Line);
                }

                break;
        }
    }

    /// <summary>
    /// Draws the hair that lies over the forehead, before the hat. Spiky and Mohawk replace the
    /// common cap, while styles such as Long, Curly or Bun reach the default and share Fringe.
    /// </summary>
    private static void FrontHair(SKCanvas canvas, Look look, SKRect face)
    {
        var c = look.HairColor;
        var top = face.Top;
        switch (look.Hair)
        {
            case Hair.Bald:
                // A bald head gets only a pale highlight on the skin.
                Ink.Dot(canvas, face.MidX + 14, top + 16, 7, new SKColor(255, 255, 255, 110));
                break;
            case Hair.Spiky:
                using (var spikes = Ink.Polygon(
                    new(face.Left + 2, face.MidY - 4), new(face.Left - 6, top + 4), new(face.Left + 22, top + 4), new(face.Left + 26, top - 18),
                    new(face.MidX, top - 2), new(face.MidX + 10, top - 22), new(face.Right - 20, top), new(face.Right + 4, top - 6),
                    new(face.Right - 2, face.MidY - 16), new(face.MidX + 10, top + 20), new(face.Left + 24, top + 26)))
                {
                    Ink.Shape(canvas, spikes, c, Line);
                }

                break;
            case Hair.Mohawk:
                Ink.RoundRect(canvas, new SKRect(face.MidX - 14, top - 30, face.MidX + 18, top + 30), 14, c, Line);
                break;
            // An afro under a hat keeps only its back circle, so no fringe shows below the brim.
            // Without a hat it goes on to the default and gets one.
            case Hair.Bald or Hair.Afro when look.Hat != Hat.None:
                break;
            default:
                Fringe(canvas, look, face);
                break;
        }

        // The bun is added on top of the cap that the default case has just drawn; a hat drawn
        // later can cover it.
        if (look.Hair == Hair.Bun)
        {
            Ink.Circle(canvas, face.MidX - 6, top - 10, 20, c, Line);
        }
    }

    /// <summary>The common hair cap with a fringe sweeping to the right.</summary>
    private static void Fringe(SKCanvas canvas, Look look, SKRect face)
    {
        using var hair = new SKPathBuilder();
        var top = face.Top;
        // Long and Bob start the cap 18 px lower on the left, so that it runs on into the back
        // hair at the side.
        hair.MoveTo(face.Left - 2, face.MidY + (look.Hair is Hair.Long or Hair.Bob ? 20 : 2));
        // A cubic curve gets only three quarters of the way to its control points. With them at y
        // 27 and the ends at 97 and 89, the crown peaks near 43.5, just above the face's top at
        // 47, so no skin shows above the hair.
        hair.CubicTo(face.Left - 10, top - 20, face.Right + 10, top - 20, face.Right + 2, face.MidY - 6);
        // Both branches run the lower edge back from right to left: a side parting is one long
        // sweep, the others are three shorter curves that form locks.
        if (look.Hair == Hair.Side)
        {
            hair.CubicTo(face.Right - 20, top + 4, face.MidX, top + 30, face.Left + 14, face.MidY - 2);
        }
        else
        {
            hair.QuadTo(face.Right - 14, top + 18, face.MidX + 18, top + 22);
            hair.QuadTo(face.MidX, top + 34, face.MidX - 14, top + 24);
            hair.QuadTo(face.Left + 12, top + 28, face.Left + 8, face.MidY + 6);
        }

        hair.Close();
        Ink.Shape(canvas, hair, look.HairColor, Line);
        using var shine = Brush.Stroke(new SKColor(255, 255, 255, 70), 5);
        // Angles 210 to 260 lie on the upper left of the oval, so the light falls on that side of
        // the hair.
        canvas.DrawArc(new SKRect(face.Left + 14, top - 4, face.Right - 20, top + 40), 210, 50, false, shine);
    }

    /// <summary>
    /// Runs last in Head, so a hat covers the hair and brow beneath it. Peaks and brims that reach
    /// further on the right point the way the face looks. A value without a case draws nothing.
    /// </summary>
    private static void HatOn(SKCanvas canvas, Look look, SKRect face)
    {
        var c = look.HatColor;
        var top = face.Top;
        var cx = face.MidX;
        switch (look.Hat)
        {
            case Hat.PaperCap:
                using (var cap = Ink.Polygon(new(face.Left - 4, top + 20), new(face.Left + 8, top - 22), new(face.Right - 8, top - 22), new(face.Right + 4, top + 20)))
                {
                    Ink.Shape(canvas, cap, c, Line);
                }

                Ink.RoundRect(canvas, new SKRect(face.Left - 6, top + 10, face.Right + 6, top + 26), 6, look.Accent, Line);
                break;
            case Hat.Cap:
                Ink.Shape(canvas, Dome(face.Left - 2, top - 14, face.Right + 2, top + 24), c, Line);
                Ink.RoundRect(canvas, new SKRect(cx + 10, top + 16, face.Right + 20, top + 28), 6, Ink.Darken(c, 0.15f), Line);
                Ink.Circle(canvas, cx - 2, top + 4, 9, look.Accent, 3);
                break;
            case Hat.ChefHat:
                foreach (var (x, r) in new[] { (-26f, 24f), (0f, 30f), (26f, 24f) })
                {
                    // The puffs come first, so the band drawn after them hides their lower halves.
                    // The hat is White whatever the HatColor.
                    Ink.Circle(canvas, cx + x, top - 14, r, White, Line, 0.04f);
                }

                Ink.RoundRect(canvas, new SKRect(face.Left + 4, top - 16, face.Right - 4, top + 18), 8, White, Line, 0.04f);
                break;
            case Hat.HardHat:
                Ink.Shape(canvas, Dome(face.Left + 2, top - 20, face.Right - 2, top + 22), c, Line);
                Ink.RoundRect(canvas, new SKRect(face.Left - 10, top + 14, face.Right + 10, top + 26), 6, c, Line);
                Ink.Line(canvas, cx, top - 14, cx, top + 14, Ink.Darken(c, 0.2f), 4);
                break;
            case Hat.Beanie:
                Ink.Shape(canvas, Dome(face.Left - 2, top - 18, face.Right + 2, top + 24), c, Line);
                Ink.RoundRect(canvas, new SKRect(face.Left - 4, top + 10, face.Right + 4, top + 28), 8, look.Accent, Line);
                Ink.Circle(canvas, cx, top - 20, 10, look.Accent, 3);
                break;
            case Hat.Cowboy:
                // The brim goes under the crown, and the ribbon is drawn last to cover the line
                // where they meet.
                Ink.Oval(canvas, new SKRect(face.Left - 22, top + 6, face.Right + 22, top + 26), c, Line);
                Ink.Shape(canvas, Dome(face.Left + 10, top - 30, face.Right - 10, top + 18), c, Line);
                Ink.RoundRect(canvas, new SKRect(face.Left + 10, top + 4, face.Right - 10, top + 14), 3, look.Accent, 3);
                break;
            case Hat.TopHat:
                Ink.RoundRect(canvas, new SKRect(cx - 32, top - 40, cx + 32, top + 16), 6, c, Line);
                Ink.RoundRect(canvas, new SKRect(cx - 34, top - 8, cx + 34, top + 4), 2, look.Accent, 3);
                Ink.RoundRect(canvas, new SKRect(face.Left - 6, top + 10, face.Right + 6, top + 22), 6, c, Line);
                break;
            case Hat.Tricorn:
                using (var tricorn = Ink.Polygon(new(face.Left - 20, top + 22), new(cx, top - 32), new(face.Right + 20, top + 22), new(cx, top + 10)))
                {
                    Ink.Shape(canvas, tricorn, c, Line);
                }

                Ink.Circle(canvas, cx, top - 2, 8, White, 3);
                break;
            case Hat.Beret:
                Ink.Oval(canvas, new SKRect(face.Left - 10, top - 18, face.Right - 4, top + 20), c, Line);
                Ink.Line(canvas, cx - 4, top - 18, cx + 2, top - 28, Palette.Outline, 4);
                break;
            case Hat.Bearskin:
                // Only the band belongs here; Head has already drawn the fur behind the face.
                Ink.RoundRect(canvas, new SKRect(face.Left + 2, top + 18, face.Right - 2, top + 26), 3, Gold, 2.5f);
                break;
            case Hat.Bubble:
                // The glass is drawn over the finished head, so its fill must stay translucent for
                // the face to show through. Its radius of 61 takes in the whole face rectangle's
                // width with 11 px to spare on each side.
                using (var glass = Brush.Fill(new SKColor(0xC8, 0xEC, 0xFF, 0x60)))
                {
                    canvas.DrawCircle(cx, face.MidY - 4, 61, glass);
                }

                using (var rim = Brush.Stroke(Palette.Outline, Line))
                {
                    canvas.DrawCircle(cx, face.MidY - 4, 61, rim);
                }

                using (var glint = Brush.Stroke(new SKColor(255, 255, 255, 200), 6))
                {
                    canvas.DrawArc(new SKRect(cx - 48, face.MidY - 52, cx + 48, face.MidY + 44), 200, 50, false, glint);
                }

                break;
            case Hat.FireHelmet:
                Ink.Shape(canvas, Dome(face.Left - 2, top - 22, face.Right + 2, top + 22), c, Line);
                Ink.Oval(canvas, new SKRect(face.Left - 16, top + 12, face.Right + 26, top + 30), c, Line);
                Ink.RoundRect(canvas, new SKRect(cx - 12, top - 16, cx + 12, top + 10), 4, Gold, 3);
                break;
            case Hat.Crown:
                using (var crown = Ink.Polygon(new(face.Left + 8, top + 16), new(face.Left + 4, top - 26), new(face.Left + 28, top - 4), new(cx, top - 34), new(face.Right - 28, top - 4), new(face.Right - 4, top - 26), new(face.Right - 8, top + 16)))
                {
                    Ink.Shape(canvas, crown, Gold, Line);
                }

                Ink.Circle(canvas, cx, top + 4, 6, Palette.Ketchup, 2.5f);
                break;
            case Hat.Headphones:
                // The same arc is stroked twice, 14 px wide in the outline colour and then 8 px
                // wide in the hat colour, which leaves a 3 px border on each side.
                using (var band = Brush.Stroke(Palette.Outline, 14))
                {
                    canvas.DrawArc(new SKRect(face.Left - 4, top - 14, face.Right + 4, face.Bottom - 20), 180, 180, false, band);
                }

                using (var bandFill = Brush.Stroke(c, 8))
                {
                    canvas.DrawArc(new SKRect(face.Left - 4, top - 14, face.Right + 4, face.Bottom - 20), 180, 180, false, bandFill);
                }

                // One cup is enough, placed over the only ear that Head draws.
                Ink.RoundRect(canvas, new SKRect(face.Left - 14, face.MidY - 18, face.Left + 8, face.MidY + 22), 9, c, Line);
                break;
            case Hat.Headband:
                Ink.RoundRect(canvas, new SKRect(face.Left - 2, top + 16, face.Right + 2, top + 30), 6, c, Line);
                break;
            case Hat.Visor:
                Ink.RoundRect(canvas, new SKRect(face.Left - 2, top + 12, face.Right + 2, top + 26), 6, c, Line);
                Ink.RoundRect(canvas, new SKRect(cx, top + 20, face.Right + 20, top + 32), 6, look.Accent, Line);
                break;
            case Hat.Bow:
                // Two triangles share the point at the knot, and the circle drawn last hides where
                // they touch.
                Ink.Shape(canvas, Ink.Polygon(new(cx + 20, top + 4), new(cx + 2, top - 14), new(cx + 2, top + 22)), c, Line);
                Ink.Shape(canvas, Ink.Polygon(new(cx + 20, top + 4), new(cx + 38, top - 14), new(cx + 38, top + 22)), c, Line);
                Ink.Circle(canvas, cx + 20, top + 4, 7, look.Accent, 3);
                break;
        }
    }

    /// <summary>
    /// Builds a closed cap shape with a flat lower edge at bottom and a rounded top, used for hats
    /// and for the neckline.
    /// </summary>
    private static SKPath Dome(float left, float top, float right, float bottom)
    {
        using var dome = new SKPathBuilder();
        dome.MoveTo(left, bottom);
        // Lifting the control points 30% of the height above top makes the curve peak close to top
        // itself. For top 4 and bottom 16 they sit at 0.4, and the peak is 0.25 * 16 + 0.75 * 0.4
        // = 4.3; with the points at top it would stop at 7.
        dome.CubicTo(left, top - (bottom - top) * 0.3f, right, top - (bottom - top) * 0.3f, right, bottom);
        dome.Close();
        return dome.Detach();
    }

    public static void Body(SKCanvas canvas, Look look)
    {
        using var torso = new SKPathBuilder();
        var dress = look.Top == Top.Dress;
        var coat = look.Top is Top.Coat or Top.LabCoat;
        // The gilded trim is placed from this value as well, so it moves down with the longer hem
        // of a dress or coat.
        var bottom = dress || coat ? 128f : 120f;
        // Girth widens or narrows the torso about the centre line; the neck and shoulders' joints stay put.
        float X(float x) => Math.Clamp(60 + ((x - 60) * look.Girth), 3, 117);
        // Half the width at the hem: at Girth 1 a dress flares to x 4 to 116, other tops narrow to
        // 16 to 104, against 8 to 112 at the shoulders.
        var hem = dress ? 56f : 44f;
        // The clamp in X leaves room for the outline on the 120 px canvas. Girth 1.2 would put
        // this point at -2.4, so it stops at 3, and half of the 4 px line still fits inside the
        // edge; Girth 0.8 gives 18.4.
        torso.MoveTo(X(8), 34);
        torso.QuadTo(X(8), 10, X(34), 10);
        torso.LineTo(X(86), 10);
        torso.QuadTo(X(112), 10, X(112), 34);
        torso.LineTo(X(60 + hem), bottom - 8);
        torso.QuadTo(X(60 + hem), bottom, X(50 + hem), bottom);
        torso.LineTo(X(70 - hem), bottom);
        torso.QuadTo(X(60 - hem), bottom, X(60 - hem), bottom - 8);
        torso.Close();
        using var shape = torso.Snapshot();
        // The cape goes behind the torso and shows where it is wider than the body. PropOn has no
        // case for it, so this is all of it.
        if (look.Prop == Prop.Cape)
        {
            Ink.RoundRect(canvas, new SKRect(4, 14, 116, 128), 18, look.Accent, Line);
        }

        // The pack sticks out on the left, which is the figure's back; its strap crosses the chest
        // and is added by PropOn after the clothes.
        if (look.Prop == Prop.Backpack)
        {
            Ink.RoundRect(canvas, new SKRect(2, 24, 30, 100), 10, look.Accent, Line);
        }

        Ink.Shape(canvas, shape, look.Shirt, Line, 0.1f);
        // Details are trimmed to the torso by this clip. It has to be lifted again before the
        // neckline and props, which may reach past the outline.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        TopDetail(canvas, look);
        canvas.Restore();
        // The outline is stroked again because details inside the clip have painted over its inner
        // half.
        using (var outline = Brush.Stroke(Palette.Outline, Line))
        {
            canvas.DrawPath(shape, outline);
        }

        Ink.Shape(canvas, Dome(44, 4, 76, 16), look.Skin, 3, 0);
        PropOn(canvas, look);
        if (look.Gilded)
        {
            Ink.RoundRect(canvas, new SKRect(18, bottom - 14, 102, bottom - 6), 3, Gold, 2.5f);
        }
    }

    /// <summary>
    /// Adds the pattern of the garment over the plain shirt colour. Call it only with the torso
    /// clip set: many shapes run on to the canvas edge or below it, and they do not follow Girth,
    /// so the clip alone gives them their edge.
    /// </summary>
    private static void TopDetail(SKCanvas canvas, Look look)
    {
        var a = look.Accent;
        switch (look.Top)
        {
            case Top.Apron:
                Ink.RoundRect(canvas, new SKRect(30, 36, 90, 140), 10, a, Line, 0.05f);
                Ink.RoundRect(canvas, new SKRect(44, 70, 76, 92), 5, Ink.Darken(a, 0.1f), 3, 0);
                Ink.Line(canvas, 30, 40, 42, 10, Palette.Outline, 3);
                Ink.Line(canvas, 90, 40, 78, 10, Palette.Outline, 3);
                break;
            case Top.Waiter:
                // The two panels slope towards each other and meet at (60, 100), leaving the shirt
                // visible as a V between them.
                Ink.Shape(canvas, Ink.Polygon(new(14, 20), new(52, 20), new(60, 100), new(14, 130)), a, Line);
                Ink.Shape(canvas, Ink.Polygon(new(106, 20), new(68, 20), new(60, 100), new(106, 130)), a, Line);
                Bowtie(canvas, 60, 22, look.Gilded ? Gold : Palette.Ketchup);
                foreach (var y in new[] { 60f, 80f })
                {
                    Ink.Dot(canvas, 60, y, 3.5f, Palette.Outline);
                }

                break;
            case Top.Suit:
                // The pale shirt front goes first, the tie over it, and then the closing line of
                // the jacket from below the V.
                Ink.Shape(canvas, Ink.Polygon(new(46, 10), new(74, 10), new(60, 70)), White, 3, 0);
                Ink.Shape(canvas, Ink.Polygon(new(56, 16), new(64, 16), new(67, 56), new(60, 64), new(53, 56)), a, 3, 0);
                Ink.Line(canvas, 60, 70, 60, 130, Ink.Darken(look.Shirt, 0.3f), 3);
                break;
            case Top.Stripes:
                // Gives five stripes, at y 30, 52, 74, 96 and 118.
                for (var y = 30f; y < 130; y += 22)
                {
                    Ink.Line(canvas, 0, y, 120, y, a, 9);
                }

                break;
            case Top.Overalls:
                Ink.RoundRect(canvas, new SKRect(28, 50, 92, 140), 8, a, Line, 0.05f);
                Ink.Line(canvas, 34, 52, 40, 8, a, 10);
                Ink.Line(canvas, 86, 52, 80, 8, a, 10);
                Ink.Dot(canvas, 36, 58, 4, Gold);
                Ink.Dot(canvas, 84, 58, 4, Gold);
                break;
            case Top.Dress:
                Ink.RoundRect(canvas, new SKRect(0, 64, 120, 74), 4, a, 3, 0);
                // Gives four dots, at x 20, 46, 72 and 98.
                for (var x = 20f; x < 110; x += 26)
                {
                    Ink.Dot(canvas, x, 100, 5, Ink.Lighten(look.Shirt, 0.5f));
                }

                break;
            case Top.Hoodie:
                Ink.RoundRect(canvas, new SKRect(36, 78, 84, 104), 8, Ink.Darken(look.Shirt, 0.1f), 3, 0);
                Ink.Line(canvas, 50, 14, 48, 44, White, 3);
                Ink.Line(canvas, 70, 14, 72, 44, White, 3);
                break;
            case Top.Spacesuit:
                Ink.RoundRect(canvas, new SKRect(36, 40, 84, 76), 8, new SKColor(0x8C, 0x9A, 0xA8), 3);
                foreach (var (x, col) in new[] { (48f, Palette.Ketchup), (60f, Palette.Mint), (72f, Palette.Berry) })
                {
                    Ink.Dot(canvas, x, 58, 4.5f, col);
                }

                Ink.Line(canvas, 0, 112, 120, 112, a, 8);
                break;
            case Top.Coat:
            case Top.LabCoat:
                Ink.Shape(canvas, Ink.Polygon(new(44, 10), new(60, 48), new(76, 10)), a, 3, 0);
                Ink.Line(canvas, 60, 48, 60, 132, Palette.Outline, 3);
                Ink.RoundRect(canvas, new SKRect(74, 80, 96, 96), 3, Ink.Darken(look.Shirt, 0.08f), 2.5f, 0);
                // Both coats share the collar, front line and pocket; the lab coat adds a stroke
                // that starts 4 px above the pocket's edge.
                if (look.Top == Top.LabCoat)
                {
                    Ink.Line(canvas, 80, 76, 80, 90, Palette.Berry, 3);
                }

                break;
            case Top.Tank:
                // Skin-coloured corners are painted over the shirt to cut it back to straps, so
                // the shirt colour stays only in the middle.
                Ink.Shape(canvas, Ink.Polygon(new(0, 0), new(34, 0), new(30, 40), new(0, 50)), look.Skin, Line, 0);
                Ink.Shape(canvas, Ink.Polygon(new(120, 0), new(86, 0), new(90, 40), new(120, 50)), look.Skin, Line, 0);
                Ink.RoundRect(canvas, new SKRect(10, 98, 110, 112), 4, a, 3);
                Ink.Circle(canvas, 60, 105, 9, Gold, 3);
                break;
            case Top.Jersey:
                Ink.RoundRect(canvas, new SKRect(42, 46, 78, 88), 6, a, 3);
                Ink.Line(canvas, 58, 54, 58, 80, White, 5);
                break;
            case Top.Uniform:
                Ink.RoundRect(canvas, new SKRect(0, 104, 120, 116), 2, a, 3, 0);
                foreach (var y in new[] { 36f, 58f, 80f })
                {
                    Ink.Dot(canvas, 46, y, 4, Gold);
                    Ink.Dot(canvas, 74, y, 4, Gold);
                }

                break;
            case Top.Cardigan:
                Ink.Shape(canvas, Ink.Polygon(new(46, 10), new(74, 10), new(60, 60)), a, 3, 0);
                foreach (var y in new[] { 70f, 90f, 110f })
                {
                    Ink.Dot(canvas, 60, y, 4, Palette.Outline);
                }

                break;
            case Top.HiVis:
                Ink.Line(canvas, 0, 70, 120, 70, new SKColor(0xE8, 0xE8, 0xE0), 9);
                Ink.Line(canvas, 0, 96, 120, 96, new SKColor(0xE8, 0xE8, 0xE0), 9);
                break;
            // Tops without a case of their own get a plain accent-coloured circle on the chest.
            default:
                Ink.Circle(canvas, 60, 64, 14, a, 3);
                break;
        }
    }

    private static void Bowtie(SKCanvas canvas, float x, float y, SKColor color)
    {
        Ink.Shape(canvas, Ink.Polygon(new(x, y), new(x - 16, y - 9), new(x - 16, y + 9)), color, 3);
        Ink.Shape(canvas, Ink.Polygon(new(x, y), new(x + 16, y - 9), new(x + 16, y + 9)), color, 3);
        Ink.Circle(canvas, x, y, 5, color, 3);
    }

    /// <summary>
    /// Draws the prop over the finished torso, without a clip, so it may overhang. Straps and
    /// handles are drawn before the item they belong to, which then covers their ends.
    /// </summary>
    private static void PropOn(SKCanvas canvas, Look look)
    {
        var a = look.Accent;
        switch (look.Prop)
        {
            case Prop.Backpack:
                Ink.Line(canvas, 40, 12, 36, 90, Ink.Darken(a, 0.2f), 7);
                break;
            case Prop.Camera:
                Ink.Line(canvas, 36, 14, 70, 70, Palette.Outline, 3);
                Ink.RoundRect(canvas, new SKRect(54, 62, 92, 88), 6, new SKColor(0x4A, 0x4A, 0x56), 3);
                Ink.Circle(canvas, 73, 75, 9, new SKColor(0x9C, 0xCC, 0xEC), 3);
                break;
            case Prop.Guitar:
                canvas.Save();
                // A negative angle turns anticlockwise, so the upright neck tips to the upper
                // left. The instrument is drawn upright and turned as a whole about (60, 80);
                // Restore keeps the turn from reaching later drawing.
                canvas.RotateDegrees(-35, 60, 80);
                Ink.RoundRect(canvas, new SKRect(56, 4, 64, 70), 3, Palette.WoodDark, 3);
                Ink.Oval(canvas, new SKRect(38, 62, 82, 112), a, Line);
                Ink.Dot(canvas, 60, 84, 7, Palette.Outline);
                canvas.Restore();
                break;
            case Prop.Satchel:
                Ink.Line(canvas, 30, 12, 90, 90, Ink.Darken(a, 0.2f), 6);
                Ink.RoundRect(canvas, new SKRect(70, 80, 112, 114), 6, a, 3);
                break;
            case Prop.Badge:
                Ink.Shape(canvas, Ink.Star(82, 46, 12, 6), Gold, 3);
                break;
            case Prop.Medal:
                Ink.Line(canvas, 50, 12, 60, 52, Palette.Ketchup, 6);
                Ink.Line(canvas, 70, 12, 60, 52, Palette.Berry, 6);
                Ink.Circle(canvas, 60, 60, 11, Gold, 3);
                break;
            case Prop.Scarf:
                Ink.RoundRect(canvas, new SKRect(30, 8, 90, 26), 9, a, 3);
                Ink.RoundRect(canvas, new SKRect(70, 18, 86, 60), 6, a, 3);
                break;
            case Prop.Sash:
                // A 16 px line under a 10 px one leaves a 3 px border on each side.
                Ink.Line(canvas, 26, 14, 96, 112, Palette.Outline, 16);
                Ink.Line(canvas, 26, 14, 96, 112, a, 10);
                break;
            case Prop.Necklace:
                using (var chain = Brush.Stroke(Gold, 3))
                {
                    canvas.DrawArc(new SKRect(38, -6, 82, 36), 20, 140, false, chain);
                }

                // The pendant is centred on the lowest point of the chain's oval, (60, 36), so the
                // two must move together.
                Ink.Circle(canvas, 60, 36, 6, a, 2.5f);
                break;
            case Prop.Palette:
                Ink.Oval(canvas, new SKRect(64, 70, 110, 104), new SKColor(0xF0, 0xD8, 0xA8), 3);
                foreach (var (x, y, col) in new[] { (76f, 80f, Palette.Ketchup), (90f, 78f, Palette.Berry), (98f, 90f, Palette.Mint) })
                {
                    Ink.Dot(canvas, x, y, 4, col);
                }

                break;
            case Prop.Flower:
                foreach (var i in Enumerable.Range(0, 5))
                {
                    // Petals stand 72 degrees apart on a circle of radius 7: the first is centred
                    // at (91, 40), the second near (86.2, 46.7). The centre drawn afterwards
                    // covers their inner parts.
                    var ang = i * Math.PI * 2 / 5;
                    Ink.Circle(canvas, 84 + (float)Math.Cos(ang) * 7, 40 + (float)Math.Sin(ang) * 7, 6, a, 2);
                }

                Ink.Circle(canvas, 84, 40, 5, Gold, 2);
                break;
            case Prop.Magnifier:
                Ink.Line(canvas, 84, 98, 100, 116, Palette.WoodDark, 7);
                Ink.Circle(canvas, 78, 90, 12, new SKColor(0xC8, 0xEC, 0xFF), 4);
                break;
            case Prop.Star:
                Ink.Shape(canvas, Ink.Star(60, 66, 20, 9), Gold, 3);
                break;
        }
    }

    /// <summary>One arm, shoulder at the top centre, hand at the bottom; the back arm is drawn a shade darker.</summary>
    public static void Arm(SKCanvas canvas, Look look, bool back = false)
    {
        var sleeve = back ? Ink.Darken(look.Sleeve, 0.12f) : look.Sleeve;
        var skin = back ? Ink.Darken(look.Skin, 0.08f) : look.Skin;
        Ink.RoundRect(canvas, new SKRect(8, 8, 32, 84), 12, skin, Line, 0);
        // The sleeve runs to the canvas edges so the arm meets the shoulder without a gap.
        var cuff = look.LongSleeve ? 72f : 42f;
        Ink.RoundRect(canvas, new SKRect(2, 3, 38, cuff), 15, sleeve, Line, 0.08f);
        if (look.Gilded)
        {
            // The trim follows the cuff: y 62 to 69 on a long sleeve and 32 to 39 on a short one.
            Ink.RoundRect(canvas, new SKRect(4, cuff - 10, 36, cuff - 3), 3, Gold, 2);
        }

        // Drawn last so that the hand, which starts at y 71, covers the end of the arm and just
        // meets a long sleeve ending at 72.
        Ink.Circle(canvas, 20, 84, 13, skin, Line, 0.04f);
    }

    /// <summary>One leg, hip at the top centre, the shoe at the bottom pointing right.</summary>
    public static void Leg(SKCanvas canvas, Look look)
    {
        // The trouser leg ends 4 px below this value: shorts stop at y 38 with skin below, while
        // full trousers reach 70 and disappear under the shoe, whose top is at 62.
        var shinTop = look.Legs switch { Legwear.Shorts => 34f, Legwear.Skirt => 8f, _ => 66f };
        Ink.RoundRect(canvas, new SKRect(10, 2, 34, 72), 10, look.Skin, Line, 0);
        if (look.Legs == Legwear.Skirt)
        {
            // With a skirt, the Pants colour goes on the lower leg only, and the skin stays bare
            // above y 44.
            Ink.RoundRect(canvas, new SKRect(10, 44, 34, 72), 8, look.Pants, Line, 0);
        }
        else
        {
            Ink.RoundRect(canvas, new SKRect(7, 0, 37, shinTop + 4), 10, look.Pants, Line, 0.08f);
        }

        // The boot shaft lies over the trousers in the shoe colour and ends at y 74, where the
        // shoe drawn next covers it.
        if (look.Legs == Legwear.Boots)
        {
            Ink.RoundRect(canvas, new SKRect(7, 44, 37, 74), 8, look.Shoes, Line, 0.1f);
        }

        using var shoe = new SKPathBuilder();
        // The heel is at x 6 and the toe reaches 42, further from the leg's centre line at 22, so
        // the foot points right. The sole is at y 81, leaving room for the outline on the 84 px
        // canvas.
        shoe.MoveTo(6, 80);
        shoe.LineTo(6, 70);
        shoe.QuadTo(6, 62, 16, 62);
        shoe.LineTo(28, 62);
        shoe.CubicTo(36, 62, 42, 68, 42, 76);
        shoe.QuadTo(42, 81, 36, 81);
        shoe.LineTo(10, 81);
        shoe.Close();
        Ink.Shape(canvas, shoe, look.Shoes, Line, 0.15f);
    }
}
