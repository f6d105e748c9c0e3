/*
 * Paints the heads-up display as flat pictures, each registered in Draw with a path, a size and a
 * callback. Stretchable panels and bars are mostly single shapes in lambdas, while tab icons and
 * buttons are built up in their own methods from back to front. RoundButton gives the customer,
 * VIP and ad-earning buttons the same proportions. Bars come as a back and a slightly smaller
 * fill, so the sizes of a pair must be changed together.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The heads-up display in Ui/ (icons and round buttons at twice their design size): currency icons, the currency capsule and top strip
/// (9-slice, borders 36 px), the level badge and bar, the tab bar with its six tab icons, the customer call
/// button with its fill ring, the VIP offer, the ad-earning button and the floating bonus.
/// </summary>
internal sealed class HudSprites : ISpriteFamily
{
    /// <summary>
    /// For strokes made directly with a brush or a line, which have to name their colour.
    /// </summary>
    private static readonly SKColor Ink1 = Palette.Outline;
    private static readonly SKColor Purple = new(0x9A, 0x6C, 0xD8);

    public void Draw(SpriteSink sink)
    {
        sink.Double("Ui/Icon_Coin", 96, 96, c => Icons.Coin(c, 48, 46, 40));
        sink.Double("Ui/Icon_Diamond", 96, 96, c => Icons.Diamond(c, 48, 48, 42));
        sink.Double("Ui/Icon_Contract", 96, 96, c => Icons.Contract(c, 48, 46, 40));
        sink.Double("Ui/Icon_Medal", 96, 96, c => Icons.Medal(c, 48, 50, 42));
        sink.Double("Ui/Icon_Setting", 96, 96, c => Icons.Gear(c, 48, 48, 40, Palette.Stone));
        sink.Sprite("Ui/Hud_ResourcePanel", 160, 72, c => Ink.RoundRect(c, new SKRect(4, 4, 156, 68), 32, new SKColor(0x3A, 0x26, 0x1C, 0xC0), 0, 0));
        // The plate starts 20 px above the canvas, so its top outline is cut away and the strip
        // runs off the upper edge; only the lower corners look rounded.
        sink.Sprite("Ui/Hud_TopPanel", 120, 120, c => Brush.Plate(c, new SKRect(4, -20, 116, 110), 36, Palette.Wood, Palette.WoodDark, 5, 6));
        sink.Double("Ui/Hud_LevelBadge", 120, 120, c => Icons.Star(c, 60, 62, 54, Palette.Mustard));
        sink.Sprite("Ui/Hud_LevelBarBack", 200, 44, c => Ink.RoundRect(c, new SKRect(4, 4, 196, 40), 18, new SKColor(0x4A, 0x36, 0x2A), 4, 0));
        // 8 px smaller than the back in both directions, which leaves a 4 px border when the fill
        // is centred on it.
        sink.Sprite("Ui/Hud_LevelBarFill", 192, 36, c => Ink.RoundRect(c, new SKRect(1, 1, 191, 35), 17, Palette.Mint, 0, 0.2f));
        sink.Sprite("Ui/Hud_LevelUpButton", 376, 152, DrawLevelUpPill);
        // The reverse of the top strip: the plate ends at 140 on a 120 px canvas, so the bar runs
        // off the lower edge.
        sink.Sprite("Ui/Hud_TabBar", 120, 120, c => Brush.Plate(c, new SKRect(4, 8, 116, 140), 40, Palette.Wood, Palette.WoodDark, 5, 0));
        sink.Sprite("Ui/Hud_TabSelected", 120, 120, c => Brush.Plate(c, new SKRect(8, 8, 112, 112), 36, Palette.Mustard, Palette.MustardDark, 5, 4));
        sink.Double("Ui/Tab_Home", 128, 128, DrawHome);
        sink.Double("Ui/Tab_Manager", 128, 128, DrawManager);
        sink.Double("Ui/Tab_Director", 128, 128, DrawDirector);
        sink.Double("Ui/Tab_Upgrade", 128, 128, DrawUpgrade);
        sink.Double("Ui/Tab_Rebuild", 128, 128, DrawRebuild);
        sink.Double("Ui/Tab_Shop", 128, 128, DrawShop);
        sink.Double("Ui/Hud_CustomerButtonBack", 200, 200, c => RoundButton(c, Palette.Ketchup, 200));
        sink.Double("Ui/Hud_CustomerButtonFace", 140, 140, DrawBell);
        sink.Double("Ui/Hud_CustomerRing", 200, 200, DrawRing);
        sink.Double("Ui/Hud_CustomerShadow", 256, 256, DrawHalo);
        sink.Double("Ui/Hud_CustomerCollection", 128, 128, DrawCollection);
        sink.Double("Ui/Hud_Badge", 40, 40, c => Ink.Circle(c, 20, 20, 16, Palette.Ketchup, 3.5f));
        sink.Sprite("Ui/Hud_VipPanel", 240, 120, c => Brush.Plate(c, new SKRect(6, 6, 234, 110), 36, Purple, Ink.Darken(Purple, 0.25f), 5, 6));
        sink.Double("Ui/Hud_VipButton", 160, 160, DrawVipButton);
        sink.Sprite("Ui/Hud_SliderBack", 120, 36, c => Ink.RoundRect(c, new SKRect(3, 3, 117, 33), 15, new SKColor(0x3A, 0x26, 0x1C, 0xD0), 3, 0));
        // Again 8 px smaller than its back in both directions, for a 4 px border.
        sink.Sprite("Ui/Hud_SliderFill", 112, 28, c => Ink.RoundRect(c, new SKRect(1, 1, 111, 27), 13, Palette.Mustard, 0, 0.2f));
        sink.Double("Ui/Hud_AdEarningButton", 160, 160, DrawAdEarning);
        sink.Double("Ui/Hud_Bonus", 160, 200, DrawBonus);
    }

    /// <summary>
    /// The size must equal the side of the square canvas. For 200 the centre is (100, 94) and the
    /// radius 84, so the face spans 10 to 178 down and leaves more room below than above.
    /// </summary>
    private static void RoundButton(SKCanvas canvas, SKColor face, float size) =>
        Ink.RoundFace(canvas, size / 2, size * 0.47f, size * 0.42f, face);

    /// <summary>A wide green pill for a captioned button, with sparkles at its ends to say "level up".</summary>
    private static void DrawLevelUpPill(SKCanvas canvas)
    {
        // 120 px high with a radius of 60, so the ends are half circles.
        var body = new SKRect(8, 8, 368, 128);
        using (var shape = Brush.RoundRect(body, 60))
        {
            Brush.ShadowOf(canvas, shape, 8, 6);
        }

        // Reaches 14 px below the body drawn next, and that dark strip reads as the button's
        // thickness.
        Ink.RoundRect(canvas, new SKRect(8, 20, 368, 142), 60, Palette.MintDark, 6, 0);
        Ink.RoundRect(canvas, body, 60, Palette.Mint, 6, 0.15f);
        Brush.Shine(canvas, body, 60, 90);
        Icons.Twinkle(canvas, 44, 40, 16, SKColors.White);
        Icons.Twinkle(canvas, 334, 100, 12, SKColors.White);
    }

    /// <summary>The soft dark disc behind the customer call that pulses when a customer is called.</summary>
    private static void DrawHalo(SKCanvas canvas)
    {
        // The fade reaches zero alpha at 126, the radius of the circle, so no hard edge shows.
        // Both stops share one colour, so only the opacity changes.
        using var halo = Brush.Radial(new SKPoint(128, 128), 126, new SKColor(0x3A, 0x1E, 0x10, 0x90), new SKColor(0x3A, 0x1E, 0x10, 0));
        canvas.DrawCircle(128, 128, 126, halo);
    }

    private static void DrawHome(SKCanvas canvas)
    {
        // Roof and walls are one outline, with eaves from 10 to 118 and walls from 24 to 104. The
        // cream front then covers the middle and leaves 10 px of red on either side.
        using var roof = Ink.Polygon(new(64, 14), new(118, 60), new(104, 60), new(104, 112), new(24, 112), new(24, 60), new(10, 60));
        Ink.Shape(canvas, roof, Palette.Ketchup, 5);
        Ink.RoundRect(canvas, new SKRect(34, 60, 94, 112), 4, Palette.Cream, 5, 0.05f);
        Ink.RoundRect(canvas, new SKRect(52, 74, 76, 112), 6, Palette.Wood, 4);
    }

    private static void DrawManager(SKCanvas canvas)
    {
        Ink.Circle(canvas, 64, 40, 24, Look.SkinTones[1], 5, 0.05f);
        using var hair = new SKPathBuilder();
        hair.MoveTo(40, 40);
        hair.CubicTo(38, 6, 90, 6, 88, 38);
        hair.QuadTo(66, 24, 40, 40);
        hair.Close();
        Ink.Shape(canvas, hair, new SKColor(0x4A, 0x2E, 0x1E), 4);
        using var suit = new SKPathBuilder();
        suit.MoveTo(18, 118);
        suit.CubicTo(18, 66, 110, 66, 110, 118);
        suit.Close();
        Ink.Shape(canvas, suit, Palette.Berry, 5);
        // The suit's curve has control points at 66 but peaks at 118 / 4 + 66 * 3 / 4 = 79. The
        // shirt starts at 70, so it fills part of the gap below the head, which ends at 64.
        using var shirt = Ink.Polygon(new(52, 70), new(76, 70), new(64, 96));
        Ink.Shape(canvas, shirt, Palette.Cream, 3, 0);
        using var tie = Ink.Polygon(new(60, 74), new(68, 74), new(70, 100), new(64, 108), new(58, 100));
        Ink.Shape(canvas, tie, Palette.Ketchup, 3);
    }

    private static void DrawDirector(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(14, 42, 114, 112), 12, Palette.Wood, 5);
        Ink.RoundRect(canvas, new SKRect(46, 26, 82, 46), 6, Palette.WoodDark, 5, 0);
        Ink.Line(canvas, 14, 70, 114, 70, Palette.WoodDark, 4);
        // Drawn last, so the star sits over the seam at y = 70 like a clasp.
        Icons.Star(canvas, 64, 72, 22, Palette.Mustard);
    }

    private static void DrawUpgrade(SKCanvas canvas)
    {
        Icons.Gear(canvas, 54, 70, 42, Palette.Stone);
        // Follows the gear because the two overlap at the upper right, and the arrow has to stay
        // on top.
        Icons.Arrow(canvas, 94, 40, 26, Palette.Mint);
    }

    private static void DrawRebuild(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(14, 52, 76, 114), 6, Palette.Brick, 5);
        Ink.RoundRect(canvas, new SKRect(28, 66, 46, 84), 3, Palette.Glass, 3);
        Ink.RoundRect(canvas, new SKRect(52, 66, 70, 84), 3, Palette.Glass, 3);
        canvas.Save();
        // The hammer is laid out upright around x = 90 and tilted clockwise about (90, 60). Its
        // head moves from (90, 34) to about (105, 39), and the handle's foot swings left across
        // the wall.
        canvas.RotateDegrees(35, 90, 60);
        Ink.RoundRect(canvas, new SKRect(84, 40, 96, 116), 5, Palette.Wood, 4);
        // Covers the top 6 px of the handle, so the two look joined.
        Ink.RoundRect(canvas, new SKRect(66, 22, 114, 46), 6, Palette.Steel, 5);
        canvas.Restore();
    }

    private static void DrawShop(SKCanvas canvas)
    {
        using (var handle = Brush.Stroke(Ink1, 10))
        {
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the
            // upper half: from (40, 38) over (64, 14) to (88, 38), just above the bag's top at 40.
            canvas.DrawArc(new SKRect(40, 14, 88, 62), 180, 180, false, handle);
        }

        using var bag = Ink.Polygon(new(22, 40), new(106, 40), new(114, 116), new(14, 116));
        Ink.Shape(canvas, bag, Palette.Mint, 5);
        Icons.Coin(canvas, 64, 80, 22);
    }

    private static void DrawBell(SKCanvas canvas)
    {
        using var bell = new SKPathBuilder();
        bell.MoveTo(22, 100);
        bell.CubicTo(36, 90, 30, 30, 70, 28);
        bell.CubicTo(110, 30, 104, 90, 118, 100);
        bell.Close();
        Ink.Shape(canvas, bell, Palette.Mustard, 5);
        // Hides the bell's flat bottom edge at y = 100. The clapper comes later, so it overlaps
        // the lower side of this rim.
        Ink.RoundRect(canvas, new SKRect(16, 96, 124, 112), 7, Palette.MustardDark, 5);
        Ink.Circle(canvas, 70, 22, 9, Palette.MustardDark, 4);
        Ink.Circle(canvas, 70, 120, 10, Palette.MustardDark, 4);
        using var shine = Brush.Stroke(new SKColor(255, 255, 255, 140), 6);
        // A sweep from 190 to 240 degrees stays on the upper left of the bell, like a reflection.
        canvas.DrawArc(new SKRect(40, 40, 80, 100), 190, 50, false, shine);
    }

    /// <summary>A white ring the HUD fills radially and tints; white so any colour can be applied.</summary>
    private static void DrawRing(SKCanvas canvas)
    {
        // Both strokes share radius 88. The dark one covers 77 to 99 and the white one 81 to 95,
        // which leaves a 4 px outline on both sides and 1 px to the canvas edge.
        using var outer = Brush.Stroke(Ink1, 22);
        canvas.DrawCircle(100, 100, 88, outer);
        using var ring = Brush.Stroke(SKColors.White, 14);
        canvas.DrawCircle(100, 100, 88, ring);
    }

    private static void DrawCollection(SKCanvas canvas)
    {
        Ink.RoundRect(canvas, new SKRect(20, 14, 108, 116), 10, Palette.Berry, 5);
        // Shares the cover's left edge and height, so it reads as the spine; the portrait is
        // centred on the part to its right.
        Ink.RoundRect(canvas, new SKRect(20, 14, 38, 116), 6, Palette.BerryDark, 5, 0);
        Ink.Circle(canvas, 72, 54, 18, Look.SkinTones[2], 4, 0);
        using var shoulders = new SKPathBuilder();
        shoulders.MoveTo(46, 100);
        shoulders.CubicTo(46, 70, 98, 70, 98, 100);
        shoulders.Close();
        Ink.Shape(canvas, shoulders, Palette.Cream, 4, 0);
    }

    private static void DrawVipButton(SKCanvas canvas)
    {
        RoundButton(canvas, Purple, 160);
        // Mirrored about x = 80, the button's centre. Moving one point means moving its partner:
        // 30 and 130, or 56 and 104, add up to 160.
        using var crown = Ink.Polygon(new(36, 104), new(30, 46), new(56, 72), new(80, 36), new(104, 72), new(130, 46), new(124, 104));
        Ink.Shape(canvas, crown, Icons.Gold, 5);
        Ink.Circle(canvas, 80, 88, 8, Palette.Ketchup, 3);
    }

    private static void DrawAdEarning(SKCanvas canvas)
    {
        RoundButton(canvas, Palette.Berry, 160);
        Ink.RoundRect(canvas, new SKRect(34, 44, 118, 104), 12, Palette.Cream, 5);
        using var play = Ink.Polygon(new(66, 56), new(94, 74), new(66, 92));
        Ink.Shape(canvas, play, Palette.Ketchup, 4);
        // Placed last, over the lower right corner of the screen.
        Icons.Coin(canvas, 118, 108, 22);
    }

    /// <summary>A gift box carried by a balloon, bobbing over the floor until tapped.</summary>
    private static void DrawBonus(SKCanvas canvas)
    {
        // The string goes first so that the balloon covers its upper end, from 86 to 96, and the
        // lid its lower end, from 116 to 120.
        Ink.Line(canvas, 80, 86, 80, 120, Ink1, 3);
        Ink.Oval(canvas, new SKRect(38, 8, 122, 96), Palette.Ketchup, 5, 0.2f);
        using var shine = Brush.Fill(new SKColor(255, 255, 255, 120));
        canvas.DrawOval(new SKRect(56, 24, 76, 46), shine);
        Ink.RoundRect(canvas, new SKRect(34, 128, 126, 192), 8, Palette.Mint, 5);
        Ink.RoundRect(canvas, new SKRect(26, 116, 134, 138), 6, Palette.Mint, 5, 0.2f);
        Ink.RoundRect(canvas, new SKRect(72, 116, 88, 192), 3, Palette.Mustard, 4, 0);
        // The two loops meet at x = 80, the middle of the ribbon, and overlap the lid by 6 px, so
        // they must follow both.
        Ink.Oval(canvas, new SKRect(50, 100, 80, 122), Palette.Mustard, 4);
        Ink.Oval(canvas, new SKRect(80, 100, 110, 122), Palette.Mustard, 4);
    }
}
