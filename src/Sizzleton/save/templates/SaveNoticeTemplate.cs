using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The save's notice: one dark strip across the canvas just under the HUD's status bar, above every form. It takes no
/// presses, so whatever it lies over can still be played.
/// </summary>
internal static class SaveNoticeTemplate
{
    public const string RootName = "SaveNotice";
    public const string StripPath = "Strip";
    public const string TextPath = "Strip/Text";

    /// <summary>The strip's centre: the status bar ends 184 design pixels below the top edge of the 1920-pixel canvas.</summary>
    public const float Y = 960f - 184f - (Height / 2f);
    public const float Width = 1060f;
    public const float Height = 128f;
    public const float FontSize = 34f;

    private static readonly Color Shade = new(30, 18, 10, 230);

    public static SaveNoticeBanner Build(Node canvas, IReadOnlyList<string> sortingLayers)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = new Node(RootName)
        {
            SortingLayer = sortingLayers.Count > 0 ? sortingLayers[^1] : null,
            // Under the host activity's overlays (at the very top), above every form.
            SortingOrder = short.MaxValue - 1,
            IsSortingGroup = true,
        };
        canvas.AddChild(root);
        var strip = root.Shape("Strip", size: new(Width, Height), color: Shade, cornerRadius: 24f, at: new(0f, Y)).Node;
        var text = strip.Label("Text", size: new(Width - 48f, Height - 16f), fontSize: FontSize, color: Palette.Cream);
        text.Wrap = true;
        var banner = root.AddComponent<SaveNoticeBanner>();
        banner.Strip = strip;
        banner.Text = text;
        strip.SetActive(false);
        return banner;
    }
}
