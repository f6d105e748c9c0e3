/*
 * Builds the album's node tree: a dialog shell, a counter panel near the top and a masked,
 * scrolling grid below it. Build gives the two counts no text and adds no cells; it only sets the
 * grid's geometry on the ScrollList. The path constants start at the dialog's frame and repeat the
 * names given in Build, so both must change together.
 */
using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>The album: how many visitors have been seen of how many there are, over a scrolling grid of their cells.</summary>
internal static class CustomerCollectionFormTemplate
{
    public const string ShownText = DialogShell.FrameName + "/Panel_Count/ShownText";
    public const string TotalText = DialogShell.FrameName + "/Panel_Count/TotalText";
    public const string ScrollPanel = DialogShell.FrameName + "/ScrollPanel";

    public const int Columns = 4;
    /// <summary>
    /// Larger than the 206 by 226 cell of PanelCustomerTemplate, so neighbouring cells do not
    /// touch.
    /// </summary>
    public const float CellStride = 236f;

    private const float Width = 1000f;
    private const float Height = 1700f;
    /// <summary>
    /// Four columns of 236 make the viewport 944 wide, which fits the dialog's 1000; mask, list and
    /// backing all take their size from it.
    /// </summary>
    private static readonly Vector2 Viewport = new(Columns * CellStride, 1380f);

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.CustomerCollection), Width, Height, "Album_Title");
        var frame = DialogShell.Frame(root);
        var count = frame.Panel("Panel_Count", TexturePaths.Hud.ResourcePanel, at: new(0f, 690f), size: new(460f, 80f), border: 36f).Node;
        count.Label("Text_Seen", at: new(-110f, 2f), size: new(200f, 60f), fontSize: 40f, color: Color.White, alignment: HorizontalAlignment.Right).Term = "Album_Seen";
        // Right-aligned, this count ends at x 90 (40 + 100 / 2), where the slash's box begins; the
        // left-aligned total starts at 120, where that box ends. Both numbers thus stay close to
        // the slash whatever their length.
        count.Label("ShownText", at: new(40f, 2f), size: new(100f, 60f), fontSize: 40f, color: Palette.Gold, alignment: HorizontalAlignment.Right);
        count.Label("Text_Slash", at: new(105f, 2f), size: new(30f, 60f), fontSize: 40f, color: Color.White).Text = "/";
        count.Label("TotalText", at: new(170f, 2f), size: new(100f, 60f), fontSize: 40f, color: Color.White, alignment: HorizontalAlignment.Left);

        // Shares the scroll panel's centre and is 30 larger each way, which leaves a rim of 15
        // around the viewport.
        frame.Panel("Image_GridBack", TexturePaths.Dialog.Inner, at: new(0f, -70f), size: new(Viewport.X + 30f, Viewport.Y + 30f), border: 24f);
        var scroll = frame.Child("ScrollPanel", at: new(0f, -70f));
        scroll.AddComponent(new Mask { Size = Viewport });
        scroll.AddComponent(new ScrollList
        {
            ViewportSize = Viewport,
            CellLength = CellStride,
            CellsPerLine = Columns,
            Padding = 12f,
        });
        return root;
    }
}
