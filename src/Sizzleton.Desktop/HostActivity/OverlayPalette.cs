using System.Numerics;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>
/// The host activity's overlays draw plain shapes in these colours, so they need no art of their own and show the
/// same in a screenshot as in the window.
/// </summary>
internal static class OverlayPalette
{
    public static readonly Color Shade = new(20, 16, 12, 235);
    public static readonly Color Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly Color Ink = new(0x4A, 0x2C, 0x1A);
    public static readonly Color Glow = new(0xF2, 0x8C, 0x28);
    public static readonly Color Go = new(0x4C, 0xAF, 0x50);
    public static readonly Color Stop = new(0x9E, 0x9E, 0x9E);

    public static readonly ButtonLook Pressed = new(new Color(210, 210, 210));

    /// <summary>How much smaller than its button a caption is.</summary>
    public static readonly Vector2 CaptionMargin = new(24f, 16f);
}
