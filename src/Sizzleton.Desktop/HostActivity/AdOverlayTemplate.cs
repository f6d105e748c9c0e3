/*
 * Builds the node tree of the advertisement overlay and hands back the parts its caller has to
 * work with. Everything hangs under one root, so destroying that root removes the whole overlay.
 * The tree starts out as the rewarded kind; for an interstitial, AdOverlay.Show changes the title
 * and hides the countdown.
 */
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>The advertisement overlay: a glowing "screen", its title, the countdown to the reward and a close button.</summary>
internal static class AdOverlayTemplate
{
    public const string RootName = "HostAdOverlay";
    /// <summary>
    /// These paths repeat the node names used in Build, so a node renamed there needs its path
    /// changed here too.
    /// </summary>
    public const string ScreenPath = "Screen";
    public const string TitlePath = "Screen/Title";
    public const string CountdownPath = "Screen/Countdown";
    public const string ClosePath = "Close";

    public const float ScreenY = 160f;
    public const float ScreenWidth = 960f;
    public const float ScreenHeight = 620f;

    public static (Node Root, Label Title, Label Countdown, Button Close) Build(Stage stage)
    {
        var root = OverlayRoot.Add(stage, RootName);
        var screen = root.Shape("Screen", at: new(0f, ScreenY), size: new(ScreenWidth, ScreenHeight), color: OverlayPalette.Glow, cornerRadius: 48f);
        var title = screen.Node.Label("Title", at: new(0f, 160f), size: new(880f, 120f), fontSize: 72f, color: OverlayPalette.Cream, term: HostTerms.AdTitle, wrap: true);
        var countdown = screen.Node.Label("Countdown", at: new(0f, -60f), size: new(880f, 200f), fontSize: 56f, color: OverlayPalette.Cream, term: HostTerms.AdCountdown, wrap: true);
        // The corner radius of 65 is half the height of 130, which makes the button's ends fully
        // round.
        var close = root.Shape("Close", at: new(0f, -420f), size: new(360f, 130f), color: OverlayPalette.Cream, cornerRadius: 65f)
            .AsButton(OverlayPalette.Pressed)
            .Caption(HostTerms.Close, fontSize: 52f, color: OverlayPalette.Ink, margin: OverlayPalette.CaptionMargin, wrap: true);
        return (root, title, countdown, close);
    }
}
