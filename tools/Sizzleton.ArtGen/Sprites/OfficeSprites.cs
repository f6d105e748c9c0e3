/*
 * Paints the furniture and backgrounds of a director's office, handing the sink a name, a pixel
 * size and a painter for each picture. The plain and better versions of the cabinet, chair and
 * desk come from one painter apiece, steered by colour, counts and flags in Draw, while the old
 * computer has a painter of its own. Cabinet and Chair measure the canvas and fit themselves to
 * it; the other painters use fixed coordinates, or a frame passed in, that have to suit the size
 * given in Draw. Parts are painted from back to front, so the order of calls decides what hides
 * what.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The directors' offices (Ui/, named as the director page asks for them): the room behind, and the desk, chair,
/// computer, cabinet, plants, calendar and name plate in the plain and the better versions a director's level
/// brings, with the glow behind a hired director and the plate of a director at the top level.
/// </summary>
internal sealed class OfficeSprites : ISpriteFamily
{
    private static readonly SKColor Wall = new(0xF6, 0xE2, 0xC0);
    private static readonly SKColor WallStripe = new(0xEE, 0xD2, 0xA8);
    private static readonly SKColor Carpet = new(0xB8, 0x5C, 0x4A);
    /// <summary>
    /// Monitor uses this colour as it is, while OldComputer darkens it by 0.3, so a change here
    /// shows on both.
    /// </summary>
    private static readonly SKColor Screen = new(0x5A, 0xB8, 0xE8);
    private static readonly SKColor Metal = new(0x8C, 0x96, 0xA4);
    private static readonly SKColor Leather = new(0x6A, 0x34, 0x2A);
    private static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    /// <summary>
    /// Sets the better furniture apart: the second cabinet and both improved desks use it, where
    /// the plain ones take Palette.Wood.
    /// </summary>
    private static readonly SKColor Walnut = new(0x7A, 0x4A, 0x2A);

    public void Draw(SpriteSink sink)
    {
        sink.Sprite("Ui/U_Image_GMOffice", 480, 380, Room);
        sink.Sprite("Ui/U_Image_GMRadiation", 300, 300, Glow);
        sink.Sprite("Ui/U_Image_GMMax", 240, 90, c => Brush.Plate(c, new SKRect(6, 6, 234, 80), 30, Gold, Palette.MustardDark, 4));
        sink.Sprite("Ui/U_Image_GMCabinetOriginal", 130, 200, c => Cabinet(c, Palette.Wood, shelves: 2, trophies: false));
        sink.Sprite("Ui/U_Image_GM_Cabinet", 150, 240, c => Cabinet(c, Walnut, shelves: 3, trophies: true));
        sink.Sprite("Ui/U_Image_GMChairOriginal", 150, 170, c => Chair(c, Palette.Stone, back: 70));
        sink.Sprite("Ui/U_Image_GM_ChairBack", 170, 230, c => Chair(c, Leather, back: 140));
        sink.Sprite("Ui/U_Image_GMComputerOriginal", 130, 120, OldComputer);
        sink.Sprite("Ui/U_Image_GMComputer", 150, 120, c => Monitor(c, new SKRect(10, 8, 140, 88)));
        sink.Sprite("Ui/U_Image_GMComputerAdvanced", 230, 130, c =>
        {
            Monitor(c, new SKRect(6, 12, 116, 92));
            // This frame starts at 114 and the first one ends at 116, so the second monitor
            // overlaps its neighbour by 2 px.
            Monitor(c, new SKRect(114, 12, 224, 92));
        });
        sink.Sprite("Ui/U_Image_GMPlateAdvance", 180, 56, c =>
        {
            Brush.Plate(c, new SKRect(4, 6, 176, 50), 10, Gold, Palette.MustardDark, 3, 3);
            Ink.Line(c, 30, 28, 150, 28, Palette.Outline.WithAlpha(120), 5);
        });
        sink.Sprite("Ui/U_Image_GM_Table", 380, 150, c => Desk(c, Palette.Wood, drawers: false, trim: false));
        sink.Sprite("Ui/U_Image_GMTableAdvance", 380, 150, c => Desk(c, Walnut, drawers: true, trim: false));
        sink.Sprite("Ui/U_Image_GMTableSuper", 380, 150, c => Desk(c, Walnut, drawers: true, trim: true));
        sink.Sprite("Ui/U_Image_GMPlant", 100, 170, Plant);
        sink.Sprite("Ui/U_Image_GMCalendar", 100, 110, Calendar);
    }

    private static void Room(SKCanvas c)
    {
        using var wall = Brush.Vertical(new SKRect(0, 0, 480, 270), Wall, Ink.Darken(Wall, 0.05f));
        c.DrawRoundRect(new SKRect(0, 0, 480, 380), 28, 28, wall);
        using var stripe = Brush.Fill(WallStripe);
        // The stripes are 24 px wide and stop at 270, the line where the carpet begins.
        for (var x = 20f; x < 480f; x += 60f)
        {
            c.DrawRect(new SKRect(x, 0, x + 24, 270), stripe);
        }

        Ink.RoundRect(c, new SKRect(150, 30, 330, 150), 10, Palette.SkyBottom, 5, 0.2f);
        Ink.Line(c, 240, 32, 240, 148, Palette.Outline, 5);
        Ink.Line(c, 152, 90, 328, 90, Palette.Outline, 5);
        using var floor = Brush.Vertical(new SKRect(0, 270, 480, 380), Carpet, Ink.Darken(Carpet, 0.2f));
        c.DrawRoundRect(new SKRect(0, 270, 480, 380), 20, 20, floor);
        // The rounded carpet would let the wall show at its upper corners. This square strip, 30
        // px high against a radius of 20, fills them with the same brush, so the carpet meets the
        // wall in a straight line and stays round at the bottom.
        c.DrawRect(new SKRect(0, 270, 480, 300), floor);
        Ink.Line(c, 0, 270, 480, 270, Palette.OutlineSoft, 6);
        // The outline goes last, over wall, stripes and carpet. Its path is inset by 3, half of
        // its 6 px width, so its outer edge lies on the border of the sprite.
        using var rim = Brush.Stroke(Palette.Outline, 6);
        c.DrawRoundRect(new SKRect(3, 3, 477, 377), 26, 26, rim);
    }

    private static void Glow(SKCanvas c)
    {
        using var glow = Brush.Radial(new SKPoint(150, 150), 148, Gold.WithAlpha(200), Gold.WithAlpha(0));
        c.DrawCircle(150, 150, 148, glow);
        using var ray = Brush.Fill(SKColors.White.WithAlpha(70));
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, and 0.1 radian to either side makes each about
            // 11.5 degrees wide. For i = 3 the angle is 90 degrees, which points down because y
            // grows downwards, and the outer corners land near (164, 289) and (136, 289).
            var a = i * MathF.PI / 6f;
            using var path = Ink.Polygon(
                new SKPoint(150, 150),
                new SKPoint(150 + (140 * MathF.Cos(a - 0.1f)), 150 + (140 * MathF.Sin(a - 0.1f))),
                new SKPoint(150 + (140 * MathF.Cos(a + 0.1f)), 150 + (140 * MathF.Sin(a + 0.1f))));
            c.DrawPath(path, ray);
        }
    }

    private static void Cabinet(SKCanvas c, SKColor wood, int shelves, bool trophies)
    {
        // The size comes from the clip, in device pixels that take no account of scaling. The
        // painter therefore needs an unscaled canvas whose clip is the whole sprite.
        var width = c.DeviceClipBounds.Width;
        var height = c.DeviceClipBounds.Height;
        Ink.RoundRect(c, new SKRect(6, 6, width - 6, height - 6), 10, wood, 5);
        // The 24 px cover the margins, and each compartment gives up 10 px to the board below it.
        // A height of 200 with 2 shelves gives 88, so the compartments run from 14 to 92 and from
        // 102 to 180.
        var shelf = (height - 24f) / shelves;
        for (var i = 0; i < shelves; i++)
        {
            var top = 14 + (i * shelf);
            Ink.RoundRect(c, new SKRect(16, top, width - 16, top + shelf - 10), 6, Ink.Darken(wood, 0.35f), 3, 0);
            var books = new[] { Palette.Ketchup, Palette.Berry, Palette.Mint, Palette.Mustard };
            for (var b = 0; b < 4; b++)
            {
                // Books are spaced by (width - 44) / 4 but are (width - 60) / 4 wide, which leaves
                // 4 px between them at any width. At 130 px that is a step of 21.5 and a book of
                // 17.5.
                var x = 22 + (b * ((width - 44f) / 4f));
                var bookTop = top + 10 + ((b % 2) * 8);
                // Adding the shelf index moves the colours on by one per shelf, so the second
                // shelf starts with Berry and equal colours do not stand in one column on
                // neighbouring shelves.
                Ink.RoundRect(c, new SKRect(x, bookTop, x + ((width - 60f) / 4f), top + shelf - 12), 3, books[(b + i) % books.Length], 2, 0.1f);
            }
        }

        // The trophy comes after the shelves because it stands in front of the books in the top
        // compartment.
        if (trophies)
        {
            Ink.Circle(c, width / 2f, 30, 14, Gold, 3);
            Ink.RoundRect(c, new SKRect((width / 2f) - 10, 40, (width / 2f) + 10, 52), 3, Gold, 3);
        }
    }

    /// <summary>
    /// The back hangs from the top edge and the seat is measured from the bottom, so back has to be
    /// chosen along with the canvas height. At 230 px a back of 140 ends at 148, 4 px behind the
    /// seat that starts at 144; at 170 px a back of 70 ends at 78, with the seat at 84.
    /// </summary>
    private static void Chair(SKCanvas c, SKColor cover, float back)
    {
        var width = c.DeviceClipBounds.Width;
        var height = c.DeviceClipBounds.Height;
        Ink.RoundRect(c, new SKRect(20, 8, width - 20, 8 + back), 24, cover, 5);
        Ink.RoundRect(c, new SKRect(10, height - 86, width - 10, height - 54), 14, cover, 5);
        Ink.Line(c, width / 2f, height - 54, width / 2f, height - 16, Palette.Outline, 10);
        Ink.RoundRect(c, new SKRect(22, height - 20, width - 22, height - 6), 6, Metal, 3);
    }

    private static void OldComputer(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(8, 6, 122, 96), 10, Palette.CreamShade, 5);
        Ink.RoundRect(c, new SKRect(20, 16, 110, 78), 8, Ink.Darken(Screen, 0.3f), 3, 0);
        Ink.RoundRect(c, new SKRect(36, 96, 94, 114), 4, Palette.CreamShade, 4);
    }

    /// <summary>
    /// The stand reaches 28 px below the frame, so a caller has to leave that much room: the single
    /// monitor ends at 88 + 28 = 116 on a canvas 120 px high.
    /// </summary>
    private static void Monitor(SKCanvas c, SKRect frame)
    {
        Ink.RoundRect(c, frame, 8, new SKColor(0x3A, 0x3A, 0x48), 5);
        Ink.RoundRect(c, SKRect.Inflate(frame, -8, -8), 4, Screen, 0, 0.25f);
        Ink.Line(c, frame.Left + 20, frame.Top + 22, frame.MidX, frame.Top + 22, SKColors.White.WithAlpha(160), 5);
        Ink.Line(c, frame.MidX, frame.Bottom, frame.MidX, frame.Bottom + 18, Palette.Outline, 8);
        Ink.RoundRect(c, new SKRect(frame.MidX - 28, frame.Bottom + 16, frame.MidX + 28, frame.Bottom + 28), 4, Metal, 3);
    }

    /// <summary>
    /// The two flags add to the same desk without moving anything, so the three versions can
    /// replace one another on their shared 380 x 150 size.
    /// </summary>
    private static void Desk(SKCanvas c, SKColor wood, bool drawers, bool trim)
    {
        Ink.RoundRect(c, new SKRect(6, 8, 374, 40), 10, Ink.Lighten(wood, 0.15f), 5);
        Ink.RoundRect(c, new SKRect(22, 36, 358, 142), 8, wood, 5);
        if (drawers)
        {
            for (var i = 0; i < 3; i++)
            {
                // Rows start at 50, 80 and 110, and the last drawer ends at 134, inside the body
                // that ends at 142. The two columns mirror each other around x 190, with the knobs
                // at their centres.
                var top = 50 + (i * 30);
                Ink.RoundRect(c, new SKRect(40, top, 130, top + 24), 4, Ink.Lighten(wood, 0.1f), 3);
                Ink.RoundRect(c, new SKRect(250, top, 340, top + 24), 4, Ink.Lighten(wood, 0.1f), 3);
                Ink.Dot(c, 85, top + 12, 4, Gold);
                Ink.Dot(c, 295, top + 12, 4, Gold);
            }
        }

        if (trim)
        {
            Ink.Line(c, 14, 24, 366, 24, Gold, 6);
            // The medallion spans x 168 to 212, in the free space between the drawer columns,
            // which end at 130 and start again at 250.
            Ink.Circle(c, 190, 90, 22, Gold, 4);
            using var star = Ink.Star(190, 90, 14, 6);
            using var paint = Brush.Fill(SKColors.White);
            c.DrawPath(star, paint);
        }
    }

    private static void Plant(SKCanvas c)
    {
        // The order is from back to front: the top leaf, the two at the sides, then the wide
        // middle one. The pot follows, starting at 110, and hides the lowest 20 px of the middle
        // leaf, so the plant seems to grow out of it.
        foreach (var (x, y, w) in new[] { (50f, 20f, 30f), (28f, 50f, 26f), (72f, 50f, 26f), (50f, 70f, 34f) })
        {
            Ink.Oval(c, new SKRect(x - (w / 2f), y, x + (w / 2f), y + 60), Palette.Lettuce, 4, 0.2f);
        }

        Ink.RoundRect(c, new SKRect(22, 110, 78, 164), 8, Palette.Ketchup, 5);
        Ink.Line(c, 22, 124, 78, 124, Palette.KetchupDark, 5);
    }

    private static void Calendar(SKCanvas c)
    {
        Ink.RoundRect(c, new SKRect(6, 14, 94, 104), 8, SKColors.White, 5);
        // The header shares the page's top and side edges and covers its first 26 px. The rings
        // come after it, centred on that top edge at 14, so they stick out above the page.
        Ink.RoundRect(c, new SKRect(6, 14, 94, 40), 8, Palette.Ketchup, 5, 0);
        Ink.Circle(c, 30, 14, 6, Metal, 3);
        Ink.Circle(c, 70, 14, 6, Metal, 3);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // The dots fall at x 22, 41, 60 and 79 and at y 56, 72 and 88. The one marked day
                // is at (60, 72), in the second row and third column.
                Ink.Dot(c, 22 + (col * 19), 56 + (row * 16), 4, row == 1 && col == 2 ? Palette.Ketchup : Palette.StoneDark);
            }
        }
    }
}
