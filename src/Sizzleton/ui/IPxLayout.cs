using Sizzleton.Host.Forms;

namespace Sizzleton;

/// <summary>
/// The base of the full-screen pages (the HUD, the shop, the directors). It behaves as a plain form; it names the
/// band of the screen a page may fill so that it stays clear of the HUD's status and tab bars.
/// </summary>
public abstract class IPxLayout : UIFormLogic
{
    /// <summary>Height of the HUD's status bar at the top of the canvas, in design pixels.</summary>
    public const float TopBarHeight = 190f;

    /// <summary>Height of the HUD's tab bar at the bottom of the canvas, in design pixels.</summary>
    public const float TabBarHeight = 200f;

    /// <summary>The middle of the band between the two bars, relative to the canvas centre (y up).</summary>
    public static float PageCentreY => (TabBarHeight - TopBarHeight) / 2f;

    /// <summary>The height of the band between the two bars.</summary>
    public static float PageHeight => Constant.Size.DesignHeight - TopBarHeight - TabBarHeight;
}
