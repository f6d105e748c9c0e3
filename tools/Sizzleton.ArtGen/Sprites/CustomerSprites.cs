/*
 * Turns table rows into painted people. Draw reads the Entity table into a map from id to figure
 * name, finds each figure's Look by that name and lets FigureParts paint the separate parts. The
 * Customer and Vip tables are then walked with the same map, and each row gives a portrait and a
 * dark silhouette for the album. The parts loop has to come first, because it proves that each
 * mapped figure has a Look, which the portrait step relies on. A table that names something
 * unknown stops the run with an exception.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// Every customer and VIP figure of the entity table, in parts under Customers/ ("{figure}_Head", "_Body",
/// "_Arm", "_Leg"), each told apart by build colours, hair, hat and a prop; VIPs wear gold trim. Their
/// avatars (full-length portraits) go to Ui/ under the names the customer and VIP tables give.
/// </summary>
internal sealed class CustomerSprites : ISpriteFamily
{
    /// <summary>
    /// Must stay above Looks: static fields are initialised in the order they are written, and the
    /// rows below index this array. Declared after them it would still be null, and the type would
    /// fail to initialise.
    /// </summary>
    private static readonly SKColor[] Skin = Look.SkinTones;

    /// <summary>
    /// Takes a 0xRRGGBB number and sets the alpha byte to FF, so 0x4A2E1E becomes 0xFF4A2E1E. C(0)
    /// is therefore opaque black, not transparent.
    /// </summary>
    private static SKColor C(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Keyed by the asset name without its "Customers/" prefix. The arguments follow the order of
    /// the Look record, where several colours stand among the values, so two swapped colours still
    /// compile and only show in the picture. Girth is 1 where it isn't set and must not pass 1.2.
    /// Gilded is set on the Vip_ rows alone. A repeated key would silently replace the earlier row,
    /// and a look that no Entity row names is never painted.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["Customer_OfficeWorker"] = new(Skin[1], Hair.Side, C(0x4A2E1E), Hat.None, C(0), Face.Glasses, Top.Suit, C(0x5A6A88), C(0x4C9CE8), Prop.Satchel, C(0x5A6A88), true, Legwear.Pants, C(0x3E4A62), C(0x2A2220)),
        ["Customer_Student"] = new Look(Skin[0], Hair.Ponytail, C(0xC87A3A), Hat.None, C(0), Face.Freckles, Top.Hoodie, C(0xFF8CA8), C(0x4C9CE8), Prop.Backpack, C(0xFF8CA8), true, Legwear.Skirt, C(0x3E4A6A), C(0xE84A3A)) { Girth = 0.86f },
        ["Customer_Jogger"] = new Look(Skin[3], Hair.Ponytail, C(0x2A2220), Hat.Headband, C(0xFF4A6A), Face.Blush, Top.Tank, C(0x5CC27A), C(0xFFFFFF), Prop.None, C(0x5CC27A), false, Legwear.Shorts, C(0x3A3A48), C(0xFFB82E)) { Girth = 0.84f },
        ["Customer_Grandma"] = new Look(Skin[1], Hair.Bun, C(0xD8D8E0), Hat.None, C(0), Face.Glasses | Face.Wrinkles, Top.Cardigan, C(0xB088E0), C(0xFFF4DC), Prop.Necklace, C(0xB088E0), true, Legwear.Skirt, C(0x8A5A8A), C(0x5A3622)) { Girth = 1.08f },
        ["Customer_Tourist"] = new Look(Skin[0], Hair.Short, C(0xF0D080), Hat.Cap, C(0xFFB82E), Face.Shades, Top.Tee, C(0x40B8B0), C(0xFF8C42), Prop.Camera, C(0x40B8B0), false, Legwear.Shorts, C(0xD8C8A0), C(0x8A5A3A)) { Girth = 1.12f },
        ["Customer_Builder"] = new Look(Skin[2], Hair.Short, C(0x6A3A2A), Hat.HardHat, C(0xFFC020), Face.Beard, Top.HiVis, C(0xFF8C20), C(0), Prop.None, C(0x7CA0C8), false, Legwear.Boots, C(0x4A5A78), C(0x6A4A2A)) { Girth = 1.16f },
        ["Customer_FoodCritic"] = new(Skin[4], Hair.Bob, C(0x2A2220), Hat.Beret, C(0xE84A3A), Face.Glasses | Face.Lashes, Top.Coat, C(0x3A3A48), C(0xE84A3A), Prop.Scarf, C(0x3A3A48), true, Legwear.Pants, C(0x26262E), C(0xE84A3A)),
        ["Customer_MailCarrier"] = new Look(Skin[3], Hair.Short, C(0x2A2220), Hat.Cap, C(0x4C9CE8), Face.Mustache, Top.Uniform, C(0x7CB8E8), C(0x2C6CB8), Prop.Satchel, C(0x7CB8E8), false, Legwear.Shorts, C(0x2C6CB8), C(0x2A2220)) { Girth = 1.06f },
        ["Customer_Musician"] = new Look(Skin[2], Hair.Long, C(0x4A2E1E), Hat.None, C(0), Face.Beard, Top.Stripes, C(0xFFF4DC), C(0x2A2A3A), Prop.Guitar, C(0xFFF4DC), true, Legwear.Pants, C(0x4A6A9A), C(0x5A3622)) { Girth = 0.9f },
        ["Customer_NightOwl"] = new(Skin[0], Hair.Bob, C(0x6A4AA8), Hat.Headphones, C(0x9A6CD8), Face.Glasses, Top.Hoodie, C(0x3A3A5A), C(0x9A6CD8), Prop.None, C(0x3A3A5A), true, Legwear.Pants, C(0x26263A), C(0x9A6CD8)),
        ["Customer_Astronaut"] = new(Skin[2], Hair.Short, C(0x2A2220), Hat.Bubble, C(0), Face.None, Top.Spacesuit, C(0xF4F4F8), C(0xFF8C42), Prop.None, C(0xF4F4F8), true, Legwear.Boots, C(0xF4F4F8), C(0x8C9AA8)),
        ["Customer_Firefighter"] = new(Skin[1], Hair.Short, C(0xC87A3A), Hat.FireHelmet, C(0xE84A3A), Face.Freckles, Top.HiVis, C(0x4A4A3A), C(0), Prop.None, C(0x4A4A3A), true, Legwear.Boots, C(0x4A4A3A), C(0x2A2220)),
        ["Customer_Detective"] = new Look(Skin[1], Hair.Short, C(0x6A3A2A), Hat.Cowboy, C(0x8A6A48), Face.Mustache, Top.Coat, C(0xC8A070), C(0x8A6A48), Prop.Magnifier, C(0xC8A070), true, Legwear.Pants, C(0x5A4A3A), C(0x3A2A20)) { Girth = 0.94f },
        ["Customer_Skater"] = new Look(Skin[3], Hair.Spiky, C(0x2A2220), Hat.Beanie, C(0x5CC27A), Face.None, Top.Tee, C(0xFFCE3A), C(0xE84A3A), Prop.None, C(0xFFCE3A), false, Legwear.Shorts, C(0x4A6A9A), C(0xF4F4F8)) { Girth = 0.86f },
        ["Customer_Painter"] = new(Skin[0], Hair.Curly, C(0xC87A3A), Hat.Beret, C(0x4C9CE8), Face.Blush, Top.Overalls, C(0xFFF4DC), C(0x7CB8E8), Prop.Palette, C(0xFFF4DC), false, Legwear.Pants, C(0x7CB8E8), C(0x5A3622)),
        ["Customer_Gardener"] = new(Skin[4], Hair.Long, C(0x2A2220), Hat.Cowboy, C(0xE8C878), Face.Earrings, Top.Overalls, C(0xFFB0B0), C(0x6CA03C), Prop.Flower, C(0xFFB0B0), false, Legwear.Boots, C(0x6CA03C), C(0x5C8A34)),
        ["Customer_Pirate"] = new Look(Skin[2], Hair.Long, C(0x2A2220), Hat.Tricorn, C(0x2A2A36), Face.Eyepatch | Face.Beard, Top.Stripes, C(0xF4F4F8), C(0xE84A3A), Prop.Sash, C(0xF4F4F8), false, Legwear.Boots, C(0x3A3A48), C(0x2A2220)) { Girth = 1.12f },
        ["Customer_Magician"] = new Look(Skin[1], Hair.Short, C(0x2A2220), Hat.TopHat, C(0x2A2A36), Face.Mustache, Top.Suit, C(0x2A2A36), C(0xE84A3A), Prop.Cape, C(0x2A2A36), true, Legwear.Pants, C(0x2A2A36), C(0x16161C)) { Girth = 0.9f },
        ["Customer_Guard"] = new Look(Skin[0], Hair.Short, C(0x4A2E1E), Hat.Bearskin, C(0x1E1E26), Face.None, Top.Uniform, C(0xE03C31), C(0x1E1E26), Prop.None, C(0xE03C31), true, Legwear.Pants, C(0x1E1E26), C(0x16161C)) { Girth = 0.92f },
        ["Customer_Wrestler"] = new Look(Skin[5], Hair.Mohawk, C(0xFF4A6A), Hat.None, C(0), Face.None, Top.Tank, C(0xE84A3A), C(0x2A2A36), Prop.None, C(0xE84A3A), false, Legwear.Boots, C(0xE84A3A), C(0xFFC020)) { Girth = 1.2f },
        ["Customer_Scientist"] = new(Skin[4], Hair.Afro, C(0xF0F0F0), Hat.None, C(0), Face.Goggles, Top.LabCoat, C(0xFCFCFC), C(0x5CC27A), Prop.None, C(0xFCFCFC), true, Legwear.Pants, C(0x5A6A88), C(0x2A2220)),
        ["Customer_Cowhand"] = new Look(Skin[3], Hair.Short, C(0x8A5A3A), Hat.Cowboy, C(0x9C6A3A), Face.Mustache, Top.Stripes, C(0xE86A4A), C(0xC84636), Prop.Scarf, C(0xE86A4A), true, Legwear.Boots, C(0x4A6A9A), C(0x8A5A3A)) { Girth = 1.06f },
        ["Vip_PopIdol"] = new Look(Skin[0], Hair.Long, C(0xFF8CC8), Hat.Bow, C(0xFF4A9A), Face.Lashes | Face.Blush, Top.Dress, C(0xFF6AB0), C(0xFFF0F8), Prop.Star, C(0xFF6AB0), false, Legwear.Skirt, C(0xFF4A9A), C(0xFFFFFF)) { Gilded = true, Girth = 0.88f },
        ["Vip_Tycoon"] = new Look(Skin[1], Hair.Bald, C(0xB0B0B8), Hat.TopHat, C(0x2A2A36), Face.Mustache | Face.Glasses, Top.Suit, C(0x3A2A4A), C(0xFFC020), Prop.Necklace, C(0x3A2A4A), true, Legwear.Pants, C(0x2A2230), C(0x16161C)) { Gilded = true, Girth = 1.18f },
        ["Vip_ChefLegend"] = new Look(Skin[2], Hair.Short, C(0x6A3A2A), Hat.ChefHat, C(0xFFFFFF), Face.Mustache, Top.Uniform, C(0xFCFCFC), C(0xE84A3A), Prop.Medal, C(0xFCFCFC), true, Legwear.Pants, C(0x3A3A48), C(0x16161C)) { Gilded = true },
        ["Vip_RocketPilot"] = new Look(Skin[3], Hair.Bob, C(0xC87A3A), Hat.Visor, C(0xFF8C42), Face.Goggles, Top.Spacesuit, C(0xFF8C42), C(0x4C9CE8), Prop.Badge, C(0xFF8C42), true, Legwear.Boots, C(0xFF8C42), C(0x3A3A48)) { Gilded = true },
        ["Vip_Sprinter"] = new Look(Skin[5], Hair.Short, C(0x2A2220), Hat.Headband, C(0xFFC020), Face.None, Top.Jersey, C(0x4C9CE8), C(0xFFC020), Prop.Medal, C(0x4C9CE8), false, Legwear.Shorts, C(0x2C6CB8), C(0xFFC020)) { Gilded = true, Girth = 0.88f },
        ["Vip_Mayor"] = new Look(Skin[1], Hair.Side, C(0xB0B0B8), Hat.None, C(0), Face.Beard | Face.Glasses, Top.Suit, C(0x2C4C8C), C(0xE84A3A), Prop.Sash, C(0x2C4C8C), true, Legwear.Pants, C(0x1C3060), C(0x16161C)) { Gilded = true, Girth = 1.1f },
        ["Vip_BargainQueen"] = new Look(Skin[4], Hair.Curly, C(0x8A3A5A), Hat.Crown, C(0), Face.Lashes | Face.Earrings | Face.Shades, Top.Dress, C(0x9A6CD8), C(0xFFC020), Prop.Necklace, C(0x9A6CD8), false, Legwear.Skirt, C(0x6E48A8), C(0xFFC020)) { Gilded = true },
        ["Vip_FoodBlogger"] = new Look(Skin[2], Hair.Ponytail, C(0x2A2220), Hat.Cap, C(0x5CC27A), Face.Lashes | Face.Blush, Top.Hoodie, C(0xFFCE3A), C(0x5CC27A), Prop.Camera, C(0xFFCE3A), true, Legwear.Pants, C(0x4A6A9A), C(0xFFFFFF)) { Gilded = true },
    };

    public void Draw(SpriteSink sink)
    {
        // Maps entity id to figure name, so "Customers/Customer_Student" is kept as
        // "Customer_Student". Rows with other asset paths are dropped before the map is built, so
        // only ids of figures must be unique; a duplicate makes ToDictionary throw.
        var figures = ContentTable.Rows(sink.Root, "Entity", "Id", "AssetName")
            .Where(r => r[1].StartsWith("Customers/", StringComparison.Ordinal))
            .ToDictionary(r => r[0], r => r[1]["Customers/".Length..]);
        foreach (var figure in figures.Values)
        {
            if (!Looks.TryGetValue(figure, out var look))
            {
                // Nothing in the program catches this, so a new figure in the table halts
                // generation until it has an entry in Looks. Sprites stored before this point stay
                // on disk.
                throw new InvalidDataException($"Entity table: no look drawn for the figure \"{figure}\"");
            }

            var path = "Customers/" + figure;
            FigureParts.Head(sink, path + "_Head", look);
            FigureParts.Outfit(sink, path + "_Body", path + "_Arm", path + "_Leg", look);
        }

        Portraits(sink, figures, "Customer", "FigureId", "Icon", vip: false);
        Portraits(sink, figures, "Vip", "FigureId", "Image", vip: true);
        sink.Sprite("Customers/Vip_Aura", 240, 120, DrawAura);
    }

    /// <summary>
    /// Handles one table: the first column requested is the figure's entity id, the second the name
    /// of the image to write. The column names are parameters because the two tables call the image
    /// differently, "Icon" and "Image".
    /// </summary>
    private static void Portraits(SpriteSink sink, Dictionary<string, string> figures, string table, string figureColumn, string imageColumn, bool vip)
    {
        foreach (var row in ContentTable.Rows(sink.Root, table, figureColumn, imageColumn))
        {
            if (!figures.TryGetValue(row[0], out var figure))
            {
                throw new InvalidDataException($"{table} table: figure id {row[0]} has no entity row");
            }

            // Indexed without a check because Draw has already looked up each value of this map
            // and would have thrown on a missing one.
            var look = Looks[figure];
            // VIPs share one gold card, while a customer's card is the shirt colour moved 35%
            // towards white, which ties it to the outfit. The student's shirt (255, 140, 168)
            // gives a card of (255, 180, 198).
            FigureParts.Portrait(sink, "Ui/" + row[1], look, c => Cards.Plain(c, vip ? new SKColor(0xFF, 0xD8, 0x60) : Ink.Lighten(look.Shirt, 0.35f), vip));
            sink.Sprite("Ui/" + row[1] + "_Shadow", 200, 200, c => Silhouette(c, look));
        }
    }

    /// <summary>The album's picture of a visitor not yet met: a grey card and the figure's outline in one dark colour, with a question mark.</summary>
    private static void Silhouette(SKCanvas canvas, Look look)
    {
        Cards.Plain(canvas, new SKColor(0xB8, 0xB0, 0xA8));
        using (var layer = new SKPaint())
        {
            // The figure goes into a layer of its own so that the fill below can use its shape.
            // SrcIn paints the dark colour only as strongly as the layer is already covered, which
            // leaves empty areas empty and keeps soft edges soft. Without the layer, the card
            // beneath would count as covered and turn dark as well.
            canvas.SaveLayer(layer);
            FigurePainter.Figure(canvas, look, 100, 188, 0.5f);
            using var ink = new SKPaint { Color = new SKColor(0x4A, 0x40, 0x3C), BlendMode = SKBlendMode.SrcIn, IsAntialias = true };
            // Covers the full 200 px square that Portraits asks for; a larger sprite would need a
            // larger rectangle, or parts of the figure outside it would keep their colours.
            canvas.DrawRect(new SKRect(0, 0, 200, 200), ink);
            canvas.Restore();
        }
    }

    /// <summary>A flat golden ring with sparkles on the ground under a VIP.</summary>
    private static void DrawAura(SKCanvas canvas)
    {
        using var ring = Brush.Radial(new SKPoint(120, 60), 110, new SKColor(0xFF, 0xE0, 0x60, 0), new SKColor(0xFF, 0xD0, 0x40, 150));
        canvas.Save();
        // Halves the height around the centre, so the circle of radius 110 becomes an ellipse from
        // y = 5 to y = 115, within the 120 px canvas. The gradient is squashed with it and still
        // follows the edge.
        canvas.Scale(1, 0.5f, 120, 60);
        canvas.DrawCircle(120, 60, 110, ring);
        canvas.Restore();
        // Placed after Restore so the sparkles keep their full height. Each entry is a centre and
        // an outer radius: (34, 50, 9) spans x from 25 to 43, with an inner radius of 3.6.
        foreach (var (x, y, r) in new[] { (34f, 50f, 9f), (206f, 46f, 8f), (70f, 96f, 7f), (172f, 94f, 10f), (120f, 18f, 6f) })
        {
            Ink.Shape(canvas, Ink.Star(x, y, r, r * 0.4f, 4), new SKColor(0xFF, 0xF0, 0x90), 0);
        }
    }
}
