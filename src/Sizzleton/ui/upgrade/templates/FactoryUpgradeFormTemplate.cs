using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>The factory upgrade page: a heading and the content area the four cards are stacked in, top to bottom.</summary>
internal static class FactoryUpgradeFormTemplate
{
    public const string Page = "Panel_Page";
    public const string Content = Page + "/Content";

    /// <summary>Where the card of the <paramref name="index"/>-th upgrade sits in the content area.</summary>
    public static float CardY(int index) => 500f - (index * (FactoryUpgradeItemTemplate.Height + 20f));

    public static Node Build()
    {
        var root = new Node(nameof(UIFormId.FactoryUpgradeForm));
        var page = TemplateNodes.Child(root, Page, 0f, IPxLayout.PageCentreY);
        var back = UiNodes.Panel(page, "Image_BG", TexturePaths.Dialog.Frame, 0f, 0f, Constant.Size.DesignWidth, IPxLayout.PageHeight, 48f);
        back.RaycastTarget = true;
        UiNodes.Text(page, "Text_Title", 0f, 715f, 900f, 60f, 48f, UiNodes.Ink, HorizontalAlignment.Center).Term = "FactoryUpgrade_Title";
        TemplateNodes.Child(page, "Content", 0f, 0f);
        return root;
    }
}
