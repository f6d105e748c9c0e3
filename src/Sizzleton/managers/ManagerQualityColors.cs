using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The colours a skill's quality gives a manager's border, head background and card.</summary>
public readonly record struct ManagerQualityColors(Color Border, Color HeadBackground, Color CardBackground)
{
    private static readonly ManagerQualityColors Common = new(Hex(0x87, 0x90, 0xAB), Hex(0x3C, 0x40, 0x46), Hex(0xC5, 0xCB, 0xDD));
    private static readonly ManagerQualityColors Advanced = new(Hex(0x48, 0x5E, 0xE7), Hex(0x18, 0x1F, 0x4E), Hex(0x97, 0xB4, 0xFF));
    private static readonly ManagerQualityColors Epic = new(Hex(0xC8, 0x32, 0xFF), Hex(0x3B, 0x0F, 0x41), Hex(0xE3, 0x97, 0xFF));

    /// <summary>A card's text background takes the border colour.</summary>
    public Color TextBackground => Border;

    public static ManagerQualityColors Of(SkillQuality quality) => quality switch
    {
        SkillQuality.Advanced => Advanced,
        SkillQuality.Epic => Epic,
        _ => Common,
    };

    private static Color Hex(byte r, byte g, byte b) => new(r, g, b);
}
