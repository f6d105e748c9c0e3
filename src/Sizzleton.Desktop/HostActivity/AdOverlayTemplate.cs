using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using N = Sizzleton.Desktop.HostActivity.OverlayNodes;

namespace Sizzleton.Desktop.HostActivity;

/// <summary>The advertisement overlay: a glowing "screen", its title, the countdown to the reward and a close button.</summary>
internal static class AdOverlayTemplate
{
    public const string RootName = "HostAdOverlay";
    public const string ScreenPath = "Screen";
    public const string TitlePath = "Screen/Title";
    public const string CountdownPath = "Screen/Countdown";
    public const string ClosePath = "Close";

    public const float ScreenY = 160f;
    public const float ScreenWidth = 960f;
    public const float ScreenHeight = 620f;

    public static (Node Root, Label Title, Label Countdown, Button Close) Build(Node canvas, IReadOnlyList<string> sortingLayers)
    {
        var root = N.Root(canvas, RootName, sortingLayers);
        var screen = N.Shape(root, "Screen", 0f, ScreenY, ScreenWidth, ScreenHeight, N.Glow, 48f);
        var title = N.Text(screen.Node, "Title", 0f, 160f, 880f, 120f, 72f, N.Cream, HostTerms.AdTitle);
        var countdown = N.Text(screen.Node, "Countdown", 0f, -60f, 880f, 200f, 56f, N.Cream, HostTerms.AdCountdown);
        var close = N.Button(root, "Close", 0f, -420f, 360f, 130f, N.Cream, N.Ink, HostTerms.Close);
        return (root, title, countdown, close);
    }
}
