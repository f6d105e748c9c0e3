/*
 * Holds fixed colours as read-only fields, set once when the type is initialised, which the
 * painting code reads directly. Values are red, green, blue and an optional alpha; without the
 * fourth number a colour is opaque. Shapes usually pass one of these to Ink.Shape, which derives
 * the lighter top and darker bottom itself, so a change here shifts the whole shade of whatever
 * uses it.
 */
using SkiaSharp;

namespace Sizzleton.ArtGen.Painting;

/// <summary>The warm, friendly colours every sprite draws from, so families stay in one style.</summary>
internal static class Palette
{
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDC);
    public static readonly SKColor CreamShade = new(0xF3, 0xDE, 0xB8);
    /// <summary>
    /// Ink.Shape strokes with this colour whenever its outline width is above 0, whatever the fill,
    /// so changing it recolours the edges of shapes across the sprite families.
    /// </summary>
    public static readonly SKColor Outline = new(0x5A, 0x36, 0x22);
    public static readonly SKColor OutlineSoft = new(0x8A, 0x5A, 0x3A);
    /// <summary>
    /// The alpha 0x55 is 85 of 255, about a third, so the ground stays visible through the shadow
    /// that Ink.GroundShadow blurs.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3A, 0x1E, 0x10, 0x55);

    public static readonly SKColor BunTop = new(0xF2, 0xA6, 0x46);
    public static readonly SKColor BunLight = new(0xFF, 0xC8, 0x6E);
    public static readonly SKColor BunDark = new(0xC9, 0x78, 0x2C);
    public static readonly SKColor Sesame = new(0xFF, 0xF6, 0xE0);
    public static readonly SKColor Lettuce = new(0x7C, 0xC4, 0x4E);
    public static readonly SKColor LettuceDark = new(0x4E, 0x97, 0x34);
    public static readonly SKColor Cheese = new(0xFF, 0xCE, 0x3A);
    public static readonly SKColor Tomato = new(0xE8, 0x4A, 0x3A);
    public static readonly SKColor Patty = new(0x7A, 0x3E, 0x22);
    public static readonly SKColor PattyLight = new(0x9C, 0x56, 0x30);

    public static readonly SKColor Ketchup = new(0xE0, 0x3C, 0x31);
    /// <summary>
    /// The Dark partners are separate values, not computed from their base, so changing a base
    /// leaves its partner as it was. Ink.Darken gives something else: Ketchup's red of 224 darkened
    /// by 0.2 becomes 179, while this field has 176.
    /// </summary>
    public static readonly SKColor KetchupDark = new(0xB0, 0x27, 0x22);
    public static readonly SKColor Mustard = new(0xFF, 0xB8, 0x2E);
    public static readonly SKColor MustardDark = new(0xD9, 0x8A, 0x10);
    public static readonly SKColor Mint = new(0x5C, 0xC2, 0x7A);
    public static readonly SKColor MintDark = new(0x34, 0x94, 0x55);
    public static readonly SKColor Berry = new(0x4C, 0x9C, 0xE8);
    public static readonly SKColor BerryDark = new(0x2C, 0x6C, 0xB8);
    public static readonly SKColor Stone = new(0xB8, 0xAE, 0xA2);
    public static readonly SKColor StoneDark = new(0x86, 0x7C, 0x72);

    public static readonly SKColor SkyTop = new(0x7C, 0xC8, 0xF4);
    public static readonly SKColor SkyBottom = new(0xC8, 0xEC, 0xFF);
    public static readonly SKColor Cloud = new(0xFF, 0xFF, 0xFF, 0xE8);
    public static readonly SKColor Sun = new(0xFF, 0xE2, 0x7A);

    public static readonly SKColor Brick = new(0xC8, 0x64, 0x46);
    public static readonly SKColor BrickDark = new(0xA4, 0x4C, 0x36);
    public static readonly SKColor Wood = new(0xC0, 0x84, 0x50);
    public static readonly SKColor WoodDark = new(0x94, 0x5E, 0x34);
    public static readonly SKColor Wall = new(0xF6, 0xD9, 0xA8);
    public static readonly SKColor WallDark = new(0xE4, 0xBC, 0x84);
    public static readonly SKColor Steel = new(0x8C, 0x9A, 0xA8);
    public static readonly SKColor SteelDark = new(0x5E, 0x6A, 0x78);
    public static readonly SKColor Glass = new(0xA8, 0xDC, 0xF0);
    public static readonly SKColor Grass = new(0x8C, 0xCC, 0x5C);
    public static readonly SKColor GrassDark = new(0x62, 0xA4, 0x3E);
    public static readonly SKColor Pavement = new(0xD8, 0xC8, 0xB0);
    public static readonly SKColor PavementDark = new(0xBC, 0xA8, 0x8C);
}
