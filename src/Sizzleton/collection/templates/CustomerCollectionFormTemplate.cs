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
    public const float CellStride = 236f;

    private const float Width = 1000f;
    private const float Height = 1700f;
    private static readonly Vector2 Viewport = new(Columns * CellStride, 1380f);

    public static Node Build()
    {
        var root = DialogShell.Build(nameof(UIFormId.CustomerCollection), Width, Height, "Album_Title");
        var frame = DialogShell.Frame(root);
        var count = UiNodes.Panel(frame, "Panel_Count", TexturePaths.Hud.ResourcePanel, 0f, 690f, 460f, 80f, 36f).Node;
        UiNodes.Text(count, "Text_Seen", -110f, 2f, 200f, 60f, 40f, Color.White, HorizontalAlignment.Right).Term = "Album_Seen";
        UiNodes.Text(count, "ShownText", 40f, 2f, 100f, 60f, 40f, UiNodes.Gold, HorizontalAlignment.Right);
        UiNodes.Text(count, "Text_Slash", 105f, 2f, 30f, 60f, 40f, Color.White).Text = "/";
        UiNodes.Text(count, "TotalText", 170f, 2f, 100f, 60f, 40f, Color.White, HorizontalAlignment.Left);

        UiNodes.Panel(frame, "Image_GridBack", TexturePaths.Dialog.Inner, 0f, -70f, Viewport.X + 30f, Viewport.Y + 30f, 24f);
        var scroll = TemplateNodes.Child(frame, "ScrollPanel", 0f, -70f);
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
