using System.Numerics;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>
/// The rebuild page between the HUD's bars: the stages side by side in a pager with arrows and dots, the burger
/// points and the medals a rebuild pays, and the plain and video-doubled rebuild buttons or, below the required
/// level, a greyed button and the level to reach.
/// </summary>
internal static class RebuildFormTemplate
{
    public const string Title = "Text_Title";
    public const string PageView = "PageView";
    public const string BtnLeft = "Button_Left";
    public const string BtnRight = "Button_Right";
    public const string PageImages = "PageImages";
    public const string BurgerPoint = "Panel_Points/Text_BurgerPoint";
    public const string NextBurgerPoint = "Panel_Points/Text_NextBurgerPoint";
    public const string RebuildPanel = "RebuildPanel";
    public const string RebornButton = RebuildPanel + "/Button_Reborn";
    public const string MultRebornButton = RebuildPanel + "/Button_MultReborn";
    public const string DisableButton = "Button_Disable";
    public const string RequirementText = "Text_Requirement";

    public const float PageWidth = RebuildItemTemplate.Width + 40f;
    public const float PageHeight = 820f;
    public const float DotSpacing = 64f;

    private const float PagesY = 255f;

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.RebuildForm));
        var back = UiNodes.Panel(root, "Image_Background", TexturePaths.Dialog.Frame, 0f, IPxLayout.PageCentreY, Constant.Size.DesignWidth, IPxLayout.PageHeight, 48f);
        back.RaycastTarget = true;
        UiNodes.Text(root, Title, 0f, 712f, 800f, 80f, 60f, UiNodes.Ink).Term = "Rebuild_Title";

        var pages = TemplateNodes.Child(root, PageView, 0f, PagesY);
        var scroll = pages.AddComponent<ScrollView>();
        scroll.Direction = ScrollDirection.Horizontal;
        scroll.ViewportSize = new Vector2(PageWidth, PageHeight);
        pages.AddComponent<Mask>().Size = new Vector2(PageWidth, PageHeight);
        var pager = pages.AddComponent<PageView>();
        pager.PageWidth = PageWidth;

        var left = UiNodes.Button(root, BtnLeft, TexturePaths.Dialog.ArrowRight, -465f, PagesY, 110f, 110f);
        left.Node.LocalScale = new Vector2(-1f, 1f);
        UiNodes.Button(root, BtnRight, TexturePaths.Dialog.ArrowRight, 465f, PagesY, 110f, 110f);
        TemplateNodes.Child(root, PageImages, 0f, -190f);

        BuildPoints(root);
        BuildButtons(root);
        return root;
    }

    /// <summary>One dot under the pager, for the stage at <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static PageImage AddPageDot(Node dots, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(dots);
        var x = (index - ((count - 1) / 2f)) * DotSpacing;
        var dot = TemplateNodes.Child(dots, "PageImage_" + index, x, 0f);
        var circle = TemplateNodes.Sprite(dot, "Image_Circle", TexturePaths.Dialog.PageDotCircle, 0f, 0f, 52f, 52f);
        var status = TemplateNodes.Sprite(dot, "Image_Status", TexturePaths.Dialog.PageDotStatus, 0f, 0f, 30f, 30f);
        circle.Color = PageImage.CircleDefault;
        var image = dot.AddComponent<PageImage>();
        image.ImgCircle = circle;
        image.ImgStatus = status;
        return image;
    }

    /// <summary>Where a page sits in the pager's content: side by side, left to right.</summary>
    public static Vector2 PagePosition(int index) => new((index * PageWidth) + (PageWidth / 2f), -PageHeight / 2f);

    private static void BuildPoints(Node root)
    {
        var points = TemplateNodes.Child(root, "Panel_Points", 0f, -300f);
        UiNodes.Panel(points, "Image_Back", TexturePaths.Dialog.Inner, 0f, 0f, 860f, 150f, 30f);
        UiNodes.Text(points, "Text_PointTitle", -20f, 36f, 760f, 56f, 38f, UiNodes.Ink, HorizontalAlignment.Left).Term = "Rebuild_BurgerPoint";
        UiNodes.Text(points, "Text_BurgerPoint", 0f, 36f, 780f, 56f, 42f, UiNodes.Ink, HorizontalAlignment.Right);
        UiNodes.Text(points, "Text_MedalTitle", -20f, -36f, 760f, 56f, 38f, UiNodes.Ink, HorizontalAlignment.Left).Term = "Rebuild_Medals";
        TemplateNodes.Sprite(points, "Image_Medal", TexturePaths.Hud.Medal, 250f, -36f, 56f, 56f);
        UiNodes.Text(points, "Text_NextBurgerPoint", 0f, -36f, 780f, 56f, 42f, UiNodes.Ink, HorizontalAlignment.Right);
    }

    private static void BuildButtons(Node root)
    {
        var panel = TemplateNodes.Child(root, RebuildPanel, 0f, -505f);
        UiNodes.CaptionButton(panel, "Button_Reborn", TexturePaths.Dialog.ButtonGreen, -215f, 0f, 400f, 150f, "Rebuild_Button", 46f);
        var doubled = UiNodes.Button(panel, "Button_MultReborn", TexturePaths.Dialog.ButtonYellow, 215f, 0f, 400f, 150f);
        TemplateNodes.Sprite(doubled.Node, "Image_Ad", TexturePaths.Dialog.AdMark, -130f, 0f, 84f, 84f);
        UiNodes.Text(doubled.Node, "Text", 40f, 4f, 280f, 130f, 44f, Color.White).Term = "Rebuild_ButtonAd";

        var disabled = UiNodes.CaptionButton(root, DisableButton, TexturePaths.Dialog.ButtonGray, 0f, -505f, 600f, 150f, "Rebuild_Button", 46f);
        disabled.Interactable = false;
        disabled.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        var requirement = UiNodes.Text(root, RequirementText, 0f, -655f, 960f, 70f, 40f, new Color(0xD8, 0x3A, 0x2A));
        requirement.Term = "Rebuild_Requirement";
    }
}
