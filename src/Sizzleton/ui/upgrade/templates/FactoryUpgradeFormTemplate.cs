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
        var page = root.Child(Page, at: new(0f, IPxLayout.PageCentreY));
        var back = page.Panel("Image_BG", TexturePaths.Dialog.Frame, size: new(Constant.Size.DesignWidth, IPxLayout.PageHeight), border: 48f);
        back.RaycastTarget = true;
        page.Label("Text_Title", at: new(0f, 715f), size: new(900f, 60f), fontSize: 48f, color: Palette.Ink, alignment: HorizontalAlignment.Center).Term = "FactoryUpgrade_Title";
        page.Child("Content", at: new(0f, 0f));
        return root;
    }
}
