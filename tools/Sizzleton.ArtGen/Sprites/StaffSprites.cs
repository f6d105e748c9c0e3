/*
 * Describes each staff member as a Look, a record of skin, hair, clothes and colours, and lets
 * FigureParts turn it into head, outfit and portrait sprites. Worker and Waiter build the Look for
 * an upgrade level from the Levels table, and Draw varies their heads with record copies. The
 * managers come from the Employer content table below the sink's root, with ManagerLook deriving
 * their features from a seed, so the same table gives the same pictures on every run. The tables
 * are read by index, which makes their order and length part of the result.
 */
using Sizzleton.ArtGen.Painting;
using SkiaSharp;

namespace Sizzleton.ArtGen.Sprites;

/// <summary>
/// The staff in Role/: line workers (paper cap and apron) and waiters (vest and bow tie) with one outfit per
/// factory-upgrade level, each level richer than the last; the VIP waiter in gold; and the manager looks of
/// the staff table (heads by gender, outfits by star grade). The upgrade icons are portraits of each outfit.
/// </summary>
internal sealed class StaffSprites : ISpriteFamily
{
    // Shirt, apron or vest, trousers and shoes per upgrade level, from plain to gold.
    private static readonly (SKColor Shirt, SKColor Accent, SKColor Pants, SKColor Shoes)[] Levels =
    [
        (new(0xF4, 0xF0, 0xE8), new(0xE8, 0x4A, 0x3A), new(0x5A, 0x6A, 0x88), new(0x5A, 0x36, 0x22)),
        (new(0x7C, 0xB8, 0xE8), new(0xFF, 0xF8, 0xEC), new(0x4A, 0x5A, 0x78), new(0x4A, 0x30, 0x20)),
        (new(0x8C, 0xCC, 0x5C), new(0xFF, 0xE8, 0xB0), new(0x5A, 0x4A, 0x3A), new(0x3A, 0x2A, 0x20)),
        (new(0xFF, 0xA8, 0x48), new(0x7A, 0x4E, 0x2E), new(0x3E, 0x4A, 0x6A), new(0x2E, 0x2E, 0x36)),
        (new(0xB0, 0x88, 0xE0), new(0xFF, 0xF0, 0xF8), new(0x48, 0x3A, 0x6A), new(0x2E, 0x22, 0x3A)),
        (new(0x40, 0xB8, 0xB0), new(0xFF, 0xCE, 0x3A), new(0x2E, 0x4A, 0x52), new(0x22, 0x2E, 0x36)),
        (new(0x3A, 0x3A, 0x48), new(0xFF, 0xC8, 0x30), new(0x26, 0x26, 0x30), new(0x16, 0x16, 0x1C)),
        (new(0xFF, 0xF0, 0xC8), new(0xFF, 0xC0, 0x20), new(0xE8, 0xB0, 0x30), new(0x8A, 0x5A, 0x1A)),
    ];

    /// <summary>
    /// Picked by index from HeadVariants, the fixed looks and the manager seeds. Reordering the
    /// entries recolours existing figures, and a shorter list must still cover the highest index
    /// used directly, which is 6.
    /// </summary>
    private static readonly SKColor[] HairColors =
    [
        new(0x4A, 0x2E, 0x1E), new(0x2A, 0x22, 0x20), new(0xC8, 0x7A, 0x3A), new(0xF0, 0xD0, 0x80),
        new(0x8A, 0x5A, 0x3A), new(0xB0, 0xB0, 0xB8), new(0x6A, 0x3A, 0x2A), new(0xE0, 0x8A, 0x4A),
    ];

    /// <summary>
    /// One colour per star grade, with grade 1 at index 0. The length also serves as the upper
    /// limit when DrawManagers clamps the grade.
    /// </summary>
    private static readonly SKColor[] StarColors =
    [
        new(0x9C, 0xA4, 0xAC), new(0x6C, 0xB8, 0x5C), new(0x4C, 0x8C, 0xE0), new(0x9A, 0x6C, 0xD8), new(0xFF, 0xB8, 0x2E),
    ];

    // Skin tone, hair and hair colour of each face by slot; the first is the base look itself.
    private static readonly (int Skin, Hair Hair, int Color)[] HeadVariants =
    [
        (1, Hair.Short, 0), (3, Hair.Ponytail, 1), (0, Hair.Curly, 2), (5, Hair.Short, 1), (2, Hair.Bob, 3), (4, Hair.Spiky, 6),
    ];

    /// <summary>
    /// Runs parallel to HeadVariants: slot i there takes its waiter hair from slot i here, so a new
    /// variant needs an entry in both.
    /// </summary>
    private static readonly Hair[] WaiterHair = [Hair.Side, Hair.Bun, Hair.Short, Hair.Ponytail, Hair.Curly, Hair.Side];

    /// <summary>
    /// Takes a level from 1 to the length of Levels; anything else fails on the array index. The
    /// level's shirt colour is used for the sleeves' argument as well as for the top, and only the
    /// last level is gilded.
    /// </summary>
    public static Look Worker(int level)
    {
        var (shirt, apron, pants, shoes) = Levels[level - 1];
        return new Look(Look.SkinTones[1], Hair.Short, HairColors[0], Hat.PaperCap, SKColors.White, Face.None,
            Top.Apron, shirt, apron, Prop.None, shirt, false, Legwear.Pants, pants, shoes)
        { Gilded = level == Levels.Length };
    }

    /// <summary>
    /// Keeps the shirt white at each level and shows the level in the top's second colour, made by
    /// darkening the table's shirt colour by 0.1. Level 1 is the exception: a fixed dark grey
    /// replaces both that colour and the trousers.
    /// </summary>
    public static Look Waiter(int level)
    {
        var (shirt, vest, pants, shoes) = Levels[level - 1];
        return new Look(Look.SkinTones[2], Hair.Side, HairColors[1], Hat.None, SKColors.White, Face.None,
            Top.Waiter, new SKColor(0xFF, 0xFC, 0xF4), level == 1 ? new SKColor(0x3A, 0x3A, 0x48) : Ink.Darken(shirt, 0.1f), Prop.None,
            new SKColor(0xFF, 0xFC, 0xF4), true, Legwear.Pants, level == 1 ? new SKColor(0x3A, 0x3A, 0x48) : pants, shoes)
        { Gilded = level == Levels.Length };
    }

    /// <summary>
    /// Must stay below HairColors, because static fields are initialised in the order they are
    /// written and this one reads that array.
    /// </summary>
    public static readonly Look VipWaiter = new(Look.SkinTones[3], Hair.Side, HairColors[1], Hat.TopHat, new SKColor(0x2A, 0x22, 0x30),
        Face.Mustache, Top.Waiter, new SKColor(0xFF, 0xFC, 0xF4), new SKColor(0xFF, 0xC0, 0x20), Prop.None,
        new SKColor(0x2A, 0x22, 0x30), true, Legwear.Pants, new SKColor(0x2A, 0x22, 0x30), new SKColor(0x16, 0x16, 0x1C))
    { Gilded = true };

    public void Draw(SpriteSink sink)
    {
        FigureParts.Head(sink, "Role/Worker_Head", Worker(1));
        FigureParts.Head(sink, "Role/Waiter_Head", Waiter(1));

        // Everyone on a line or behind a counter gets a face of their own; the outfit still comes from the upgrade.
        for (var i = 1; i < HeadVariants.Length; i++)
        {
            // Entry 0 equals the plain worker drawn above, so the loop starts at 1 and the names
            // at _2. The indexes are moved for waiters, skin by 2 and hair colour by 3, so that a
            // slot does not give both roles the same face: the last variant has hair colour 6 for
            // the worker and (6 + 3) % 8 = 1 for the waiter.
            var (skin, hair, color) = HeadVariants[i];
            FigureParts.Head(sink, $"Role/Worker_Head_{i + 1}", Worker(1) with { Skin = Look.SkinTones[skin], Hair = hair, HairColor = HairColors[color] });
            FigureParts.Head(sink, $"Role/Waiter_Head_{i + 1}", Waiter(1) with { Skin = Look.SkinTones[(skin + 2) % Look.SkinTones.Length], Hair = WaiterHair[i], HairColor = HairColors[(color + 3) % HairColors.Length] });
        }

        FigureParts.Head(sink, "Role/Waiter_Vip_Head", VipWaiter);
        FigureParts.Outfit(sink, "Role/Waiter_Vip_Body", "Role/Waiter_Vip_Arm", "Role/Waiter_Vip_Leg", VipWaiter);
        for (var level = 1; level <= Levels.Length; level++)
        {
            var worker = Worker(level);
            var waiter = Waiter(level);
            FigureParts.Outfit(sink, $"Role/Worker_Body_{level}", $"Role/Worker_Arm_{level}", $"Role/Worker_Leg_{level}", worker);
            FigureParts.Outfit(sink, $"Role/Waiter_Body_{level}", $"Role/Waiter_Arm_{level}", $"Role/Waiter_Leg_{level}", waiter);
            FigureParts.Portrait(sink, $"Ui/U_Icon_Worker{level:00}", worker, c => Cards.Upgrade(c, level));
            FigureParts.Portrait(sink, $"Ui/U_Icon_Resturant{level:00}", waiter, c => Cards.Upgrade(c, level));
        }

        sink.Sprite("Role/Foot_Shadow", 100, 24, c => Ink.GroundShadow(c, new SKRect(6, 4, 94, 20)));
        sink.Sprite("Role/Progress_Back", 120, 26, c => Ink.RoundRect(c, new SKRect(3, 3, 117, 23), 10, new SKColor(0x4A, 0x36, 0x2A), 3, 0));
        // The fill is 8 px smaller than Progress_Back in both directions, which leaves a margin of
        // 4 px around it when the two are centred.
        sink.Sprite("Role/Progress_Fill", 112, 18, c => Ink.RoundRect(c, new SKRect(1, 1, 111, 17), 8, Palette.Mint, 0, 0.2f));
        DrawManagers(sink);
    }

    /// <summary>
    /// Draws the heads and the outfit of each row in the Employer table. A row's cells come in the
    /// order the columns are asked for here, so row[3] is Stars and row[4] to row[6] are Body, Arm
    /// and Leg; a column inserted in the call shifts these indexes.
    /// </summary>
    private static void DrawManagers(SpriteSink sink)
    {
        foreach (var row in ContentTable.Rows(sink.Root, "Employer", "Id", "Gender", "Icons", "Stars", "Body", "Arm", "Leg"))
        {
            var id = ContentTable.Int("Employer", "Id", row[0]);
            var female = row[1] == "2";
            // A grade outside the colour table is pulled to its nearest end: 0 counts as 1 and 7
            // as 5.
            var stars = Math.Clamp(ContentTable.Int("Employer", "Stars", row[3]), 1, StarColors.Length);
            var heads = row[2].Split(',');
            // Icons may list several heads, separated by commas. Id 3 with two of them gives the
            // seeds 6 and 7; these differ in hair, but seed / 2 and the seed % 4 test come out
            // alike, so face and clothes stay the same for the pair.
            for (var h = 0; h < heads.Length; h++)
            {
                FigureParts.Head(sink, "Role/" + heads[h], ManagerLook(id * 2 + h, female, stars));
            }

            // Uses the seed of the first head, so that the outfit matches it.
            FigureParts.Outfit(sink, "Role/" + row[4], "Role/" + row[5], "Role/" + row[6], ManagerLook(id * 2, female, stars));
        }
    }

    /// <summary>A manager: a suit or a dress in the colour of the star grade; the head varies with the seed.</summary>
    private static Look ManagerLook(int seed, bool female, int stars)
    {
        // The seed must not be negative, since the remainders below would then become negative
        // indexes. Seed 6 for a man gives hair 6 % 5 = 1 (Side), face 6 / 2 % 5 = 3 (Beard), hair
        // colour 18 % 8 = 2 and, as 6 % 4 is 2, the cream accent. Grade 4 adds the badge, and
        // grade 5 the crown and the gilding too.
        Hair[] hairs = female ? [Hair.Bob, Hair.Long, Hair.Ponytail, Hair.Bun, Hair.Curly] : [Hair.Short, Hair.Side, Hair.Spiky, Hair.Bald, Hair.Curly];
        Face[] faces = female ? [Face.None, Face.Lashes, Face.Glasses, Face.Earrings | Face.Lashes, Face.Blush] : [Face.None, Face.Glasses, Face.Mustache, Face.Beard, Face.Freckles];
        var colour = StarColors[stars - 1];
        var accent = seed % 4 < 2 ? Palette.Ketchup : new SKColor(0xFF, 0xF4, 0xDC);
        return new Look(Look.SkinTones[seed * 5 % Look.SkinTones.Length], hairs[seed % hairs.Length], HairColors[seed * 3 % HairColors.Length],
            stars == 5 ? Hat.Crown : Hat.None, SKColors.White, faces[seed / 2 % faces.Length],
            female ? (seed % 4 < 2 ? Top.Dress : Top.Cardigan) : Top.Suit, colour, accent, stars >= 4 ? Prop.Badge : Prop.None,
            colour, true, female ? Legwear.Skirt : Legwear.Pants, female ? Ink.Darken(colour, 0.3f) : Ink.Darken(colour, 0.45f), new SKColor(0x2A, 0x22, 0x20))
        { Gilded = stars == 5 };
    }
}
