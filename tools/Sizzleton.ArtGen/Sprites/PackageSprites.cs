/*
 * Hands the shop pack pictures to the sprite sink, each as a path, a size of 160 by 160 and a
 * callback that paints the canvas it is given. Coins paints the coin packs and Briefcase the
 * manager packs, while the diamond packs borrow UpgradeSprites.DiamondPile. Painters keep nothing
 * between pictures: the pack size or grade colour reaches them only through the callback.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Shop pack pictures in Item/Package/ (160 px): coin packs from a stack to a sack, the diamond products
/// (the same piles as the diamond offers) and the manager briefcases by grade, shut and open.
/// </summary>
internal sealed class PackageSprites : ISpriteFamily
{
    // Manager briefcases by grade: the better the managers inside, the richer the leather.
    private static readonly (string Grade, SKColor Color)[] Briefcases =
    [
        ("Senior", new(0xB0, 0x7A, 0x48)),
        ("Super", new(0x4C, 0x8C, 0xE0)),
        ("Epic", new(0x9A, 0x6C, 0xD8)),
    ];

    public void Draw(SpriteSink sink)
    {
        for (var size = 1; size <= 3; size++)
        {
            // The callback captures this copy because a for loop has one variable for all its
            // passes: run after the loop, it would read size as 4.
            var shown = size;
            sink.Sprite($"Item/Package/Coin_{size}", 160, 160, c => Coins(c, shown));
        }

        for (var size = 1; size <= 5; size++)
        {
            var shown = size;
            sink.Sprite($"Item/Package/Diamond_{size}", 160, 160, c => UpgradeSprites.DiamondPile(c, shown));
        }

        foreach (var (grade, color) in Briefcases)
        {
            sink.Sprite($"Item/Package/Manager_{grade}", 160, 160, c => Briefcase(c, color, open: false));
            sink.Sprite($"Item/Package/Manager_{grade}_Open", 160, 160, c => Briefcase(c, color, open: true));
        }
    }

    private static void Coins(SKCanvas canvas, int size)
    {
        if (size == 3)
        {
            using var sack = new SKPathBuilder();
            sack.MoveTo(40, 148);
            sack.CubicTo(10, 148, 14, 70, 62, 56);
            sack.LineTo(98, 56);
            sack.CubicTo(146, 70, 150, 148, 120, 148);
            sack.Close();
            Ink.Shape(canvas, sack, new SKColor(0xC8, 0xA0, 0x6A), 5);
            Ink.RoundRect(canvas, new SKRect(56, 44, 104, 60), 6, Palette.WoodDark, 4);
            Icons.Coin(canvas, 80, 106, 28);
            return;
        }

        // Size 1 gives one centred stack of 5 coins, size 2 two stacks of 6; size 3 has already
        // returned as a sack.
        var stacks = size == 1 ? new[] { 80f } : new[] { 56f, 104f };
        foreach (var x in stacks)
        {
            for (var i = 0; i < 4 + size; i++)
            {
                // Each coin is 20 px tall but sits only 12 px above the last, so drawing from the
                // bottom up leaves a rim of every lower coin showing.
                Ink.Oval(canvas, new SKRect(x - 30, 128 - i * 12, x + 30, 148 - i * 12), Icons.Gold, 4, 0.2f);
            }
        }

        Icons.Coin(canvas, size == 1 ? 80 : 80, size == 1 ? 48 : 40, 30);
    }

    /// <summary>A briefcase, shut or with its lid up and light spilling out.</summary>
    internal static void Briefcase(SKCanvas canvas, SKColor color, bool open)
    {
        var dark = Ink.Darken(color, 0.3f);
        if (open)
        {
            // Order makes the light: the glow circle falls over the lid, then the body covers its
            // lower half, so it seems to rise from the opening.
            Ink.RoundRect(canvas, new SKRect(18, 14, 142, 62), 14, dark, 5);
            using var light = Brush.Radial(new SKPoint(80, 70), 70, new SKColor(255, 250, 210, 230), new SKColor(255, 240, 160, 0));
            canvas.DrawCircle(80, 70, 70, light);
            Ink.RoundRect(canvas, new SKRect(18, 70, 142, 140), 16, color, 5);
            Ink.RoundRect(canvas, new SKRect(18, 66, 142, 80), 6, dark, 4, 0);
        }
        else
        {
            // The handle goes first so that the body, starting at y 48, hides its lower end at 54.
            Ink.RoundRect(canvas, new SKRect(60, 30, 100, 54), 8, dark, 5, 0);
            Ink.RoundRect(canvas, new SKRect(18, 48, 142, 140), 16, color, 5);
            Ink.RoundRect(canvas, new SKRect(18, 84, 142, 96), 2, Ink.Darken(color, 0.2f), 3, 0);
            Ink.RoundRect(canvas, new SKRect(68, 78, 92, 102), 4, Icons.Gold, 4);
        }

        foreach (var (x, y) in new[] { (40f, 66f), (120f, 118f) })
        {
            Icons.Twinkle(canvas, x, y, 12, SKColors.White);
        }
    }
}
