using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>The colours the game's texts are written in, and the look of a held button.</summary>
internal static class Palette
{
    public static readonly Color Ink = new(0x4A, 0x2C, 0x1A);
    public static readonly Color Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly Color Gold = new(0xFF, 0xD8, 0x4A);

    /// <summary>A held button darkens a little.</summary>
    public static readonly ButtonLook Pressed = new(new Color(210, 210, 210));
}
