/*
 * Paints the panels and buttons that the interface stretches to any size. Draw registers the two
 * panels and then, for each row of Buttons, a released and a pressed picture made by the same
 * painter. The corners have to lie inside the slice borders, because whatever reaches into the
 * middle is distorted when a piece is stretched, so radii, margins and borders must be changed
 * together.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Interface pieces, all drawn for 9-slice stretching: the dialog panel (borders 48 px) and the chunky
/// buttons (borders 40 px) in one look per colour, with a darker lip under the face.
/// </summary>
internal sealed class UiSprites : ISpriteFamily
{
    /// <summary>
    /// The name becomes part of the sprite names, so the row "Green" yields Ui/Button_Green and
    /// Ui/Button_Green_Pressed.
    /// </summary>
    private static readonly (string Name, SKColor Face, SKColor Lip)[] Buttons =
    [
        ("Green", Palette.Mint, Palette.MintDark),
        ("Yellow", Palette.Mustard, Palette.MustardDark),
        ("Blue", Palette.Berry, Palette.BerryDark),
        ("Red", Palette.Ketchup, Palette.KetchupDark),
        ("Gray", Palette.Stone, Palette.StoneDark),
    ];

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/Panel", 144, 144, DrawPanel);
        sink.Sprite("Ui/Panel_Inner", 96, 96, DrawInnerPanel);
        foreach (var (name, face, lip) in Buttons)
        {
            sink.Sprite($"Ui/Button_{name}", 128, 112, canvas => DrawButton(canvas, face, lip, pressed: false));
            sink.Sprite($"Ui/Button_{name}_Pressed", 128, 112, canvas => DrawButton(canvas, face, lip, pressed: true));
        }
    }

    private static void DrawPanel(SKCanvas canvas)
    {
        // The side margin of 8 plus the radius of 40 ends exactly at the 48 px border, so the
        // curves stay out of the part that stretches sideways.
        var outer = new SKRect(8, 6, 136, 130);
        Brush.Plate(canvas, outer, 40, Palette.Wood, Palette.WoodDark, 6, 8);
        var face = SKRect.Inflate(outer, -14, -14);
        using var inner = Brush.Vertical(face, Palette.Cream, Palette.CreamShade);
        canvas.DrawRoundRect(face, 28, 28, inner);
        using var rim = Brush.Stroke(Palette.OutlineSoft.WithAlpha(140), 3);
        canvas.DrawRoundRect(face, 28, 28, rim);
    }

    private static void DrawInnerPanel(SKCanvas canvas)
    {
        var box = new SKRect(4, 4, 92, 92);
        using var fill = Brush.Fill(Palette.CreamShade);
        canvas.DrawRoundRect(box, 24, 24, fill);
        using var rim = Brush.Stroke(Palette.WallDark, 4);
        canvas.DrawRoundRect(box, 24, 24, rim);
    }

    /// <summary>
    /// Draws the whole body in the lip colour and lays a shorter face over it, so the lip is what
    /// remains visible below. Released, the face runs from 6 to 88 and shows 12 px of lip; pressed,
    /// from 14 to 96 and shows 4. The face is 82 px high both times and the body ends at 100, so it
    /// seems to sink by 8 px while its foot stays put.
    /// </summary>
    private static void DrawButton(SKCanvas canvas, SKColor face, SKColor lip, bool pressed)
    {
        var drop = pressed ? 4f : 12f;
        var top = pressed ? 14f : 6f;
        // As in the panel, margin 6 plus radius 34 meets the 40 px side border.
        var body = new SKRect(6, top, 122, 100);
        using (var shape = Brush.RoundRect(body, 34))
        {
            Brush.ShadowOf(canvas, shape, 5, 5);
            using var under = Brush.Fill(lip);
            canvas.DrawPath(shape, under);
            using var stroke = Brush.Stroke(Palette.Outline, 5);
            canvas.DrawPath(shape, stroke);
        }

        var faceRect = new SKRect(body.Left, body.Top, body.Right, body.Bottom - drop);
        using var faceFill = Brush.Vertical(faceRect, Lighten(face, 0.18f), face);
        using var faceShape = Brush.RoundRect(faceRect, 34);
        canvas.DrawPath(faceShape, faceFill);
        using var outline = Brush.Stroke(Palette.Outline, 5);
        canvas.DrawPath(faceShape, outline);
        Brush.Shine(canvas, faceRect, 34, pressed ? (byte)50 : (byte)95);
    }

    /// <summary>
    /// Moves each colour channel the given share of the way to 255 and keeps the alpha. With 0.18 a
    /// channel of 100 becomes 127, as the cast drops the fraction. The amount must lie between 0
    /// and 1 for the result to fit a byte.
    /// </summary>
    private static SKColor Lighten(SKColor c, float amount) => new(
        (byte)(c.Red + (255 - c.Red) * amount),
        (byte)(c.Green + (255 - c.Green) * amount),
        (byte)(c.Blue + (255 - c.Blue) * amount),
        c.Alpha);
}
