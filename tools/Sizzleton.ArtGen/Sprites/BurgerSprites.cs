/*
 * Draws the ingredient layers first, then one finished burger for each BurgerMats row, then the
 * box, crate and tray. BurgerLayers owns the ingredient drawings and both burger loops go through
 * it, so a layer and the burgers stacked from it stay alike. The crate reuses the box painter
 * under a smaller scale, so a change to the box shows in both.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Burgers: every ingredient layer (Item/Burger/, a bun 160 px wide = 0.8 units at 2x), the finished burger of
/// every material row (Item/BugerShow/, 200 px square) stacked from those same layers, the packed box of the
/// cabinets and cabin, the storage crate and the worker's tray.
/// </summary>
internal sealed class BurgerSprites : ISpriteFamily
{
    public void Draw(SpriteSink sink)
    {
        foreach (var name in BurgerLayers.Names)
        {
            var (w, h) = BurgerLayers.SpriteSize(name);
            sink.Sprite("Item/Burger/" + name, w, h, c => BurgerLayers.Draw(c, name, w / 2f, BurgerLayers.Pad));
        }

        foreach (var row in ContentTable.Rows(sink.Root, "BurgerMats", "MaterailNames", "Icon"))
        {
            // Names are split on commas without trimming, so a space after a comma stays part of
            // the name that is looked up. The check runs before this row is painted; a failure
            // stops the run, but files stored earlier remain.
            var layers = row[0].Split(',');
            var unknown = layers.FirstOrDefault(l => !BurgerLayers.Knows(l));
            if (unknown != null)
            {
                throw new InvalidDataException($"BurgerMats row {row[1]}: no drawing for layer \"{unknown}\"");
            }

            sink.Sprite("Item/BugerShow/" + row[1], 200, 200, c => BurgerLayers.Stack(c, layers, new SKRect(14, 14, 186, 184)));
        }

        sink.Sprite("Item/Burger/Buger_Packed", 120, 96, DrawPacked);
        sink.Sprite("Item/Burger/Buger_Packed2", 220, 150, DrawCrate);
        sink.Sprite("Item/Burger/Burger_Tray", 150, 36, DrawTray);
    }

    /// <summary>A paper clamshell box with the house sticker.</summary>
    private static void DrawPacked(SKCanvas canvas)
    {
        var box = new SKRect(10, 30, 110, 86);
        using (var silhouette = Brush.RoundRect(box, 12))
        {
            Brush.ShadowOf(canvas, silhouette, 4, 4);
        }

        var paper = new SKColor(0xFF, 0xE8, 0xC0);
        // The curve's control points are at y = 12, but its peak is only at 0.25 * 52 + 0.75 * 12
        // = 22. The lid is painted after the body to cover its top edge at 30, and the line at 52
        // then marks the seam.
        using var lid = new SKPathBuilder();
        lid.MoveTo(10, 52);
        lid.CubicTo(12, 12, 108, 12, 110, 52);
        lid.Close();
        Ink.RoundRect(canvas, box, 12, Ink.Darken(paper, 0.08f), 3.5f);
        Ink.Shape(canvas, lid, paper, 3.5f, 0.06f);
        Ink.Line(canvas, 16, 52, 104, 52, Palette.Outline, 3.5f);
        Ink.Circle(canvas, 60, 38, 11, Palette.Ketchup, 3);
        Ink.Dot(canvas, 60, 38, 4.5f, Palette.Cream);
    }

    /// <summary>A wooden crate full of boxes: one pile of the restaurant's storage.</summary>
    private static void DrawCrate(SKCanvas canvas)
    {
        var crate = new SKRect(10, 62, 210, 140);
        using (var silhouette = Brush.RoundRect(crate, 10))
        {
            Brush.ShadowOf(canvas, silhouette, 5, 5);
        }

        canvas.Save();
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            // The boxes stand 62 px apart, the middle one higher and larger. Their lower edge, 86
            // in box coordinates, lands at 12 + 86 * 0.62 = 65.3 for the outer ones and 4 + 86 *
            // 0.68 = 62.5 for the middle one. Both are just below the crate's top at 62, so the
            // crate painted afterwards hides the bottoms and the boxes seem to stand inside.
            canvas.Translate(18 + i * 62, i == 1 ? 4 : 12);
            canvas.Scale(0.62f + (i == 1 ? 0.06f : 0));
            DrawPacked(canvas);
            canvas.Restore();
        }

        canvas.Restore();
        Ink.RoundRect(canvas, crate, 10, Palette.Wood, 4);
        for (var y = 88f; y < 140; y += 26)
        {
            Ink.Line(canvas, 14, y, 206, y, Palette.WoodDark, 3);
        }

        foreach (var x in new[] { 22f, 198f })
        {
            Ink.Dot(canvas, x, 74, 3.5f, Palette.WoodDark);
            Ink.Dot(canvas, x, 128, 3.5f, Palette.WoodDark);
        }
    }

    private static void DrawTray(SKCanvas canvas)
    {
        var tray = new SKRect(6, 8, 144, 28);
        using (var silhouette = Brush.RoundRect(tray, 8))
        {
            Brush.ShadowOf(canvas, silhouette, 3, 3);
        }

        Ink.RoundRect(canvas, tray, 8, Palette.Ketchup, 3.5f);
        using var rim = Brush.Fill(new SKColor(255, 255, 255, 90));
        canvas.DrawRoundRect(new SKRect(14, 10, 136, 15), 3, 3, rim);
    }
}
