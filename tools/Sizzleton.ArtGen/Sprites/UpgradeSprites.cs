/*
 * Paints the pictures for publicity levels, rebuild stages and diamond offers. Draw walks the
 * three groups and registers a painter per sprite; the publicity painters work on a 128 x 128
 * canvas and serve twice, once bare and once enlarged on an upgrade card. Building and DiamondPile
 * instead take a number and derive size, colours and extras from it. Their lookup tables set the
 * valid range, so a further stage or offer needs longer tables as well as a longer loop.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Pictures the progression tables name, in Ui/: the publicity upgrades (an icon card and a bare picture for
/// the customer call, from a flyer up to fireworks), the rebuild stages (320 x 240, the restaurant growing from
/// a roadside shack to a palace), and the diamond offers of the shop (from one free gem to a treasure chest).
/// </summary>
internal sealed class UpgradeSprites : ISpriteFamily
{
    /// <summary>
    /// The position decides the level: the first painter is level 1. Inserting one in the middle
    /// renumbers the sprites of those after it.
    /// </summary>
    private static readonly Action<SKCanvas>[] Publicity =
    [
        Flyer, SandwichSign, Poster, Radio, Billboard, Television, Blimp, Fireworks,
    ];

    public void Draw(SpriteSink sink)
    {
        for (var i = 0; i < Publicity.Length; i++)
        {
            // The lambda below captures this copy and not the loop's own variable, which all
            // passes share; the level therefore stays right even if the painter runs later.
            var level = i + 1;
            var paint = Publicity[i];
            sink.Sprite($"Ui/U_Image_Publicity{level:00}", 128, 128, paint);
            sink.Sprite($"Ui/U_Icon_Publicity{level:00}", 200, 200, c =>
            {
                Cards.Upgrade(c, level);
                c.Save();
                // Centres the picture on the 200 px card: 128 x 1.22 is about 156, which leaves 22
                // px on either side. Translate has to precede Scale, or the offset would be
                // enlarged too, to almost 27.
                c.Translate(22, 22);
                c.Scale(1.22f);
                paint(c);
                c.Restore();
            });
        }

        for (var stage = 1; stage <= 8; stage++)
        {
            // Copied for the same reason as level above, as is size in the diamond loop.
            var shown = stage;
            sink.Sprite($"Ui/U_Image_Rebuild_{stage}", 320, 240, c => Building(c, shown));
        }

        sink.Sprite("Ui/U_Icon_Diamond_Free", 160, 160, c =>
        {
            Icons.Diamond(c, 80, 74, 46);
            Ink.RoundRect(c, new SKRect(30, 112, 130, 146), 14, Palette.Mint, 4);
        });
        for (var pack = 1; pack <= 5; pack++)
        {
            var size = pack;
            sink.Sprite($"Ui/U_Icon_Diamond_{pack}", 160, 160, c => DiamondPile(c, size));
        }
    }

    /// <summary>More gems per offer; the top two come in a sack and a chest.</summary>
    public static void DiamondPile(SKCanvas canvas, int size)
    {
        // The container goes first so that the gems lie over it. Sizes 4 and 5 share one box; size
        // 5 swaps the sack colour for wood and adds a lid and a gold clasp.
        if (size >= 4)
        {
            var chest = size == 5;
            Ink.RoundRect(canvas, new SKRect(22, 80, 138, 148), 12, chest ? Palette.Wood : new SKColor(0xC8, 0xA0, 0x6A), 5);
            if (chest)
            {
                Ink.RoundRect(canvas, new SKRect(22, 80, 138, 96), 6, Palette.WoodDark, 4);
                Ink.RoundRect(canvas, new SKRect(70, 96, 90, 118), 4, Icons.Gold, 4);
            }
        }

        var gems = new[] { (80f, 70f), (52f, 86f), (108f, 86f), (66f, 50f), (96f, 52f), (40f, 64f), (120f, 64f), (80f, 34f) };
        // Size must be 1 to 5. It picks how many of the positions above are used: size 3 takes the
        // first five, size 5 all eight.
        var count = new[] { 1, 3, 5, 6, 8 }[size - 1];
        // Runs backwards so that the gems listed first are painted last and end up in front, with
        // the central one at (80, 70) on top.
        for (var g = count - 1; g >= 0; g--)
        {
            var (x, y) = gems[g];
            Icons.Diamond(canvas, x, y, size == 1 ? 40 : 24);
        }
    }

    private static void Flyer(SKCanvas canvas)
    {
        canvas.Save();
        // Tilts the sheet around the middle of the 128 px picture. The Save and Restore pair keeps
        // the turn away from whatever is drawn next and leaves the card's scaling in force.
        canvas.RotateDegrees(-8, 64, 64);
        Ink.RoundRect(canvas, new SKRect(26, 14, 102, 114), 6, Palette.Cream, 4, 0.04f);
        // The layers are named from the bottom up, and Stack fits them into the rectangle.
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_BunTopSesame"], new SKRect(38, 24, 90, 66));
        foreach (var y in new[] { 80f, 92f, 104f })
        {
            Ink.Line(canvas, 38, y, 90, y, Palette.Stone, 4);
        }

        canvas.Restore();
    }

    private static void SandwichSign(SKCanvas canvas)
    {
        // Four corners make a board 48 px wide at the top and 92 at the foot, which gives it the
        // look of a standing sign.
        using var a = Ink.Polygon(new(40, 16), new(88, 16), new(110, 118), new(18, 118));
        Ink.Shape(canvas, a, Palette.Wood, 4);
        Ink.RoundRect(canvas, new SKRect(34, 30, 94, 100), 4, new SKColor(0x3A, 0x3A, 0x36), 4, 0);
        Icons.Star(canvas, 64, 64, 20, Palette.Mustard);
    }

    private static void Poster(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(18, 14, 110, 114), 8, Palette.Ketchup, 4);
        Ink.RoundRect(canvas, new SKRect(28, 24, 100, 84), 6, Palette.Cream, 3, 0);
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_Cheese", "Mat_Lettuce", "Mat_BunTopSesame"], new SKRect(36, 28, 92, 80));
        Ink.RoundRect(canvas, new SKRect(34, 92, 94, 104), 5, Palette.Mustard, 3, 0);
    }

    private static void Radio(SKCanvas canvas)
    {
        // The aerial ends on the top edge of the case, which is drawn next and covers the joint.
        Ink.Line(canvas, 48, 36, 30, 10, Palette.Outline, 5);
        Ink.RoundRect(canvas, new SKRect(14, 36, 114, 106), 14, Palette.Berry, 4);
        Ink.Circle(canvas, 46, 71, 22, Palette.Cream, 4, 0);
        // Gives rings at 6, 12 and 18, all inside the speaker's radius of 22.
        for (var r = 6f; r < 20; r += 6)
        {
            using var ring = Brush.Stroke(Palette.Stone, 3);
            canvas.DrawCircle(46, 71, r, ring);
        }

        Ink.RoundRect(canvas, new SKRect(78, 52, 104, 66), 4, Palette.Mustard, 3, 0);
        Ink.Circle(canvas, 90, 86, 8, Palette.Cream, 3, 0);
    }

    private static void Billboard(SKCanvas canvas)
    {
        // The posts begin at 80 and the board reaches down to 86, so the board drawn after them
        // hides their upper ends.
        Ink.Line(canvas, 40, 80, 40, 120, Palette.SteelDark, 8);
        Ink.Line(canvas, 88, 80, 88, 120, Palette.SteelDark, 8);
        Ink.RoundRect(canvas, new SKRect(8, 20, 120, 86), 8, Palette.Mustard, 4);
        Ink.RoundRect(canvas, new SKRect(16, 28, 112, 78), 4, Palette.Cream, 3, 0);
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_BunTopSesame"], new SKRect(24, 32, 64, 74));
        Icons.Star(canvas, 88, 52, 16, Palette.Ketchup);
    }

    private static void Television(SKCanvas canvas)
    {
        // Both aerials meet 2 px below the top of the case, which then covers the point where they
        // join.
        Ink.Line(canvas, 64, 30, 44, 8, Palette.Outline, 4);
        Ink.Line(canvas, 64, 30, 84, 8, Palette.Outline, 4);
        Ink.RoundRect(canvas, new SKRect(10, 28, 118, 106), 14, Palette.Wood, 4);
        Ink.RoundRect(canvas, new SKRect(20, 38, 94, 96), 10, Palette.SkyTop, 4, 0.1f);
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_Lettuce", "Mat_BunTopSesame"], new SKRect(32, 44, 82, 90));
        Ink.Circle(canvas, 106, 54, 6, Palette.Mustard, 3, 0);
        Ink.Circle(canvas, 106, 76, 6, Palette.Mustard, 3, 0);
    }

    private static void Blimp(SKCanvas canvas)
    {
        // Drawn before the hull, whose left end overlaps the tip of the fin and makes it look
        // attached from behind.
        using var fin = Ink.Polygon(new(14, 40), new(30, 56), new(14, 80));
        Ink.Shape(canvas, fin, Palette.KetchupDark, 4);
        Ink.Oval(canvas, new SKRect(18, 28, 118, 88), Palette.Ketchup, 4, 0.2f);
        Ink.RoundRect(canvas, new SKRect(52, 86, 84, 100), 4, Palette.Steel, 4);
        Ink.RoundRect(canvas, new SKRect(44, 50, 96, 66), 6, Palette.Cream, 3, 0);
    }

    private static void Fireworks(SKCanvas canvas)
    {
        var colors = new[] { Palette.Ketchup, Palette.Mustard, Palette.Berry, Palette.Mint };
        var bursts = new[] { (44f, 46f, 30f), (90f, 40f, 24f), (74f, 88f, 26f) };
        // Each burst has ten spokes, 36 degrees apart, from 35 percent of the radius to its full
        // length; with radius 30 that is from 10.5 to 30. The open middle leaves room for the
        // twinkle. Adding b to the colour index makes each burst start with another colour.
        for (var b = 0; b < bursts.Length; b++)
        {
            var (x, y, r) = bursts[b];
            for (var i = 0; i < 10; i++)
            {
                var a = Math.PI * 2 * i / 10;
                var color = colors[(b + i) % colors.Length];
                Ink.Line(canvas, x + (float)Math.Cos(a) * r * 0.35f, y + (float)Math.Sin(a) * r * 0.35f, x + (float)Math.Cos(a) * r, y + (float)Math.Sin(a) * r, color, 5);
            }

            Icons.Twinkle(canvas, x, y, r * 0.4f, SKColors.White);
        }
    }

    /// <summary>The restaurant at a rebuild stage: wider, taller and grander with every stage.</summary>
    private static void Building(SKCanvas canvas, int stage)
    {
        var sky = new SKRect(0, 0, 320, 240);
        using (var fill = Brush.Vertical(sky, Palette.SkyTop, Palette.SkyBottom))
        {
            canvas.DrawRoundRect(sky, 24, 24, fill);
        }

        using (var ground = Brush.Fill(Palette.Grass))
        {
            canvas.DrawRoundRect(new SKRect(0, 196, 320, 240), 20, 20, ground);
            // Squares off the upper corners of the rounded strip, so that the grass meets the sky
            // in a straight line and only the bottom corners stay round, like those of the card.
            canvas.DrawRect(new SKRect(0, 196, 320, 216), ground);
        }

        var width = 110 + stage * 20f;
        // Integer division adds a floor at every second stage: 1 and 2 have one floor, 3 and 4
        // two, 7 and 8 four. The width grows by 20 px a stage, from 130 to 270.
        var floors = 1 + (stage - 1) / 2;
        // Limits the walls to 110 px in all. One or two floors are 50 px each, while four shrink
        // to 27.5, so top does not rise above 94 and the roof, the sign and the star still fit on
        // the canvas.
        var floorHeight = Math.Min(50f, 110f / floors);
        var left = 160 - width / 2;
        var top = 204 - floors * floorHeight;
        var walls = new[] { Palette.Wall, new SKColor(0xE8, 0xEE, 0xC8), new SKColor(0xF4, 0xD4, 0xD8), new SKColor(0xE6, 0xDC, 0xF4), new SKColor(0xD4, 0xEC, 0xF4), new SKColor(0xFC, 0xE0, 0xC8), new SKColor(0xEC, 0xDC, 0xC0), new SKColor(0xFA, 0xEC, 0xB8) };
        var accent = new[] { Palette.Ketchup, Palette.Mint, Palette.Berry, new SKColor(0x9A, 0x6C, 0xD8), new SKColor(0xFF, 0x8C, 0x42), new SKColor(0x2E, 0xA8, 0x9C), new SKColor(0x8C, 0x5A, 0x3C), new SKColor(0x2C, 0x4C, 0x8C) }[stage - 1];
        Ink.RoundRect(canvas, new SKRect(left, top, left + width, 206), 8, walls[stage - 1], 5, 0.06f);
        for (var f = 0; f < floors; f++)
        {
            var y = top + f * floorHeight + floorHeight * 0.2f;
            // Adds windows every 40 px while one of 26 px still leaves more than 10 px to the
            // right wall. Stage 1 has its walls at 95 and 225 and gets two, at 111 and 151; stage
            // 8 gets six.
            for (var x = left + 16; x + 26 < left + width - 10; x += 40)
            {
                Ink.RoundRect(canvas, new SKRect(x, y, x + 26, y + floorHeight * 0.5f), 4, Palette.Glass, 3);
            }
        }

        // The eaves stand out 12 px on each side and come 4 px down over the walls, which hides
        // the walls' upper edge.
        using (var roof = Ink.Polygon(new(left - 12, top + 4), new(left + 14, top - 22), new(left + width - 14, top - 22), new(left + width + 12, top + 4)))
        {
            Ink.Shape(canvas, roof, accent, 5);
        }

        // Follows the windows because it stands in the middle of the ground floor and has to cover
        // any window behind it.
        Ink.RoundRect(canvas, new SKRect(146, 170, 174, 206), 4, Palette.Wood, 4);
        Ink.RoundRect(canvas, new SKRect(116, top - 46, 204, top - 20), 8, Palette.Mustard, 4);
        BurgerLayers.Stack(canvas, ["Mat_BunBottom", "Mat_PattyBeef", "Mat_BunTopSesame"], new SKRect(148, top - 44, 172, top - 22));
        if (stage >= 7)
        {
            Icons.Star(canvas, 160, top - 64, 16, Icons.Gold);
        }

        if (stage == 8)
        {
            // The towers sit on the outer edges of the walls and cover their ends. At this stage
            // the walls run from 25 to 295, so the towers span 7 to 35 and 285 to 313, and with
            // their wider spires still fit the 320 px canvas.
            foreach (var x in new[] { left - 4, left + width + 4 })
            {
                Ink.RoundRect(canvas, new SKRect(x - 14, top - 30, x + 14, 206), 6, walls[7], 5);
                using var spire = Ink.Polygon(new(x - 18, top - 28), new(x, top - 60), new(x + 18, top - 28));
                Ink.Shape(canvas, spire, accent, 4);
            }
        }
    }
}
