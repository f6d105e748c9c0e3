using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

internal enum Hair
{
    Bald,
    Short,
    Spiky,
    Bob,
    Ponytail,
    Bun,
    Curly,
    Long,
    Mohawk,
    Afro,
    Side,
}

internal enum Hat
{
    None,
    PaperCap,
    Cap,
    ChefHat,
    HardHat,
    Beanie,
    Cowboy,
    TopHat,
    Tricorn,
    Beret,
    Bearskin,
    Bubble,
    FireHelmet,
    Crown,
    Headphones,
    Headband,
    Visor,
    Bow,
}

[Flags]
internal enum Face
{
    None = 0,
    Glasses = 1,
    Shades = 2,
    Mustache = 4,
    Beard = 8,
    Eyepatch = 16,
    Blush = 32,
    Earrings = 64,
    Wrinkles = 128,
    Freckles = 256,
    Lashes = 512,
    Goggles = 1024,
}

internal enum Top
{
    Tee,
    Apron,
    Waiter,
    Suit,
    Stripes,
    Overalls,
    Dress,
    Hoodie,
    Spacesuit,
    Coat,
    Tank,
    LabCoat,
    Jersey,
    Uniform,
    Cardigan,
    HiVis,
}

internal enum Prop
{
    None,
    Backpack,
    Camera,
    Guitar,
    Satchel,
    Badge,
    Medal,
    Scarf,
    Cape,
    Sash,
    Necklace,
    Palette,
    Flower,
    Magnifier,
    Star,
}

internal enum Legwear
{
    Pants,
    Shorts,
    Skirt,
    Boots,
}

/// <summary>
/// What one figure looks like, part by part: the head (skin, hair, hat, face marks), the body (top, colours,
/// a prop), the arms (sleeves) and the legs (legwear, shoes). Skins of the same role share a head and swap
/// the rest.
/// </summary>
internal sealed record Look(
    SKColor Skin,
    Hair Hair,
    SKColor HairColor,
    Hat Hat,
    SKColor HatColor,
    Face Face,
    Top Top,
    SKColor Shirt,
    SKColor Accent,
    Prop Prop,
    SKColor Sleeve,
    bool LongSleeve,
    Legwear Legs,
    SKColor Pants,
    SKColor Shoes)
{
    public static readonly SKColor[] SkinTones =
    [
        new(0xFF, 0xDC, 0xC0), new(0xF6, 0xC8, 0xA0), new(0xE8, 0xB0, 0x84),
        new(0xC8, 0x8C, 0x60), new(0xA0, 0x6A, 0x44), new(0x7C, 0x4E, 0x32),
    ];

    /// <summary>Gold trim worn only by VIPs and top-grade skins.</summary>
    public bool Gilded { get; init; }

    /// <summary>How broad the torso is: below 1 slim, above 1 stout (at most 1.2, the body canvas's edge).</summary>
    public float Girth { get; init; } = 1;
}
