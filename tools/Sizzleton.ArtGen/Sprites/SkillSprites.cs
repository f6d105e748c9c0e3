/*
 * Paints one round badge for each distinct icon name in the skill table and hands it to the sprite
 * sink. The category number steers the whole picture: its tens choose the badge colour and the
 * full number chooses the symbol. DrawSkill lays down the shadow and the two discs, then the
 * symbol, built from the small helpers below it or from the shared icons.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Manager skill icons (Ui/, 128 px, one per skill category of the skill table): a round badge in the colour
/// of the place the skill works (lines orange, elevator blue, restaurant green) with the skill's symbol.
/// </summary>
internal sealed class SkillSprites : ISpriteFamily
{
    /// <summary>
    /// The order is the lookup: categories 11 to 19 use the first colour, the twenties the second
    /// and the thirties the third.
    /// </summary>
    private static readonly SKColor[] PlaceColors = [Palette.Mustard, Palette.Berry, Palette.Mint];

    public void Draw(SpriteSink sink)
    {
        // Where several rows share an icon name, the first one is kept, and its category decides
        // colour and symbol.
        foreach (var icon in ContentTable.Rows(sink.Root, "Skill", "Category", "Icon").DistinctBy(r => r[1]))
        {
            var category = ContentTable.Int("Skill", "Category", icon[0]);
            // Integer division drops the last digit: 23 / 10 - 1 is 1, the second colour. The
            // clamp keeps other values inside the array, so 5 gives index 0 and 45 gives 2.
            var place = Math.Clamp(category / 10 - 1, 0, PlaceColors.Length - 1);
            sink.Sprite("Ui/" + icon[1], 128, 128, c => DrawSkill(c, PlaceColors[place], category));
        }
    }

    private static void DrawSkill(SKCanvas canvas, SKColor color, int category)
    {
        using (var disc = Brush.Ellipse(new SKRect(8, 8, 120, 120)))
        {
            Brush.ShadowOf(canvas, disc, 4, 4);
        }

        Ink.Circle(canvas, 64, 64, 56, color, 5, 0.18f);
        Ink.Circle(canvas, 64, 64, 44, Ink.Lighten(color, 0.55f), 0, 0);
        switch (category)
        {
            // Categories with the same symbol differ in badge colour alone; a category without a
            // case gets the two people and the plus.
            case 11 or 21 or 31:
                Bolt(canvas, 64, 64, 34);
                break;
            case 22:
                Bolt(canvas, 50, 64, 26);
                Icons.Arrow(canvas, 86, 62, 18, Palette.Mint);
                break;
            case 12 or 33:
                Shoe(canvas);
                break;
            case 14 or 23 or 34:
                Icons.Coin(canvas, 56, 66, 26);
                canvas.Save();
                // The turn is around the arrow's own position, so it flips in place and points
                // opposite to the arrow of case 15. Restore ends the rotation.
                canvas.RotateDegrees(180, 90, 58);
                Icons.Arrow(canvas, 90, 58, 16, Palette.Ketchup);
                canvas.Restore();
                break;
            case 15:
                Icons.Coin(canvas, 56, 66, 26);
                Icons.Arrow(canvas, 90, 52, 16, Palette.Mint);
                break;
            case 24 or 32:
                Ink.RoundRect(canvas, new SKRect(34, 48, 86, 94), 8, Palette.Wood, 4);
                Ink.Line(canvas, 34, 62, 86, 62, Palette.WoodDark, 4);
                Plus(canvas, 92, 42);
                break;
            default:
                Person(canvas, 46);
                Person(canvas, 74);
                Plus(canvas, 96, 40);
                break;
        }
    }

    private static void Bolt(SKCanvas canvas, float x, float y, float r)
    {
        using var bolt = Ink.Polygon(
            new(x + r * 0.2f, y - r), new(x - r * 0.55f, y + r * 0.12f), new(x - r * 0.02f, y + r * 0.12f),
            new(x - r * 0.2f, y + r), new(x + r * 0.55f, y - r * 0.14f), new(x + r * 0.04f, y - r * 0.14f));
        Ink.Shape(canvas, bolt, Palette.Sun, 4, 0.1f);
    }

    private static void Shoe(SKCanvas canvas)
    {
        using var shoe = new SKPathBuilder();
        shoe.MoveTo(38, 84);
        shoe.LineTo(38, 50);
        shoe.LineTo(60, 50);
        shoe.LineTo(64, 64);
        shoe.CubicTo(84, 66, 96, 72, 96, 84);
        shoe.Close();
        Ink.Shape(canvas, shoe, Palette.Ketchup, 4);
        // The sole starts at y 82, over the shoe's lower edge at 84, and so must follow it.
        Ink.RoundRect(canvas, new SKRect(36, 82, 98, 92), 4, Palette.Cream, 4, 0);
        foreach (var y in new[] { 54f, 66f, 78f })
        {
            Ink.Line(canvas, 16, y, 30, y, Palette.Outline, 4);
        }
    }

    /// <summary>
    /// Bodies are 36 px wide, so people at x 46 and 74 overlap by 8 px and the later one stands in
    /// front.
    /// </summary>
    private static void Person(SKCanvas canvas, float x)
    {
        Ink.Circle(canvas, x, 50, 12, Look.SkinTones[2], 4, 0);
        using var body = new SKPathBuilder();
        body.MoveTo(x - 18, 90);
        body.CubicTo(x - 18, 62, x + 18, 62, x + 18, 90);
        body.Close();
        Ink.Shape(canvas, body, Palette.Berry, 4);
    }

    private static void Plus(SKCanvas canvas, float x, float y)
    {
        Ink.Circle(canvas, x, y, 14, Palette.Mint, 4, 0);
        Ink.Line(canvas, x, y - 7, x, y + 7, SKColors.White, 5);
        Ink.Line(canvas, x - 7, y, x + 7, y, SKColors.White, 5);
    }
}
