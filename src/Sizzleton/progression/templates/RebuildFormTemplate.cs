/*
 * Builds the fixed parts of the rebuild form, from the title down through pager, dot holder and
 * points panel to the buttons. The pager and the dot holder are left empty here: AddPageDot makes
 * one dot per call and PagePosition gives the spot for each page, so both must be used with the
 * same stage order. The string constants are node names or slash-separated paths from the root,
 * and have to match the names given in Build, BuildPoints and BuildButtons.
 */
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
    /// <summary>
    /// The last part repeats a literal in BuildPoints; renaming the label there without changing
    /// this path breaks the lookup.
    /// </summary>
    public const string BurgerPoint = "Panel_Points/Text_BurgerPoint";
    public const string NextBurgerPoint = "Panel_Points/Text_NextBurgerPoint";
    public const string RebuildPanel = "RebuildPanel";
    public const string RebornButton = RebuildPanel + "/Button_Reborn";
    public const string MultRebornButton = RebuildPanel + "/Button_MultReborn";
    public const string DisableButton = "Button_Disable";
    public const string RequirementText = "Text_Requirement";

    /// <summary>
    /// The 720-wide page plus 40 leaves 20 free on either side. PagePosition uses the same width as
    /// its step, so page 0 is centred at x 380 and page 1 at 1140; the pager's step has to stay
    /// equal to it, or pages would drift off centre.
    /// </summary>
    public const float PageWidth = RebuildItemTemplate.Width + 40f;
    public const float PageHeight = 820f;
    public const float DotSpacing = 64f;

    /// <summary>
    /// Shared by the pager and both arrows, so they move together. The pager reaches from 665 down
    /// to -155, between the title and the dots at -190.
    /// </summary>
    private const float PagesY = 255f;

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.RebuildForm));
        var back = root.Panel("Image_Background", TexturePaths.Dialog.Frame, at: new(0f, IPxLayout.PageCentreY), size: new(Constant.Size.DesignWidth, IPxLayout.PageHeight), border: 48f);
        back.RaycastTarget = true;
        root.Label(Title, at: new(0f, 712f), size: new(800f, 80f), fontSize: 60f, color: Palette.Ink).Term = "Rebuild_Title";

        var pages = root.Child(PageView, at: new(0f, PagesY));
        var scroll = pages.AddComponent<ScrollView>();
        scroll.Direction = ScrollDirection.Horizontal;
        scroll.ViewportSize = new Vector2(PageWidth, PageHeight);
        // Same size as the viewport, so that what is drawn matches the area that scrolls;
        // neighbouring pages are clipped at its edges.
        pages.AddComponent<Mask>().Size = new Vector2(PageWidth, PageHeight);
        // The type argument is the component type, while the bare PageView passed to Child above
        // is this class's string constant of the same name.
        var pager = pages.AddComponent<PageView>();
        pager.PageWidth = PageWidth;

        var left = root.Button(BtnLeft, TexturePaths.Dialog.ArrowRight, at: new(-465f, PagesY), size: new(110f, 110f), pressed: Palette.Pressed);
        // The left arrow is the right-pointing picture mirrored by a negative x scale.
        left.Node.LocalScale = new Vector2(-1f, 1f);
        root.Button(BtnRight, TexturePaths.Dialog.ArrowRight, at: new(465f, PagesY), size: new(110f, 110f), pressed: Palette.Pressed);
        root.Child(PageImages, at: new(0f, -190f));

        BuildPoints(root);
        BuildButtons(root);
        return root;
    }

    /// <summary>One dot under the pager, for the stage at <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static PageImage AddPageDot(Node dots, int index, int count)
    {
        ArgumentNullException.ThrowIfNull(dots);
        // Centres the row of dots on the holder: three dots stand at -64, 0 and 64, four at -96,
        // -32, 32 and 96. Dividing by 2f keeps the half step that an even count needs.
        var x = (index - ((count - 1) / 2f)) * DotSpacing;
        var dot = dots.Child("PageImage_" + index, at: new(x, 0f));
        var circle = dot.Sprite("Image_Circle", TexturePaths.Dialog.PageDotCircle, size: new(52f, 52f));
        var status = dot.Sprite("Image_Status", TexturePaths.Dialog.PageDotStatus, size: new(30f, 30f));
        circle.Color = PageImage.CircleDefault;
        var image = dot.AddComponent<PageImage>();
        image.ImgCircle = circle;
        image.ImgStatus = status;
        return image;
    }

    /// <summary>Where a page sits in the pager's content: side by side, left to right.</summary>
    public static Vector2 PagePosition(int index) => new((index * PageWidth) + (PageWidth / 2f), -PageHeight / 2f);

    /// <summary>
    /// Title and value labels share each line and overlap in width; opposite alignment keeps them
    /// apart, with titles starting at -400 and values ending at 390. The medal picture at 250 lies
    /// inside the value's box, so a long number would run into it.
    /// </summary>
    private static void BuildPoints(Node root)
    {
        var points = root.Child("Panel_Points", at: new(0f, -300f));
        points.Panel("Image_Back", TexturePaths.Dialog.Inner, size: new(860f, 150f), border: 30f);
        points.Label("Text_PointTitle", at: new(-20f, 36f), size: new(760f, 56f), fontSize: 38f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = "Rebuild_BurgerPoint";
        points.Label("Text_BurgerPoint", at: new(0f, 36f), size: new(780f, 56f), fontSize: 42f, color: Palette.Ink, alignment: HorizontalAlignment.Right);
        points.Label("Text_MedalTitle", at: new(-20f, -36f), size: new(760f, 56f), fontSize: 38f, color: Palette.Ink, alignment: HorizontalAlignment.Left).Term = "Rebuild_Medals";
        points.Sprite("Image_Medal", TexturePaths.Hud.Medal, at: new(250f, -36f), size: new(56f, 56f));
        points.Label("Text_NextBurgerPoint", at: new(0f, -36f), size: new(780f, 56f), fontSize: 42f, color: Palette.Ink, alignment: HorizontalAlignment.Right);
    }

    /// <summary>
    /// Makes both states of the button area at the same height, -505, and hides neither. The grey
    /// button spans -300 to 300, across the pair in RebuildPanel, so whoever fills the form must
    /// show only one of them.
    /// </summary>
    private static void BuildButtons(Node root)
    {
        var panel = root.Child(RebuildPanel, at: new(0f, -505f));
        panel.Button("Button_Reborn", TexturePaths.Dialog.ButtonGreen, at: new(-215f, 0f), size: new(400f, 150f), pressed: Palette.Pressed).Caption("Rebuild_Button", 46f, Color.White, margin: new(24f, 16f), lift: 4f);
        var doubled = panel.Button("Button_MultReborn", TexturePaths.Dialog.ButtonYellow, at: new(215f, 0f), size: new(400f, 150f), pressed: Palette.Pressed);
        doubled.Node.Sprite("Image_Ad", TexturePaths.Dialog.AdMark, at: new(-130f, 0f), size: new(84f, 84f));
        doubled.Node.Label("Text", at: new(40f, 4f), size: new(280f, 130f), fontSize: 44f, color: Color.White).Term = "Rebuild_ButtonAd";

        var disabled = root.Button(DisableButton, TexturePaths.Dialog.ButtonGray, at: new(0f, -505f), size: new(600f, 150f), pressed: Palette.Pressed).Caption("Rebuild_Button", 46f, Color.White, margin: new(24f, 16f), lift: 4f);
        disabled.Interactable = false;
        // White tint and the same grey picture keep the disabled button looking as it was built,
        // since it is never interactable from here on.
        disabled.DisabledLook = new ButtonLook(Color.White, TexturePaths.Dialog.ButtonGray);
        var requirement = root.Label(RequirementText, at: new(0f, -655f), size: new(960f, 70f), fontSize: 40f, color: new Color(0xD8, 0x3A, 0x2A));
        requirement.Term = "Rebuild_Requirement";
    }
}
